using RescueHero.Engine;

namespace RescueHero.Game.Frontend;

/// <summary>A background slide show that starts once, when the behaviour starts; 5 s a slide.</summary>
public sealed class ChangeBg : SlideShow
{
    public Image? sourceImg;
    public Sprite[] bg = [];
    public int count;

    protected override Image? Picture => sourceImg;
    protected override Sprite[] Slides => bg;
    protected override int Next { get => count; set => count = value; }

    protected override void OnStart() => StartShow();
}

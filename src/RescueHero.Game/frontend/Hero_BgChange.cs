using RescueHero.Engine;

namespace RescueHero.Game.Frontend;

/// <summary>A background slide show that starts over from the first slide each time its object is shown; 5 s a slide.</summary>
public sealed class Hero_BgChange : SlideShow
{
    public Image? bg;
    public Sprite[] menuBg = [];
    public int counter;

    protected override Image? Picture => bg;
    protected override Sprite[] Slides => menuBg;
    protected override int Next { get => counter; set => counter = value; }

    protected override void OnBecameActive() => StartShow();
}

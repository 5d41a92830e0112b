using System.Collections;
using RescueHero.Engine;

namespace RescueHero.Game.Frontend;

/// <summary>A background slide show that starts once, when the behaviour starts; 5 s a slide.</summary>
public sealed class ChangeBg : Behaviour
{
    public const float SlideSeconds = 5f;

    public Image? sourceImg;
    public Sprite[] bg = [];
    public int count;

    protected override void OnStart()
    {
        count = 0;
        StartRoutine(Slide());
    }

    private IEnumerator Slide()
    {
        sourceImg!.Sprite = bg[count];
        count++;
        if (count >= bg.Length) count = 0;
        yield return Wait.Seconds(SlideSeconds);
        StartRoutine(Slide());
    }
}

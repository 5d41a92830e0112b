using System.Collections;
using RescueHero.Engine;

namespace RescueHero.Game.Frontend;

/// <summary>A background slide show that starts over from the first slide each time its object is shown; 5 s a slide.</summary>
public sealed class Hero_BgChange : Behaviour
{
    public const float SlideSeconds = 5f;

    public Image? bg;
    public Sprite[] menuBg = [];
    public int counter;

    protected override void OnBecameActive()
    {
        counter = 0;
        StartRoutine(Slide());
    }

    private IEnumerator Slide()
    {
        bg!.Sprite = menuBg[counter];
        counter++;
        if (counter >= menuBg.Length) counter = 0;
        yield return Wait.Seconds(SlideSeconds);
        StartRoutine(Slide());
    }
}

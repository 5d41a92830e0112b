using System.Collections;
using RescueHero.Engine;

namespace RescueHero.Game.Frontend;

/// <summary>
/// A background slide show: the picture shows each slide for <see cref="SlideSeconds"/>, round and round. The
/// shows differ in their fields and in when they start (<see cref="ChangeBg"/> once, <see cref="Hero_BgChange"/>
/// on every activation); each starts through <see cref="StartShow"/>.
/// </summary>
public abstract class SlideShow : Behaviour
{
    public const float SlideSeconds = 5f;

    /// <summary>The picture the slides go into.</summary>
    protected abstract Image? Picture { get; }
    protected abstract Sprite[] Slides { get; }
    /// <summary>The slide shown next.</summary>
    protected abstract int Next { get; set; }

    /// <summary>From the first slide.</summary>
    protected void StartShow()
    {
        Next = 0;
        StartRoutine(Slide());
    }

    private IEnumerator Slide()
    {
        Picture!.Sprite = Slides[Next];
        Next++;
        if (Next >= Slides.Length) Next = 0;
        yield return Wait.Seconds(SlideSeconds);
        StartRoutine(Slide());
    }
}

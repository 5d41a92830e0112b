using System.Collections;
using RescueHero.Engine;

namespace RescueHero.Game.Ads;

/// <summary>Blinks a picture between two frames, half a second each, while its object is shown.</summary>
public sealed class ShowSwap : Behaviour
{
    public const float FrameSeconds = 0.5f;

    public Image? img;
    public Sprite[] sprites = [];

    protected override void OnBecameActive() => StartRoutine(Blink());

    private IEnumerator Blink()
    {
        yield return Wait.Seconds(FrameSeconds);
        img!.Sprite = sprites[0];
        yield return Wait.Seconds(FrameSeconds);
        img.Sprite = sprites[1];
        StartRoutine(Blink());
    }
}

using System.Collections;
using RescueHero.Engine;
using RescueHero.Engine.Services;

namespace RescueHero.Game.Ads;

/// <summary>
/// A loading panel that closes itself: its bar fills in <see cref="TimeDelay"/> real seconds, whatever
/// the time scale, and a full-screen ad is asked for 1 real second after the panel opens if it is still open.
/// </summary>
public sealed class panelDelay : Behaviour
{
    public const float InterstitialAfter = 1f;

    public bool check;
    public Image? Bar;
    public float TimeDelay = 3f;

    protected override void OnBecameActive()
    {
        check = false;
        Bar!.FillAmount = 0f;
        StartRoutine(InterstitialSoon());
    }

    protected override void FrameStep()
    {
        if (!check && Bar!.FillAmount < 1f) Bar.FillAmount += Time.RealDeltaTime / TimeDelay;
        if (Bar!.FillAmount >= 1f)
        {
            SceneObject.SetActive(false);
            check = true;
        }
    }

    private IEnumerator InterstitialSoon()
    {
        yield return Wait.RealSeconds(InterstitialAfter);
        Advertising.Of(World!)?.ShowInterstitial();
    }
}

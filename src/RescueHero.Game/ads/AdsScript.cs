using RescueHero.Engine;
using RescueHero.Engine.Services;

namespace RescueHero.Game.Ads;

/// <summary>Advertising requests for controls to bind. The game grants nothing for a rewarded video.</summary>
public sealed class AdsScript : Behaviour
{
    public void ShowSmallBanner() => Advertising.Instance?.ShowSmallBanner(AdPosition.Top);

    public void HideSmallBanner() => Advertising.Instance?.HideSmallBanner();

    public void ShowMediumBanner() => Advertising.Instance?.ShowLargeBanner(AdPosition.TopLeft);

    public void HideMediumBanner() => Advertising.Instance?.HideLargeBanner();

    public void ShowInterstitial() => Advertising.Instance?.ShowInterstitial();

    public void ShowRewardedVideo() => Advertising.Instance?.ShowRewardedVideo(0);
}

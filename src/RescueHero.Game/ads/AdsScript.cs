using RescueHero.Engine;
using RescueHero.Engine.Services;

namespace RescueHero.Game.Ads;

/// <summary>Advertising requests for controls to bind. The game grants nothing for a rewarded video.</summary>
public sealed class AdsScript : Behaviour
{
    public void ShowSmallBanner() => Advertising.Of(World!)?.ShowSmallBanner(AdPosition.Top);

    public void HideSmallBanner() => Advertising.Of(World!)?.HideSmallBanner();

    public void ShowMediumBanner() => Advertising.Of(World!)?.ShowLargeBanner(AdPosition.TopLeft);

    public void HideMediumBanner() => Advertising.Of(World!)?.HideLargeBanner();

    public void ShowInterstitial() => Advertising.Of(World!)?.ShowInterstitial();

    public void ShowRewardedVideo() => Advertising.Of(World!)?.ShowRewardedVideo(0);
}

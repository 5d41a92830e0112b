namespace RescueHero.Engine.Services;

public enum AdRequestKind
{
    ShowSmallBanner,
    ShowLargeBanner,
    HideSmallBanner,
    HideLargeBanner,
    ShowInterstitial,
    ShowRewardedVideo,
}

/// <summary>
/// One call the game made on the advertising service. <see cref="Position"/> is set for the two show-banner
/// calls, <see cref="Reward"/> for the rewarded video.
/// </summary>
public sealed record AdRequest(AdRequestKind Kind, AdPosition? Position = null, int? Reward = null);

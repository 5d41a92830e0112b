using RescueHero.Engine;

namespace RescueHero.Game.Ads;

/// <summary>A promotion control that opens the page its binding names.</summary>
public sealed class CrossBannerCalling : Behaviour
{
    public void GotoLink(string url) => World!.Platform.OpenUrl(url);
}

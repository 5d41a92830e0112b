using RescueHero.Engine;
using RescueHero.Engine.Services;

namespace RescueHero.Game.Ads;

/// <summary>
/// Asks for the small banner at the top while its screen is open. Closing the screen takes down the
/// large banner, not the small one, which stays up until a screen with a large banner replaces it.
/// </summary>
public sealed class Banner : Behaviour
{
    protected override void OnBecameActive() => Advertising.Of(World!)?.ShowSmallBanner(AdPosition.Top);

    protected override void OnBecameInactive() => Advertising.Of(World!)?.HideLargeBanner();
}

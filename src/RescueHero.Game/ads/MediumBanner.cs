using RescueHero.Engine;
using RescueHero.Engine.Services;

namespace RescueHero.Game.Ads;

/// <summary>Replaces the small banner by the large one at the top left while its panel is open.</summary>
public sealed class MediumBanner : Behaviour
{
    protected override void OnBecameActive()
    {
        var ads = Advertising.Of(World!);
        ads?.HideSmallBanner();
        ads?.ShowLargeBanner(AdPosition.TopLeft);
    }

    protected override void OnBecameInactive() => Advertising.Of(World!)?.HideLargeBanner();
}

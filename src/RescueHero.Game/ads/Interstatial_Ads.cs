using RescueHero.Engine;
using RescueHero.Engine.Services;

namespace RescueHero.Game.Ads;

/// <summary>Asks for a full-screen ad each time its panel opens.</summary>
public sealed class Interstatial_Ads : Behaviour
{
    protected override void OnBecameActive() => Advertising.Of(World!)?.ShowInterstitial();
}

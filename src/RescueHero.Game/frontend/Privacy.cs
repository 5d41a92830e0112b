using RescueHero.Engine;
using RescueHero.Game.Frontend.Settings;

namespace RescueHero.Game.Frontend;

/// <summary>A control that opens the privacy policy.</summary>
public sealed class Privacy : Behaviour
{
    public void Privacypolicy() => World!.Platform.OpenUrl(GameSettings.Of(World).Links.PrivacyPolicy);
}

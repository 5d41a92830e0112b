using RescueHero.Engine;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend.Settings;

namespace RescueHero.Game.Frontend;

/// <summary>
/// Boot loader that asks for consent once: the flag is stored the first time the boot scene starts, so
/// every later start hides the consent panel at once and opens the main menu 4 s later.
/// </summary>
public sealed class LoadSplash : Behaviour
{
    public const float MenuDelay = 4f;

    public SceneObject? consent;

    protected override void OnStart()
    {
        Time.Scale = 1f;
        var prefs = World!.Prefs;
        if (prefs.GetInt(PrefsKeys.Consent) == 1)
        {
            MainMenu();
            return;
        }
        // Stored before the player accepts: the panel is offered on the first start only.
        prefs.SetInt(PrefsKeys.Consent, 1);
    }

    /// <summary>The consent panel's accept control.</summary>
    public void MainMenu()
    {
        consent!.SetActive(false);
        ScheduleCall(nameof(NextScene), MenuDelay);
    }

    public void NextScene() => World!.LoadScene(FrontendScenes.MainMenu);

    public void PrivacyPolicy() => World!.Platform.OpenUrl(GameSettings.Of(World).Links.RememberedConsentPolicy);
}

using RescueHero.Engine;
using RescueHero.Game.Frontend.Settings;

namespace RescueHero.Game.Frontend;

/// <summary>
/// Boot loader that asks for consent every time: accepting shows the splash and opens the main menu
/// 7 s later. It keeps no record of the consent.
/// </summary>
public sealed class Scene_Loader : Behaviour
{
    public const float MenuDelay = 7f;

    public SceneObject? privacy_panel;
    public SceneObject? splash;

    public void Accept()
    {
        privacy_panel!.SetActive(false);
        splash!.SetActive(true);
        ScheduleCall(nameof(sceneloader), MenuDelay);
    }

    public void sceneloader() => World!.LoadScene(FrontendScenes.MainMenu);

    public void Privacy() => World!.Platform.OpenUrl(GameSettings.Of(World).Links.ConsentPolicy);
}

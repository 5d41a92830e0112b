using RescueHero.Engine;
using RescueHero.Game.Frontend.Settings;

namespace RescueHero.Game.Frontend;

/// <summary>Boot loader without consent: the first panel gives way to the loading picture at once, and the main menu follows 4 s later.</summary>
public sealed class Load_Scene : Behaviour
{
    public const float MenuDelay = 4f;

    public SceneObject? panel;
    public SceneObject? loading;

    protected override void OnStart()
    {
        panel!.SetActive(true);
        LoadMain();
    }

    public void LoadMain()
    {
        panel!.SetActive(false);
        loading!.SetActive(true);
        ScheduleCall(nameof(Loadinggame), MenuDelay);
    }

    public void Loadinggame()
    {
        loading!.SetActive(false);
        World!.LoadScene(FrontendScenes.MainMenu);
    }

    public void Privacy() => World!.Platform.OpenUrl(GameSettings.Of(World).Links.MakerBackground);
}

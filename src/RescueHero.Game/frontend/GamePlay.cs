using RescueHero.Engine;

namespace RescueHero.Game.Frontend;

/// <summary>A splash that leads to the scene named "Menu" 8 s after it is shown.</summary>
public sealed class GamePlay : Behaviour
{
    public const float MenuDelay = 8f;

    public SceneObject? Splash;

    public void loadscene()
    {
        Splash!.SetActive(true);
        ScheduleCall(nameof(Sceneloade), MenuDelay);
    }

    public void Sceneloade() => World!.LoadScene(FrontendScenes.MenuAlias);
}

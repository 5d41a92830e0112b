using RescueHero.Engine;
using RescueHero.Game.Core;

namespace RescueHero.Game.Scenes.City;

/// <summary>
/// The scene browser: shows the one of five scenes stored under "CutScenes"; previous and next step the stored
/// choice within 0..4 and reload the scene to show it.
/// </summary>
public sealed class ForCutScenes : Behaviour
{
    public const int Last = 4;

    public SceneObject[] cutScenes = [];

    protected override void OnStart()
    {
        SceneSteps.SetCitySpeed(this);
        cutScenes[Stored].SetActive(true);
    }

    // A hand-edited value outside the five scenes reads as the nearest one.
    private int Stored => Math.Clamp(World!.Prefs.GetInt(PrefsKeys.CutScenes), 0, Last);

    public void Previous()
    {
        int value = Stored;
        if (value <= 0) return;
        World!.Prefs.SetInt(PrefsKeys.CutScenes, value - 1);
        World.LoadScene(World.ActiveSceneIndex);
    }

    public void Next()
    {
        int value = Stored;
        if (value > Last - 1) return;
        World!.Prefs.SetInt(PrefsKeys.CutScenes, value + 1);
        World.LoadScene(World.ActiveSceneIndex);
    }
}

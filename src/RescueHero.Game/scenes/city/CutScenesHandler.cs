using RescueHero.Engine;

namespace RescueHero.Game.Scenes.City;

/// <summary>
/// Plays its scene templates one after another, keeping exactly one instance alive; each template's
/// <see cref="NextCutScene"/> says when to move on, and after the last the list starts again.
/// </summary>
public sealed class CutScenesHandler : Behaviour
{
    public SceneObject[] cutScenes = [];
    public SceneObject? currentScene;
    public int cutSceneCounter;

    protected override void OnBecameActive()
    {
        cutSceneCounter = 0;
        InstantiateCutScenes();
    }

    public void InstantiateCutScenes()
    {
        if (currentScene is { IsDestroyed: false }) Destroy(currentScene);
        currentScene = World!.Instantiate(cutScenes[cutSceneCounter], SceneObject);
        cutSceneCounter++;
        if (cutSceneCounter >= cutScenes.Length) cutSceneCounter = 0;
    }

    protected override void OnBecameInactive()
    {
        if (currentScene is { IsDestroyed: false }) Destroy(currentScene);
        currentScene = null;
    }
}

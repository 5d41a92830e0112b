using RescueHero.Engine;
using RescueHero.Game.Frontend;

namespace RescueHero.Game.Content.Audio;

/// <summary>
/// The menu theme, played without a break from the boot screen through the menus and the garage:
/// the first one keeps itself across scene loads, later copies remove themselves, and it ends when
/// the game-play scene loads.
/// </summary>
public sealed class FrontendMusic : Behaviour
{
    public const string Clip = GameClips.MenuMusic;

    protected override void OnCreated()
    {
        var world = World!;
        foreach (var other in world.FindObjectsOfType<FrontendMusic>())
        {
            if (other == this) continue;
            world.DestroyImmediate(SceneObject);
            return;
        }
        world.KeepAcrossLoads(SceneObject);
        world.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroyed()
    {
        if (World is { } world) world.SceneLoaded -= OnSceneLoaded;
    }

    private void OnSceneLoaded(int buildIndex)
    {
        if (buildIndex >= FrontendScenes.GamePlay) World!.Destroy(SceneObject);
    }

    public static SceneObject Create() =>
        new SceneObject("FrontendMusic")
            .With(new FrontendMusic()) // first, so a copy leaves before its source starts playing
            .With(new AudioSource { Clip = Clip, Loop = true, Volume = 0.55f, PlayOnAwake = true });
}

using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Content;

namespace RescueHero.Tests.Desktop;

/// <summary>The game's world with one scene loaded headless (in-memory prefs, recorded analytics) and a second of it run.</summary>
internal static class LoadedGame
{
    public static World Scene(int buildIndex, params (string Key, int Value)[] prefs)
    {
        var world = new World(3)
        {
            Prefs = Prefs.InMemory(),
            Analytics = Analytics.Recording(),
            Platform = new Platform(opener: _ => { }, reachability: () => NetworkReachability.NotReachable, log: TextWriter.Null),
        };
        foreach (var (key, value) in prefs) world.Prefs.SetInt(key, value);
        GameContent.Register(world);
        world.LoadSceneImmediate(buildIndex);
        for (int i = 0; i < 60; i++) world.Tick(1f / 60f);
        return world;
    }
}

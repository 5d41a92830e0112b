using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Content;

namespace RescueHero.Tests.Desktop;

/// <summary>The game's world with one scene loaded headless (in-memory prefs, recorded analytics) and some seconds of it run (one unless told).</summary>
internal static class LoadedGame
{
    public static World Scene(int buildIndex, params (string Key, int Value)[] prefs) => Scene(buildIndex, 1.0, prefs);

    public static World Scene(int buildIndex, double seconds, params (string Key, int Value)[] prefs)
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
        for (int i = 0; i < (int)Math.Round(seconds * 60); i++) world.Tick(1f / 60f);
        return world;
    }
}

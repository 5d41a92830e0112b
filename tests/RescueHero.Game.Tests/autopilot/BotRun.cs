using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Bot;
using RescueHero.Game.Content;
using RescueHero.Game.Core;
using RescueHero.Game.Tests.Content;

namespace RescueHero.Game.Tests.Bot;

/// <summary>
/// A fresh in-memory world with the game's scenes, started at a scene with the bot installed, and run in
/// frames of 1/60 s as the headless program does (its ads' clock too), with an advertising service of its own. Passing the prefs of an earlier run starts the game again.
/// </summary>
public sealed class BotRun
{
    public const float Frame = 1f / 60f;

    public BotRun(int? mode = null, int? level = null, Prefs? prefs = null, int startScene = GameContent.BootScene, int seed = 3, bool playerPace = false)
    {
        World = new World(seed);
        if (prefs is not null) World.Prefs = prefs;
        UnexpectedErrors.Watch(World);
        World.Platform = new Platform(opener: _ => { }, log: TextWriter.Null);
        Ads = Advertising.Install(World, new Advertising());
        GameContent.Register(World);
        World.LoadSceneImmediate(startScene);
        Pilot = Autopilot.Install(World, mode, level, playerPace);
    }

    /// <summary>
    /// The bot in the game-play scene of one level, with the prefs the mode panel and level list leave
    /// behind (and, with <paramref name="unlocked"/>, the level open as the highest one reached).
    /// </summary>
    public static BotRun InLevel(int mode, int level, bool unlocked = false, int seed = 3, bool playerPace = false)
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt(PrefsKeys.Mode, mode);
        prefs.SetInt(Progress.CurrentLevelKey(mode)!, level);
        if (unlocked) prefs.SetInt(Progress.LockKey(mode)!, level);
        return new BotRun(mode, level, prefs, GameContent.GamePlayScene, seed, playerPace);
    }

    public World World { get; }
    public Autopilot Pilot { get; }

    /// <summary>For a test that provokes errors and reads them from the log itself.</summary>
    public void ExpectErrors() => UnexpectedErrors.Expect(World);
    public Advertising Ads { get; }
    public Prefs Prefs => World.Prefs;
    public double Seconds => World.Time.RealTime;

    /// <summary>Runs until the scene at <paramref name="buildIndex"/> is loaded or <paramref name="maxSeconds"/> have passed.</summary>
    /// <returns>Whether the scene was reached.</returns>
    public bool RunUntilScene(int buildIndex, double maxSeconds)
    {
        double end = Seconds + maxSeconds;
        while (World.ActiveSceneIndex != buildIndex && Seconds < end) Tick();
        return World.ActiveSceneIndex == buildIndex;
    }

    public void Run(double seconds)
    {
        double end = Seconds + seconds - 1e-6;
        while (Seconds < end) Tick();
    }

    /// <summary>One frame, with the advertising service's clock moved on as the program moves it.</summary>
    private void Tick()
    {
        World.Tick(Frame);
        Ads.Advance(Frame);
    }
}

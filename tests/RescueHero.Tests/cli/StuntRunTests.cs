/*
 * Plays stunt levels headless and checks verdict, coins, level lock, analytics and log. Start
 * prepares the data directory, world and options for each test, and HeadlessHost.Run then steps
 * the world until an outcome or the 600 s limit. The bot drives in the completion test; in the
 * failure test nobody drives and the car is moved by hand.
 */
using System.Numerics;
using RescueHero.Cli;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Content;
using RescueHero.Game.Core;
using RescueHero.Game.Stunt;

namespace RescueHero.Tests.Cli;

/// <summary>Headless stunt runs as the command line opens them, with the bot at the wheel.</summary>
public sealed class StuntRunTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rh-stunt-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>
    /// The lock goes into the prefs file before GameWorld.Create, so that the world starts with it.
    /// A lock3 of 0 writes no file and leaves the default.
    /// </summary>
    private (World World, Options Options, StringWriter Errors) Start(int level, bool autoplay, int lock3 = 0)
    {
        Directory.CreateDirectory(_dir);
        if (lock3 > 0) File.WriteAllText(Path.Combine(_dir, Prefs.FileName), $"{{\"LevelLock3\": {lock3}}}");
        var world = GameWorld.Create(_dir, seed: 1);
        var errors = new StringWriter();
        world.Log.ErrorWriter = errors;
        var options = new Options { Headless = true, Autoplay = autoplay, Mode = Progress.Stunt, Level = level, Seed = 1, MaxSeconds = 600 };
        SessionStart.Begin(world, options);
        return (world, options, errors);
    }

    /// <summary>
    /// Level 4 with lock 4 opens 5, but level 8 with lock 9 is a replay and changes nothing. Level
    /// 9 is the last, so its lock stays at 9.
    /// </summary>
    public static TheoryData<int, int, int> Runs => new()
    {
        // level, the lock before, the lock after: raised only from the highest open level
        { 0, 0, 1 },
        { 4, 4, 5 },
        { 8, 9, 9 },
        { 9, 9, 9 },
    };

    [Theory, MemberData(nameof(Runs))]
    public void The_bot_completes_a_stunt_level_within_its_limit_for_1800_coins(int level, int lockBefore, int lockAfter)
    {
        var (world, options, errors) = Start(level, autoplay: true, lockBefore);
        var output = new StringWriter();

        int code = HeadlessHost.Run(world, options, output);

        Assert.Equal(RunVerdict.ExitCompleted, code);
        Assert.StartsWith($"result: completed mode=3 level={level} ", output.ToString());
        // The store began without coins, so the total is exactly what this one level paid.
        Assert.Equal(1800, world.Prefs.GetInt(PrefsKeys.Coins));
        Assert.Equal(lockAfter, world.Prefs.GetInt(PrefsKeys.LevelLock3));
        Assert.Contains($"\"kind\":\"level_completed\",\"name\":\"Success_StuntModeLevel_\",\"level\":\"{level}\"",
            File.ReadAllText(Path.Combine(_dir, "analytics.jsonl")));
        Assert.Equal("", errors.ToString());
    }

    [Fact]
    public void Driving_into_a_fail_volume_ends_the_run_as_failed_with_its_log_line()
    {
        var (world, options, _) = Start(2, autoplay: false);
        world.Tick(HeadlessHost.FrameSeconds);
        var car = world.Controllers.Get<StuntGameManager>()!.mainCar!;
        // Shifts the car sideways and 6 units down, straight into the volume, so the test depends
        // on no driving. The log line checked below names the volume as Water.
        car.Transform.Position += new Vector3(40f, -6f, 30f);
        var output = new StringWriter();

        int code = HeadlessHost.Run(world, options, output);

        Assert.Equal(RunVerdict.ExitFailed, code);
        Assert.StartsWith("result: failed mode=3 level=2 ", output.ToString());
        Assert.Contains("Stunt Fail = Water", world.Log.DebugLines);
    }
}

using System.Diagnostics;
using RescueHero.Cli;
using RescueHero.Desktop;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Bot;
using RescueHero.Game.Content;
using RescueHero.Game.Core;

namespace RescueHero.Bench;

/// <summary>
/// What the game window costs while nothing moves: city level 0 is played headless by the bot to its end,
/// the bot taken away, and the world handed to the window host with the "Level complete!" panel up and the
/// mouse left alone. The processor time of the whole process (every thread: the rasteriser's, audio's)
/// over ten seconds once the window has settled, as a share of one core, and the frames drawn in them.
/// Needs a display (Xvfb will do).
/// </summary>
internal sealed class IdleBench : IBench
{
    private const double SettleSeconds = 4, MeasuredSeconds = 10;

    public string Name => "idle";

    public void Run()
    {
        var world = CompletedCity0();
        var process = Process.GetCurrentProcess();
        TimeSpan cpu = default;
        double wall = 0;
        var sampler = new Thread(() =>
        {
            Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
            process.Refresh();
            var cpu0 = process.TotalProcessorTime;
            var t0 = Stopwatch.GetTimestamp();
            Thread.Sleep(TimeSpan.FromSeconds(MeasuredSeconds));
            process.Refresh();
            cpu = process.TotalProcessorTime - cpu0;
            wall = Stopwatch.GetElapsedTime(t0).TotalSeconds;
        }) { IsBackground = true };
        var options = new Options { DataDir = BenchFiles.NewFolder("data-idle"), MaxSeconds = SettleSeconds + MeasuredSeconds + 1, Width = 1280, Height = 720 };
        var output = Console.Out;
        var lines = new StringWriter();
        Console.SetOut(lines); // the host's result line is not a figure
        sampler.Start();
        WindowHost.Run(world, options);
        Console.SetOut(output);
        sampler.Join();
        Measure.Print("idle_cpu_pct_complete_panel", 100.0 * cpu.TotalSeconds / wall, "%");
        Console.Error.WriteLine($"idle: {lines.ToString().Trim()}");
    }

    private static World CompletedCity0()
    {
        var world = GameWorld.Create(BenchFiles.NewFolder("data-idle-play"), seed: 1);
        world.Log.ErrorWriter = null;
        Advertising.Instance!.Enabled = false;
        Desktop.Audio.DesktopAudio.RegisterClipLengths(world);
        world.Prefs.SetInt(PrefsKeys.Mode, Progress.City);
        world.Prefs.SetInt(PrefsKeys.CurrentLevel, 0);
        world.LoadSceneImmediate(GameContent.GamePlayScene);
        var bot = Autopilot.Install(world, Progress.City, 0);
        for (int f = 0; world.Outcome == RunOutcome.None; f++)
        {
            if (f > 60 * 600) throw new InvalidOperationException("the bot did not finish city level 0");
            world.Tick(1f / 60f);
        }
        world.Destroy(bot.SceneObject);
        world.Tick(1f / 60f);
        return world;
    }
}

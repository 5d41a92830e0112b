using System.Diagnostics;
using RescueHero.Cli;
using RescueHero.Desktop;
using RescueHero.Engine;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend;
using RescueHero.Game.Frontend.Settings;

namespace RescueHero.Bench.Monkey;

/// <summary>
/// <c>monkey --window MINUTES [SEED]</c>: the soak in the real window for MINUTES minutes of wall time, its presses
/// sent to the X server (<see cref="XTestHand"/>) so they come back through the desktop's own input path. Quitting
/// starts the game again in a new window. The first two minutes warm up: the monkey plays in each mode's play
/// scene for half a minute (the largest scenes), so that the size read after them, and compared with the end, tells
/// what keeps growing from what a scene simply holds while open. It prints the size after two minutes and at the
/// end, with a line a minute between, and counts exceptions, errors logged and scenes without a way home.
/// </summary>
internal static class WindowSoak
{
    private const double WarmSeconds = 120, TourStartSeconds = 5, TourStepSeconds = 30;
    private static readonly int[] TourModes = [1, 2, 3];
    private const int ShowFirstProblems = 20;

    /// <summary>Lines about the machine rather than the game: no sound card under a test display, and the F12 saves.</summary>
    public static bool AboutTheMachine(string line) =>
        line.Contains("no sound device", StringComparison.Ordinal) || line.Contains("AUDIO: Failed to initialize", StringComparison.Ordinal)
        || line.StartsWith("rescuehero: saved ", StringComparison.Ordinal);

    public static void Run(double minutes, int seed, string dataDir, MonkeyBench.LineCounter logged)
    {
        using var hand = XTestHand.Open() ?? throw new InvalidOperationException("monkey --window needs an X display with the XTEST extension (DISPLAY)");
        var wall = Stopwatch.StartNew();
        double end = minutes * 60;
        var monkey = new Monkey(seed);
        var drills = new EscapeDrills(new Random(seed), monkey);
        int runs = 0, exceptions = 0, pagesOpened = 0, minute = 0, toured = 0;
        long rssStart = -1, rssEnd = -1, frames = 0;

        while (wall.Elapsed.TotalSeconds < end)
        {
            runs++;
            monkey.Forget();
            var world = MonkeyBench.StartGame(dataDir, seed + runs, () => pagesOpened++);
            var settings = GameSettings.Of(world);
            bool BeforeFrame()
            {
                double now = wall.Elapsed.TotalSeconds;
                if (now >= end)
                {
                    // Read while the window is still open: closing it hands back what the last run held.
                    rssEnd = MonkeyBench.SettledRss();
                    return false;
                }
                if (rssStart < 0 && now >= WarmSeconds) rssStart = MonkeyBench.SettledRss();
                if (now >= (minute + 1) * 60)
                {
                    minute++;
                    // What else is held, to tell a leak from code compiled for screens reached late.
                    long rss = MonkeyBench.SettledRss();
                    Console.WriteLine($"monkey: minute {minute}: rss {Mb(rss):0.0} MB, managed heap {Mb(GC.GetTotalMemory(false)):0.0} MB, " +
                                      $"{System.Runtime.JitInfo.GetCompiledMethodCount()} methods compiled, {frames} frames");
                }
                if (drills.AfterFrame(world, hand, now) is { } stuck && drills.Stuck <= ShowFirstProblems)
                    Console.WriteLine($"monkey: {now:0.0} s: {stuck}");
                // Once the boot scene has handed over, so its own loading does not replace the first play scene.
                if (toured <= TourModes.Length && now >= TourStartSeconds + toured * TourStepSeconds)
                {
                    if (toured < TourModes.Length) PlayMode(world, TourModes[toured]);
                    else world.LoadScene(FrontendScenes.MainMenu);
                    toured++;
                }
                hand.Follow(settings.Desktop.UiScale);
                monkey.Feed(world, hand);
                frames++;
                return true;
            }
            try
            {
                WindowHost.Run(world, new Options { DataDir = dataDir, Seed = seed + runs }, beforeFrame: BeforeFrame);
            }
            catch (Exception e)
            {
                exceptions++;
                if (exceptions <= ShowFirstProblems) Console.WriteLine($"monkey: {wall.Elapsed.TotalSeconds:0.0} s in scene {world.ActiveSceneName} threw {e}");
            }
            hand.ReleaseAll();
        }
        if (rssEnd < 0) rssEnd = MonkeyBench.SettledRss();

        Measure.Print("monkey_window_minutes", wall.Elapsed.TotalMinutes, "min");
        Measure.Print("monkey_window_errors", exceptions + logged.Lines + drills.Stuck, "count");
        Measure.Print("monkey_window_exceptions", exceptions, "count");
        Measure.Print("monkey_window_logged_errors", logged.Lines, "count");
        Measure.Print("monkey_window_stuck", drills.Stuck, "count");
        Measure.Print("monkey_window_escape_checks", drills.Checks, $"in {drills.DrilledIn.Count} scenes");
        Measure.Print("monkey_window_rss_start_mb", rssStart < 0 ? double.NaN : Mb(rssStart), "MB at minute 2");
        Measure.Print("monkey_window_rss_end_mb", Mb(rssEnd), "MB");
        Measure.Print("monkey_window_scenes_reached", drills.Visited.Count, "count");
        Measure.Print("monkey_window_gameplay_visits", drills.GamePlayVisits, "count");
        Measure.Print("monkey_window_runs", runs, "count");
        Measure.Print("monkey_window_frames", frames, "count");
        Measure.Print("monkey_window_pages_opened", pagesOpened, "count");
    }

    /// <summary>Straight into a mode's first level, as the level screen starts it.</summary>
    private static void PlayMode(World world, int number)
    {
        var mode = GameModes.Of(number)!;
        world.Prefs.SetInt(PrefsKeys.Mode, mode.Number);
        world.Prefs.SetInt(mode.CurrentLevelKey, 0);
        world.LoadScene(FrontendScenes.GamePlay);
    }

    private static double Mb(long bytes) => bytes / (1024.0 * 1024.0);
}

using System.Diagnostics;
using System.Globalization;
using RescueHero.Cli;
using RescueHero.Desktop.Audio;
using RescueHero.Desktop.Ui;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Content;
using RescueHero.Game.Frontend;

namespace RescueHero.Bench.Monkey;

/// <summary>
/// The soak: <c>monkey [MINUTES [SEED]]</c> lets a <see cref="Monkey"/> play the whole game headless, from the
/// boot scene through every registered scene it can reach, for MINUTES simulated minutes (10 by default) in
/// frames of 1/60 s, on a fresh data directory. Quitting from the menu starts a new run on the same files, as
/// a player would. Now and then it checks the way home: from any scene, Esc must lead back to the main menu
/// within 10 s. It counts exceptions that escape a frame, errors the game logs, scenes that give no way home,
/// and how much the process grew after warming up.
/// </summary>
internal sealed class MonkeyBench : IBench
{
    private const float Frame = 1f / 60f;
    private const int FramesPerMinute = 3600;
    private const int ShowFirstProblems = 20;

    public string Name => "monkey";

    public void Run()
    {
        var args = Environment.GetCommandLineArgs().SkipWhile(a => a != Name).Skip(1).ToArray();
        bool inWindow = args.Length > 0 && args[0] == "--window";
        if (inWindow) args = args[1..];
        double minutes = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 10;
        int seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        var dataDir = Directory.CreateTempSubdirectory("rescuehero-monkey-").FullName;
        var stderr = Console.Error;
        var logged = new LineCounter(stderr, ShowFirstProblems, inWindow ? WindowSoak.AboutTheMachine : null);
        Console.SetError(logged);
        try
        {
            if (inWindow) WindowSoak.Run(minutes, seed, dataDir, logged);
            else Soak(minutes, seed, dataDir, logged);
        }
        finally
        {
            Console.SetError(stderr);
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private static void Soak(double minutes, int seed, string dataDir, LineCounter logged)
    {
        var wall = Stopwatch.StartNew();
        var monkey = new Monkey(seed);
        var drills = new EscapeDrills(new Random(seed), monkey);
        int runs = 0, exceptions = 0, pagesOpened = 0;
        World StartRun()
        {
            runs++;
            monkey.Forget();
            return StartGame(dataDir, seed + runs, () => pagesOpened++);
        }

        var world = StartRun();
        var hand = new EngineHand(world);
        var registered = world.Scenes.All.ToList();
        long total = (long)(minutes * FramesPerMinute), warm = Math.Min(total / 10, 2 * FramesPerMinute);
        long rssWarm = 0;
        for (long frame = 0; frame < total; frame++)
        {
            if (frame == warm) rssWarm = SettledRss();
            if (world.Platform.QuitRequested) hand = new EngineHand(world = StartRun());

            monkey.Feed(world, hand);
            try
            {
                world.Tick(Frame);
                Advertising.Instance?.Advance(Frame);
            }
            catch (Exception e)
            {
                exceptions++;
                if (exceptions <= ShowFirstProblems) Console.WriteLine($"monkey: frame {frame} in scene {world.ActiveSceneName} threw {e}");
                hand = new EngineHand(world = StartRun());
                continue;
            }
            if (drills.AfterFrame(world, hand, frame * (double)Frame) is { } stuck && drills.Stuck <= ShowFirstProblems)
                Console.WriteLine($"monkey: frame {frame}: {stuck}");
        }
        long rssEnd = SettledRss();

        foreach (var entry in registered.Where(e => !drills.Visited.Contains(e.Index)))
            Console.WriteLine($"monkey: never reached scene {entry.Index} ({entry.Name})");
        Measure.Print("monkey_minutes", total / (double)FramesPerMinute, "min");
        Measure.Print("monkey_errors", exceptions + logged.Lines + drills.Stuck, "count");
        Measure.Print("monkey_exceptions", exceptions, "count");
        Measure.Print("monkey_logged_errors", logged.Lines, "count");
        Measure.Print("monkey_stuck", drills.Stuck, "count");
        Measure.Print("monkey_escape_checks", drills.Checks, $"in {drills.DrilledIn.Count} scenes");
        Measure.Print("monkey_rss_growth_mb", (rssEnd - rssWarm) / (1024.0 * 1024.0), "MB");
        Measure.Print("monkey_scenes_reached", registered.Count(e => drills.Visited.Contains(e.Index)), $"of {registered.Count}");
        Measure.Print("monkey_gameplay_visits", drills.GamePlayVisits, "count");
        Measure.Print("monkey_runs", runs, "count");
        Measure.Print("monkey_pages_opened", pagesOpened, "count");
        Measure.Print("monkey_wall", wall.Elapsed.TotalSeconds, "s");
    }

    /// <summary>A new run of the game on the soak's files, as a player starts it; web pages are counted, not opened.</summary>
    internal static World StartGame(string dataDir, int seed, Action pageOpened)
    {
        var w = GameWorld.Create(dataDir, seed);
        // A soak must not start a browser.
        w.Platform = new Platform(opener: _ => pageOpened());
        DesktopAudio.RegisterClipLengths(w);
        SessionStart.Begin(w, new Options { DataDir = dataDir, Seed = seed });
        return w;
    }

    internal static long SettledRss()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Aggressive: the collector hands back the memory it keeps in reserve, so what remains is what the game holds.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }

    /// <summary>Counts the lines written to stderr, echoing the first few; lines <paramref name="notAnError"/> accepts are neither.</summary>
    internal sealed class LineCounter(TextWriter echo, int show, Func<string, bool>? notAnError = null) : TextWriter
    {
        public int Lines { get; private set; }

        public override System.Text.Encoding Encoding => echo.Encoding;

        public override void Write(char value)
        {
            if (value != '\n') return;
            Lines++;
        }

        public override void WriteLine(string? value)
        {
            if (notAnError?.Invoke(value ?? "") == true) return;
            Lines++;
            if (Lines <= show) echo.WriteLine(value);
        }
    }
}

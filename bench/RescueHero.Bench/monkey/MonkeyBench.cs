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
    private const long EscapeLimitFrames = 10 * 60;
    private const int ShowFirstProblems = 20;

    public string Name => "monkey";

    public void Run()
    {
        var args = Environment.GetCommandLineArgs().SkipWhile(a => a != Name).Skip(1).ToArray();
        double minutes = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 10;
        int seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        var dataDir = Directory.CreateTempSubdirectory("rescuehero-monkey-").FullName;
        var stderr = Console.Error;
        var logged = new LineCounter(stderr, ShowFirstProblems);
        Console.SetError(logged);
        try
        {
            Soak(minutes, seed, dataDir, logged);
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
        var random = new Random(seed);
        var monkey = new Monkey(seed);
        int runs = 0, exceptions = 0, stuck = 0, drills = 0, gamePlayVisits = 0, pagesOpened = 0;
        var visited = new HashSet<int>();
        var drilledIn = new HashSet<int>();
        World StartRun()
        {
            runs++;
            monkey.Forget();
            var w = GameWorld.Create(dataDir, seed + runs);
            // Web pages are counted, not opened: a soak must not start a browser.
            w.Platform = new Platform(opener: _ => pagesOpened++);
            DesktopAudio.RegisterClipLengths(w);
            SessionStart.Begin(w, new Options { DataDir = dataDir, Seed = seed + runs });
            return w;
        }
        long NextDrill(long now) => now + random.Next(10, 90) * 60;

        var world = StartRun();
        var registered = world.Scenes.All.ToList();
        long total = (long)(minutes * FramesPerMinute), warm = Math.Min(total / 10, 2 * FramesPerMinute);
        long rssWarm = 0, drillAt = NextDrill(0);
        int lastScene = -1;
        for (long frame = 0; frame < total; frame++)
        {
            if (frame == warm) rssWarm = SettledRss();
            if (world.Platform.QuitRequested) world = StartRun();

            monkey.Feed(world);
            try
            {
                world.Tick(Frame);
                Advertising.Instance?.Advance(Frame);
            }
            catch (Exception e)
            {
                exceptions++;
                if (exceptions <= ShowFirstProblems) Console.WriteLine($"monkey: frame {frame} in scene {world.ActiveSceneName} threw {e}");
                world = StartRun();
                continue;
            }

            int scene = world.ActiveSceneIndex;
            visited.Add(scene);
            if (scene != lastScene)
            {
                if (scene == FrontendScenes.GamePlay) gamePlayVisits++;
                // Short visits get their check too: now and then soon after arriving.
                if (!monkey.Escaping && random.Next(3) == 0) drillAt = Math.Min(drillAt, frame + random.Next(60, 480));
            }
            lastScene = scene;

            if (!monkey.Escaping && frame >= drillAt && scene != FrontendScenes.Boot)
            {
                drills++;
                drilledIn.Add(scene);
                monkey.StartEscape(world);
            }
            if (!monkey.Escaping) continue;
            if (scene == FrontendScenes.MainMenu)
            {
                monkey.StopEscape(world);
                drillAt = NextDrill(frame);
            }
            else if (monkey.EscapeFrames > EscapeLimitFrames)
            {
                stuck++;
                if (stuck <= ShowFirstProblems) Console.WriteLine($"monkey: frame {frame}: no way home from scene {scene} ({world.ActiveSceneName}) by Esc within 10 s");
                world.LoadScene(FrontendScenes.MainMenu);
                monkey.StopEscape(world);
                drillAt = NextDrill(frame);
            }
        }
        long rssEnd = SettledRss();

        foreach (var entry in registered.Where(e => !visited.Contains(e.Index)))
            Console.WriteLine($"monkey: never reached scene {entry.Index} ({entry.Name})");
        Measure.Print("monkey_minutes", total / (double)FramesPerMinute, "min");
        Measure.Print("monkey_errors", exceptions + logged.Lines + stuck, "count");
        Measure.Print("monkey_exceptions", exceptions, "count");
        Measure.Print("monkey_logged_errors", logged.Lines, "count");
        Measure.Print("monkey_stuck", stuck, "count");
        Measure.Print("monkey_escape_checks", drills, $"in {drilledIn.Count} scenes");
        Measure.Print("monkey_rss_growth_mb", (rssEnd - rssWarm) / (1024.0 * 1024.0), "MB");
        Measure.Print("monkey_scenes_reached", registered.Count(e => visited.Contains(e.Index)), $"of {registered.Count}");
        Measure.Print("monkey_gameplay_visits", gamePlayVisits, "count");
        Measure.Print("monkey_runs", runs, "count");
        Measure.Print("monkey_pages_opened", pagesOpened, "count");
        Measure.Print("monkey_wall", wall.Elapsed.TotalSeconds, "s");
    }

    private static long SettledRss()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Aggressive: the collector hands back the memory it keeps in reserve, so what remains is what the game holds.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }

    /// <summary>Counts the lines written to stderr, echoing the first few.</summary>
    private sealed class LineCounter(TextWriter echo, int show) : TextWriter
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
            Lines++;
            if (Lines <= show) echo.WriteLine(value);
        }
    }
}

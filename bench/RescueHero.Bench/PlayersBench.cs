using System.Globalization;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Engine.Services;
using RescueHero.Game.Bot;
using RescueHero.Game.Bot.Pace;
using RescueHero.Game.Content;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend.Settings;
using RescueHero.Game.Content.Map;
using RescueHero.Game.Mission.Guidance;
using RescueHero.Game.Outcome;

namespace RescueHero.Bench;

/// <summary>
/// Whether people can finish the levels, measured: the player-pace bot (<c>--autoplay --player-pace</c>) plays
/// all thirty levels for seeds 1, 2 and 3, headless as <c>--headless</c> plays them, and a line per run says how
/// it ended and how much of the clock was left. Per family: levels completed, the least and the median share of
/// the limit left; over all runs: stuck moments (throttle held 2 s under 1 m/s) and seconds the vehicle spent off
/// the route (well away from every road before the last stretch).
/// <c>players MODE LEVEL SEED [--relaxed] [--trace]</c> plays one run (relaxed: the clock counts up, to time a
/// whole run; trace: a line a second of what the bot saw and did).
/// </summary>
internal sealed class PlayersBench : IBench
{
    private const float Frame = 1f / 60f;
    /// <summary>A run that has not ended after this many simulated seconds has stalled.</summary>
    private const double GiveUpSeconds = 1200;
    private static readonly int[] Seeds = [1, 2, 3];

    public string Name => "players";

    /// <param name="TimeLeftPct">The share of the limit left when it ended; null in the relaxed difficulty.</param>
    /// <param name="PlaySeconds">Seconds on the mission clock: from play's start to the end.</param>
    /// <param name="PanelSeconds">Seconds of play under the "Well done!" card.</param>
    /// <param name="RoutineSeconds">Seconds of play with no controls on screen and no card: the step routines playing.</param>
    internal sealed record PlayerRun(int Mode, int Level, int Seed, string Result, float? TimeLeftPct, float PlaySeconds, float Limit,
        int Stuck, double OffRoute, double Sim, float PanelSeconds, float RoutineSeconds, long CameraBlocked = 0);

    public void Run()
    {
        var args = Environment.GetCommandLineArgs().SkipWhile(a => a != Name).Skip(1).ToArray();
        bool relaxed = args.Contains("--relaxed"), trace = args.Contains("--trace");
        var numbers = args.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).Select(a => int.Parse(a, CultureInfo.InvariantCulture)).ToArray();
        var jobs = new List<(int Mode, int Level, int Seed)>();
        foreach (int mode in numbers.Length > 0 ? [numbers[0]] : new[] { Progress.City, Progress.Jungle, Progress.Stunt })
            for (int level = 0; level <= Progress.LastLevel; level++)
                foreach (int seed in numbers.Length > 2 ? [numbers[2]] : Seeds)
                    if (numbers.Length < 2 || numbers[1] == level) jobs.Add((mode, level, seed));

        var runs = new PlayerRun[jobs.Count];
        // A few at a time: the machine is shared.
        Parallel.For(0, jobs.Count, new ParallelOptions { MaxDegreeOfParallelism = trace ? 1 : 4 }, i =>
        {
            var (mode, level, seed) = jobs[i];
            runs[i] = Play(mode, level, seed, relaxed, trace);
            Console.WriteLine(RunLine(runs[i]));
        });
        Summary(runs);
    }

    private static string RunLine(PlayerRun r) => string.Format(CultureInfo.InvariantCulture,
        "player_run mode={0} level={1} seed={2} result={3} time_left_pct={4} play={5:0.0}s limit={6:0}s stuck={7} off_route={8:0.0}s panel={9:0.0}s routines={10:0.0}s camera_blocked={11}",
        r.Mode, r.Level, r.Seed, r.Result, r.TimeLeftPct is { } p ? p.ToString("0.0", CultureInfo.InvariantCulture) : "-", r.PlaySeconds, r.Limit, r.Stuck, r.OffRoute,
        r.PanelSeconds, r.RoutineSeconds, r.CameraBlocked);

    private static void Summary(PlayerRun[] runs)
    {
        var rescue = runs.Where(r => r.Mode != Progress.Stunt).ToList();
        var stunt = runs.Where(r => r.Mode == Progress.Stunt).ToList();
        Measure.Print("player_completed_rescue", rescue.Count(r => r.Result == "completed"), $"of {rescue.Count}");
        Measure.Print("player_completed_stunt", stunt.Count(r => r.Result == "completed"), $"of {stunt.Count}");
        Print("player_time_left_pct_min_rescue", Left(rescue).DefaultIfEmpty(0f).Min());
        Print("player_time_left_pct_median_rescue", Median(Left(rescue)));
        Print("player_time_left_pct_min_stunt", Left(stunt).DefaultIfEmpty(0f).Min());
        Measure.Print("player_stuck_events", runs.Sum(r => r.Stuck), "events");
        Measure.Print("player_off_route_seconds", runs.Sum(r => r.OffRoute), "s");
        // Frames in which a solid collider cut the view from what the camera follows, or the near plane sat in one.
        Measure.Print("camera_blocked_frames", runs.Sum(r => r.CameraBlocked), "frames");
        // Further figures over all runs print here: counted per frame in Play's loop, carried on PlayerRun, summed like those above.
    }

    private static void Print(string name, float pct) => Measure.Print(name, pct, "%");

    /// <summary>The share of the clock left, for each run; a run that did not complete left none.</summary>
    private static List<float> Left(List<PlayerRun> runs) => runs.Select(r => r.Result == "completed" ? r.TimeLeftPct ?? 0f : 0f).ToList();

    private static float Median(List<float> values)
    {
        if (values.Count == 0) return 0f;
        var sorted = values.OrderBy(v => v).ToList();
        int n = sorted.Count;
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2f;
    }

    /// <summary>One level played by the player-pace bot, as <c>--headless --autoplay --player-pace --mode M --level L --seed S</c> plays it.</summary>
    internal static PlayerRun Play(int mode, int level, int seed, bool relaxed, bool trace)
    {
        var world = BotLevel.Load(mode, level, seed, w =>
        {
            if (relaxed) GameSettings.Of(w).SetDifficulty(Difficulty.Relaxed);
        });
        var bot = Autopilot.Install(world, mode, level, playerPace: true);
        TimerScript? clock = null;
        float played = 0f, panel = 0f, routines = 0f, offRoute = 0f;
        long cameraBlocked = 0;
        double nextTrace = 0;
        while (world.Outcome == RunOutcome.None && world.Time.RealTime < GiveUpSeconds)
        {
            world.Tick(Frame);
            // Whatever is counted frame by frame over a run is counted here, after the frame.
            clock ??= world.FindObjectOfType<TimerScript>();
            if (CameraView.IsBlocked(world)) cameraBlocked++;
            if (clock?.Limit is { } limit && world.Outcome == RunOutcome.None)
            {
                played = clock.Relaxed ? clock.timeCount : limit - clock.timeCount;
                if (OffRoute()) offRoute += Frame;
                if (bot.Pace?.View is { } seen && !seen.OutcomeShown)
                {
                    if (seen.WellDoneCard) panel += Frame;
                    else if (seen.Controls == ShownControls.None && !seen.InstructionCard) routines += Frame;
                }
            }
            if (trace && world.Time.RealTime >= nextTrace && bot.Pace is { } pace)
            {
                nextTrace = Math.Floor(world.Time.RealTime) + 1;
                Console.WriteLine(TraceLine(world.Time.RealTime, pace));
            }
        }
        string result = world.Outcome switch { RunOutcome.Completed => "completed", RunOutcome.Failed => "failed", _ => "stalled" };
        float? left = clock?.Limit is { } l && !clock.Relaxed ? MathF.Max(0f, clock.timeCount) / l * 100f : null;
        return new PlayerRun(mode, level, seed, result, left, played, clock?.Limit ?? 0f, bot.Pace?.Player.StuckEvents ?? 0,
            offRoute, world.Time.RealTime, panel, routines, cameraBlocked);
    }

    /// <summary>
    /// The vehicle is off the route: driving on the ground, well away from every road (further than the guide lets
    /// it stray before it finds the way again) and not yet on the last stretch to the target.
    /// </summary>
    private static bool OffRoute()
    {
        if (RouteGuide.instance is not { OnRoads: true, Mover: { } mover } guide || guide.Distance < FinalStretch) return false;
        var at = mover.Position;
        return RoadGraph.World.DistanceToRoad(new System.Numerics.Vector2(at.X, at.Z)) > RouteGuide.OffRouteLimit;
    }

    /// <summary>Within this of the target the vehicle leaves the road for the site or the bay.</summary>
    private const float FinalStretch = 40f;

    private static string TraceLine(double t, PacePilot pace)
    {
        var v = pace.View;
        var c = pace.Player.Current;
        return string.Format(CultureInfo.InvariantCulture,
            "t={0:0} {1}{11} keys={2} speed={3:0.0} heading={4:0} arrow={5} route={6} target={7} buttons=[{8}] clock={9} '{10}'",
            t, v.Controls, c.Keys, v.Speed, v.Heading, v.ArrowBearing is { } a ? a.ToString("0", CultureInfo.InvariantCulture) : "-",
            string.Join(";", v.MapRoute.Select(p => FormattableString.Invariant($"{p.X * v.MapRange:0},{p.Y * v.MapRange:0}"))), (v.MapTarget is { } mt ? FormattableString.Invariant($"{mt.X:0.00},{mt.Y:0.00} {v.TargetMetres}m") : "-")
                + " way=" + string.Join(";", v.MapWayPoints.Select(p => FormattableString.Invariant($"{p.X * v.MapRange:0},{p.Y * v.MapRange:0}"))),
            string.Join(",", v.Buttons.Select(b => b.Label)), v.Clock, v.Instruction, v.MapShown ? "+map" : "")
            + (v.RoadAhead.Count > 0 ? FormattableString.Invariant($" road0=({v.RoadAhead[0].At.X:0.0},{v.RoadAhead[0].At.Y:0.0},{v.RoadAhead[0].At.Z:0.0}) dash={v.RoadAhead[0].Order} seen={v.RoadAhead.Count} boards=[{string.Join(",", v.SpeedBoards.Select(b => $"{b.Order}:{b.Kmh}"))}]") : "");
    }
}

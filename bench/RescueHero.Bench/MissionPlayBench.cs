using System.Diagnostics;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Bot;
using RescueHero.Game.Content;
using RescueHero.Game.Core;

namespace RescueHero.Bench;

/// <summary>
/// Levels played headless by the bot, as <c>--headless --autoplay --mode M --level L</c> plays them:
/// how many simulated seconds city level 0 runs per wall second of play (its loading timed apart), as the process's
/// first level and again after the campaign, and the wall time of all thirty levels (ten city, ten jungle, ten
/// stunt tracks) played one after the other in one process, loading included.
/// </summary>
internal sealed class MissionPlayBench : IBench
{
    private const float Frame = 1f / 60f;
    private const double GiveUpSeconds = 600;

    public string Name => "missions";

    public void Run()
    {
        // The process's first level pays for compiling the code it runs, as a headless run of one level does.
        var (coldSim, coldWall, _) = Play(Progress.City, 0);
        Measure.Print("sim_speed_city0_cold", coldSim / coldWall, "x");

        long t0 = Stopwatch.GetTimestamp();
        int completed = 0;
        foreach (int mode in new[] { Progress.City, Progress.Jungle, Progress.Stunt })
            for (int level = 0; level <= Progress.LastLevel; level++)
                if (Play(mode, level).Completed) completed++;
        Measure.Print("full_campaign_wall", Stopwatch.GetElapsedTime(t0).TotalSeconds, "s");
        Measure.Print("full_campaign_completed", completed, "levels");

        // Again once the campaign has compiled the code: the cost of the frames themselves.
        var (sim, wall, _) = Play(Progress.City, 0);
        Measure.Print("sim_speed_city0", sim / wall, "x");
        Measure.Print("load_ms_city0", _loadSeconds * 1000.0, "ms");
    }

    private static double _loadSeconds;

    /// <summary>Plays the level to its end; the wall time counts the frames of play, the scene's loading apart.</summary>
    private static (double Sim, double Wall, bool Completed) Play(int mode, int level)
    {
        long t0 = Stopwatch.GetTimestamp();
        var world = BotLevel.Load(mode, level);
        Autopilot.Install(world, mode, level);
        world.Tick(Frame);
        _loadSeconds = Stopwatch.GetElapsedTime(t0).TotalSeconds;
        long t1 = Stopwatch.GetTimestamp();
        while (world.Outcome == RunOutcome.None && world.Time.RealTime < GiveUpSeconds) world.Tick(Frame);
        return (world.Time.RealTime, Stopwatch.GetElapsedTime(t1).TotalSeconds, world.Outcome == RunOutcome.Completed);
    }
}

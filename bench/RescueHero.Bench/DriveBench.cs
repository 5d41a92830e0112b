using RescueHero.Desktop.Ui;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Bot;
using RescueHero.Game.Content;
using RescueHero.Game.Core;
using RescueHero.Game.Mission;

namespace RescueHero.Bench;

/// <summary>
/// Levels driven by the bot as a player drives them, every frame drawn both ways (<see cref="SideBySide"/>):
/// city level 0 from the hospital bay to the wreck (from the frame the vehicle's controls come up until the
/// working panel takes over at the wreck), and stunt track 9 from one second after the start through its
/// first jump and the loop. Prints the tails of the player's frame (tick and drawing) and of the baseline's,
/// the ratio of their medians, the tick's own tail, the share of frames over 16.7 ms, and what the frames
/// allocated and collected.
/// </summary>
internal static class DriveBench
{
    private const int MaxDriveFrames = 3000;
    /// <summary>While the opening plays headless, every so many frames are drawn (unrecorded), so the drive starts with what a player's renderer holds.</summary>
    private const int OpeningDrawEvery = 8;
    private const int StuntSkipFrames = 60, StuntDriveFrames = 1800;

    public static void City(UiPainter hud, int width, int height)
    {
        var world = Bot(Progress.City, 0);
        var manager = world.Controllers.Get<GameManager>()!;
        bool Driving() => manager.VehicleCanvas is { ActiveInHierarchy: true } && manager.InstructionPannel is not { ActiveInHierarchy: true };
        using var sides = new SideBySide(hud, width, height);
        for (int f = 0; !Driving(); f++)
        {
            if (f > MaxDriveFrames * 2) throw new InvalidOperationException("the bot never took the wheel in city level 0");
            if (f % OpeningDrawEvery == 0) sides.Frame(world, record: false);
            else world.Tick(1f / 60f);
        }
        int frames = 0;
        for (; Driving() && frames < MaxDriveFrames; frames++)
        {
            sides.Frame(world, record: true);
            if (frames == 600) sides.Save(world, "drive-city.png", "city drive at 10 s");
        }
        Report("drive_city", sides, frames);
    }

    public static void Stunt(UiPainter hud, int width, int height)
    {
        var world = Bot(Progress.Stunt, 9);
        using var sides = new SideBySide(hud, width, height);
        for (int f = 0; f < StuntSkipFrames; f++) sides.Frame(world, record: false);
        for (int f = 0; f < StuntDriveFrames; f++)
        {
            sides.Frame(world, record: true);
            if (f is 870 or 1440) sides.Save(world, $"drive-stunt-{f}.png", $"stunt drive at frame {f}");
        }
        Report("drive_stunt", sides, StuntDriveFrames);
    }

    private static World Bot(int mode, int level)
    {
        var world = BotLevel.Load(mode, level);
        Autopilot.Install(world, mode, level);
        return world;
    }

    private static void Report(string name, SideBySide sides, int frames)
    {
        Console.WriteLine($"# {name}: {SideBySide.OursDraws}; {SideBySide.PlainDraws}; each frame's tick counts on both sides");
        var ours = sides.OursFrames();
        var plain = sides.PlainFrames();
        Measure.PrintTails(name, ours);
        Measure.PrintTails(name + "_plain", plain);
        Measure.Print($"frame_ratio_{name}", Measure.Percentile(ours, 0.5) / Measure.Percentile(plain, 0.5), "");
        Measure.Print($"tick_ms_p50_{name}", Measure.Percentile(sides.Tick, 0.5), "ms");
        Measure.Print($"tick_ms_p99_{name}", Measure.Percentile(sides.Tick, 0.99), "ms");
        Measure.Print($"frames_over_16_7ms_pct_{name}", 100.0 * ours.Count(ms => ms > 1000.0 / 60.0) / ours.Count, "%");
        Measure.Print($"frames_{name}", frames, "");
        Measure.Print($"alloc_bytes_per_frame_{name}", sides.Allocated / (double)frames, "bytes");
        Measure.Print($"alloc_bytes_per_frame_{name}_drawing", (sides.Allocated - sides.AllocatedByTick) / (double)frames, "bytes");
        Measure.Print($"gc_gen0_{name}", sides.Collections, "");
        Measure.Print($"shadow_still_redrawn_pct_{name}", 100.0 * sides.StillShadowRedraws / frames, "%");
        var slowest = ours.Select((ms, i) => (ms, i)).OrderByDescending(p => p.ms).Take(5).Select(p => FormattableString.Invariant($"frame {p.i} {p.ms:0.0} ms (tick {sides.Tick[p.i]:0.0})"));
        Console.Error.WriteLine($"render: {name} slowest: {string.Join(", ", slowest)}");
    }
}

using System.Diagnostics;
using RescueHero.Engine;

namespace RescueHero.Cli;

/// <summary>
/// Runs the game without a window: fixed frames of 1/60 s as fast as the machine goes, until the
/// level ends, the game quits, a stop signal arrives, or --max-seconds of simulated time have passed.
/// </summary>
public static class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    public static int Run(World world, Options options, TextWriter stdout, StopSignals? stop = null)
    {
        var wall = Stopwatch.StartNew();
        long maxFrames = options.MaxSeconds is { } max ? (long)Math.Ceiling(max * 60.0 - 1e-9) : long.MaxValue;
        long frames = 0;
        while (true)
        {
            if (world.Outcome != RunOutcome.None || world.Platform.QuitRequested || stop is { Requested: true }) break;
            if (frames >= maxFrames) break;
            world.Tick(FrameSeconds);
            // Full-screen ads count their seconds (and close) on the frames, as in the window.
            Engine.Services.Advertising.Of(world)?.Advance(FrameSeconds);
            frames++;
        }
        var verdict = RunVerdict.Of(world, frames >= maxFrames);
        stdout.WriteLine(RunVerdict.Line(world, verdict, frames, wall.Elapsed.TotalSeconds));
        return RunVerdict.ExitCode(verdict);
    }
}

using System.Diagnostics;
using Raylib_cs;
using RescueHero.Cli;
using RescueHero.Desktop.Render;
using RescueHero.Engine;

namespace RescueHero.Desktop;

/// <summary>
/// Runs the game in a window: one engine tick per frame with the real frame time, then the 3D pass
/// and the UI. Ends on closing the window, when the game quits, at --max-seconds (exit 2, with the
/// same result line as a headless run) or, with --screenshot, once the shot is saved (exit 0).
/// </summary>
public static class WindowHost
{
    public static int Run(World world, Options options)
    {
        var wall = Stopwatch.StartNew();
        bool sizeGiven = options.Width is not null || options.Height is not null;
        using var window = GameWindow.Open(options.Width ?? GameWindow.DefaultWidth, options.Height ?? GameWindow.DefaultHeight, options.Fullscreen, sizeGiven);
        using var renderer = new SceneRenderer(new RenderSettings());
        var clock = new FrameClock(fixedStep: options.ScreenshotPath is not null);
        var limits = new RunLimits(options.MaxSeconds, options.ScreenshotPath is null ? null : options.ScreenshotAt);
        string dataDir = options.ResolveDataDir();

        long last = Stopwatch.GetTimestamp();
        while (!window.CloseRequested && !world.Platform.QuitRequested && !limits.OutOfTime(clock))
        {
            long now = Stopwatch.GetTimestamp();
            float delta = clock.Next(Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) window.ToggleFullscreen();

            // Input: the desktop input capture writes keys, pointer and gamepad into world.Input here, before the tick.
            world.Tick(delta);
            // Audio: the desktop audio follows world.Audio here, after the tick.

            if (window.Minimised)
            {
                window.Idle();
                continue;
            }
            Raylib.BeginDrawing();
            renderer.Draw(world, window.RenderWidth, window.RenderHeight);
            // UI: the desktop UI painter draws the canvases here, over the 3D pass.

            if (limits.ScreenshotDue(clock))
            {
                string saved = Screenshots.Save(options.ScreenshotPath!);
                Raylib.EndDrawing();
                Console.WriteLine($"screenshot: {saved}");
                return RunVerdict.ExitCompleted;
            }
            if (Raylib.IsKeyPressed(KeyboardKey.F12)) SaveShot(Path.Combine(dataDir, Screenshots.TimedName(DateTime.Now)));
            Raylib.EndDrawing();
        }

        var verdict = RunVerdict.Of(world, limits.OutOfTime(clock));
        Console.WriteLine(RunVerdict.Line(world, verdict, clock.Frames, wall.Elapsed.TotalSeconds, clock.SimSeconds));
        return RunVerdict.ExitCode(verdict);
    }

    private static void SaveShot(string path)
    {
        try { Console.Error.WriteLine($"rescuehero: saved {Screenshots.Save(path)}"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"rescuehero: {e.Message}");
        }
    }
}

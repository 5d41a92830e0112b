using System.Diagnostics;
using Raylib_cs;
using RescueHero.Cli;
using RescueHero.Desktop.Audio;
using RescueHero.Desktop.Input;
using RescueHero.Desktop.Render;
using RescueHero.Desktop.Ui;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Bot;
using RescueHero.Game.Frontend.Settings;

namespace RescueHero.Desktop;

/// <summary>
/// Runs the game in a window: one engine tick per frame with the real frame time, then the 3D pass
/// and the UI. Ends on closing the window (or Ctrl+C / SIGTERM), when the game quits, at --max-seconds (exit 2, with the
/// same result line as a headless run) or, with --screenshot, once the shot is saved (exit 0).
/// </summary>
public static class WindowHost
{
    /// <param name="beforeFrame">Called at the start of every frame (the window soak feeds its input here); false ends the run.</param>
    public static int Run(World world, Options options, StopSignals? stop = null, Func<bool>? beforeFrame = null)
    {
        var wall = Stopwatch.StartNew();
        string dataDir = options.ResolveDataDir();
        string? shotPath = options.ScreenshotPath is null ? null : Path.GetFullPath(options.ScreenshotPath);
        // Raylib writes its own screenshotNNN.png into the working directory on F12; keep it out of the
        // player's folder by working from the data directory, where it is tidied away after each F12.
        Directory.CreateDirectory(dataDir);
        Directory.SetCurrentDirectory(dataDir);
        bool sizeGiven = options.Width is not null || options.Height is not null;
        var settings = GameSettings.Of(world);
        bool wantFullscreen = options.Fullscreen || settings.Fullscreen;
        settings.Changed += () => wantFullscreen = settings.Fullscreen;
        var desktop = settings.Desktop;
        var quality = QualityPresets.For(desktop.Graphics);
        using var window = GameWindow.Open(options.Width ?? desktop.WindowSize.Width, options.Height ?? desktop.WindowSize.Height,
            wantFullscreen, sizeGiven, vsync: desktop.FrameLimit == FrameLimit.VSync, msaa: quality.Multisampling);
        var limiter = new FrameLimiter(desktop.FrameLimit, window.RefreshRate);
        var renderer = new SceneRenderer(quality);
        using var ui = UiPainter.Load(Path.Combine(AppContext.BaseDirectory, "assets"));
        settings.Changed += () =>
        {
            // A new quality takes effect at once (multisampling at the next start); a new size once windowed.
            if (settings.Desktop.Graphics != desktop.Graphics)
            {
                renderer.Dispose();
                renderer = new SceneRenderer(QualityPresets.For(settings.Desktop.Graphics));
            }
            if (settings.Desktop.WindowSize != desktop.WindowSize && !window.Fullscreen)
                Raylib.SetWindowSize(settings.Desktop.WindowSize.Width, settings.Desktop.WindowSize.Height);
            if (settings.Desktop.FrameLimit != desktop.FrameLimit)
            {
                limiter.Limit = settings.Desktop.FrameLimit;
                window.Vsync = limiter.WantsVsync;
            }
            desktop = settings.Desktop;
        };
        // A window size chosen on a larger monitor gives way to the largest that fits this one.
        settings.Monitor = window.MonitorSize;
        if (!sizeGiven && !window.Fullscreen && DesktopSettings.FitOnMonitor(desktop.WindowSize, settings.Monitor) is var fit && fit != desktop.WindowSize)
            settings.SetWindowSize(fit);
        QuietAlsa.Install();
        using var audio = DesktopAudio.Open();
        var presses = new FramePresses();
        using var input = new InputFeeder(presses);
        // The bot of --autoplay already plays; the demo is for a player who left the menu alone.
        var demo = options.Autoplay ? null : DemoMode.Install(world);
        var clock = new FrameClock(fixedStep: shotPath is not null);
        var backgroundPause = new BackgroundPause();
        var limits = new RunLimits(options.MaxSeconds, shotPath is null ? null : options.ScreenshotAt);
        // A screenshot run draws every frame, so its picture is the frame it asked for.
        var still = shotPath is null ? new StillFrame() : null;

        var heap = new NativeHeap();
        var frameTimes = new FrameTimes();
        ui.FrameTimes = frameTimes;
        long last = Stopwatch.GetTimestamp();
        while (!window.CloseRequested && !world.Platform.QuitRequested && stop is not { Requested: true } && !limits.OutOfTime(clock)
               && (beforeFrame?.Invoke() ?? true))
        {
            long now = Stopwatch.GetTimestamp();
            double frameSeconds = Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            float delta = clock.Next(frameSeconds);
            frameTimes.Add(wall.Elapsed.TotalSeconds, frameSeconds);
            last = now;
            // In the background (when the player wants it) the game stands still and is silent.
            bool away = desktop.PauseWhenUnfocused && !window.Focused && !options.Autoplay && shotPath is null;
            backgroundPause.Update(world, away);
            presses.Read();
            // The player's first press ends the demo before it goes anywhere else (F11 below included).
            bool demoPlays = demo is { Running: true };
            var shortcuts = WindowShortcuts.Of(presses);
            if (demoPlays && !away && input.TakePress())
            {
                demo!.HandBack();
                demoPlays = false;
                shortcuts = default;
            }
            // F11 and the settings panel both go through the settings, so the choice is remembered.
            if (shortcuts.ToggleFullscreen) settings.SetFullscreen(!window.Fullscreen);
            if (shortcuts.ToggleFrameTimes) ui.ToggleFrameTimes();
            if (wantFullscreen != window.Fullscreen) window.ToggleFullscreen();
            window.KeepWithinCap();
            settings.Monitor = window.MonitorSize;

            ui.UiScale = desktop.UiScale;
            // The bot writes the pointer itself; the mouse would overwrite its presses every frame.
            if (!options.Autoplay && !demoPlays && !away) input.Capture(world, CanvasMapping.ForWindow(window.RenderWidth, window.RenderHeight, desktop.UiScale));
            if (!away)
            {
                world.Tick(delta);
                Advertising.Instance?.Advance(delta);
            }
            audio.MusicVolume = away ? 0f : settings.MusicVolume;
            audio.EffectsVolume = away ? 0f : settings.EffectsVolume;
            audio.Update(world);

            // F12 saves this frame's picture and F3 shows or hides the frame times: both are drawn at once.
            if (window.Minimised || (still is not null && !shortcuts.RedrawNow
                && still.Unchanged(world, window.RenderWidth, window.RenderHeight, desktop.UiScale, Raylib.GetMousePosition(), wall.Elapsed.TotalSeconds)))
            {
                window.Idle();
                continue;
            }
            Raylib.BeginDrawing();
            renderer.Draw(world, window.RenderWidth, window.RenderHeight);
            ui.Draw(world, window.RenderWidth, window.RenderHeight);

            if (limits.ScreenshotDue(clock))
            {
                string saved = Screenshots.Save(shotPath!);
                Raylib.EndDrawing();
                renderer.Dispose();
                Console.WriteLine($"screenshot: {saved}");
                return RunVerdict.ExitCompleted;
            }
            if (shortcuts.Screenshot)
            {
                var (heading, detail) = SaveShot(Path.Combine(dataDir, Screenshots.TimedName(DateTime.Now)));
                ui.ShowNote(heading, detail);
                Screenshots.RemoveRaylibCopies(dataDir);
            }
            Raylib.EndDrawing();
            heap.AfterFrame(world.ActiveSceneIndex, wall.Elapsed.TotalSeconds);
            // A screenshot run goes as fast as it can: its frames are fixed steps, not the player's.
            if (shotPath is null) limiter.Wait();
        }

        renderer.Dispose();
        // Closed during the demo: the result line reads the player's own store.
        demo?.HandBack();
        var verdict = RunVerdict.Of(world, limits.OutOfTime(clock));
        Console.WriteLine(RunVerdict.Line(world, verdict, clock.Frames, wall.Elapsed.TotalSeconds, clock.SimSeconds));
        return RunVerdict.ExitCode(verdict);
    }

    /// <summary>Saves the frame and says how it went, in the log and in the note the player sees (with the file's place).</summary>
    private static (string Heading, string Detail) SaveShot(string path)
    {
        try
        {
            string saved = Screenshots.Save(path);
            Console.Error.WriteLine($"rescuehero: saved {saved}");
            return ("Screenshot saved", Screenshots.ShortPath(saved));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"rescuehero: {e.Message}");
            return ("Screenshot not saved", e.Message);
        }
    }
}

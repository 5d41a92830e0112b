using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace RescueHero.Desktop;

/// <summary>
/// The game's one window: resizable, multisampled, kept running while minimised or unfocused, with
/// F11 fullscreen that remembers the windowed size. Raylib's log goes to stderr, so stdout carries
/// only the run's own lines.
/// </summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "RescueHero";
    public const int DefaultWidth = 1280, DefaultHeight = 720;
    /// <summary>Below this the smallest captions of the 1920×1080 layout stop being readable.</summary>
    public const int MinWidth = 960, MinHeight = 540;
    /// <summary>
    /// The largest drawing size (the largest the command line asks for): the frame buffers grow with the
    /// window, and a window dragged to 16384 × 16384 would take gigabytes.
    /// </summary>
    public const int MaxWidth = 7680, MaxHeight = 4320;

    private int _windowedWidth, _windowedHeight;
    private readonly bool _fullscreenSizeGiven;

    private GameWindow(bool fullscreenSizeGiven) => _fullscreenSizeGiven = fullscreenSizeGiven;

    /// <param name="sizeGiven">The size came from the command line, so fullscreen keeps it rather than taking the monitor's.</param>
    /// <param name="msaa">Null asks for 4x multisampling except on Mesa's software rasteriser, where it doubles the frame time.</param>
    public static GameWindow Open(int width, int height, bool fullscreen, bool sizeGiven = false, bool vsync = true, bool? msaa = null)
    {
        Raylib.SetTraceLogCallback(&LogToStderr);
        Raylib.SetTraceLogLevel(Environment.GetEnvironmentVariable("RESCUEHERO_GL_LOG") is { Length: > 0 } ? TraceLogLevel.Info : TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        if (msaa ?? !SoftwareGl) flags |= ConfigFlags.Msaa4xHint;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("could not open a window (is there a display?); --headless runs without one");
        DisplayLoss.Install();
        var window = new GameWindow(sizeGiven);
        Raylib.SetExitKey(KeyboardKey.Null);   // Esc belongs to the game (pause), not to Raylib
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        Raylib.SetWindowMaxSize(MaxWidth, MaxHeight);
        if (fullscreen) window.ToggleFullscreen();
        return window;
    }

    /// <summary>Mesa was told to draw on the CPU (as CI and the benchmarks do).</summary>
    public static bool SoftwareGl => Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is "1" or "true" or "yes";

    public bool CloseRequested => Raylib.WindowShouldClose();
    public bool Minimised => Raylib.IsWindowMinimized() || Raylib.IsWindowHidden();
    public int RenderWidth => Math.Max(1, Raylib.GetRenderWidth());
    public int RenderHeight => Math.Max(1, Raylib.GetRenderHeight());
    public bool Fullscreen => Raylib.IsWindowFullscreen();
    public bool Focused => Raylib.IsWindowFocused();

    /// <summary>Into fullscreen at the monitor's size (under a virtual display that size may read 0: keep ours), and back.</summary>
    public void ToggleFullscreen()
    {
        if (Raylib.IsWindowFullscreen())
        {
            Raylib.ToggleFullscreen();
            if (_windowedWidth > 0) Raylib.SetWindowSize(_windowedWidth, _windowedHeight);
            return;
        }
        _windowedWidth = Raylib.GetScreenWidth();
        _windowedHeight = Raylib.GetScreenHeight();
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        // Beyond the cap the monitor shows the capped mode, bordered.
        if (!_fullscreenSizeGiven && mw > 0 && mh > 0) Raylib.SetWindowSize(Math.Min(mw, MaxWidth), Math.Min(mh, MaxHeight));
        Raylib.ToggleFullscreen();
    }

    /// <summary>
    /// Shrinks a window that was made larger than the cap anyway (without a window manager, or one that
    /// ignores the size hint), before anything is drawn at that size.
    /// </summary>
    public void KeepWithinCap()
    {
        if (Raylib.IsWindowFullscreen()) return;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (w > MaxWidth || h > MaxHeight) Raylib.SetWindowSize(Math.Min(w, MaxWidth), Math.Min(h, MaxHeight));
    }

    /// <summary>A frame while minimised: nothing is drawn, events are still read, and the loop keeps its pace.</summary>
    public void Idle()
    {
        Raylib.PollInputEvents();
        Raylib.WaitTime(1.0 / 60.0);
    }

    public void Dispose()
    {
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void LogToStderr(int level, sbyte* text, sbyte* args)
    {
        var message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        Console.Error.WriteLine($"raylib: {message}");
    }
}

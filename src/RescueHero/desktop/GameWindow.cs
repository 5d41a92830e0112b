using Raylib_cs;
using RescueHero.Desktop.Render;

namespace RescueHero.Desktop;

/// <summary>
/// The game's one window: resizable, multisampled unless the GL driver draws on the CPU, kept
/// running while minimised or unfocused, with F11 fullscreen that remembers the windowed size.
/// Raylib's log goes to stderr, so stdout carries only the run's own lines.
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
    /// <param name="msaa">4x multisampling; null asks the GL driver first and leaves it off on a software rasteriser.</param>
    public static GameWindow Open(int width, int height, bool fullscreen, bool sizeGiven = false, bool vsync = true, bool? msaa = null)
    {
        Render.NativeHeap.ReturnLargeBlocks();
        RaylibLog.Install();
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        if (msaa is null)
        {
            // Multisampling is fixed when the window is made, and the driver is only known once one is:
            // look from a hidden window, and make it again only when multisampling is worth it.
            // (Raylib keeps the flags it was given across windows, so the new one is shown explicitly,
            // and a window made hidden is not given the keyboard when shown, so it takes it.)
            InitWindowOrThrow(flags | ConfigFlags.HiddenWindow, width, height);
            if (!GlDriver.IsSoftware(GlDriver.Renderer()))
            {
                Raylib.CloseWindow();
                InitWindowOrThrow(flags | ConfigFlags.Msaa4xHint, width, height);
            }
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            Raylib.SetWindowFocused();
        }
        else InitWindowOrThrow(msaa.Value ? flags | ConfigFlags.Msaa4xHint : flags, width, height);
        DisplayLoss.Install();
        var window = new GameWindow(sizeGiven);
        Raylib.SetExitKey(KeyboardKey.Null);   // Esc belongs to the game (pause), not to Raylib
        SetIcon();
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        Raylib.SetWindowMaxSize(MaxWidth, MaxHeight);
        if (fullscreen) window.ToggleFullscreen();
        return window;
    }

    /// <summary>The icon the desktop shows for the window (the same picture the desktop entry names); none if it is missing.</summary>
    private static void SetIcon()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "assets", "icons", "rescuehero.png");
        if (!File.Exists(path)) return;
        var icon = Raylib.LoadImage(path);
        if (icon.Width == 0) return;
        Raylib.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    private static void InitWindowOrThrow(ConfigFlags flags, int width, int height)
    {
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("could not open a window (is there a display?); --headless runs without one");
    }

    public bool CloseRequested => Raylib.WindowShouldClose();
    public bool Minimised => Raylib.IsWindowMinimized() || Raylib.IsWindowHidden();
    public int RenderWidth => Math.Max(1, Raylib.GetRenderWidth());
    public int RenderHeight => Math.Max(1, Raylib.GetRenderHeight());
    public bool Fullscreen => Raylib.IsWindowFullscreen();
    public bool Focused => Raylib.IsWindowFocused();

    /// <summary>The size of the window's monitor in pixels; 0 × 0 where it is unknown.</summary>
    public (int Width, int Height) MonitorSize
    {
        get
        {
            int m = Raylib.GetCurrentMonitor();
            return (Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
        }
    }

    /// <summary>The refresh rate of the window's monitor, 0 where it is unknown.</summary>
    public int RefreshRate => Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());

    /// <summary>Whether showing a frame waits for the display's refresh.</summary>
    public bool Vsync
    {
        get => Raylib.IsWindowState(ConfigFlags.VSyncHint);
        set
        {
            if (value) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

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

    /// <summary>A frame while minimised: nothing is drawn, events are still read, and the loop sleeps out a 30th of a second.</summary>
    public void Idle()
    {
        Raylib.PollInputEvents();
        Thread.Sleep(TimeSpan.FromSeconds(1.0 / 30.0));
    }

    public void Dispose()
    {
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}

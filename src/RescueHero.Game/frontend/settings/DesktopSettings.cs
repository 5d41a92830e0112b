using RescueHero.Engine;

namespace RescueHero.Game.Frontend.Settings;

/// <summary>How much the renderer draws: no shadows, small shadows without multisampling, or the full look.</summary>
public enum GraphicsQuality { Off, Low, High }

/// <summary>
/// How often the window draws: with the display's refresh (vsync; 60 a second where the display keeps none,
/// as a virtual one), at a fixed rate, or as fast as it can.
/// </summary>
public enum FrameLimit { VSync, Fps30, Fps60, Fps120, Unlimited }

/// <summary>
/// The desktop's own settings: key bindings (only the slots that differ from the defaults), the window
/// size, graphics quality, UI scale, the frame limit and whether the game pauses and goes quiet while the window is in the
/// background.
/// </summary>
public sealed record DesktopSettings
{
    public static readonly (int Width, int Height)[] WindowSizes = [(1024, 768), (1280, 720), (1600, 900), (1920, 1080)];
    public static readonly float[] UiScales = [0.8f, 0.9f, 1f, 1.25f, 1.5f];

    public IReadOnlyDictionary<string, Key[]> Keys { get; init; } = new Dictionary<string, Key[]>();
    public (int Width, int Height) WindowSize { get; init; } = (1280, 720);
    public GraphicsQuality Graphics { get; init; } = GraphicsQuality.High;
    public float UiScale { get; init; } = 1f;
    public bool PauseWhenUnfocused { get; init; } = true;
    /// <summary>Words for the sounds ("[siren]") at the bottom of the screen, for players who cannot hear them.</summary>
    public bool Captions { get; init; }
    public FrameLimit FrameLimit { get; init; } = FrameLimit.VSync;

    /// <summary>How a frame limit reads in the file and on the panel.</summary>
    public static string LimitText(FrameLimit limit) => limit switch
    {
        FrameLimit.VSync => "vsync",
        FrameLimit.Unlimited => "unlimited",
        _ => limit.ToString()[3..],
    };

    /// <summary>The default bindings with the stored changes applied.</summary>
    public InputBindings CreateBindings()
    {
        var bindings = InputBindings.CreateDefault();
        foreach (var (slot, keys) in Keys) bindings.SetKeys(slot, keys);
        return bindings;
    }

    public static string SizeText((int Width, int Height) size) => $"{size.Width}x{size.Height}";

    /// <summary>
    /// The window sizes worth offering on a monitor of <paramref name="monitor"/> pixels: those that fit on it,
    /// at least the smallest; all of them where the monitor's size is not known (it can read 0 on a virtual display).
    /// </summary>
    /// <summary>
    /// The window size to open at on a monitor of <paramref name="monitor"/> pixels: <paramref name="size"/> where it fits
    /// (or the monitor's size is not known), else the largest size offered there.
    /// </summary>
    public static (int Width, int Height) FitOnMonitor((int Width, int Height) size, (int Width, int Height)? monitor)
    {
        if (monitor is not ({ } w, { } h) || w <= 0 || h <= 0 || (size.Width <= w && size.Height <= h)) return size;
        return SizesFitting(monitor).MaxBy(s => s.Width * s.Height);
    }

    public static IReadOnlyList<(int Width, int Height)> SizesFitting((int Width, int Height)? monitor)
    {
        if (monitor is not ({ } w, { } h) || w <= 0 || h <= 0) return WindowSizes;
        var fitting = WindowSizes.Where(s => s.Width <= w && s.Height <= h).ToArray();
        return fitting.Length > 0 ? fitting : [WindowSizes.MinBy(s => s.Width * s.Height)];
    }
}

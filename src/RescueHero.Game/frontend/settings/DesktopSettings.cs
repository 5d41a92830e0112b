using RescueHero.Engine;

namespace RescueHero.Game.Frontend.Settings;

/// <summary>How much the renderer draws: no shadows, small shadows without multisampling, or the full look.</summary>
public enum GraphicsQuality { Off, Low, High }

/// <summary>
/// The desktop's own settings: key bindings (only the slots that differ from the defaults), the window
/// size, graphics quality, UI scale and whether the game pauses and goes quiet while the window is in the
/// background.
/// </summary>
public sealed record DesktopSettings
{
    public static readonly (int Width, int Height)[] WindowSizes = [(1024, 768), (1280, 720), (1600, 900), (1920, 1080)];
    public static readonly float[] UiScales = [0.8f, 0.9f, 1f];

    public IReadOnlyDictionary<string, Key[]> Keys { get; init; } = new Dictionary<string, Key[]>();
    public (int Width, int Height) WindowSize { get; init; } = (1280, 720);
    public GraphicsQuality Graphics { get; init; } = GraphicsQuality.High;
    public float UiScale { get; init; } = 1f;
    public bool PauseWhenUnfocused { get; init; } = true;
    /// <summary>Words for the sounds ("[siren]") at the bottom of the screen, for players who cannot hear them.</summary>
    public bool Captions { get; init; }

    /// <summary>The default bindings with the stored changes applied.</summary>
    public InputBindings CreateBindings()
    {
        var bindings = InputBindings.CreateDefault();
        foreach (var (slot, keys) in Keys) bindings.SetKeys(slot, keys);
        return bindings;
    }

    public static string SizeText((int Width, int Height) size) => $"{size.Width}x{size.Height}";
}

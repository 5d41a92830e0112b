namespace RescueHero.Engine;

public static class KeyNames
{
    /// <summary>The short text shown on a control for its key ("E", "1", "Esc", "Space").</summary>
    // Made once: a key hint is drawn every frame, and naming an enum value makes a new object each time.
    private static readonly Dictionary<Key, string> Labels = Enum.GetValues<Key>().Distinct().ToDictionary(k => k, Make);

    public static string Label(Key key) => Labels.TryGetValue(key, out var label) ? label : Make(key);

    private static string Make(Key key) => key switch
    {
        >= Key.D0 and <= Key.D9 => ((int)(key - Key.D0)).ToString(),
        Key.Escape => "Esc",
        Key.Backspace => "Bksp",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        _ => key.ToString(),
    };

    /// <summary>The short text shown on a control for its gamepad button ("A", "LB", "D-pad up").</summary>
    public static string Label(GamepadButton button) => button switch
    {
        GamepadButton.DPadUp => "D-pad up",
        GamepadButton.DPadDown => "D-pad down",
        GamepadButton.DPadLeft => "D-pad left",
        GamepadButton.DPadRight => "D-pad right",
        _ => button.ToString(),
    };

    /// <summary>A key by the name <see cref="Key"/> gives it, as stored in the settings; null for an unknown name.</summary>
    public static Key? Parse(string? name) =>
        name is { Length: > 0 } && char.IsLetter(name[0]) && Enum.TryParse<Key>(name, ignoreCase: false, out var key) && Enum.IsDefined(key) ? key : null;
}

namespace RescueHero.Engine;

/// <summary>Which part of a two-axis source (gamepad stick, pointer drag) feeds a named axis.</summary>
public enum AxisComponent { None, X, Y }

/// <summary>A named axis: keys for −1 and +1, and optionally a stick or pointer-drag component.</summary>
public sealed record AxisBinding(string Name, Key[] Negative, Key[] Positive,
    AxisComponent Stick = AxisComponent.None, AxisComponent Drag = AxisComponent.None);

/// <summary>A named action pressed by any of its keys or gamepad buttons; on-screen controls name it as their shortcut.</summary>
public sealed record ActionBinding(string Name, Key[] Keys, GamepadButton[] Buttons);

/// <summary>
/// The one table of key and gamepad bindings. Axes: WASD/arrows and the left stick move
/// ("Horizontal", "Vertical"), a pointer drag outside the controls orbits ("Mouse X", "Mouse Y").
/// Actions: E or Space is the action button, F the fly toggle, Esc pause, Enter confirm,
/// Backspace back, Q the siren, M the music shuffle. On-screen buttons name an action as their <see cref="PressControl.Shortcut"/>.
/// </summary>
public sealed class InputBindings
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";

    public const string Action = "Action";
    public const string Fly = "Fly";
    public const string Pause = "Pause";
    public const string Confirm = "Confirm";
    public const string Back = "Back";
    public const string Siren = "Siren";
    public const string Music = "Music";

    public List<AxisBinding> Axes { get; } = new();
    public List<ActionBinding> Actions { get; } = new();

    public static InputBindings CreateDefault() => new()
    {
        Axes =
        {
            new(Horizontal, [Key.A, Key.Left], [Key.D, Key.Right], Stick: AxisComponent.X),
            new(Vertical, [Key.S, Key.Down], [Key.W, Key.Up], Stick: AxisComponent.Y),
            new(MouseX, [], [], Drag: AxisComponent.X),
            new(MouseY, [], [], Drag: AxisComponent.Y),
        },
        Actions =
        {
            new(Action, [Key.E, Key.Space], [GamepadButton.A]),
            new(Fly, [Key.F], [GamepadButton.Y]),
            new(Pause, [Key.Escape], [GamepadButton.Start]),
            new(Confirm, [Key.Enter], []),
            new(Back, [Key.Backspace], [GamepadButton.B]),
            new(Siren, [Key.Q], []),
            new(Music, [Key.M], []),
        },
    };

    public AxisBinding? FindAxis(string name)
    {
        foreach (var a in Axes) if (a.Name == name) return a;
        return null;
    }

    public ActionBinding? FindAction(string name)
    {
        foreach (var a in Actions) if (a.Name == name) return a;
        return null;
    }

    /// <summary>The label of the action's first key, or null for an unknown action or one without keys.</summary>
    public string? LabelFor(string action) =>
        FindAction(action) is { Keys.Length: > 0 } a ? KeyNames.Label(a.Keys[0]) : null;
}

namespace RescueHero.Engine;

/// <summary>Which part of a two-axis source (gamepad stick, pointer drag) feeds a named axis.</summary>
public enum AxisComponent { None, X, Y }

/// <summary>Mouse inputs an action can be bound to besides keys and gamepad buttons: one wheel notch presses it.</summary>
public enum MouseInput { WheelUp, WheelDown }

/// <summary>
/// Bindings that are live at the same time: driving and walking in play, moving the focus on the
/// menus and panels. A key may serve one binding of each group, never two of the same group.
/// </summary>
public enum BindingGroup { Play, Menus }

/// <summary>A named axis: keys for −1 and +1, and optionally a stick or pointer-drag component.</summary>
public sealed record AxisBinding(string Name, Key[] Negative, Key[] Positive,
    AxisComponent Stick = AxisComponent.None, AxisComponent Drag = AxisComponent.None);

/// <summary>A named action pressed by any of its keys, gamepad buttons or mouse inputs; on-screen controls name it as their shortcut.</summary>
public sealed record ActionBinding(string Name, Key[] Keys, GamepadButton[] Buttons, BindingGroup Group = BindingGroup.Play,
    MouseInput[]? Mouse = null)
{
    public MouseInput[] Mouse { get; init; } = Mouse ?? [];
}

/// <summary>
/// The one table of key, gamepad and mouse bindings. Play: WASD/arrows and the left stick move
/// ("Horizontal", "Vertical"), a pointer drag outside the controls orbits ("Mouse X", "Mouse Y"), E or
/// Space is the action button, F the fly toggle, Esc pause; on the stunt tracks R respawns, C swings the
/// camera back and M changes the music; Q is the rescue vehicle's siren, O opens the objectives. Menus: arrows, the d-pad and the stick move
/// the focus, Tab walks it (Shift+Tab back), Enter or A presses the focused control, Esc, Backspace or B
/// goes back, Page Up/Down, the shoulder buttons and the mouse wheel scroll a list. On-screen buttons name
/// an action as their <see cref="PressControl.Shortcut"/> and show its key from here.
/// </summary>
public sealed partial class InputBindings
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";

    public const string Action = "Action";
    public const string Fly = "Fly";
    public const string Pause = "Pause";
    public const string Respawn = "Respawn";
    public const string ReverseCamera = "ReverseCamera";
    public const string Music = "Music";
    public const string Confirm = "Confirm";
    public const string Back = "Back";
    public const string Siren = "Siren";
    public const string Objectives = "Objectives";
    public const string FocusUp = "FocusUp";
    public const string FocusDown = "FocusDown";
    public const string FocusLeft = "FocusLeft";
    public const string FocusRight = "FocusRight";
    public const string FocusNext = "FocusNext";
    public const string ScrollLeft = "ScrollLeft";
    public const string ScrollRight = "ScrollRight";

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
            new(Respawn, [Key.R], []),
            new(ReverseCamera, [Key.C], []),
            new(Music, [Key.M], []),
            new(Siren, [Key.Q], []),
            new(Objectives, [Key.O], []),
            new(Confirm, [Key.Enter], [GamepadButton.A], BindingGroup.Menus),
            new(Back, [Key.Escape, Key.Backspace], [GamepadButton.B], BindingGroup.Menus),
            new(FocusUp, [Key.Up], [GamepadButton.DPadUp], BindingGroup.Menus),
            new(FocusDown, [Key.Down], [GamepadButton.DPadDown], BindingGroup.Menus),
            new(FocusLeft, [Key.Left], [GamepadButton.DPadLeft], BindingGroup.Menus),
            new(FocusRight, [Key.Right], [GamepadButton.DPadRight], BindingGroup.Menus),
            new(FocusNext, [Key.Tab], [], BindingGroup.Menus),
            new(ScrollLeft, [Key.PageUp], [GamepadButton.LB], BindingGroup.Menus, [MouseInput.WheelUp]),
            new(ScrollRight, [Key.PageDown], [GamepadButton.RB], BindingGroup.Menus, [MouseInput.WheelDown]),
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

    /// <summary>The label of the action's first gamepad button, or null when it has none.</summary>
    public string? GamepadLabelFor(string action) =>
        FindAction(action) is { Buttons.Length: > 0 } a ? KeyNames.Label(a.Buttons[0]) : null;
}

using System.Numerics;

namespace RescueHero.Engine;

/// <summary>
/// The world's input state. The host writes raw levels whenever it likes (usually once per frame
/// before <see cref="World.Tick"/>): <see cref="SetKey"/>, <see cref="SetPointer"/>,
/// <see cref="SetGamepadStick"/>, <see cref="SetGamepadButton"/>; a level stays until it is set
/// again. The tick turns them into this frame's down / pressed / released states and named axes,
/// then routes the pointer and the shortcut keys to the on-screen controls. Everything runs on
/// real time, so menus work at time scale 0.
/// </summary>
public sealed partial class Input
{
    /// <summary>Stick values below this magnitude read as rest.</summary>
    public const float StickDeadZone = 0.15f;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int PadCount = Enum.GetValues<GamepadButton>().Length;

    private readonly EdgeSet _keys = new(KeyCount);
    private readonly EdgeSet _pad = new(PadCount);
    private readonly EdgeSet _pointer = new(1);
    private readonly EdgeSet _wheel = new(2);
    private int _wheelNotches;
    private Vector2 _rawPointerPosition, _pointerPosition, _pointerDelta;
    private Vector2 _rawStick, _stick;

    public InputBindings Bindings { get; set; } = InputBindings.CreateDefault();

    // ----- written by the host -----

    public void SetKey(Key key, bool down) => _keys.Set((int)key, down);

    /// <summary>The pointer's button and position, already mapped into canvas units (see <see cref="CanvasFit"/>).</summary>
    public void SetPointer(bool down, Vector2 canvasPosition)
    {
        _rawPointerPosition = canvasPosition;
        _pointer.Set(0, down);
    }

    /// <summary>The left stick, each axis −1..1 with +Y pushed away from the player (up).</summary>
    public void SetGamepadStick(Vector2 leftStick) => _rawStick = leftStick;

    public void SetGamepadButton(GamepadButton button, bool down) => _pad.Set((int)button, down);

    /// <summary>Mouse wheel movement since the last call, in notches (+ away from the player).</summary>
    public void AddWheel(float notches)
    {
        if (notches != 0f) _wheelNotches += Math.Sign(notches) * Math.Max(1, (int)MathF.Round(MathF.Abs(notches)));
    }

    // ----- read by the game -----

    public bool IsKeyDown(Key key) => _keys.Down((int)key);
    public bool WasKeyPressed(Key key) => _keys.Pressed((int)key);
    public bool WasKeyReleased(Key key) => _keys.Released((int)key);

    public bool IsGamepadButtonDown(GamepadButton b) => _pad.Down((int)b);
    public bool WasGamepadButtonPressed(GamepadButton b) => _pad.Pressed((int)b);
    public bool WasGamepadButtonReleased(GamepadButton b) => _pad.Released((int)b);

    private Action<Key>? _keyCapture;

    /// <summary>
    /// Hands the next key pressed to <paramref name="onKey"/> instead of the screen (choosing a key for a
    /// binding): until then, and for that key, no shortcut fires and the focus stays put.
    /// </summary>
    public void CaptureNextKey(Action<Key> onKey) => _keyCapture = onKey;

    public void CancelKeyCapture() => _keyCapture = null;

    public bool CapturingKey => _keyCapture is not null;

    /// <summary>Gives this frame's first pressed key to a pending capture; whether a capture is pending (or was just served).</summary>
    internal bool ServeKeyCapture()
    {
        if (_keyCapture is not { } capture) return false;
        foreach (var key in Enum.GetValues<Key>())
        {
            if (!_keys.Pressed((int)key)) continue;
            _keyCapture = null;
            _captured.Add(key);
            capture(key);
            break;
        }
        return true;
    }

    /// <summary>Keys given to a capture: they reach no action until let go.</summary>
    private readonly HashSet<Key> _captured = new();

    /// <summary>The player's last key or gamepad button came from the gamepad: key badges show its buttons.</summary>
    public bool GamepadInUse { get; private set; }

    /// <summary>
    /// The player's last input came from the pointer (a press, or the mouse moved), not from keys or the gamepad:
    /// the touch stick and pads are shown. True until a key or a gamepad button is used.
    /// </summary>
    public bool PointerInUse { get; private set; } = true;

    /// <summary>
    /// A bot plays in the player's place (the demo, an autoplay run): its stick and presses choose no device, and
    /// the badges show the keys, as a fresh player sees them.
    /// </summary>
    public bool Piloted
    {
        get => _piloted;
        set
        {
            _piloted = value;
            if (value) (GamepadInUse, PointerInUse) = (false, false);
        }
    }

    private bool _piloted;

    /// <summary>Which device the badges and touch controls follow now; set back by whoever played in the player's place.</summary>
    public InputDevice Device
    {
        get => new(GamepadInUse, PointerInUse);
        set => (GamepadInUse, PointerInUse) = (value.Gamepad, value.Pointer);
    }

    /// <summary>Pointer travel in a frame, in canvas units, that counts as the player taking the mouse.</summary>
    public const float PointerMoveInUse = 6f;

    /// <summary>The movement slot whose badge stands for the whole stick on the gamepad (one badge, not one a direction).</summary>
    public const string StickHintSlot = InputBindings.Vertical + "+";

    /// <summary>
    /// What a badge shows for a binding slot on the device in use: its first key, or on the gamepad the slot's
    /// button ("Stick" on the forward slot alone, the stick doing all four directions); null when it has none.
    /// </summary>
    public string? SlotLabel(string slotId)
    {
        if (GamepadInUse)
            return Bindings.FindAction(slotId) is { } a ? Bindings.GamepadLabelFor(a.Name) : slotId == StickHintSlot ? "Stick" : null;
        return Bindings.KeysOf(slotId) is { Length: > 0 } keys ? KeyNames.Label(keys[0]) : null;
    }

    /// <summary>
    /// What a control's badge shows for an action on the device in use: its gamepad button or its key, never one
    /// from the other device (an action with no button shows no badge on the gamepad).
    /// </summary>
    public string? LabelFor(string action) =>
        GamepadInUse ? Bindings.GamepadLabelFor(action) : Bindings.LabelFor(action);

    /// <summary>The left stick after the dead zone.</summary>
    public Vector2 GamepadStick => _stick;

    public PointerState Pointer => new(_pointer.Down(0), _pointer.Pressed(0), _pointer.Released(0),
        _pointerPosition, _pointerDelta, PointerPressedOnUi);

    /// <summary>Set by the UI router on each press: it landed on a control or a blocking panel.</summary>
    internal bool PointerPressedOnUi { get; set; }

    /// <summary>Any key or gamepad button of the action is down.</summary>
    public bool IsActionDown(string action) => Bindings.FindAction(action) is { } a && AnyDown(a, now: true);
    public bool WasActionPressed(string action) => Bindings.FindAction(action) is { } a && AnyDown(a, now: true) && !AnyDown(a, now: false);
    public bool WasActionReleased(string action) => Bindings.FindAction(action) is { } a && !AnyDown(a, now: true) && AnyDown(a, now: false);

    /// <summary>
    /// Adds to <paramref name="into"/> what went down this frame among the action's inputs, each as one number
    /// (keys, then gamepad buttons, then wheel directions), so the router can let one press serve one control.
    /// </summary>
    internal void NewlyPressed(ActionBinding a, List<int> into)
    {
        foreach (var k in a.Keys) if (!_captured.Contains(k) && _keys.Pressed((int)k)) into.Add((int)k);
        foreach (var b in a.Buttons) if (_pad.Pressed((int)b)) into.Add(KeyCount + (int)b);
        foreach (var m in a.Mouse) if (_wheel.Pressed((int)m)) into.Add(KeyCount + PadCount + (int)m);
    }

    private bool AnyDown(ActionBinding a, bool now)
    {
        foreach (var k in a.Keys) if (!_captured.Contains(k) && (now ? _keys.Down((int)k) : _keys.WasDown((int)k))) return true;
        foreach (var b in a.Buttons) if (now ? _pad.Down((int)b) : _pad.WasDown((int)b)) return true;
        foreach (var m in a.Mouse) if (now ? _wheel.Down((int)m) : _wheel.WasDown((int)m)) return true;
        return false;
    }

    private Predicate<Key>? _released;

    /// <summary>Start of the tick: this frame's edges, pointer movement, stick and smoothed key axes.</summary>
    internal void Update(float realDelta)
    {
        _keys.Update();
        _pad.Update();
        _pointer.Update();
        // The predicate is made once: a lambda here would cost a delegate every tick.
        if (_captured.Count > 0) _captured.RemoveWhere(_released ??= k => !_keys.Down((int)k) && !_keys.WasDown((int)k));
        UpdateWheel();
        if (!_piloted) FollowDevice();
        _pointerDelta = _pointer.Down(0) && _pointer.WasDown(0) ? _rawPointerPosition - _pointerPosition : Vector2.Zero;
        _pointerPosition = _rawPointerPosition;
        _stick = _rawStick.Length() < StickDeadZone ? Vector2.Zero : ClampLength(_rawStick);
        SmoothKeyAxes(realDelta);
    }

    /// <summary>The device the player touched last this frame is the one the badges and touch controls follow.</summary>
    private void FollowDevice()
    {
        if (_keys.AnyPressed()) (GamepadInUse, PointerInUse) = (false, false);
        if (_pad.AnyPressed() || _rawStick.Length() >= 0.5f) (GamepadInUse, PointerInUse) = (true, false);
        if (_pointer.Pressed(0) || Vector2.Distance(_rawPointerPosition, _pointerPosition) >= PointerMoveInUse) PointerInUse = true;
    }

    /// <summary>Each notch presses its wheel direction for one frame; notches in a row are a frame apart, so each counts.</summary>
    private void UpdateWheel()
    {
        var up = (int)MouseInput.WheelUp;
        var down = (int)MouseInput.WheelDown;
        bool wasDown = _wheel.Down(up) || _wheel.Down(down);
        bool pressUp = !wasDown && _wheelNotches > 0, pressDown = !wasDown && _wheelNotches < 0;
        if (pressUp) _wheelNotches--;
        if (pressDown) _wheelNotches++;
        _wheel.Set(up, pressUp);
        _wheel.Set(down, pressDown);
        _wheel.Update();
    }

    private static Vector2 ClampLength(Vector2 v) => v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;
}

using System.Numerics;

namespace RescueHero.Engine;

public sealed partial class Input
{
    /// <summary>Units per second a key axis moves towards the pressed direction.</summary>
    public const float KeyAxisSensitivity = 3f;
    /// <summary>Units per second a key axis falls back to 0 once its keys are let go.</summary>
    public const float KeyAxisGravity = 3f;
    /// <summary>"Mouse X"/"Mouse Y" per canvas unit of pointer movement in a frame.</summary>
    public const float DragAxisScale = 0.1f;

    private readonly Dictionary<string, float> _smoothed = new();
    private readonly List<IOnScreenStick> _joysticks = new();
    private readonly List<IOnScreenButton> _touchButtons = new();
    private readonly HashSet<string> _buttonsDown = new(), _buttonsWereDown = new();

    /// <summary>
    /// A named axis, −1..1 (drag axes are unbounded): the strongest of its keys (smoothed), the
    /// gamepad stick, the pointer drag and every on-screen joystick feeding it. Unknown names read 0.
    /// </summary>
    public float GetAxis(string name) => Axis(name, raw: false);

    /// <summary>As <see cref="GetAxis"/>, with keys read as −1, 0 or 1 without smoothing.</summary>
    public float GetAxisRaw(string name) => Axis(name, raw: true);

    /// <summary>
    /// A touch button with that <see cref="IOnScreenButton.ButtonName"/> is held on screen (by the
    /// pointer or its shortcut key) and its press binding is on.
    /// </summary>
    public bool GetButton(string name)
    {
        foreach (var b in _touchButtons)
            if (b.ButtonName == name && b.Feeds) return true;
        return false;
    }

    public bool GetButtonDown(string name) => _buttonsDown.Contains(name) && !_buttonsWereDown.Contains(name);
    public bool GetButtonUp(string name) => !_buttonsDown.Contains(name) && _buttonsWereDown.Contains(name);

    private float Axis(string name, bool raw)
    {
        float v = 0f;
        if (Bindings.FindAxis(name) is { } b)
        {
            v = KeyAxis(b, raw);
            v = Strongest(v, Component(_stick, b.Stick));
            if (b.Drag != AxisComponent.None && _pointer.Down(0) && !PointerPressedOnUi)
                v = Strongest(v, Component(new Vector2(_pointerDelta.X, -_pointerDelta.Y) * DragAxisScale, b.Drag));
        }
        foreach (var j in _joysticks)
        {
            if (j.AxisX != name && j.AxisY != name) continue;
            var out2 = j.Output(this, raw);
            if (j.AxisX == name) v = Strongest(v, out2.X);
            if (j.AxisY == name) v = Strongest(v, out2.Y);
        }
        return v;
    }

    /// <summary>Keys and stick of "Horizontal" and "Vertical", for joysticks that follow the keys.</summary>
    internal Vector2 MoveKeys(bool raw)
    {
        float x = Bindings.FindAxis(InputBindings.Horizontal) is { } h ? Strongest(KeyAxis(h, raw), Component(_stick, h.Stick)) : 0f;
        float y = Bindings.FindAxis(InputBindings.Vertical) is { } v ? Strongest(KeyAxis(v, raw), Component(_stick, v.Stick)) : 0f;
        return new Vector2(x, y);
    }

    private float KeyAxis(AxisBinding b, bool raw) => raw ? KeyTarget(b) : _smoothed.GetValueOrDefault(b.Name);

    private float KeyTarget(AxisBinding b)
    {
        float t = 0f;
        foreach (var k in b.Positive) if (_keys.Down((int)k)) { t += 1f; break; }
        foreach (var k in b.Negative) if (_keys.Down((int)k)) { t -= 1f; break; }
        return t;
    }

    private void SmoothKeyAxes(float dt)
    {
        foreach (var b in Bindings.Axes)
        {
            if (b.Positive.Length == 0 && b.Negative.Length == 0) continue;
            float target = KeyTarget(b);
            float v = _smoothed.GetValueOrDefault(b.Name);
            if (target != 0f)
            {
                if (v * target < 0f) v = 0f; // reversing snaps through the middle
                v = Interpolation.MoveTowards(v, target, KeyAxisSensitivity * dt);
            }
            else v = Interpolation.MoveTowards(v, 0f, KeyAxisGravity * dt);
            _smoothed[b.Name] = v;
        }
    }

    /// <summary>The UI router lists the joysticks and touch buttons on screen this frame: clear, then add each.</summary>
    internal void ClearOnScreenControls()
    {
        _joysticks.Clear();
        _touchButtons.Clear();
    }

    internal void AddOnScreenControl(object control)
    {
        if (control is IOnScreenStick j) _joysticks.Add(j);
        else if (control is IOnScreenButton b) _touchButtons.Add(b);
    }

    /// <summary>End of routing: which named buttons are held, for the pressed and released edges.</summary>
    internal void SnapshotButtons()
    {
        _buttonsWereDown.Clear();
        _buttonsWereDown.UnionWith(_buttonsDown);
        _buttonsDown.Clear();
        foreach (var b in _touchButtons)
            if (b.Feeds) _buttonsDown.Add(b.ButtonName);
    }

    private static float Component(Vector2 v, AxisComponent c) => c switch
    {
        AxisComponent.X => v.X,
        AxisComponent.Y => v.Y,
        _ => 0f,
    };

    private static float Strongest(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;
}

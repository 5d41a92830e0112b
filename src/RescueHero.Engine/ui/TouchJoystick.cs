using System.Numerics;

namespace RescueHero.Engine;

/// <summary>
/// An on-screen circular pad. While the pointer holds it, the knob's offset from the centre,
/// −1..1 on each axis with +Y up, feeds the named axes <see cref="AxisX"/> and <see cref="AxisY"/>.
/// With <see cref="FollowKeys"/> the movement keys and the gamepad stick move the knob while the
/// pointer does not, so keys steer whatever axes this joystick feeds. A joystick feeds nothing
/// while its <see cref="StateBindingEnabled"/> is off or its object is hidden, or under a modal panel (the
/// pause panel): keys held there move neither the knob nor the axes.
/// </summary>
public sealed class TouchJoystick : UiControl, IOnScreenStick
{
    public string AxisX = InputBindings.Horizontal;
    public string AxisY = InputBindings.Vertical;
    public bool StateBindingEnabled = true;
    public bool FollowKeys = true;

    [NonSerialized] private bool _held;
    [NonSerialized] private Vector2 _knob;

    public bool IsHeld => _held;

    /// <summary>Feeding its axes now: on screen, enabled and bound.</summary>
    public bool Feeds => IsActiveAndEnabled && StateBindingEnabled;

    /// <summary>What the joystick feeds this frame (zero when it feeds nothing); the renderer draws the knob here.</summary>
    public Vector2 Value => World is { } w ? Output(w.Input, raw: false) : Vector2.Zero;

    public override bool AcceptsPointer => Feeds;
    internal override bool KeepsPress => Feeds;

    string IOnScreenStick.AxisX => AxisX;
    string IOnScreenStick.AxisY => AxisY;
    Vector2 IOnScreenStick.Output(Input input, bool raw) => Output(input, raw);

    internal Vector2 Output(Input input, bool raw)
    {
        if (!Feeds || UnderModal) return Vector2.Zero;
        if (_held) return _knob;
        return FollowKeys ? input.MoveKeys(raw) : Vector2.Zero;
    }

    /// <summary>Only the round pad, not the corners of its rectangle, takes the pointer.</summary>
    internal override bool Hit(UiRectangle rect, Vector2 point)
    {
        if (rect.Width <= 0f || rect.Height <= 0f) return false;
        var d = (point - rect.Center) / (rect.Size * 0.5f);
        return d.LengthSquared() <= 1f;
    }

    internal override void PointerDown(Vector2 point, UiRectangle rect)
    {
        _held = true;
        PointerDrag(point, rect);
    }

    internal override void PointerDrag(Vector2 point, UiRectangle rect)
    {
        float radius = MathF.Min(rect.Width, rect.Height) * 0.5f;
        if (radius <= 0f) return;
        var d = (point - rect.Center) / radius;
        if (d.LengthSquared() > 1f) d = Vector2.Normalize(d);
        _knob = new Vector2(d.X, -d.Y);
    }

    internal override void PointerUp(bool over) => CancelPress();

    internal override void CancelPress()
    {
        _held = false;
        _knob = Vector2.Zero;
    }
}

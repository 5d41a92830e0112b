using System.Numerics;

namespace RescueHero.Engine;

/// <summary>
/// A control pressed and released as a whole: press handlers run on the press, release handlers
/// on every release, and subclasses may add a click for a release over the control. The keys of
/// the binding table's action named by <see cref="Shortcut"/> press it too while it is on screen.
/// </summary>
public abstract class PressControl : UiControl
{
    [NonSerialized] private bool _pressed;

    public UiEvent OnPress = new();
    public UiEvent OnRelease = new();
    /// <summary>An action of <see cref="InputBindings"/> (e.g. "Action") whose keys press this control.</summary>
    public string? Shortcut;
    /// <summary>
    /// A binding slot (<see cref="InputBindings.Slots"/>) whose key does what this control does without being
    /// its shortcut, such as a drive pad's "Vertical+": its badge shows that key as the player bound it.
    /// </summary>
    public string? HintSlot;

    /// <summary>Held down by the pointer or by its shortcut key.</summary>
    public bool IsPressed => _pressed;

    /// <summary>
    /// The key name the renderer shows on the control, or null: the Confirm key (Enter, or A on the gamepad)
    /// on the focused control, else the key that reaches it through its shortcut or hint slot now (none under a modal panel).
    /// </summary>
    public string? KeyHint
    {
        get
        {
            if (World is not { } world) return null;
            if (HintSlot is not null) return UnderModal ? null : world.Input.SlotLabel(HintSlot);
            if (world.Focus.Focused == this) return world.Input.LabelFor(InputBindings.Confirm);
            return Shortcut is null or InputBindings.Confirm ? null : world.BadgeFor(this);
        }
    }

    internal void Press()
    {
        if (_pressed) return;
        _pressed = true;
        OnPress.Invoke(this, "press");
        World?.RaiseControlPressed(this);
    }

    internal void Release(bool over)
    {
        if (!_pressed) return;
        _pressed = false;
        OnRelease.Invoke(this, "release");
        if (over) Clicked();
    }

    /// <summary>A release over the control.</summary>
    protected virtual void Clicked() { }

    internal override void PointerDown(Vector2 point, UiRectangle rect) => Press();
    internal override void PointerUp(bool over) => Release(over);
    internal override void CancelPress() => _pressed = false;
}

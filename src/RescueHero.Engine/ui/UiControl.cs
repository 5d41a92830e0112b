using System.Numerics;

namespace RescueHero.Engine;

/// <summary>
/// A UI element the pointer can press: buttons, sliders, touch joysticks and touch buttons. The
/// world's UI router hands each press to the topmost control under the pointer and keeps feeding
/// that control until the pointer is released or the control can no longer hold the press.
/// </summary>
public abstract class UiControl : Behaviour
{
    /// <summary>
    /// Where Tab takes the focus: controls of a lower group come first, and within a group in reading order.
    /// A panel in columns numbers them, so Tab walks one column before the next, as the eye does.
    /// </summary>
    public int TabGroup;

    [NonSerialized] private bool _underModal;

    /// <summary>Under a modal panel this frame (set by the UI router): no key reaches it.</summary>
    public bool UnderModal { get => _underModal; internal set => _underModal = value; }

    /// <summary>Takes a new press now (active, enabled, interactable or bound).</summary>
    public abstract bool AcceptsPointer { get; }

    /// <summary>Keeps a press it already holds; once false the press is dropped with no handlers.</summary>
    internal virtual bool KeepsPress => IsActiveAndEnabled;

    internal virtual bool Hit(UiRectangle rect, Vector2 point) => rect.Contains(point);

    internal abstract void PointerDown(Vector2 point, UiRectangle rect);
    internal virtual void PointerDrag(Vector2 point, UiRectangle rect) { }
    /// <summary>The press ends; <paramref name="over"/> when it ends over this control.</summary>
    internal abstract void PointerUp(bool over);
    /// <summary>The press is lost (hidden, disabled, unbound): state resets, no handler runs.</summary>
    internal abstract void CancelPress();

    protected internal override void OnBecameInactive() => CancelPress();
}

namespace RescueHero.Engine;

/// <summary>
/// Hands the pointer and the shortcut keys to the on-screen controls at the start of each tick,
/// using the layout the player saw last frame. A press goes to the topmost control (or blocking
/// panel) under the pointer and stays with that control until release; a release over the same
/// control clicks it. A shortcut key presses the topmost control on screen naming its action and
/// its release clicks it. A control that is hidden, disabled or unbound while held loses the
/// press without handlers.
/// </summary>
internal sealed class UiRouter
{
    private readonly List<UiElement> _elements = new();
    private readonly Dictionary<string, PressControl> _keyHeld = new();
    private readonly List<string> _lost = new();
    private UiControl? _pointerControl;

    public void Route(World world)
    {
        var input = world.Input;
        UiLayout.Collect(world, _elements);
        input.ClearOnScreenControls();
        foreach (var e in _elements)
            if (e.Control is { } control) input.AddOnScreenControl(control);
        DropLostPresses();
        RoutePointer(input);
        RouteShortcuts(input);
        input.SnapshotButtons();
    }

    private void DropLostPresses()
    {
        if (_pointerControl is { } c && !StillHolds(c))
        {
            c.CancelPress();
            _pointerControl = null;
        }
        if (_keyHeld.Count == 0) return;
        _lost.Clear();
        foreach (var (action, held) in _keyHeld)
            if (!StillHolds(held)) _lost.Add(action);
        foreach (var action in _lost)
        {
            _keyHeld.Remove(action, out var held);
            held!.CancelPress();
        }
    }

    private bool StillHolds(UiControl c) => c.Exists && c.KeepsPress && IndexOf(c) >= 0;

    private void RoutePointer(Input input)
    {
        var p = input.Pointer;
        if (_pointerControl is { } held)
        {
            if (p.IsDown) held.PointerDrag(p.Position, _elements[IndexOf(held)].Rect);
            else if (p.WasReleased)
            {
                _pointerControl = null;
                held.PointerUp(over: UiLayout.HitTest(_elements, p.Position)?.Control == held);
            }
        }
        if (!p.WasPressed) return;

        var hit = UiLayout.HitTest(_elements, p.Position);
        input.PointerPressedOnUi = hit is not null;
        if (hit?.Control is { AcceptsPointer: true } c && c is not PressControl { IsPressed: true })
        {
            _pointerControl = c;
            c.PointerDown(p.Position, hit.Value.Rect);
        }
    }

    private void RouteShortcuts(Input input)
    {
        foreach (var action in input.Bindings.Actions)
        {
            string name = action.Name;
            if (input.WasActionReleased(name) && _keyHeld.Remove(name, out var held)) held.Release(over: true);
            if (!input.WasActionPressed(name) || _keyHeld.ContainsKey(name)) continue;
            if (TopmostWithShortcut(name) is { } target)
            {
                _keyHeld[name] = target;
                target.Press();
            }
        }
    }

    private PressControl? TopmostWithShortcut(string action)
    {
        for (int i = _elements.Count - 1; i >= 0; i--)
            if (_elements[i].Control is PressControl { AcceptsPointer: true, IsPressed: false } c && c.Shortcut == action) return c;
        return null;
    }

    private int IndexOf(UiControl c)
    {
        for (int i = 0; i < _elements.Count; i++) if (_elements[i].Control == c) return i;
        return -1;
    }
}

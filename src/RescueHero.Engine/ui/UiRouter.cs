using System.Numerics;
using RescueHero.Engine.Services;

namespace RescueHero.Engine;

/// <summary>
/// Hands the pointer and the keys to the on-screen controls at the start of each tick, using the layout
/// the player saw last frame. A press belongs to the control it began on: it goes to the topmost control
/// (or blocking panel) under the pointer and stays with that control until release; a release over the
/// same control clicks it, and the second press of a double click stays with that control too
/// (<see cref="ClickGuard"/>). A press on a scrolling list's control that turns into a drag is handed to
/// the list. Shortcut keys press the topmost control on screen naming their action, and Enter or A the
/// focused one (<see cref="UiFocus"/>); only controls above the last modal layer take keys, and while a
/// full-screen ad is open nothing takes input. A control that is hidden, disabled or unbound while held
/// loses the press without handlers.
/// </summary>
internal sealed class UiRouter
{
    private readonly List<UiElement> _elements = new();
    private readonly Dictionary<string, PressControl> _keyHeld = new();
    private readonly List<string> _lost = new();
    private readonly ClickGuard _guard = new();
    private UiControl? _pointerControl;
    private Vector2 _pressStart;
    private float _clock;

    public UiFocus Focus { get; } = new();

    public void Route(World world, float realDelta)
    {
        _clock += realDelta;
        var input = world.Input;
        UiLayout.Collect(world, _elements);
        input.ClearOnScreenControls();
        foreach (var e in _elements)
            if (e.Control is { } control) input.AddOnScreenControl(control);
        int floor = UiLayout.InputFloor(_elements);
        for (int i = 0; i < _elements.Count; i++)
            if (_elements[i].Control is { } c) c.UnderModal = i <= floor;
        DropLostPresses(floor);
        FindBadges(input, floor);
        if (Advertising.Of(world) is { InterstitialOpen: true })
        {
            DropAllPresses();
            input.PointerPressedOnUi = true;
        }
        else
        {
            RoutePointer(input);
            if (!input.ServeKeyCapture())
            {
                Focus.Update(_elements, floor, input, realDelta);
                RevealFocus();
                RouteShortcuts(input, floor);
            }
        }
        input.SnapshotButtons();
    }

    private void DropLostPresses(int floor)
    {
        if (_pointerControl is { } c && !StillHolds(c, -1))
        {
            c.CancelPress();
            _pointerControl = null;
        }
        if (_keyHeld.Count == 0) return;
        _lost.Clear();
        foreach (var (action, held) in _keyHeld)
            if (!StillHolds(held, floor)) _lost.Add(action);
        foreach (var action in _lost)
        {
            _keyHeld.Remove(action, out var held);
            held!.CancelPress();
        }
    }

    private void DropAllPresses()
    {
        _pointerControl?.CancelPress();
        _pointerControl = null;
        foreach (var held in _keyHeld.Values) held.CancelPress();
        _keyHeld.Clear();
    }

    private bool StillHolds(UiControl c, int floor) => c.Exists && c.KeepsPress && IndexOf(c) > floor;

    private void RoutePointer(Input input)
    {
        var p = input.Pointer;
        if (_pointerControl is { } held)
        {
            if (p.IsDown) Drag(held, p.Position);
            else if (p.WasReleased)
            {
                _pointerControl = null;
                bool over = UiLayout.HitTest(_elements, p.Position)?.Control == held;
                if (over && held is Button) _guard.Clicked(held, _clock, p.Position);
                held.PointerUp(over);
            }
        }
        if (!p.WasPressed) return;

        Focus.Hide();
        var hit = UiLayout.HitTest(_elements, p.Position);
        input.PointerPressedOnUi = hit is not null;
        var target = hit?.Control is { AcceptsPointer: true } c && c is not PressControl { IsPressed: true } ? c : null;
        if (_guard.Swallows(_clock, p.Position, target))
        {
            input.PointerPressedOnUi = true;
            return;
        }
        if (target is null) return;
        _pointerControl = target;
        _pressStart = p.Position;
        target.PointerDown(p.Position, hit!.Value.Rect);
    }

    /// <summary>Feeds the held control; a press on a list's control that moves far enough becomes the list's drag.</summary>
    private void Drag(UiControl held, Vector2 point)
    {
        if (held is not ScrollArea && MathF.Abs(point.X - _pressStart.X) >= ScrollArea.DragThreshold && AreaHolding(held) is { } area)
        {
            held.CancelPress();
            _pointerControl = area;
            area.BeginDrag(_pressStart.X);
            held = area;
        }
        held.PointerDrag(point, _elements[IndexOf(held)].Rect);
    }

    private ScrollArea? AreaHolding(UiControl control)
    {
        foreach (var e in _elements)
            if (e.Control is ScrollArea { AcceptsPointer: true } area && area.Holds(control.SceneObject)) return area;
        return null;
    }

    private void RevealFocus()
    {
        if (!Focus.Visible || Focus.FocusedElement is not { } focused || AreaHolding(focused.Control!) is not { } area) return;
        area.Reveal(focused.Rect, _elements[IndexOf(area)].Rect);
    }

    /// <summary>
    /// Actions in the table's order (play before menus). One key press serves one control: Esc that pressed the
    /// pause button does not also press a back control on the same screen. On a modal panel with no back
    /// control, the back keys move the focus to the panel's first choice and press nothing. The walk goes over
    /// the table as it stood when it began: a control it presses may change the keys ("Reset keys", a new key
    /// for a slot), and the change is seen from the next frame on.
    /// </summary>
    private void RouteShortcuts(Input input, int floor)
    {
        _used.Clear();
        _walk.Clear();
        _walk.AddRange(input.Bindings.Actions);
        foreach (var action in _walk)
        {
            string name = action.Name;
            if (input.WasActionReleased(name) && _keyHeld.Remove(name, out var held)) held.Release(over: true);
            if (!input.WasActionPressed(name) || _keyHeld.ContainsKey(name)) continue;
            _fresh.Clear();
            input.NewlyPressed(action, _fresh);
            if (_fresh.Count > 0 && _fresh.TrueForAll(_used.Contains)) continue;
            var target = name == InputBindings.Confirm ? FocusedPressControl() : TopmostWithShortcut(name, floor);
            if (target is null && name == InputBindings.Back && floor >= 0)
            {
                // A panel without a way back (a level's outcome) keeps the player: going back only shows
                // its first choice, so a key meant for something else never leaves the level.
                _used.AddRange(_fresh);
                Focus.ShowAtStart();
                continue;
            }
            if (target is null) continue;
            _used.AddRange(_fresh);
            _keyHeld[name] = target;
            target.Press();
        }
    }

    private readonly List<int> _used = new(), _fresh = new();
    private readonly List<ActionBinding> _walk = new();

    /// <summary>
    /// Enter or A: the focused control; with nothing focused yet, the first press shows the focus. A press on
    /// the screen's confirm control, where the unseen focus rests, shows the focus too: the player is on the
    /// keys, so the next screen's first Enter presses its first choice rather than only showing it.
    /// </summary>
    private PressControl? FocusedPressControl()
    {
        if (Focus.Focused is null)
        {
            Focus.Show();
            return null;
        }
        var target = Focus.Focused is PressControl { AcceptsPointer: true, IsPressed: false } c ? c : null;
        if (target is not null) Focus.Show();
        return target;
    }

    private PressControl? TopmostWithShortcut(string action, int floor, bool evenIfHeld = false)
    {
        for (int i = _elements.Count - 1; i > floor; i--)
            if (_elements[i].Control is PressControl { AcceptsPointer: true } c && (evenIfHeld || !c.IsPressed) && c.Shortcut == action) return c;
        return null;
    }

    private readonly Dictionary<PressControl, string> _badges = new();
    private readonly HashSet<int> _claimed = new();

    /// <summary>The key (or gamepad button) badge of a control its shortcut reaches now; null for one it does not.</summary>
    public string? BadgeFor(PressControl control) => _badges.GetValueOrDefault(control);

    /// <summary>
    /// Which key each shortcut control shows: the first of its action's keys that no earlier action with a
    /// control on the same screen takes (Esc on a play screen pauses, so its skip control shows Backspace).
    /// Controls under a modal panel show none: their keys do not reach them.
    /// </summary>
    private void FindBadges(Input input, int floor)
    {
        _badges.Clear();
        _claimed.Clear();
        foreach (var action in input.Bindings.Actions)
        {
            if (action.Name == InputBindings.Confirm || TopmostWithShortcut(action.Name, floor, evenIfHeld: true) is not { } target) continue;
            string? label = null;
            foreach (var k in action.Keys)
                if (_claimed.Add((int)k) && label is null && !input.GamepadInUse) label = KeyNames.Label(k);
            foreach (var b in action.Buttons)
                if (_claimed.Add(1000 + (int)b) && label is null && input.GamepadInUse) label = KeyNames.Label(b);
            label ??= input.LabelFor(action.Name);
            if (label is not null) _badges[target] = label;
        }
    }

    private int IndexOf(UiControl c)
    {
        for (int i = 0; i < _elements.Count; i++) if (_elements[i].Control == c) return i;
        return -1;
    }
}

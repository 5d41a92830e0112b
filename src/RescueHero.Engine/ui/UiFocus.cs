using System.Numerics;

namespace RescueHero.Engine;

/// <summary>
/// The keyboard and gamepad focus: one control of the topmost screen layer (above the last modal panel)
/// that Enter or A presses. Until the player moves it, it rests on the layer's confirm control (the one
/// whose shortcut is Confirm), if any, and is not drawn; the first Tab, arrow, d-pad or stick push shows
/// it where it starts (see <see cref="DefaultControl"/>), later ones move it: Tab in reading order within each
/// <see cref="UiControl.TabGroup"/> (Shift+Tab back), the arrows to the nearest control that
/// way. A focused slider takes left and right as steps of its value. A pointer press hides it again.
/// A screen being played (an on-screen stick, or a control on a play key such as pause) has no focus: its
/// arrows drive. A modal panel over it (the pause panel) has one again.
/// </summary>
public sealed class UiFocus
{
    public const float StickThreshold = 0.5f;
    public const float RepeatDelay = 0.45f;
    public const float RepeatInterval = 0.12f;
    public const float SliderStep = 0.1f;

    private readonly List<UiElement> _candidates = new();
    private Vector2 _heldDirection;
    private float _heldFor, _nextRepeat;

    private UiControl? _focused;

    /// <summary>The focused control, or null (also once it has been destroyed).</summary>
    public UiControl? Focused
    {
        get => _focused is { Exists: true } ? _focused : null;
        private set => _focused = value;
    }

    /// <summary>The player is moving the focus with keys or the gamepad: the window draws it.</summary>
    public bool Visible { get; private set; }

    internal void Hide() => Visible = false;

    /// <summary>Moves the focus to <paramref name="control"/> (a list that slid a page moves it with the page).</summary>
    public void MoveTo(UiControl control) => Focused = control;

    internal void Update(List<UiElement> elements, int floor, Input input, float realDelta)
    {
        _modal = floor >= 0;
        Collect(elements, floor, input.Bindings);
        if (!Visible) Focused = ConfirmControl();
        else if (IndexOf(Focused) < 0) Focused = DefaultControl();
        if (_candidates.Count == 0)
        {
            Focused = null;
            return;
        }

        if (input.WasActionPressed(InputBindings.FocusNext)) Step(input.IsKeyDown(Key.Shift) ? -1 : 1);
        var direction = Direction(input, realDelta);
        if (direction != Vector2.Zero) Move(direction);
    }

    /// <summary>Enter or A with nothing shown yet: shows the focus where it would start.</summary>
    internal void Show()
    {
        Visible = true;
        Focused ??= DefaultControl();
    }

    /// <summary>Shows the focus on the control it starts on, wherever it was.</summary>
    internal void ShowAtStart()
    {
        Visible = true;
        Focused = DefaultControl();
    }

    private bool _modal;

    /// <summary>
    /// Where the focus starts: the confirm control; on a modal panel without one, its way out (the control
    /// that resumes from a pause, else the one that goes back), so a stray Enter quits nothing; else the
    /// control the screen makes throb; else the first in reading order.
    /// </summary>
    private UiControl? DefaultControl() =>
        ConfirmControl() ?? (_modal ? WithShortcut(InputBindings.Pause) ?? WithShortcut(InputBindings.Back) : null)
        ?? PulsingControl() ?? FirstInReadingOrder();

    private UiControl? WithShortcut(string action)
    {
        for (int i = _candidates.Count - 1; i >= 0; i--)
            if (_candidates[i].Control is PressControl c && c.Shortcut == action) return c;
        return null;
    }

    /// <summary>The focused element's rectangle this frame.</summary>
    internal UiElement? FocusedElement => IndexOf(Focused) is var i and >= 0 ? _candidates[i] : null;

    private void Collect(List<UiElement> elements, int floor, InputBindings bindings)
    {
        _candidates.Clear();
        for (int i = floor + 1; i < elements.Count; i++)
        {
            var c = elements[i].Control;
            if (!_modal && IsPlayControl(c, bindings))
            {
                _candidates.Clear();
                return;
            }
            if (c is Button { AcceptsPointer: true } or Slider { AcceptsPointer: true }) _candidates.Add(elements[i]);
        }
    }

    /// <summary>An on-screen stick, or a control pressed by a play key (pause, action, fly): the screen is played, not browsed.</summary>
    private static bool IsPlayControl(UiControl? c, InputBindings bindings) =>
        c is TouchJoystick || (c is PressControl { Shortcut: { } s } && bindings.FindAction(s) is { Group: BindingGroup.Play });

    private void Step(int by)
    {
        if (!Visible)
        {
            Show();
            return;
        }
        var order = _candidates.OrderBy(e => e.Control!.TabGroup).ThenBy(ReadingKey).ToList();
        int at = order.FindIndex(e => e.Control == Focused);
        Focused = order[((at < 0 ? 0 : at + by) % order.Count + order.Count) % order.Count].Control;
    }

    private void Move(Vector2 direction)
    {
        if (!Visible)
        {
            Show();
            return;
        }
        if (Focused is Slider slider && direction.Y == 0f)
        {
            slider.NormalizedValue += SliderStep * direction.X;
            return;
        }
        if (FocusedElement is not { } from) return;
        var c = from.Rect.Center;
        UiControl? best = null;
        float bestScore = float.PositiveInfinity;
        foreach (var e in _candidates)
        {
            if (e.Control == Focused) continue;
            var v = e.Rect.Center - c;
            float along = Vector2.Dot(v, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(v.X * direction.Y - v.Y * direction.X);
            float score = along + 2f * across;
            if (score < bestScore) (best, bestScore) = (e.Control, score);
        }
        if (best is not null) Focused = best;
    }

    /// <summary>This frame's push of the arrows, d-pad or stick: on the press, then repeated while held.</summary>
    private Vector2 Direction(Input input, float realDelta)
    {
        var held = Vector2.Zero;
        if (input.IsActionDown(InputBindings.FocusUp)) held = new Vector2(0f, -1f);
        else if (input.IsActionDown(InputBindings.FocusDown)) held = new Vector2(0f, 1f);
        else if (input.IsActionDown(InputBindings.FocusLeft)) held = new Vector2(-1f, 0f);
        else if (input.IsActionDown(InputBindings.FocusRight)) held = new Vector2(1f, 0f);
        else if (input.GamepadStick.Length() >= StickThreshold)
        {
            var s = input.GamepadStick;
            held = MathF.Abs(s.X) >= MathF.Abs(s.Y) ? new Vector2(MathF.Sign(s.X), 0f) : new Vector2(0f, -MathF.Sign(s.Y));
        }

        if (held != _heldDirection)
        {
            _heldDirection = held;
            _heldFor = 0f;
            _nextRepeat = RepeatDelay;
            return held;
        }
        if (held == Vector2.Zero) return held;
        _heldFor += realDelta;
        if (_heldFor < _nextRepeat) return Vector2.Zero;
        _nextRepeat += RepeatInterval;
        return held;
    }

    private UiControl? ConfirmControl() => WithShortcut(InputBindings.Confirm);

    /// <summary>A control the screen makes throb (the current level): the choice it offers first.</summary>
    private UiControl? PulsingControl()
    {
        foreach (var e in _candidates)
            if (e.Object.GetComponent<ScalePulse>() is { Enabled: true }) return e.Control;
        return null;
    }

    private UiControl? FirstInReadingOrder() => _candidates.Count == 0 ? null : _candidates.MinBy(ReadingKey).Control;

    /// <summary>Rows of 40 canvas units top to bottom, left to right within a row.</summary>
    private static float ReadingKey(UiElement e) => MathF.Floor(e.Rect.Y / 40f) * 100000f + e.Rect.X;

    private int IndexOf(UiControl? c)
    {
        if (c is null) return -1;
        for (int i = 0; i < _candidates.Count; i++) if (_candidates[i].Control == c) return i;
        return -1;
    }
}

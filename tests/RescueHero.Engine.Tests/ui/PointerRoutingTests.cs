/*
 * Checks which UI element a pointer press or shortcut key reaches, and which handlers then run. A
 * test puts buttons on the UiFixture canvas, drives them with PointerDown, PointerMove, PointerUp
 * or Key, and compares the calls noted by the shared UiTarget in _rec. Those fixture methods run a
 * frame after setting the input, so routing has happened by the time they return. The order of the
 * noted calls is part of what is checked, as is what happens when a button is hidden, disabled or
 * covered in mid-press.
 */
using System.Numerics;

namespace RescueHero.Engine.Tests.Ui;

public class PointerRoutingTests
{
    private readonly UiFixture _ui = new();
    private readonly UiTarget _rec;

    /// <summary>
    /// The recorder sits on an object of its own outside the canvas, so hiding or covering a button
    /// does not affect it. xUnit builds the class anew for each test, so the list of calls starts
    /// empty.
    /// </summary>
    public PointerRoutingTests() => _rec = _ui.World.Add(new SceneObject("Rec")).Add(new UiTarget());

    private Button ButtonAt(string name, float x, float y, float w = 100, float h = 100, SceneObject? parent = null)
    {
        // The button notes two entries per click: first the call by name, with the length of its
        // own name as argument, then the code handler. A click on "Over" therefore gives "Level4",
        // "Over", and one on "Under" gives "Level5", "Under".
        var b = new Button { OnClick = { new MethodCall(_rec, "Level", name.Length) } };
        b.OnClick.Add(() => _rec.Calls.Add(name));
        _ui.Add(name, x, y, w, h, parent, new Image(), b);
        return b;
    }

    [Fact]
    public void Topmost_drawn_button_under_the_pointer_wins()
    {
        ButtonAt("Under", 0, 0, 200, 200);
        ButtonAt("Over", 50, 50);
        // (60, 60) lies in both buttons and goes to the one added later; (10, 10) lies in the
        // larger one alone.
        _ui.Click(60, 60);
        _ui.Click(10, 10);
        Assert.Equal(["Level4", "Over", "Level5", "Under"], _rec.Calls);
    }

    public static TheoryData<string, Action<SceneObject, Button>> Ignored => new()
    {
        { "inactive object", (o, _) => o.SetActive(false) },
        { "not interactable", (_, b) => b.Interactable = false },
        { "button behaviour disabled", (_, b) => b.Enabled = false },
    };

    [Theory, MemberData(nameof(Ignored))]
    public void A_button_that_cannot_be_pressed_lets_the_press_through_to_what_is_below(string _, Action<SceneObject, Button> disable)
    {
        ButtonAt("Under", 0, 0, 200, 200);
        var over = ButtonAt("Over", 50, 50);
        // Each row disables the upper button in a different way, and the same click at (60, 60)
        // must then reach the lower one.
        disable(over.SceneObject, over);
        _ui.Click(60, 60);
        Assert.Equal(["Level5", "Under"], _rec.Calls);
    }

    [Fact]
    public void A_blocking_panel_stops_presses_reaching_buttons_below_it()
    {
        ButtonAt("Under", 0, 0, 200, 200);
        _ui.Add("Modal", 0, 0, 1920, 1080, null, new Image { RaycastTarget = true });
        _ui.Add("Decoration", 0, 0, 1920, 1080, null, new Image()); // not a raycast target: no effect
        _ui.Click(60, 60);
        Assert.Empty(_rec.Calls);
        // The panel has no handler, but the press still counts as taken by the UI.
        Assert.True(_ui.Input.Pointer.PressedOnUi);
    }

    [Fact]
    public void Press_then_release_over_the_button_runs_press_release_and_click_in_order()
    {
        var b = new Button
        {
            OnPress = { new MethodCall(_rec, "Down") },
            OnRelease = { new MethodCall(_rec, "Up") },
            OnClick = { new MethodCall(_rec, "Hit") },
        };
        _ui.Add("B", 100, 100, 100, 100, null, b);

        _ui.PointerDown(150, 150);
        Assert.True(b.IsPressed);
        Assert.Equal(["Down"], _rec.Calls);
        // A move of ten units stays inside the button, which spans 100 to 200 on both axes, so the
        // press survives and ends in a click.
        _ui.PointerMove(160, 160);
        _ui.PointerUp(160, 160);
        Assert.False(b.IsPressed);
        Assert.Equal(["Down", "Up", "Hit"], _rec.Calls);
    }

    [Fact]
    public void Releasing_outside_runs_release_but_does_not_click_and_a_press_outside_does_nothing()
    {
        var b = new Button { OnRelease = { new MethodCall(_rec, "Up") }, OnClick = { new MethodCall(_rec, "Hit") } };
        _ui.Add("B", 100, 100, 100, 100, null, b);

        _ui.PointerDown(150, 150);
        _ui.PointerMove(400, 400);
        _ui.PointerUp(400, 400);
        Assert.Equal(["Up"], _rec.Calls);

        // The reverse path: a press that begins on empty canvas does not become the button's when
        // the pointer slides onto it, so the list still holds the one "Up" from before.
        _ui.PointerDown(400, 400);
        _ui.PointerMove(150, 150);
        _ui.PointerUp(150, 150);
        Assert.Equal(["Up"], _rec.Calls);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_other_handlers_and_the_frame_go_on()
    {
        // UnexpectedErrors watches the world from the fixture's constructor on, so a test that
        // provokes errors has to announce them first.
        UnexpectedErrors.Expect(_ui.World);
        var b = new Button { OnClick = { new MethodCall(_rec, "Boom"), new MethodCall(_rec, "Hit") } };
        b.OnClick.Add(() => throw new InvalidOperationException("code handler broke"));
        b.OnClick.Add(() => _rec.Calls.Add("after"));
        _ui.Add("B", 0, 0, 100, 100, null, b);
        var frames = _ui.World.Add(new SceneObject("Counter")).Add(new FrameCounter());

        _ui.Click(50, 50);

        Assert.Equal(["Hit", "after"], _rec.Calls);
        // One error comes from Boom, called by name, and one from the code handler. Both messages
        // contain "handler broke".
        Assert.Equal(2, _ui.World.Log.Errors.Count);
        Assert.Contains(_ui.World.Log.Errors, e => e.Contains("handler broke"));
        // A click is two frames, one for the press and one for the release; the count shows that
        // the frame with the exceptions still reached other behaviours.
        Assert.Equal(2, frames.Steps);
    }

    [Fact]
    public void A_held_button_that_is_hidden_loses_its_press_without_release_or_click()
    {
        var b = new Button { OnRelease = { new MethodCall(_rec, "Up") }, OnClick = { new MethodCall(_rec, "Hit") } };
        var obj = _ui.Add("B", 0, 0, 100, 100, null, b);
        _ui.PointerDown(50, 50);
        obj.SetActive(false);
        // The press ends as soon as the object is hidden, before another frame runs. Showing it
        // again does not revive the press, so the pointer release below finds nothing to finish.
        Assert.False(b.IsPressed);
        _ui.Tick();
        obj.SetActive(true);
        _ui.PointerUp(50, 50);
        Assert.Empty(_rec.Calls);
    }

    [Fact]
    public void A_button_made_non_interactable_while_held_still_releases_but_does_not_click()
    {
        var b = new Button { OnRelease = { new MethodCall(_rec, "Up") }, OnClick = { new MethodCall(_rec, "Hit") } };
        _ui.Add("B", 0, 0, 100, 100, null, b);
        _ui.PointerDown(50, 50);
        b.Interactable = false;
        // The tint follows Interactable at once, without a tick.
        Assert.Equal(b.DisabledTint, b.Tint);
        _ui.PointerUp(50, 50);
        Assert.Equal(["Up"], _rec.Calls);
    }

    [Fact]
    public void A_shortcut_key_presses_the_topmost_visible_button_of_its_action_and_its_release_clicks()
    {
        var lower = new Button { Shortcut = InputBindings.Action, OnClick = { new MethodCall(_rec, "Level", 1) } };
        var upper = new Button
        {
            Shortcut = InputBindings.Action,
            OnPress = { new MethodCall(_rec, "Down") },
            OnClick = { new MethodCall(_rec, "Hit") },
        };
        _ui.Add("Lower", 0, 0, 100, 100, null, lower);
        var upperObj = _ui.Add("Upper", 500, 500, 100, 100, null, upper);
        _ui.Tick();
        // Both buttons have the same shortcut but only the topmost gets the hint, so the badge
        // names the button that the key would really press.
        Assert.Equal(("E", (string?)null), (upper.KeyHint, lower.KeyHint));

        // Space triggers the action as well, although the hint names E.
        _ui.Key(Key.Space, true);
        Assert.True(upper.IsPressed);
        _ui.Key(Key.Space, false);
        Assert.Equal(["Down", "Hit"], _rec.Calls);

        // With the upper button hidden the same action falls to the lower one, whose handler adds
        // "Level1".
        upperObj.SetActive(false);
        _ui.Key(Key.E, true);
        _ui.Key(Key.E, false);
        Assert.Equal(["Down", "Hit", "Level1"], _rec.Calls);
    }

    [Fact]
    public void A_pad_hint_shows_its_slots_key_as_bound_and_the_hint_is_empty_without_a_shortcut()
    {
        var gas = _ui.Add("A", 0, 0, 10, 10, null, new TouchButton { ButtonName = "Gas", HintSlot = InputBindings.Vertical + "+" }).GetComponent<TouchButton>()!;
        var pause = _ui.Add("B", 0, 0, 10, 10, null, new Button { Shortcut = InputBindings.Pause }).GetComponent<Button>()!;
        var none = _ui.Add("C", 0, 0, 10, 10, null, new Button()).GetComponent<Button>()!;
        _ui.Tick();
        Assert.Equal(("W", "Esc", (string?)null), (gas.KeyHint, pause.KeyHint, none.KeyHint));

        // The slot is the axis name plus a sign, so this changes the key for the positive vertical
        // direction alone. The hint picks it up on the next tick.
        Assert.True(_ui.World.Input.Bindings.Rebind(InputBindings.Vertical + "+", Key.I).Done);
        _ui.Tick();
        Assert.Equal("I", gas.KeyHint);
        _ui.World.Input.SetGamepadButton(GamepadButton.A, true);
        _ui.Tick();
        Assert.Equal(("Stick", "Start"), (gas.KeyHint, pause.KeyHint));

        // Under a modal panel no key reaches the pad, so it shows none.
        _ui.Add("Veil", 0, 0, 1920, 1080, null, new Image { RaycastTarget = true });
        _ui.Tick();
        Assert.Null(gas.KeyHint);
    }

    [Fact]
    public void A_copied_button_calls_the_copy_of_its_target_and_keeps_its_settings()
    {
        var template = new SceneObject("Row").With(UiRect.At(UiRect.TopLeft, new(0, 0), new(100, 100)));
        var target = template.Add(new UiTarget());
        // The handler points at the UiTarget on the same object, which is the reference that
        // copying has to redirect.
        template.Add(new Button { Interactable = true, Shortcut = InputBindings.Confirm, OnClick = { new MethodCall(target, "Hit") } });
        // The template is not part of the world and is inactive, so the copy is switched on before
        // it is clicked.
        template.SetActive(false);

        var copy = _ui.World.Instantiate(template, _ui.Canvas);
        copy.SetActive(true);
        _ui.Click(50, 50);

        // A copied button still bound to the template's UiTarget would leave this list empty and
        // fill the other.
        Assert.Equal(["Hit"], copy.GetComponent<UiTarget>()!.Calls);
        Assert.Empty(target.Calls);
        Assert.Equal(InputBindings.Confirm, copy.GetComponent<Button>()!.Shortcut);
    }

    private sealed class FrameCounter : Behaviour
    {
        public int Steps;
        protected internal override void FrameStep() => Steps++;
    }
}

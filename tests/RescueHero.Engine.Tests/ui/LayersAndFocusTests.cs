/*
 * Drives a small interface with simulated pointer, wheel and key input and checks which button
 * answers. Buttons made by ButtonAt add their name to one shared list when clicked, so a test can
 * assert both order and number of clicks. Later additions lie above earlier ones, which the tests
 * use to build layers. Time passes only through the fixture, and tests turn seconds into ticks at
 * 60 a second.
 */
using System.Numerics;

namespace RescueHero.Engine.Tests.Ui;

/// <summary>Which control a press, a key or the focus reaches when screens change and panels lie over each other.</summary>
public class LayersAndFocusTests
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _clicks = new();

    private Button ButtonAt(string name, float x, float y, string? shortcut = null, SceneObject? parent = null)
    {
        var b = new Button { Shortcut = shortcut };
        b.OnClick.Add(() => _clicks.Add(name));
        _ui.Add(name, x, y, 200, 100, parent, new Image(), b);
        return b;
    }

    /// <summary>
    /// Anchors from zero to one with no extra size stretch the veil over its whole parent, and
    /// RaycastTarget makes it catch the pointer.
    /// </summary>
    private SceneObject Modal()
    {
        var veil = _ui.Add("Veil", 0, 0, 0, 0, null, new Image { RaycastTarget = true });
        veil.GetComponent<UiRect>()!.AnchorMax = Vector2.One;
        veil.GetComponent<UiRect>()!.AnchorMin = Vector2.Zero;
        veil.GetComponent<UiRect>()!.SizeDelta = Vector2.Zero;
        return veil;
    }

    [Fact]
    public void The_second_click_of_a_double_click_stays_with_a_button_that_changed_the_screen()
    {
        var first = ButtonAt("First", 100, 100);
        // Both buttons share one spot, so the second click would land on Second if nothing held it
        // back.
        var second = ButtonAt("Second", 100, 100);
        second.SceneObject.SetActive(false);
        first.OnClick.Add(() =>
        {
            first.SceneObject.SetActive(false);
            second.SceneObject.SetActive(true);
        });

        _ui.Click(150, 150);
        _ui.Click(152, 151);
        Assert.Equal(["First"], _clicks);

        // One tick more than the guard time, after which the same spot accepts a click again.
        _ui.Tick((int)(ClickGuard.Seconds * 60) + 1);
        _ui.Click(150, 150);
        Assert.Equal(["First", "Second"], _clicks);
    }

    [Fact]
    public void A_press_held_while_the_screen_changes_clicks_nothing_on_the_new_one()
    {
        var first = ButtonAt("First", 100, 100);
        var second = ButtonAt("Second", 100, 100);
        second.SceneObject.SetActive(false);
        first.OnPress.Add(() =>
        {
            first.SceneObject.SetActive(false);
            second.SceneObject.SetActive(true);
        });
        _ui.PointerDown(150, 150);
        _ui.Tick(3);
        // The release happens over Second, but the press began on First, so neither of them counts
        // a click.
        _ui.PointerUp(150, 150);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void Keys_reach_only_the_controls_above_the_last_modal_layer()
    {
        ButtonAt("Beneath", 100, 100, InputBindings.Back);
        var veil = Modal();
        _ui.Tick();
        _ui.Key(Key.Escape, true);
        _ui.Key(Key.Escape, false);
        Assert.Empty(_clicks);

        // Added after the veil, so it lies above it and gets the key that Beneath was denied.
        ButtonAt("OnTop", 600, 600, InputBindings.Back);
        _ui.Key(Key.Escape, true);
        _ui.Key(Key.Escape, false);
        // With the veil gone both buttons are bound to Back and reachable, and the upper one still
        // wins.
        veil.SetActive(false);
        _ui.Key(Key.Escape, true);
        _ui.Key(Key.Escape, false);
        Assert.Equal(["OnTop", "OnTop"], _clicks);
    }

    [Fact]
    public void The_focus_rests_on_the_confirm_control_until_moved_and_a_pointer_press_hides_it()
    {
        ButtonAt("TopLeft", 100, 100);
        var ok = ButtonAt("Ok", 400, 100, InputBindings.Confirm);
        ButtonAt("Below", 400, 400);
        _ui.Tick();
        Assert.Same(ok, _ui.World.Focus.Focused);
        Assert.False(_ui.World.Focus.Visible);
        Assert.Equal("Enter", ok.KeyHint);

        _ui.Key(Key.Down, true);
        _ui.Key(Key.Down, false);
        // The first arrow only makes the focus visible on Ok; it takes the second to move it down.
        Assert.True(_ui.World.Focus.Visible);
        _ui.Key(Key.Down, true);
        _ui.Key(Key.Down, false);
        Assert.Equal("Below", _ui.World.Focus.Focused!.SceneObject.Name);
        // The hint follows what Enter would do, so Ok loses it while Below has the focus.
        Assert.Null(ok.KeyHint);

        _ui.Key(Key.Enter, true);
        _ui.Key(Key.Enter, false);
        Assert.Equal(["Below"], _clicks);

        // No button lies at this point; the press alone hides the focus and sends it back to Ok.
        _ui.Click(5, 5);
        Assert.False(_ui.World.Focus.Visible);
        Assert.Same(ok, _ui.World.Focus.Focused);
    }

    [Fact]
    public void Without_a_confirm_control_the_first_enter_only_shows_the_focus()
    {
        ButtonAt("Left", 100, 100);
        ButtonAt("Right", 400, 100);
        _ui.Tick();
        // With no confirm control there is no resting place, so the focus stays null until a key
        // asks for it.
        Assert.Null(_ui.World.Focus.Focused);
        _ui.Key(Key.Enter, true);
        _ui.Key(Key.Enter, false);
        Assert.Empty(_clicks);
        Assert.Equal("Left", _ui.World.Focus.Focused!.SceneObject.Name);
        _ui.Key(Key.Enter, true);
        _ui.Key(Key.Enter, false);
        Assert.Equal(["Left"], _clicks);
    }

    [Fact]
    public void The_focus_appears_on_the_control_the_screen_makes_throb()
    {
        ButtonAt("First", 100, 100);
        // Placed second on purpose: without the enabled pulse the focus would start at First.
        ButtonAt("Current", 400, 100).SceneObject.Add(new ScalePulse { Enabled = true });
        _ui.Key(Key.Tab, true);
        Assert.Equal("Current", _ui.World.Focus.Focused!.SceneObject.Name);
    }

    [Fact]
    public void A_held_arrow_repeats_after_a_pause()
    {
        for (int i = 0; i < 5; i++) ButtonAt("B" + i, 100 + 250 * i, 100);
        _ui.Key(Key.Right, true);              // shows the focus on B0
        // The wait covers the delay and one interval plus two spare ticks. The first repeat moves
        // to B1 and the second to B2; further buttons are there so that a repeat too many would
        // show.
        _ui.Tick((int)(UiFocus.RepeatDelay * 60) + (int)(UiFocus.RepeatInterval * 60) + 2);
        Assert.Equal("B2", _ui.World.Focus.Focused!.SceneObject.Name);
    }

    [Fact]
    public void One_wheel_notch_presses_its_action_once()
    {
        var right = ButtonAt("Right", 100, 100, InputBindings.ScrollRight);
        // Two notches at once must give two separate clicks, and the six ticks leave time for
        // both.
        _ui.Input.AddWheel(-2f);
        _ui.Tick(6);
        Assert.Equal(["Right", "Right"], _clicks);
    }

    [Fact]
    public void A_key_being_chosen_reaches_no_control()
    {
        ButtonAt("Back", 100, 100, InputBindings.Back);
        Key? chosen = null;
        // The capture takes the next key before any shortcut sees it, then ends by itself, so Back
        // stays unclicked although Escape is its key.
        _ui.Input.CaptureNextKey(k => chosen = k);
        _ui.Key(Key.Escape, true);
        _ui.Key(Key.Escape, false);
        Assert.Equal(Key.Escape, chosen);
        Assert.Empty(_clicks);
        Assert.False(_ui.Input.CapturingKey);
    }
}

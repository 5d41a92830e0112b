/*
 * Checks how the on-screen joystick and touch button feed the named axes and buttons of Input,
 * next to the keyboard and gamepad. The tests place a control through UiFixture, press, drag or
 * hold keys, and read the result from Input and from the control itself. Input set directly on
 * Input needs a later Tick, while the fixture's pointer and Key methods run one frame themselves.
 * Where a test reads straight after hiding or unbinding a control, it requires the effect within
 * the same frame.
 */
using System.Numerics;

using RescueHero.Engine.Tests.Ui;

namespace RescueHero.Engine.Tests.Inputs;

public class TouchControlTests
{
    private readonly UiFixture _ui = new();
    private Input Input => _ui.Input;

    /// <summary>A 200×200 pad centred on (300, 800), knob travel 100.</summary>
    private (SceneObject Obj, TouchJoystick Stick) Joystick(string axisX = "Horizontal", string axisY = "Vertical")
    {
        var stick = new TouchJoystick { AxisX = axisX, AxisY = axisY };
        return (_ui.Add("Joystick", 200, 700, 200, 200, null, new Image { Sprite = Sprite.Circle }, stick), stick);
    }

    [Fact]
    public void A_held_joystick_feeds_its_knob_offset_with_up_positive_and_clamped_to_the_rim()
    {
        var (_, stick) = Joystick();
        _ui.PointerDown(350, 750); // half right, half up
        Assert.True(stick.IsHeld);
        // Offsets are divided by the travel of 100. The pointer is 50 right of the centre and 50
        // above it, and since screen y grows downwards, the vertical value is (800 - 750) / 100 =
        // 0.5.
        Assert.Equal((0.5f, 0.5f), (Input.GetAxis("Horizontal"), Input.GetAxisRaw("Vertical")));
        _ui.PointerMove(900, 800); // far right: on the rim
        // The offset of 600 would give 6, but is cut to length 1.
        Assert.Equal(new Vector2(1f, 0f), stick.Value);
        Assert.Equal(0f, Input.GetAxis("Mouse X")); // the drag belongs to the joystick
        _ui.PointerUp(900, 800);
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
    }

    [Fact]
    public void Only_the_round_pad_takes_the_pointer()
    {
        var (_, stick) = Joystick();
        // The point is 95 left of and 95 above the centre, about 134 away, which is beyond the
        // radius of 100.
        _ui.PointerDown(205, 705); // corner of the rectangle, outside the circle
        Assert.False(stick.IsHeld);
    }

    public static TheoryData<string, Action<SceneObject, TouchJoystick>> Silenced => new()
    {
        { "hidden object", (o, _) => o.SetActive(false) },
        { "state binding disabled", (_, j) => j.StateBindingEnabled = false },
    };

    [Theory, MemberData(nameof(Silenced))]
    public void A_joystick_feeds_nothing_while_hidden_or_unbound_and_again_once_restored(string _, Action<SceneObject, TouchJoystick> silence)
    {
        var (obj, stick) = Joystick();
        _ui.PointerDown(400, 800);
        Assert.Equal(1f, Input.GetAxis("Horizontal"));

        silence(obj, stick);
        Assert.Equal(0f, Input.GetAxis("Horizontal")); // at once, within the frame
        // The pointer is still down here, but the joystick does not take up the old press again.
        _ui.PointerMove(400, 800);
        Assert.False(stick.IsHeld);
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
        _ui.PointerUp(400, 800);

        // Both settings are restored whichever row ran; the one that was not changed stays as it
        // was.
        obj.SetActive(true);
        stick.StateBindingEnabled = true;
        // A new press is needed after restoring. This one is 100 below the centre, hence -1.
        _ui.PointerDown(300, 900);
        Assert.Equal(-1f, Input.GetAxis("Vertical"));
    }

    [Fact]
    public void Keys_and_joystick_feed_the_same_axis_and_the_stronger_wins()
    {
        Joystick();
        _ui.PointerDown(330, 800); // joystick +0.3
        Input.SetKey(Key.A, true);
        // Keys ease in by 0.05 a frame here, so five frames give -0.25, which is weaker than the
        // joystick's 0.3. The raw value has no easing and is -1 already.
        _ui.Tick(5);               // keys eased to -0.25
        Assert.Equal(0.3f, Input.GetAxis("Horizontal"), 3);
        Assert.Equal(-1f, Input.GetAxisRaw("Horizontal"), 3);
        _ui.Tick(10);              // keys -0.75
        // After 15 frames in all the keys reach -0.75, and by size, not by sign, they now outweigh
        // 0.3.
        Assert.Equal(-0.75f, Input.GetAxis("Horizontal"), 3);
    }

    [Fact]
    public void Under_a_modal_panel_held_keys_move_neither_the_knob_nor_its_axes()
    {
        var (_, stick) = Joystick("Mouse X", "Mouse Y");
        var veil = _ui.Add("Veil", 0, 0, 1920, 1080, null, new Image { RaycastTarget = true });
        Input.SetKey(Key.W, true);
        _ui.Tick(30);
        Assert.Equal((Vector2.Zero, 0f), (stick.Value, Input.GetAxis("Mouse Y")));
        // W is still held, so removing the veil is enough for the knob to follow it.
        veil.SetActive(false);
        _ui.Tick(30);
        Assert.Equal(new Vector2(0f, 1f), stick.Value);
    }

    [Fact]
    public void The_touch_controls_follow_the_device_last_used()
    {
        Assert.True(Input.PointerInUse);
        _ui.Key(Key.W, true);
        Assert.False(Input.PointerInUse);
        _ui.Key(Key.W, false);
        // No button was down before this call; the new position alone makes the pointer the device
        // in use.
        _ui.PointerUp(500, 500);   // the mouse moved
        Assert.True(Input.PointerInUse);
        Input.SetGamepadButton(GamepadButton.A, true);
        _ui.Tick();
        Assert.False(Input.PointerInUse);
        _ui.PointerDown(500, 500);
        Assert.True(Input.PointerInUse);
    }

    [Fact]
    public void A_joystick_on_other_axes_follows_the_move_keys_only_while_it_is_shown()
    {
        var (obj, stick) = Joystick("Mouse X", "Mouse Y");
        Input.SetKey(Key.W, true);
        _ui.Tick(30);
        Assert.Equal(1f, Input.GetAxis("Mouse Y"));
        Assert.Equal(new Vector2(0f, 1f), stick.Value);

        obj.SetActive(false);
        // Hiding the joystick stops what it feeds to its own axis, at once and while W is still
        // held.
        Assert.Equal(0f, Input.GetAxis("Mouse Y"));
        Assert.Equal(1f, Input.GetAxis("Vertical")); // the keys themselves still move
    }

    [Fact]
    public void A_touch_button_is_held_by_pointer_or_key_and_its_press_binding_can_be_cut()
    {
        var rec = _ui.World.Add(new SceneObject("Rec")).Add(new UiTarget());
        var fly = new TouchButton
        {
            ButtonName = "Fly",
            Shortcut = InputBindings.Fly,
            OnPress = { new MethodCall(rec, "Down") },
            OnRelease = { new MethodCall(rec, "Up") },
        };
        _ui.Add("FlyButton", 1600, 800, 150, 150, null, fly);

        _ui.PointerDown(1650, 850);
        // GetButtonDown is true just in the frame of the press, while GetButton stays true as long
        // as the button is held.
        Assert.Equal((true, true), (Input.GetButton("Fly"), Input.GetButtonDown("Fly")));
        _ui.Tick();
        Assert.Equal((true, false), (Input.GetButton("Fly"), Input.GetButtonDown("Fly")));
        _ui.PointerUp(1650, 850);
        Assert.True(Input.GetButtonUp("Fly"));

        _ui.Key(Key.F, true);
        Assert.True(Input.GetButton("Fly"));
        // Cutting the binding drops the held button without waiting for a frame.
        fly.PressBindingEnabled = false;
        Assert.False(Input.GetButton("Fly"));
        _ui.Key(Key.F, false);
        Assert.Equal(["Down", "Up", "Down"], rec.Calls); // a cut press ends without its release

        // With its binding cut the button does not take the pointer either, so the press counts as
        // landing outside the UI.
        _ui.PointerDown(1650, 850);
        Assert.Equal((false, false), (fly.IsPressed, Input.Pointer.PressedOnUi));
    }
}

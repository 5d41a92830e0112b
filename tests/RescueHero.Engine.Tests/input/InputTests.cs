/*
 * Checks how raw key, stick and pointer events become per-frame edges, smoothed axes and camera
 * drag values. Events are fed in through the UiFixture or directly on its Input, and a tick then
 * moves the frame on. The order matters: edges and pointer deltas belong to a single frame, so
 * each test reads them before ticking again.
 */
using System.Numerics;

using RescueHero.Engine.Tests.Ui;

namespace RescueHero.Engine.Tests.Inputs;

public class InputTests
{
    private readonly UiFixture _ui = new();
    private Input Input => _ui.Input;

    [Fact]
    public void Key_edges_last_one_frame_and_a_tap_between_frames_still_counts()
    {
        _ui.Key(Key.F, true);
        Assert.Equal((true, true, false), (Input.IsKeyDown(Key.F), Input.WasKeyPressed(Key.F), Input.WasKeyReleased(Key.F)));
        _ui.Tick();
        Assert.Equal((true, false, false), (Input.IsKeyDown(Key.F), Input.WasKeyPressed(Key.F), Input.WasKeyReleased(Key.F)));
        _ui.Key(Key.F, false);
        Assert.Equal((false, false, true), (Input.IsKeyDown(Key.F), Input.WasKeyPressed(Key.F), Input.WasKeyReleased(Key.F)));

        // Both events arrive before the tick, so the key is already up; the press is reported on
        // the first frame and the release on the next.
        Input.SetKey(Key.E, true);
        Input.SetKey(Key.E, false);
        _ui.Tick();
        Assert.True(Input.WasKeyPressed(Key.E));
        _ui.Tick();
        Assert.True(Input.WasKeyReleased(Key.E));
    }

    [Fact]
    public void Key_axes_ease_towards_the_pressed_direction_and_back_while_raw_jumps()
    {
        Input.SetKey(Key.D, true);
        _ui.Tick(10); // 3 units/s for 1/6 s
        Assert.Equal(0.5f, Input.GetAxis("Horizontal"), 3);
        Assert.Equal(1f, Input.GetAxisRaw("Horizontal"));
        // Twenty more ticks would add 1.0 to the 0.5, so this also shows the axis stopping at 1.
        _ui.Tick(20);
        Assert.Equal(1f, Input.GetAxis("Horizontal"));

        Input.SetKey(Key.D, false);
        // Five ticks at 3 units/s take off 0.25, leaving 0.75.
        _ui.Tick(5);
        Assert.Equal(0.75f, Input.GetAxis("Horizontal"), 3);
        Assert.Equal(0f, Input.GetAxisRaw("Horizontal"));

        Input.SetKey(Key.Left, true); // reversing starts from the middle, not from +0.75
        _ui.Tick(5);
        Assert.Equal(-0.25f, Input.GetAxis("Horizontal"), 3);
        Input.SetKey(Key.Left, false);

        Input.SetKey(Key.W, true);
        Input.SetKey(Key.S, true); // opposite keys cancel
        _ui.Tick(10);
        Assert.Equal(0f, Input.GetAxisRaw("Vertical"));
        Assert.Equal(0f, Input.GetAxis("No Such Axis"));
    }

    [Fact]
    public void Gamepad_stick_feeds_the_move_axes_past_its_dead_zone_and_buttons_press_actions()
    {
        // This push is only about 0.11 long, so it lies inside the dead zone and reads as exactly
        // 0.
        Input.SetGamepadStick(new Vector2(0.1f, 0.05f));
        _ui.Tick();
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
        Input.SetGamepadStick(new Vector2(-0.6f, 0.8f));
        Input.SetGamepadButton(GamepadButton.A, true);
        _ui.Tick();
        Assert.Equal((-0.6f, 0.8f), (Input.GetAxis("Horizontal"), Input.GetAxisRaw("Vertical")));
        Assert.True(Input.WasActionPressed(InputBindings.Action));
    }

    [Fact]
    public void Dragging_over_the_3D_view_feeds_Mouse_X_and_Y_scaled_with_up_positive()
    {
        _ui.PointerDown(500, 500);
        Assert.Equal(0f, Input.GetAxis("Mouse X")); // no movement on the press frame
        _ui.PointerMove(530, 480);
        // The axis is a tenth of the pointer movement: 30 gives 3. Pointer y grows downwards, so
        // -20 becomes +2.
        Assert.Equal(3f, Input.GetAxis("Mouse X"), 4);
        Assert.Equal(2f, Input.GetAxisRaw("Mouse Y"), 4);
        Assert.Equal(new Vector2(30, -20), Input.Pointer.Delta);
        // Reporting the same position again gives a zero delta, so the axis drops to 0 although
        // the pointer is still held.
        _ui.PointerMove(530, 480);
        Assert.Equal(0f, Input.GetAxis("Mouse X"));
        _ui.PointerUp(600, 600);
        Assert.Equal(0f, Input.GetAxis("Mouse X"));
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_does_not_orbit()
    {
        _ui.Add("Button", 400, 400, 200, 200, null, new Button());
        _ui.PointerDown(500, 500);
        _ui.PointerMove(900, 300); // leaves the button, still not the 3D view's drag
        Assert.True(Input.Pointer.PressedOnUi);
        Assert.Equal(0f, Input.GetAxis("Mouse X"));
        _ui.PointerUp(900, 300);

        _ui.PointerDown(900, 300);
        // Moving from x 900 to 500 is -400, a tenth of which is -40. Where the press began
        // decides, not what the pointer crosses.
        _ui.PointerMove(500, 500); // starting outside and crossing the button does orbit
        Assert.Equal(-40f, Input.GetAxis("Mouse X"), 3);
    }
}

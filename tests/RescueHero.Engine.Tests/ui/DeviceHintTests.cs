/*
 * Checks which key or button name the KeyHint of the in-level controls shows after a device has
 * been used. Each row of Devices drives the input in its own way, Add lays the controls out on the
 * fixture's canvas, and a tick lets the hints catch up before they are compared. A second test
 * follows Input.GamepadInUse while Piloted is switched on and off.
 */
using System.Numerics;

namespace RescueHero.Engine.Tests.Ui;

/// <summary>The in-level badges follow one device at a time: no key beside a button, no badge where that device has no binding.</summary>
public class DeviceHintTests
{
    private readonly UiFixture _ui = new();

    /// <summary>
    /// The order matters: hud and the expected rows list their values in it, because Zip pairs them
    /// by position. Add also derives a control's place on screen from its index here.
    /// </summary>
    private static readonly string[] Controls = ["Pause", "Music", "Fly", "Gas", "Brake", "Left", "Right"];

    public static TheoryData<string, Action<Input, Action>, string?[]> Devices => new()
    {
        { "keyboard", (input, tick) => { input.SetKey(Key.W, true); tick(); input.SetKey(Key.W, false); }, ["Esc", "M", "F", "W", "S", "A", "D"] },
        { "gamepad", (input, _) => input.SetGamepadButton(GamepadButton.A, true),
            ["Start", null, "Y", "Stick", null, null, null] },
        // The bot steers with the stick and presses buttons, yet the badges show the keys, as a fresh player sees them.
        { "demo", (input, tick) =>
            {
                // The gamepad becomes the device in use first, so the key names expected below
                // show that Piloted overrides it.
                input.SetGamepadButton(GamepadButton.A, true);
                tick();
                input.Piloted = true;
                input.SetGamepadStick(new Vector2(0.3f, 1f));
                input.SetGamepadButton(GamepadButton.Y, true);
            }, ["Esc", "M", "F", "W", "S", "A", "D"] },
    };

    [Theory, MemberData(nameof(Devices))]
    public void Each_control_shows_the_binding_of_the_device_in_use_or_none(string _, Action<Input, Action> use, string?[] expected)
    {
        var hud = new PressControl[]
        {
            Add("Pause", new Button { Shortcut = InputBindings.Pause }),
            Add("Music", new Button { Shortcut = InputBindings.Music }),
            Add("Fly", new Button { Shortcut = InputBindings.Fly }),
            Add("Gas", new TouchButton { ButtonName = "Gas", HintSlot = InputBindings.Vertical + "+" }),
            Add("Brake", new TouchButton { ButtonName = "Brake", HintSlot = InputBindings.Vertical + "-" }),
            Add("Left", new TouchButton { ButtonName = "Left", HintSlot = InputBindings.Horizontal + "-" }),
            Add("Right", new TouchButton { ButtonName = "Right", HintSlot = InputBindings.Horizontal + "+" }),
        };
        use(_ui.World.Input, () => _ui.Tick());
        _ui.Tick();
        Assert.Equal(Controls.Zip(expected), Controls.Zip(hud.Select(c => c.KeyHint)));
    }

    [Fact]
    public void When_the_bot_leaves_the_player_s_own_device_chooses_again()
    {
        var input = _ui.World.Input;
        input.Piloted = true;
        input.SetGamepadStick(new Vector2(0f, 1f));
        _ui.Tick();
        Assert.False(input.GamepadInUse);
        input.Piloted = false;
        input.SetGamepadButton(GamepadButton.A, true);
        _ui.Tick();
        Assert.True(input.GamepadInUse);
    }

    private PressControl Add(string name, PressControl control)
    {
        // Columns are 120 apart and 100 wide, so Right, at index 6, spans 720 to 820 and no
        // control covers another.
        _ui.Add(name, Array.IndexOf(Controls, name) * 120, 0, 100, 100, null, new Image(), control);
        return control;
    }
}

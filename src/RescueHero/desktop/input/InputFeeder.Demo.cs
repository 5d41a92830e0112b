using Raylib_cs;
using RaylibPadButton = Raylib_cs.GamepadButton;

namespace RescueHero.Desktop.Input;

public sealed partial class InputFeeder
{
    private static readonly MouseButton[] MouseButtons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private static readonly RaylibPadButton[] RaylibPadButtons = Enum.GetValues<RaylibPadButton>();

    /// <summary>
    /// While the demo plays the bot holds the game's input, and the player's only counts as a wish to take over:
    /// whether any key, mouse button or gamepad button went down since the last frame (a tap between frames too).
    /// Whatever is held then stays kept from the game until let go, so the press that ends the demo does not
    /// also press a control on the menu that comes back.
    /// </summary>
    public bool TakePress()
    {
        // Raylib queues every key press of the frame, any key at all.
        bool pressed = _presses.Any;
        foreach (var (raylib, key) in KeyTable.Keys)
            if (Raylib.IsKeyDown(raylib)) _keyHeldOver[(int)key] = true;

        bool mouseDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        int releases = _clicks?.TakeReleases() ?? 0;
        pressed |= Raylib.IsCursorOnScreen() && IsTap(releases, mouseDown, _mouseWasDown);
        _mouseWasDown = mouseDown;
        foreach (var button in MouseButtons) pressed |= Raylib.IsMouseButtonPressed(button);
        if (mouseDown) _pressKeptFromGame = true;

        for (int pad = 0; pad < MaxGamepads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad)) continue;
            foreach (var button in RaylibPadButtons)
                if (button != RaylibPadButton.Unknown && Raylib.IsGamepadButtonPressed(pad, button)) pressed = true;
            foreach (var (raylib, button) in KeyTable.PadButtons)
                if (Raylib.IsGamepadButtonDown(pad, raylib)) _padHeldOver[(int)button] = true;
            break;
        }
        return pressed;
    }
}

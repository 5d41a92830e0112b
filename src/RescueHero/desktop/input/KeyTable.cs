using Raylib_cs;
using RescueHero.Engine;
using PadButton = RescueHero.Engine.GamepadButton;
using RaylibPadButton = Raylib_cs.GamepadButton;

namespace RescueHero.Desktop.Input;

/// <summary>
/// The one table of how the desktop's keys and gamepad buttons reach the engine. What each
/// engine key does in the game (WASD/arrows move, E or Space act, F fly, Esc pause or back) is the
/// engine's binding table; this table only says which physical keys are which engine key.
/// </summary>
internal static class KeyTable
{
    public static readonly (KeyboardKey Raylib, Key Engine)[] Keys = Build();

    /// <summary>Gamepad face buttons by position (A bottom, B right, X left, Y top), menu buttons and shoulders.</summary>
    public static readonly (RaylibPadButton Raylib, PadButton Engine)[] PadButtons =
    [
        (RaylibPadButton.RightFaceDown, PadButton.A),
        (RaylibPadButton.RightFaceRight, PadButton.B),
        (RaylibPadButton.RightFaceLeft, PadButton.X),
        (RaylibPadButton.RightFaceUp, PadButton.Y),
        (RaylibPadButton.MiddleRight, PadButton.Start),
        (RaylibPadButton.MiddleLeft, PadButton.Back),
        (RaylibPadButton.LeftTrigger1, PadButton.LB),
        (RaylibPadButton.RightTrigger1, PadButton.RB),
        (RaylibPadButton.LeftFaceUp, PadButton.DPadUp),
        (RaylibPadButton.LeftFaceDown, PadButton.DPadDown),
        (RaylibPadButton.LeftFaceLeft, PadButton.DPadLeft),
        (RaylibPadButton.LeftFaceRight, PadButton.DPadRight),
    ];

    private static (KeyboardKey, Key)[] Build()
    {
        var keys = new List<(KeyboardKey, Key)>();
        for (int i = 0; i < 26; i++) keys.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++)
        {
            keys.Add((KeyboardKey.Zero + i, Key.D0 + i));
            keys.Add((KeyboardKey.Kp0 + i, Key.D0 + i));
        }
        keys.AddRange(
        [
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
            (KeyboardKey.LeftShift, Key.Shift), (KeyboardKey.RightShift, Key.Shift),
            (KeyboardKey.LeftControl, Key.Ctrl), (KeyboardKey.RightControl, Key.Ctrl),
        ]);
        for (int i = 0; i < 12; i++) keys.Add((KeyboardKey.F1 + i, Key.F1 + i));
        return keys.ToArray();
    }
}

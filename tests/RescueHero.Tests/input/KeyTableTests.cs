/*
 * Checks the table that pairs Raylib's keys and gamepad buttons with the engine's. The first two
 * tests look at the table as a whole: each engine value has at least one row, and no physical
 * value has two. The others pin single pairs, since a table with two keys swapped would still pass
 * those checks.
 */
using Raylib_cs;
using RescueHero.Desktop.Input;
using RescueHero.Engine;
using PadButton = RescueHero.Engine.GamepadButton;

namespace RescueHero.Tests.Input;

public class KeyTableTests
{
    [Fact]
    public void Every_engine_key_and_gamepad_button_has_a_physical_one()
    {
        // The values come from the enum itself, so an engine key added without a row in the table
        // fails here.
        foreach (var key in Enum.GetValues<Key>()) Assert.Contains(KeyTable.Keys, k => k.Engine == key);
        foreach (var button in Enum.GetValues<PadButton>()) Assert.Contains(KeyTable.PadButtons, b => b.Engine == button);
    }

    [Fact]
    public void No_physical_key_means_two_things()
    {
        // Only the physical side must be unique. Several physical keys may share one engine key,
        // as Kp5 and Nine's neighbours on the digit row do with the D keys.
        Assert.Equal(KeyTable.Keys.Length, KeyTable.Keys.Select(k => k.Raylib).Distinct().Count());
        Assert.Equal(KeyTable.PadButtons.Length, KeyTable.PadButtons.Select(b => b.Raylib).Distinct().Count());
    }

    [Theory]
    [InlineData(KeyboardKey.W, Key.W)]
    [InlineData(KeyboardKey.A, Key.A)]
    [InlineData(KeyboardKey.S, Key.S)]
    [InlineData(KeyboardKey.D, Key.D)]
    [InlineData(KeyboardKey.E, Key.E)]
    [InlineData(KeyboardKey.F, Key.F)]
    [InlineData(KeyboardKey.Z, Key.Z)]
    [InlineData(KeyboardKey.Space, Key.Space)]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    [InlineData(KeyboardKey.Up, Key.Up)]
    [InlineData(KeyboardKey.Zero, Key.D0)]
    [InlineData(KeyboardKey.Nine, Key.D9)]
    [InlineData(KeyboardKey.Kp5, Key.D5)]
    [InlineData(KeyboardKey.RightShift, Key.Shift)]
    [InlineData(KeyboardKey.F12, Key.F12)]
    public void Keys_reach_the_engine_key_of_the_same_name(KeyboardKey physical, Key engine) =>
        Assert.Contains((physical, engine), KeyTable.Keys);

    [Fact]
    public void Gamepad_face_buttons_follow_the_common_layout()
    {
        // The Raylib enum is written with its namespace because both libraries have a
        // GamepadButton; PadButton stands for the engine's.
        Assert.Contains((Raylib_cs.GamepadButton.RightFaceDown, PadButton.A), KeyTable.PadButtons);
        Assert.Contains((Raylib_cs.GamepadButton.RightFaceUp, PadButton.Y), KeyTable.PadButtons);
        Assert.Contains((Raylib_cs.GamepadButton.MiddleRight, PadButton.Start), KeyTable.PadButtons);
    }
}

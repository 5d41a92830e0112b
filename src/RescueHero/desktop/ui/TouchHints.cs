using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Desktop.Ui;

/// <summary>
/// While the player uses the keyboard or a gamepad, the touch stick and the drive pads are not drawn: each
/// shows as a compact key cap of what does its work instead (the pad's key as bound; the stick's four move
/// keys, or "Stick" on the gamepad). The pointer brings them back. A pad whose keys the bindings do not
/// know stays as it is.
/// </summary>
internal static class TouchHints
{
    private static readonly (string Slot, Vector2 Offset)[] StickKeys =
    [
        (InputBindings.Vertical + "+", new(0f, -1f)), (InputBindings.Horizontal + "-", new(-1f, 0f)),
        (InputBindings.Vertical + "-", new(0f, 0f)), (InputBindings.Horizontal + "+", new(1f, 0f)),
    ];

    /// <summary>Whether this element is drawn as a hint (it and what lies on it are not drawn).</summary>
    public static bool Replaces(UiElement e, Engine.Input input) =>
        !input.PointerInUse && e.Control is TouchJoystick or TouchButton { HintSlot: not null };

    public static void Draw(UiElement e, Engine.Input input, CanvasMapping mapping, ControlPainter controls)
    {
        float unit = mapping.Scale;
        var centre = mapping.ToScreen(e.Rect.Center);
        switch (e.Control)
        {
            case TouchButton { KeyHint: { Length: > 0 } key, PressBindingEnabled: true }:
                controls.DrawKeyCap(key, centre, unit);
                break;
            case TouchJoystick { Feeds: true, UnderModal: false }:
                if (input.GamepadInUse)
                {
                    controls.DrawKeyCap("Stick", centre, unit);
                    break;
                }
                foreach (var (slot, offset) in StickKeys)
                    if (input.SlotLabel(slot) is { } label) controls.DrawKeyCap(label, centre + offset * 62f * unit, unit);
                break;
        }
    }
}

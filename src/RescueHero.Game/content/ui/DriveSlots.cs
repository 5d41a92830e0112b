using RescueHero.Engine;

namespace RescueHero.Game.Content.Ui;

/// <summary>
/// The binding slots whose keys do what the on-screen drive pads do: a pad names one as its hint slot, so its
/// badge shows the player's own key after a rebinding.
/// </summary>
public static class DriveSlots
{
    public const string Forward = InputBindings.Vertical + "+", Reverse = InputBindings.Vertical + "-",
        SteerLeft = InputBindings.Horizontal + "-", SteerRight = InputBindings.Horizontal + "+";
}

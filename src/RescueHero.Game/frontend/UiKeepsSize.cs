using RescueHero.Engine;

namespace RescueHero.Game.Frontend;

/// <summary>
/// A piece of a screen that does not grow with the UI scale above 100 %: the settings card, whose UI scale control
/// then stays under the pointer while the player clicks through the scales (the card nearly fills the screen anyway).
/// </summary>
public sealed class UiKeepsSize : Component
{
}

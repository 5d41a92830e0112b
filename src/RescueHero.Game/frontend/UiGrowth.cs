using RescueHero.Engine;

namespace RescueHero.Game.Frontend;

/// <summary>
/// The player's UI scale above 100 %: the screens are laid out on the 1920×1080 canvas, and each piece of a screen
/// (a card, a button, a title, the level strip) grows about the edge it keeps to, or its middle, and moves aside
/// where a neighbour needs the room (<see cref="UiGrowthSolver"/>). Below 100 % the window shrinks the whole canvas
/// instead, and nothing here grows. Every canvas of the game carries one; the first to run in a frame does the work.
/// </summary>
public sealed class UiGrowth : Behaviour
{
    protected override void LateStep() => UiGrowthSolver.Of(World!).Update(World!);
}

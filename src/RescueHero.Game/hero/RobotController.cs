using RescueHero.Engine;

namespace RescueHero.Game.Hero;

/// <summary>The hero robot on foot: its records and its trigger handling in missions and in stunt mode.</summary>
public sealed partial class RobotController : Behaviour
{
}

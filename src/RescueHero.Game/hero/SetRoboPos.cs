using RescueHero.Engine;

namespace RescueHero.Game.Hero;

/// <summary>Puts its own object at a given pose whenever it shows.</summary>
public sealed class SetRoboPos : Behaviour
{
    public Transform? roboPos;

    protected override void OnBecameActive()
    {
        if (roboPos is null) return;
        Transform.Position = roboPos.Position;
        Transform.Rotation = roboPos.Rotation;
    }
}

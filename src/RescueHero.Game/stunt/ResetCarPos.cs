using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Stunt;

/// <summary>A car hidden is stood upright and raised a little, so it reappears on its wheels.</summary>
public sealed class ResetCarPos : Behaviour
{
    public const float Lift = 0.75f;

    protected override void OnBecameInactive()
    {
        Transform.Position += Vector3.UnitY * Lift;
        Transform.Rotation = Quaternion.Identity;
    }
}

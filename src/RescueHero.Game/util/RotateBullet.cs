using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Util;

/// <summary>Spins its object about its own forward axis, a fixed 3 degrees every frame.</summary>
public sealed class RotateBullet : Behaviour
{
    public const float DegreesPerFrame = 3f;

    protected override void FrameStep() => Transform.Rotate(Vector3.UnitZ, DegreesPerFrame, Space.Self);
}

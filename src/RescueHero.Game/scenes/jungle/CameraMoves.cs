using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>The moves of the scene cameras: slide along one of their own axes, then turn to a target.</summary>
public static class CameraMoves
{
    public static readonly Vector3 Forward = Vector3.UnitZ, Back = -Vector3.UnitZ, Right = Vector3.UnitX, Left = -Vector3.UnitX;

    /// <summary>Moves <paramref name="t"/> along its own <paramref name="axis"/> at <paramref name="speed"/> units per second for <paramref name="dt"/>.</summary>
    public static void Slide(Transform t, Vector3 axis, float speed, float dt) => t.Position += t.TransformDirection(axis) * (speed * dt);

    /// <summary>Turns <paramref name="t"/> to look at <paramref name="target"/>; a missing target leaves it as it is.</summary>
    public static void Look(Transform t, Transform? target)
    {
        if (target is not null && target.SceneObject is { IsDestroyed: false } && Vector3.DistanceSquared(t.Position, target.Position) > 1e-8f)
            t.LookAt(target.Position);
    }

    public static float Distance(Transform t, Transform? target) => target is null ? 0f : Vector3.Distance(t.Position, target.Position);
}

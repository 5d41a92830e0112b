using System.Numerics;

namespace RescueHero.Engine.Kits;

// Ground and walls by ray casts: no navigation mesh, just enough to walk over uneven ground and
// not through houses.
public sealed partial class NavAgent
{
    /// <summary>Height above the feet at which walls are felt; lower steps are walked over.</summary>
    public float StepHeight = 0.4f;
    /// <summary>Half the agent's width: it keeps this far from walls.</summary>
    public float Radius = 0.4f;
    /// <summary>How far below its feet the agent looks for ground; over a deeper drop it keeps its height.</summary>
    public float MaxDrop = 6f;

    /// <summary>Ground steeper than this (the normal's height) counts as a wall.</summary>
    private const float WallNormalY = 0.6f;

    /// <summary>The motion with its part into any wall ahead taken out, so the agent slides along it.</summary>
    private Vector3 SlideAlongObstacles(Vector3 from, Vector3 motion)
    {
        for (int attempt = 0; attempt < 2; attempt++)
        {
            float length = motion.Length();
            if (length < 1e-6f) return Vector3.Zero;
            var dir = motion / length;
            var eye = from + Vector3.UnitY * StepHeight;
            if (!Physics.Raycast(eye, dir, length + Radius, out var hit, ignore: SceneObject)) return motion;
            var normal = Flat(hit.Normal);
            if (MathF.Abs(hit.Normal.Y) >= WallNormalY || normal.LengthSquared() < 1e-8f) return motion;
            normal = Vector3.Normalize(normal);
            if (Vector3.Dot(motion, normal) >= 0f) return motion;
            // Up to the wall, then the rest of the way along it.
            var toWall = dir * MathF.Min(MathF.Max(0f, hit.Distance - Radius), length);
            var rest = motion - toWall;
            rest -= normal * MathF.Min(0f, Vector3.Dot(rest, normal));
            motion = toWall + rest;
        }
        return Vector3.Zero;
    }

    /// <summary>Height of the ground under <paramref name="at"/>, looked for from a step above the old height.</summary>
    private float GroundHeight(Vector3 at, float oldHeight)
    {
        var origin = new Vector3(at.X, oldHeight + StepHeight, at.Z);
        return Physics.Raycast(origin, -Vector3.UnitY, StepHeight + MaxDrop, out var hit, ignore: SceneObject)
            ? hit.Point.Y
            : oldHeight;
    }
}

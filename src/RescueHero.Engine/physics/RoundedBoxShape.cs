using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace RescueHero.Engine;

/// <summary>
/// A box whose four edges along its local Y are rounded with <c>radius</c>: seen from above a rounded
/// rectangle, its sides and top flat. A car's body made so glances off a pole met at a corner instead
/// of taking it square on its flat nose.
/// </summary>
internal sealed class RoundedBoxShape : RigidBodyShape
{
    private readonly JVector _core;
    private readonly float _radius;

    /// <param name="halfSize">Half the full extents.</param>
    public RoundedBoxShape(JVector halfSize, float radius)
    {
        _radius = MathF.Min(radius, MathF.Min(halfSize.X, halfSize.Z));
        _core = new JVector(halfSize.X - _radius, halfSize.Y, halfSize.Z - _radius);
    }

    // The box's core swept by a flat disc: the core's corner towards the direction, then the disc's rim.
    public override void SupportMap(in JVector direction, out JVector result)
    {
        result = new JVector(MathF.CopySign(_core.X, direction.X), MathF.CopySign(_core.Y, direction.Y), MathF.CopySign(_core.Z, direction.Z));
        float flat = MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z);
        if (flat < 1e-9f) return;
        float k = _radius / flat;
        result = new JVector(result.X + direction.X * k, result.Y, result.Z + direction.Z * k);
    }

    public override void GetCenter(out JVector point) => point = JVector.Zero;
}

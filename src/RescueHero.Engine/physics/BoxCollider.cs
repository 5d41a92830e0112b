using System.Numerics;
using Jitter2.Collision.Shapes;

namespace RescueHero.Engine;

/// <summary>
/// A box collider; <see cref="Size"/> gives its full extents in the object's local space. With a
/// <see cref="CornerRadius"/> its four upright edges are rounded (a rounded rectangle seen from above).
/// </summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;
    private float _cornerRadius;

    public Vector3 Size
    {
        get => _size;
        set { _size = value; GeometryChanged(); }
    }

    /// <summary>Radius of the rounding of the edges along local Y (0: sharp), at most half the smaller of X and Z.</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set { _cornerRadius = MathF.Max(0f, value); GeometryChanged(); }
    }

    internal override RigidBodyShape CreateShape()
    {
        var size = new Vector3(AtLeast(MathF.Abs(_size.X), 1e-4f), AtLeast(MathF.Abs(_size.Y), 1e-4f), AtLeast(MathF.Abs(_size.Z), 1e-4f));
        return _cornerRadius > 0f
            ? new RoundedBoxShape(size * 0.5f, _cornerRadius)
            : new BoxShape(size.X, size.Y, size.Z);
    }
}

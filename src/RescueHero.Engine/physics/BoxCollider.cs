using System.Numerics;
using Jitter2.Collision.Shapes;

namespace RescueHero.Engine;

/// <summary>A box collider; <see cref="Size"/> gives its full extents in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set { _size = value; GeometryChanged(); }
    }

    internal override RigidBodyShape CreateShape() =>
        new BoxShape(AtLeast(MathF.Abs(_size.X), 1e-4f), AtLeast(MathF.Abs(_size.Y), 1e-4f), AtLeast(MathF.Abs(_size.Z), 1e-4f));
}

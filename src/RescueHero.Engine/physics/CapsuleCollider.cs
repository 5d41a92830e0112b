using System.Numerics;
using Jitter2.Collision.Shapes;

namespace RescueHero.Engine;

/// <summary>
/// A capsule collider: <see cref="Height"/> is the full length including both caps, along the local
/// axis <see cref="Direction"/> (0 = X, 1 = Y, 2 = Z).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public float Radius
    {
        get => _radius;
        set { _radius = value; GeometryChanged(); }
    }

    public float Height
    {
        get => _height;
        set { _height = value; GeometryChanged(); }
    }

    public int Direction
    {
        get => _direction;
        set { _direction = Math.Clamp(value, 0, 2); GeometryChanged(); }
    }

    internal override RigidBodyShape CreateShape()
    {
        float r = AtLeast(MathF.Abs(_radius), 1e-4f);
        return new CapsuleShape(r, MathF.Max(0f, MathF.Abs(_height) - 2f * r));
    }

    // Jitter2 capsules run along Y.
    internal override Quaternion ShapeAxis => _direction switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };
}

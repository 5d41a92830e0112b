using System.Numerics;
using Jitter2.Collision.Shapes;

namespace RescueHero.Engine;

/// <summary>
/// An upright capsule moved by code: <see cref="Move"/> slides it along solid colliders instead of
/// passing through them, and reports whether it stands on something. It is a collider of its own
/// (dynamic bodies bump into it, rays hit it) and counts as a moving body for trigger volumes, as do
/// colliders on its children. <see cref="Collider.Center"/> is the capsule's centre in local space;
/// the radius scales with the larger horizontal scale, the height with the vertical one. It is
/// never a trigger, whatever <see cref="Collider.IsTrigger"/> says.
/// </summary>
public sealed class CharacterController : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    [NonSerialized] internal BodyEntry? Body;

    public float Radius
    {
        get => _radius;
        set { _radius = value; GeometryChanged(); }
    }

    /// <summary>Full height including both caps.</summary>
    public float Height
    {
        get => _height;
        set { _height = value; GeometryChanged(); }
    }

    /// <summary>Steepest ground, in degrees, that still counts as standing on it.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Contacts this close count for <see cref="IsGrounded"/> and the flags without pushing.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    [field: NonSerialized] public bool IsGrounded { get; private set; }
    [field: NonSerialized] public CollisionFlags CollisionFlags { get; private set; }
    /// <summary>How fast the last move actually went (what it achieved over the current delta time).</summary>
    [field: NonSerialized] public Vector3 Velocity { get; private set; }

    /// <summary>Moves by <paramref name="motion"/> (world units), sliding along what is in the way.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var start = Transform.Position;
        if (World is { } world && Body is not null)
            CollisionFlags = world.Physics.MoveCharacter(this, motion);
        else
        {
            Transform.Position = start + motion;
            CollisionFlags = CollisionFlags.None;
        }
        IsGrounded = (CollisionFlags & CollisionFlags.Below) != 0;
        float dt = World?.Time.DeltaTime ?? 0f;
        Velocity = dt > 0f ? (Transform.Position - start) / dt : Vector3.Zero;
        return CollisionFlags;
    }

    internal (float Radius, float HalfCylinder) ScaledCapsule()
    {
        var s = Vector3.Abs(Transform.LossyScale);
        float r = AtLeast(MathF.Abs(_radius) * MathF.Max(s.X, s.Z), 1e-3f);
        float half = MathF.Max(0f, MathF.Abs(_height) * s.Y * 0.5f - r);
        return (r, half);
    }

    internal override RigidBodyShape CreateShape()
    {
        var (r, half) = ScaledCapsule();
        return new CapsuleShape(r, 2f * half);
    }
}

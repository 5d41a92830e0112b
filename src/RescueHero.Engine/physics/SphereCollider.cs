using Jitter2.Collision.Shapes;

namespace RescueHero.Engine;

/// <summary>A sphere collider; a non-uniform object scale stretches it into an ellipsoid.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { _radius = value; GeometryChanged(); }
    }

    internal override RigidBodyShape CreateShape() => new SphereShape(AtLeast(MathF.Abs(_radius), 1e-4f));
}

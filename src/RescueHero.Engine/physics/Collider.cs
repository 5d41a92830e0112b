using System.Numerics;
using Jitter2.Collision.Shapes;

namespace RescueHero.Engine;

/// <summary>
/// A collision volume on a scene object. Its world pose follows the object's transform, scaled by
/// the object's lossy scale. Without a <see cref="Rigidbody"/> on the object or a parent it is static
/// world geometry (moving its transform by code moves it too); with one it is part of that body.
/// A trigger (<see cref="IsTrigger"/>) blocks nothing and reports overlaps instead.
/// It is a behaviour so that it joins the world when its object becomes active (or it is enabled)
/// and leaves it, ending its contacts, when its object becomes inactive or it is disabled or destroyed.
/// </summary>
public abstract class Collider : Behaviour
{
    private Vector3 _center;
    private bool _isTrigger;
    private int _layer;

    [NonSerialized] internal ColliderEntry? Entry;

    /// <summary>Centre of the volume in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; GeometryChanged(); }
    }

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            GeometryChanged();
        }
    }

    /// <summary>Layer 0..31, matched against the layer mask of ray casts and overlap queries.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = Math.Clamp(value, 0, 31);
    }

    /// <summary>The active rigid body this collider belongs to (on its object or a parent), if any.</summary>
    public Rigidbody? AttachedRigidbody => Entry is { } e ? e.Owner?.Rigidbody : SceneObject.GetComponentInParent<Rigidbody>();

    /// <summary>
    /// The world-axis box around the collider as the physics holds it (a mover's may run a step ahead);
    /// false while it is out of the world.
    /// </summary>
    public bool TryGetWorldBounds(out Vector3 min, out Vector3 max)
    {
        if (Entry is not { Placed: true } e || (e.Shape is null && e.Trigger is null))
        {
            min = max = Vector3.Zero;
            return false;
        }
        var box = e.Trigger?.WorldBoundingBox ?? e.Shape!.WorldBoundingBox;
        min = box.Min;
        max = box.Max;
        return true;
    }

    /// <summary>The base geometry, centred on the origin, before the object's scale.</summary>
    internal abstract RigidBodyShape CreateShape();

    /// <summary>Turns the base shape's axis into the collider's own (capsules may lie along X or Z).</summary>
    internal virtual Quaternion ShapeAxis => Quaternion.Identity;

    /// <summary>Rebuilds the geometry in place after a size, centre or trigger change; contacts carry on.</summary>
    protected void GeometryChanged()
    {
        if (Entry is { } e) World?.Physics.Rebuild(e);
    }

    protected internal sealed override void OnBecameActive() => World!.Physics.Register(this);
    protected internal sealed override void OnBecameInactive() => World?.Physics.Unregister(this);

    internal static float AtLeast(float value, float min) => value < min ? min : value;
}

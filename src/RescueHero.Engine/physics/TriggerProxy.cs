using Jitter2.Collision;
using Jitter2.LinearMath;

namespace RescueHero.Engine;

/// <summary>
/// A trigger volume in our own trigger tree. Jitter2 never sees triggers as bodies, so they cannot
/// push anything; the physics step finds their overlaps with tree queries and an exact shape test.
/// </summary>
internal sealed class TriggerProxy : IDynamicTreeProxy, IRayCastable
{
    public TriggerProxy(ColliderEntry entry, ColliderShape shape)
    {
        Entry = entry;
        Shape = shape;
    }

    public ColliderEntry Entry { get; }
    public ColliderShape Shape { get; set; }
    public JVector Position;
    public JQuaternion Orientation = JQuaternion.Identity;

    public int NodePtr { get; set; }
    public int SetIndex { get; set; } = -1;
    public JVector Velocity => JVector.Zero;
    public JBoundingBox WorldBoundingBox { get; private set; }

    public void Place(in JVector position, in JQuaternion orientation)
    {
        Position = position;
        Orientation = orientation;
        Shape.CalculateBoundingBox(orientation, position, out var box);
        WorldBoundingBox = box;
    }

    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda) =>
        NarrowPhase.RayCast(Shape, Orientation, Position, origin, direction, out lambda, out normal);
}

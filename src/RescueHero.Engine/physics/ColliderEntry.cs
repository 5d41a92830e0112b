using System.Numerics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace RescueHero.Engine;

/// <summary>
/// The physics side of one active collider: where its geometry lives (a static Jitter2 body of its
/// own, a shape on its owner's body, or a proxy in the trigger tree) and the contacts it is part of.
/// </summary>
internal sealed class ColliderEntry : ISlotted
{
    public ColliderEntry(Collider collider, int id)
    {
        Collider = collider;
        Id = id;
    }

    public readonly Collider Collider;
    /// <summary>Registration order; orders pair keys and so keeps event order repeatable.</summary>
    public readonly int Id;
    public readonly PoseWatch Watch = new();
    // Room for a few contacts from the start, so the first touch of a collider allocates nothing mid-step.
    public readonly List<ContactPair> Pairs = new(4);

    /// <summary>The rigid body or character that carries it; null for static world geometry.</summary>
    public BodyEntry? Owner;
    /// <summary>False while its geometry is out of the world (its object is on the way to inactive).</summary>
    public bool Placed;
    public ColliderShape? Shape;
    public JRigidBody? StaticBody;
    public TriggerProxy? Trigger;
    /// <summary>The lossy scale its geometry was built for.</summary>
    public Vector3 BuiltScale;
    /// <summary>Index in the physics' static or trigger list, -1 when in neither.</summary>
    public int Slot { get; set; } = -1;

    public bool IsTrigger => Trigger is not null;
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>World pose of the frame its shape is expressed in (body, static body or trigger pose).</summary>
    public void GetShapePose(out JVector position, out JQuaternion orientation)
    {
        if (Trigger is { } t)
        {
            position = t.Position;
            orientation = t.Orientation;
            return;
        }
        var body = Shape!.RigidBody!;
        position = body.Position;
        orientation = body.Orientation;
    }

    public override string ToString() => Collider.ToString();
}

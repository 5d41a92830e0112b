using System.Numerics;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace RescueHero.Engine;

/// <summary>
/// A Jitter2 body that carries colliders: one per active <see cref="Rigidbody"/> (dynamic or kinematic)
/// and one per active <see cref="CharacterController"/> (kinematic, moved by code).
/// </summary>
internal sealed class BodyEntry : ISlotted
{
    public BodyEntry(Component owner, JRigidBody body)
    {
        Owner = owner;
        Body = body;
    }

    public readonly Component Owner;
    public readonly JRigidBody Body;
    /// <summary>Colliders it carries, solid and trigger; a character's own capsule is one of them.</summary>
    public readonly List<ColliderEntry> Colliders = new();
    public readonly PoseWatch Watch = new();
    public int Slot { get; set; } = -1;
    /// <summary>Velocity as the last physics step began: the speed of an impact found in that step.</summary>
    public Vector3 StepStartVelocity;

    public Transform Transform => Owner.Transform;
    public Rigidbody? Rigidbody => Owner as Rigidbody;
    public CharacterController? Character => Owner as CharacterController;

    /// <summary>
    /// The body's frame as its transform places it: a rigid body sits at its centre of mass and turns
    /// with its object; a character's capsule sits at its centre and always stands upright.
    /// </summary>
    public void FrameFromTransform(out Vector3 position, out Quaternion rotation)
    {
        var t = Transform;
        var rot = t.Rotation;
        if (Owner is CharacterController cc)
        {
            position = t.Position + Vector3.Transform(cc.Center * t.LossyScale, rot);
            rotation = Quaternion.Identity;
            return;
        }
        position = t.Position + Vector3.Transform(((Rigidbody)Owner).CenterOfMass, rot);
        rotation = rot;
    }

    public override string ToString() => Owner.ToString();
}

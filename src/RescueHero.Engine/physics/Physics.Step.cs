using System.Numerics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace RescueHero.Engine;

// One physics step: code-made moves into Jitter2, the Jitter2 substeps, bodies back into transforms,
// then trigger and collision contacts and their events.
public sealed partial class Physics
{
    internal void Step(float step)
    {
        // Contacts seen from here on, in any substep, count as this step's.
        _stamp++;
        SyncFromTransforms();
        // Placing a body, as characters and kinematic moves are placed, updates its broad-phase entry at
        // once, so a skipped solver step still leaves queries right.
        bool solve = ApplyPendingMotion(step) || Jitter.RawData.Contacts.Length > 0 || StaticsAwake;
        var (count, seconds) = Substeps(step);
        for (int i = 0; solve && i < count; i++)
        {
            Jitter.Step(seconds, multiThread: false);
            GatherCollisions();
        }
        WriteBack();
        SyncTriggers();
        FindTriggerContacts();
        FindCollisions();
        DispatchEvents();
    }

    /// <summary>New static geometry starts awake until Jitter2's steps have put it to rest.</summary>
    private bool StaticsAwake => Jitter.RawData.ActiveRigidBodies.Length > _bodies.Count;

    /// <summary>Static geometry, bodies and body shapes whose transforms code moved since the last step.</summary>
    private void SyncFromTransforms()
    {
        // Static geometry is looked over only after a transform that carries some moved.
        if (_staticGeometryMayHaveMoved)
        {
            _staticGeometryMayHaveMoved = false;
            SyncStatics();
        }

        for (int i = _bodies.Count - 1; i >= 0; i--)
        {
            var b = _bodies[i];
            if (b.Watch.Refresh(b.Transform)) TeleportBody(b);
            var colliders = b.Colliders;
            for (int k = colliders.Count - 1; k >= 0; k--)
            {
                if (k >= colliders.Count) continue;
                var e = colliders[k];
                if (e.IsTrigger || e.Collider is CharacterController) continue;
                // Moved on the body, re-parented, or rescaled: place it again with whoever carries it now.
                if (e.Watch.Refresh(e.Collider.Transform, b.Transform)) Rehome(e);
            }
        }
    }

    private void SyncStatics()
    {
        for (int i = _statics.Count - 1; i >= 0; i--)
        {
            var e = _statics[i];
            var t = e.Collider.Transform;
            if (!e.Watch.Refresh(t)) continue;
            if (t.LossyScale != e.BuiltScale || ResolveOwner(e.SceneObject) is not null)
            {
                Rehome(e); // rescaled, or re-parented under a body
                continue;
            }
            MarkCarriers(t);
            e.StaticBody!.Position = t.Position;
            e.StaticBody.Orientation = t.Rotation;
        }
    }

    internal void StaticGeometryMayHaveMoved() => _staticGeometryMayHaveMoved = true;

    /// <summary>The transforms whose moves move this static geometry: itself and its parents.</summary>
    private static void MarkCarriers(Transform t)
    {
        for (Transform? c = t; c is not null; c = c.Parent) c.CarriesStaticGeometry = true;
    }

    /// <summary>
    /// Forces and impulses become velocity changes; kinematic moves become velocities. True when a
    /// dynamic body is in the world: kinematic bodies and characters make no contacts with each other or
    /// with static geometry, so without one Jitter2 has nothing to solve.
    /// </summary>
    private bool ApplyPendingMotion(float step)
    {
        bool dynamic = false;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            var body = b.Body;
            if (b.Rigidbody is not { } rb)
            {
                b.StepStartVelocity = b.Character!.Velocity;
                continue;
            }
            if (rb.IsKinematic)
            {
                b.StepStartVelocity = Vector3.Zero;
                if (rb.MoveTargetPosition is null && rb.MoveTargetRotation is null) continue;
                TargetFrame(b, rb, out var targetPos, out var targetRot);
                body.Velocity = (targetPos - (Vector3)body.Position) / step;
                body.AngularVelocity = AngularVelocityBetween(body.Orientation, targetRot, step);
                body.SetActivationState(true);
                b.StepStartVelocity = body.Velocity;
                continue;
            }
            if (rb.MoveTargetPosition is not null || rb.MoveTargetRotation is not null)
            {
                TargetFrame(b, rb, out var targetPos, out var targetRot);
                body.Position = targetPos;
                body.Orientation = targetRot;
                rb.MoveTargetPosition = null;
                rb.MoveTargetRotation = null;
            }
            var dv = rb.PendingVelocityChange + rb.PendingImpulse / rb.Mass;
            var dw = rb.PendingAngularChange + WorldInverseInertia(body, rb.PendingAngularImpulse);
            rb.PendingVelocityChange = rb.PendingImpulse = rb.PendingAngularChange = rb.PendingAngularImpulse = Vector3.Zero;
            if (dv != Vector3.Zero || dw != Vector3.Zero)
            {
                body.Velocity = (Vector3)body.Velocity + dv;
                body.AngularVelocity = (Vector3)body.AngularVelocity + dw;
                body.SetActivationState(true);
            }
            b.StepStartVelocity = body.Velocity;
            dynamic = true;
        }
        return dynamic;
    }

    /// <summary>Dynamic bodies move their transforms; kinematic moves land exactly on their targets.</summary>
    private void WriteBack()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (b.Rigidbody is not { } rb) continue;
            var t = b.Transform;
            if (rb.IsKinematic)
            {
                if (rb.MoveTargetPosition is null && rb.MoveTargetRotation is null) continue;
                var pos = rb.MoveTargetPosition ?? t.Position;
                var rot = rb.MoveTargetRotation ?? t.Rotation;
                rb.MoveTargetPosition = null;
                rb.MoveTargetRotation = null;
                t.SetPositionAndRotation(pos, rot);
                b.Body.Velocity = JVector.Zero;
                b.Body.AngularVelocity = JVector.Zero;
                TeleportBody(b);
            }
            else
            {
                if (!b.Body.IsActive) continue;
                Quaternion rot = b.Body.Orientation;
                t.SetPositionAndRotation((Vector3)b.Body.Position - Vector3.Transform(rb.CenterOfMass, rot), rot);
            }
            b.Watch.Refresh(t);
        }
    }

    /// <summary>Trigger volumes follow their transforms (and the bodies they ride on).</summary>
    private void SyncTriggers()
    {
        for (int i = _triggerEntries.Count - 1; i >= 0; i--)
        {
            var e = _triggerEntries[i];
            var t = e.Collider.Transform;
            if (!e.Watch.Refresh(t)) continue;
            if (t.LossyScale != e.BuiltScale || ResolveOwner(e.SceneObject) != e.Owner)
            {
                Rehome(e);
                continue;
            }
            var proxy = e.Trigger!;
            proxy.Place(t.Position, t.Rotation);
            Triggers.Update(proxy);
        }
    }

    private static void TargetFrame(BodyEntry b, Rigidbody rb, out Vector3 position, out Quaternion rotation)
    {
        var t = b.Transform;
        rotation = rb.MoveTargetRotation ?? t.Rotation;
        position = (rb.MoveTargetPosition ?? t.Position) + Vector3.Transform(rb.CenterOfMass, rotation);
    }

    private static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float seconds)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (delta.W < 0f) delta = Quaternion.Negate(delta); // the short way round
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sinHalf = axis.Length();
        if (sinHalf < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return axis / sinHalf * (angle / seconds);
    }

    /// <summary>Angular velocity change of an angular impulse: the inverse inertia turned into world axes.</summary>
    private static Vector3 WorldInverseInertia(JRigidBody body, Vector3 angularImpulse)
    {
        if (angularImpulse == Vector3.Zero) return Vector3.Zero;
        var orientation = body.Orientation;
        JVector local = JVector.ConjugatedTransform(angularImpulse, orientation);
        var inverse = body.InverseInertia;
        JVector turned = JVector.Transform(local, inverse);
        return JVector.Transform(turned, orientation);
    }
}

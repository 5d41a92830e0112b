/*
 * Keeps the Jitter2 world matched to the scene's colliders, rigid bodies and characters as they
 * come, go or change. ResolveOwner picks the body that carries a collider, and Place then gives it
 * one of three forms: a proxy in the trigger tree, a shape on the owner's body, or a static body
 * of its own. Unplace undoes whichever form was built and has to run before the collider is placed
 * again. When a body joins, Adopt pulls in the colliders that now belong to it; when it leaves,
 * ReleaseBody hands them on through Rehome. The shape id map, the static and trigger lists and
 * each body's collider list change along with these steps.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace RescueHero.Engine;

// Colliders, rigid bodies and characters joining and leaving the world, and which body carries what.
public sealed partial class Physics
{
    internal void Register(Collider c)
    {
        if (c.Entry is not null) return;
        // Ids count upwards and are not reused here, which matters because contact pairs are keyed
        // by the ids of their two colliders.
        var e = new ColliderEntry(c, ++_nextId);
        c.Entry = e;
        if (c is CharacterController cc)
        {
            RegisterCharacter(cc, e);
            return;
        }
        Place(e, ResolveOwner(c.SceneObject));
    }

    internal void Unregister(Collider c)
    {
        if (c.Entry is not { } e) return;
        // Contacts are ended here and not in Unplace, so a collider that is merely re-placed keeps
        // its pairs and sends no exit and second enter if it is still touching at the next check.
        EndContacts(e);
        Unplace(e);
        c.Entry = null;
        if (c is CharacterController { Body: { } body } cc)
        {
            // Cleared before the release, because ResolveOwner finds a character through this
            // property and would otherwise give child colliders back to the body that is leaving.
            cc.Body = null;
            ReleaseBody(body);
        }
    }

    internal void RegisterBody(Rigidbody rb)
    {
        if (rb.Entry is not null) return;
        var b = new BodyEntry(rb, Jitter.CreateRigidBody());
        // Set before the calls below: ApplyDamping and ApplyMass do nothing without an entry, and
        // Adopt relies on ResolveOwner finding this body through it.
        rb.Entry = b;
        var (velocity, angular) = rb.TakeStoredVelocity();
        b.Body.AffectedByGravity = rb.UseGravity;
        ApplyDamping(rb);
        ApplyMass(rb);
        // The stored velocity has been taken either way, but a kinematic body starts without it.
        if (rb.IsKinematic) b.Body.MotionType = MotionType.Kinematic;
        else
        {
            b.Body.Velocity = velocity;
            b.Body.AngularVelocity = angular;
        }
        TeleportBody(b);
        b.Watch.Refresh(b.Transform);
        _bodies.Add(b);
        Adopt(b);
    }

    internal void UnregisterBody(Rigidbody rb)
    {
        if (rb.Entry is not { } b) return;
        // Must come before ReleaseBody, so that ResolveOwner passes this body over and looks
        // further up the parents.
        rb.Entry = null;
        rb.ClearPendingMotion();
        ReleaseBody(b);
    }

    private void RegisterCharacter(CharacterController cc, ColliderEntry own)
    {
        var b = new BodyEntry(cc, Jitter.CreateRigidBody());
        b.Body.MotionType = MotionType.Kinematic;
        b.Body.AffectedByGravity = false;
        cc.Body = b;
        TeleportBody(b);
        b.Watch.Refresh(b.Transform);
        _bodies.Add(b);
        // The character's own capsule is placed directly, since Adopt skips character controllers
        // and moves only the other colliders in the subtree.
        Place(own, b);
        Adopt(b);
    }

    /// <summary>Moves the colliders of a new body's subtree that now belong to it onto it.</summary>
    private void Adopt(BodyEntry b)
    {
        // A collider moves only if this body is its nearest owner. With a body on a car and
        // another on its door, adopting for the car leaves the door's colliders alone.
        foreach (var obj in b.Owner.SceneObject.SelfAndDescendants())
            foreach (var comp in obj.Components)
                if (comp is Collider { Entry: { } e } and not CharacterController && e.Owner != b && ResolveOwner(obj) == b)
                    Rehome(e);
    }

    /// <summary>A body leaves: its colliders fall back to a parent body or become static geometry.</summary>
    private void ReleaseBody(BodyEntry b)
    {
        _bodies.Remove(b);
        // Loops over a copy because Rehome removes each entry from this list. The shapes leave
        // before the body itself is removed, and neighbours are woken while its connections can
        // still be read.
        foreach (var e in b.Colliders.ToArray()) Rehome(e);
        WakeConnections(b.Body);
        Jitter.Remove(b.Body);
    }

    /// <summary>Re-places a collider with whichever body now carries it.</summary>
    private void Rehome(ColliderEntry e)
    {
        Unplace(e);
        // An object on its way to inactive unregisters in the same pass; no need to build it again.
        if (IsGoingInactive(e.SceneObject)) return;
        Place(e, ResolveOwner(e.SceneObject));
    }

    /// <summary>Rebuilds a collider's geometry after its size, centre or trigger flag changed.</summary>
    internal void Rebuild(ColliderEntry e)
    {
        if (!e.Placed) return;
        // Unplace clears the owner, so it is remembered first; the owner is not looked up again,
        // as the hierarchy is taken to be unchanged.
        var owner = e.Owner;
        Unplace(e);
        Place(e, owner);
        if (e.Collider is CharacterController && owner is not null) TeleportBody(owner);
    }

    /// <summary>The centre of mass moved: the body's frame moves and its shapes are placed anew.</summary>
    internal void RebuildBody(Rigidbody rb)
    {
        if (rb.Entry is not { } b) return;
        TeleportBody(b);
        foreach (var e in b.Colliders.ToArray())
        {
            // Triggers are posed in world space by their own transform, so a shift of the body's
            // frame does not affect them.
            if (e.IsTrigger) continue;
            Unplace(e);
            Place(e, b);
        }
    }

    /// <summary>The nearest active rigid body on the object or a parent; failing that, a character.</summary>
    private static BodyEntry? ResolveOwner(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            // A character is only remembered until all components of the object have been seen, so
            // a rigid body on the same object wins whatever their order. Between objects the
            // nearer one wins: a character on the child beats a rigid body on the parent.
            BodyEntry? character = null;
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case Rigidbody { Entry: { } body }: return body;
                    case CharacterController { Body: { } c }: character ??= c; break;
                }
            }
            if (character is not null) return character;
        }
        return null;
    }

    private static bool IsGoingInactive(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (!o.ActiveInHierarchy) return true;
        return false;
    }

    // ----- geometry -----

    private void Place(ColliderEntry e, BodyEntry? owner)
    {
        var c = e.Collider;
        var t = c.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        var scale = t.LossyScale;
        // Recorded for triggers too: although no shape of theirs is added to the body, they count
        // among its colliders and are checked for overlaps as it moves.
        e.Owner = owner;
        e.BuiltScale = scale;

        if (c.IsTrigger && c is not CharacterController)
        {
            var shape = BuildShape(e, scale, Vector3.Zero, Quaternion.Identity);
            var proxy = new TriggerProxy(e, shape);
            // Posed before it is added, because the tree sorts proxies by their bounding boxes.
            proxy.Place(position, rotation);
            e.Shape = shape;
            e.Trigger = proxy;
            Triggers.AddProxy(proxy, false);
            _triggerEntries.Add(e);
            e.Watch.Refresh(t);
        }
        else if (owner is not null)
        {
            ColliderShape shape;
            if (c is CharacterController)
                shape = new ColliderShape(e, c.CreateShape(), JVector.Zero, JMatrix.Identity);
            else
            {
                owner.FrameFromTransform(out var bodyPos, out var bodyRot);
                // For a unit quaternion the conjugate is the inverse, which takes the world pose
                // into the body's frame. With an unturned body at (10, 0, 0) and a collider at
                // (12, 1, 0), the offset is (2, 1, 0).
                var inv = Quaternion.Conjugate(bodyRot);
                shape = BuildShape(e, scale, Vector3.Transform(position - bodyPos, inv), inv * rotation);
            }
            e.Shape = shape;
            // Adding a shape leaves mass and inertia as they were; ApplyMass below then sets them
            // with the new shape in place. A character has no Rigidbody and skips that step.
            owner.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            _byShapeId[shape.ShapeId] = e;
            if (owner.Rigidbody is { } rb) ApplyMass(rb);
            e.Watch.Refresh(t, owner.Transform);
        }
        else
        {
            // The static body takes the world pose, so the shape itself holds just the scale, axis
            // and centre offset.
            var shape = BuildShape(e, scale, Vector3.Zero, Quaternion.Identity);
            var body = Jitter.CreateRigidBody();
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            body.MotionType = MotionType.Static;
            body.Position = position;
            body.Orientation = rotation;
            e.Shape = shape;
            e.StaticBody = body;
            _byShapeId[shape.ShapeId] = e;
            _statics.Add(e);
            e.Watch.Refresh(t);
            MarkCarriers(t);
        }
        owner?.Colliders.Add(e);
        e.Placed = true;
    }

    private void Unplace(ColliderEntry e)
    {
        if (!e.Placed) return;
        // The form is read from what was built, not from the collider's trigger flag, which may
        // already have changed when Rebuild calls this. Triggers are tested first because they can
        // have an owner as well.
        if (e.Trigger is { } proxy)
        {
            Triggers.RemoveProxy(proxy);
            _triggerEntries.Remove(e);
            e.Trigger = null;
        }
        else if (e.StaticBody is { } body)
        {
            _byShapeId.Remove(e.Shape!.ShapeId);
            _statics.Remove(e);
            // Woken before the removal, while the body still lists what it is connected to.
            WakeConnections(body);
            Jitter.Remove(body);
            e.StaticBody = null;
        }
        else if (e.Owner is { } owner && e.Shape is { } shape)
        {
            _byShapeId.Remove(shape.ShapeId);
            WakeConnections(owner.Body);
            owner.Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            // The shape is gone by now, so the mass is set for the shapes that remain.
            if (owner.Rigidbody is { } rb) ApplyMass(rb);
        }
        e.Owner?.Colliders.Remove(e);
        e.Owner = null;
        e.Shape = null;
        e.Placed = false;
    }

    /// <summary>
    /// The collider's shape in the frame that carries it (a body, or its own pose for static and
    /// trigger geometry): base shape turned onto its axis, offset by the centre, scaled, then turned
    /// and moved by <paramref name="relRotation"/> and <paramref name="relPosition"/>.
    /// </summary>
    private static ColliderShape BuildShape(ColliderEntry e, Vector3 scale, Vector3 relPosition, Quaternion relRotation)
    {
        var c = e.Collider;
        // A zero scale would flatten the shape into a singular matrix, so each axis keeps a tiny
        // size and its sign: 0 becomes 0.0001 and -0.00001 becomes -0.0001.
        scale = new Vector3(NonZero(scale.X), NonZero(scale.Y), NonZero(scale.Z));
        var linear = JMatrix.CreateFromQuaternion(relRotation) * JMatrix.CreateScale(scale.X, scale.Y, scale.Z)
                     * JMatrix.CreateFromQuaternion(c.ShapeAxis);
        // The centre is scaled before it is turned: a centre of (0, 1, 0) at scale 2 sits 2 units
        // along the collider's own up axis.
        JVector translation = relPosition + Vector3.Transform(scale * c.Center, relRotation);
        return new ColliderShape(e, c.CreateShape(), translation, linear);
    }

    private static float NonZero(float s) => MathF.Abs(s) < 1e-4f ? (s < 0f ? -1e-4f : 1e-4f) : s;

    // ----- body settings -----

    private static void TeleportBody(BodyEntry b)
    {
        // Writes the pose straight from the transform and leaves the velocities untouched.
        b.FrameFromTransform(out var position, out var rotation);
        b.Body.Position = position;
        b.Body.Orientation = rotation;
    }

    internal void ApplyMass(Rigidbody rb)
    {
        if (rb.Entry is { } b) b.Body.SetMassInertia(rb.Mass);
    }

    internal void ApplyDamping(Rigidbody rb)
    {
        if (rb.Entry is not { } b) return;
        // Damping is applied per substep, so it depends on the substep length and not on the whole
        // fixed step. With a drag of 2 and a substep of 0.01 s, the damping is 1 - 1/1.02, about
        // 0.02.
        float dt = Substeps(Time.FixedDeltaTime).Seconds;
        b.Body.Damping = (DampingPerSubstep(rb.Drag, dt), DampingPerSubstep(rb.AngularDrag, dt));
    }

    // Drag d slows a body as dv/dt = -d·v; over one substep that keeps 1 / (1 + d·dt) of the speed.
    private static float DampingPerSubstep(float drag, float dt) => Math.Clamp(1f - 1f / (1f + drag * dt), 0f, 1f);

    internal void ApplyMotionType(Rigidbody rb)
    {
        if (rb.Entry is not { } b) return;
        // Motion queued under the old mode is dropped, and both branches zero the velocities, so
        // no speed carries over the switch.
        rb.ClearPendingMotion();
        if (rb.IsKinematic)
        {
            b.Body.MotionType = MotionType.Kinematic;
            b.Body.Velocity = JVector.Zero;
            b.Body.AngularVelocity = JVector.Zero;
        }
        else
        {
            b.Body.MotionType = MotionType.Dynamic;
            b.Body.Velocity = JVector.Zero;
            b.Body.AngularVelocity = JVector.Zero;
            // A body that was asleep would otherwise stay where it is instead of starting to fall.
            b.Body.SetActivationState(true);
        }
    }

    /// <summary>Bodies resting on something that goes away must not sleep on in mid-air.</summary>
    private static void WakeConnections(JRigidBody body)
    {
        foreach (var other in body.Connections) other.SetActivationState(true);
    }
}

using System.Numerics;

namespace RescueHero.Engine;

/// <summary>
/// Makes its object (and the colliders on it and its children) a simulated body. A dynamic body moves
/// under gravity, forces and contacts, and its transform follows the body after every physics step.
/// A kinematic body follows its transform instead (or <see cref="MovePosition"/>/<see cref="MoveRotation"/>),
/// pushes dynamic bodies and is not pushed. Moving the transform of a dynamic body by code teleports it.
/// Velocities, forces and the centre of mass are in world units; <see cref="CenterOfMass"/> is an
/// offset in the object's rotated (unscaled) frame, and the body turns about it.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private Vector3 _centerOfMass;

    [NonSerialized] internal BodyEntry? Entry;
    // Velocity kept while the body is not in the world, and motion waiting for the next physics step.
    [NonSerialized] private Vector3 _velocity, _angularVelocity;
    [NonSerialized] internal Vector3 PendingVelocityChange, PendingImpulse, PendingAngularChange, PendingAngularImpulse;
    [NonSerialized] internal Vector3? MoveTargetPosition;
    [NonSerialized] internal Quaternion? MoveTargetRotation;

    public float Mass
    {
        get => _mass;
        set { _mass = Collider.AtLeast(value, 1e-4f); World?.Physics.ApplyMass(this); }
    }

    /// <summary>Linear drag per second: each second the speed falls roughly by a factor 1 / (1 + drag).</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = MathF.Max(0f, value); World?.Physics.ApplyDamping(this); }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = MathF.Max(0f, value); World?.Physics.ApplyDamping(this); }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Entry is { } e) e.Body.AffectedByGravity = value;
        }
    }

    /// <summary>Becoming kinematic stops the body; becoming dynamic again starts it from rest.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            World?.Physics.ApplyMotionType(this);
        }
    }

    public Vector3 CenterOfMass
    {
        get => _centerOfMass;
        set
        {
            _centerOfMass = value;
            World?.Physics.RebuildBody(this);
        }
    }

    public Vector3 Velocity
    {
        get => Entry is { } e ? e.Body.Velocity : _velocity;
        set
        {
            if (Entry is { } e)
            {
                if (_isKinematic) return;
                e.Body.Velocity = value;
                e.Body.SetActivationState(true);
            }
            else _velocity = value;
        }
    }

    /// <summary>Angular velocity in radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Entry is { } e ? e.Body.AngularVelocity : _angularVelocity;
        set
        {
            if (Entry is { } e)
            {
                if (_isKinematic) return;
                e.Body.AngularVelocity = value;
                e.Body.SetActivationState(true);
            }
            else _angularVelocity = value;
        }
    }

    /// <summary>World position of the centre of mass.</summary>
    public Vector3 WorldCenterOfMass => Entry is { } e ? e.Body.Position : Transform.Position + Vector3.Transform(_centerOfMass, Transform.Rotation);

    public bool IsSleeping => Entry is { } e && !e.Body.IsActive;

    public void WakeUp() => Entry?.Body.SetActivationState(true);

    /// <summary>Adds a force, impulse or velocity change; it takes effect in the next physics step.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: PendingImpulse += force * Time.FixedDeltaTime; break;
            case ForceMode.Impulse: PendingImpulse += force; break;
            case ForceMode.Acceleration: PendingVelocityChange += force * Time.FixedDeltaTime; break;
            default: PendingVelocityChange += force; break;
        }
    }

    /// <summary><see cref="AddForce"/> with the force given in the object's local axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Transform.TransformDirection(force), mode);

    /// <summary>Adds a torque about world axes; it takes effect in the next physics step.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: PendingAngularImpulse += torque * Time.FixedDeltaTime; break;
            case ForceMode.Impulse: PendingAngularImpulse += torque; break;
            case ForceMode.Acceleration: PendingAngularChange += torque * Time.FixedDeltaTime; break;
            default: PendingAngularChange += torque; break;
        }
    }

    /// <summary>A force applied at a world point: it pushes and, off the centre of mass, turns.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    /// <summary>Velocity of the body at a world point, turning included.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>
    /// A kinematic body glides to the position over the next physics step, pushing what is in the way;
    /// a dynamic body is placed there.
    /// </summary>
    public void MovePosition(Vector3 position) => MoveTargetPosition = position;

    public void MoveRotation(Quaternion rotation) => MoveTargetRotation = Quaternion.Normalize(rotation);

    internal (Vector3 Linear, Vector3 Angular) TakeStoredVelocity()
    {
        var v = (_velocity, _angularVelocity);
        _velocity = _angularVelocity = Vector3.Zero;
        return v;
    }

    internal void ClearPendingMotion()
    {
        PendingVelocityChange = PendingImpulse = PendingAngularChange = PendingAngularImpulse = Vector3.Zero;
        MoveTargetPosition = null;
        MoveTargetRotation = null;
    }

    protected internal override void OnBecameActive() => World!.Physics.RegisterBody(this);
    protected internal override void OnBecameInactive() => World?.Physics.UnregisterBody(this);
}

using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>
/// The flying vehicle: it flies forward at its <see cref="Speed"/> setting (0 hovers), banks into
/// turns, climbs and sinks, and never drops through the ground or flies through walls (ray casts).
/// Steering comes through three controls, each taking −1..1: <see cref="AxisControl"/> (x leans or
/// rolls, y climbs or pitches), <see cref="TurnControl"/> (turns at once, every call again) and
/// <see cref="SpeedUp"/> (faster or slower than the setting). In <see cref="SimpleControl"/> it
/// flies like a helicopter, level and easy; otherwise like a plane, along its nose, turning by
/// banking. <see cref="DirectVelocity"/> makes it go exactly as the controls say, with no inertia.
/// The controls are this frame's: nothing steers it in a frame nobody calls them.
/// The one flying at a time is <see cref="Current"/>, reachable without a reference.
/// </summary>
public sealed class FlightController : Behaviour
{
    [NonSerialized] private static FlightController? _current;

    /// <summary>The flight controller that became active last (and still exists).</summary>
    public static FlightController? Current => _current.Alive() ? _current : null;

    /// <summary>Forgets the current instance (tests and scene teardown).</summary>
    public static void ResetCurrent() => _current = null;

    /// <summary>The speed setting, units per second forward; the game writes it every frame.</summary>
    public float Speed;
    public bool SimpleControl = true;
    public bool DirectVelocity;

    // ----- tuning -----
    /// <summary>Degrees per second of turn at full turn control.</summary>
    public float TurnRate = 45f;
    /// <summary>Units per second of climb at full stick (simple control).</summary>
    public float ClimbRate = 9f;
    /// <summary>Degrees per second of pitch and roll at full stick (plane control).</summary>
    public float PitchRate = 55f, RollRate = 110f;
    /// <summary>Turn in degrees per second a full bank gives in plane control.</summary>
    public float BankTurnRate = 60f;
    /// <summary>Fraction of the setting a full speed-up adds (or, backwards, takes away).</summary>
    public float SpeedUpFactor = 0.6f;
    /// <summary>How quickly the velocity follows what the controls ask, per second.</summary>
    public float Response = 2.5f;
    public float MaxBank = 35f, MaxClimbPitch = 15f;
    /// <summary>Metres from the top of a take-off over which its climb eases off.</summary>
    private const float LiftEase = 2.5f;
    /// <summary>Lowest height of the object's origin above the ground, and its radius against walls.</summary>
    public float GroundClearance = 1.2f, Radius = 1.5f;

    [NonSerialized] private float _yaw, _pitch, _roll;
    [NonSerialized] private Vector3 _velocity;
    [NonSerialized] private float _climb, _bank, _turn, _speedUp, _liftLeft;
    [NonSerialized] private Vector3 _placedAt;
    [NonSerialized] private Quaternion _placedAs;
    [NonSerialized] private bool _placed;

    public Vector3 Velocity => _velocity;
    /// <summary>Degrees the vehicle leans into its turn (positive to the right).</summary>
    public float Bank => -_roll;

    /// <summary>The weapon controller on this object or below it.</summary>
    public WeaponLauncher? WeaponController => SceneObject.GetComponentInChildren<WeaponLauncher>();

    /// <summary>x: lean (simple) or roll (plane) to the right; y: climb (simple) or pull the nose up (plane).</summary>
    public void AxisControl(Vector2 axis)
    {
        TakeOverPose();
        float x = Math.Clamp(axis.X, -1f, 1f), y = Math.Clamp(axis.Y, -1f, 1f);
        if (SimpleControl)
        {
            _climb = y;
            _bank = x;
            return;
        }
        float dt = Time.DeltaTime;
        _pitch = Math.Clamp(_pitch - y * PitchRate * dt, -80f, 80f);
        _roll = Rotations.Wrap180(_roll - x * RollRate * dt);
    }

    /// <summary>Turns right (positive) or left at once; two calls in a frame turn twice as far.</summary>
    public void TurnControl(float turn)
    {
        TakeOverPose();
        turn = Math.Clamp(turn, -1f, 1f);
        _yaw = Rotations.Wrap180(_yaw + turn * TurnRate * Time.DeltaTime);
        _turn = Math.Clamp(_turn + turn, -1f, 1f);
        WritePose();
    }

    /// <summary>
    /// A take-off: rises <paramref name="metres"/> over the next moments as if the climb were held, then
    /// flies level. The ground below lifts the vehicle only as far as it rises itself, so a lift off the
    /// road is asked for here.
    /// </summary>
    public void LiftOff(float metres) => _liftLeft = MathF.Max(0f, metres);

    /// <summary>Metres of a take-off still to rise.</summary>
    public float LiftLeft => _liftLeft;

    /// <summary>Faster than the speed setting (positive) or slower, this frame.</summary>
    public void SpeedUp(float amount) => _speedUp = Math.Clamp(amount, -1f, 1f);

    /// <summary>Heading in degrees (yaw of the nose seen from above).</summary>
    public float Heading
    {
        get
        {
            TakeOverPose();
            return _yaw;
        }
    }

    protected internal override void OnBecameActive()
    {
        _current = this;
        _placed = false;
        _velocity = Vector3.Zero;
        // The controller moves the vehicle itself; a body on it only carries its colliders.
        if (GetComponent<Rigidbody>() is { } rb) rb.IsKinematic = true;
    }

    protected internal override void OnDestroyed()
    {
        if (_current == this) _current = null;
    }

    protected internal override void FrameStep()
    {
        float dt = Time.DeltaTime;
        TakeOverPose();
        if (dt > 0f)
        {
            Steer(dt);
            Fly(dt);
        }
        _climb = _bank = _turn = _speedUp = 0f;
    }

    private void Steer(float dt)
    {
        float settle = 1f - MathF.Exp(-4f * dt);
        if (SimpleControl)
        {
            float lean = Math.Clamp(_turn + 0.5f * _bank, -1f, 1f);
            _roll += (-lean * MaxBank - _roll) * settle;
            _pitch += (-_climb * MaxClimbPitch - _pitch) * settle;
        }
        else
        {
            _yaw = Rotations.Wrap180(_yaw + MathF.Sin(-_roll * Rotations.Deg2Rad) * BankTurnRate * dt);
        }
    }

    private void Fly(float dt)
    {
        float speed = MathF.Max(0f, Speed * (1f + SpeedUpFactor * _speedUp));
        var rotation = Rotations.FromEuler(_pitch, _yaw, _roll);
        Vector3 wanted;
        if (SimpleControl)
        {
            var heading = Vector3.Transform(Vector3.UnitZ, Rotations.AxisAngle(Vector3.UnitY, _yaw));
            wanted = heading * speed + Vector3.UnitY * (_climb * ClimbRate);
        }
        else
        {
            wanted = Vector3.Transform(Vector3.UnitZ, rotation) * speed;
        }
        // Slowing towards the top of a take-off, so it ends level rather than carried on upwards.
        if (_liftLeft > 0f) wanted.Y = MathF.Max(wanted.Y, ClimbRate * MathF.Min(1f, _liftLeft / LiftEase));
        _velocity = DirectVelocity ? wanted : Vector3.Lerp(_velocity, wanted, 1f - MathF.Exp(-Response * dt));

        var from = Transform.Position;
        var meant = from + _velocity * dt;
        var to = KeepClear(from, meant);
        if (dt > 0f)
        {
            // What walls and the ground took off the move is gone from the velocity too. The ground lifting
            // the vehicle is a move, not a climb it carries on with: from the road, a ramp or a roof edge
            // it rises only as far as the ground does, and goes on at the climb it was asked for.
            var moved = (to - from) / dt;
            if (to.Y > meant.Y + 1e-5f) moved.Y = MathF.Max(_velocity.Y, 0f);
            _velocity = moved;
            _liftLeft = MathF.Max(0f, _liftLeft - MathF.Max(0f, to.Y - from.Y));
        }
        Transform.SetPositionAndRotation(to, rotation);
        WritePose();
    }

    /// <summary>Stops short of walls ahead and keeps the vehicle above the ground under it.</summary>
    private Vector3 KeepClear(Vector3 from, Vector3 to)
    {
        var move = to - from;
        float length = move.Length();
        if (length > 1e-5f && Physics.Raycast(from, move / length, length + Radius, out var wall, ignore: SceneObject))
        {
            // Near a wall only the part of the move along it is kept: the vehicle slides, never enters.
            float into = Vector3.Dot(move, wall.Normal);
            if (into < 0f) to -= wall.Normal * into;
        }
        var above = new Vector3(to.X, MathF.Max(to.Y, from.Y) + GroundClearance, to.Z);
        if (Physics.Raycast(above, -Vector3.UnitY, 2f * GroundClearance + MathF.Abs(to.Y - from.Y) + 50f, out var ground, ignore: SceneObject))
            to.Y = MathF.Max(to.Y, ground.Point.Y + GroundClearance);
        return to;
    }

    /// <summary>When the game moved or turned the vehicle since the controller last placed it, fly on from there at rest.</summary>
    private void TakeOverPose()
    {
        var t = Transform;
        if (_placed && t.Position == _placedAt && t.Rotation == _placedAs) return;
        var e = Rotations.ToEuler(t.Rotation);
        _pitch = Rotations.Wrap180(e.X);
        _yaw = Rotations.Wrap180(e.Y);
        _roll = Rotations.Wrap180(e.Z);
        if (_placed) _velocity = Vector3.Zero;
        WritePose();
    }

    private void WritePose()
    {
        var rotation = Rotations.FromEuler(_pitch, _yaw, _roll);
        Transform.Rotation = rotation;
        _placedAt = Transform.Position;
        _placedAs = Transform.Rotation;
        _placed = true;
    }
}

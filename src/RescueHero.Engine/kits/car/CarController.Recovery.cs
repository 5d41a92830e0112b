using System.Numerics;

namespace RescueHero.Engine.Kits;

// Getting a car going again. A car on its roof or side, or one that has not moved under full
// throttle for a while, fades out, is put back where the game says (on the road, facing along it)
// and fades in. Landings from a jump settle: no bounce, no tumbling on, a little speed scrubbed.
public sealed partial class CarController
{
    /// <summary>Seconds a car lies on its roof or side before it is put back.</summary>
    public const float LyingTime = 1f;
    /// <summary>Seconds under <see cref="StuckSpeed"/> with the throttle held before a car counts as stuck.</summary>
    public const float StuckTime = 3f, StuckSpeed = 1f;
    /// <summary>Seconds of the whole fade: half to black, the move, half back.</summary>
    public const float RecoveryFadeTime = 0.5f;
    /// <summary>Seconds in the air after which touching down counts as a landing.</summary>
    private const float LandingAirTime = 0.35f;
    /// <summary>Share of its speed across the ground a car keeps as it lands from a jump.</summary>
    private const float LandingKeep = 0.85f;
    private const float SettleTime = 0.4f;

    /// <summary>
    /// Where a car is put back: the game's answer (a point on the road, facing along it; the last
    /// checkpoint on a stunt track), or null to stand it up where it is.
    /// </summary>
    [NonSerialized] public Func<CarController, (Vector3 Position, Quaternion Rotation)?>? RecoveryPose;

    /// <summary>Raised after the car has been put back.</summary>
    [NonSerialized] public Action<CarController>? Recovered;

    [NonSerialized] private float _lyingTime, _stuckTime, _fadeTime = -1f, _airTime, _settleTime;
    [NonSerialized] private bool _moved;

    /// <summary>How dark the screen should be for the car's recovery fade, 0..1.</summary>
    public float RecoveryFade => _fadeTime < 0f ? 0f
        : 1f - MathF.Abs(_fadeTime - RecoveryFadeTime * 0.5f) / (RecoveryFadeTime * 0.5f);

    public bool Recovering => _fadeTime >= 0f;

    /// <summary>Counts of puts-back since the car was made (for benches and tests).</summary>
    public int RecoveryCount { get; private set; }

    /// <summary>Puts the car back now (after the short fade), as if it had been stuck.</summary>
    public void RequestRecovery()
    {
        if (_fadeTime < 0f) _fadeTime = 0f;
    }

    private void Recover(Rigidbody rb, float dt)
    {
        if (_fadeTime >= 0f)
        {
            _fadeTime += dt;
            if (!_moved && _fadeTime >= RecoveryFadeTime * 0.5f) PutBack(rb);
            if (_fadeTime >= RecoveryFadeTime)
            {
                _fadeTime = -1f;
                _moved = false;
            }
            return;
        }
        bool lying = Transform.Up.Y < 0.35f && rb.Velocity.Length() < 2f;
        _lyingTime = lying ? _lyingTime + dt : 0f;
        bool pushing = CanControl && MathF.Abs(_throttle) > 0.5f && rb.Velocity.Length() < StuckSpeed;
        _stuckTime = pushing ? _stuckTime + dt : 0f;
        if (_lyingTime >= LyingTime || _stuckTime >= StuckTime) RequestRecovery();
    }

    private void PutBack(Rigidbody rb)
    {
        _moved = true;
        _lyingTime = _stuckTime = 0f;
        var pose = RecoveryPose?.Invoke(this) ?? StandUpHere();
        Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        rb.Velocity = Vector3.Zero;
        rb.AngularVelocity = Vector3.Zero;
        _walls.Clear();
        _steer = 0f;
        RecoveryCount++;
        Recovered?.Invoke(this);
    }

    /// <summary>Upright on the ground under the car (or a little above where it lies), facing the way it pointed.</summary>
    private (Vector3 Position, Quaternion Rotation) StandUpHere()
    {
        var forward = Transform.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        if (flat.LengthSquared() < 1e-4f) flat = Vector3.UnitZ;
        var at = Transform.Position + Vector3.UnitY * 3f;
        var position = Physics.Raycast(at, -Vector3.UnitY, 10f, out var hit, ignore: SceneObject)
            ? hit.Point + Vector3.UnitY * 0.3f
            : Transform.Position + Vector3.UnitY * 1.2f;
        return (position, Rotations.LookRotation(flat, Vector3.UnitY));
    }

    /// <summary>After a jump the car comes down and stays down, pointing the way it flew.</summary>
    private void Settle(Rigidbody rb, float dt)
    {
        if (_groundedWheels == 0)
        {
            _airTime += dt;
            return;
        }
        if (_airTime >= LandingAirTime)
        {
            var v = rb.Velocity;
            rb.Velocity = new Vector3(v.X * LandingKeep, MathF.Min(v.Y, 0f), v.Z * LandingKeep);
            _settleTime = SettleTime;
        }
        _airTime = 0f;
        if (_settleTime <= 0f) return;
        _settleTime -= dt;
        var spin = rb.AngularVelocity;
        rb.AngularVelocity = new Vector3(spin.X * 0.7f, spin.Y, spin.Z * 0.7f);
        var u = rb.Velocity;
        if (u.Y > 0f) rb.Velocity = new Vector3(u.X, u.Y * 0.5f, u.Z);
    }
}

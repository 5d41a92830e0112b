using System.Numerics;

namespace RescueHero.Engine.Kits;

// Keys are all or nothing, so the car takes them as a driver's foot and hands would. The engine
// comes in over the first fraction of a second of a held throttle from a stand (a tap creeps, a held
// key still leaves the line briskly); steering builds up over the first fraction of a second of a
// held key, so a tap is a small correction and a held key the full lock; let go, the wheel comes
// back at once and the car stops turning with it (self-centring), so after a tap it runs straight on
// its new heading instead of carrying the turn on. A gamepad stick is the player's own analogue hand
// and goes through as it is.
public sealed partial class CarController
{
    /// <summary>Seconds of held throttle from a stand before the engine gives all it has.</summary>
    public float LaunchTime = 0.45f;
    /// <summary>Speed (units per second) from which a pressed throttle gives all at once.</summary>
    public float LaunchSpeed = 8f;
    /// <summary>
    /// Seconds a steering key is held before the wheel is at its lock, at <see cref="LaunchSpeed"/> and above;
    /// a crawling car turns slowly whatever the wheel does, so there it takes <see cref="SteerBuildTimeCrawling"/>.
    /// </summary>
    public float SteerBuildTime = 0.35f, SteerBuildTimeCrawling = 0.2f;
    /// <summary>Share of the lock per second the wheel comes back by once the key is let go.</summary>
    public float SteerReturnRate = 12f;
    /// <summary>Degrees per second the front wheels swing back to straight with no steering key held.</summary>
    public float SteerCentreSpeed = 480f;
    /// <summary>
    /// Share of its turning per second a car on its wheels loses once the keys have let the wheel come back
    /// straight: the turn a tap began dies with the tap instead of carrying the car on round.
    /// </summary>
    public float YawSettleRate = 25f;

    [NonSerialized] private float _launch, _steerHeld, _steerKeyWas;
    /// <summary>This step's steering came from a gamepad stick (taken as it is).</summary>
    [NonSerialized] private bool _stickDriven;

    /// <summary>No self-centring: a key let go leaves the wheel to come back at the plain rate and the car to carry its turn.</summary>
    public void LeaveTurnsToCarry()
    {
        SteerReturnRate = 6f;
        SteerCentreSpeed = 0f;
        YawSettleRate = 0f;
    }

    /// <summary>The wheel angle this step: towards the asked angle, and back to straight quickly once the keys let go.</summary>
    private float WheelAngle(float lockAngle, float dt)
    {
        float want = _steerInput * lockAngle;
        bool centring = !_stickDriven && MathF.Abs(want) < MathF.Abs(_steer) && want * _steer >= 0f;
        return Interpolation.MoveTowards(_steer, want, (centring ? MathF.Max(SteerSpeed, SteerCentreSpeed) : SteerSpeed) * dt);
    }

    /// <summary>
    /// Self-centring: with no steering key held and the wheel back straight, the car's turn about its own up
    /// dies away quickly, so it runs straight on the heading the tap left. Left alone while a stick steers, the
    /// handbrake slides it, scenery pushes it or it is not on its wheels on a level-ish road.
    /// </summary>
    private void SettleYaw(Rigidbody rb, bool handbrake, float dt)
    {
        if (_stickDriven || handbrake || Scraping || _yieldSlide > 0f || YawSettleRate <= 0f) return;
        if (_steerInput != 0f || MathF.Abs(_steer) > 0.5f || _groundedWheels < Wheels.Count || Wheels.Count == 0) return;
        var up = Transform.Up;
        if (up.Y < 0.8f) return;
        var spin = rb.AngularVelocity;
        float yaw = Vector3.Dot(spin, up);
        rb.AngularVelocity = spin - up * (yaw * MathF.Min(1f, YawSettleRate * dt));
    }

    /// <summary>
    /// The share of the engine a held throttle key gives: from a stand it grows over
    /// <see cref="LaunchTime"/>, eased in; at <see cref="LaunchSpeed"/> and above it is all there at once.
    /// </summary>
    private float LaunchShare(float throttle, float forwardSpeed, float dt)
    {
        bool drives = throttle != 0f && CarDrive.Pedals(throttle, forwardSpeed).Drive != 0f;
        if (!drives)
        {
            _launch = 0f;
            return 1f;
        }
        float floor = Math.Clamp(MathF.Abs(forwardSpeed) / MathF.Max(LaunchSpeed, 0.01f), 0f, 1f);
        _launch = MathF.Max(floor, MathF.Min(1f, _launch + dt / MathF.Max(LaunchTime, 0.01f)));
        return _launch * (2f - _launch);
    }

    /// <summary>
    /// The steering a held key asks for: growing as the square of how long it has been held, back quickly when
    /// let go. A key let go only for a moment keeps most of what it had built (the time held drains away as
    /// quickly as it built up), so a driver pulsing the key through a long bend keeps the wheel turned.
    /// </summary>
    private float SteerFromKeys(float key, float speed, float dt)
    {
        float crawl = Math.Clamp(1f - MathF.Abs(speed) / MathF.Max(LaunchSpeed, 0.01f), 0f, 1f);
        float build = MathF.Max(SteerBuildTime + (SteerBuildTimeCrawling - SteerBuildTime) * crawl, 0.01f);
        if (key != 0f && key * _steerKeyWas < 0f) _steerHeld = 0f; // the other way: from the middle again
        _steerHeld = key != 0f ? MathF.Min(build, _steerHeld + dt) : MathF.Max(0f, _steerHeld - dt);
        if (key != 0f) _steerKeyWas = key;
        float t = Math.Clamp(_steerHeld / build, 0f, 1f);
        float want = key * t * t;
        // Growing follows the build-up; easing off and turning the other way go at the return rate.
        bool growing = want * _steerInput >= 0f && MathF.Abs(want) >= MathF.Abs(_steerInput);
        return growing ? want : Interpolation.MoveTowards(_steerInput, want, SteerReturnRate * dt);
    }
}

using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>
/// A drivable car: a <see cref="Rigidbody"/> on ray-cast <see cref="CarWheel"/>s (on its child
/// objects). It reads the throttle from "Vertical", steering from "Horizontal" and the handbrake
/// from Space, or from held touch buttons "Gas", "Brake", "Left", "Right" and "Handbrake". While <see cref="CanControl"/> is off it takes no
/// input and holds its brakes, so a parked car stays where it stands. A kinematic body is left
/// alone. Disabling the behaviour leaves a plain rigid body.
/// </summary>
public sealed partial class CarController : Behaviour
{
    // ----- tuning -----
    /// <summary>Top speed forward, in units (metres) per second.</summary>
    public float MaxSpeed = 30f;
    public float MaxReverseSpeed = 8f;
    /// <summary>Engine push at low speed, units per second².</summary>
    public float Acceleration = 9f;
    public float BrakeDeceleration = 16f;
    /// <summary>Braking beyond the tyres' grip, units per second², at the full pedal.</summary>
    public float BrakeAssistDeceleration = 6f;
    /// <summary>Fastest the car turns on its own wheels (degrees per second), the handbrake aside.</summary>
    public float MaxYawRate = 95f;
    /// <summary>Slowing down with no pedal pressed, units per second².</summary>
    public float RollingDeceleration = 1.2f;
    /// <summary>
    /// Slowing down with no pedal pressed from a crawl, units per second²; it eases to
    /// <see cref="RollingDeceleration"/> by <see cref="LaunchSpeed"/>, so a let-go key stops a creeping car soon.
    /// </summary>
    public float CrawlDeceleration = 3.5f;
    public float MaxSteerAngle = 34f;
    /// <summary>
    /// A hard turn begun below this forward speed (units per second) is held to it: the engine lets go above
    /// it while the wheel stays turned, so a held turn out of a bay or a junction does not run wide as the
    /// throttle piles on speed. A turn begun faster keeps the speed it began with. 0 leaves the engine alone.
    /// </summary>
    public float TurnSpeed = 8f;
    /// <summary>Fraction of the steering lock left at top speed.</summary>
    public float SteerLockAtTopSpeed = 0.3f;
    /// <summary>Degrees per second the front wheels turn towards the asked steering angle.</summary>
    public float SteerSpeed = 160f;
    /// <summary>Tyre friction coefficient: most a tyre can push sideways and along, per unit of its load.</summary>
    public float Grip = 1.3f;
    /// <summary>Grip left on the handbrake wheels while it is pulled: they slide, the car turns round.</summary>
    public float HandbrakeGrip = 0.35f;
    /// <summary>Suspension bounce in hertz and how quickly the bounce dies away (1 = no overshoot).</summary>
    public float SuspensionFrequency = 1.7f, SuspensionDamping = 0.45f;
    /// <summary>Anti-roll bars, as a fraction of the spring stiffness.</summary>
    public float AntiRoll = 0.9f;
    /// <summary>Extra grip pressing down at speed, newtons per (unit per second)² per kilogram.</summary>
    public float Downforce = 0.004f;

    // ----- what the game switches -----
    /// <summary>Takes input and drives; off, the car holds its brakes where it is.</summary>
    public bool CanControl = true;
    /// <summary>Set to bring the chase camera back: it closes in at 7 units per second to <see cref="CameraDistance"/>, then clears this.</summary>
    public bool ReturnCamera;
    /// <summary>The chase camera's distance behind and height above this car.</summary>
    public float CameraDistance = 7.5f, CameraHeight = 2.6f;
    /// <summary>How far ahead of this car the chase camera aims (0: at the car): a tall car is looked over, down the road.</summary>
    public float CameraLookAhead;
    /// <summary>The indicator lights blink (and tick) while set.</summary>
    public bool Indicators;
    /// <summary>
    /// A car spawned for the player sets this: when it starts it becomes the player's vehicle and takes
    /// control. Parked cars leave it off and never take the keys.
    /// </summary>
    public bool RegistersAsPlayerVehicle;

    // ----- input names -----
    public const string ThrottleAxis = InputBindings.Vertical;
    public const string SteerAxis = InputBindings.Horizontal;
    public const Key HandbrakeKey = Key.Space;
    /// <summary>Held touch buttons that drive as the axes do, for on-screen pedals and steering arrows.</summary>
    public const string HandbrakeButton = "Handbrake", GasButton = "Gas", BrakeButton = "Brake", LeftButton = "Left", RightButton = "Right";

    [NonSerialized] private float _steer;
    [NonSerialized] private float _throttle, _steerInput;
    [NonSerialized] private bool _handbrake;

    public Rigidbody? Body => GetComponent<Rigidbody>();
    [NonSerialized] private bool _heldWhileOff;

    /// <summary>Signed speed along the car's nose, units per second (negative reversing).</summary>
    public float ForwardSpeed => Body is { } rb ? Vector3.Dot(rb.Velocity, Transform.Forward) : 0f;
    public float Speed => Body?.Velocity.Length() ?? 0f;
    /// <summary>This step's pedal and wheel as the car took them (zero while not controllable).</summary>
    public float ThrottleInput => _throttle;
    public float SteerInput => _steerInput;
    public bool HandbrakeInput => _handbrake;
    /// <summary>Front-wheel angle in degrees, positive to the right.</summary>
    public float SteerAngle => _steer;

    /// <summary>The car's wheels, found on its children the first time it drives.</summary>
    public IReadOnlyList<CarWheel> Wheels => _wheels ??= FindWheels();

    protected internal override void OnCreated() => EnsureSounds();

    // The wheels are this controller's own ray casts: a car whose controller is switched off would lose its
    // suspension and sink onto its belly, so it is held where it stands until the controller is back.
    protected internal override void OnBecameInactive()
    {
        if (Enabled || Body is not { IsKinematic: false } rb) return; // the whole car hidden: nothing to hold
        rb.IsKinematic = true;
        _heldWhileOff = true;
    }

    protected internal override void OnBecameActive()
    {
        if (!_heldWhileOff) return;
        _heldWhileOff = false;
        if (Body is { } rb) rb.IsKinematic = false;
    }

    protected internal override void OnStart()
    {
        if (RegistersAsPlayerVehicle) World!.Cars.RegisterPlayerVehicle(this);
    }

    protected internal override void PhysicsStep()
    {
        ReadInput();
        if (Body is not { IsKinematic: false } rb) return;
        float dt = Time.DeltaTime;
        float forwardSpeed = Vector3.Dot(rb.Velocity, Transform.Forward);

        float lockAngle = CarDrive.SteerLimit(forwardSpeed, MaxSpeed, MaxSteerAngle, SteerLockAtTopSpeed);
        _steer = WheelAngle(lockAngle, dt);

        var (drive, brake) = CarDrive.Pedals(_throttle, forwardSpeed);
        if (!_stickDriven) drive *= LaunchShare(_throttle, forwardSpeed, dt);
        drive *= CarDrive.TurningDrive(drive, forwardSpeed, _steerInput, TurnCap(forwardSpeed));
        // Parked: every wheel brakes with its full grip (a pulled handbrake would let the rear slide).
        bool handbrake = _handbrake;
        if (!CanControl) brake = 1f;
        float topSpeed = drive >= 0f ? MaxSpeed : MaxReverseSpeed;
        float driveAcceleration = drive * CarDrive.EngineAcceleration(MathF.Abs(forwardSpeed), topSpeed, Acceleration);

        Scrape(rb, forwardSpeed, dt);
        StepWheels(rb, dt, driveAcceleration, brake, handbrake);
        if (_groundedWheels > 0)
        {
            BrakeAssist(rb, brake, dt);
            if (!handbrake && !Scraping) LimitYawRate(rb);
            SettleYaw(rb, handbrake, dt);
        }
        Settle(rb, dt);
        Recover(rb, dt);
        _velocityBefore = rb.Velocity;
    }

    [NonSerialized] private float _turnCap = -1f;

    /// <summary>The speed the engine may hold in the hard turn under way (see <see cref="TurnSpeed"/>), 0 when none.</summary>
    private float TurnCap(float forwardSpeed)
    {
        if (TurnSpeed <= 0f || MathF.Abs(_steerInput) < CarDrive.HardTurn)
        {
            _turnCap = -1f;
            return 0f;
        }
        if (_turnCap < 0f) _turnCap = MathF.Max(TurnSpeed, forwardSpeed);
        return _turnCap;
    }

    /// <summary>
    /// Brakes that bite beyond the tyres' grip, as arcade brakes do: 40 km/h to a stand in under 5 m.
    /// </summary>
    private void BrakeAssist(Rigidbody rb, float brake, float dt)
    {
        if (brake <= 0f) return;
        var v = rb.Velocity;
        var flat = new Vector3(v.X, 0f, v.Z);
        float speed = flat.Length();
        if (speed < 1e-3f) return;
        float cut = MathF.Min(speed, BrakeAssistDeceleration * brake * dt);
        rb.Velocity = v - flat / speed * cut;
    }

    /// <summary>Keeps turns within what a player can follow, and stops a reversing car from spinning round.</summary>
    private void LimitYawRate(Rigidbody rb)
    {
        var spin = rb.AngularVelocity;
        float limit = MaxYawRate * Rotations.Deg2Rad;
        if (MathF.Abs(spin.Y) > limit) rb.AngularVelocity = new Vector3(spin.X, MathF.Sign(spin.Y) * limit, spin.Z);
    }

    private void ReadInput()
    {
        if (!CanControl || World is not { } world)
        {
            _throttle = _steerInput = 0f;
            _handbrake = false;
            return;
        }
        var input = world.Input;
        _throttle = Strongest(input.GetAxisRaw(ThrottleAxis), Buttons(input, GasButton, BrakeButton));
        float steer = Strongest(input.GetAxisRaw(SteerAxis), Buttons(input, RightButton, LeftButton));
        _stickDriven = input.GamepadStick != Vector2.Zero;
        _steerInput = _stickDriven ? steer : SteerFromKeys(steer, ForwardSpeed, Time.DeltaTime);
        _handbrake = input.IsKeyDown(HandbrakeKey) || input.GetButton(HandbrakeButton);
    }

    private static float Buttons(Input input, string positive, string negative) =>
        (input.GetButton(positive) ? 1f : 0f) - (input.GetButton(negative) ? 1f : 0f);

    private static float Strongest(float a, float b) => Math.Clamp(MathF.Abs(b) > MathF.Abs(a) ? b : a, -1f, 1f);

}

using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>
/// A camera that chases a car from behind and above: on the car's <see cref="CarController.CameraDistance"/>
/// and <see cref="CarController.CameraHeight"/>, swinging round after the car's heading with a little
/// lag. Dragging on the screen ("Mouse X", "Mouse Y") swings it round the car and pulls it back
/// (to at most <see cref="MaxDistanceFactor"/> times the car's distance); the car's
/// <see cref="CarController.ReturnCamera"/> flag brings it back in at 7 units per second and behind
/// the car again, then clears. Without a target of its own it chases the player's vehicle.
/// It hangs on a <see cref="SpringArm"/>: it never goes under the ground, behind walls or into the car.
/// </summary>
public sealed class CarChaseCamera : Behaviour, IFollowCamera
{
    /// <summary>
    /// How quickly the camera swings round after the car's heading (per second). Quick enough that in a
    /// turn the view trails the car by little (at the 95°/s turn cap, about 15°): a slower swing shows the
    /// car still turning after the steering is let go, and people oversteer.
    /// </summary>
    public float HeadingFollow = 6f;
    /// <summary>Degrees of swing and units of pull-back per unit of drag axis.</summary>
    public float OrbitSensitivity = 3f, ZoomSensitivity = 0.15f;
    public float MaxDistanceFactor = 2.5f;
    /// <summary>Height above the car's origin the camera looks at.</summary>
    public float LookHeight = 1.2f;
    /// <summary>Degrees of swing taken back per second while the camera returns.</summary>
    public float ReturnTurnRate = 180f;

    [NonSerialized] private SceneObject? _target;
    [NonSerialized] private CarController? _car;
    [NonSerialized] private float _distance = -1f;
    [NonSerialized] private float _heading, _orbit;
    [NonSerialized] private bool _headingKnown;
    [NonSerialized] private readonly SpringArm _arm = new() { SideSwing = 20f };
    [NonSerialized] private float _steep, _side = 1f;
    [NonSerialized] private Vector3 _look;
    /// <summary>How quickly (per second) the camera swings out beside a car on its side or upside down, and back.</summary>
    public float SideSwing = 2.5f;

    /// <summary>The car chased: the one set here, else the world's player vehicle.</summary>
    public CarController? Car
    {
        get
        {
            if (_target.Alive()) return _car.Alive() ? _car : _car = _target!.GetComponent<CarController>();
            return World?.Cars.PlayerVehicle;
        }
    }

    public SceneObject? Target
    {
        get => _target.Alive() ? _target : null;
        set => SetTarget(value);
    }

    /// <summary>The camera's distance behind the car now.</summary>
    public float Distance
    {
        get => _distance;
        set => _distance = MathF.Max(0f, value);
    }

    /// <summary>The point the camera looked at when it was last placed.</summary>
    public Vector3 LookPoint => _look;
    public SceneObject? Followed => Car?.SceneObject;

    /// <summary>Degrees the player has swung the camera round the car.</summary>
    public float Orbit => _orbit;

    /// <summary>Chases this object's car from now on, starting right behind it.</summary>
    public void SetTarget(SceneObject? target)
    {
        _target = target;
        _car = target?.GetComponent<CarController>();
        _distance = -1f;
        _orbit = 0f;
        _headingKnown = false;
        _steep = 0f;
        _arm.Reset();
        PlaceNow();
    }

    protected internal override void LateStep()
    {
        var car = Car;
        if (!car.Alive()) return;
        float dt = Time.FrameDeltaTime;
        if (_distance < 0f) _distance = car!.CameraDistance;

        // Drags swing the camera only while the car is driven: the same axes fly the flying form, and a
        // camera that took them then would come back beside or in front of the van after landing.
        var input = World!.Input;
        bool looking = car!.CanControl && car.SceneObject.ActiveInHierarchy;
        float dragX = looking ? input.GetAxis(InputBindings.MouseX) : 0f, dragY = looking ? input.GetAxis(InputBindings.MouseY) : 0f;
        _orbit = Rotations.Wrap180(_orbit + dragX * OrbitSensitivity);
        _distance = Math.Clamp(_distance - dragY * ZoomSensitivity * car.CameraDistance,
            car.CameraDistance * 0.5f, car.CameraDistance * MaxDistanceFactor);

        bool returning = car.ReturnCamera;
        _distance = CameraReturn.Step(_distance, car.CameraDistance, dt, ref returning);
        if (car.ReturnCamera)
        {
            float step = ReturnTurnRate * dt;
            _orbit = MathF.Abs(_orbit) <= step ? 0f : _orbit - MathF.Sign(_orbit) * step;
            car.ReturnCamera = returning;
        }

        Place(car, dt);
    }

    private void Place(CarController car, float dt)
    {
        var t = car.Transform;
        var up = t.Up;
        // On its side or upside down (a loop, a corkscrew) the car is watched from beside its track: from
        // behind and above the camera would sit inside the road.
        float steepTarget = up.Y < 0.5f ? 1f : up.Y > 0.8f ? 0f : _steep;
        if (_steep == 0f && steepTarget > 0f) _side = SideWithRoom(car);
        _steep = dt > 0f ? Interpolation.MoveTowards(_steep, steepTarget, SideSwing * dt) : steepTarget;

        var f = t.Forward;
        if (_steep == 0f && new Vector2(f.X, f.Z).LengthSquared() > 1e-4f)
        {
            float carHeading = MathF.Atan2(f.X, f.Z) * Rotations.Rad2Deg;
            if (!_headingKnown) _heading = carHeading;
            else _heading += Rotations.Wrap180(carHeading - _heading) * Math.Clamp(HeadingFollow * dt, 0f, 1f);
            _headingKnown = true;
        }
        float yaw = (_heading + _orbit) * Rotations.Deg2Rad;
        var back = new Vector3(-MathF.Sin(yaw), 0f, -MathF.Cos(yaw));
        var side = new Vector3(MathF.Cos(yaw), 0f, -MathF.Sin(yaw)) * _side;
        var away = Vector3.Normalize(Vector3.Lerp(back, side * 1.4f + back * 0.3f, _steep));
        var lift = Vector3.Normalize(Vector3.Lerp(Vector3.UnitY, up, _steep));
        var look = t.Position + lift * LookHeight;
        _look = look;
        var wanted = look + away * _distance + Vector3.UnitY * ((car.CameraHeight - LookHeight) * (1f - 0.6f * _steep));
        // Nearer than this the car fills the lower half of the view (reversing onto a wall): the arm swings up instead.
        _arm.MinLength = MathF.Min(car.CameraDistance * 0.6f, 6f);
        _arm.Reach = CameraClearance.NearReach(GetComponent<Camera>());
        var position = _arm.Place(World!, look, wanted, car.SceneObject, dt);
        Transform.Position = position;
        // Aimed down the road ahead of the car (along the camera's own heading, so the aim swings as
        // smoothly as the camera does); beside a car on its side it looks at the car itself.
        var ahead = -back * (car.CameraLookAhead * (1f - _steep));
        Transform.LookAt(look + ahead);
    }

    /// <summary>
    /// The side of the car (+1 right, −1 left) to watch it from on its side or upside down: away from the way it
    /// drifts (a loop's road slides sideways to come down beside where it went up, and on that side the camera
    /// would meet the road coming down), else the side with more clear room.
    /// </summary>
    private float SideWithRoom(CarController car)
    {
        var t = car.Transform;
        var look = t.Position + t.Up * LookHeight;
        // The camera's own right, as the placement swings it out (the car's right turns over with it).
        float yaw = (_heading + _orbit) * Rotations.Deg2Rad;
        var right = new Vector3(MathF.Cos(yaw), 0f, -MathF.Sin(yaw));
        float drift = car.Body is { } body ? Vector3.Dot(body.Velocity, right) : 0f;
        if (MathF.Abs(drift) > DriftForSide) return drift > 0f ? -1f : 1f;
        float r = CameraClearance.ClearLength(Physics, look, right, _distance, car.SceneObject, _arm.Reach);
        float l = CameraClearance.ClearLength(Physics, look, -right, _distance, car.SceneObject, _arm.Reach);
        return r >= l ? 1f : -1f;
    }

    /// <summary>Sideways speed (units per second) above which a car going over on its side is watched from the side it drifts away from.</summary>
    private const float DriftForSide = 1.5f;

    /// <summary>Places the camera at once (after a cut or a change of car), without waiting for the frame's late step.</summary>
    public void PlaceNow()
    {
        var car = Car;
        if (!car.Alive() || World is null) return;
        if (_distance < 0f) _distance = car!.CameraDistance;
        Place(car!, 0f);
    }
}

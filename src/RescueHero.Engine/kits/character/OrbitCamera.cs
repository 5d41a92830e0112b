using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>
/// The camera that circles the hero on foot: it looks at <see cref="Target"/> (raised by
/// <see cref="TargetHeight"/>) from <see cref="Distance"/> away, along the horizontal angle
/// <see cref="HorizontalAngle"/> (the yaw it faces) and the vertical angle
/// <see cref="VerticalAngle"/> (its pitch, negative looking down). A preset sets both angles at
/// once (<see cref="SetAngles"/>). Dragging across the screen ("Mouse X", "Mouse Y") orbits it.
/// Ground and walls between the hero and the camera pull it in on a <see cref="SpringArm"/> (over the hero's head when backed against a wall), so the hero stays in view.
/// Its own rotation is its output, but a yaw that other code gives it (turning the camera to face the
/// way the hero does) becomes its horizontal angle before the next placement.
/// </summary>
public sealed class OrbitCamera : Behaviour, IFollowCamera
{
    public Transform? Target;
    public float HorizontalAngle;
    public float VerticalAngle = -20f;
    public float Distance = 6f;
    public float TargetHeight = 1.4f;
    public float MinVerticalAngle = -75f, MaxVerticalAngle = 15f;
    /// <summary>Degrees of orbit per unit of "Mouse X" / "Mouse Y".</summary>
    public float DragSensitivity = 3f;
    public bool InputEnabled = true;
    /// <summary>How quickly (per second) the camera swings behind the hero's heading while the hero flies.</summary>
    public float FlightHeadingFollow = 2.5f;

    [NonSerialized] private Quaternion _placed = Quaternion.Identity;
    [NonSerialized] private bool _hasPlaced;
    [NonSerialized] private readonly SpringArm _arm = new() { MinLength = 1.6f };

    /// <summary>A camera preset (H, V): faces yaw H, pitched V degrees (negative looks down).</summary>
    public void SetAngles(float horizontal, float vertical)
    {
        HorizontalAngle = horizontal;
        VerticalAngle = Math.Clamp(vertical, MinVerticalAngle, MaxVerticalAngle);
        _arm.Reset();
        Place();
    }

    /// <summary>The point it looks at: the target raised by <see cref="TargetHeight"/>.</summary>
    public SceneObject? Followed => Target.Alive() ? Target!.SceneObject : null;

    public Vector3 LookPoint => (Target.Alive() ? Target!.Position : Transform.Position) + Vector3.UnitY * TargetHeight;

    /// <summary>Placed at once: switched on after the frame's late step, it would show a frame from wherever it was left.</summary>
    protected internal override void OnBecameActive()
    {
        _arm.Reset();
        Place();
    }

    protected internal override void LateStep()
    {
        AdoptOutsideYaw();
        if (InputEnabled)
        {
            var input = World!.Input;
            HorizontalAngle = Rotations.Wrap180(HorizontalAngle + input.GetAxis(InputBindings.MouseX) * DragSensitivity);
            VerticalAngle = Math.Clamp(VerticalAngle + input.GetAxis(InputBindings.MouseY) * DragSensitivity, MinVerticalAngle, MaxVerticalAngle);
        }
        FollowFlightHeading();
        Place(Time.FrameDeltaTime);
    }

    /// <summary>Puts the camera where its angles say, short of anything in the way (the arm eases out over <paramref name="dt"/>).</summary>
    public void Place(float dt = 0f)
    {
        if (!Target.Alive()) return;
        var look = LookPoint;
        var wanted = OrbitPose.Position(look, HorizontalAngle, VerticalAngle, Distance);
        _arm.Reach = CameraClearance.NearReach(GetComponent<Camera>());
        var position = World is { } ? _arm.Place(Physics, look, wanted, Target!.SceneObject, dt) : wanted;
        var rotation = Vector3.DistanceSquared(position, wanted) < 1e-6f
            ? OrbitPose.Rotation(HorizontalAngle, VerticalAngle)
            : Rotations.LookRotation(look - position, Vector3.UnitY);
        Transform.SetPositionAndRotation(position, rotation);
        _placed = Transform.Rotation;
        _hasPlaced = true;
    }

    private void FollowFlightHeading()
    {
        if (!Target.Alive() || Target!.SceneObject.GetComponent<ThirdPersonController>() is not { IsFlying: true }) return;
        if (InputEnabled && World!.Input.GetAxis(InputBindings.MouseX) != 0f) return; // the player is looking round
        var f = Target.Forward;
        if (f.X * f.X + f.Z * f.Z < 1e-6f) return;
        float heading = MathF.Atan2(f.X, f.Z) * Rotations.Rad2Deg;
        HorizontalAngle = Interpolation.LerpAngle(HorizontalAngle, heading, Math.Clamp(FlightHeadingFollow * Time.FrameDeltaTime, 0f, 1f));
    }

    // Someone turned the camera since it was placed: keep their heading.
    private void AdoptOutsideYaw()
    {
        if (!_hasPlaced) return;
        var now = Transform.Rotation;
        if (MathF.Abs(Quaternion.Dot(now, _placed)) > 0.999999f) return;
        var forward = Vector3.Transform(Vector3.UnitZ, now);
        if (forward.X * forward.X + forward.Z * forward.Z < 1e-8f) return;
        HorizontalAngle = MathF.Atan2(forward.X, forward.Z) * Rotations.Rad2Deg;
    }
}

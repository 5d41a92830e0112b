using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>
/// The camera that circles the hero on foot: it looks at <see cref="Target"/> (raised by
/// <see cref="TargetHeight"/>) from <see cref="Distance"/> away, along the horizontal angle
/// <see cref="HorizontalAngle"/> (the yaw it faces) and the vertical angle
/// <see cref="VerticalAngle"/> (its pitch, negative looking down). A preset sets both angles at
/// once (<see cref="SetAngles"/>). Dragging across the screen ("Mouse X", "Mouse Y") orbits it.
/// Ground and walls between the hero and the camera pull it in, so the hero stays in view.
/// Its own rotation is its output, but a yaw that other code gives it (turning the camera to face the
/// way the hero does) becomes its horizontal angle before the next placement.
/// </summary>
public sealed class OrbitCamera : Behaviour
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

    [NonSerialized] private Quaternion _placed = Quaternion.Identity;
    [NonSerialized] private bool _hasPlaced;

    /// <summary>A camera preset (H, V): faces yaw H, pitched V degrees (negative looks down).</summary>
    public void SetAngles(float horizontal, float vertical)
    {
        HorizontalAngle = horizontal;
        VerticalAngle = Math.Clamp(vertical, MinVerticalAngle, MaxVerticalAngle);
        Place();
    }

    /// <summary>The point it looks at: the target raised by <see cref="TargetHeight"/>.</summary>
    public Vector3 LookPoint => (Target.Alive() ? Target!.Position : Transform.Position) + Vector3.UnitY * TargetHeight;

    protected internal override void LateStep()
    {
        AdoptOutsideYaw();
        if (InputEnabled)
        {
            var input = World!.Input;
            HorizontalAngle = Rotations.Wrap180(HorizontalAngle + input.GetAxis(InputBindings.MouseX) * DragSensitivity);
            VerticalAngle = Math.Clamp(VerticalAngle + input.GetAxis(InputBindings.MouseY) * DragSensitivity, MinVerticalAngle, MaxVerticalAngle);
        }
        Place();
    }

    /// <summary>Puts the camera where its angles say, short of anything in the way.</summary>
    public void Place()
    {
        if (!Target.Alive()) return;
        var look = LookPoint;
        var wanted = OrbitPose.Position(look, HorizontalAngle, VerticalAngle, Distance);
        var position = World is { } ? CameraClearance.Clear(Physics, look, wanted, Target!.SceneObject) : wanted;
        Transform.SetPositionAndRotation(position, OrbitPose.Rotation(HorizontalAngle, VerticalAngle));
        _placed = Transform.Rotation;
        _hasPlaced = true;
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

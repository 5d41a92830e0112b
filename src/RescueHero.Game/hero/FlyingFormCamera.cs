using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;

namespace RescueHero.Game.Hero;

/// <summary>
/// The camera of the flying form, on the form itself: it rides behind and above the form along its heading,
/// swinging round after turns with a little lag, and looks at it; it hangs on a spring arm that pulls in before anything solid and eases back out. Showing
/// with the form makes it the view while the form flies; the form landing hands the view back.
/// </summary>
public sealed class FlyingFormCamera : Behaviour, IFollowCamera
{
    public float Distance = 13f, Height = 5f, LookHeight = 1.5f;
    /// <summary>How quickly the camera swings round after the form's heading (per second).</summary>
    public float HeadingFollow = 3f;

    [NonSerialized] private float _heading;
    [NonSerialized] private bool _headingKnown;
    [NonSerialized] private readonly SpringArm _arm = new() { MinLength = 4f };

    public Vector3 LookPoint => (SceneObject.Parent?.Transform.Position ?? Transform.Position) + Vector3.UnitY * LookHeight;
    public SceneObject? Followed => SceneObject.Parent;

    protected override void OnBecameActive()
    {
        _headingKnown = false;
        _arm.Reset();
        // Placed at once, so the first frame of flight is not seen from wherever the camera was left; the form
        // may be turned to the vehicle's heading only after it shows, so the first late step takes the heading afresh
        // rather than swinging round to it.
        Place(0f);
        _headingKnown = false;
    }

    protected override void LateStep() => Place(Time.FrameDeltaTime);

    private void Place(float dt)
    {
        if (SceneObject.Parent is not { } form || World is null) return;
        var forward = form.Transform.Forward;
        float yaw = MathF.Atan2(forward.X, forward.Z) * Rotations.Rad2Deg;
        _heading = _headingKnown ? Interpolation.LerpAngle(_heading, yaw, HeadingFollow * dt) : yaw;
        _headingKnown = true;
        var behind = Vector3.Transform(-Vector3.UnitZ, Rotations.AxisAngle(Vector3.UnitY, _heading));
        var look = form.Transform.Position + Vector3.UnitY * LookHeight;
        var wanted = form.Transform.Position + behind * Distance + Vector3.UnitY * Height;
        _arm.Reach = CameraClearance.NearReach(GetComponent<Camera>());
        var position = _arm.Place(World, look, wanted, form, dt);
        Transform.SetPositionAndRotation(position, Rotations.LookRotation(look - position, Vector3.UnitY));
    }
}

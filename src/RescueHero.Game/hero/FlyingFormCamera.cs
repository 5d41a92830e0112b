using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;

namespace RescueHero.Game.Hero;

/// <summary>
/// The camera of the flying form, on the form itself: it rides behind and above the form along its heading,
/// swinging round after turns with a little lag, and looks at it; nothing between pushes it through. Showing
/// with the form makes it the view while the form flies; the form landing hands the view back.
/// </summary>
public sealed class FlyingFormCamera : Behaviour
{
    public float Distance = 13f, Height = 5f, LookHeight = 1.5f;
    /// <summary>How quickly the camera swings round after the form's heading (per second).</summary>
    public float HeadingFollow = 3f;

    [NonSerialized] private float _heading;
    [NonSerialized] private bool _headingKnown;

    protected override void OnBecameActive() => _headingKnown = false;

    protected override void LateStep()
    {
        if (SceneObject.Parent is not { } form) return;
        var forward = form.Transform.Forward;
        float yaw = MathF.Atan2(forward.X, forward.Z) * Rotations.Rad2Deg;
        _heading = _headingKnown ? Interpolation.LerpAngle(_heading, yaw, HeadingFollow * Time.FrameDeltaTime) : yaw;
        _headingKnown = true;
        var behind = Vector3.Transform(-Vector3.UnitZ, Rotations.AxisAngle(Vector3.UnitY, _heading));
        var look = form.Transform.Position + Vector3.UnitY * LookHeight;
        var wanted = form.Transform.Position + behind * Distance + Vector3.UnitY * Height;
        var position = CameraClearance.Clear(Physics, look, wanted, form);
        Transform.SetPositionAndRotation(position, Rotations.LookRotation(look - position, Vector3.UnitY));
    }
}

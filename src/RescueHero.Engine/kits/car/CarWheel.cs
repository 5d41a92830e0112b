using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>
/// One wheel of a <see cref="CarController"/>, on a child object of the car placed at the top of the
/// wheel's suspension. The car casts a ray down from there each physics step: the suspension pushes
/// the car up, and the tyre grips the ground where the ray lands. <see cref="Visual"/>, if set, is
/// placed at (0, −<see cref="Drop"/>, 0) under the wheel object, steered and spun, for the window to draw.
/// </summary>
public sealed class CarWheel : Component
{
    public float Radius = 0.4f;
    /// <summary>Travel of the suspension, from fully out to fully in.</summary>
    public float SuspensionLength = 0.3f;
    public bool Steers;
    public bool Drives;
    /// <summary>Locked and loose on the ground while the handbrake is pulled (usually the rear wheels).</summary>
    public bool Handbrake;
    public Transform? Visual;

    /// <summary>How far the suspension is pushed in, 0..<see cref="SuspensionLength"/>.</summary>
    [field: NonSerialized] public float Compression { get; internal set; }
    [field: NonSerialized] public bool IsGrounded { get; internal set; }
    /// <summary>Where the tyre touches the ground (when grounded).</summary>
    [field: NonSerialized] public Vector3 ContactPoint { get; internal set; }
    /// <summary>Sideways sliding speed of the tyre over the ground, in units per second.</summary>
    [field: NonSerialized] public float SlipSpeed { get; internal set; }
    /// <summary>Degrees the wheel is steered (positive to the right).</summary>
    [field: NonSerialized] public float SteerAngle { get; internal set; }
    /// <summary>Degrees the wheel has rolled, 0..360.</summary>
    [field: NonSerialized] public float SpinAngle { get; internal set; }
    /// <summary>Distance from the top of the suspension down to the wheel's centre.</summary>
    [field: NonSerialized] public float Drop { get; internal set; }
    /// <summary>Weight the wheel carries this step, in newtons.</summary>
    [field: NonSerialized] public float Load { get; internal set; }

    [NonSerialized] internal Vector3 GroundNormal;
}

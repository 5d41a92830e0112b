using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>The measurements and tuning of a car that <see cref="CarBuilder"/> puts together.</summary>
public sealed record CarSetup
{
    public float Mass { get; init; } = 1500f;
    /// <summary>Full size of the body's collision box.</summary>
    public Vector3 BodySize { get; init; } = new(2f, 1.4f, 4.6f);
    /// <summary>
    /// Rounding of the body box's corners seen from above. A square nose takes a pole met anywhere across it
    /// head on and stops dead; rounded, the pole pushes the nose aside and the car slides off it.
    /// </summary>
    public float BodyCornerRadius { get; init; } = 0.7f;
    /// <summary>Height of the underside of the body above the ground, at rest.</summary>
    public float GroundClearance { get; init; } = 0.45f;
    /// <summary>Height of the centre of mass above the ground, kept low so hard turns do not roll the car over.</summary>
    public float CentreOfMassHeight { get; init; } = 0.5f;
    public float WheelRadius { get; init; } = 0.42f;
    public float SuspensionLength { get; init; } = 0.3f;
    /// <summary>Distance between front and rear axles, and between left and right wheels.</summary>
    public float WheelBase { get; init; } = 2.9f;
    public float Track { get; init; } = 1.75f;
    public bool FrontDrive { get; init; }
    public bool RearDrive { get; init; } = true;
    public float MaxSpeed { get; init; } = 30f;
    public float Acceleration { get; init; } = 9f;
    /// <summary>Speed above which a hard-turned wheel takes the engine off (see <see cref="CarController.TurnSpeed"/>).</summary>
    public float TurnSpeed { get; init; } = 8f;
    /// <summary>Grip pressing down at speed (see <see cref="CarController.Downforce"/>).</summary>
    public float Downforce { get; init; } = 0.004f;
    /// <summary>
    /// Let go, the steering keys bring the wheel straight at once and the turn dies with it (see
    /// <see cref="CarController.YawSettleRate"/>). Off, a key let go leaves the wheel to come back at the
    /// plain rate and the car to carry its turn, as a stunt car pulsed through a long bend at speed wants.
    /// </summary>
    public bool SelfCentring { get; init; } = true;
    public float CameraDistance { get; init; } = 7.5f;
    public float CameraHeight { get; init; } = 2.6f;
    public float CameraLookAhead { get; init; }

    /// <summary>
    /// A rescue van: heavy, rear-wheel drive, about 108 km/h. Its box is tall (roof near 2.8 m), so the
    /// chase camera rides high and far enough back to look over the roof at the road 13–40 m ahead.
    /// </summary>
    public static CarSetup Ambulance => new() { CameraDistance = 9.5f, CameraHeight = 5f, CameraLookAhead = 13f };

    /// <summary>A light stunt car: all-wheel drive, quicker and faster.</summary>
    public static CarSetup Stunt => new()
    {
        Mass = 1100f, BodySize = new(1.9f, 1.0f, 4.2f), GroundClearance = 0.4f, CentreOfMassHeight = 0.45f,
        WheelRadius = 0.4f, WheelBase = 2.6f, Track = 1.7f, FrontDrive = true, RearDrive = true,
        MaxSpeed = 42f, Acceleration = 13f, TurnSpeed = 14f, Downforce = 0.012f, CameraDistance = 7f, CameraHeight = 2.3f,
        SelfCentring = false,
    };
}

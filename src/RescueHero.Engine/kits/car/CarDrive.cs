namespace RescueHero.Engine.Kits;

/// <summary>The pedal and steering rules of the car, apart from the physics that carries them out.</summary>
public static class CarDrive
{
    /// <summary>Forward speeds below this count as standing, so the throttle decides the direction.</summary>
    public const float StandingSpeed = 0.5f;

    /// <summary>
    /// What the pedals ask for: <c>Drive</c> −1..1 (reverse to forward engine power) and <c>Brake</c> 0..1.
    /// Pressing against the way the car rolls brakes first; once it stands the same pedal drives it that way.
    /// </summary>
    public static (float Drive, float Brake) Pedals(float throttle, float forwardSpeed)
    {
        throttle = Math.Clamp(throttle, -1f, 1f);
        if (throttle > 0f && forwardSpeed < -StandingSpeed) return (0f, throttle);
        if (throttle < 0f && forwardSpeed > StandingSpeed) return (0f, -throttle);
        return (throttle, 0f);
    }

    /// <summary>
    /// The engine's push in units per second² at <paramref name="speed"/> (forward, or backward when
    /// reversing): nearly full up to about two thirds of the top speed, tapering to nothing at it.
    /// </summary>
    public static float EngineAcceleration(float speed, float topSpeed, float acceleration)
    {
        if (topSpeed <= 0f) return 0f;
        float r = Math.Clamp(speed / topSpeed, 0f, 1f);
        float r2 = r * r;
        return acceleration * (1f - r2 * r2);
    }

    /// <summary>Steering lock in degrees at a speed: the full lock standing, less as the car goes faster.</summary>
    public static float SteerLimit(float speed, float topSpeed, float maxAngle, float lockAtTopSpeed)
    {
        float r = topSpeed > 0f ? Math.Clamp(MathF.Abs(speed) / topSpeed, 0f, 1f) : 0f;
        return maxAngle * (1f + (lockAtTopSpeed - 1f) * r);
    }

    /// <summary>Steering below this share of the lock leaves the engine alone; at twice it the engine gives nothing above the turning cap.</summary>
    public const float HardTurn = 0.4f;

    /// <summary>
    /// The share of its push the engine keeps while turning: all of it up to <paramref name="cap"/> or under a
    /// light wheel, fading to none above the cap as the wheel goes from <see cref="HardTurn"/> to twice it.
    /// </summary>
    public static float TurningDrive(float drive, float forwardSpeed, float steer, float cap)
    {
        if (cap <= 0f || drive <= 0f || forwardSpeed <= cap) return 1f;
        return 1f - Math.Clamp((MathF.Abs(steer) - HardTurn) / HardTurn, 0f, 1f);
    }
}

namespace RescueHero.Engine.Kits;

/// <summary>
/// The camera-return rule: while the flag is set the chase camera's distance shrinks by
/// <see cref="Rate"/> units per second until it is no longer than the distance configured for the
/// car; then the flag clears.
/// </summary>
public static class CameraReturn
{
    public const float Rate = 7f;

    /// <summary>The distance after <paramref name="seconds"/>; <paramref name="returning"/> clears once it is home.</summary>
    public static float Step(float distance, float configured, float seconds, ref bool returning)
    {
        if (!returning) return distance;
        if (distance > configured) distance = MathF.Max(configured, distance - Rate * seconds);
        if (distance <= configured) returning = false;
        return distance;
    }
}

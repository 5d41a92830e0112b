namespace RescueHero.Engine;

/// <summary>Stepping and blending numbers and angles (degrees), for behaviours that ease things along.</summary>
public static class Interpolation
{
    /// <summary>From <paramref name="a"/> to <paramref name="b"/> by <paramref name="t"/>, held within 0..1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    /// <summary>
    /// From angle <paramref name="a"/> towards angle <paramref name="b"/> by <paramref name="t"/> (held within 0..1)
    /// along the shorter way round; 350 to 10 passes through 0, not 180.
    /// </summary>
    public static float LerpAngle(float a, float b, float t) => a + Rotations.Wrap180(b - a) * Math.Clamp(t, 0f, 1f);

    /// <summary><paramref name="value"/> moved towards <paramref name="target"/> by at most <paramref name="step"/>, never past it.</summary>
    public static float MoveTowards(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + MathF.Sign(target - value) * step;
}

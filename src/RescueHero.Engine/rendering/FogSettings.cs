namespace RescueHero.Engine;

/// <summary>Distance fog of the scene, blending far geometry into <see cref="Color"/>.</summary>
public sealed class FogSettings
{
    public bool Enabled { get; set; } = true;
    public FogMode Mode { get; set; } = FogMode.Linear;
    public Color Color { get; set; } = Color.FromBytes(182, 214, 240);
    /// <summary>Linear fog: distance where it begins and where it hides everything.</summary>
    public float Start { get; set; } = 80f;
    public float End { get; set; } = 400f;
    /// <summary>Exponential fog: share of light lost per unit of distance.</summary>
    public float Density { get; set; } = 0.01f;

    /// <summary>How much of a surface <paramref name="distance"/> away the fog hides, 0..1.</summary>
    public float Amount(float distance)
    {
        if (!Enabled) return 0f;
        float a = Mode == FogMode.Linear
            ? (distance - Start) / Math.Max(1e-3f, End - Start)
            : 1f - MathF.Exp(-Density * distance);
        return Math.Clamp(a, 0f, 1f);
    }
}

using System.Numerics;

namespace RescueHero.Desktop.Render;

/// <summary>
/// How a night sky turns the scene's daylight into moonlight: the sun becomes a cool, dim moon (its
/// shadows stay, softer for the low light), the ambient drops to a blue glow, and the fog takes the
/// dark of the horizon so distant blocks fade into the night rather than into a pale haze. Day skies
/// leave the light as the scene set it.
/// </summary>
internal static class NightLook
{
    private static readonly Vector3 MoonTint = new(0.55f, 0.62f, 0.85f);
    private const float MoonStrength = 0.24f;
    private static readonly Vector3 AmbientTint = new(0.42f, 0.48f, 0.75f);
    private const float AmbientStrength = 0.36f;
    /// <summary>How much of the night horizon's colour the fog keeps: a little lighter than the sky just above the ground.</summary>
    private const float FogOfHorizon = 0.85f;
    /// <summary>Lamps, windows and headlights stand out the more at night as the eye adapts: the pools are drawn this strong.</summary>
    public const float PoolStrength = 0.55f;
    /// <summary>How strongly lit windows glow at night, on top of their day colour.</summary>
    public const float WindowGlow = 0.9f;

    public static void Apply(ref FrameLighting light, Vector3 nightHorizon)
    {
        light.Night = true;
        light.SunColor = Luma(light.SunColor) * MoonStrength * MoonTint;
        light.Ambient = Luma(light.Ambient) * AmbientStrength * AmbientTint;
        light.FogColor = nightHorizon * FogOfHorizon;
    }

    private static float Luma(Vector3 c) => 0.2126f * c.X + 0.7152f * c.Y + 0.0722f * c.Z;
}

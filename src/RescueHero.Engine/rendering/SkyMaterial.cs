namespace RescueHero.Engine;

/// <summary>
/// The scene's sky: a vertical gradient from <see cref="BottomColor"/> below the horizon through
/// <see cref="HorizonColor"/> to <see cref="TopColor"/> overhead, the sun's disc in the sun light's
/// direction, and stars for night skies. Shared by reference; scenes swap whole sky materials.
/// </summary>
public sealed class SkyMaterial
{
    public string Name { get; set; } = "Sky";
    public Color TopColor { get; set; }
    public Color HorizonColor { get; set; }
    public Color BottomColor { get; set; }
    public bool Stars { get; set; }
    /// <summary>Colour of the sun's disc and glow; black hides it.</summary>
    public Color SunColor { get; set; }
    /// <summary>Angular radius of the sun's disc in degrees.</summary>
    public float SunSize { get; set; } = 2.5f;
    /// <summary>
    /// A night sky: the sun light is taken as moonlight and the ambient dims with it, the fog darkens
    /// towards the horizon, and lights kept for the night (street lamps, headlights) shine.
    /// </summary>
    public bool IsNight { get; set; }

    public static SkyMaterial Day() => new()
    {
        Name = "Day",
        TopColor = Color.FromBytes(58, 118, 214),
        HorizonColor = Color.FromBytes(182, 214, 240),
        BottomColor = Color.FromBytes(120, 132, 140),
        SunColor = Color.FromBytes(255, 244, 214),
    };

    public static SkyMaterial Night() => new()
    {
        Name = "Night",
        TopColor = Color.FromBytes(6, 10, 32),
        HorizonColor = Color.FromBytes(34, 44, 84),
        BottomColor = Color.FromBytes(14, 16, 24),
        Stars = true,
        IsNight = true,
        SunColor = Color.FromBytes(200, 210, 240),
        SunSize = 1.5f,
    };

    public override string ToString() => Name;
}

using RaylibColor = Raylib_cs.Color;
using UiColor = RescueHero.Engine.Color;

namespace RescueHero.Desktop.Ui;

/// <summary>Colour conversions and the shading steps the UI uses for bevels, pressed and disabled looks.</summary>
internal static class Paint
{
    public static RaylibColor ToRaylib(UiColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static RaylibColor Rgb(byte r, byte g, byte b, byte a = 255) => new(r, g, b, a);

    /// <summary>Channel-wise product, as a tint multiplies a colour.</summary>
    public static RaylibColor Tint(RaylibColor c, RaylibColor tint) =>
        new((byte)(c.R * tint.R / 255), (byte)(c.G * tint.G / 255), (byte)(c.B * tint.B / 255), (byte)(c.A * tint.A / 255));

    /// <summary>Towards black by <paramref name="amount"/> (0..1), alpha kept.</summary>
    public static RaylibColor Darken(RaylibColor c, float amount)
    {
        float k = 1f - Math.Clamp(amount, 0f, 1f);
        return new((byte)(c.R * k), (byte)(c.G * k), (byte)(c.B * k), c.A);
    }

    /// <summary>Towards white by <paramref name="amount"/> (0..1), alpha kept.</summary>
    public static RaylibColor Lighten(RaylibColor c, float amount)
    {
        float k = Math.Clamp(amount, 0f, 1f);
        return new((byte)(c.R + (255 - c.R) * k), (byte)(c.G + (255 - c.G) * k), (byte)(c.B + (255 - c.B) * k), c.A);
    }

    public static RaylibColor WithAlpha(RaylibColor c, float alpha) => new(c.R, c.G, c.B, Byte(alpha * c.A / 255f));

    /// <summary>What <paramref name="top"/> drawn over <paramref name="under"/> leaves, as one colour to draw instead of the two.</summary>
    public static RaylibColor Over(RaylibColor top, RaylibColor under)
    {
        float ta = top.A / 255f, ua = under.A / 255f * (1f - ta);
        float a = ta + ua;
        if (a <= 0f) return new(0, 0, 0, 0);
        byte Mix(byte t, byte u) => (byte)MathF.Round((t * ta + u * ua) / a);
        return new(Mix(top.R, under.R), Mix(top.G, under.G), Mix(top.B, under.B), Byte(a));
    }

    /// <summary>Grey of the same brightness, for controls that cannot be used.</summary>
    public static RaylibColor Greyed(RaylibColor c)
    {
        byte y = (byte)(0.3f * c.R + 0.59f * c.G + 0.11f * c.B);
        return new(y, y, y, c.A);
    }

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}

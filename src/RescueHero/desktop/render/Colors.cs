/*
 * Converts colours to Raylib's bytes through one shared rounding helper, or to a float vector that
 * drops alpha and stays unclamped.
 */
using System.Numerics;
using EngineColor = RescueHero.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace RescueHero.Desktop.Render;

/// <summary>Game colours (0..1 floats) as Raylib wants them.</summary>
internal static class Colors
{
    public static RlColor ToRaylib(EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static RlColor ToRaylib(Vector4 c) => new(Byte(c.X), Byte(c.Y), Byte(c.Z), Byte(c.W));

    public static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    /// <summary>
    /// Out-of-range channels saturate instead of wrapping: 1.2 gives 306, clamped to 255; 0.5 gives
    /// 127.5, rounded to 128.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}

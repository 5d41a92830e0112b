using System.Numerics;
using Raylib_cs;

namespace RescueHero.Desktop.Ui;

/// <summary>
/// A rounded box and the layers around it, as <see cref="BoxShader"/> draws them in one quad: from the
/// bottom up, a copy of the box moved by <see cref="UnderOffset"/> (a panel's shadow, a button's base),
/// the box itself, a rounded band over it (a button's highlight) and a rim just outside its edge. A
/// layer whose colour is clear is left out. All in window pixels.
/// </summary>
internal readonly record struct BoxLook(Rectangle Body, float Radius, Color Fill)
{
    public Vector2 UnderOffset { get; init; }
    public Color Under { get; init; }
    public Rectangle Band { get; init; }
    public float BandRadius { get; init; }
    public Color BandColor { get; init; }
    public float RimWidth { get; init; }
    public Color Rim { get; init; }

    /// <summary>The corner radius a box of this size can have (half its shorter side at most).</summary>
    public float Corner => Fit(Body, Radius);

    public float BandCorner => Fit(Band, BandRadius);

    /// <summary>Everything any layer can touch, with a pixel to spare for the smoothed edges.</summary>
    public Rectangle Bounds
    {
        get
        {
            float rim = Rim.A > 0 ? RimWidth : 0f;
            float left = Body.X - rim, top = Body.Y - rim;
            float right = Body.X + Body.Width + rim, bottom = Body.Y + Body.Height + rim;
            if (Under.A > 0)
            {
                left = MathF.Min(left, Body.X + UnderOffset.X);
                top = MathF.Min(top, Body.Y + UnderOffset.Y);
                right = MathF.Max(right, Body.X + Body.Width + UnderOffset.X);
                bottom = MathF.Max(bottom, Body.Y + Body.Height + UnderOffset.Y);
            }
            return new Rectangle(left - 1f, top - 1f, right - left + 2f, bottom - top + 2f);
        }
    }

    private static float Fit(Rectangle r, float radius) => Math.Clamp(radius, 0f, MathF.Min(r.Width, r.Height) / 2f);
}

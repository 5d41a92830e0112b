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

    /// <summary>
    /// The rectangle inside every edge, where the box and the layer under it cover fully and the band and
    /// the rim not at all: one flat colour (<see cref="CoreColor"/>), so it needs no per-pixel work. Empty
    /// when the box is too small to have one.
    /// </summary>
    public Rectangle Core
    {
        get
        {
            // A rectangle this far in stays a pixel and more inside the rounded corners.
            float inset = Corner * (1f - 1f / MathF.Sqrt(2f)) + 1.5f;
            float left = Body.X + inset, top = Body.Y + inset;
            float right = Body.X + Body.Width - inset, bottom = Body.Y + Body.Height - inset;
            if (Under.A > 0)
            {
                left = MathF.Max(left, left + UnderOffset.X);
                top = MathF.Max(top, top + UnderOffset.Y);
                right = MathF.Min(right, right + UnderOffset.X);
                bottom = MathF.Min(bottom, bottom + UnderOffset.Y);
            }
            // The band lies along the top of the box: the core starts below it.
            if (HasBand) top = MathF.Max(top, Band.Y + Band.Height + 1f);
            return right > left && bottom > top ? new Rectangle(left, top, right - left, bottom - top) : default;
        }
    }

    /// <summary>The box over the layer under it, as the core shows them.</summary>
    public Color CoreColor => Under.A > 0 ? Paint.Over(Fill, Under) : Fill;

    public bool HasBand => BandColor.A > 0 && Band.Width > 0 && Band.Height > 0;

    /// <summary>
    /// The same look on whole pixels: straight edges then fall between pixels and stay as crisp as the
    /// unsmoothed shapes were, and only the round corners are smoothed.
    /// </summary>
    public BoxLook Snapped() => this with
    {
        Body = Snap(Body),
        Band = Snap(Band),
        UnderOffset = new Vector2(MathF.Round(UnderOffset.X), MathF.Round(UnderOffset.Y)),
        RimWidth = RimWidth > 0 ? MathF.Max(1f, MathF.Round(RimWidth)) : 0f,
    };

    private static Rectangle Snap(Rectangle r)
    {
        float left = MathF.Round(r.X), top = MathF.Round(r.Y);
        return new Rectangle(left, top, MathF.Round(r.X + r.Width) - left, MathF.Round(r.Y + r.Height) - top);
    }

    private static float Fit(Rectangle r, float radius) => Math.Clamp(radius, 0f, MathF.Min(r.Width, r.Height) / 2f);
}

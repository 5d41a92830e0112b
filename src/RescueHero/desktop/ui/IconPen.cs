using System.Numerics;
using Raylib_cs;

namespace RescueHero.Desktop.Ui;

/// <summary>
/// Draws an icon in a square box: coordinates run −1..1 from the box centre (y down), lengths are
/// fractions of half the box, and every colour is multiplied by the image's tint, so a white
/// image shows an icon in its own colours.
/// </summary>
internal readonly struct IconPen(Vector2 center, float halfSize, Color tint)
{
    public static IconPen In(Rectangle r, Color tint)
    {
        float half = MathF.Min(r.Width, r.Height) / 2f;
        return new IconPen(new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f), half, tint);
    }

    public float HalfSize => halfSize;

    public Vector2 P(float x, float y) => center + new Vector2(x, y) * halfSize;

    public float L(float length) => length * halfSize;

    public Color C(byte r, byte g, byte b, byte a = 255) => Paint.Tint(new Color(r, g, b, a), tint);

    public Color White => C(255, 255, 255);

    /// <summary>A colour the tint leaves alone but for its alpha, for the white of a sign whose mark carries the tint.</summary>
    public Color Paper(byte r, byte g, byte b) => new(r, g, b, tint.A);

    public void Circle(float x, float y, float radius, Color color) => Raylib.DrawCircleV(P(x, y), L(radius), color);

    /// <summary>A band of a ring between two radii, from one angle to another (degrees, 0 right, clockwise).</summary>
    public void Ring(float x, float y, float inner, float outer, float from, float to, Color color) =>
        Raylib.DrawRing(P(x, y), L(inner), L(outer), from, to, 32, color);

    /// <summary>A box centred on (x, y), optionally rounded (0..1) and turned by <paramref name="degrees"/>.</summary>
    public void Box(float x, float y, float width, float height, Color color, float roundness = 0f, float degrees = 0f)
    {
        if (degrees != 0f)
        {
            var rect = new Rectangle(P(x, y).X, P(x, y).Y, L(width), L(height));
            Raylib.DrawRectanglePro(rect, new Vector2(L(width) / 2f, L(height) / 2f), degrees, color);
            return;
        }
        var r = new Rectangle(P(x, y).X - L(width) / 2f, P(x, y).Y - L(height) / 2f, L(width), L(height));
        if (roundness > 0f) Raylib.DrawRectangleRounded(r, roundness, 8, color);
        else Raylib.DrawRectangleRec(r, color);
    }

    public void Line(float x1, float y1, float x2, float y2, float thickness, Color color, bool roundEnds = true)
    {
        Raylib.DrawLineEx(P(x1, y1), P(x2, y2), L(thickness), color);
        if (!roundEnds) return;
        Circle(x1, y1, thickness / 2f, color);
        Circle(x2, y2, thickness / 2f, color);
    }

    public void Triangle(float x1, float y1, float x2, float y2, float x3, float y3, Color color) =>
        UiShapes.Triangle(P(x1, y1), P(x2, y2), P(x3, y3), color);

    /// <summary>A convex polygon from (x, y) pairs.</summary>
    public void Polygon(Color color, params ReadOnlySpan<float> xy)
    {
        Span<Vector2> points = stackalloc Vector2[xy.Length / 2];
        for (int i = 0; i < points.Length; i++) points[i] = P(xy[2 * i], xy[2 * i + 1]);
        UiShapes.Polygon(points, color);
    }

    /// <summary>A five-pointed star, filled or as an outline.</summary>
    public void Star(float radius, Color color, bool filled, float thickness = 0.14f)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            float rr = i % 2 == 0 ? radius : radius * 0.45f;
            points[i] = P(MathF.Cos(angle) * rr, MathF.Sin(angle) * rr + 0.06f);
        }
        for (int i = 0; i < 10; i++)
        {
            if (filled) UiShapes.Triangle(P(0, 0.06f), points[i], points[(i + 1) % 10], color);
            else Raylib.DrawLineEx(points[i], points[(i + 1) % 10], L(thickness), color);
        }
        if (!filled)
            for (int i = 0; i < 10; i++) Raylib.DrawCircleV(points[i], L(thickness) / 2f, color);
    }
}

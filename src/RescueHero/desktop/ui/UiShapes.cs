using System.Numerics;
using Raylib_cs;

namespace RescueHero.Desktop.Ui;

/// <summary>The shapes the UI is drawn from, in window pixels: rounded panels and buttons, circles, pies and badges.</summary>
internal static class UiShapes
{
    private const int Segments = 12;

    /// <summary>A rectangle with corners of <paramref name="radius"/> pixels (square when 0).</summary>
    public static void RoundedRect(Rectangle r, float radius, Color color)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A == 0) return;
        if (radius <= 0.5f) Raylib.DrawRectangleRec(r, color);
        else Raylib.DrawRectangleRounded(r, Roundness(r, radius), Segments, color);
    }

    public static void RoundedOutline(Rectangle r, float radius, float thickness, Color color)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A == 0 || thickness <= 0) return;
        Raylib.DrawRectangleRoundedLinesEx(r, Roundness(r, radius), Segments, thickness, color);
    }

    /// <summary>A panel: soft drop shadow, body and a faint light rim, in one quad.</summary>
    public static void Panel(BoxShader boxes, Rectangle r, float radius, Color color, float unit) =>
        boxes.Draw(PanelLook(r, radius, color, unit));

    public static BoxLook PanelLook(Rectangle r, float radius, Color color, float unit) => new(r, radius, color)
    {
        UnderOffset = new Vector2(6 * unit, 8 * unit),
        Under = new Color(0, 0, 0, (int)(color.A * 0.3f)),
        RimWidth = MathF.Max(1f, 3 * unit),
        Rim = Paint.WithAlpha(Paint.Lighten(color, 0.35f), 0.8f),
    };

    /// <summary>
    /// A raised button: a darker base just below the face gives it depth. The caller sinks the
    /// face (by <see cref="PressedSink"/>) while it is pressed, so it settles onto the base. A light
    /// band on the upper half catches the light. One quad.
    /// </summary>
    public static void Button(BoxShader boxes, Rectangle face, float radius, Color color, bool pressed, float unit) =>
        boxes.Draw(ButtonLook(face, radius, color, pressed, unit));

    public static BoxLook ButtonLook(Rectangle face, float radius, Color color, bool pressed, float unit)
    {
        float depth = Depth(unit) - (pressed ? PressedSink(unit) : 0f);
        float inset = face.Height * 0.08f;
        return new BoxLook(face, radius, pressed ? Paint.Darken(color, 0.1f) : color)
        {
            UnderOffset = new Vector2(0f, depth),
            Under = Paint.Darken(color, 0.35f),
            Band = new Rectangle(face.X + inset, face.Y + inset * 0.7f, face.Width - 2 * inset, face.Height * 0.42f),
            BandRadius = radius * 0.7f,
            BandColor = Paint.WithAlpha(Raylib_cs.Color.White, color.A / 255f * 0.18f),
        };
    }

    /// <summary>How far a pressed control's face (and its label) moves down, in pixels.</summary>
    public static float PressedSink(float unit) => Depth(unit) * 0.75f;

    private static float Depth(float unit) => MathF.Max(2f, 8f * unit);

    /// <summary>The largest circle (or ellipse for a non-square box) in the rectangle.</summary>
    public static void Ellipse(Rectangle r, Color color)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A == 0) return;
        var c = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        if (MathF.Abs(r.Width - r.Height) < 1f) Raylib.DrawCircleV(c, r.Width / 2, color);
        else Raylib.DrawEllipse((int)c.X, (int)c.Y, r.Width / 2, r.Height / 2, color);
    }

    /// <summary>
    /// A pie from <paramref name="startDegrees"/> sweeping <paramref name="sweepDegrees"/> (0 points
    /// right, positive turns clockwise on screen), clipped to the rectangle when it is not round.
    /// </summary>
    public static void Pie(Rectangle r, float startDegrees, float sweepDegrees, bool round, Color color)
    {
        if (MathF.Abs(sweepDegrees) < 0.01f || color.A == 0) return;
        var c = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        float from = MathF.Min(startDegrees, startDegrees + sweepDegrees);
        float to = MathF.Max(startDegrees, startDegrees + sweepDegrees);
        int segments = Math.Max(8, (int)((to - from) / 4f));
        if (round)
        {
            Raylib.DrawCircleSector(c, MathF.Min(r.Width, r.Height) / 2, from, to, segments, color);
            return;
        }
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        Raylib.DrawCircleSector(c, MathF.Sqrt(r.Width * r.Width + r.Height * r.Height) / 2 + 1, from, to, segments, color);
        Raylib.EndScissorMode();
    }

    /// <summary>A filled triangle in either winding (Raylib culls one of them).</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) Raylib.DrawTriangle(a, c, b, color);
        else Raylib.DrawTriangle(a, b, c, color);
    }

    /// <summary>A filled convex polygon.</summary>
    public static void Polygon(ReadOnlySpan<Vector2> points, Color color)
    {
        for (int i = 1; i + 1 < points.Length; i++) Triangle(points[0], points[i], points[i + 1], color);
    }

    private static float Roundness(Rectangle r, float radius) =>
        Math.Clamp(2f * radius / MathF.Min(r.Width, r.Height), 0f, 1f);
}

using System.Numerics;
using Raylib_cs;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RaylibColor = Raylib_cs.Color;

namespace RescueHero.Desktop.Ui;

/// <summary>
/// Draws a minimap: a tinted disc (or square) with a soft rim and a faint grid of the ground that
/// slides and turns under it, north on the rim, the map items' icons (tinted, sized and turned),
/// arrows on the rim for items out of range, and the followed object's arrow in the middle.
/// </summary>
internal sealed class MinimapPainter(LabelPainter labels)
{
    /// <summary>Canvas side the line weights are tuned for (the kit's default map).</summary>
    private const float ReferenceSide = 300f;
    /// <summary>How far in from the rim the out-of-range arrows and the north letter sit (map units).</summary>
    private const float EdgeInset = 0.86f, NorthInset = 0.8f;

    private static readonly RaylibColor Ground = Paint.Rgb(28, 62, 74, 225);
    private static readonly RaylibColor GridLine = Paint.Rgb(200, 240, 240, 46);
    private static readonly RaylibColor RimLight = Paint.Rgb(236, 246, 255, 235);
    private static readonly RaylibColor Shadow = Paint.Rgb(0, 0, 0, 255);
    private static readonly RaylibColor Outline = Paint.Rgb(16, 22, 30, 220);
    private static readonly RaylibColor North = Paint.Rgb(255, 90, 80);

    private readonly List<(Vector2 A, Vector2 B)> _grid = new();

    public void Draw(MinimapPlacement placement, CanvasMapping mapping)
    {
        var map = placement.Map;
        var square = MinimapLayout.MapSquare(placement.Rect);
        if (square.Width <= 0f) return;
        var screen = mapping.ToScreen(square);
        float unit = screen.Width / ReferenceSide;
        var centre = new Vector2(screen.X + screen.Width / 2f, screen.Y + screen.Height / 2f);
        float radius = screen.Width / 2f;

        Backdrop(map.Round, screen, centre, radius, unit);
        Grid(map, square, mapping, unit);
        foreach (var path in map.Paths) Path(map, path, square, mapping, screen.Width);
        Rim(map.Round, screen, centre, radius, unit);
        NorthLetter(map, square, mapping, unit);

        // The marker goes under the items, so an icon of the followed object sits on it.
        Marker(centre, MinimapLayout.MarkerAngle(map), MinimapLayout.IconSide(screen.Width, 1.2f));
        var blips = map.Blips;
        for (int i = 0; i < blips.Count; i++) Blip(blips[i], square, mapping, screen.Width);
    }

    private static Vector2 ToScreen(Vector2 mapPoint, UiRectangle square, CanvasMapping mapping) =>
        mapping.ToScreen(MinimapController.ToCanvas(mapPoint, square));

    private static void Backdrop(bool round, Rectangle screen, Vector2 centre, float radius, float unit)
    {
        if (round)
        {
            Raylib.DrawCircleV(centre + new Vector2(0f, 7f * unit), radius + 6f * unit, Paint.WithAlpha(Shadow, 0.14f));
            Raylib.DrawCircleV(centre + new Vector2(0f, 5f * unit), radius + 2f * unit, Paint.WithAlpha(Shadow, 0.2f));
            Raylib.DrawCircleV(centre, radius, Ground);
            return;
        }
        float corner = MinimapLayout.SquareCorner * radius;
        UiShapes.RoundedRect(screen with { Y = screen.Y + 6f * unit }, corner, Paint.WithAlpha(Shadow, 0.25f));
        UiShapes.RoundedRect(screen, corner, Ground);
    }

    private void Grid(MinimapController map, UiRectangle square, CanvasMapping mapping, float unit)
    {
        MinimapLayout.GridLines(map.Centre, map.Heading, map.Range, map.Round, _grid);
        float thickness = MathF.Max(1f, 1.6f * unit);
        foreach (var (a, b) in _grid)
            Raylib.DrawLineEx(ToScreen(a, square, mapping), ToScreen(b, square, mapping), thickness, GridLine);
    }

    /// <summary>A street or a route: its stretches clipped to the map, as wide as the world width says, or a row of dots.</summary>
    private static void Path(MinimapController map, MapPath path, UiRectangle square, CanvasMapping mapping, float mapSide)
    {
        var tint = Paint.ToRaylib(path.Color);
        float range = map.Range;
        if (tint.A == 0 || !(range > 0f)) return;
        float pixels = MathF.Max(1.5f, path.Width / range * mapSide / 2f);
        var points = path.OnMap;
        float spacing = path.Dotted / range, carried = 0f;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            Vector2 a = points[i], b = points[i + 1];
            if (spacing > 0f)
            {
                // Dots every so far along the whole line, the spacing carried over each corner.
                float length = Vector2.Distance(a, b);
                for (float t = carried; t < length; t += spacing)
                {
                    var p = Vector2.Lerp(a, b, t / length);
                    if (MinimapLayout.Inside(p, map.Round)) Raylib.DrawCircleV(ToScreen(p, square, mapping), pixels / 2f, tint);
                }
                carried = spacing - ((length - carried) % spacing);
                if (carried >= spacing) carried -= spacing;
                continue;
            }
            if (!MinimapLayout.ClipToMap(ref a, ref b, map.Round)) continue;
            var sa = ToScreen(a, square, mapping);
            var sb = ToScreen(b, square, mapping);
            Raylib.DrawLineEx(sa, sb, pixels, tint);
            // Round joints, so corners close up.
            Raylib.DrawCircleV(sa, pixels / 2f, tint);
            Raylib.DrawCircleV(sb, pixels / 2f, tint);
        }
    }

    /// <summary>The edge darkens softly towards a light rim with a fine dark line inside it.</summary>
    private static void Rim(bool round, Rectangle screen, Vector2 centre, float radius, float unit)
    {
        const int shades = 6;
        var shade = Paint.WithAlpha(Shadow, 0.07f);
        float rim = MathF.Max(2f, 5f * unit), line = MathF.Max(1f, 2f * unit);
        if (round)
        {
            for (int k = 0; k < shades; k++) Raylib.DrawRing(centre, radius * (0.76f + 0.04f * k), radius, 0f, 360f, 72, shade);
            Raylib.DrawRing(centre, radius - rim - line, radius - rim, 0f, 360f, 72, Paint.WithAlpha(Shadow, 0.35f));
            Raylib.DrawRing(centre, radius - rim, radius, 0f, 360f, 72, RimLight);
            return;
        }
        // Raylib strokes a rounded outline outside its rectangle, so each band is drawn round a smaller
        // one; the corner is rounder than the deepest band, so no band pokes out at a corner.
        float corner = MinimapLayout.SquareCorner * radius, band = radius * 0.04f;
        for (int k = 0; k < shades; k++) InnerBand(screen, corner, 0f, band * (shades - k), shade);
        InnerBand(screen, corner, rim, line, Paint.WithAlpha(Shadow, 0.35f));
        InnerBand(screen, corner, 0f, rim, RimLight);
    }

    /// <summary>A band <paramref name="width"/> wide running <paramref name="inset"/> inside a rounded rectangle's edge.</summary>
    private static void InnerBand(Rectangle r, float corner, float inset, float width, RaylibColor color)
    {
        float to = inset + width;
        UiShapes.RoundedOutline(Inset(r, to), MathF.Max(0f, corner - to), width, color);
    }

    private static Rectangle Inset(Rectangle r, float by) => new(r.X + by, r.Y + by, r.Width - 2f * by, r.Height - 2f * by);

    /// <summary>An "N" just inside the rim where world north lies, so a turning map shows which way it turned.</summary>
    private void NorthLetter(MinimapController map, UiRectangle square, CanvasMapping mapping, float unit)
    {
        var north = MinimapLayout.North(map.Heading);
        var scale = map.Round ? north : north / MathF.Max(MathF.Abs(north.X), MathF.Abs(north.Y));
        var at = ToScreen(scale * NorthInset, square, mapping);
        float px = 30f * unit;
        var box = new Rectangle(at.X - px, at.Y - px / 2f, 2f * px, px);
        labels.Draw("N", box, px, bold: true, North, TextAlignment.MiddleCenter, wrap: false, outline: true);
    }

    private static void Blip(MinimapBlip blip, UiRectangle square, CanvasMapping mapping, float mapSide)
    {
        var tint = Paint.ToRaylib(blip.Color);
        if (tint.A == 0) return;
        if (blip.OnEdge)
        {
            var at = ToScreen(blip.Position * EdgeInset, square, mapping);
            EdgeArrow(at, MinimapLayout.ScreenAngle(blip.Position), MinimapLayout.IconSide(mapSide, 0.7f), tint);
            return;
        }
        var (icon, scale) = MapIcons.For(blip.IconName);
        float side = MinimapLayout.IconSide(mapSide, blip.Size * scale);
        if (side < 1f) return;
        var centre = ToScreen(blip.Position, square, mapping);
        var box = new Rectangle(-side / 2f, -side / 2f, side, side);
        Turned(centre, blip.Rotation);
        Icon(icon, box, tint);
        Rlgl.PopMatrix();
    }

    private static void Icon(string? icon, Rectangle box, RaylibColor tint)
    {
        if (icon is not null)
        {
            IconTable.Draw(icon, box, tint);
            return;
        }
        Raylib.DrawCircleV(Vector2.Zero, box.Width * 0.5f, Paint.WithAlpha(Outline, tint.A / 255f));
        Raylib.DrawCircleV(Vector2.Zero, box.Width * 0.36f, tint);
    }

    /// <summary>A small dark-edged arrowhead pointing out of the map at an item beyond its range.</summary>
    private static void EdgeArrow(Vector2 at, float degrees, float size, RaylibColor tint) => Arrowhead(at, degrees, size, tint);

    /// <summary>The followed object's arrow in the middle: white with a dark edge, pointing the way it faces.</summary>
    private static void Marker(Vector2 centre, float degrees, float size) => Arrowhead(centre, degrees, size, RaylibColor.White);

    /// <summary>A notched arrowhead (its point cannot be mistaken) with a dark edge.</summary>
    private static void Arrowhead(Vector2 at, float degrees, float size, RaylibColor color)
    {
        Turned(at, degrees);
        Chevron(size * 1.3f, Paint.WithAlpha(Outline, color.A / 255f));
        Chevron(size, color);
        Rlgl.PopMatrix();
    }

    private static void Chevron(float size, RaylibColor color)
    {
        Vector2 tip = new(0f, -0.55f * size), right = new(0.42f * size, 0.45f * size), notch = new(0f, 0.2f * size), left = new(-0.42f * size, 0.45f * size);
        UiShapes.Triangle(tip, right, notch, color);
        UiShapes.Triangle(tip, notch, left, color);
    }

    /// <summary>Draws from here on about <paramref name="at"/>, turned clockwise on screen; close with <see cref="Rlgl.PopMatrix"/>.</summary>
    private static void Turned(Vector2 at, float degrees)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(at.X, at.Y, 0f);
        if (degrees != 0f) Rlgl.Rotatef(degrees, 0f, 0f, 1f);
    }
}

using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;

namespace RescueHero.Desktop.Ui;

/// <summary>
/// The minimap's geometry in map units (centre 0, edge ±1, y up) and canvas units: the map's square,
/// the grid that shows the ground sliding and turning under the map, icon sizes and the directions
/// of edge arrows and of north.
/// </summary>
internal static class MinimapLayout
{
    /// <summary>Side of a size-1 icon as a fraction of the map's side.</summary>
    public const float IconFraction = 0.12f;

    /// <summary>Corner radius of a square map, as a fraction of half its side.</summary>
    public const float SquareCorner = 0.27f;

    /// <summary>Grid squares from the centre to the edge, roughly.</summary>
    private const float SquaresToEdge = 3f;

    /// <summary>
    /// The largest square centred in <paramref name="rect"/>: a map in a wide UI rectangle stays
    /// round (or square) and its icons land where <see cref="MinimapController.ToCanvas"/> puts them.
    /// </summary>
    public static UiRectangle MapSquare(UiRectangle rect)
    {
        float side = MathF.Min(rect.Width, rect.Height);
        return new UiRectangle(rect.Center.X - side / 2f, rect.Center.Y - side / 2f, side, side);
    }

    /// <summary>Canvas side of an icon of <paramref name="size"/> on a map of <paramref name="mapSide"/>.</summary>
    public static float IconSide(float mapSide, float size) => mapSide * IconFraction * MathF.Max(0f, size);

    /// <summary>World units between grid lines: a round 1, 2 or 5 step giving about three squares to the edge.</summary>
    public static float GridSpacing(float range)
    {
        if (!(range > 0f)) return 1f;
        float raw = range / SquaresToEdge;
        float decade = MathF.Pow(10f, MathF.Floor(MathF.Log10(raw)));
        float step = raw / decade;
        return decade * (step >= 5f ? 5f : step >= 2f ? 2f : 1f);
    }

    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) with the grid of world lines x = k·s and
    /// z = k·s seen on the map, clipped to its shape; they move with the centre and turn with the heading.
    /// </summary>
    public static void GridLines(Vector3 centre, float heading, float range, bool round, List<(Vector2 A, Vector2 B)> into)
    {
        into.Clear();
        if (!(range > 0f)) return;
        float spacing = GridSpacing(range);
        // A turned map shows world lines up to its corner, √2 ranges away.
        float reach = range * 1.5f;
        AddLines(centre.X, reach, spacing, centre, heading, range, round, alongZ: true, into);
        AddLines(centre.Z, reach, spacing, centre, heading, range, round, alongZ: false, into);
    }

    private static void AddLines(float around, float reach, float spacing, Vector3 centre, float heading, float range, bool round,
        bool alongZ, List<(Vector2, Vector2)> into)
    {
        int first = (int)MathF.Ceiling((around - reach) / spacing), last = (int)MathF.Floor((around + reach) / spacing);
        for (int k = first; k <= last; k++)
        {
            float at = k * spacing;
            var (from, to) = alongZ
                ? (new Vector3(at, 0f, centre.Z - reach), new Vector3(at, 0f, centre.Z + reach))
                : (new Vector3(centre.X - reach, 0f, at), new Vector3(centre.X + reach, 0f, at));
            var a = MapProjection.ToMap(from, centre, heading, range);
            var b = MapProjection.ToMap(to, centre, heading, range);
            if (ClipToMap(ref a, ref b, round)) into.Add((a, b));
        }
    }

    /// <summary>
    /// Cuts the segment a–b to the map's shape: the unit disc, or the ±1 square with corners
    /// rounded by <see cref="SquareCorner"/>. False when none of it is inside.
    /// </summary>
    public static bool ClipToMap(ref Vector2 a, ref Vector2 b, bool round)
    {
        if (round) return ClipToCircle(ref a, ref b, Vector2.Zero, 1f);
        var d = b - a;
        float t0 = 0f, t1 = 1f;
        if (!Slab(a.X, d.X, ref t0, ref t1) || !Slab(a.Y, d.Y, ref t0, ref t1)) return false;
        (a, b) = (a + d * t0, a + d * t1);
        // The shape is convex, so each end that lies in a corner beyond the rounding moves in to the arc.
        return IntoCorner(ref a, b) && IntoCorner(ref b, a);
    }

    /// <summary>The map position lies on the map (the unit disc, or the rounded ±1 square).</summary>
    public static bool Inside(Vector2 p, bool round) => round ? p.LengthSquared() <= 1f : MathF.Abs(p.X) <= 1f && MathF.Abs(p.Y) <= 1f;

    private static bool ClipToCircle(ref Vector2 a, ref Vector2 b, Vector2 centre, float radius)
    {
        // |a + t·d − centre|² = radius²
        var d = b - a;
        var f = a - centre;
        float qa = Vector2.Dot(d, d), qb = 2f * Vector2.Dot(f, d), qc = Vector2.Dot(f, f) - radius * radius;
        if (qa < 1e-12f) return qc <= 0f;
        float disc = qb * qb - 4f * qa * qc;
        if (disc <= 0f) return false;
        float root = MathF.Sqrt(disc);
        float t0 = MathF.Max(0f, (-qb - root) / (2f * qa)), t1 = MathF.Min(1f, (-qb + root) / (2f * qa));
        if (t0 >= t1) return false;
        (a, b) = (a + d * t0, a + d * t1);
        return true;
    }

    /// <summary>Moves <paramref name="p"/> towards <paramref name="q"/> onto the rounded corner it lies beyond, if any.</summary>
    private static bool IntoCorner(ref Vector2 p, Vector2 q)
    {
        float inner = 1f - SquareCorner;
        if (MathF.Abs(p.X) <= inner || MathF.Abs(p.Y) <= inner) return true;
        var centre = new Vector2(MathF.CopySign(inner, p.X), MathF.CopySign(inner, p.Y));
        if (Vector2.DistanceSquared(p, centre) <= SquareCorner * SquareCorner) return true;
        var (from, to) = (p, q);
        if (!ClipToCircle(ref from, ref to, centre, SquareCorner)) return false;
        p = from;
        return true;
    }

    /// <summary>Narrows t0..t1 to where p + t·d lies within ±1 on one axis.</summary>
    private static bool Slab(float p, float d, ref float t0, ref float t1)
    {
        if (MathF.Abs(d) < 1e-12f) return MathF.Abs(p) <= 1f;
        float ta = (-1f - p) / d, tb = (1f - p) / d;
        if (ta > tb) (ta, tb) = (tb, ta);
        t0 = MathF.Max(t0, ta);
        t1 = MathF.Min(t1, tb);
        return t0 < t1;
    }

    /// <summary>Screen angle of a map direction: degrees clockwise from straight up (map y is up).</summary>
    public static float ScreenAngle(Vector2 mapDirection) =>
        mapDirection == Vector2.Zero ? 0f : MathF.Atan2(mapDirection.X, mapDirection.Y) * Rotations.Rad2Deg;

    /// <summary>The map direction of world north (+Z) under a heading.</summary>
    public static Vector2 North(float heading)
    {
        float yaw = heading * Rotations.Deg2Rad;
        return new Vector2(-MathF.Sin(yaw), MathF.Cos(yaw));
    }

    /// <summary>
    /// Which way the centre marker points on screen: the followed object's yaw against the map's
    /// heading, so straight up on a map that turns with it.
    /// </summary>
    public static float MarkerAngle(MinimapController map)
    {
        var follow = map.Target.Alive() ? map.Target! : map.Transform;
        return Rotations.Wrap180(MapProjection.Yaw(follow.Rotation) - map.Heading);
    }
}

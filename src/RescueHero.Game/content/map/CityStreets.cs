using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Content.Map;

/// <summary>
/// The city's roads: avenues north–south and streets east–west on the anchors' grid, marked lanes
/// between junctions, zebra crossings at every junction and at the south street's crossing, and the
/// signals on the corners.
/// </summary>
internal static class CityStreets
{
    public const float MinX = -300f, MaxX = 300f, MinZ = 0f;
    public const float HalfRoad = MapAnchors.RoadWidth / 2f;
    /// <summary>The avenues end at the northmost street; the river path lies beyond.</summary>
    public static float NorthStreet => MapAnchors.CityStreetsZ[^1];

    public static void Draw(MapCanvas c)
    {
        var avenues = MapAnchors.CityAvenuesX;
        var streets = MapAnchors.CityStreetsZ;
        foreach (float x in avenues)
        {
            float from = MinZ;
            foreach (float z in streets)
            {
                Segment(c, new Vector2(x, from), new Vector2(x, z - HalfRoad), 0f);
                from = z + HalfRoad;
            }
        }
        foreach (float z in streets)
        {
            // The north street starts at the westmost avenue: the harbour lies west of it.
            float from = z == NorthStreet ? avenues[0] + HalfRoad : MinX;
            foreach (float x in avenues)
            {
                if (x - HalfRoad > from) Segment(c, new Vector2(from, z), new Vector2(x - HalfRoad, z), 90f);
                from = x + HalfRoad;
            }
            Segment(c, new Vector2(from, z), new Vector2(MaxX, z), 90f);
        }
        foreach (float x in avenues)
            foreach (float z in streets)
                Junction(c, new Vector2(x, z), z == NorthStreet);
        var crossing = MapClearance.Flat(MapAnchors.Sites[7]);
        Zebra(c, crossing, 90f);
    }

    /// <summary>A marked stretch of road from <paramref name="a"/> to <paramref name="b"/>, along x when <paramref name="yaw"/> is 90.</summary>
    private static void Segment(MapCanvas c, Vector2 a, Vector2 b, float yaw)
    {
        float length = Vector2.Distance(a, b);
        if (length < 0.5f) return;
        // Long roads go in patch-sized pieces so the camera can leave the far ones out.
        int pieces = Math.Max(1, (int)MathF.Ceiling(length / 60f));
        for (int i = 0; i < pieces; i++)
        {
            var p = Vector2.Lerp(a, b, i / (float)pieces);
            var q = Vector2.Lerp(a, b, (i + 1) / (float)pieces);
            float piece = Vector2.Distance(p, q);
            c.Flat(MapLook.Road, (p + q) * 0.5f, new Vector2(MapAnchors.RoadWidth, piece), yaw, MapHeights.Road, Color.White,
                new Vector2(1f, piece / 24f), new Vector2(0f, Vector2.Distance(a, p) / 24f));
        }
    }

    private static void Junction(MapCanvas c, Vector2 at, bool north)
    {
        c.Flat(MapLook.Road, at, new Vector2(MapAnchors.RoadWidth, MapAnchors.RoadWidth), 0f, MapHeights.Road, Color.White, Vector2.Zero, MapLook.Asphalt);
        float off = HalfRoad + 1.6f;
        bool west = !(north && at.X == MapAnchors.CityAvenuesX[0]);
        Zebra(c, at + new Vector2(0f, -off), 0f);
        if (!north) Zebra(c, at + new Vector2(0f, off), 0f);
        if (west) Zebra(c, at + new Vector2(-off, 0f), 90f);
        Zebra(c, at + new Vector2(off, 0f), 90f);
        float corner = HalfRoad + 1.2f;
        (Vector2 Offset, float Yaw)[] corners = [(new(-corner, -corner), 0f), (new(corner, -corner), 270f), (new(corner, corner), 180f), (new(-corner, corner), 90f)];
        foreach (var (offset, yaw) in corners)
        {
            var p = at + offset;
            if (MapClearance.Free(p)) MapProps.TrafficLight(c, p, yaw);
        }
    }

    /// <summary>White bars across a road: yaw 90 for a road running along x, 0 for one along z.</summary>
    public static void Zebra(MapCanvas c, Vector2 at, float roadYaw)
    {
        var across = MapProps.Right(roadYaw);
        for (float s = -HalfRoad + 1f; s <= HalfRoad - 0.9f; s += 1.2f)
        {
            var p = at + new Vector2(across.X, across.Z) * s;
            c.Flat(MapLook.Paint, p, new Vector2(0.6f, 2.6f), roadYaw, MapHeights.Marking, Color.FromBytes(236, 236, 228), Vector2.Zero);
        }
    }
}

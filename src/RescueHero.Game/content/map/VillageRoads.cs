using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Content.Map;

/// <summary>
/// The south half's ways: the highway from the city down to the village hospital, the dirt roads that
/// reach every jungle site, the river with its muddy banks, water volumes and bank rails, and the wooden
/// bridge that carries the main road over it at x = 0 (the water stops either side of the deck).
/// </summary>
internal static class VillageRoads
{
    public const float DirtWidth = 8f;
    public const float HighwayEndZ = -96f;

    /// <summary>Every dirt road, as a path of (x, z) points.</summary>
    public static readonly Vector2[][] Dirt =
    [
        [new(0f, HighwayEndZ), new(0f, BridgeNorth)],
        [new(0f, BridgeSouth), new(0f, -250f)],
        [new(-160f, -110f), new(140f, -110f)],
        [new(120f, -110f), new(120f, -30f)],
        [new(0f, -172f), new(230f, -172f)],
        [new(-150f, -110f), new(-150f, -158f)],
        [new(0f, -250f), new(-120f, -250f), new(-200f, -226f), new(-222f, -207f)],
        [new(0f, -250f), new(60f, -250f), new(120f, -236f), new(170f, -222f)],
    ];

    private static float BridgeNorth => MapAnchors.VillageBridge.Position.Z + MapAnchors.BridgeHalfLength;
    private static float BridgeSouth => MapAnchors.VillageBridge.Position.Z - MapAnchors.BridgeHalfLength;

    public static float DistanceToRoad(Vector2 p)
    {
        // The highway runs along x = 0 and is wider than a dirt road: measured as if it were one.
        float best = p.Y > HighwayEndZ ? MathF.Abs(p.X) - (MapAnchors.RoadWidth - DirtWidth) / 2f : float.MaxValue;
        foreach (var path in Dirt) best = MathF.Min(best, Polyline.Distance(path, p));
        best = MathF.Min(best, Polyline.SegmentDistance(new Vector2(0f, BridgeNorth), new Vector2(0f, BridgeSouth), p));
        return best;
    }

    public static float DistanceToRiver(Vector2 p) => Polyline.Distance(MapAnchors.VillageRiver, p);

    public static void Draw(MapCanvas c)
    {
        // The highway: asphalt with lane markings and lamps, from the city's edge to the hospital.
        for (float z = 0f; z > HighwayEndZ + 1f; z -= 48f)
        {
            float to = MathF.Max(z - 48f, HighwayEndZ);
            c.Flat(MapLook.Road, new Vector2(0f, (z + to) / 2f), new Vector2(MapAnchors.RoadWidth, z - to), 0f, MapHeights.Road, Color.White, new Vector2(1f, (z - to) / 24f));
        }
        for (float z = -12f; z > HighwayEndZ + 6f; z -= 28f)
        {
            MapProps.Lamp(c, new Vector2(-7.4f, z), 90f);
            MapProps.Lamp(c, new Vector2(7.4f, z - 14f), 270f);
        }
        MapProps.Sign(c, new Vector2(-7.5f, -40f), 0f, Color.FromBytes(30, 120, 60));

        var dirt = Color.FromBytes(236, 226, 210);
        foreach (var path in Dirt)
            for (int i = 0; i + 1 < path.Length; i++)
            {
                var a = path[i];
                var b = path[i + 1];
                float length = Vector2.Distance(a, b);
                // Each stretch overlaps the next by half a width so the bends close up.
                var dir = (b - a) / length;
                var from = a - dir * (i == 0 ? 0f : DirtWidth / 2f);
                c.Flat(MapLook.Dirt, (from + b) * 0.5f, new Vector2(DirtWidth, Vector2.Distance(from, b)), Polyline.Yaw(a, b), MapHeights.Road, dirt,
                    new Vector2(DirtWidth, Vector2.Distance(from, b)) / 6f);
            }
        River(c);
        Bridge(c);
        foreach (var (a, b) in BankRails()) Rail(c, a, b);
    }

    /// <summary>How far from the water's edge the bank rail stands, on the mud.</summary>
    public const float BankOffset = 1.6f;

    /// <summary>
    /// The rail along both banks of the river, from end to end and closed across both ends, broken only where
    /// the bridge's own rails take over: whatever way a vehicle or a walker leaves a road, something solid
    /// stands before the water (which still fails a level, but never by a slip of the wheel).
    /// </summary>
    public static List<(Vector2 A, Vector2 B)> BankRails()
    {
        var river = MapAnchors.VillageRiver;
        float reach = MapAnchors.VillageRiverWidth / 2f + BankOffset;
        float bridgeX = MapAnchors.VillageBridge.Position.X, deck = MapAnchors.BridgeHalfWidth - 0.15f;
        var rails = new List<(Vector2, Vector2)>();
        var ends = new Vector2[2][];
        for (int s = 0; s < 2; s++)
        {
            float side = s == 0 ? 1f : -1f;
            var line = new Vector2[river.Length];
            for (int i = 0; i < river.Length; i++)
            {
                // Mitred: at a bend the offset keeps its distance from both stretches.
                var n0 = i > 0 ? Normal(river[i - 1], river[i]) : Normal(river[i], river[i + 1]);
                var n1 = i + 1 < river.Length ? Normal(river[i], river[i + 1]) : n0;
                var n = Vector2.Normalize(n0 + n1);
                line[i] = river[i] + n * (side * reach / Vector2.Dot(n, n0));
            }
            // The water runs on past the end points by half its width: so does the rail.
            line[0] -= Vector2.Normalize(river[1] - river[0]) * reach;
            line[^1] += Vector2.Normalize(river[^1] - river[^2]) * reach;
            ends[s] = [line[0], line[^1]];
            for (int i = 0; i + 1 < line.Length; i++)
                foreach (var piece in OutsideX(line[i], line[i + 1], bridgeX - deck, bridgeX + deck)) rails.Add(piece);
        }
        rails.Add((ends[0][0], ends[1][0]));
        rails.Add((ends[0][1], ends[1][1]));
        return rails;
    }

    // The left-hand normal of the way from a to b, looking down on the map (x east, z north).
    private static Vector2 Normal(Vector2 a, Vector2 b)
    {
        var d = Vector2.Normalize(b - a);
        return new Vector2(-d.Y, d.X);
    }

    // The parts of the stretch a-b that lie outside the band of x from lo to hi.
    private static IEnumerable<(Vector2, Vector2)> OutsideX(Vector2 a, Vector2 b, float lo, float hi)
    {
        if (a.X > b.X) (a, b) = (b, a);
        if (b.X <= lo || a.X >= hi) { yield return (a, b); yield break; }
        Vector2 At(float x) => Vector2.Lerp(a, b, (x - a.X) / (b.X - a.X));
        if (a.X < lo) yield return (a, At(lo));
        if (b.X > hi) yield return (At(hi), b);
    }

    // A wooden rail on posts, solid, along one stretch of bank.
    private static void Rail(MapCanvas c, Vector2 a, Vector2 b)
    {
        float length = Vector2.Distance(a, b);
        if (length < 0.5f) return;
        float yaw = Polyline.Yaw(a, b);
        var mid = (a + b) * 0.5f;
        c.SolidBox(MapLook.Paint, new Vector3(mid.X, 0.75f, mid.Y), new Vector3(0.22f, 0.18f, length + 0.3f), MapProps.Wood, yaw);
        c.SolidBox(MapLook.Paint, new Vector3(mid.X, 0.35f, mid.Y), new Vector3(0.16f, 0.7f, length + 0.3f), MapProps.DarkWood, yaw);
        int posts = Math.Max(1, (int)(length / 4f));
        for (int i = 0; i <= posts; i++)
        {
            var p = Vector2.Lerp(a, b, i / (float)posts);
            c.Box(MapLook.Paint, new Vector3(p.X, 0.45f, p.Y), new Vector3(0.3f, 0.9f, 0.3f), MapProps.DarkWood, yaw, shadows: false);
        }
    }

    /// <summary>Water over muddy banks; the volumes leave a gap under the bridge so the deck stays dry.</summary>
    private static void River(MapCanvas c)
    {
        var river = MapAnchors.VillageRiver;
        float width = MapAnchors.VillageRiverWidth;
        float gap = MapAnchors.BridgeHalfWidth + 1.2f;
        float bridgeX = MapAnchors.VillageBridge.Position.X;
        var mud = Color.FromBytes(130, 104, 76);
        for (int i = 0; i + 1 < river.Length; i++)
        {
            var a = river[i];
            var b = river[i + 1];
            float yaw = Polyline.Yaw(a, b);
            var dir = Vector2.Normalize(b - a);
            var from = a - dir * (width / 2f);
            var to = b + dir * (width / 2f);
            c.Flat(MapLook.Dirt, (from + to) * 0.5f, new Vector2(width + 5f, Vector2.Distance(from, to)), yaw, MapHeights.Pavement, mud, new Vector2(width + 5f, Vector2.Distance(from, to)) / 6f);
            c.Water(MapLook.WaterSurface, (from + to) * 0.5f, new Vector2(width, Vector2.Distance(from, to)), yaw, Color.White, volume: false);
            // The volume, cut back from the bridge on the stretches that meet it.
            if (a.X == bridgeX) from = a + dir * (gap / MathF.Abs(dir.X));
            if (b.X == bridgeX) to = b - dir * (gap / MathF.Abs(dir.X));
            c.WaterVolume((from + to) * 0.5f, new Vector2(width, Vector2.Distance(from, to)), yaw);
        }
    }

    private static void Bridge(MapCanvas c)
    {
        var at = MapClearance.Flat(MapAnchors.VillageBridge);
        float halfW = MapAnchors.BridgeHalfWidth, halfL = MapAnchors.BridgeHalfLength;
        var plank = Color.FromBytes(150, 106, 66);
        c.SolidBox(MapLook.Paint, new Vector3(at.X, 0.1f, at.Y), new Vector3(halfW * 2f, 0.2f, halfL * 2f), plank);
        for (float z = -halfL + 0.5f; z < halfL; z += 1.2f)
            c.Box(MapLook.Paint, new Vector3(at.X, 0.21f, at.Y + z), new Vector3(halfW * 2f - 0.2f, 0.04f, 0.12f), MapProps.DarkWood, shadows: false);
        foreach (float s in new[] { -1f, 1f })
        {
            float x = at.X + s * (halfW - 0.15f);
            c.SolidBox(MapLook.Paint, new Vector3(x, 1.05f, at.Y), new Vector3(0.2f, 0.16f, halfL * 2f), MapProps.Wood);
            c.Box(MapLook.Paint, new Vector3(x, 0.6f, at.Y), new Vector3(0.14f, 0.12f, halfL * 2f), MapProps.Wood, shadows: false);
            for (float z = -halfL; z <= halfL + 0.01f; z += halfL / 3f)
            {
                c.SolidBox(MapLook.Paint, new Vector3(x, 0.6f, at.Y + z), new Vector3(0.3f, 1.2f, 0.3f), MapProps.DarkWood);
                c.Box(MapLook.Paint, new Vector3(x, -0.4f, at.Y + z), new Vector3(0.4f, 1f, 0.4f), MapProps.DarkWood, shadows: false);
            }
        }
    }
}

/*
 * Lays the city's riverside strip and harbour into a shared MapCanvas, taking most edges from
 * MapAnchors and CityStreets so that land, walls and water meet. Draw runs once from the promenade
 * to the river, its far bank and the harbour, handing walls, containers, cranes and boats to the
 * private helpers. Nothing is returned: pieces, colliders and water volumes gather in the canvas
 * until its Build is called. One Random passes through all the scattering, so adding, removing or
 * reordering a draw changes whatever is scattered after it.
 */
using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Content.Map;

/// <summary>
/// The city's north edge: the riverside promenade (site 3) behind a quay wall, the river, its far bank,
/// and the harbour basin in the north-west corner with its quays, containers, cranes and boats.
/// </summary>
internal static class CityWaterfront
{
    private const float WallHeight = 0.9f;
    /// <summary>
    /// World x of each crane. Containers reads the same list to leave gaps, so moving a crane moves
    /// its gap too.
    /// </summary>
    private static readonly float[] Cranes = [-285f, -245f];
    private static readonly Color QuayStone = Color.FromBytes(150, 146, 138);

    public static void Draw(MapCanvas c, Random rnd)
    {
        // With the river centred on z 286 and a half width of 8, the water spans z 278 to 294.
        float riverSouth = MapAnchors.CityRiverZ - MapAnchors.CityRiverHalfWidth;
        float riverNorth = MapAnchors.CityRiverZ + MapAnchors.CityRiverHalfWidth;
        float harbourX = MapAnchors.HarbourEastX, harbourZ = MapAnchors.HarbourSouthZ;
        float promenadeWest = MapAnchors.CityAvenuesX[0] - CityStreets.HalfRoad;
        float promenadeSouth = CityStreets.NorthStreet + CityStreets.HalfRoad;

        // The promenade: pavement, a sandy path along the river, lawn at the wall, lamps and benches.
        var min = new Vector2(promenadeWest, promenadeSouth);
        var max = new Vector2(CityStreets.MaxX, riverSouth);
        CityBlocks.Pavement(c, min, max);
        CityBlocks.Edge(c, rnd, min, max, CityBlocks.South);
        // The yaw of 90 turns the length to run east-west, so the path covers z 262 to 270 and
        // stops where the lawn starts; both lie at the same height and must not overlap.
        c.Flat(MapLook.Paint, new Vector2((min.X + max.X) / 2f, 266f), new Vector2(8f, max.X - min.X), 90f, MapHeights.Road, Color.FromBytes(214, 196, 160), Vector2.Zero);
        c.Ground(MapLook.Grass, new Vector2(min.X, 270f), new Vector2(max.X, riverSouth - 0.6f), MapHeights.Road, Color.White, 6f);
        for (float x = min.X + 10f; x < max.X - 4f; x += 22f)
        {
            var lamp = new Vector2(x, 270.6f);
            if (MapClearance.Free(lamp)) MapProps.Lamp(c, lamp, 180f);
            var bench = new Vector2(x + 11f, 271.5f);
            if (MapClearance.Free(bench, 1f)) MapProps.Bench(c, bench, 180f);
            var tree = new Vector2(x + 5f, 274.5f);
            // Random numbers are drawn only when the spot is free, so a change in clearance also
            // alters the later scattering.
            if (MapClearance.Free(tree, 2f)) MapProps.Tree(c, tree, 6f + (float)rnd.NextDouble() * 2f, MapProps.TreeKind.Round, 0.9f, rnd.Next(360));
        }
        QuayWall(c, new Vector2(harbourX, riverSouth - 0.3f), new Vector2(CityStreets.MaxX, riverSouth - 0.3f));

        // The river and the far bank.
        c.Water(MapLook.WaterSurface, new Vector2((harbourX + CityStreets.MaxX) / 2f, MapAnchors.CityRiverZ), new Vector2(CityStreets.MaxX - harbourX, riverNorth - riverSouth), 0f, Color.White);
        c.Ground(MapLook.Grass, new Vector2(harbourX, riverNorth), new Vector2(CityStreets.MaxX, 300f), MapHeights.Pavement, Color.White, 6f);
        // The step is drawn afresh each time, spacing the trees 9 to 15 units apart.
        for (float x = harbourX + 6f; x < CityStreets.MaxX; x += 9f + (float)rnd.NextDouble() * 6f)
            MapProps.Tree(c, new Vector2(x, riverNorth + 3f + (float)rnd.NextDouble() * 2f), 6f + (float)rnd.NextDouble() * 4f,
                rnd.Next(3) == 0 ? MapProps.TreeKind.Conifer : MapProps.TreeKind.Round, 0.8f + 0.2f * (float)rnd.NextDouble(), rnd.Next(360));

        // The harbour basin and its quays.
        var basinMin = new Vector2(CityStreets.MinX, harbourZ);
        // The basin's east side is the river's west end, so the two water volumes meet at harbourX
        // without overlapping.
        var basinMax = new Vector2(harbourX, 300f);
        c.Water(MapLook.WaterSurface, (basinMin + basinMax) * 0.5f, basinMax - basinMin, 0f, Color.White);
        var southQuayMin = new Vector2(CityStreets.MinX, MapAnchors.CityStreetsZ[2] + CityStreets.HalfRoad);
        CityBlocks.Pavement(c, southQuayMin, new Vector2(promenadeWest, harbourZ));
        CityBlocks.Pavement(c, new Vector2(harbourX, harbourZ), new Vector2(promenadeWest, riverSouth));
        QuayWall(c, new Vector2(CityStreets.MinX, harbourZ - 0.3f), new Vector2(harbourX, harbourZ - 0.3f));
        QuayWall(c, new Vector2(harbourX + 0.3f, harbourZ), new Vector2(harbourX + 0.3f, riverSouth));
        Containers(c, rnd, southQuayMin.Y + 1.5f);
        foreach (float x in Cranes) Crane(c, x, harbourZ);
        Boat(c, new Vector2(-270f, 230f), 8f, Color.FromBytes(200, 60, 50));
        Boat(c, new Vector2(-240f, 262f), -6f, Color.FromBytes(40, 90, 160));
        Boat(c, new Vector2(-285f, 280f), 84f, Color.FromBytes(240, 240, 236));
    }

    /// <summary>A low stone wall along the water's edge, solid, with bollards along its top.</summary>
    private static void QuayWall(MapCanvas c, Vector2 a, Vector2 b)
    {
        var mid = (a + b) * 0.5f;
        bool alongX = MathF.Abs(b.X - a.X) > MathF.Abs(b.Y - a.Y);
        float length = Vector2.Distance(a, b);
        // The box is never turned, so a and b must share an x or a z; a slanted pair would give a
        // wall lying along the longer axis only.
        var size = alongX ? new Vector3(length, WallHeight, 0.6f) : new Vector3(0.6f, WallHeight, length);
        c.SolidBox(MapLook.Paint, new Vector3(mid.X, WallHeight / 2f, mid.Y), size, QuayStone);
        // Bollards start 8 units in and repeat every 16: the 82-unit harbour wall gets five, at 8,
        // 24, 40, 56 and 72. A wall of 8 units or less gets none.
        for (float t = 8f; t < length; t += 16f)
        {
            var p = Vector2.Lerp(a, b, t / length);
            c.Shape(MapLook.Paint, Mesh.Cylinder, new Vector3(p.X, WallHeight + 0.25f, p.Y), new Vector3(0.35f, 0.5f, 0.35f), Color.FromBytes(50, 52, 56), shadows: false);
        }
    }

    private static void Containers(MapCanvas c, Random rnd, float z)
    {
        var colours = new[] { Color.FromBytes(200, 70, 40), Color.FromBytes(40, 110, 170), Color.FromBytes(60, 140, 80), Color.FromBytes(220, 180, 50), Color.FromBytes(150, 60, 120) };
        for (float x = CityStreets.MinX + 8f; x < MapAnchors.HarbourEastX - 10f; x += 7f)
        {
            // Keeps stacks clear of the crane legs, which stand 3 units either side of the crane's
            // x.
            if (Cranes.Any(k => MathF.Abs(k - x) < 6f)) continue;
            int stack = 1 + rnd.Next(3);
            for (int level = 0; level < stack; level++)
                c.Box(MapLook.Paint, new Vector3(x, 1.3f + level * 2.6f, z + 3f), new Vector3(6f, 2.6f, 2.5f), colours[rnd.Next(colours.Length)], 90f);
            // One collider covers the whole stack: three containers give a height of 7.8 centred
            // at 3.9. Its x and z sizes are already swapped to match the boxes' 90 degree turn, so
            // it takes no yaw.
            c.Collider(new Vector3(x, 1.3f * stack, z + 3f), new Vector3(2.5f, 2.6f * stack, 6f));
        }
    }

    /// <summary>A harbour crane: four legs on the quay, a machine house and a boom over the water.</summary>
    private static void Crane(MapCanvas c, float x, float quayZ)
    {
        var yellow = Color.FromBytes(236, 180, 30);
        // Only the legs are solid; the house, boom and cable above have no colliders.
        foreach (float dx in new[] { -3f, 3f })
            foreach (float dz in new[] { -7f, -1.5f })
                c.SolidBox(MapLook.Paint, new Vector3(x + dx, 7f, quayZ + dz), new Vector3(0.6f, 14f, 0.6f), yellow);
        c.Box(MapLook.Paint, new Vector3(x, 15f, quayZ - 4.25f), new Vector3(7f, 2.5f, 7f), yellow);
        // Centred 8 past the quay edge and 30 long, the boom reaches from the rear legs at -7 to
        // 23 units over the water.
        c.Box(MapLook.Paint, new Vector3(x, 16.5f, quayZ + 8f), new Vector3(1.2f, 1.2f, 30f), yellow);
        c.Box(MapLook.Paint, new Vector3(x, 13f, quayZ + 20f), new Vector3(0.1f, 6f, 0.1f), MapProps.Steel, shadows: false);
    }

    private static void Boat(MapCanvas c, Vector2 at, float yaw, Color hull)
    {
        var p = MapProps.Ground(at);
        var ahead = MapProps.Forward(yaw);
        c.Box(MapLook.Paint, p + new Vector3(0f, 0.6f, 0f), new Vector3(4f, 1.4f, 12f), hull, yaw);
        // Centred on the hull's front end and as wide as the hull, the cylinder rounds off the
        // bow.
        c.Shape(MapLook.Paint, Mesh.Cylinder, p + new Vector3(0f, 0.6f, 0f) + ahead * 6f, new Vector3(4f, 1.4f, 4f), hull);
        c.Box(MapLook.Paint, p + new Vector3(0f, 1.5f, 0f), new Vector3(4.1f, 0.3f, 12.1f), Color.FromBytes(240, 240, 236), yaw, shadows: false);
        c.Box(MapLook.Paint, p + new Vector3(0f, 2.6f, 0f) - ahead * 2f, new Vector3(3f, 2f, 4f), Color.FromBytes(236, 236, 230), yaw);
        c.Box(MapLook.Paint, p + new Vector3(0f, 2.9f, 0f) - ahead * 0.05f, new Vector3(2.8f, 0.6f, 0.05f), Color.FromBytes(50, 70, 100), yaw, shadows: false);
    }
}

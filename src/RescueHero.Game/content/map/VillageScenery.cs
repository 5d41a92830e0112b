/*
 * Lays out the south half of the map on a MapCanvas: ground first, then village, farm and ledge,
 * and last the trees and loose rocks. One Random, seeded by the caller, runs through the steps, so
 * the layout repeats on each build and an added or removed draw shifts the random placements after
 * it. Candidate spots are dropped when a clearance test fails. Huts are tested against one another
 * through a list, but trees and rocks know the village, farm and ledge only as fixed rectangles,
 * so moving one of those means changing its rectangle too. Map positions held as Vector2 keep
 * world z in Y.
 */
using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Content.Map;

/// <summary>
/// The land of the south half: grass, the village of huts round its square (sites 18, 19), the farm and
/// its fields (site 13), the pasture where the animals graze, the fir forest of the north-west (site 12),
/// the jungle south of the river with its clearings (14, 16, 17), and the rocky ledge of site 15.
/// </summary>
internal static class VillageScenery
{
    /// <summary>
    /// The south edge, also used by WorldMap for the solid ground and the outskirts. Draw steps
    /// from here to 0 in hundreds, so it must stay a multiple of 100 for the grass to end exactly
    /// at z = 0.
    /// </summary>
    public const float MinZ = -300f;
    private static readonly Color[] HutWalls = [Color.FromBytes(196, 150, 104), Color.FromBytes(210, 170, 120), Color.FromBytes(180, 130, 90), Color.FromBytes(226, 206, 170)];

    /// <summary>The pasture the village animals keep to.</summary>
    public static readonly Vector2 PastureMin = new(-125f, -90f), PastureMax = new(-45f, -30f);

    public static void Draw(MapCanvas c, Random rnd)
    {
        // Six by three patches of 100 units cover x −300..300 and z −300..0.
        for (float x = -300f; x < 300f; x += 100f)
            for (float z = MinZ; z < 0f; z += 100f)
                c.Ground(MapLook.Grass, new Vector2(x, z), new Vector2(x + 100f, z + 100f), 0f, Color.White, 6f);
        Village(c, rnd);
        Farm(c, rnd);
        Ledge(c, rnd);
        Trees(c, rnd);
    }

    private static void Village(MapCanvas c, Random rnd)
    {
        // Centres of the stalls and huts placed so far; HutIfRoom reads it and adds to it, so the
        // stalls go in first and the huts keep clear of them.
        var taken = new List<Vector2>();
        // Market stalls round the edge of the square, opening onto it.
        var square = MapClearance.Flat(MapAnchors.Sites[18]);
        var cloths = new[] { Color.FromBytes(220, 60, 50), Color.FromBytes(240, 190, 40), Color.FromBytes(60, 140, 200), Color.FromBytes(150, 70, 160) };
        for (int i = 0; i < 6; i++)
        {
            // Angles run from 162° to 360° in steps of 39.6°, with 0° pointing to +z, so the
            // stalls curve round the west side of the square. A stall that is skipped leaves a gap
            // and its cloth colour goes unused.
            float a = MathF.PI * (0.9f + i * 0.22f);
            var p = square + new Vector2(MathF.Sin(a), MathF.Cos(a)) * 18f;
            if (!MapClearance.Free(p, 2f) || VillageRoads.DistanceToRoad(p) < VillageRoads.DirtWidth / 2f + 3f) continue;
            MapProps.Stall(c, p, Polyline.Yaw(p, square), cloths[i % cloths.Length]);
            taken.Add(p);
        }
        foreach (int s in new[] { 18, 19 })
        {
            var centre = MapClearance.Flat(MapAnchors.Sites[s]);
            c.Flat(MapLook.Dirt, centre, new Vector2(32f, 32f), 0f, MapHeights.Pavement, Color.FromBytes(250, 240, 220), new Vector2(32f, 32f) / 6f);
            for (int i = 0; i < 9; i++)
            {
                // Nine spots 40° apart, each turned on by up to 0.3 radians (about 17°) and set 21
                // to 25 units out, which keeps them outside the 32-unit dirt square, whose sides
                // lie 16 from the centre.
                float a = (i / 9f) * MathF.Tau + (float)rnd.NextDouble() * 0.3f;
                float r = 21f + (float)rnd.NextDouble() * 4f;
                var p = centre + new Vector2(MathF.Sin(a), MathF.Cos(a)) * r;
                HutIfRoom(c, rnd, taken, p, Polyline.Yaw(p, centre));
            }
        }
        // More huts along the village road and round the hospital's side.
        for (int i = 0; i < 40; i++)
        {
            // Forty tries over x −110..80 and z −160..−60; those without room are dropped and not
            // tried again, so the number of huts built varies with the clearances.
            var p = new Vector2(-110f + (float)rnd.NextDouble() * 190f, -60f - (float)rnd.NextDouble() * 100f);
            HutIfRoom(c, rnd, taken, p, p.Y > -110f ? 180f : 0f);
        }
        c.Shape(MapLook.Paint, MapMeshes.Prism, new Vector3(-20f, 0.5f, -117f), new Vector3(2.4f, 1f, 2.4f), MapProps.Stone); // the well
        MapProps.Tree(c, new Vector2(-42f, -128f), 11f, MapProps.TreeKind.Round, 0.95f, 30f);  // the village's shade tree
    }

    /// <summary>
    /// Builds a hut at p, or does nothing if a test fails. The two random draws for size and colour
    /// happen only when it builds, so a change to any clearance here also moves the huts and trees
    /// that follow.
    /// </summary>
    private static void HutIfRoom(MapCanvas c, Random rnd, List<Vector2> taken, Vector2 p, float yaw)
    {
        const float width = 5f;
        if (!MapClearance.Free(p, width) || VillageRoads.DistanceToRoad(p) < VillageRoads.DirtWidth / 2f + width) return;
        // Keeps huts 14 units off the river, 4 off the pasture and 2 off a reserved block at x
        // 30..75, z −110..−70.
        if (VillageRoads.DistanceToRiver(p) < 14f || InRect(p, PastureMin, PastureMax, 4f) || InRect(p, new Vector2(30f, -110f), new Vector2(75f, -70f), 2f)) return;
        // Measured centre to centre: a hut 7.9 units from an earlier one is refused, one at 8 is
        // built.
        if (taken.Any(t => Vector2.Distance(t, p) < 8f)) return;
        taken.Add(p);
        MapProps.Hut(c, p, width - 0.5f + (float)rnd.NextDouble(), yaw, HutWalls[rnd.Next(HutWalls.Length)]);
    }

    /// <summary>Site 13: crop fields either side of the farm track, a farmhouse and a barn, and the fenced pasture.</summary>
    private static void Farm(MapCanvas c, Random rnd)
    {
        (Vector2 Min, Vector2 Max)[] fields = [(new(62f, -102f), new(114f, -22f)), (new(126f, -102f), new(198f, -64f))];
        // Only the north and south sides get a fence; the east and west ends stay open. The 12
        // units between x = 114 and x = 126 are left bare between the two fields.
        foreach (var (min, max) in fields)
        {
            c.Ground(MapLook.Field, min, max, MapHeights.Pavement, Color.White, 8f);
            MapProps.Fence(c, min, new Vector2(max.X, min.Y));
            MapProps.Fence(c, new Vector2(min.X, max.Y), max);
        }
        var house = new Vector2(160f, -40f);
        c.Building(MapLook.Flats, new Vector3(house.X, 0f, house.Y), new Vector3(12f, 6f, 9f), Color.FromBytes(240, 236, 226), Color.FromBytes(170, 70, 50), new Vector2(12f, 7f));
        // The height 7.2 is the 6-unit wall plus half the 2.4-unit roof, so the two must change
        // together.
        c.Shape(MapLook.Paint, MapMeshes.Pyramid, new Vector3(house.X, 7.2f, house.Y), new Vector3(13f, 2.4f, 10f), Color.FromBytes(170, 70, 50), new Vector3(0f, 45f, 0f));
        var barn = new Vector2(185f, -40f);
        c.Building(MapLook.Flats, new Vector3(barn.X, 0f, barn.Y), new Vector3(12f, 8f, 16f), Color.FromBytes(180, 56, 44), Color.FromBytes(90, 70, 60), new Vector2(24f, 16f));
        for (int i = 0; i < 5; i++)
            c.Shape(MapLook.Paint, Mesh.Cylinder, new Vector3(140f + i * 3.2f, 0.8f, -56f), new Vector3(2.4f, 1.6f, 2.4f), Color.FromBytes(222, 190, 100), new Vector3(0f, 0f, 90f));
        // Drawn from the same corners that HutIfRoom and Room test, so resizing the pasture moves
        // its clearance with it. Fences close the south, north and west sides, and the east side
        // is open.
        c.Ground(MapLook.Grass, PastureMin, PastureMax, MapHeights.Pavement, Color.FromBytes(230, 255, 220), 6f);
        MapProps.Fence(c, PastureMin, new Vector2(PastureMax.X, PastureMin.Y));
        MapProps.Fence(c, new Vector2(PastureMin.X, PastureMax.Y), PastureMax);
        MapProps.Fence(c, PastureMin, new Vector2(PastureMin.X, PastureMax.Y));
    }

    /// <summary>Site 15: a rock wall south of the spot with a shelf part way up, where the sheep is stuck.</summary>
    private static void Ledge(MapCanvas c, Random rnd)
    {
        var ledge = MapAnchors.SheepLedge;
        var rock = Color.FromBytes(196, 180, 152);
        // A solid core, faced with big boulders so the wall catches the light on many faces.
        c.Collider(new Vector3(ledge.X, 7f, ledge.Z - 16f), new Vector3(56f, 14f, 26f));
        c.Box(MapLook.Paint, new Vector3(ledge.X, 5f, ledge.Z - 24f), new Vector3(54f, 10f, 22f), rock * new Color(0.8f, 0.8f, 0.8f));
        // Boulders 10 wide stand 6.5 apart, from −26 to 26, so neighbours overlap and hide the
        // core; their heights vary from 10 to 16.
        for (int i = 0; i < 9; i++)
        {
            float x = ledge.X - 26f + i * 6.5f;
            float h = 10f + (float)rnd.NextDouble() * 6f;
            MapProps.Rock(c, new Vector2(x, ledge.Z - 9f - (float)rnd.NextDouble() * 3f), new Vector3(10f, h, 9f), rnd.Next(360), 0.9f + 0.2f * (float)rnd.NextDouble());
        }
        foreach (float dx in new[] { -31f, 31f })
            MapProps.Rock(c, new Vector2(ledge.X + dx, ledge.Z - 14f), new Vector3(12f, 9f, 16f), rnd.Next(360), 1f);
        // One unit thick and centred half a unit below the anchor, so the shelf's top surface lies
        // exactly at ledge.Y.
        c.SolidBox(MapLook.Paint, new Vector3(ledge.X, ledge.Y - 0.5f, ledge.Z - 1f), new Vector3(9f, 1f, 7f), rock);
        MapProps.Rock(c, new Vector2(ledge.X, ledge.Z - 4f), new Vector3(8f, 6f, 5f), 20f, 0.9f);
        for (int i = 0; i < 10; i++)
        {
            var p = new Vector2(ledge.X - 27f + i * 6f, ledge.Z - 2f + (float)rnd.NextDouble() * 1.5f);
            float s = 1.5f + (float)rnd.NextDouble() * 2.5f;
            // Leaves the ground before the shelf open by dropping the rocks at −3 and 3. The test
            // comes after the draws for position and size, but the skipped rocks do not draw a
            // turn.
            if (MathF.Abs(p.X - ledge.X) < 7f) continue;
            MapProps.Rock(c, p, new Vector3(s, s * 1.1f, s), rnd.Next(360), 1.05f);
        }
        for (int i = 0; i < 6; i++)
            MapProps.Tree(c, new Vector2(ledge.X - 20f + i * 8f, ledge.Z - 33f), 7f, MapProps.TreeKind.Conifer, 0.9f, i * 40);
    }

    /// <summary>Trees everywhere there is room: thick jungle south of the river, firs in the north-west, a few in the meadows.</summary>
    private static void Trees(MapCanvas c, Random rnd)
    {
        const float step = 7.5f;
        // One candidate per 7.5-unit cell, moved by up to half a cell each way, which breaks up
        // the rows yet spreads the trees evenly.
        for (float x = -296f; x < 300f; x += step)
        {
            for (float z = -296f; z < -4f; z += step)
            {
                var p = new Vector2(x + ((float)rnd.NextDouble() - 0.5f) * step, z + ((float)rnd.NextDouble() - 0.5f) * step);
                float riverZ = Polyline.ZAt(MapAnchors.VillageRiver, p.X);
                bool jungle = p.Y < riverZ - 10f;
                bool forest = p.X < -165f || (p.X < -120f && p.Y < -125f);
                bool grassland = Vector2.Distance(p, MapClearance.Flat(MapAnchors.Sites[16])) < 32f;
                // Jungle is decided before forest, so a spot that is both gets 0.8. The clearing
                // round site 16 lowers the chance only within the jungle. A roll of 0.5 plants a
                // tree in jungle or forest but not in a meadow.
                float chance = jungle ? (grassland ? 0.05f : 0.8f) : forest ? 0.7f : 0.05f;
                float roll = (float)rnd.NextDouble();
                float height = 7f + (float)rnd.NextDouble() * 8f;
                // The roll is tested first, so the costlier Room check runs only for spots that
                // would get a tree.
                if (roll > chance || !Room(p, 3f)) continue;
                // A third of jungle trees are palms and a quarter of forest trees are round. A
                // jungle clearing falls through to the forest or meadow choice.
                var kind = jungle && !grassland ? (rnd.Next(3) == 0 ? MapProps.TreeKind.Palm : MapProps.TreeKind.Round)
                    : forest ? (rnd.Next(4) == 0 ? MapProps.TreeKind.Round : MapProps.TreeKind.Conifer) : MapProps.TreeKind.Round;
                float shade = jungle ? 0.7f + 0.25f * (float)rnd.NextDouble() : 0.8f + 0.2f * (float)rnd.NextDouble();
                MapProps.Tree(c, p, kind == MapProps.TreeKind.Palm ? height * 1.2f : height, kind, shade, rnd.Next(360));
                if (jungle && rnd.Next(2) == 0)
                {
                    // Undergrowth between the trunks: the jungle reads as thick from the road.
                    var bush = p + new Vector2(((float)rnd.NextDouble() - 0.5f) * 5f, 2f + (float)rnd.NextDouble() * 1.5f);
                    float size = 1.8f + (float)rnd.NextDouble() * 1.8f;
                    if (Room(bush, size / 2f))
                        c.Shape(MapLook.Paint, MapMeshes.Rock, MapProps.Ground(bush) + new Vector3(0f, size * 0.3f, 0f), new Vector3(size * 1.3f, size, size * 1.3f), Color.FromBytes(52, 108, 44), new Vector3(0f, rnd.Next(360), 0f), shadows: false);
                }
            }
        }
        for (int i = 0; i < 140; i++)
        {
            var p = new Vector2(-290f + (float)rnd.NextDouble() * 580f, -290f + (float)rnd.NextDouble() * 270f);
            float s = 0.6f + (float)rnd.NextDouble() * 2.4f;
            bool bank = VillageRoads.DistanceToRiver(p) < 14f;
            // Room refuses spots near the river, so rocks get a second way in: within 14 units of
            // it they may lie on the bank, provided they clear the sites, the roads and the
            // water's edge by their own size.
            if (!Room(p, s) && !(bank && MapClearance.Free(p, s) && VillageRoads.DistanceToRoad(p) > 6f
                && VillageRoads.DistanceToRiver(p) > MapAnchors.VillageRiverWidth / 2f + VillageRoads.BankOffset + s)) continue;
            MapProps.Rock(c, p, new Vector3(s * 1.3f, s, s), rnd.Next(360), 0.85f + 0.3f * (float)rnd.NextDouble());
        }
    }

    /// <summary>Free of sites, roads, the river, the village, the fields and the ledge.</summary>
    private static bool Room(Vector2 p, float reach)
    {
        // Reach is the radius the object needs and widens each margin below: a tree with reach 3
        // must stay 4.5 units beyond the road's half width and 6 beyond the river's.
        if (!MapClearance.Free(p, reach)) return false;
        if (VillageRoads.DistanceToRoad(p) < VillageRoads.DirtWidth / 2f + reach + 1.5f) return false;
        if (VillageRoads.DistanceToRiver(p) < MapAnchors.VillageRiverWidth / 2f + reach + 3f) return false;
        if (InRect(p, new Vector2(-60f, -165f), new Vector2(70f, -60f), reach)) return false;   // the village
        if (InRect(p, new Vector2(55f, -108f), new Vector2(205f, -15f), reach)) return false;   // the farm
        if (InRect(p, PastureMin, PastureMax, reach)) return false;
        var ledge = MapAnchors.SheepLedge;
        return !InRect(p, new Vector2(ledge.X - 40f, ledge.Z - 32f), new Vector2(ledge.X + 40f, ledge.Z + 2f), reach);
    }

    /// <summary>
    /// A positive margin grows the rectangle on all sides, and points exactly on the grown edge
    /// count as outside. The pasture with margin 4 covers x −129..−41 and z −94..−26. Each corner
    /// of min must be the smaller one.
    /// </summary>
    private static bool InRect(Vector2 p, Vector2 min, Vector2 max, float margin) =>
        p.X > min.X - margin && p.X < max.X + margin && p.Y > min.Y - margin && p.Y < max.Y + margin;
}

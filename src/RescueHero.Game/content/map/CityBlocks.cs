/*
 * Fills the gaps of the road grid: Draw turns the avenue and street lines into bands, and each
 * pair of bands is one block. All but the harbour block get pavement first, then one method chosen
 * by grid position furnishes it, either with the general layout or one built round a numbered
 * site. Edge, Building and CarPark are the shared parts those layouts call. One Random runs
 * through the whole pass, so taking one number more or fewer alters whatever is drawn later.
 * MapClearance.Free is asked before many of the props and lots are placed, and a refusal drops the
 * item instead of moving it.
 */
using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Content.Map;

/// <summary>
/// The city blocks between the roads: pavement with kerbs, lamps and trees along the edges, and rows
/// of offices and flats of varied heights and colours. A few blocks are special: the block of flats
/// over site 6, the petrol station at site 2, the tower plaza at site 9, the hospital's block, the
/// park with its lake at site 1. Nothing stands on a site or a hospital bay.
/// </summary>
internal static class CityBlocks
{
    private const float Walk = 4f; // pavement between the kerb and the building line

    /// <summary>
    /// Building indexes the palettes with rnd.Next(Length), so colours may be added without other
    /// changes, though this reshuffles the picks. An empty palette would throw, as Next(0) gives 0
    /// and there is no element 0.
    /// </summary>
    private static readonly Color[] FlatColours =
    [
        Color.FromBytes(206, 122, 96), Color.FromBytes(226, 200, 150), Color.FromBytes(190, 160, 130),
        Color.FromBytes(236, 228, 210), Color.FromBytes(170, 110, 90), Color.FromBytes(214, 176, 120), Color.FromBytes(180, 196, 170),
    ];
    private static readonly Color[] OfficeColours =
    [
        Color.FromBytes(200, 214, 230), Color.FromBytes(236, 214, 180), Color.FromBytes(226, 230, 236),
        Color.FromBytes(170, 200, 186), Color.FromBytes(216, 190, 170), Color.FromBytes(250, 236, 200),
    ];
    /// <summary>
    /// Public because Landmarks draws the hospital's parked cars from the same colours.
    /// </summary>
    public static readonly Color[] CarColours =
    [
        Color.FromBytes(200, 40, 40), Color.FromBytes(240, 240, 240), Color.FromBytes(40, 90, 190), Color.FromBytes(30, 30, 34),
        Color.FromBytes(236, 190, 40), Color.FromBytes(120, 124, 130), Color.FromBytes(40, 130, 90),
    ];
    private static readonly Vector2 Tile = new(12f, 14f);

    /// <summary>
    /// Walks column by column from the west, and within a column row by row from the south. That
    /// order fixes which random numbers each block receives.
    /// </summary>
    public static void Draw(MapCanvas c, Random rnd)
    {
        var xs = Edges(MapAnchors.CityAvenuesX, CityStreets.MinX, CityStreets.MaxX);
        // NaN means no closing band: the last row ends at the northmost street and no blocks are
        // made beyond it. The x bands do close, at MaxX, so there is one more column than there
        // are avenues.
        var zs = Edges(MapAnchors.CityStreetsZ, CityStreets.MinZ, float.NaN);
        for (int col = 0; col < xs.Count; col++)
        {
            for (int row = 0; row < zs.Count; row++)
            {
                var (x0, x1) = xs[col];
                var (z0, z1) = zs[row];
                var min = new Vector2(x0, z0);
                var max = new Vector2(x1, z1);
                if ((col, row) == (0, 3)) continue; // the harbour and its quay
                Pavement(c, min, max);
                // The pairs are positions in the grid, not coordinates. Adding or removing an
                // avenue or street shifts them, and a special layout would then be given the
                // bounds of the wrong block while still placing its main parts from its site.
                switch ((col, row))
                {
                    case (1, 1): FlatsBlock(c, rnd, min, max); break;
                    case (1, 2): PetrolStation(c, rnd, min, max); break;
                    case (2, 2): TowerPlaza(c, rnd, min, max); break;
                    case (3, 1): Edge(c, rnd, min, max, roads: All); break; // the hospital's grounds come with the hospital
                    case (4, 3): Park(c, rnd, min, max); break;
                    default: Ordinary(c, rnd, min, max); break;
                }
            }
        }
    }

    /// <summary>The block bands between road edges: (from, to) across each gap of the grid.</summary>
    private static List<(float, float)> Edges(float[] lines, float start, float end)
    {
        var bands = new List<(float, float)>();
        float from = start;
        foreach (float l in lines)
        {
            bands.Add((from, l - CityStreets.HalfRoad));
            from = l + CityStreets.HalfRoad;
        }
        // IsNaN is needed here because NaN compares unequal even to itself.
        if (!float.IsNaN(end)) bands.Add((from, end));
        return bands;
    }

    /// <summary>
    /// Each kerb is 0.3 wide and centred 0.15 inside the edge, so its outer face is flush with the
    /// block and takes nothing from the road. At 0.16 high and centred on 0.08, it rests on height
    /// 0.
    /// </summary>
    public static void Pavement(MapCanvas c, Vector2 min, Vector2 max)
    {
        c.Ground(MapLook.Pavement, min, max, MapHeights.Pavement, Color.White, 3f);
        var kerb = Color.FromBytes(160, 160, 156);
        c.Box(MapLook.Paint, new Vector3((min.X + max.X) / 2f, 0.08f, min.Y + 0.15f), new Vector3(max.X - min.X, 0.16f, 0.3f), kerb, shadows: false);
        c.Box(MapLook.Paint, new Vector3((min.X + max.X) / 2f, 0.08f, max.Y - 0.15f), new Vector3(max.X - min.X, 0.16f, 0.3f), kerb, shadows: false);
        c.Box(MapLook.Paint, new Vector3(min.X + 0.15f, 0.08f, (min.Y + max.Y) / 2f), new Vector3(0.3f, 0.16f, max.Y - min.Y), kerb, shadows: false);
        c.Box(MapLook.Paint, new Vector3(max.X - 0.15f, 0.08f, (min.Y + max.Y) / 2f), new Vector3(0.3f, 0.16f, max.Y - min.Y), kerb, shadows: false);
    }

    /// <summary>
    /// Bit flags, joined with | to name the sides that get furniture: North | West | East is 14,
    /// which leaves South open. South is the low z side, held in min.Y.
    /// </summary>
    public const int South = 1, North = 2, West = 4, East = 8, All = 15;

    /// <summary>Lamps, trees and now and then a bench or a sign along the block's edges that face a road.</summary>
    public static void Edge(MapCanvas c, Random rnd, Vector2 min, Vector2 max, int roads)
    {
        // A side on the city limit has no road beyond it, so its flag is cleared whatever the
        // caller asked for. North needs no such test for Draw's blocks, since their bands end at a
        // street.
        if (min.X <= CityStreets.MinX) roads &= ~West;
        if (max.X >= CityStreets.MaxX) roads &= ~East;
        if (min.Y <= CityStreets.MinZ) roads &= ~South;
        foreach (var (side, a, b, towardsRoad) in new[]
        {
            (South, new Vector2(min.X, min.Y + 1.2f), new Vector2(max.X, min.Y + 1.2f), 180f),
            (North, new Vector2(min.X, max.Y - 1.2f), new Vector2(max.X, max.Y - 1.2f), 0f),
            (West, new Vector2(min.X + 1.2f, min.Y), new Vector2(min.X + 1.2f, max.Y), 270f),
            (East, new Vector2(max.X - 1.2f, min.Y), new Vector2(max.X - 1.2f, max.Y), 90f),
        })
        {
            if ((roads & side) == 0) continue;
            float length = Vector2.Distance(a, b);
            // One lamp per full 26 units, and at least one. A side 80 long gives n = 3: lamps at
            // 13.3, 40 and 66.7, trees between them at 26.7 and 53.3, and room for a bench or sign
            // at 20, 46.7 and 73.3.
            int n = Math.Max(1, (int)(length / 26f));
            for (int i = 0; i < n; i++)
            {
                var lamp = Vector2.Lerp(a, b, (i + 0.5f) / n);
                if (MapClearance.Free(lamp)) MapProps.Lamp(c, lamp, towardsRoad);
                var inward = -new Vector2(MapProps.Forward(towardsRoad).X, MapProps.Forward(towardsRoad).Z);
                var tree = Vector2.Lerp(a, b, (i + 1f) / n) + inward * 0.8f;
                // The last tree is left out because (i + 1) / n would be 1, the block's corner.
                // Size and turn are drawn only when the tests pass, so a change in clearance also
                // shifts the random sequence.
                if (i < n - 1 && MapClearance.Free(tree, 2f)) MapProps.Tree(c, tree, 5.5f + (float)rnd.NextDouble() * 2f, MapProps.TreeKind.Round, 0.85f + 0.15f * (float)rnd.NextDouble(), rnd.Next(360));
                var extra = Vector2.Lerp(a, b, (i + 0.75f) / n) + inward * 0.6f;
                // One in six is a bench, one in six a sign, the rest nothing. A bench with no room
                // is not replaced by a sign.
                int pick = rnd.Next(6);
                if (pick == 0 && MapClearance.Free(extra, 1f)) MapProps.Bench(c, extra, towardsRoad);
                else if (pick == 1 && MapClearance.Free(extra)) MapProps.Sign(c, extra, towardsRoad + 90f, rnd.Next(2) == 0 ? Color.FromBytes(30, 90, 200) : Color.FromBytes(210, 40, 40));
            }
        }
    }

    /// <summary>Buildings in rows along the block's long sides, a courtyard between; some lots are car parks.</summary>
    private static void Ordinary(MapCanvas c, Random rnd, Vector2 min, Vector2 max)
    {
        Edge(c, rnd, min, max, All);
        float depth = max.Y - min.Y;
        bool twoRows = depth > 45f;
        // Two rows share what is left after both walks and an 8 deep courtyard: a depth of 60
        // gives rows of 22. A single row leaves 4 more free and stands at the north side, so a
        // depth of 40 gives 28.
        float rowDepth = twoRows ? (depth - 2f * Walk - 8f) / 2f : depth - 2f * Walk - 4f;
        var rows = twoRows
            ? new[] { (min.Y + Walk, 180f), (max.Y - Walk - rowDepth, 0f) }
            : new[] { (max.Y - Walk - rowDepth, 0f) };
        foreach (var (z0, facing) in rows)
        {
            float x = min.X + Walk;
            // The loop stops once 8 or less remains before the far walk, so the last lot, cut to
            // fit, is still wider than 8.
            while (x < max.X - Walk - 8f)
            {
                float width = MathF.Min(12f + (float)rnd.NextDouble() * 12f, max.X - Walk - x);
                var lotMin = new Vector2(x, z0);
                var lotMax = new Vector2(x + width, z0 + rowDepth);
                // A blocked lot is skipped at its full width, not shrunk to fit, so the gap round
                // a kept-free place can be wider than the place itself.
                if (!MapClearance.Free(lotMin, lotMax, 1f)) { x += width + 2f; continue; }
                // Of ten values, 0 is a car park, 1 to 5 are flats and 6 to 9 offices.
                int kind = rnd.Next(10);
                if (kind == 0) CarPark(c, rnd, lotMin, lotMax);
                else Building(c, rnd, lotMin, lotMax, office: kind >= 6, Centrality(lotMin));
                x += width + 1.5f + (float)rnd.NextDouble() * 2f;
            }
        }
        if (twoRows)
        {
            // The courtyard: a lawn with a couple of trees.
            var yardMin = new Vector2(min.X + Walk + 2f, min.Y + Walk + rowDepth + 1.5f);
            // The yard takes 1.5 off each side of the 8 left between the rows, so it is 5 deep
            // whatever the block's size.
            var yardMax = new Vector2(max.X - Walk - 2f, max.Y - Walk - rowDepth - 1.5f);
            c.Ground(MapLook.Grass, yardMin, yardMax, MapHeights.Road, Color.White, 6f);
            for (float tx = yardMin.X + 6f; tx < yardMax.X - 3f; tx += 14f)
                MapProps.Tree(c, new Vector2(tx, (yardMin.Y + yardMax.Y) / 2f), 5f + (float)rnd.NextDouble() * 2.5f, MapProps.TreeKind.Round, 0.9f, rnd.Next(360));
        }
    }

    /// <summary>How far into the middle of town a place is: towers rise there, the edges stay low.</summary>
    private static float Centrality(Vector2 p) => Math.Clamp(1f - (MathF.Abs(p.X) / 300f + MathF.Abs(p.Y - 140f) / 160f) * 0.6f, 0.2f, 1f);

    /// <summary>
    /// Fills the given rectangle exactly and makes no clearance test, so callers must pass a free
    /// lot with max beyond min on both axes. Centrality scales offices only; flats ignore it.
    /// </summary>
    private static void Building(MapCanvas c, Random rnd, Vector2 min, Vector2 max, bool office, float centrality)
    {
        var size2 = max - min;
        var centre = (min + max) * 0.5f;
        float height = office ? 14f + (float)rnd.NextDouble() * 40f * centrality : 8f + (float)rnd.NextDouble() * 16f;
        // Snaps to steps of 3.5: an office with centrality 0.5 and a draw of 0.5 comes to 24, then
        // 24.5. Flats end between 7 and 24.5, offices between 14 and 52.5.
        height = MathF.Round(height / 3.5f) * 3.5f;
        var colours = office ? OfficeColours : FlatColours;
        var tint = colours[rnd.Next(colours.Length)];
        var roof = Color.FromBytes(120, 122, 128);
        var facade = office ? MapLook.Offices : MapLook.Flats;
        c.Building(facade, new Vector3(centre.X, 0f, centre.Y), new Vector3(size2.X, height, size2.Y), tint, roof, Tile);
        // Something on the roof: a plant room, and now and then a water tank.
        var top = new Vector3(centre.X, height, centre.Y);
        c.Box(MapLook.Paint, top + new Vector3(size2.X * 0.18f, 1.1f, -size2.Y * 0.12f), new Vector3(size2.X * 0.3f, 2.2f, size2.Y * 0.3f), Color.FromBytes(160, 162, 166));
        if (!office && rnd.Next(3) == 0)
            c.Shape(MapLook.Paint, Mesh.Cylinder, top + new Vector3(-size2.X * 0.2f, 1.5f, size2.Y * 0.2f), new Vector3(2.2f, 3f, 2.2f), Color.FromBytes(120, 90, 70));
        // Tall offices get a band round the roof that overhangs 0.2 on each side. The lowest to
        // qualify is 38.5, which takes a centrality above about 0.57, so it shows only towards the
        // middle of town.
        if (office && height > 35f)
            c.Box(MapLook.Paint, top + new Vector3(0f, 0.6f, 0f), new Vector3(size2.X + 0.4f, 1.2f, size2.Y + 0.4f), tint);
    }

    /// <summary>A small car park: asphalt, white bay lines and a row of parked cars.</summary>
    private static void CarPark(MapCanvas c, Random rnd, Vector2 min, Vector2 max)
    {
        c.Flat(MapLook.Road, (min + max) * 0.5f, max - min, 0f, MapHeights.Road, Color.White, Vector2.Zero, MapLook.Asphalt);
        // Each step draws a line and puts a car midway to the next one. The last line may have no
        // car, as a bay needs its full 3 units inside the lot.
        for (float x = min.X + 1.5f; x < max.X - 2f; x += 3f)
        {
            c.Flat(MapLook.Paint, new Vector2(x, min.Y + 3f), new Vector2(0.15f, 5f), 0f, MapHeights.Marking, Color.White, Vector2.Zero);
            var at = new Vector2(x + 1.5f, min.Y + 3f);
            if (x + 3f < max.X && rnd.Next(3) != 0 && MapClearance.Free(at, 2.5f)) MapProps.ParkedCar(c, at, rnd.Next(2) * 180f, CarColours[rnd.Next(CarColours.Length)]);
        }
    }

    /// <summary>Site 6: a tall block of flats rises behind a forecourt off the south street; low buildings either side.</summary>
    private static void FlatsBlock(MapCanvas c, Random rnd, Vector2 min, Vector2 max)
    {
        Edge(c, rnd, min, max, All);
        var site = MapClearance.Flat(MapAnchors.Sites[6]);
        // Measured from the site, not the block, so the building follows if the anchor moves. The
        // first 17 units north of the site stay open as the forecourt.
        var flatsMin = new Vector2(site.X - 22f, site.Y + 17f);
        var flatsMax = new Vector2(site.X + 22f, max.Y - Walk);
        var centre = (flatsMin + flatsMax) * 0.5f;
        c.Building(MapLook.Flats, new Vector3(centre.X, 0f, centre.Y), new Vector3(flatsMax.X - flatsMin.X, 35f, flatsMax.Y - flatsMin.Y), Color.FromBytes(222, 206, 176), Color.FromBytes(110, 110, 116), Tile);
        // Balconies along the face over the forecourt, a rail for the window cleaner's cradle on top.
        for (float y = 3.5f; y < 34f; y += 3.5f)
            c.Box(MapLook.Paint, new Vector3(centre.X, y, flatsMin.Y - 0.6f), new Vector3(flatsMax.X - flatsMin.X - 4f, 0.25f, 1.2f), Color.FromBytes(240, 240, 236));
        c.Box(MapLook.Paint, new Vector3(centre.X, 35.6f, flatsMin.Y - 0.4f), new Vector3(flatsMax.X - flatsMin.X, 0.3f, 0.8f), MapProps.Steel);
        // The side buildings take what lies between the walk and a 3 wide gap beside the flats.
        // The site must therefore be more than 29 from the block's west and east edges, or a width
        // would be zero or negative.
        Building(c, rnd, new Vector2(min.X + Walk, max.Y - Walk - 20f), new Vector2(flatsMin.X - 3f, max.Y - Walk), office: false, 0.5f);
        Building(c, rnd, new Vector2(flatsMax.X + 3f, max.Y - Walk - 20f), new Vector2(max.X - Walk, max.Y - Walk), office: false, 0.5f);
    }

    /// <summary>Site 2: the forecourt of a petrol station on the street's north side; pumps under a canopy, the shop behind.</summary>
    private static void PetrolStation(MapCanvas c, Random rnd, Vector2 min, Vector2 max)
    {
        // South is left out because the asphalt yard runs to the block's south edge, where lamps
        // and trees would stand in the way in.
        Edge(c, rnd, min, max, North | West | East);
        var site = MapClearance.Flat(MapAnchors.Sites[2]);
        var yardMin = new Vector2(site.X - 22f, min.Y);
        var yardMax = new Vector2(site.X + 22f, site.Y + 34f);
        c.Flat(MapLook.Road, (yardMin + yardMax) * 0.5f, yardMax - yardMin, 0f, MapHeights.Road, Color.FromBytes(236, 236, 236), Vector2.Zero, MapLook.Asphalt);
        var canopy = new Vector2(site.X, site.Y + 23f);
        c.Box(MapLook.Paint, new Vector3(canopy.X, 5.2f, canopy.Y), new Vector3(22f, 0.8f, 9f), Color.FromBytes(245, 245, 245));
        c.Box(MapLook.Paint, new Vector3(canopy.X, 5.2f, canopy.Y - 4.55f), new Vector3(22.1f, 0.5f, 0.1f), Color.FromBytes(220, 40, 40), shadows: false);
        // The posts are 4.8 tall and meet the canopy's underside: its slab is 0.8 thick and
        // centred on 5.2.
        foreach (float dx in new[] { -9f, 9f })
            c.SolidBox(MapLook.Paint, new Vector3(canopy.X + dx, 2.4f, canopy.Y), new Vector3(0.5f, 4.8f, 0.5f), Color.FromBytes(230, 230, 230));
        foreach (float dx in new[] { -5f, 0f, 5f })
        {
            c.SolidBox(MapLook.Paint, new Vector3(canopy.X + dx, 0.15f, canopy.Y), new Vector3(1.4f, 0.3f, 3f), Color.FromBytes(200, 200, 196));
            // The pump spans 0.3 to 1.9 and so stands on its plinth; changing the plinth's height
            // means moving this too.
            c.SolidBox(MapLook.Paint, new Vector3(canopy.X + dx, 1.1f, canopy.Y), new Vector3(0.8f, 1.6f, 0.6f), Color.FromBytes(220, 50, 40));
        }
        var shop = new Vector2(site.X + 6f, yardMax.Y + 6f);
        c.Building(MapLook.Flats, new Vector3(shop.X, 0f, shop.Y), new Vector3(20f, 4.5f, 10f), Color.FromBytes(240, 240, 240), Color.FromBytes(200, 40, 40), Tile);
        c.Box(MapLook.Paint, new Vector3(site.X - 18f, 3.5f, site.Y + 14f), new Vector3(0.4f, 7f, 0.4f), MapProps.Steel);
        c.Box(MapLook.Paint, new Vector3(site.X - 18f, 7.2f, site.Y + 14f), new Vector3(2.4f, 2.4f, 0.3f), Color.FromBytes(220, 40, 40));
        // The collider covers the pole alone, slightly thicker than drawn; the board above it is
        // not included.
        c.Collider(new Vector3(site.X - 18f, 3.5f, site.Y + 14f), new Vector3(0.5f, 7f, 0.5f));
        Building(c, rnd, new Vector2(yardMax.X + 3f, max.Y - Walk - 22f), new Vector2(max.X - Walk, max.Y - Walk), office: true, 0.6f);
    }

    /// <summary>Site 9: an open plaza at the tower's foot; the tower itself is a landmark of its own.</summary>
    private static void TowerPlaza(MapCanvas c, Random rnd, Vector2 min, Vector2 max)
    {
        Edge(c, rnd, min, max, North | West | East);
        var tower = MapClearance.Flat(MapAnchors.Sites[9]) + new Vector2(0f, 32f);
        // Flats to the west, offices to the east. Their inner faces are 21 from the tower's axis,
        // which leaves 10 beside the 22 wide podium in Landmarks.Tower.
        foreach (float dx in new[] { -30f, 30f })
            Building(c, rnd, new Vector2(tower.X + dx - 9f, tower.Y - 6f), new Vector2(tower.X + dx + 9f, max.Y - Walk), office: dx > 0f, 0.8f);
        for (int i = 0; i < 4; i++)
        {
            var p = new Vector2(tower.X - 18f + i * 12f, tower.Y + 14f);
            // Size and turn come from fixed values and the loop index, so these trees take nothing
            // from rnd.
            if (MapClearance.Free(p, 2f)) MapProps.Tree(c, p, 5f, MapProps.TreeKind.Round, 0.9f, i * 70);
        }
    }

    /// <summary>Site 1: the park, lawns and paths round a lake in its east part, benches and trees along the paths.</summary>
    private static void Park(MapCanvas c, Random rnd, Vector2 min, Vector2 max)
    {
        Edge(c, rnd, min, max, All);
        c.Ground(MapLook.Grass, min + new Vector2(2f, 2f), max - new Vector2(2f, 2f), MapHeights.Road, Color.White, 6f);
        // Set from the block's east and north edges: the lake is 34 wide whatever the block's
        // width, while its length follows the block's depth less 24.
        var lakeMin = new Vector2(max.X - 42f, min.Y + 16f);
        var lakeMax = new Vector2(max.X - 8f, max.Y - 8f);
        var lake = (lakeMin + lakeMax) * 0.5f;
        c.Water(MapLook.WaterSurface, lake, lakeMax - lakeMin, 0f, Color.White);
        // A low stone wall round the lake, solid, so no one walks or drives into it by a slip; and a path ring.
        var rim = Color.FromBytes(176, 170, 160);
        var size = lakeMax - lakeMin;
        const float wall = 0.8f;
        // The walls stand just outside the water. The north and south ones are 1.2 longer than the
        // lake, which covers the ends of the other two and closes the corners.
        c.SolidBox(MapLook.Paint, new Vector3(lake.X, wall / 2f, lakeMin.Y - 0.3f), new Vector3(size.X + 1.2f, wall, 0.6f), rim);
        c.SolidBox(MapLook.Paint, new Vector3(lake.X, wall / 2f, lakeMax.Y + 0.3f), new Vector3(size.X + 1.2f, wall, 0.6f), rim);
        c.SolidBox(MapLook.Paint, new Vector3(lakeMin.X - 0.3f, wall / 2f, lake.Y), new Vector3(0.6f, wall, size.Y), rim);
        c.SolidBox(MapLook.Paint, new Vector3(lakeMax.X + 0.3f, wall / 2f, lake.Y), new Vector3(0.6f, wall, size.Y), rim);
        var path = Color.FromBytes(214, 196, 160);
        c.Flat(MapLook.Paint, new Vector2(lake.X, lakeMin.Y - 2.5f), new Vector2(size.X + 8f, 3f), 90f, MapHeights.Marking, path, Vector2.Zero);
        c.Flat(MapLook.Paint, new Vector2(lakeMin.X - 2.5f, lake.Y), new Vector2(3f, size.Y + 8f), 0f, MapHeights.Marking, path, Vector2.Zero);
        // Links the block's west edge to the lake. The second size is the length, and yaw 90 turns
        // it to run along x, as in CityStreets.Segment.
        c.Flat(MapLook.Paint, new Vector2((min.X + lakeMin.X) * 0.5f, lake.Y), new Vector2(3f, lakeMin.X - min.X), 90f, MapHeights.Marking, path, Vector2.Zero);
        for (int i = 0; i < 5; i++)
        {
            var bench = new Vector2(lakeMin.X - 5f, lakeMin.Y + 4f + i * 6f);
            if (MapClearance.Free(bench, 1f)) MapProps.Bench(c, bench, 90f);
        }
        var site = MapClearance.Flat(MapAnchors.Sites[1]);
        MapProps.Bench(c, site + new Vector2(0f, 17f), 180f); // the bench the man sat on, just off the spot
        // Forty tries, not forty trees: a refused spot is not tried again, though it has still
        // used two random numbers.
        for (int i = 0; i < 40; i++)
        {
            var p = new Vector2(min.X + 4f + (float)rnd.NextDouble() * (max.X - min.X - 8f), min.Y + 4f + (float)rnd.NextDouble() * (max.Y - min.Y - 8f));
            // Testing the lake's south-west corner is enough, as the lake reaches to within 8 of
            // the east and north edges. The strips beyond it stay bare too.
            bool byLake = p.X > lakeMin.X - 6f && p.Y > lakeMin.Y - 6f;
            if (byLake || !MapClearance.Free(p, 3f)) continue;
            MapProps.Tree(c, p, 5f + (float)rnd.NextDouble() * 4f, rnd.Next(4) == 0 ? MapProps.TreeKind.Conifer : MapProps.TreeKind.Round, 0.8f + 0.2f * (float)rnd.NextDouble(), rnd.Next(360));
        }
    }
}

using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Content.Map;

/// <summary>
/// The map's landmarks that the game-play scene holds apart from the themes and shows by level: the
/// city hospital, the tower and the village hospital. Each is static and solid.
/// </summary>
internal static class Landmarks
{
    private static readonly Color HospitalWhite = Color.FromBytes(238, 242, 246);
    private static readonly Color CrossRed = Color.FromBytes(220, 30, 40);
    private static readonly Color BayYellow = Color.FromBytes(250, 204, 30);
    private static readonly Vector2 Tile = new(12f, 14f);
    /// <summary>The marked bay in front of a hospital: across and along its heading. The drop-off covers all of it.</summary>
    public const float BayWidth = 6f, BayLength = 11f;

    public static SceneObject CityHospital()
    {
        var c = new MapCanvas();
        Hospital(c, MapAnchors.CityHospitalBay, width: 38f, depth: 44f, height: 21f);
        var bay = MapClearance.Flat(MapAnchors.CityHospitalBay);
        // A low wing behind, a car park on the south side and a lawn with trees on the north.
        c.Building(MapLook.Offices, new Vector3(bay.X + 66f, 0f, bay.Y), new Vector3(14f, 10.5f, 28f), HospitalWhite, Color.FromBytes(150, 154, 160), Tile);
        var rnd = new Random(75);
        for (float x = bay.X + 20f; x < bay.X + 72f; x += 3f)
        {
            var at = new Vector2(x, 51f);
            c.Flat(MapLook.Paint, new Vector2(x - 1.5f, 51f), new Vector2(0.15f, 5f), 0f, MapHeights.Marking, Color.White, Vector2.Zero);
            if (rnd.Next(3) != 0 && MapClearance.Free(at, 2.5f)) MapProps.ParkedCar(c, at, 0f, CityBlocks.CarColours[rnd.Next(CityBlocks.CarColours.Length)]);
        }
        for (int i = 0; i < 5; i++) MapProps.Tree(c, new Vector2(bay.X - 2f + i * 9f, 100f), 6f, MapProps.TreeKind.Round, 0.9f, i * 50);
        return c.Build("CityHospital");
    }

    public static SceneObject VillageHospital()
    {
        var c = new MapCanvas();
        Hospital(c, MapAnchors.VillageHospitalBay, width: 26f, depth: 30f, height: 8f);
        return c.Build("VillageHospital");
    }

    /// <summary>The city tower over site 9: a glass shaft on a podium, a mast with a warning light, and the transformer in its fence.</summary>
    public static SceneObject Tower()
    {
        var c = new MapCanvas();
        var foot = MapClearance.Flat(MapAnchors.Sites[9]) + new Vector2(0f, 33f);
        var glass = Color.FromBytes(150, 180, 210);
        c.Building(MapLook.Offices, new Vector3(foot.X, 0f, foot.Y), new Vector3(22f, 5f, 22f), Color.FromBytes(180, 184, 190), Color.FromBytes(120, 124, 130), Tile);
        c.Building(MapLook.Offices, new Vector3(foot.X, 5f, foot.Y), new Vector3(16f, 80f, 16f), glass, Color.FromBytes(110, 116, 126), Tile);
        c.Building(MapLook.Offices, new Vector3(foot.X, 85f, foot.Y), new Vector3(10f, 8f, 10f), glass, Color.FromBytes(110, 116, 126), Tile);
        c.Box(MapLook.Paint, new Vector3(foot.X, 100f, foot.Y), new Vector3(0.6f, 14f, 0.6f), Color.FromBytes(210, 210, 214));
        c.Box(MapLook.SignalRed, new Vector3(foot.X, 107.3f, foot.Y), new Vector3(0.9f, 0.9f, 0.9f), Color.White, shadows: false);
        var t = MapAnchors.TowerTransformer;
        c.SolidBox(MapLook.Paint, t + new Vector3(0f, 1.4f, 0f), new Vector3(3.5f, 2.8f, 2.5f), Color.FromBytes(120, 128, 120));
        c.Box(MapLook.Paint, t + new Vector3(0f, 2.2f, -1.27f), new Vector3(1.2f, 0.6f, 0.04f), BayYellow, shadows: false);
        foreach (float dx in new[] { -1f, 0f, 1f })
            c.Shape(MapLook.Paint, Mesh.Cylinder, t + new Vector3(dx, 3.2f, 0f), new Vector3(0.3f, 0.8f, 0.3f), Color.FromBytes(150, 110, 80));
        for (int side = 0; side < 4; side++)
        {
            var (centre, size) = side switch
            {
                0 => (new Vector3(0f, 1f, -2.8f), new Vector3(6f, 2f, 0.08f)),
                1 => (new Vector3(0f, 1f, 2.8f), new Vector3(6f, 2f, 0.08f)),
                2 => (new Vector3(-3f, 1f, 0f), new Vector3(0.08f, 2f, 5.6f)),
                _ => (new Vector3(3f, 1f, 0f), new Vector3(0.08f, 2f, 5.6f)),
            };
            c.SolidBox(MapLook.Paint, t + centre, size, Color.FromBytes(90, 96, 100));
        }
        return c.Build("Tower");
    }

    /// <summary>
    /// A hospital whose entrance faces its bay: the building behind the bay (away from where the bay
    /// faces), a canopy over the door, an apron of asphalt out to the road, the bay marked in yellow
    /// with a red cross, and red crosses on the front and the roof.
    /// </summary>
    private static void Hospital(MapCanvas c, MapPose bay, float width, float depth, float height)
    {
        var at = MapClearance.Flat(bay);
        var ahead = Flat(MapProps.Forward(bay.Yaw));
        var side = Flat(MapProps.Right(bay.Yaw));
        float front = 8f; // from the bay's centre to the front wall
        var centre = at - ahead * (front + depth / 2f);
        c.Building(MapLook.Offices, new Vector3(centre.X, 0f, centre.Y), new Vector3(width, height, depth), HospitalWhite, Color.FromBytes(150, 154, 160), Tile, bay.Yaw);

        // The apron from the road to the door, and the marked bay on it.
        var apronCentre = at + ahead * 2f;
        c.Flat(MapLook.Road, apronCentre, new Vector2(26f, 20f), bay.Yaw, MapHeights.Road, Color.White, Vector2.Zero, MapLook.Asphalt);
        float halfLong = BayLength / 2f, halfWide = BayWidth / 2f;
        foreach (float s in new[] { -1f, 1f })
        {
            c.Flat(MapLook.Paint, at + side * (halfWide * s), new Vector2(0.3f, halfLong * 2f), bay.Yaw, MapHeights.Marking, BayYellow, Vector2.Zero);
            c.Flat(MapLook.Paint, at + ahead * (halfLong * s), new Vector2(halfWide * 2f + 0.3f, 0.3f), bay.Yaw, MapHeights.Marking, BayYellow, Vector2.Zero);
        }
        c.Flat(MapLook.Paint, at, new Vector2(1f, 3.6f), bay.Yaw, MapHeights.Marking + 0.01f, CrossRed, Vector2.Zero);
        c.Flat(MapLook.Paint, at, new Vector2(3.6f, 1f), bay.Yaw, MapHeights.Marking + 0.01f, CrossRed, Vector2.Zero);

        // The canopy over the entrance, on two posts either side of the bay's far end.
        var door = at - ahead * front;
        var canopy = door + ahead * 3.5f;
        // Solid, so a camera behind a van in the bay stops short of the slab instead of sitting inside it; a
        // camera under it (the van starts in the bay) sees it faded, and the street past the van.
        c.Overhead(MapLook.Paint, new Vector3(canopy.X, 4.6f, canopy.Y), new Vector3(14f, 0.4f, 7f), HospitalWhite, bay.Yaw);
        c.OverheadTrim(new Vector3(canopy.X, 4.6f, canopy.Y) + new Vector3(ahead.X, 0f, ahead.Y) * 3.52f, new Vector3(14f, 0.42f, 0.05f), CrossRed, bay.Yaw);
        foreach (float s in new[] { -1f, 1f })
            c.SolidBox(MapLook.Paint, MapProps.Ground(canopy + ahead * 3f + side * (6.5f * s)) + new Vector3(0f, 2.2f, 0f), new Vector3(0.4f, 4.4f, 0.4f), HospitalWhite, bay.Yaw);
        c.Box(MapLook.Paint, MapProps.Ground(door) + new Vector3(0f, 1.4f, 0f) + new Vector3(ahead.X, 0f, ahead.Y) * 0.05f, new Vector3(4f, 2.8f, 0.1f), Color.FromBytes(70, 110, 150), bay.Yaw, shadows: false);

        // Red crosses: over the door and on the roof.
        var sign = MapProps.Ground(door) + new Vector3(0f, height - 3f, 0f) + new Vector3(ahead.X, 0f, ahead.Y) * 0.12f;
        c.Box(MapLook.Paint, sign, new Vector3(4f, 4f, 0.1f), Color.White, bay.Yaw, shadows: false);
        c.Box(MapLook.Paint, sign + new Vector3(ahead.X, 0f, ahead.Y) * 0.06f, new Vector3(1.1f, 3.2f, 0.05f), CrossRed, bay.Yaw, shadows: false);
        c.Box(MapLook.Paint, sign + new Vector3(ahead.X, 0f, ahead.Y) * 0.06f, new Vector3(3.2f, 1.1f, 0.05f), CrossRed, bay.Yaw, shadows: false);
        var roof = new Vector3(centre.X, height + 0.05f, centre.Y);
        c.Flat(MapLook.Paint, new Vector2(roof.X, roof.Z), new Vector2(10f, 10f), bay.Yaw, roof.Y, Color.White, Vector2.Zero);
        c.Flat(MapLook.Paint, new Vector2(roof.X, roof.Z), new Vector2(2f, 7f), bay.Yaw, roof.Y + 0.02f, CrossRed, Vector2.Zero);
        c.Flat(MapLook.Paint, new Vector2(roof.X, roof.Z), new Vector2(7f, 2f), bay.Yaw, roof.Y + 0.02f, CrossRed, Vector2.Zero);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}

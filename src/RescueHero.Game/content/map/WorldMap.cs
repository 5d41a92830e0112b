using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Content.Map;

/// <summary>
/// The world map's two themes, loaded by name: "CityTheme" (the north half, z 0..300) and "VillageTheme"
/// (the south half, z −300..0, with the highway from the city). They never overlap, so level 9 loads
/// both. The hospitals, the tower and the village animals are built apart (<see cref="CityHospital"/>,
/// <see cref="Tower"/>, <see cref="VillageHospital"/>, <see cref="VillageAnimals"/>): the game-play scene
/// holds them inactive and shows them by level. Everything but the animals is static and merged by the
/// renderer; buildings, walls, trees and rocks are solid, the water is trigger volumes tagged "Water".
/// </summary>
public static class WorldMap
{
    public const string CityTheme = "CityTheme";
    public const string VillageTheme = "VillageTheme";
    public const string WaterTag = MapCanvas.WaterTag;

    /// <summary>How far the grass runs on past the map's edge, so the view never ends in the sky.</summary>
    private const float Outskirts = 200f;

    public static void Register(World world)
    {
        world.Resources.Register(CityTheme, BuildCity);
        world.Resources.Register(VillageTheme, BuildVillage);
    }

    public static SceneObject CityHospital() => Landmarks.CityHospital();
    public static SceneObject Tower() => Landmarks.Tower();
    public static SceneObject VillageHospital() => Landmarks.VillageHospital();
    public static SceneObject VillageAnimals() => Map.VillageAnimals.Build();

    private static SceneObject BuildCity()
    {
        var c = new MapCanvas();
        var rnd = new Random(1);
        CityStreets.Draw(c);
        CityBlocks.Draw(c, rnd);
        CityWaterfront.Draw(c, rnd);
        Surround(c, rnd, new Vector2(CityStreets.MinX, CityStreets.MinZ), new Vector2(CityStreets.MaxX, 300f));
        return c.Build(CityTheme);
    }

    private static SceneObject BuildVillage()
    {
        var c = new MapCanvas();
        var rnd = new Random(2);
        VillageScenery.Draw(c, rnd);
        VillageRoads.Draw(c);
        Surround(c, rnd, new Vector2(CityStreets.MinX, VillageScenery.MinZ), new Vector2(CityStreets.MaxX, 0f));
        return c.Build(VillageTheme);
    }

    /// <summary>
    /// The ground of a half, solid, and a ring of lower grass round it with a line of trees at the map's
    /// edge. The ring sits under the other half where they meet, so with both loaded nothing flickers.
    /// </summary>
    private static void Surround(MapCanvas c, Random rnd, Vector2 min, Vector2 max)
    {
        var size = max - min;
        var centre = (min + max) * 0.5f;
        c.Collider(new Vector3(centre.X, -0.5f, centre.Y), new Vector3(size.X, 1f, size.Y));
        var outMin = min - new Vector2(Outskirts);
        var outMax = max + new Vector2(Outskirts);
        (Vector2 Min, Vector2 Max)[] ring =
        [
            (outMin, new Vector2(outMax.X, min.Y)), (new Vector2(outMin.X, max.Y), outMax),
            (new Vector2(outMin.X, min.Y), new Vector2(min.X, max.Y)), (new Vector2(max.X, min.Y), new Vector2(outMax.X, max.Y)),
        ];
        foreach (var (a, b) in ring)
        {
            c.Ground(MapLook.Grass, a, b, MapHeights.Outskirts, Color.FromBytes(230, 240, 226), 6f);
            var s = b - a;
            var m = (a + b) * 0.5f;
            c.Collider(new Vector3(m.X, MapHeights.Outskirts - 0.5f, m.Y), new Vector3(s.X, 1f, s.Y));
        }
        // A belt of trees just outside the east, west and far edges.
        for (float z = min.Y + 4.5f; z < max.Y; z += 9f)
            foreach (float x in new[] { min.X - 6f, max.X + 6f })
                EdgeTree(c, rnd, new Vector2(x + ((float)rnd.NextDouble() - 0.5f) * 5f, z));
        float farZ = min.Y < 0f ? min.Y - 6f : max.Y + 6f;
        for (float x = min.X; x < max.X; x += 9f)
            EdgeTree(c, rnd, new Vector2(x, farZ + ((float)rnd.NextDouble() - 0.5f) * 5f));
    }

    private static void EdgeTree(MapCanvas c, Random rnd, Vector2 at) =>
        MapProps.Tree(c, at, 8f + (float)rnd.NextDouble() * 6f, rnd.Next(3) == 0 ? MapProps.TreeKind.Round : MapProps.TreeKind.Conifer, 0.8f + 0.2f * (float)rnd.NextDouble(), rnd.Next(360));
}

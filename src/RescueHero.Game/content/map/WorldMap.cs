using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Models;

namespace RescueHero.Game.Content.Map;

/// <summary>The world map's two themes, loaded by name: "CityTheme" (north half) and "VillageTheme" (south half).</summary>
public static class WorldMap
{
    public const string CityTheme = "CityTheme";
    public const string VillageTheme = "VillageTheme";

    public static void Register(World world)
    {
        world.Resources.Register(CityTheme, () => Ground(CityTheme, 150f, Color.FromBytes(110, 112, 118)));
        world.Resources.Register(VillageTheme, () => Ground(VillageTheme, -150f, Color.FromBytes(96, 140, 70)));
    }

    // Flat ground for each half until the map is laid out.
    private static SceneObject Ground(string name, float centreZ, Color color)
    {
        var root = new SceneObject(name);
        Parts.Add(root, "Ground", Mesh.Plane, Parts.Paint(name + "Ground", color), new Vector3(0f, 0f, centreZ), new Vector3(600f, 1f, 300f));
        return root;
    }
}

using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content;
using RescueHero.Game.Content.Map;

namespace RescueHero.Bench;

/// <summary>
/// The world map as the game-play scene shows it: the themes a level loads, with the hospitals, the tower
/// and the village animals, the day sun and fog, and a camera at a named view (a street, the hospital,
/// the village, the jungle, …) or a given pose.
/// </summary>
internal static class MapViewScene
{
    public sealed record View(bool City, bool Village, Vector3 Eye, Vector3 LookAt);

    /// <summary>Views at vehicle height (a chase camera sits about 3.5 units up) and two from above.</summary>
    public static readonly IReadOnlyDictionary<string, View> Views = new Dictionary<string, View>
    {
        ["street"] = new(true, false, new Vector3(-97f, 3.5f, 124f), new Vector3(-99f, 3f, 180f)),
        ["avenue"] = new(true, false, new Vector3(3f, 3.5f, 118f), new Vector3(2f, 4f, 200f)),
        ["hospital"] = new(true, false, new Vector3(-4f, 4f, 56f), new Vector3(22f, 3f, 76f)),
        ["park"] = new(true, false, new Vector3(110f, 3.5f, 190f), new Vector3(150f, 2f, 215f)),
        ["harbour"] = new(true, false, new Vector3(-190f, 4f, 246f), new Vector3(-250f, 2f, 240f)),
        ["tower"] = new(true, false, new Vector3(-20f, 3.5f, 104f), new Vector3(-50f, 20f, 150f)),
        ["village"] = new(false, true, new Vector3(3f, 3.5f, -70f), new Vector3(10f, 2f, -130f)),
        ["square"] = new(false, true, new Vector3(-4f, 3.5f, -118f), new Vector3(-30f, 1f, -145f)),
        ["pasture"] = new(false, true, new Vector3(-40f, 3f, -25f), new Vector3(-85f, 0.5f, -60f)),
        ["bridge"] = new(false, true, new Vector3(-2f, 3.5f, -160f), new Vector3(0f, 1f, -215f)),
        ["jungle"] = new(false, true, new Vector3(40f, 3.5f, -251f), new Vector3(-40f, 2f, -250f)),
        ["ledge"] = new(false, true, new Vector3(165f, 4f, -195f), new Vector3(170f, 5f, -240f)),
        ["city-above"] = new(true, false, new Vector3(0f, 220f, -120f), new Vector3(0f, 0f, 150f)),
        ["map-above"] = new(true, true, new Vector3(0f, 420f, -520f), new Vector3(0f, 0f, 0f)),
    };

    public static World Build(View view)
    {
        var world = new World(1);
        world.Log.ErrorWriter = null;
        WorldMap.Register(world);
        world.Add(StageContent.Sun(world));
        if (view.City)
        {
            world.Instantiate(world.Resources.Load(WorldMap.CityTheme)!);
            world.Add(WorldMap.CityHospital());
            world.Add(WorldMap.Tower());
        }
        if (view.Village)
        {
            world.Instantiate(world.Resources.Load(WorldMap.VillageTheme)!);
            world.Add(WorldMap.VillageHospital());
            world.Add(WorldMap.VillageAnimals());
        }
        bool above = view.Eye.Y > 50f;
        if (above) world.Fog.Enabled = false; // a plan of the map, not a view in the game
        var camera = new SceneObject("Camera").With(new Camera { FieldOfView = 60f, FarClip = above ? 1200f : 320f, ShadowDistance = 60f });
        camera.Transform.Position = view.Eye;
        camera.Transform.LookAt(view.LookAt);
        world.Add(camera);
        world.Tick(1f / 60f);
        return world;
    }
}

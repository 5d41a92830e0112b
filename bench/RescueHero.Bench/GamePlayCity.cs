using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Engine.Services;
using RescueHero.Game.Content;
using RescueHero.Game.Core;
using RescueHero.Game.Mission;

namespace RescueHero.Bench;

/// <summary>
/// The game-play scene as a player meets it on city level 0: the scene loaded headless, the opening
/// skipped, play started, and the rescue vehicle standing on a city avenue under its chase camera.
/// </summary>
internal static class GamePlayCity
{
    /// <summary>In the right-hand lane of the central avenue, between two streets, facing north.</summary>
    public static readonly Vector3 Street = new(3f, 0f, 75f);

    public static World NewWorld(int seed = 1)
    {
        var world = new World(seed) { Prefs = Prefs.InMemory() };
        world.Log.ErrorWriter = null;
        world.Prefs.SetInt(PrefsKeys.Mode, Progress.City);
        world.Prefs.SetInt(PrefsKeys.CurrentLevel, 0);
        GameContent.Register(world);
        return world;
    }

    /// <summary>Loads scene 4 and ticks the frame in which its controllers start (the theme comes in that frame).</summary>
    public static void Load(World world)
    {
        world.LoadSceneImmediate(GameContent.GamePlayScene);
        world.Tick(1f / 60f);
    }

    public static World OnTheStreet()
    {
        var world = NewWorld();
        Load(world);
        var manager = world.Controllers.Get<GameManager>()!;
        manager.skip();
        manager.GamePlay();
        var vehicle = manager.Ambulance!;
        // Held where it stands: the frame costs what drawing it costs, whatever ground the map has.
        vehicle.GetComponent<Rigidbody>()!.IsKinematic = true;
        vehicle.Transform.SetPositionAndRotation(Street, Quaternion.Identity);
        for (int i = 0; i < 120; i++) world.Tick(1f / 60f);
        return world;
    }
}

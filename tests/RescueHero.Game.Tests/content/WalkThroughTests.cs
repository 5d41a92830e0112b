/*
 * Drives the game's screens as a player would, from boot through menu, level selection and garage
 * to the game play scene, once with clicks and once with keys. Each step sends input or lets game
 * time run, then checks which panels show, the texts, the stored preferences and the current
 * scene. The steps build on each other, because a scene is reached only through the one before it
 * or by loading it directly. Saved state goes to a temporary folder private to the test.
 */
using RescueHero.Game.Mission;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend;
using RescueHero.Game.Tests.Ads;

namespace RescueHero.Game.Tests.Content;

public sealed class WalkThroughTests : IDisposable
{
    /// <summary>
    /// Only a path is composed here. xUnit makes a new instance for each test, so the tests never
    /// read each other's saved preferences.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rescuehero-walk-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws if the folder is missing, so a test has to have caused something
        // to be written there.
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void From_a_fresh_start_to_the_game_play_scene_with_the_free_vehicle()
    {
        var game = new GameScenes(_dir);
        game.Load(FrontendScenes.Boot);
        Assert.True(game.Shown("BootCanvas/Consent"));
        Assert.Equal(1, game.World.Prefs.GetInt(PrefsKeys.Consent));
        Assert.False(game.Shown("BootCanvas/Consent/Card/Accept"));
        // The accept button is hidden at first, so the click has to wait until this time has run.
        game.Run(3);
        Assert.StartsWith("We count which rescues", game.TextAt("BootCanvas/Consent/Card/Body"));

        game.Click("BootCanvas/Consent/Card/Accept");
        Assert.False(game.Shown("BootCanvas/Consent"));
        game.SceneChangesAfter(4, FrontendScenes.MainMenu);

        Assert.False(game.Shown("MainMenuCanvas/MenuPanel"));
        game.Run(10.2);
        Assert.True(game.Shown("MainMenuCanvas/MenuPanel"));
        Assert.Equal("0", game.TextAt("MainMenuCanvas/CoinBadge/Coins"));
        game.Click("MainMenuCanvas/MenuPanel/Play");
        Assert.Equal(FrontendScenes.LevelSelection, game.Scene);

        Assert.True(game.Shown("LevelSelectionCanvas/ModeSelection"));
        game.Click("LevelSelectionCanvas/ModeSelection/CityRescue");
        Assert.Equal(Progress.City, game.World.Prefs.GetInt(PrefsKeys.Mode));
        Assert.True(game.Shown("LevelSelectionCanvas/AmbulanceLevels/CityRescueLevels"));
        var list = game.At("LevelSelectionCanvas/AmbulanceLevels/CityRescueLevels/List");
        var buttons = list.Children.Where(c => c.GetComponent<Button>() != null).ToList();
        Assert.Equal(10, buttons.Count);
        // Child 2 is active on all levels but the first, and child 3 is checked on the first. Both
        // are found by index, so reordering a button's children breaks these checks.
        Assert.Equal([false, true, true, true, true, true, true, true, true, true], buttons.Select(b => b.GetChild(2).ActiveSelf));
        Assert.True(buttons[0].GetChild(3).ActiveSelf);

        game.Click("LevelSelectionCanvas/AmbulanceLevels/CityRescueLevels/List/Level1");
        Assert.True(game.Shown("LevelSelectionCanvas/Loading"));
        game.SceneChangesAfter(3, FrontendScenes.Garage);

        Assert.True(game.Shown("RescueGarageCanvas"));
        Assert.False(game.Shown("StuntGarageCanvas"));
        Assert.Equal("$ 0", game.TextAt("RescueGarageCanvas/CoinBadge/Coins"));
        game.Click("RescueGarageCanvas/Select");
        Assert.True(game.Shown("RescueGarageCanvas/Loading"));
        game.SceneChangesAfter(5, FrontendScenes.GamePlay);
        Assert.Equal(0, game.World.Prefs.GetInt(PrefsKeys.CurrentVehicle));
        var mission = game.World.Controllers.Get<GameManager>()!;
        Assert.Equal((0, 0), (mission.LevelCount, mission.VehicleCount));
        Assert.True(mission.Level.CutScene!.ActiveInHierarchy);
        Assert.Empty(game.World.Log.Errors);

        // A second game on the same folder acts as a restart: the consent panel stays hidden only
        // if the acceptance was saved to disk.
        var second = new GameScenes(_dir);
        second.Load(FrontendScenes.Boot);
        Assert.False(second.Shown("BootCanvas/Consent"));
        second.SceneChangesAfter(4, FrontendScenes.MainMenu);
    }

    [Fact]
    public void Keys_work_the_screens_too()
    {
        var game = new GameScenes(_dir);
        game.Load(FrontendScenes.Boot);
        game.Run(3);
        Press(game, Key.Enter);
        Assert.False(game.Shown("BootCanvas/Consent"));

        game.World.LoadSceneImmediate(FrontendScenes.MainMenu);
        game.Run(10.2);
        Press(game, Key.Escape);
        Assert.True(game.Shown("MainMenuCanvas/ExitPanel"));
        Press(game, Key.Escape);
        Assert.False(game.Shown("MainMenuCanvas/ExitPanel"));
        // The second Escape must close the exit panel, not confirm it.
        Assert.False(game.World.Platform.QuitRequested);
        Press(game, Key.Enter);
        Assert.Equal(FrontendScenes.LevelSelection, game.Scene);
    }

    private static void Press(GameScenes game, Key key)
    {
        // The key is held for one tick and released for another, so pressing Escape twice in a row
        // gives two separate presses.
        game.World.Input.SetKey(key, true);
        game.Tick();
        game.World.Input.SetKey(key, false);
        game.Tick();
    }
}

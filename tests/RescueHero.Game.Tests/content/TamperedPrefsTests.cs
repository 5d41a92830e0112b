/*
 * Writes a prefs file full of out-of-range numbers, starts the real scenes on it and checks that
 * they run without logged errors and show the nearest usable values. Tampered prepares the file
 * and the world for every test; only the stored mode differs between them. The theory covers each
 * scene with several modes, while the two facts look at the exact values that the screens and the
 * mission end up with.
 */
using RescueHero.Game.Mission;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend;
using RescueHero.Game.Tests.Ads;

namespace RescueHero.Game.Tests.Content;

/// <summary>A prefs.json edited by hand never breaks a screen: every value is read back into its range.</summary>
public sealed class TamperedPrefsTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rescuehero-tamper-" + Guid.NewGuid().ToString("N"));

    public TamperedPrefsTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        Directory.Delete(_dir, recursive: true);
    }

    private GameScenes Tampered(int mode)
    {
        // The file has to be written before GameScenes is built, because its constructor opens the
        // prefs in this directory. In a raw string with two dollar signs single braces are literal
        // JSON and only the doubled ones insert the mode.
        File.WriteAllText(Path.Combine(_dir, Prefs.FileName), $$"""
            {"Coins": -250, "LevelLock": 99, "LevelLock2": -4, "LevelLock3": 42, "CurrentLevel": 17, "CurrentLevel2": -1,
             "CurrentLevel3": 12, "CurrentVehicle": 40, "CurrentStuntCar": 77, "Mode": {{mode}}, "Consent": 9, "Car2": -1}
            """);
        return new GameScenes(_dir, advertising: true);
    }

    public static TheoryData<int, int> ScenesAndModes()
    {
        // Five scenes by three modes give 15 cases, with 7 as the tampered mode beside two real
        // ones.
        var data = new TheoryData<int, int>();
        for (int scene = 0; scene <= 4; scene++)
            foreach (int mode in new[] { 7, Progress.Jungle, Progress.Stunt })
                data.Add(scene, mode);
        return data;
    }

    [Theory, MemberData(nameof(ScenesAndModes))]
    public void Every_screen_runs_on_tampered_prefs(int scene, int mode)
    {
        var game = Tampered(mode);
        game.Load(scene);
        // Longer than the 10.2 seconds other tests allow the menu to finish loading, so errors
        // after that stage are caught too.
        game.Run(11);
        Assert.Empty(game.World.Log.Errors);
        // A consent flag other than 1 asks for consent again, so the boot screen waits for the player.
        Assert.Equal(scene, game.Scene);
    }

    [Fact]
    public void Screens_show_sensible_values_for_tampered_prefs()
    {
        var game = Tampered(7);
        game.Load(FrontendScenes.MainMenu);
        // The stored -250 coins must read as 0, not as a negative balance.
        Assert.Equal("0", game.TextAt("MainMenuCanvas/CoinBadge/Coins"));

        game.Load(FrontendScenes.LevelSelection);
        // Loading the screen must leave the stored mode at 7: the value is put right where it is
        // used, not written back.
        Assert.Equal(7, game.World.Prefs.GetInt(PrefsKeys.Mode));
        game.Click("LevelSelectionCanvas/ModeSelection/CityRescue");
        var city = game.At("LevelSelectionCanvas/AmbulanceLevels/CityRescueLevels/List");
        var buttons = city.Children.Where(c => c.GetComponent<Button>() != null).ToList();
        Assert.All(buttons, b => Assert.False(b.GetChild(2).ActiveSelf));
        // The stored level 17 lands on index 9, the tenth button.
        Assert.True(buttons[9].GetChild(3).ActiveSelf);

        game.Load(FrontendScenes.Garage);
        Assert.True(game.Shown("RescueGarageCanvas"));
        Assert.Equal("$ 0", game.TextAt("RescueGarageCanvas/CoinBadge/Coins"));
        // Vehicle 40 comes down to index 3, and Vehicle0 is checked as hidden so that a fallback
        // to the first vehicle would fail.
        Assert.True(game.Shown("Showroom") && game.Shown("RescueStage/Vehicle3"));
        Assert.False(game.Shown("RescueStage/Vehicle0"));
        Assert.True(game.Shown("RescueGarageCanvas/Lock"));

        game.Load(FrontendScenes.GamePlay);
        var mission = game.World.Controllers.Get<GameManager>()!;
        // The mission must arrive at the same limits as the menus did: level 9 and vehicle 3.
        Assert.Equal((9, 3), (mission.LevelCount, mission.VehicleCount));
        Assert.Empty(game.World.Log.Errors);
    }

    [Fact]
    public void A_stunt_choice_beyond_the_list_opens_the_stunt_garage_on_the_last_car()
    {
        var game = Tampered(Progress.Stunt);
        game.Load(FrontendScenes.Garage);
        Assert.True(game.Shown("StuntGarageCanvas"));
        Assert.False(game.Shown("RescueGarageCanvas"));
        // The stored stunt car 77 comes down to index 11.
        Assert.True(game.Shown("StuntStage/Car11"));
        Assert.Empty(game.World.Log.Errors);
    }
}

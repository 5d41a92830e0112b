/*
 * Runs the bot through the game's own screens in a headless world and checks where it ends up and
 * what it leaves in the store. Each test seeds a store or opens a scene, builds a `BotRun` around
 * it, then ticks frames until a scene index is reached or simulated time runs out. The choices the
 * bot made are read back from the prefs, because the screens write mode, level and vehicle there.
 * Time is the world's clock, so the bounds are game seconds and not test duration.
 */
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Bot;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend;

namespace RescueHero.Game.Tests.Bot;

public sealed class AutopilotTests
{
    /// <summary>Typing, the loading screens and the garage's countdown take under half a minute; this leaves room.</summary>
    private const double Bound = 60;

    [Fact]
    public void From_a_fresh_start_it_reaches_the_first_city_level_with_the_free_vehicle()
    {
        // With no arguments the run starts at the boot scene with an empty store and no mode or
        // level asked for, so the zeros read below are also what unset keys return.
        var run = new BotRun();
        Assert.True(run.RunUntilScene(FrontendScenes.GamePlay, Bound), $"stuck in scene {run.World.ActiveSceneIndex}");
        Assert.Equal(Progress.City, run.Prefs.GetInt(PrefsKeys.Mode));
        Assert.Equal(0, run.Prefs.GetInt(PrefsKeys.CurrentLevel));
        Assert.Equal(0, run.Prefs.GetInt(PrefsKeys.CurrentVehicle));
        // The garage's loading panel asks for a full-screen ad; the bot closed it as a player would.
        Assert.Contains(run.Ads.Requests, r => r.Kind == AdRequestKind.ShowInterstitial);
        Assert.False(run.Ads.InterstitialOpen);
        Assert.Contains(run.World.Log.DebugLines, l => l == "autopilot: in the game-play scene, mode 1 level 0");
        Assert.Empty(run.World.Log.Errors);

        // Arrived, it leaves the summary's way back to the menu alone.
        run.Run(10);
        // Ten idle seconds in the scene would be enough to expose a stray press, which would
        // change the scene or leave the pointer held.
        Assert.Equal(FrontendScenes.GamePlay, run.World.ActiveSceneIndex);
        Assert.False(run.World.Input.Pointer.IsDown);

        // The second start skips the consent notice, and the bot gets there again.
        var again = new BotRun(prefs: run.Prefs);
        // Handing over the same store is what makes this a second start: the consent given in the
        // first run is already in it.
        Assert.True(again.RunUntilScene(FrontendScenes.GamePlay, Bound), $"second start stuck in scene {again.World.ActiveSceneIndex}");
        Assert.Empty(again.World.Log.Errors);
    }

    /// <summary>
    /// The columns are label, mode, highest open level, stored current level, level asked for (null
    /// for none) and level expected. In the fifth row level 5 is asked for while only levels up to
    /// 2 are open, so 2 is expected.
    /// </summary>
    public static TheoryData<string, int, int, int, int?, int> LevelChoices => new()
    {
        { "the highest open city level", Progress.City, 3, 0, null, 3 },
        { "the last level, off the right edge of the list", Progress.City, 9, 0, null, 9 },
        { "the first level, off the left edge of a list slid to its end", Progress.City, 9, 9, 0, 0 },
        { "an asked-for level that is open", Progress.City, 5, 0, 4, 4 },
        { "the highest open level in place of a locked one", Progress.City, 2, 0, 5, 2 },
        { "a jungle level", Progress.Jungle, 4, 0, 1, 1 },
        { "a stunt level", Progress.Stunt, 0, 0, null, 0 },
    };

    [Theory]
    [MemberData(nameof(LevelChoices))]
    public void It_takes_the_mode_and_the_level_it_was_given(string choice, int mode, int open, int current, int? asked, int expected)
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt(PrefsKeys.Consent, 1);
        // Lock and current level live under keys that differ by mode, so both are looked up from
        // the mode under test.
        prefs.SetInt(Progress.LockKey(mode)!, open);
        prefs.SetInt(Progress.CurrentLevelKey(mode)!, current);
        var run = new BotRun(mode, asked, prefs);

        Assert.True(run.RunUntilScene(FrontendScenes.GamePlay, Bound), $"{choice}: stuck in scene {run.World.ActiveSceneIndex}");
        Assert.Equal(mode, prefs.GetInt(PrefsKeys.Mode));
        Assert.Equal(expected, prefs.GetInt(Progress.CurrentLevelKey(mode)!));
        Assert.Empty(run.World.Log.Errors);
    }

    [Theory]
    [InlineData(2, true, 2)]
    // Vehicle 2 offers buying, not selecting: the bot pages on past vehicle 3 (not owned either) to the free one.
    [InlineData(2, false, 0)]
    public void In_the_garage_it_selects_the_vehicle_on_show_when_owned(int selected, bool owned, int expected)
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt(PrefsKeys.Consent, 1);
        prefs.SetInt(PrefsKeys.CurrentVehicle, selected);
        // Vehicle 2 is the only one marked as owned. Without it the bot pages from 2 past 3 and
        // round to 0.
        if (owned) prefs.SetInt(PrefsKeys.Car2, 1);
        var run = new BotRun(prefs: prefs);

        Assert.True(run.RunUntilScene(FrontendScenes.GamePlay, Bound), $"stuck in scene {run.World.ActiveSceneIndex}");
        Assert.Equal(expected, prefs.GetInt(PrefsKeys.CurrentVehicle));
        // The store began without coins, and a balance still at zero shows that paging past
        // unowned vehicles spent nothing.
        Assert.Equal(0, prefs.GetInt(PrefsKeys.Coins));
    }

    [Theory]
    [InlineData("RatingPanel")]
    [InlineData("ExitPanel")]
    [InlineData("SettingsPanel")]
    public void A_panel_open_over_the_menu_is_closed_before_playing(string panel)
    {
        var prefs = Prefs.InMemory();
        // With this key set no loading panel stands in front of the menu, so the panel under test
        // is what blocks the bot.
        prefs.SetInt(PrefsKeys.GM_FPS_D, 1);
        var run = new BotRun(prefs: prefs, startScene: FrontendScenes.MainMenu);
        var over = run.World.Find("MainMenuCanvas")!.FindChild(panel)!;
        over.SetActive(true);

        Assert.True(run.RunUntilScene(FrontendScenes.LevelSelection, 10), $"still in scene {run.World.ActiveSceneIndex}");
        Assert.False(over.ActiveSelf);
        // Matters for the exit panel, which has to be left by declining and not by quitting the
        // game.
        Assert.False(run.World.Platform.QuitRequested);
    }

    [Fact]
    public void A_screen_that_never_offers_its_button_makes_it_give_up_once_until_the_next_scene()
    {
        var run = new BotRun(startScene: FrontendScenes.MainMenu);
        // Giving up is logged as an error, so the watch for unexpected errors has to be told
        // before the run.
        run.ExpectErrors();
        run.World.Find("MainMenuCanvas")!.FindChild("MenuPanel/Play")!.SetActive(false);

        // The two runs straddle the limit: one second short of it, then one second past it.
        run.Run(Autopilot.GiveUpSeconds - 1);
        Assert.False(run.Pilot.GaveUp);
        run.Run(2);
        Assert.True(run.Pilot.GaveUp);
        // Twenty more seconds on the same screen must add no second line, which the single-error
        // check below relies on.
        run.Run(20);
        Assert.Equal(FrontendScenes.MainMenu, run.World.ActiveSceneIndex);
        var line = Assert.Single(run.World.Log.Errors);
        Assert.StartsWith("autopilot: gave up on scene 1", line);

        // The test changes the scene itself, since the bot has stopped. A new scene clears the
        // given-up state and the bot carries on to the game.
        run.World.LoadScene(FrontendScenes.LevelSelection);
        Assert.True(run.RunUntilScene(FrontendScenes.GamePlay, Bound), $"stuck in scene {run.World.ActiveSceneIndex}");
        Assert.False(run.Pilot.GaveUp);
    }
}

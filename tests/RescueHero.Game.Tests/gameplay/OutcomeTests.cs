/*
 * Checks what the outcome controller does when a run is completed, failed, paused or resumed, in
 * city, jungle and stunt modes. Playing loads a level with a chosen lock and coin balance; a test
 * then calls the controller or clicks a panel's control and reads the prefs, the analytics, the
 * panels, the time scale and the active scene. Completion is what pays coins and raises the lock,
 * while failure must leave the stored progress alone. The world keeps its own run outcome, apart
 * from the panel shown last.
 */
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend;
using RescueHero.Game.Outcome;
using RescueHero.Game.Stunt;

namespace RescueHero.Game.Tests.Gameplay;

[Collection(GamePlayCollection.Name)]
public sealed class OutcomeTests
{
    /// <summary>
    /// Not zero, so that a reward written over the balance instead of added to it would be noticed.
    /// </summary>
    private const int StartCoins = 500;

    /// <summary>A level of any mode; stunt mode gets a stunt controller that only names its level.</summary>
    private static GamePlayWorld Playing(int mode, int level, int lockValue)
    {
        // Lock and coins are stored before the scene loads, so its controllers find them from
        // their first frame.
        var g = GamePlayWorld.Level(mode, level, (Progress.LockKey(mode)!, lockValue), (PrefsKeys.Coins, StartCoins));
        if (mode == Progress.Stunt) g.World.Add(new SceneObject("Stunt").With(new StuntGameManager { Enabled = false, currentLevel = level }));
        return g;
    }

    /// <summary>
    /// Finishing the level that equals the lock raises it by one, as 3 gives 4; finishing a lower
    /// one leaves it, as level 1 with lock 5. City level 9 is the last, so its lock stays at 9.
    /// </summary>
    public static TheoryData<int, int, int, int, string, string> Completions => new()
    {
        // mode, level, lock before, lock after, event, level text
        { Progress.City, 3, 3, 4, "Success_CityModeLevel_", "3" },
        { Progress.City, 1, 5, 5, "Success_CityModeLevel_", "1" },
        { Progress.City, 9, 9, 9, "Success_CityModeLevel_", "9" },
        { Progress.Jungle, 2, 2, 3, "Success_JungleModeLevel_", "2" },
        { Progress.Jungle, 0, 4, 4, "Success_JungleModeLevel_", "0" },
        { Progress.Stunt, 4, 4, 5, "Success_StuntModeLevel_", "4" },
        { Progress.Stunt, 2, 7, 7, "Success_StuntModeLevel_", "2" },
    };

    [Theory]
    [MemberData(nameof(Completions))]
    public void Completion_raises_the_lock_only_from_the_highest_level_and_pays_1800(int mode, int level, int lockBefore, int lockAfter, string name, string levelText)
    {
        using var g = Playing(mode, level, lockBefore);
        g.Outcome.GameCompleted();
        var prefs = g.World.Prefs;
        Assert.Equal(lockAfter, prefs.GetInt(Progress.LockKey(mode)!));
        Assert.Equal(StartCoins + Progress.CompletionReward, prefs.GetInt(PrefsKeys.Coins));
        Assert.True(g.Outcome.Complete_Pannel!.ActiveSelf);
        Assert.Equal(Gameplay_Vurovu.ShownCompletion, g.Outcome.countActive);
        Assert.False(g.Manager.TimeCount);
        Assert.Equal(RunOutcome.Completed, g.World.Outcome);
        // Exactly one completion event may go out; its level is the index within the mode, as
        // text.
        var e = Assert.Single(g.Events(AnalyticsKind.LevelCompleted));
        Assert.Equal((name, levelText), (e.Name, e.Level));
    }

    /// <summary>
    /// Jungle levels follow the ten city levels in the controller's index, so level 2 of the jungle
    /// is reported as 10 + 2 = 12.
    /// </summary>
    public static TheoryData<int, int, string, string> Failures => new()
    {
        { Progress.City, 3, "Fail_CityModeLevel_", "3" },
        // The jungle failure names the controller's own index, its completion the level within the mode.
        { Progress.Jungle, 2, "Fail_JungleModeLevel_", "12" },
        { Progress.Stunt, 6, "Fail_StuntModeLevel_", "6" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Failure_shows_its_panel_reports_and_writes_nothing(int mode, int level, string name, string levelText)
    {
        // The lock equals the level, the one case in which a completion would raise it, so a
        // failure that wrote progress would change the snapshot.
        using var g = Playing(mode, level, lockValue: level);
        var before = Snapshot(g.World.Prefs);
        g.Outcome.GameFail();
        Assert.Equal(before, Snapshot(g.World.Prefs));
        Assert.True(g.Outcome.Fail_Pannel!.ActiveSelf);
        Assert.Equal(Gameplay_Vurovu.ShownFailure, g.Outcome.countActive);
        Assert.Equal(RunOutcome.Failed, g.World.Outcome);
        var e = Assert.Single(g.Events(AnalyticsKind.LevelFailed));
        Assert.Equal((name, levelText), (e.Name, e.Level));
    }

    [Fact]
    public void A_failure_after_the_completion_shows_its_panel_but_the_run_stays_completed()
    {
        using var g = Playing(Progress.City, 0, 0);
        g.Outcome.GameCompleted();
        // The panel follows the latest call, but the world keeps the outcome it got first, and the
        // reward already paid is not taken back.
        g.Outcome.GameFail();
        Assert.True(g.Outcome.Fail_Pannel!.ActiveSelf);
        Assert.Equal(RunOutcome.Completed, g.World.Outcome);
        Assert.Equal(StartCoins + Progress.CompletionReward, g.World.Prefs.GetInt(PrefsKeys.Coins));
    }

    [Theory]
    [InlineData(Progress.City, 9, FrontendScenes.LevelSelection, 9)]
    [InlineData(Progress.City, 4, FrontendScenes.GamePlay, 5)]
    [InlineData(Progress.Jungle, 9, FrontendScenes.LevelSelection, 9)]
    [InlineData(Progress.Stunt, 0, FrontendScenes.GamePlay, 1)]
    public void Next_goes_to_the_following_level_or_after_the_last_to_the_level_list(int mode, int level, int scene, int stored)
    {
        // The lock equals the level, so the completion opens the next one before Next is clicked.
        using var g = Playing(mode, level, level);
        g.Outcome.GameCompleted();
        g.Click(g.Find("Next"));
        Assert.Equal(scene, g.Scene);
        // The game-play scene has the same index before and after Next, so the stored level is
        // what proves the step: 4 becomes 5, while 9 stays at 9.
        Assert.Equal(stored, g.World.Prefs.GetInt(Progress.CurrentLevelKey(mode)!));
        Assert.Contains("Next", g.DesignEvents);
        Assert.Equal(1f, g.World.Time.Scale);
    }

    /// <summary>
    /// The same control reports differently on each panel: Restart on the pause panel sends its
    /// event twice, on the other two once, and Home first names the panel it was pressed on.
    /// </summary>
    public static TheoryData<string, string, int, string[]> Choices => new()
    {
        // panel, control, scene it leads to, design events in order
        { "Pause_Pannel", "Restart", FrontendScenes.GamePlay, ["Pause", "Restart", "Restart"] },
        { "Pause_Pannel", "Home", FrontendScenes.MainMenu, ["Pause", "Pause", "GoToMainMenu"] },
        { "Fail_Pannel", "Restart", FrontendScenes.GamePlay, ["Restart"] },
        { "Fail_Pannel", "Home", FrontendScenes.MainMenu, ["Fail", "GoToMainMenu"] },
        { "Complete_Pannel", "Restart", FrontendScenes.GamePlay, ["Restart"] },
        { "Complete_Pannel", "Home", FrontendScenes.MainMenu, ["Success", "GoToMainMenu"] },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_panels_restart_and_go_home_at_normal_speed(string panel, string control, int scene, string[] events)
    {
        using var g = Playing(Progress.City, 2, 2);
        var outcome = g.Outcome;
        switch (panel)
        {
            // Pausing goes through the on-screen control and so adds the leading Pause event; the
            // other two panels are opened by direct calls.
            case "Pause_Pannel": g.Click("Pause"); break;
            case "Fail_Pannel": outcome.GameFail(); break;
            default: outcome.GameCompleted(); break;
        }
        // Restart and Home exist on several panels, so the search starts from the wanted panel's
        // card; a search by name alone would return the first in the scene.
        g.Click(g.Find(panel).FindChild("Card")!.FindChild(control)!);
        Assert.Equal(scene, g.Scene);
        Assert.Equal(1f, g.World.Time.Scale);
        // ModeSel is filtered out, leaving the events of the panel and its control in the order
        // they were sent.
        Assert.Equal(events, g.DesignEvents.Where(e => e != "ModeSel").ToArray());
    }

    [Fact]
    public void Pause_freezes_the_scene_and_the_clock_and_resume_goes_on_at_normal_speed()
    {
        using var g = Playing(Progress.City, 3, 3);
        g.Manager.skip();
        g.Click("Confirm");
        g.Run(1.0);
        var robot = g.Manager.Player!.Transform;
        g.Click("Pause");
        Assert.True(g.Outcome.Pause_Pannel!.ActiveSelf);
        Assert.False(g.Manager.TimeCount);
        Assert.Equal(0f, g.World.Time.Scale);
        float clock = g.Find("Timer").GetComponent<TimerScript>()!.timeCount;
        var at = robot.Position;
        // W is held for two seconds of real time, which goes on at scale 0. A robot that moved by
        // real time, or a clock that ignored the scale, would fail the exact comparisons below.
        g.World.Input.SetKey(Key.W, true);
        g.Run(2.0);
        g.World.Input.SetKey(Key.W, false);
        Assert.Equal(clock, g.Find("Timer").GetComponent<TimerScript>()!.timeCount);
        Assert.Equal(at, robot.Position);

        g.Click(g.Find("Pause_Pannel").FindChild("Card")!.FindChild("Resume")!);
        Assert.False(g.Outcome.Pause_Pannel.ActiveSelf);
        Assert.True(g.Manager.TimeCount);
        Assert.True(g.Manager.VehicleMinimap!.ActiveSelf);
        Assert.Equal(1f, g.World.Time.Scale);
        // On foot, the vehicle's controls stay away.
        Assert.False(g.Manager.VehicleCanvas!.ActiveSelf);
        g.Run(1.0);
        // The clock counts down, so after one more second it must be lower by nearly one; 0.9
        // leaves room for the frames around the click.
        Assert.True(g.Find("Timer").GetComponent<TimerScript>()!.timeCount < clock - 0.9f);
        Assert.Equal(["Pause", "Resume"], g.DesignEvents.Where(e => e is "Pause" or "Resume").ToArray());
    }

    [Theory]
    [InlineData(Progress.NoMode, false)]
    [InlineData(Progress.City, true)]
    [InlineData(Progress.Jungle, true)]
    [InlineData(Progress.Stunt, true)]
    public void Pause_and_resume_are_reported_only_once_a_mode_is_chosen_the_pause_panel_home_always(int mode, bool reported)
    {
        // Playing needs the mode's lock and level keys, so without a mode the scene is loaded with
        // the mode setting alone.
        using var g = mode == Progress.NoMode ? GamePlayWorld.Load((PrefsKeys.Mode, Progress.NoMode)) : Playing(mode, 0, 0);
        g.Outcome.GamePause();
        g.Outcome.Resume();
        Assert.Equal(reported ? ["Pause", "Resume"] : [], g.DesignEvents.ToArray());
        // The pause panel's home button is one of the reporting operations, which go out in every mode.
        g.Outcome.PauseHome();
        // PauseHome leaves out the check for a mode that GamePause and Resume make, so with no
        // mode this is the only event.
        Assert.Equal("Pause", g.DesignEvents.Last());
    }

    [Fact]
    public void Stunt_resume_frees_the_car_and_leaves_the_rescue_controls_and_minimap_hidden()
    {
        using var g = Playing(Progress.Stunt, 1, 1);
        var car = new SceneObject("MainCar").With(new Rigidbody());
        g.World.Add(car);
        // The car must be known to the stunt controller before the pause, which makes its body
        // kinematic; resuming makes it dynamic again.
        StuntGameManager.instance.mainCar = car;
        g.Manager.Player!.SetActive(false);
        g.Outcome.GamePause();
        Assert.True(car.GetComponent<Rigidbody>()!.IsKinematic);
        g.Outcome.Resume();
        Assert.False(car.GetComponent<Rigidbody>()!.IsKinematic);
        // In the rescue modes resuming brings the minimap back, so these two guard the stunt
        // branch of Resume.
        Assert.False(g.Manager.VehicleCanvas!.ActiveSelf);
        Assert.False(g.Manager.VehicleMinimap!.ActiveSelf);
        Assert.Equal(1f, g.World.Time.Scale);
    }

    [Theory]
    [InlineData(Gameplay_Vurovu.ShownCompletion, "Complete_Pannel")]
    [InlineData(Gameplay_Vurovu.ShownFailure, "Fail_Pannel")]
    [InlineData(Gameplay_Vurovu.ShownPause, "Pause_Pannel")]
    public void CheckPannel_shows_the_panel_shown_last_again(int shown, string panel)
    {
        using var g = Playing(Progress.City, 0, 0);
        // No panel has been opened, so the stored number alone decides which one appears.
        g.Outcome.countActive = shown;
        g.Outcome.CheckPannel();
        Assert.True(g.Shown(panel));
    }

    /// <summary>
    /// Covers the coins and, for all three modes, both the lock and the current level, so a failure
    /// that moved any of them makes the two dictionaries differ.
    /// </summary>
    private static Dictionary<string, int> Snapshot(Prefs prefs) =>
        new[] { PrefsKeys.Coins, PrefsKeys.LevelLock, PrefsKeys.LevelLock2, PrefsKeys.LevelLock3, PrefsKeys.CurrentLevel, PrefsKeys.CurrentLevel2, PrefsKeys.CurrentLevel3 }
            .ToDictionary(k => k, prefs.GetInt);
}

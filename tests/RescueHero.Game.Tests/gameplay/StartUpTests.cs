/*
 * Checks the state of the gameplay scene from loading to the start of play. Stored mode and level
 * decide the themes, landmarks, opening, sky and time scale, which the first tests read straight
 * after loading. Later ones go on through skipping the opening, which shows the instruction, and
 * confirming it, which spawns the vehicle and starts the clock. Stunt mode and a load without any
 * mode are covered as separate cases.
 */
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Core;

using RescueHero.Game.Util;

namespace RescueHero.Game.Tests.Gameplay;

[Collection(GamePlayCollection.Name)]
public sealed class StartUpTests
{
    /// <summary>
    /// City levels use their own number as LevelCount, while jungle levels follow the ten city
    /// levels, so jungle 7 becomes 17. City level 9 needs both themes.
    /// </summary>
    public static TheoryData<int, int, int, string[], string[]> Modes => new()
    {
        // mode, level, LevelCount, themes loaded, landmarks shown
        { Progress.City, 3, 3, ["CityTheme"], ["CityHospital", "Tower"] },
        { Progress.City, 9, 9, ["CityTheme", "VillageTheme"], ["CityHospital", "Tower", "VillageHospital", "VillageAnimals"] },
        { Progress.Jungle, 0, 10, ["VillageTheme"], ["VillageHospital", "VillageAnimals"] },
        { Progress.Jungle, 7, 17, ["VillageTheme"], ["VillageHospital", "VillageAnimals"] },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_level_starts_with_its_themes_landmarks_and_opening(int mode, int level, int levelCount, string[] themes, string[] shown)
    {
        using var g = GamePlayWorld.Level(mode, level);
        var m = g.Manager;
        Assert.True(m.IsActiveAndEnabled);
        Assert.Equal(levelCount, m.LevelCount);
        // The names found are sorted, so the order of loading does not matter, but the table must
        // list its themes alphabetically.
        Assert.Equal(themes, g.World.Roots.Select(r => r.Name).Where(n => n.EndsWith("Theme")).Order().ToArray());
        // All four landmarks are visited, so those a row leaves out are required to be hidden.
        foreach (var name in new[] { "CityHospital", "Tower", "VillageHospital", "VillageAnimals" })
            Assert.Equal(shown.Contains(name), g.Shown(name));
        Assert.True(m.Level.CutScene!.ActiveInHierarchy);
        Assert.Equal(m.Level.levelInstruction, m.InstructionText!.Text);
        // Start-up sets the shuffle counter to the level; every frame then draws it anew.
        Assert.InRange(m.soundCounter, 0, 9);
        Assert.Equal(Engine.Services.Platform.NeverSleep, g.World.Platform.SleepTimeout);
    }

    /// <summary>
    /// The exception hangs on the controller's index and not on the level within the mode: city 7
    /// has index 7 and runs at normal speed, jungle 7 has index 17 and runs at double speed.
    /// </summary>
    [Theory]
    [InlineData(Progress.City, 0, 2f)]
    [InlineData(Progress.City, 7, 1f)]
    [InlineData(Progress.Jungle, 7, 2f)]
    public void Openings_run_at_double_speed_but_level_index_7(int mode, int level, float scale)
    {
        using var g = GamePlayWorld.Level(mode, level);
        Assert.Equal(scale, g.World.Time.Scale);
    }

    /// <summary>
    /// City rows repeat the same number because the level played is itself the stored city level.
    /// Jungle 4 with city level 3 gives night since 3 is odd, and jungle 3 with city level 0 gives
    /// day.
    /// </summary>
    [Theory]
    [InlineData(Progress.City, 2, 2, false)]
    [InlineData(Progress.City, 5, 5, true)]
    // The sky follows the stored city level in every mode.
    [InlineData(Progress.Jungle, 4, 3, true)]
    [InlineData(Progress.Jungle, 3, 0, false)]
    // A stored value beyond the levels reads back as level 9, so it is night.
    [InlineData(Progress.City, 42, 42, true)]
    public void The_sky_is_night_on_odd_city_levels(int mode, int level, int cityLevel, bool night)
    {
        using var g = GamePlayWorld.Load((PrefsKeys.Mode, mode), (Progress.CurrentLevelKey(mode)!, level), (PrefsKeys.CurrentLevel, cityLevel));
        Assert.Same(night ? g.Manager.NightSky : g.Manager.DaySky, g.World.Sky);
    }

    [Fact]
    public void Without_a_mode_the_first_record_opens_and_no_theme_loads()
    {
        using var g = GamePlayWorld.Load();
        Assert.Equal(0, g.Manager.LevelCount);
        Assert.True(g.Manager.Level.CutScene!.ActiveInHierarchy);
        Assert.DoesNotContain(g.World.Roots, r => r.Name.EndsWith("Theme"));
    }

    [Fact]
    public void Stunt_mode_keeps_the_mission_controller_asleep_and_runs_the_clock()
    {
        using var g = GamePlayWorld.Level(Progress.Stunt, 2);
        // The clock flag is on although the manager is disabled, so stunt mode has its countdown
        // without the mission logic running each frame.
        Assert.False(g.Manager.Enabled);
        Assert.True(g.Manager.TimeCount);
        Assert.False(g.Shown("RescueWorld"));
        Assert.False(g.Shown("RescueHud"));
        Assert.True(g.Shown("Pause"));
        Assert.True(g.Shown("Timer"));
        Assert.Equal("StuntSky", g.World.Sky!.Name);
    }

    [Fact]
    public void The_placeholder_opening_shows_the_instruction_after_3_scaled_seconds()
    {
        // Every level has its own opening now; the records of the levels not being played keep the placeholder.
        using var g = GamePlayWorld.Level(Progress.City, 9);
        // Skipping puts time back to normal speed, so the seconds run below are also scaled
        // seconds. It opens the instruction panel as well, which is why the panel is closed again
        // before the wait is measured.
        g.Click(g.Manager.skipbutton!);
        g.Manager.InstructionPannel!.SetActive(false);
        var other = g.Manager._ambulanceLevels[4].CutScene!;
        Assert.NotNull(other.GetComponent<ShowInstructionLater>());
        other.Parent!.SetActive(true);   // the other levels' sites are hidden
        other.SetActive(true);
        // The two runs enclose the three-second mark: still hidden at 2.9, shown by 3.1.
        g.Run(2.9);
        Assert.False(g.Manager.InstructionPannel.ActiveSelf);
        g.Run(0.2);
        Assert.True(g.Manager.InstructionPannel.ActiveSelf);
        Assert.Equal(g.Record.levelInstruction, g.Manager.InstructionText!.Text);
    }

    /// <summary>
    /// City level 3 is played on foot and so ends on the player's camera; the two vehicle levels
    /// end on the vehicle's.
    /// </summary>
    [Theory]
    [InlineData(Progress.City, 3, "PlayerCamera")]
    [InlineData(Progress.City, 0, "VehicleCamera")]
    [InlineData(Progress.Jungle, 5, "VehicleCamera")]
    public void Skip_closes_the_opening_at_normal_speed_and_shows_the_instruction(int mode, int level, string camera)
    {
        using var g = GamePlayWorld.Level(mode, level);
        g.Click("Skip");
        Assert.Equal(1f, g.World.Time.Scale);
        Assert.True(g.Shown(camera));
        Assert.True(g.Shown("InstructionPannel"));
        Assert.Equal(g.Record.levelInstruction, g.Manager.InstructionText!.Text);
        Assert.False(g.Record.CutScene!.ActiveSelf);
        Assert.False(g.Shown("Skip"));
        Assert.Contains("Skip", g.DesignEvents);
    }

    [Fact]
    public void Confirming_a_vehicle_level_spawns_the_chosen_vehicle_at_its_start_with_the_keys()
    {
        using var g = GamePlayWorld.Level(Progress.City, 4, (PrefsKeys.CurrentVehicle, 2));
        g.Manager.skip();
        // Enter stands in for a click on the confirm control, and works only once skip has brought
        // up the instruction panel. The stored vehicle number 2 selects the template that becomes
        // RescueVehicle2.
        g.PressKey(Key.Enter);
        var vehicle = g.Manager.Ambulance!;
        Assert.Equal("RescueVehicle2", vehicle.Name);
        Assert.Same(vehicle.GetComponent<Engine.Kits.CarController>(), g.World.Cars.PlayerVehicle);
        Assert.True(g.World.Cars.PlayerVehicle!.CanControl);
        Assert.NotNull(g.World.FindWithTag("PickCollider"));
        Assert.True(g.Manager.TimeCount);
        Assert.False(g.Shown("InstructionPannel"));
    }

    [Fact]
    public void More_games_opens_the_makers_store_page()
    {
        using var g = GamePlayWorld.Level(Progress.City, 0);
        g.Manager.moregames();
        Assert.Equal([Game.Frontend.Settings.WebLinks.DefaultMoreGames], g.Opened);
    }
}

using RescueHero.Engine.Services;
using RescueHero.Game.Content.Levels;
using RescueHero.Game.Content.Ui;

namespace RescueHero.Game.Core;

/// <summary>
/// The mode table: city, jungle and stunt, stored as "Mode" 1, 2 and 3 (0 before the player has chosen).
/// Every reader of the mode goes through it; <see cref="Stored"/> reads the stored mode as the rules do.
/// </summary>
public static class GameModes
{
    public static readonly GameMode City = new(
        Progress.City, "City Rescue", PrefsKeys.CurrentLevel, PrefsKeys.LevelLock,
        ModeController.Mission, ControllerLevelOffset: 0, SelectionOffset: 0, VehicleKind.RescueVehicle,
        UiPalette.Red, "siren", "Answer emergency calls and race your patients to the hospital",
        // The tower's level reaches into the village as well.
        Themes: [MapTheme.City], LastLevelThemes: [MapTheme.City, MapTheme.Village],
        CompletedEvent: "Success_CityModeLevel_", FailedEvent: "Fail_CityModeLevel_", FailNamesControllerLevel: false,
        () => MissionLevels.Names(0, Progress.LevelsPerMode));

    public static readonly GameMode Jungle = new(
        Progress.Jungle, "Jungle Rescue", PrefsKeys.CurrentLevel2, PrefsKeys.LevelLock2,
        ModeController.Mission, ControllerLevelOffset: Progress.JungleLevelOffset, SelectionOffset: Progress.LevelsPerMode, VehicleKind.RescueVehicle,
        UiPalette.Green, "heart", "Help hurt animals in the jungle and the village",
        Themes: [MapTheme.Village], LastLevelThemes: [MapTheme.Village],
        // The jungle failure names the mission controller's own index (10..19), unlike the completion.
        CompletedEvent: "Success_JungleModeLevel_", FailedEvent: "Fail_JungleModeLevel_", FailNamesControllerLevel: true,
        () => MissionLevels.Names(Progress.JungleLevelOffset, Progress.LevelsPerMode));

    public static readonly GameMode Stunt = new(
        Progress.Stunt, "Stunt Mode", PrefsKeys.CurrentLevel3, PrefsKeys.LevelLock3,
        ModeController.Stunt, ControllerLevelOffset: 0, SelectionOffset: 2 * Progress.LevelsPerMode, VehicleKind.StuntCar,
        UiPalette.Orange, "car", "Turn into a car and master the mega ramps",
        Themes: [], LastLevelThemes: [],
        CompletedEvent: "Success_StuntModeLevel_", FailedEvent: "Fail_StuntModeLevel_", FailNamesControllerLevel: false,
        () => StuntLevels.All.Select(l => l.Title).ToArray());

    /// <summary>The modes in their stored order, as the mode panel shows them.</summary>
    public static readonly IReadOnlyList<GameMode> All = [City, Jungle, Stunt];

    /// <summary>The mode stored as <paramref name="number"/>, or null for none (0) and numbers no mode has.</summary>
    public static GameMode? Of(int number) => number >= 1 && number <= All.Count ? All[number - 1] : null;

    /// <summary>The stored mode, read as the rules read it (a hand-edited number outside 0..3 is city); null before the player chose one.</summary>
    public static GameMode? Stored(Prefs prefs) => Of(Progress.Read(prefs, PrefsKeys.Mode));

    /// <summary>The stored mode, city when none is stored yet.</summary>
    public static GameMode StoredOrCity(Prefs prefs) => Stored(prefs) ?? City;

    /// <summary>
    /// Whether the game-play scene starts under the night sky: in every mode the sky follows the stored city
    /// level, which reads back within 0..9, odd levels at night.
    /// </summary>
    public static bool NightSkyAtStart(Prefs prefs) => Progress.Read(prefs, PrefsKeys.CurrentLevel) % 2 == 1;

    /// <summary>Every key a mode keeps a level number in.</summary>
    public static IEnumerable<string> LevelKeys => All.SelectMany(m => new[] { m.CurrentLevelKey, m.LockKey });
}

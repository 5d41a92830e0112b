using RescueHero.Engine;

namespace RescueHero.Game.Core;

/// <summary>Which controller plays a mode's levels, and so which level number its completion reports.</summary>
public enum ModeController
{
    /// <summary>The mission controller: city and jungle levels in one list, jungle after city.</summary>
    Mission,

    /// <summary>The stunt controller, with its own level numbers.</summary>
    Stunt,
}

/// <summary>
/// One row of the mode table (<see cref="GameModes"/>): the stored "Mode" number, the keys of its chosen and
/// highest open level, where its levels sit in the controller's and the level screen's lists, its vehicles,
/// how the menus show it, the parts of the map (and so the hospitals) its levels load, and the names its
/// completions and failures are reported under.
/// </summary>
/// <param name="Themes">The parts of the map a level loads, in loading order; <paramref name="LastLevelThemes"/> for the mode's last level.</param>
/// <param name="CompletedEvent">The analytics name a completion is reported under, before the level number.</param>
/// <param name="FailedEvent">The analytics name a failure is reported under, before the level number.</param>
/// <param name="FailNamesControllerLevel">A failure names the controller's own index (jungle 10..19) rather than the mode's level.</param>
/// <param name="ReadLevelNames">Reads the level names from the level rows, the first time they are asked for.</param>
public sealed record GameMode(
    int Number,
    string Title,
    string CurrentLevelKey,
    string LockKey,
    ModeController Controller,
    int ControllerLevelOffset,
    int SelectionOffset,
    VehicleKind Vehicles,
    Color Colour,
    string Icon,
    string Line,
    IReadOnlyList<MapTheme> Themes,
    IReadOnlyList<MapTheme> LastLevelThemes,
    string CompletedEvent,
    string FailedEvent,
    bool FailNamesControllerLevel,
    Func<IReadOnlyList<string>> ReadLevelNames)
{
    private IReadOnlyList<string>? _levelNames;

    public bool IsStunt => Controller == ModeController.Stunt;

    /// <summary>The level names by level, as the level rows give them.</summary>
    public IReadOnlyList<string> LevelNames => _levelNames ??= ReadLevelNames();

    /// <summary>The parts of the map one of this mode's levels loads (none for stunt tracks).</summary>
    public IReadOnlyList<MapTheme> ThemesAt(int level) => level == Progress.LastLevel ? LastLevelThemes : Themes;

    /// <summary>The level number a completion reports: the mode's own level.</summary>
    public int CompletedLevel(int levelCount, int stuntLevel) => IsStunt ? stuntLevel : levelCount - ControllerLevelOffset;

    /// <summary>The level number a failure reports.</summary>
    public int FailedLevel(int levelCount, int stuntLevel) =>
        IsStunt ? stuntLevel : FailNamesControllerLevel ? levelCount : levelCount - ControllerLevelOffset;

    /// <summary>The controller's index of a level of this mode (jungle levels follow the ten city levels).</summary>
    public int ControllerLevel(int level) => level + ControllerLevelOffset;

    /// <summary>The key of the vehicle chosen for this mode's levels.</summary>
    public string SelectedVehicleKey => Progress.SelectedVehicleKey(Vehicles);

    public override string ToString() => Title;
}

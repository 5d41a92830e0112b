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
/// and how the menus show it.
/// </summary>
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
    IReadOnlyList<string> LevelNames)
{
    public bool IsStunt => Controller == ModeController.Stunt;

    /// <summary>The controller's index of a level of this mode (jungle levels follow the ten city levels).</summary>
    public int ControllerLevel(int level) => level + ControllerLevelOffset;

    /// <summary>The key of the vehicle chosen for this mode's levels.</summary>
    public string SelectedVehicleKey => Progress.SelectedVehicleKey(Vehicles);

    public override string ToString() => Title;
}

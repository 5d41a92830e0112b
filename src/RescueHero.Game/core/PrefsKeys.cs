namespace RescueHero.Game.Core;

/// <summary>Every key the game keeps in the preference store. Keys are case-sensitive.</summary>
public static class PrefsKeys
{
    public const string Mode = "Mode";

    public const string CurrentLevel = "CurrentLevel";
    public const string CurrentLevel2 = "CurrentLevel2";
    public const string CurrentLevel3 = "CurrentLevel3";

    public const string LevelLock = "LevelLock";
    public const string LevelLock2 = "LevelLock2";
    public const string LevelLock3 = "LevelLock3";

    public const string Coins = "Coins";

    public const string CurrentVehicle = "CurrentVehicle";
    public const string Car1 = "Car1";
    public const string Car2 = "Car2";
    public const string Car3 = "Car3";

    public const string CurrentStuntCar = "CurrentStuntCar";
    public const string StuntCar1 = "StuntCar1";
    public const string StuntCar2 = "StuntCar2";
    public const string StuntCar3 = "StuntCar3";
    public const string StuntCar4 = "StuntCar4";
    public const string StuntCar5 = "StuntCar5";
    public const string StuntCar6 = "StuntCar6";
    public const string StuntCar7 = "StuntCar7";
    public const string StuntCar8 = "StuntCar8";
    public const string StuntCar9 = "StuntCar9";
    public const string StuntCar10 = "StuntCar10";
    public const string StuntCar11 = "StuntCar11";

    public const string Consent = "Consent";
    public const string CutScenes = "CutScenes";

    /// <summary>Read only, with an explicit default of 0: non-zero closes the menu loading panel at once.</summary>
    public const string GM_FPS_D = "GM_FPS_D";

    /// <summary>Ownership keys of rescue vehicles 1 .. 3, at index vehicle − 1.</summary>
    public static readonly IReadOnlyList<string> CarKeys = [Car1, Car2, Car3];

    /// <summary>Ownership keys of stunt cars 1 .. 11, at index car − 1.</summary>
    public static readonly IReadOnlyList<string> StuntCarKeys =
    [
        StuntCar1, StuntCar2, StuntCar3, StuntCar4, StuntCar5, StuntCar6,
        StuntCar7, StuntCar8, StuntCar9, StuntCar10, StuntCar11,
    ];
}

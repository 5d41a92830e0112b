using RescueHero.Engine.Services;

namespace RescueHero.Game.Core;

/// <summary>
/// The rules of saved progress shared by the menus, the mission controllers, the outcome panels and the
/// garages: mode and level numbering, unlocking, the completion reward, advancing to the next level and
/// buying vehicles. Reads go through <see cref="Read"/>, which brings values edited by hand back into range.
/// What each mode is (keys, level offsets, vehicles, names) is the mode table, <see cref="GameModes"/>; the
/// mode members here read it.
/// </summary>
public static class Progress
{
    public const int NoMode = 0;
    public const int City = 1;
    public const int Jungle = 2;
    public const int Stunt = 3;

    public const int LevelsPerMode = 10;
    public const int LastLevel = LevelsPerMode - 1;

    /// <summary>Jungle levels follow the city levels in the mission controller's level list.</summary>
    public const int JungleLevelOffset = 10;

    /// <summary>Coins paid for every completed mission, replays included.</summary>
    public const int CompletionReward = 1800;

    public static bool IsMode(int mode) => GameModes.Of(mode) is not null;

    /// <summary>The key of the level chosen in a mode, or null for no mode.</summary>
    public static string? CurrentLevelKey(int mode) => GameModes.Of(mode)?.CurrentLevelKey;

    /// <summary>The key of the highest selectable level of a mode, or null for no mode.</summary>
    public static string? LockKey(int mode) => GameModes.Of(mode)?.LockKey;

    /// <summary>The mission controller's level index: jungle levels come after the ten city levels.</summary>
    public static int LevelCount(int mode, int level) => GameModes.Of(mode) is { } m ? m.ControllerLevel(level) : level;

    /// <summary>The place of a level's button in the level screen's list: city 0..9, jungle 10..19, stunt 20..29.</summary>
    public static int SelectionListPosition(int mode, int level) =>
        (GameModes.Of(mode) ?? throw new ArgumentOutOfRangeException(nameof(mode), mode, "no such mode")).SelectionOffset + level;

    /// <summary>A level can be chosen once the mode's lock has reached it.</summary>
    public static bool IsSelectable(Prefs prefs, int mode, int level)
    {
        var lockKey = LockKey(mode);
        return lockKey != null && level >= 0 && level <= Read(prefs, lockKey);
    }

    /// <summary>
    /// Opens the next level when the highest open level of the stored mode was completed.
    /// <paramref name="levelCount"/> is the mission controller's index (city and jungle),
    /// <paramref name="stuntLevel"/> the stunt controller's.
    /// </summary>
    public static void UnlockOnCompletion(Prefs prefs, int levelCount, int stuntLevel)
    {
        if (GameModes.Stored(prefs) is not { } mode) return;
        var played = mode.IsStunt ? stuntLevel : levelCount - mode.ControllerLevelOffset;
        var lockValue = Read(prefs, mode.LockKey);
        if (played == lockValue && lockValue < LastLevel) prefs.SetInt(mode.LockKey, lockValue + 1);
    }

    /// <summary>
    /// A completed mission: opens the next level (<see cref="UnlockOnCompletion"/>) and pays the reward
    /// (<see cref="PayCompletionReward"/>) in one write, so a kill never leaves one without the other.
    /// </summary>
    public static void CompleteLevel(Prefs prefs, int levelCount, int stuntLevel) => prefs.Batch(() =>
    {
        UnlockOnCompletion(prefs, levelCount, stuntLevel);
        PayCompletionReward(prefs);
    });

    /// <summary>Adds the completion reward; a balance at the top of the integer range stays there.</summary>
    public static void PayCompletionReward(Prefs prefs)
    {
        var coins = (long)Read(prefs, PrefsKeys.Coins) + CompletionReward;
        prefs.SetInt(PrefsKeys.Coins, (int)Math.Min(coins, int.MaxValue));
    }

    /// <summary>
    /// The completion panel's next step: after the last level go to level selection and write nothing,
    /// otherwise store the following level and reload the game-play scene.
    /// </summary>
    public static NextScene Next(Prefs prefs)
    {
        var key = GameModes.Stored(prefs)?.CurrentLevelKey;
        if (key == null) return NextScene.None;
        var level = Read(prefs, key);
        if (level == LastLevel) return NextScene.LevelSelection;
        prefs.SetInt(key, level + 1);
        return NextScene.GamePlay;
    }

    /// <summary>The key holding the selected vehicle of a list.</summary>
    public static string SelectedVehicleKey(VehicleKind kind) =>
        kind == VehicleKind.StuntCar ? PrefsKeys.CurrentStuntCar : PrefsKeys.CurrentVehicle;

    /// <summary>
    /// The key that records buying a vehicle, or null when the vehicle has none: vehicle 0 is free, and the
    /// rescue list has keys only for vehicles 1 .. 3.
    /// </summary>
    public static string? OwnershipKey(VehicleKind kind, int vehicle)
    {
        var keys = kind == VehicleKind.StuntCar ? PrefsKeys.StuntCarKeys : PrefsKeys.CarKeys;
        return vehicle >= 1 && vehicle <= keys.Count ? keys[vehicle - 1] : null;
    }

    /// <summary>
    /// Vehicle 0 is always owned, a vehicle with a key when the key is non-zero. A vehicle beyond the list's
    /// keys cannot be bought and counts as owned, as the garage shows it.
    /// </summary>
    public static bool IsOwned(Prefs prefs, VehicleKind kind, int vehicle)
    {
        if (vehicle < 0) return false;
        var key = OwnershipKey(kind, vehicle);
        return key == null || prefs.GetInt(key) != 0;
    }

    /// <summary>
    /// Buys a vehicle when the balance covers the price: stores the balance minus the price and marks the
    /// vehicle owned, both in one write so a kill never takes the coins without giving the vehicle. Too few
    /// coins writes nothing.
    /// </summary>
    /// <returns>Whether the purchase went through.</returns>
    public static bool TryPurchase(Prefs prefs, VehicleKind kind, int vehicle, int price)
    {
        var coins = Read(prefs, PrefsKeys.Coins);
        if (coins < price) return false;
        prefs.Batch(() =>
        {
            prefs.SetInt(PrefsKeys.Coins, (int)Math.Clamp((long)coins - price, 0, int.MaxValue));
            var key = OwnershipKey(kind, vehicle);
            if (key != null) prefs.SetInt(key, 1);
        });
        return true;
    }

    /// <summary>
    /// Reads a key and brings a hand-edited value back into range: "Mode" 0 (none yet) to 3, anything else
    /// city; levels and locks 0..9; coins 0 and up; a selected vehicle 0 and up, and below
    /// <paramref name="vehicleCount"/> when one is given. Other keys are returned as stored.
    /// </summary>
    public static int Read(Prefs prefs, string key, int vehicleCount = 0)
    {
        var value = prefs.GetInt(key);
        switch (key)
        {
            case PrefsKeys.Mode:
                return value is >= NoMode and <= Stunt ? value : City;
            case PrefsKeys.CurrentLevel or PrefsKeys.CurrentLevel2 or PrefsKeys.CurrentLevel3:
            case PrefsKeys.LevelLock or PrefsKeys.LevelLock2 or PrefsKeys.LevelLock3:
                return Math.Clamp(value, 0, LastLevel);
            case PrefsKeys.Coins:
                return Math.Max(value, 0);
            case PrefsKeys.CurrentVehicle or PrefsKeys.CurrentStuntCar:
                return vehicleCount > 0 ? Math.Clamp(value, 0, vehicleCount - 1) : Math.Max(value, 0);
            default:
                return value;
        }
    }
}

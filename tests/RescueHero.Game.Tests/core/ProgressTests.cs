/*
 * Checks the Progress rules for levels, locks, coins and vehicles against in-memory prefs. A test
 * seeds a store, calls one or more rules on it, then compares the returned value and the raw
 * integers left in the store. Progress.Read brings stored values into range, whereas GetInt and
 * HasKey show exactly what was written, so the tests use the first for rules and the other two for
 * side effects. Several tests also look at neighbouring keys, because a rule that wrote to the
 * wrong mode's key could otherwise pass. No store is shared between tests.
 */
using RescueHero.Engine.Services;
using RescueHero.Game.Core;

namespace RescueHero.Game.Tests.Core;

public class ProgressTests
{
    /// <summary>
    /// Writes the values as they are, without clamping, so a test can plant numbers the game would
    /// not store itself. A key that is not listed stays absent, which HasKey tells apart from a
    /// stored 0. If a key is listed twice, the later value wins.
    /// </summary>
    private static Prefs Store(params (string Key, int Value)[] values)
    {
        var prefs = Prefs.InMemory();
        foreach (var (key, value) in values) prefs.SetInt(key, value);
        return prefs;
    }

    [Fact]
    public void A_fresh_install_offers_level_0_of_each_mode_and_vehicle_0_of_each_garage()
    {
        // Nothing is stored, so these results come from defaults: a missing lock reads as 0, which
        // opens level 0 alone, and vehicle 0 has no ownership key and so counts as owned.
        var prefs = Prefs.InMemory();

        foreach (var mode in new[] { Progress.City, Progress.Jungle, Progress.Stunt })
        {
            Assert.True(Progress.IsSelectable(prefs, mode, 0));
            Assert.False(Progress.IsSelectable(prefs, mode, 1));
        }
        Assert.Equal(0, Progress.Read(prefs, PrefsKeys.Coins));
        // A missing mode must read as NoMode and not as the first real mode, because Next and
        // UnlockOnCompletion do nothing without a mode.
        Assert.Equal(Progress.NoMode, Progress.Read(prefs, PrefsKeys.Mode));
        foreach (var kind in new[] { VehicleKind.RescueVehicle, VehicleKind.StuntCar })
        {
            Assert.Equal(0, Progress.Read(prefs, Progress.SelectedVehicleKey(kind)));
            Assert.True(Progress.IsOwned(prefs, kind, 0));
            Assert.False(Progress.IsOwned(prefs, kind, 1));
        }
    }

    /// <summary>
    /// The level list holds three blocks of ten in the order city, jungle, stunt. A position is the
    /// block's start plus the level, so jungle level 9 is at 10 + 9 = 19, right before stunt level
    /// 0 at 20.
    /// </summary>
    [Theory]
    [InlineData(Progress.City, 0, "CurrentLevel", "LevelLock")]
    [InlineData(Progress.Jungle, 10, "CurrentLevel2", "LevelLock2")]
    [InlineData(Progress.Stunt, 20, "CurrentLevel3", "LevelLock3")]
    public void Each_mode_has_its_own_keys_and_block_of_the_level_list(int mode, int firstPosition, string currentKey, string lockKey)
    {
        Assert.Equal(currentKey, Progress.CurrentLevelKey(mode));
        Assert.Equal(lockKey, Progress.LockKey(mode));
        Assert.Equal(firstPosition, Progress.SelectionListPosition(mode, 0));
        Assert.Equal(firstPosition + 9, Progress.SelectionListPosition(mode, 9));
    }

    /// <summary>
    /// These methods take the mode as given and do not clamp it as Read does: 4 gets null keys
    /// here, while a stored 7 reads as 1. A list position has no null to return, so that call
    /// throws instead.
    /// </summary>
    [Theory]
    [InlineData(Progress.NoMode)]
    [InlineData(4)]
    public void No_mode_has_no_keys(int mode)
    {
        Assert.Null(Progress.CurrentLevelKey(mode));
        Assert.Null(Progress.LockKey(mode));
        Assert.False(Progress.IsSelectable(Prefs.InMemory(), mode, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => Progress.SelectionListPosition(mode, 0));
    }

    /// <summary>
    /// This index differs from SelectionListPosition in the stunt mode. Jungle is offset by 10 in
    /// both, but stunt level 4 stays 4 here and sits at 24 in the selection list.
    /// </summary>
    [Theory]
    [InlineData(Progress.City, 0, 0)]
    [InlineData(Progress.City, 9, 9)]
    [InlineData(Progress.Jungle, 0, 10)]
    [InlineData(Progress.Jungle, 9, 19)]
    [InlineData(Progress.Stunt, 4, 4)]
    public void The_mission_level_index_puts_jungle_after_city(int mode, int level, int levelCount) =>
        Assert.Equal(levelCount, Progress.LevelCount(mode, level));

    // mode, LevelCount, stunt level, lock before, lock after
    public static TheoryData<int, int, int, int, int> Completions => new()
    {
        { Progress.City, 3, 0, 3, 4 },      // highest open level: the next opens
        { Progress.City, 1, 0, 5, 5 },      // a replay unlocks nothing
        { Progress.City, 0, 0, 0, 1 },
        { Progress.City, 9, 0, 9, 9 },      // the last level leaves the lock at 9
        { Progress.City, 8, 0, 8, 9 },
        { Progress.Jungle, 12, 0, 2, 3 },   // jungle indices are 10 above the lock's
        { Progress.Jungle, 2, 0, 2, 2 },    // LevelCount 2 is a city level, not jungle 2
        { Progress.Jungle, 19, 0, 9, 9 },
        { Progress.Stunt, 7, 4, 4, 5 },     // stunt uses its own controller's level
        { Progress.Stunt, 4, 7, 4, 4 },
        { Progress.Stunt, 0, 9, 9, 9 },
    };

    /// <summary>
    /// The lock rises by one only if the finished level equals it, and it stops at 9. City compares
    /// LevelCount directly, and jungle's LevelCount of 12 matches a lock of 2. Stunt ignores
    /// LevelCount: with 7 and a stunt level of 4, a lock of 4 still becomes 5.
    /// </summary>
    [Theory]
    [MemberData(nameof(Completions))]
    public void Completion_opens_the_next_level_only_from_the_highest_open_one(
        int mode, int levelCount, int stuntLevel, int lockBefore, int lockAfter)
    {
        var lockKey = Progress.LockKey(mode)!;
        // The balance starts at 500 so that a reward which replaced the coins, instead of adding
        // to them, would show.
        var prefs = Store((PrefsKeys.Mode, mode), (lockKey, lockBefore), (PrefsKeys.Coins, 500));

        Progress.UnlockOnCompletion(prefs, levelCount, stuntLevel);
        // Unlocking and paying are separate calls. The reward does not depend on the lock, so a
        // replay that opens nothing is paid as well.
        Progress.PayCompletionReward(prefs);

        Assert.Equal(lockAfter, prefs.GetInt(lockKey));
        Assert.Equal(500 + 1800, prefs.GetInt(PrefsKeys.Coins));
        // HasKey is used here because a missing lock and a stored 0 read alike; even writing 0 to
        // another mode's lock must fail the test.
        foreach (var other in new[] { PrefsKeys.LevelLock, PrefsKeys.LevelLock2, PrefsKeys.LevelLock3 }.Where(k => k != lockKey))
            Assert.False(prefs.HasKey(other));
    }

    [Fact]
    public void Completion_without_a_mode_writes_no_lock_but_still_pays()
    {
        var prefs = Prefs.InMemory();

        // Level 0 would match a missing lock, which reads as 0, so only the absent mode keeps this
        // call from opening level 1.
        Progress.UnlockOnCompletion(prefs, 0, 0);
        Progress.PayCompletionReward(prefs);

        Assert.False(prefs.HasKey(PrefsKeys.LevelLock));
        Assert.False(prefs.HasKey(PrefsKeys.LevelLock2));
        Assert.False(prefs.HasKey(PrefsKeys.LevelLock3));
        Assert.Equal(Progress.CompletionReward, prefs.GetInt(PrefsKeys.Coins));
    }

    [Fact]
    public void The_reward_stops_at_the_top_of_the_integer_range()
    {
        // Adding 1800 to this balance passes int.MaxValue. Plain addition would wrap to a negative
        // number, which Read turns into 0, so the player would lose all coins; the sum has to stop
        // at the maximum.
        var prefs = Store((PrefsKeys.Coins, int.MaxValue - 100));

        Progress.PayCompletionReward(prefs);

        Assert.Equal(int.MaxValue, prefs.GetInt(PrefsKeys.Coins));
    }

    /// <summary>
    /// Below level 9 the stored level goes up by one and play continues, as with city 4 becoming 5.
    /// At 9 the stored value stays and the player returns to the selection screen.
    /// </summary>
    [Theory]
    [InlineData(Progress.City, 4, NextScene.GamePlay, 5)]
    [InlineData(Progress.City, 9, NextScene.LevelSelection, 9)]
    [InlineData(Progress.Jungle, 0, NextScene.GamePlay, 1)]
    [InlineData(Progress.Stunt, 9, NextScene.LevelSelection, 9)]
    [InlineData(Progress.Stunt, 8, NextScene.GamePlay, 9)]
    public void Next_advances_the_current_level_or_returns_to_level_selection(int mode, int current, NextScene scene, int stored)
    {
        var key = Progress.CurrentLevelKey(mode)!;
        var prefs = Store((PrefsKeys.Mode, mode), (key, current));

        Assert.Equal(scene, Progress.Next(prefs));

        Assert.Equal(stored, prefs.GetInt(key));
        // The numeric values of the enum are pinned, so reordering its members fails here even
        // though the named comparisons above would still pass.
        Assert.Equal(2, (int)NextScene.LevelSelection);
        Assert.Equal(4, (int)NextScene.GamePlay);
        foreach (var other in new[] { PrefsKeys.CurrentLevel, PrefsKeys.CurrentLevel2, PrefsKeys.CurrentLevel3 }.Where(k => k != key))
            Assert.False(prefs.HasKey(other));
    }

    [Fact]
    public void Next_without_a_mode_loads_nothing_and_writes_nothing()
    {
        var prefs = Prefs.InMemory();

        Assert.Equal(NextScene.None, Progress.Next(prefs));

        Assert.False(prefs.HasKey(PrefsKeys.CurrentLevel));
    }

    [Fact]
    public void Next_ignores_the_lock()
    {
        // The lock is far behind the current level on purpose. Next moves from 4 to 5 without
        // consulting it and without raising it; opening levels is left to UnlockOnCompletion.
        var prefs = Store((PrefsKeys.Mode, Progress.City), (PrefsKeys.CurrentLevel, 4), (PrefsKeys.LevelLock, 0));

        Assert.Equal(NextScene.GamePlay, Progress.Next(prefs));

        Assert.Equal(5, prefs.GetInt(PrefsKeys.CurrentLevel));
        Assert.Equal(0, prefs.GetInt(PrefsKeys.LevelLock));
    }

    /// <summary>
    /// A purchase succeeds when the coins are at least the price, so 1000 buys at 1000 but not at
    /// 1001. The balance falls by exactly the price: 5000 - 1800 = 3200.
    /// </summary>
    [Theory]
    [InlineData(VehicleKind.StuntCar, 4, 1000, 1001, false, 1000)]  // one coin short
    [InlineData(VehicleKind.StuntCar, 4, 1000, 1000, true, 0)]      // exact price
    [InlineData(VehicleKind.StuntCar, 4, 1000, 0, true, 1000)]      // free car
    [InlineData(VehicleKind.RescueVehicle, 3, 5000, 1800, true, 3200)]
    public void A_purchase_needs_the_whole_price(VehicleKind kind, int vehicle, int coins, int price, bool bought, int coinsAfter)
    {
        var prefs = Store((PrefsKeys.Coins, coins));
        var key = Progress.OwnershipKey(kind, vehicle)!;

        Assert.Equal(bought, Progress.TryPurchase(prefs, kind, vehicle, price));

        Assert.Equal(coinsAfter, prefs.GetInt(PrefsKeys.Coins));
        // The ownership key must appear only on success, and that includes the free car: a price
        // of 0 still has to record the purchase.
        Assert.Equal(bought, prefs.HasKey(key));
        Assert.Equal(bought, Progress.IsOwned(prefs, kind, vehicle));
    }

    [Fact]
    public void A_purchase_one_coin_short_writes_nothing_at_all()
    {
        // The store is empty, so the balance reads as 0 against a price of 1. A refusal must not
        // even write that 0 back, or the Coins key would come into being.
        var prefs = Prefs.InMemory();

        Assert.False(Progress.TryPurchase(prefs, VehicleKind.RescueVehicle, 1, 1));

        Assert.False(prefs.HasKey(PrefsKeys.Coins));
        Assert.False(prefs.HasKey(PrefsKeys.Car1));
    }

    /// <summary>
    /// Only rescue vehicles 1 to 3 and stunt cars 1 to 11 have keys. Vehicle 0, negative numbers
    /// and numbers past the end give null, so a caller must handle null before using the key.
    /// </summary>
    [Theory]
    [InlineData(VehicleKind.RescueVehicle, 0, null)]
    [InlineData(VehicleKind.RescueVehicle, 1, "Car1")]
    [InlineData(VehicleKind.RescueVehicle, 3, "Car3")]
    [InlineData(VehicleKind.RescueVehicle, 4, null)]
    [InlineData(VehicleKind.StuntCar, 0, null)]
    [InlineData(VehicleKind.StuntCar, 1, "StuntCar1")]
    [InlineData(VehicleKind.StuntCar, 10, "StuntCar10")]
    [InlineData(VehicleKind.StuntCar, 11, "StuntCar11")]
    [InlineData(VehicleKind.StuntCar, 12, null)]
    [InlineData(VehicleKind.StuntCar, -1, null)]
    public void Ownership_keys_carry_the_vehicle_number(VehicleKind kind, int vehicle, string? key) =>
        Assert.Equal(key, Progress.OwnershipKey(kind, vehicle));

    [Fact]
    public void Any_non_zero_key_means_owned_and_vehicles_without_a_key_need_no_purchase()
    {
        // Ownership is tested as non-zero, not as equal to 1 or greater than 0, hence the 7 and
        // the -1.
        var prefs = Store((PrefsKeys.Car2, 7), (PrefsKeys.StuntCar11, -1));

        Assert.True(Progress.IsOwned(prefs, VehicleKind.RescueVehicle, 2));
        Assert.True(Progress.IsOwned(prefs, VehicleKind.StuntCar, 11));
        Assert.False(Progress.IsOwned(prefs, VehicleKind.RescueVehicle, 3));
        Assert.True(Progress.IsOwned(prefs, VehicleKind.RescueVehicle, 4));
        // Vehicle 4 above and -1 here both lie outside the keyed range, yet only the one past the
        // end counts as owned; a negative number is refused.
        Assert.False(Progress.IsOwned(prefs, VehicleKind.RescueVehicle, -1));
    }

    [Fact]
    public void Buying_a_vehicle_without_a_key_takes_the_price_and_writes_no_key()
    {
        var prefs = Store((PrefsKeys.Coins, 3000));

        Assert.True(Progress.TryPurchase(prefs, VehicleKind.RescueVehicle, 5, 1000));

        Assert.Equal(2000, prefs.GetInt(PrefsKeys.Coins));
        // Filtering the candidate names by HasKey leaves just those present in the store, so this
        // one comparison shows that no Car key was written, Car5 included.
        Assert.Equal(["Coins"], new[] { "Coins", "Car1", "Car2", "Car3", "Car4", "Car5" }.Where(prefs.HasKey));
    }

    // key, stored value, vehicle count, value read
    public static TheoryData<string, int, int, int> TamperedValues => new()
    {
        { PrefsKeys.Mode, 0, 0, 0 },
        { PrefsKeys.Mode, 3, 0, 3 },
        { PrefsKeys.Mode, 7, 0, 1 },
        { PrefsKeys.Mode, -1, 0, 1 },
        { PrefsKeys.CurrentLevel, 12, 0, 9 },
        { PrefsKeys.CurrentLevel2, -4, 0, 0 },
        { PrefsKeys.CurrentLevel3, 5, 0, 5 },
        { PrefsKeys.LevelLock, int.MaxValue, 0, 9 },
        { PrefsKeys.LevelLock3, int.MinValue, 0, 0 },
        { PrefsKeys.Coins, -50, 0, 0 },
        { PrefsKeys.Coins, int.MaxValue, 0, int.MaxValue },
        { PrefsKeys.CurrentVehicle, 7, 4, 3 },
        { PrefsKeys.CurrentVehicle, 7, 0, 7 },
        { PrefsKeys.CurrentStuntCar, -2, 12, 0 },
        { PrefsKeys.CurrentStuntCar, -2, 0, 0 },
        { PrefsKeys.Consent, 5, 0, 5 },
    };

    /// <summary>
    /// Levels and locks are clamped to 0..9, but an unknown mode becomes 1 and not the nearest one:
    /// 7 reads as 1, not 3. A vehicle is limited to the count less one, so 7 of 4 reads as 3. A
    /// count of 0 means no upper limit, though -2 still reads as 0. Consent passes through
    /// unchanged.
    /// </summary>
    [Theory]
    [MemberData(nameof(TamperedValues))]
    public void Reads_bring_edited_values_back_into_range(string key, int stored, int vehicleCount, int read) =>
        Assert.Equal(read, Progress.Read(Store((key, stored)), key, vehicleCount));

    [Fact]
    public void The_rules_work_on_the_clamped_values()
    {
        // Each value is out of range in its own way: mode 42 reads as city, level 50 as 9, lock -3
        // as 0 and coins -900 as 0. Next therefore sees the last level, and completing level 0
        // matches the lock and stores 1.
        var prefs = Store((PrefsKeys.Mode, 42), (PrefsKeys.CurrentLevel, 50), (PrefsKeys.LevelLock, -3), (PrefsKeys.Coins, -900));

        Assert.Equal(NextScene.LevelSelection, Progress.Next(prefs));
        Progress.UnlockOnCompletion(prefs, 0, 0);
        Assert.Equal(1, prefs.GetInt(PrefsKeys.LevelLock));
        // This must come before the reward, since 1800 coins would cover a price of 1. The reward
        // is then added to the clamped 0, giving 1800 and not 900.
        Assert.False(Progress.TryPurchase(prefs, VehicleKind.StuntCar, 1, 1));
        Progress.PayCompletionReward(prefs);
        Assert.Equal(1800, prefs.GetInt(PrefsKeys.Coins));
    }

    [Fact]
    public void A_tampered_lock_never_opens_more_than_ten_levels()
    {
        // The lock of 99 reads as 9, so level 9 is the last one open. Levels 10 and -1 must be
        // refused too, as they would point outside the mode's block of ten.
        var prefs = Store((PrefsKeys.LevelLock2, 99));

        Assert.True(Progress.IsSelectable(prefs, Progress.Jungle, 9));
        Assert.False(Progress.IsSelectable(prefs, Progress.Jungle, 10));
        Assert.False(Progress.IsSelectable(prefs, Progress.Jungle, -1));
    }
}

/*
 * Checks the garage screen by wiring a Hero_vehicleSelection by hand to twelve car models, two
 * labels, a slider and a few panels, then reading what it shows, stores and reports. xUnit builds
 * the class anew for each test, so the world, preferences and garage start fresh every time. Tests
 * that need saved coins or owned cars write them first and then call Open, which puts the garage
 * into the world and runs one frame. After that they call the button methods directly and compare
 * active objects, label texts, preferences and the recorded design events.
 */
using RescueHero.Engine;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend;
using RescueHero.Game.Garage;
using RescueHero.Game.Tests.Frontend;

namespace RescueHero.Game.Tests.Garage;

public class StuntGarageTests
{
    /// <summary>
    /// The index is the car number, so the length must match the twelve models. Car 0 costs nothing
    /// and starts unlocked.
    /// </summary>
    private static readonly int[] Prices = [0, 1800, 2500, 3600, 4000, 5400, 6300, 7200, 9000, 10800, 12600, 15000];

    private readonly FrontendWorld _w = new();
    private readonly SceneObject[] _models = FrontendWorld.Objs("Car", 12);
    private readonly Label _cash = new();
    private readonly Label _required = new();
    /// <summary>
    /// The maximum decides how the loading routine ends, so one test below raises it.
    /// </summary>
    private readonly Slider _load = new() { MaxValue = 10f };
    private readonly Hero_vehicleSelection _garage;

    public StuntGarageTests()
    {
        _garage = new Hero_vehicleSelection
        {
            Cars_Model = _models,
            prices = Prices,
            load = _load,
            CarsBuy = FrontendWorld.Obj("Buy"),
            Selectbtn = FrontendWorld.Obj("Select"),
            LowCashText = FrontendWorld.Obj("LowCash", active: false),
            LockImage = FrontendWorld.Obj("Lock"),
            cash = _cash,
            CashRequired = _required,
        };
    }

    /// <summary>
    /// The single frame lets the garage do its start-up work. Changes to preferences or prices
    /// belong before this call if the opening screen is to reflect them.
    /// </summary>
    private void Open()
    {
        _w.Root("Garage", [_garage, .. _models, new SceneObject("Load").With(_load)]);
        _w.Tick();
    }

    private bool Locked => _garage.LockImage!.ActiveSelf;
    /// <summary>
    /// Gives the first active model, or -1 when none is on. It can't reveal a second active model,
    /// which is why the paging test also asserts a single one.
    /// </summary>
    private int Shown => Array.FindIndex(_models, m => m.ActiveSelf);

    [Fact]
    public void Fresh_install_shows_the_free_car_selectable_and_reports_the_garage()
    {
        // Time is stopped first, so the scale of 1 asserted below must come from opening the
        // garage.
        _w.World.Time.Scale = 0f;
        Open();

        Assert.Equal(0, Shown);
        Assert.True(_garage.Selectbtn!.ActiveSelf);
        Assert.False(_garage.CarsBuy!.ActiveSelf);
        Assert.False(Locked);
        Assert.Equal("0", _required.Text);
        Assert.Equal("$ 0", _cash.Text);
        Assert.Equal(1f, _w.World.Time.Scale);
        Assert.Equal(["Vehicle_Opened"], _w.DesignEvents);
    }

    [Fact]
    public void Paging_wraps_at_both_ends_showing_one_car_at_a_time()
    {
        Open();
        _garage.PreviousModleBtn();
        Assert.Equal(11, _garage.c_no);
        Assert.Equal(11, Shown);
        Assert.Single(_models, m => m.ActiveSelf);
        Assert.True(Locked);
        Assert.Equal("15000", _required.Text);

        _garage.NextModleBtn();
        Assert.Equal(0, Shown);
        _garage.NextModleBtn();
        Assert.Equal(1, Shown);
        Assert.Single(_models, m => m.ActiveSelf);
        Assert.Equal(["Vehicle_Opened", "Previous_Model", "Next_Model", "Next_Model"], _w.DesignEvents);
    }

    [Fact]
    public void Buying_with_enough_coins_pays_marks_the_car_owned_and_offers_select()
    {
        _w.Prefs.SetInt(PrefsKeys.Coins, 5000);
        Open();
        // Four presses lead from car 0 to car 4, priced 4000, so 5000 coins leave 1000.
        for (int i = 0; i < 4; i++) _garage.NextModleBtn();

        _garage.buy_Cars();

        Assert.Equal(1000, _w.Prefs.GetInt(PrefsKeys.Coins));
        Assert.Equal("$ 1000", _cash.Text);
        Assert.Equal(1, _w.Prefs.GetInt(PrefsKeys.StuntCar4));
        Assert.False(Locked);
        Assert.True(_garage.Selectbtn!.ActiveSelf);
        Assert.False(_garage.CarsBuy!.ActiveSelf);
        Assert.Equal("0", _required.Text);
        Assert.Equal("Vehicle_Bought", _w.DesignEvents.Last());
    }

    [Fact]
    public void One_coin_short_shows_the_message_for_three_seconds_and_changes_nothing()
    {
        // One coin below the 1800 that car 1 costs.
        _w.Prefs.SetInt(PrefsKeys.Coins, 1799);
        Open();
        _garage.NextModleBtn();

        _garage.buy_Cars();

        Assert.True(_garage.LowCashText!.ActiveSelf);
        Assert.Equal(1799, _w.Prefs.GetInt(PrefsKeys.Coins));
        Assert.False(_w.Prefs.HasKey(PrefsKeys.StuntCar1));
        Assert.True(Locked);
        Assert.DoesNotContain("Vehicle_Bought", _w.DesignEvents);
        // The two runs bracket the three seconds: the message is still up at 2.9 and gone by 3.1.
        _w.Run(2.9);
        Assert.True(_garage.LowCashText.ActiveSelf);
        _w.Run(0.2);
        Assert.False(_garage.LowCashText.ActiveSelf);
    }

    [Fact]
    public void A_locked_car_priced_zero_is_bought_with_the_balance_unchanged()
    {
        // Prices is static and shared by all tests here, so the change goes into a copy.
        _garage.prices = (int[])Prices.Clone();
        _garage.prices[2] = 0;
        _w.Prefs.SetInt(PrefsKeys.Coins, 70);
        Open();
        _garage.NextModleBtn();
        _garage.NextModleBtn();
        // A price of zero doesn't make a car owned: it stays locked until the purchase writes its
        // key.
        Assert.True(Locked);

        _garage.buy_Cars();

        Assert.Equal(70, _w.Prefs.GetInt(PrefsKeys.Coins));
        Assert.Equal(1, _w.Prefs.GetInt(PrefsKeys.StuntCar2));
        Assert.False(Locked);
    }

    [Fact]
    public void Selecting_stores_the_car_and_enters_the_game_five_seconds_later()
    {
        // Marks car 3 as owned beforehand, so it can be selected without a purchase.
        _w.Prefs.SetInt(PrefsKeys.StuntCar3, 1);
        Open();
        for (int i = 0; i < 3; i++) _garage.NextModleBtn();

        _garage.Cars_Selected();

        Assert.Equal(3, _w.Prefs.GetInt(PrefsKeys.CurrentStuntCar));
        Assert.Equal("Car_Selected", _w.DesignEvents.Last());
        _w.SceneChangesAfter(5, FrontendScenes.GamePlay);
    }

    [Fact]
    public void The_garage_opens_on_the_stored_car_and_a_stored_car_beyond_the_list_shows_the_last()
    {
        // Car 40 lies past the last index, 11, and must come out as 11. The negative balance must
        // read as zero on the label.
        _w.Prefs.SetInt(PrefsKeys.CurrentStuntCar, 40);
        _w.Prefs.SetInt(PrefsKeys.Coins, -9);
        Open();
        Assert.Equal(11, Shown);
        Assert.Equal("$ 0", _cash.Text);
        Assert.Empty(_w.World.Log.Errors);
    }

    [Fact]
    public void Back_opens_the_level_screen_and_is_reported()
    {
        Open();
        _garage.BackBt();
        _w.Tick();
        Assert.Equal(FrontendScenes.LevelSelection, _w.Scene);
        Assert.Equal("BackBtn", _w.DesignEvents.Last());
    }

    [Fact]
    public void The_loading_bar_steps_every_half_second_and_the_routine_stops_itself_past_ten()
    {
        // A maximum of 20 leaves room for the value 11, which is what ends the routine.
        _load.MaxValue = 20f;
        Open();
        _garage.StartRoutine(nameof(Hero_vehicleSelection.LoadingFill));

        _w.Run(0.45);
        Assert.Equal(0f, _load.Value);
        // At 0.55 s one half-second step has passed. Eleven steps take 5.5 s, so after the long
        // run the bar has stopped at 11.
        _w.Run(0.1);
        Assert.Equal(1f, _load.Value);
        _w.Run(10);
        Assert.Equal(11f, _load.Value);
        Assert.False(_garage.HasRunningRoutines);
    }

    [Fact]
    public void With_a_bar_of_ten_the_loading_routine_keeps_the_bar_full()
    {
        Open();
        _garage.StartRoutine(nameof(Hero_vehicleSelection.LoadingFill));
        // Ten steps of half a second fill the bar at 5.0 s. The value can't pass the slider's
        // maximum of 10, so the routine never sees a value above ten and keeps running.
        _w.Run(5.1);
        Assert.Equal(10f, _load.Value);
        _w.Run(5);
        Assert.Equal(10f, _load.Value);
        Assert.True(_garage.HasRunningRoutines);
    }
}

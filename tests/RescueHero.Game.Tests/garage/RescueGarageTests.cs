/*
 * Checks the rescue garage: browsing vehicles, the robot skin that goes with them, buying,
 * selecting and closing. The constructor builds one garage with five vehicles but keeps it out of
 * the world, so each test can store its preferences before Open starts it. After that the tests
 * call the button handlers directly and read the widgets, materials and preferences.
 */
using RescueHero.Engine;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend;
using RescueHero.Game.Garage;
using RescueHero.Game.Tests.Frontend;

namespace RescueHero.Game.Tests.Garage;

public class RescueGarageTests
{
    private readonly FrontendWorld _w = new();
    private readonly SceneObject[] _models = FrontendWorld.Objs("Ambulance", 5);
    private readonly Material _body = new("RobotBody");
    private readonly Material _head = new("RobotHead");
    private static readonly Texture[] Bodies = Enumerable.Range(0, 5).Select(i => new Texture(2, 2, "body" + i)).ToArray();
    private static readonly Texture[] Heads = Enumerable.Range(0, 5).Select(i => new Texture(2, 2, "head" + i)).ToArray();
    private readonly Cars_Selection _garage;
    private readonly SceneObject _root = new("Garage");

    public RescueGarageTests()
    {
        _garage = new Cars_Selection
        {
            Cars_Model = _models,
            prices = [0, 3600, 7200, 12600, 20000],
            load = new Slider { MaxValue = 10f },
            CarsBuy = FrontendWorld.Obj("Buy"),
            Selectbtn = FrontendWorld.Obj("Select"),
            LowCashText = FrontendWorld.Obj("LowCash", active: false),
            LockImage = FrontendWorld.Obj("Lock"),
            cash = new Label(),
            CashRequired = new Label(),
            bodyMat = _body,
            headMat = _head,
            bodyTextures = Bodies,
            headTextures = Heads,
        };
        _root.Add(_garage);
        // The models hang under the same root as the garage component, so switching the root off
        // closes the whole garage.
        foreach (var m in _models) _root.AddChild(m);
    }

    private void Open()
    {
        // The garage reads the stored vehicle and ownership when it starts, so preferences written
        // after this point come too late for the opening view.
        _w.World.Add(_root);
        _w.Tick();
    }

    private void AssertSkin(int vehicle)
    {
        Assert.Same(Bodies[vehicle], _body.MainTexture);
        Assert.Same(Bodies[vehicle], _body.GetTexture(Material.DetailAlbedoMap));
        Assert.Same(Heads[vehicle], _head.MainTexture);
        Assert.Same(Heads[vehicle], _head.GetTexture(Material.DetailAlbedoMap));
        // The detail texture counts only while its keyword is switched on, so both are checked.
        Assert.True(_body.IsKeywordEnabled(Material.DetailAlbedoMap));
        Assert.True(_head.IsKeywordEnabled(Material.DetailAlbedoMap));
    }

    [Fact]
    public void The_robot_wears_the_skin_of_the_vehicle_on_show_also_when_it_is_locked()
    {
        _w.Prefs.SetInt(PrefsKeys.CurrentVehicle, 2);
        _w.Prefs.SetInt(PrefsKeys.Car2, 1);
        Open();
        AssertSkin(2);
        Assert.False(_garage.LockImage!.ActiveSelf);

        // Moves from the owned vehicle 2 to the locked 3; the two steps back below then end on 1.
        // The skin follows the vehicle on show and not the one owned.
        _garage.NextModleBtn();
        AssertSkin(3);
        Assert.True(_garage.LockImage.ActiveSelf);

        _garage.PreviousModleBtn();
        _garage.PreviousModleBtn();
        AssertSkin(1);
    }

    [Fact]
    public void Vehicles_past_the_last_ownership_key_count_as_owned()
    {
        // Nothing is stored as owned, yet the fifth vehicle is open and shows a price of 0 instead
        // of the 20000 in its price entry.
        _w.Prefs.SetInt(PrefsKeys.CurrentVehicle, 4);
        Open();
        Assert.False(_garage.LockImage!.ActiveSelf);
        Assert.True(_garage.Selectbtn!.ActiveSelf);
        Assert.Equal("0", _garage.CashRequired!.Text);
    }

    [Fact]
    public void Buying_a_rescue_vehicle_stores_its_key_and_sends_no_event()
    {
        _w.Prefs.SetInt(PrefsKeys.Coins, 8000);
        Open();
        _garage.NextModleBtn();
        _garage.NextModleBtn();

        // Two steps forward from vehicle 0 lead to vehicle 2, which costs 7200, so 8000 coins
        // leave 800.
        _garage.buy_Cars();

        Assert.Equal(800, _w.Prefs.GetInt(PrefsKeys.Coins));
        Assert.Equal("$ 800", _garage.cash!.Text);
        Assert.Equal(1, _w.Prefs.GetInt(PrefsKeys.Car2));
        Assert.False(_garage.LockImage!.ActiveSelf);
        Assert.Empty(_w.World.Analytics.Events);
    }

    [Fact]
    public void Selecting_enters_the_game_five_seconds_later_unless_the_garage_closes_first()
    {
        Open();
        _garage.Cars_Selected();
        Assert.Equal(0, _w.Prefs.GetInt(PrefsKeys.CurrentVehicle));
        _w.SceneChangesAfter(5, FrontendScenes.GamePlay);
    }

    [Fact]
    public void Closing_the_garage_cancels_the_pending_start_and_the_loading_bar()
    {
        Open();
        _garage.Cars_Selected();
        _garage.StartRoutine(nameof(Cars_Selection.LoadingFill));
        // Stops short of the five-second start, with the bar at 3 of 10. The five seconds after
        // closing pass the moment when the game would have opened, so an unchanged scene and bar
        // prove that both were cancelled.
        _w.Run(1.8);
        _root.SetActive(false);
        _w.Run(5);
        Assert.Equal(-1, _w.Scene);
        Assert.False(_garage.IsCallScheduled());
        Assert.Equal(3f, _garage.load!.Value);
    }

    [Fact]
    public void A_stored_vehicle_beyond_the_list_opens_on_the_last_one()
    {
        // With five vehicles the highest index is 4, so 12 is brought down to 4 without an error
        // being logged.
        _w.Prefs.SetInt(PrefsKeys.CurrentVehicle, 12);
        Open();
        Assert.Equal(4, _garage.c_no);
        Assert.True(_models[4].ActiveSelf);
        AssertSkin(4);
        Assert.Empty(_w.World.Log.Errors);
    }
}

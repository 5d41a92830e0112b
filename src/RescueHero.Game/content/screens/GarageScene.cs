/*
 * Builds a ring of wall panels and, inside it, two pairs of a turntable stage and a screen: one
 * for rescue vehicles, one for stunt cars. Each garage method makes its models first, since the
 * selection component takes them as an array, then passes that component to Screen, which wires
 * the buttons to it and fills its fields with the controls. Both stages stand on the same spot, so
 * one pair at most may be on; Build adds both switched off and leaves the choice to
 * CheckForSelection.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Ads;
using RescueHero.Game.Content.Audio;
using RescueHero.Game.Content.Models;
using RescueHero.Game.Content.Ui;
using RescueHero.Game.Frontend;
using RescueHero.Game.Garage;
using static RescueHero.Game.Content.Ui.UiKit;

namespace RescueHero.Game.Content.Screens;

/// <summary>
/// Build index 3: both garages on a showroom turntable, of which the mode shows one. The rescue garage
/// pages through the ambulances with the robot beside them in the matching skin; the stunt garage through
/// the twelve stunt cars. The camera circles the vehicle on show.
/// </summary>
public static class GarageScene
{
    public const float CameraSpeed = 1.2f;
    /// <summary>
    /// Vehicles and robot stand at this height, and the disc takes its thickness from it, so they
    /// move together when it changes.
    /// </summary>
    private const float TurntableTop = 0.16f;

    public static void Build(World world)
    {
        world.Add(FrontendMusic.Create());
        world.Add(UiClickSound.Create());
        var showroom = new SceneObject("Showroom");
        showroom.AddChild(StageContent.Sun(world, pitch: 55f, yaw: -25f));
        showroom.AddChild(StageContent.Ground("Floor", 120f, ProceduralTextures.Checker(64, 2, Color.FromBytes(84, 110, 148), Color.FromBytes(70, 94, 130)), 30f));
        Walls(showroom);
        world.Add(showroom);
        // Here begins keeps its default, while the level selection's loading picture sets it to
        // true: the two mark one visit, for which at most one ad shows.
        world.Add(new SceneObject("GarageVisit").With(new GarageVisit()));

        var (rescueStage, rescueUi) = RescueGarage();
        var (stuntStage, stuntUi) = StuntGarage();
        world.Add(new SceneObject("GarageSwitch").With(new CheckForSelection
        {
            ambulanceThings = [rescueStage, rescueUi],
            carsThings = [stuntStage, stuntUi],
        }));
        // The screens come back already off, but the stages do not. Switching them off before they
        // join the world keeps either garage from entering it active; CheckForSelection sits on an
        // object of its own, which stays on.
        foreach (var part in new[] { rescueStage, rescueUi, stuntStage, stuntUi })
        {
            part.SetActive(false);
            world.Add(part);
        }
    }

    /// <summary>
    /// Models, prices and both texture sets come from the same list in the same order, so one index
    /// means one vehicle in all of them. Sorting or filtering just one would show a wrong price or
    /// skin.
    /// </summary>
    private static (SceneObject Stage, SceneObject Ui) RescueGarage()
    {
        var list = VehicleCatalog.Rescue;
        // The focus lies 0.9 to the side, between the vehicle at x 0 and the robot at x 2.9, to
        // take in both. The stunt stage has no robot and aims at the middle.
        var stage = Stage("RescueStage", UiPalette.Red, new Vector3(0.9f, 1.2f, 0f));
        // ToArray runs the lazy Select once, here; enumerating it again would build and attach a
        // second set of models.
        var models = list.Select((v, i) => Showpiece(stage, RescueVehicleModel.Build(v, "Vehicle" + i), v.Name)).ToArray();

        // The robot and the selection component get the same two material objects, which is how
        // paging to another vehicle can reskin the robot.
        var body = new Material("GarageRobotBody");
        var head = new Material("GarageRobotHead");
        var robot = stage.AddChild(RobotModel.Build(body, head));
        robot.Transform.LocalPosition = new Vector3(2.9f, TurntableTop, 0.9f);
        robot.Transform.LocalRotation = Rotations.FromEuler(0f, -20f, 0f);

        var garage = new Cars_Selection
        {
            Cars_Model = models, prices = VehicleCatalog.Prices(list),
            bodyMat = body, headMat = head, bodyTextures = RobotSkins.Bodies(list), headTextures = RobotSkins.Heads(list),
        };
        return (stage, Screen("Rescue Garage", garage, "Starting your rescue…"));
    }

    private static (SceneObject Stage, SceneObject Ui) StuntGarage()
    {
        var list = VehicleCatalog.Stunt;
        var stage = Stage("StuntStage", UiPalette.Orange, new Vector3(0f, 0.7f, 0f));
        var models = list.Select((v, i) => Showpiece(stage, StuntCarModel.Build(v, "Car" + i), v.Name)).ToArray();
        var garage = new Hero_vehicleSelection { Cars_Model = models, prices = VehicleCatalog.Prices(list) };
        return (stage, Screen("Stunt Garage", garage, "Starting the stunt…"));
    }

    /// <summary>The turntable in the garage's colour and the camera circling <paramref name="target"/>.</summary>
    private static SceneObject Stage(string name, Color accent, Vector3 target)
    {
        var stage = new SceneObject(name);
        Parts.Add(stage, "Turntable", Mesh.Cylinder, Parts.Paint(name + "Turntable", Color.FromBytes(236, 239, 244)), new Vector3(0f, TurntableTop / 2f + 0.01f, 0f), new Vector3(8f, TurntableTop, 8f));
        // Wider than the disc by 0.4 and half as thick, so it shows as a glowing band around the
        // foot.
        Parts.Add(stage, "Rim", Mesh.Cylinder, Parts.Glow(name + "Rim", accent), new Vector3(0f, 0.05f, 0f), new Vector3(8.4f, 0.08f, 8.4f));
        var focus = stage.AddChild(new SceneObject("CameraTarget"));
        focus.Transform.LocalPosition = target;
        // The camera starts about 12 from the focus, measured along the floor (3.5 aside, 11.5
        // back), well inside the walls at 22.
        var camera = stage.AddChild(StageContent.Camera(target + new Vector3(3.5f, 3f, 11.5f), target));
        camera.Add(new SelectionCam { target = focus.Transform, speed = CameraSpeed });
        return stage;
    }

    /// <summary>A vehicle on the turntable, hidden until paged to, with its name shown under it.</summary>
    private static SceneObject Showpiece(SceneObject stage, SceneObject model, string title)
    {
        model.Transform.LocalPosition = new Vector3(0f, TurntableTop, 0f);
        model.Transform.LocalRotation = Rotations.FromEuler(0f, 30f, 0f);
        // The name is a child of the model, so it appears and disappears with it and needs no
        // handling when paging.
        var nameCanvas = model.AddChild(Canvas("NameCanvas"));
        Text(nameCanvas, "Name", Box(460f, 715f, 1000f, 90f), title, 64f, bold: true, outline: true);
        model.SetActive(false);
        return stage.AddChild(model);
    }

    /// <summary>The garage's screen, its controls handed to <paramref name="garage"/> to drive.</summary>
    private static SceneObject Screen(string title, VehicleGarage garage, string startingText)
    {
        var canvas = Canvas(title.Replace(" ", "") + "Canvas");
        canvas.Add(garage);
        canvas.Add(new Banner());
        Call(RoundButton(canvas, "Back", Box(40f, 30f, 110f, 110f), "back", UiPalette.Navy, InputBindings.Back), garage, nameof(VehicleGarage.BackBt));
        Text(canvas, "Title", Box(360f, 130f, 1200f, 100f), title, 76f, bold: true, outline: true);
        var cash = CoinBadge(canvas, Box(1540f, 30f, 340f, 96f), "$ 0");
        Call(RoundButton(canvas, "Previous", Box(60f, 470f, 130f, 150f), "arrow.left", UiPalette.Navy, InputBindings.ScrollLeft), garage, nameof(VehicleGarage.PreviousModleBtn));
        Call(RoundButton(canvas, "Next", Box(1730f, 470f, 130f, 150f), "arrow.right", UiPalette.Navy, InputBindings.ScrollRight), garage, nameof(VehicleGarage.NextModleBtn));

        // A corner radius of half the 200 side makes this a circle.
        var lockImage = Fill(canvas, "Lock", Box(860f, 390f, 200f, 200f), UiPalette.Navy.WithAlpha(0.7f), 100f).SceneObject;
        Icon(lockImage, "LockIcon", Box(45f, 40f, 110f, 110f), "lock", UiPalette.Gold);

        var pricePill = Card(canvas, "Price", Box(760f, 815f, 400f, 90f));
        Text(pricePill, "Caption", Box(30f, 0f, 140f, 90f), "Price", 36f, UiPalette.TextSoft, TextAlignment.MiddleLeft);
        Icon(pricePill, "Coin", Box(175f, 17f, 56f, 56f), "coin");
        var price = Text(pricePill, "Amount", Box(240f, 0f, 130f, 90f), "0", 44f, UiPalette.Gold, TextAlignment.MiddleLeft, bold: true);

        // Buy and Select share a place and one of them shows: either is the screen's main action, where the focus starts.
        var buy = Button(canvas, "Buy", Box(760f, 930f, 400f, 110f), "Buy", UiPalette.Orange, "coin", InputBindings.Confirm);
        Call(buy, garage, nameof(VehicleGarage.buy_Cars));
        var select = Button(canvas, "Select", Box(760f, 930f, 400f, 110f), "Select", UiPalette.Green, "play", InputBindings.Confirm);
        var lowCash = Card(canvas, "LowCash", Box(460f, 255f, 1000f, 80f), UiPalette.Red, active: false);
        Text(lowCash, "Text", UiRect.Stretch(), "Not enough coins: finish rescues to earn more", 40f, bold: true);

        var (loading, native, load) = LoadingPanel(canvas, startingText);
        Call(select, garage, nameof(VehicleGarage.Cars_Selected));
        select.OnClick.Add(Show(loading, true));
        select.OnClick.Add(Show(native, true));
        // StartRoutine gets the routine's name as its argument. It is added last, after the
        // actions that show the panel holding the bar.
        select.OnClick.Add(new MethodCall(garage, nameof(Behaviour.StartRoutine), nameof(VehicleGarage.LoadingFill)));
        (garage.cash, garage.CashRequired, garage.CarsBuy, garage.Selectbtn, garage.LowCashText, garage.LockImage, garage.load) =
            (cash, price, buy.SceneObject, select.SceneObject, lowCash, lockImage, load);
        // The garage component sits on this canvas, so its fields are filled before it is first
        // switched on.
        canvas.SetActive(false);
        return canvas;
    }

    /// <summary>The loading panel shown after selecting, and the native advertisement card that goes with it.</summary>
    private static (SceneObject Panel, SceneObject Native, Slider Load) LoadingPanel(SceneObject canvas, string text)
    {
        var loading = Group(canvas, "Loading", UiRect.Stretch(), active: false);
        // Covers the screen and takes the pointer, so the garage's buttons cannot be clicked
        // during loading.
        Fill(loading, "Backdrop", UiRect.Stretch(), UiPalette.Navy, blocksPointer: true);
        var card = Card(loading, "Card", Box(460f, 250f, 1000f, 440f));
        Icon(card, "Siren", Box(430f, 40f, 140f, 140f), "siren", UiPalette.Red);
        Text(card, "Title", Box(40f, 200f, 920f, 80f), text, 60f, bold: true);
        // The bar shows progress only: a slider the player cannot move, drawn as a plain bar.
        var load = new Slider { MinValue = 0f, MaxValue = 10f, Interactable = false };
        // The range is 0 to 10, not 0 to 1: a value of 5 is a half-full bar.
        card.AddChild(new SceneObject("Bar").With(Box(100f, 320f, 800f, 60f)).With(load));
        loading.Add(new Interstatial_Ads());

        // A sibling added after the loading panel, so it draws over the backdrop but needs its own
        // Show action on Select.
        var native = Card(canvas, "NativeAd", Box(560f, 760f, 800f, 200f), UiPalette.Purple, active: false);
        Icon(native, "Icon", Box(40f, 50f, 100f, 100f), "fly");
        Text(native, "Sponsored", Box(170f, 25f, 600f, 50f), "Sponsored", 28f, UiPalette.Gold, TextAlignment.MiddleLeft);
        Text(native, "Title", Box(170f, 75f, 600f, 100f), "Sky Medic: fly your ambulance over the city", 36f, alignment: TextAlignment.MiddleLeft, bold: true);
        // Hiding the panel does not hide a sibling, so this component on the panel holds the card.
        loading.Add(new Ondisableloadingnative { native = native });
        return (loading, native, load);
    }

    private static void Call(Button button, Behaviour target, string method) => button.OnClick.Add(new MethodCall(target, method));

    private static void Walls(SceneObject showroom)
    {
        var a = Parts.Paint("WallA", Color.FromBytes(38, 70, 120));
        var b = Parts.Paint("WallB", Color.FromBytes(48, 86, 146));
        var stripe = Parts.Glow("WallLight", Color.FromBytes(120, 200, 255));
        for (int i = 0; i < 16; i++)
        {
            float angle = i * 22.5f;
            var dir = Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(0f, angle, 0f));
            // Sixteen steps of 22.5 degrees close the circle. At distance 22 each panel must span
            // 2 × 22 × tan(11.25°), about 8.75, so a width of 9 overlaps slightly and leaves no
            // gaps; with fewer panels they must be wider. The even count keeps the two shades
            // alternating where the ring closes.
            var panel = Parts.Box(showroom, "Wall" + i, i % 2 == 0 ? a : b, dir * 22f + new Vector3(0f, 5f, 0f), new Vector3(9f, 10f, 0.5f), new Vector3(0f, angle, 0f));
            panel.GetComponent<MeshRenderer>()!.Static = true;
            // The panel's inner face is at 22 - 0.25 = 21.75; a strip 0.1 thick centred at 21.7
            // lies against it, facing the room.
            Parts.Box(showroom, "WallLight" + i, stripe, dir * 21.7f + new Vector3(0f, 7.5f, 0f), new Vector3(8f, 0.25f, 0.1f), new Vector3(0f, angle, 0f));
        }
    }
}

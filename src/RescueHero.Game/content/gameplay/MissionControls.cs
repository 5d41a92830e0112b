using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Content.Ui;
using RescueHero.Game.Hero;
using RescueHero.Game.Mission;
using RescueHero.Game.Mission.Guidance;
using RescueHero.Game.Mission.Steps;
using RescueHero.Game.Util;
using static RescueHero.Game.Content.Ui.UiKit;

namespace RescueHero.Game.Content.Gameplay;

/// <summary>
/// The rescue's on-screen controls: the fourteen action buttons (one at a time stands bottom right and
/// answers to the action key, E or Space), the hold bar, the vehicle's control set (drive pads, siren,
/// shuffle, fly toggles, flight stick and forward pad) and the robot's (joystick first, fly toggle, the
/// climb pad fourth, whose press the carry's drop cuts). Every control is bound by name.
/// </summary>
public static class MissionControls
{
    public const string ActionArea = "ActionButtons";

    /// <summary>The action buttons by field, with caption, icon and the operations their press (and release) call.</summary>
    public static readonly (MissionControl Field, string Caption, string Icon, string Press, string? Release)[] Actions =
    [
        (MissionControl.Pullbutton, "Pull", "hand", nameof(GameManager.PullButtonFun), null),
        (MissionControl.OpenVanDoor, "Open doors", "door", nameof(GameManager.GrabButtonFun), null),
        (MissionControl.PickInstrument, "Take tool", "wrench", nameof(GameManager.PickButtonFun), null),
        (MissionControl.CuttingButton, "Cut", "cutter", nameof(GameManager.Cutting), null),
        (MissionControl.pickpatient, "Lift", "hand", nameof(GameManager.PickPatientFun), null),
        (MissionControl.StraitcherButton, "Stretcher", "stretcher", nameof(GameManager.Straitcher), null),
        (MissionControl.DoorButton, "Board", "car", nameof(GameManager.DoorButtonFun), null),
        (MissionControl.DoorOpenButton, "Load", "door", nameof(GameManager.DoorOpenFun), null),
        (MissionControl.StandtoSitButton, "Examine", "heart", nameof(GameManager.StandtositFun), null),
        (MissionControl.StandUpButton, "Pick up", "hand", nameof(GameManager.StandUpFun), null),
        (MissionControl.PumpHeartButton, "Hold: pump", "heart", nameof(GameManager.PumpHeartFun), nameof(GameManager.PumheartFalse)),
        (MissionControl.SprayingButton, "Hold: spray", "extinguisher", nameof(GameManager.SprayingFun), nameof(GameManager.SprayingFalse)),
        (MissionControl.VlcButton, "Place", "check", nameof(GameManager.VlcPlayerFun), null),
    ];

    /// <summary>Whether <paramref name="field"/>'s action runs only while its key is held (it has a release).</summary>
    public static bool IsHold(MissionControl field) => Actions.Any(a => a.Field == field && a.Release is not null);

    private static UiRect ActionRect => Box(1480f, 600f, 380f, 150f);

    /// <summary>The fly toggles stand below the minimap, which the window draws over the top right corner.</summary>
    private static UiRect FlyToggleRect => Box(1710f, 360f, 150f, 150f);

    /// <summary>Builds the action buttons and the hold bar on <paramref name="hud"/> and hands them to the controller.</summary>
    public static void BuildActions(SceneObject hud, GameManager manager)
    {
        var area = Group(hud, ActionArea, UiRect.Stretch());
        foreach (var (field, caption, icon, press, release) in Actions)
        {
            bool hold = release is not null;
            var button = Button(area, field.ToString(), ActionRect, caption, hold ? UiPalette.Orange : UiPalette.Green, icon, InputBindings.Action, 40f);
            button.OnPress.Add(new MethodCall(manager, press));
            if (release is not null) button.OnRelease.Add(new MethodCall(manager, release));
            button.SceneObject.SetActive(false);
            typeof(GameManager).GetField(field.ToString())!.SetValue(manager, button.SceneObject);
        }
        var spray = Button(area, nameof(GameManager.ActiveSprayButton), ActionRect, "Extinguisher", UiPalette.Green, "extinguisher", InputBindings.Action, 40f);
        spray.OnPress.Add(new MethodCall(manager, nameof(GameManager.ActiveSprayingFun)));
        spray.SceneObject.SetActive(false);
        manager.ActiveSprayButton = spray.SceneObject;

        // The hold bar above the button: its track shows with the hold buttons, the fill is the progress.
        var bar = ProgressBar(area, "ParkingImage", Box(1480f, 540f, 380f, 40f), UiPalette.Green);
        var track = bar.SceneObject.Parent!;
        track.SetActive(false);
        foreach (var hold in new[] { manager.PumpHeartButton!, manager.SprayingButton! })
        {
            hold.Add(new OnOffObjects { objects = [track] });
            // The pump does not show the bar itself; its press does, so a bar hidden by an earlier spray comes back.
            hold.GetComponent<Button>()!.OnPress.Add(Show(bar.SceneObject, true));
        }
        manager.ParkingImage = bar;
    }

    /// <summary>The vehicle's controls: the drive pads (the ground form's), the flight stick and forward pad, the fly toggles, siren and shuffle.</summary>
    public static (List<SceneObject> Ground, List<SceneObject> Fly) BuildVehicleSet(SceneObject vehicleCanvas, GameManager manager, Hero_FlyingVehicleController fly)
    {
        var drive = Group(vehicleCanvas, "DriveControls", UiRect.Stretch());
        Pad(drive, CarController.LeftButton, Box(60f, 800f, 180f, 180f), "arrow.left", DriveSlots.SteerLeft);
        Pad(drive, CarController.RightButton, Box(270f, 800f, 180f, 180f), "arrow.right", DriveSlots.SteerRight);
        Pad(drive, CarController.BrakeButton, Box(1460f, 820f, 180f, 160f), "cross", DriveSlots.Reverse);
        Pad(drive, CarController.GasButton, Box(1680f, 760f, 180f, 220f), "play", DriveSlots.Forward);

        var flight = Group(vehicleCanvas, "FlyControls", UiRect.Stretch(), active: false);
        flight.AddChild(new SceneObject("FlyStick").With(Box(60f, 680f, 320f, 320f))
            .With(new Image { Color = UiPalette.CardLight.WithAlpha(0.35f), CornerRadius = 160f })
            .With(new TouchJoystick { AxisX = InputBindings.MouseX, AxisY = InputBindings.MouseY }));
        var forward = Button(flight, "Forward", Box(1640f, 760f, 220f, 220f), "", UiPalette.Green, "fly", InputBindings.Action);
        forward.OnPress.Add(new MethodCall(fly, nameof(Hero_FlyingVehicleController.move_forward)) { BoolArgument = true });
        forward.OnRelease.Add(new MethodCall(fly, nameof(Hero_FlyingVehicleController.move_forward)) { BoolArgument = false });
        flight.Add(new FlyInputDisable { flyController = fly });

        var up = RoundButton(vehicleCanvas, "ambFly", FlyToggleRect, "fly", UiPalette.Blue, InputBindings.Fly);
        up.OnPress.Add(new MethodCall(fly, nameof(Hero_FlyingVehicleController.FlyControlsHandler)));
        var land = RoundButton(vehicleCanvas, "GroundButton", FlyToggleRect, "car", UiPalette.Orange, InputBindings.Fly);
        land.OnPress.Add(new MethodCall(fly, nameof(Hero_FlyingVehicleController.GroundControlsHandler)));
        land.SceneObject.SetActive(false);

        var siren = RoundButton(vehicleCanvas, "Siren", Box(1710f, 530f, 150f, 150f), "siren", UiPalette.Red, InputBindings.Siren);
        siren.OnPress.Add(new MethodCall(manager, nameof(GameManager.AmbulanceSound)));
        var shuffle = RoundButton(vehicleCanvas, "Shuffle", Box(40f, 200f, 130f, 130f), "shuffle", UiPalette.Navy, InputBindings.Music);
        shuffle.OnPress.Add(new MethodCall(manager, nameof(GameManager.ShuffleSound)));

        (manager.ambFly, manager.ambulanceBt) = (up.SceneObject, siren.SceneObject.GetChild(0).GetComponent<Image>());
        (fly.FlyButton, fly.GroundButton) = (up.SceneObject, land.SceneObject);
        return ([drive], [flight]);
    }

    /// <summary>The robot's controls after its joystick (child 0): the fly toggle, a descend pad, and the climb pad (child 3).</summary>
    public static void BuildRobotSet(SceneObject playerCanvas, GameManager manager, ThirdPersonController walker)
    {
        var fly = RoundButton(playerCanvas, "roboFly", FlyToggleRect, "fly", UiPalette.Blue, InputBindings.Fly);
        fly.OnPress.Add(new MethodCall(walker, nameof(ThirdPersonController.ToggleFlyMode)));
        fly.SceneObject.Add(new ScalePulse { Enabled = false });
        var down = Pad(playerCanvas, ThirdPersonController.FlyDownButton, Box(1500f, 820f, 160f, 160f), "back");
        var up = Pad(playerCanvas, ThirdPersonController.FlyUpButton, Box(1700f, 800f, 160f, 180f), "jump");
        manager.roboFly = fly.SceneObject;
        // Only while the robot flies: on foot they would stand over the patient on the ground ahead.
        playerCanvas.Add(new FlightPads { Walker = walker, Pads = [down, up] });
    }

    private static SceneObject Pad(SceneObject parent, string buttonName, UiRect rect, string icon, string? hintSlot = null)
    {
        var pad = parent.AddChild(new SceneObject(buttonName).With(rect)
            .With(new Image { Sprite = Sprite.ButtonShape, Color = UiPalette.Navy.WithAlpha(0.7f), CornerRadius = 40f })
            .With(new TouchButton { ButtonName = buttonName, HintSlot = hintSlot }));
        Icon(pad, "Icon", Box(rect.SizeDelta.X * 0.25f, rect.SizeDelta.Y * 0.5f - rect.SizeDelta.X * 0.25f, rect.SizeDelta.X * 0.5f, rect.SizeDelta.X * 0.5f), icon);

        return pad;
    }
}

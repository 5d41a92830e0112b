/*
 * Builds the stunt mode's canvas once and hands back the pieces that are switched on and off
 * during play. Robot controls, car controls, the music button and the car-choice hint all start
 * hidden; StuntScene passes them to the StuntGameManager's lists and fields, which pair each
 * control group with its camera. Joystick and pedals feed the input layer by axis or button name,
 * while the round buttons call methods on the manager directly.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Content.Ui;
using RescueHero.Game.Stunt;
using static RescueHero.Game.Content.Ui.UiKit;

namespace RescueHero.Game.Content.Stunt;

/// <summary>
/// The on-screen controls of stunt mode: the robot's joystick, the car's pedals and steering with the
/// respawn and reverse-camera buttons, the music button shown with either, and the car-choice hint.
/// Every button shows its key.
/// </summary>
public static class StuntHud
{
    public const string RespawnAction = InputBindings.Respawn, ReverseCameraAction = InputBindings.ReverseCamera, MusicAction = InputBindings.Music;

    /// <summary>The hint shown while the robot walks to the jump-off disc.</summary>
    public const string TakeCarText = "Walk onto the disc to take the car", TakeCarTextName = "TakeCarText";

    /// <summary>
    /// The objects the scene wires up after the build; anything else on the canvas is reached only
    /// through its parent.
    /// </summary>
    public sealed record Parts(SceneObject Canvas, SceneObject RobotControls, SceneObject CarControls, SceneObject Music, SceneObject PickCarText);

    public static Parts Build(StuntGameManager stunt)
    {
        var canvas = Canvas("StuntCanvas", sortOrder: -1);

        var robot = Group(canvas, "RobotControls", UiRect.Stretch(), active: false);
        // Must stay the group's first child: StuntScene fetches the joystick with GetChild(0) to
        // give it to the robot's controller. The radius of 160 is half of 320, which makes the pad
        // a circle.
        robot.AddChild(new SceneObject("MoveJoystick").With(Box(60f, 700f, 320f, 320f))
            .With(new Image { Color = UiPalette.CardLight.WithAlpha(0.35f), CornerRadius = 160f })
            .With(new TouchJoystick { AxisX = InputBindings.Horizontal, AxisY = InputBindings.Vertical }));
        // Sits inside the robot group, so hiding that group hides this text too.
        var takeCar = Group(robot, TakeCarTextName, Box(510f, 180f, 900f, 110f));
        takeCar.Add(new Image { Sprite = Sprite.Panel, Color = UiPalette.Card, CornerRadius = 40f });
        Icon(takeCar, "Car", Box(30f, 15f, 80f, 80f), "car", UiPalette.SkyBlue);
        Text(takeCar, "Text", Box(120f, 0f, 760f, 110f), TakeCarText, 44f, bold: true);

        var car = Group(canvas, "CarControls", UiRect.Stretch(), active: false);
        Pedal(car, "Left", CarController.LeftButton, "arrow.left", DriveSlots.SteerLeft, Box(60f, 820f, 200f, 200f), UiPalette.Navy);
        Pedal(car, "Right", CarController.RightButton, "arrow.right", DriveSlots.SteerRight, Box(290f, 820f, 200f, 200f), UiPalette.Navy);
        // With a null icon, Pedal writes the name in capitals, here "BRAKE".
        Pedal(car, "Brake", CarController.BrakeButton, null, DriveSlots.Reverse, Box(1440f, 840f, 180f, 180f), UiPalette.Red);
        Pedal(car, "Gas", CarController.GasButton, "arrow.up", DriveSlots.Forward, Box(1660f, 780f, 220f, 240f), UiPalette.Green);
        Call(RoundButton(car, "Respawn", Box(1760f, 180f, 120f, 120f), "restart", UiPalette.Orange, RespawnAction), stunt, nameof(StuntGameManager.RespawnVehicle));
        var speedo = Group(car, "Speedometer", Box(1440f, 680f, 400f, 90f));
        speedo.Add(new Image { Sprite = Sprite.Panel, Color = UiPalette.Card.WithAlpha(0.8f), CornerRadius = 30f });
        // The readout is created first so the speedometer has its text to write to; it starts at
        // zero plus the unit.
        speedo.Add(new StuntSpeedometer { readout = Text(speedo, "Readout", Box(0f, 0f, 400f, 90f), "0" + StuntSpeedometer.Unit, 48f, bold: true) });
        Call(RoundButton(car, "ReverseCamera", Box(1760f, 320f, 120f, 120f), "camera", UiPalette.Blue, ReverseCameraAction), stunt, nameof(StuntGameManager.ReverseCamera));

        // Parented to the canvas rather than to a control group, so switching between robot and
        // car leaves it alone.
        var music = RoundButton(canvas, "Music", Box(1760f, 30f, 120f, 120f), "music", UiPalette.Purple, MusicAction).SceneObject;
        Call(music.GetComponent<Button>()!, stunt, nameof(StuntGameManager.ShuffleSound));
        music.SetActive(false);

        // Not part of the returned Parts and left active here, so the scene's wiring never toggles
        // it.
        canvas.AddChild(new SceneObject("RecoveryVeil").With(UiRect.Stretch()).With(new CarRecoveryVeil()));

        var hint = Group(canvas, "PickCarText", Box(560f, 180f, 800f, 110f), active: false);
        hint.Add(new Image { Sprite = Sprite.Panel, Color = UiPalette.Card, CornerRadius = 40f });
        Icon(hint, "Car", Box(30f, 15f, 80f, 80f), "car", UiPalette.Gold);
        Text(hint, "Text", Box(120f, 0f, 660f, 110f), "Walk up to a car to drive it", 44f, bold: true);
        return new Parts(canvas, robot, car, music, hint);
    }

    /// <summary>A held button that drives as its key does (its badge shows that key as bound); without an icon it reads as its name.</summary>
    private static void Pedal(SceneObject parent, string name, string buttonName, string? icon, string slot, UiRect rect, Color color)
    {
        // Corners scale with height: a 200-high pedal gets a radius of 60, the 240-high gas pedal
        // 72.
        var obj = parent.AddChild(new SceneObject(name).With(rect)
            .With(new Image { Sprite = Sprite.ButtonShape, Color = color.WithAlpha(0.85f), CornerRadius = rect.SizeDelta.Y * 0.3f })
            .With(new TouchButton { ButtonName = buttonName, HintSlot = slot }));
        // The icon is a centred square of half the shorter side: for gas, 220 by 240, side 110 at
        // (55, 65).
        float w = rect.SizeDelta.X, h = rect.SizeDelta.Y, side = MathF.Min(w, h) * 0.5f;
        if (icon is null) Text(obj, "Caption", Box(0f, 0f, w, h), name.ToUpperInvariant(), 40f, bold: true);
        else Icon(obj, "Icon", Box((w - side) / 2f, (h - side) / 2f, side, side), icon);
    }

    /// <summary>
    /// The method is bound by its name as text, so callers pass nameof to keep renames in step.
    /// </summary>
    private static void Call(Button button, Behaviour target, string method) => button.OnClick.Add(new MethodCall(target, method));
}

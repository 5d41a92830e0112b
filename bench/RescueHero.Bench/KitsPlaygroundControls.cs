using RescueHero.Engine;
using RescueHero.Engine.Kits;

namespace RescueHero.Bench;

/// <summary>
/// Switches the playground between its three control sets and shows the keys. 1 drives the car
/// (WASD, Space handbrake, Q brings the chase camera back, I indicators), 2 walks the robot (WASD,
/// F fly, Space/C up and down while flying, drag to orbit), 3 flies (WASD or the joystick steer,
/// E holds GO, the FIRE button shoots). Only the selected set takes input; the others stand still.
/// </summary>
public sealed class KitsPlaygroundControls : Behaviour
{
    public enum ControlSet { Car, Robot, Flyer }

    public const string FlyForwardButton = "FlyForward";
    public const float FlyingSpeed = 22f;

    public CarController? Car;
    public SceneObject? ChaseCamera;
    public ThirdPersonController? Robot;
    public SceneObject? RobotCamera;
    public FlightController? Flyer;
    public SceneObject? FlyerCamera;
    public MinimapController? Minimap;
    public SceneObject? CarHud, RobotHud, FlyerHud;
    public Label? Help;

    [NonSerialized] private ControlSet _set = ControlSet.Car;

    public ControlSet Selected => _set;

    protected internal override void OnStart() => Select(ControlSet.Car);

    public void Select(ControlSet set)
    {
        _set = set;
        World!.Cars.SetPlayerControl(set == ControlSet.Car);
        Robot!.InputEnabled = set == ControlSet.Robot;
        Flyer!.GetComponent<FlightInputDriver>()!.Active = set == ControlSet.Flyer;
        ChaseCamera!.SetActive(set == ControlSet.Car);
        RobotCamera!.SetActive(set == ControlSet.Robot);
        FlyerCamera!.SetActive(set == ControlSet.Flyer);
        CarHud!.SetActive(set == ControlSet.Car);
        RobotHud!.SetActive(set == ControlSet.Robot);
        FlyerHud!.SetActive(set == ControlSet.Flyer);
        Minimap!.Target = set switch
        {
            ControlSet.Car => Car!.Transform,
            ControlSet.Robot => Robot.Transform,
            _ => Flyer.Transform,
        };
        Help!.Text = set switch
        {
            ControlSet.Car => "CAR  WASD drive · Space handbrake · Q camera back · I indicators · drag to look\n1 car · 2 robot · 3 flyer",
            ControlSet.Robot => "ROBOT  WASD walk (Shift walks slowly) · F fly · Space/C up and down · drag to orbit\n1 car · 2 robot · 3 flyer",
            _ => "FLYER  WASD or the stick steer · hold E (GO) to fly forward · FIRE shoots\n1 car · 2 robot · 3 flyer",
        };
    }

    protected internal override void FrameStep()
    {
        var input = World!.Input;
        if (input.WasKeyPressed(Key.D1)) Select(ControlSet.Car);
        if (input.WasKeyPressed(Key.D2)) Select(ControlSet.Robot);
        if (input.WasKeyPressed(Key.D3)) Select(ControlSet.Flyer);

        if (_set == ControlSet.Car)
        {
            if (input.WasKeyPressed(Key.Q)) Car!.ReturnCamera = true;
            if (input.WasKeyPressed(Key.I)) Car!.Indicators = !Car.Indicators;
        }
        // As the game does: the flying form's speed setting is written every frame from the hold-to-move control.
        Flyer!.Speed = _set == ControlSet.Flyer && input.GetButton(FlyForwardButton) ? FlyingSpeed : 0f;
        if (_set == ControlSet.Flyer && FlyerCamera!.GetComponent<OrbitCamera>() is { } follow)
            follow.HorizontalAngle = Flyer.Heading;
    }
}

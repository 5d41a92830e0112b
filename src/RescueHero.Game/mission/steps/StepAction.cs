/*
 * Describes one step action as an immutable value: an operation and its arguments, with nothing
 * carried out here. The step tables import these members with using static, so their rows read as
 * plain words. Actions without arguments are shared read-only values, the others are made by
 * factory methods that fill only the fields their operation uses.
 */
namespace RescueHero.Game.Mission.Steps;

/// <summary>One action of a rescue step; which arguments count depends on <see cref="Op"/>.</summary>
public readonly record struct StepAction(StepOp Op, float A = 0f, float B = 0f, StepPlace Place = default, MissionControl Control = default)
{
    /// <summary>
    /// Unused fields keep defaults that look like real choices, WP0 for Place and Pullbutton for
    /// Control, so read Op before either.
    /// </summary>
    public static StepAction Point(StepPlace place) => new(StepOp.Point, Place: place);
    public static readonly StepAction DestroyOldPoint = new(StepOp.DestroyOldPoint);
    public static readonly StepAction DropOff = new(StepOp.DropOff);
    public static readonly StepAction MultiPointStart = new(StepOp.MultiPointStart);
    public static readonly StepAction RoutesToHospital = new(StepOp.RoutesToHospital);
    public static readonly StepAction ControlsOn = new(StepOp.ControlsOn);
    public static readonly StepAction ControlsOff = new(StepOp.ControlsOff);
    public static StepAction Show(MissionControl control) => new(StepOp.Show, Control: control);
    public static StepAction Hide(MissionControl control) => new(StepOp.Hide, Control: control);
    /// <summary>
    /// Horizontal goes into A and vertical into B, so Cam(90, -20) stores A = 90 and B = -20.
    /// </summary>
    public static StepAction Cam(float horizontal, float vertical) => new(StepOp.Cam, horizontal, vertical);
    public static StepAction CameraYaw(float yaw) => new(StepOp.CameraYaw, yaw);
    public static StepAction RobotYaw(float yaw) => new(StepOp.RobotYaw, yaw);
    public static StepAction RobotYawPlusQ(float yaw) => new(StepOp.RobotYawPlusQ, yaw);
    public static StepAction RobotWorldYaw(float yaw) => new(StepOp.RobotWorldYaw, yaw);
    public static readonly StepAction RobotToWP0 = new(StepOp.RobotToWP0);
    public static StepAction RobotX(float dx) => new(StepOp.RobotX, dx);
    public static readonly StepAction Push = new(StepOp.Push);
    public static readonly StepAction Panel = new(StepOp.Panel);
    public static readonly StepAction DropTool = new(StepOp.DropTool);
    /// <summary>
    /// The whole number is stored as a float in A, exact for small values such as 8; SetInstrument
    /// and ShowObject do the same.
    /// </summary>
    public static StepAction SetCount(int count) => new(StepOp.SetCount, count);
    public static StepAction SetInstrument(int instrument) => new(StepOp.SetInstrument, instrument);
    public static readonly StepAction MinimapFollowsPlayer = new(StepOp.MinimapFollowsPlayer);
    public static readonly StepAction PulseFlyButton = new(StepOp.PulseFlyButton);
    public static StepAction ShowObject(int index) => new(StepOp.ShowObject, index);
}

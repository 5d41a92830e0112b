using static RescueHero.Game.Mission.Steps.MissionControl;
using static RescueHero.Game.Mission.Steps.StepAction;
using static RescueHero.Game.Mission.Steps.StepPlace;

namespace RescueHero.Game.Mission.Steps;

/// <summary>The levels with scripts of their own: the trapped driver, the heart attack, the fires, the tower.</summary>
internal static class OneOffScripts
{
    /// <summary>Level 0: pull, open the vehicle, take the cutter, cut, lift the patient, stretcher, board.</summary>
    public static StepScript TrappedDriver() => new("level 0",
    [
        new(1, [Point(WP0), ControlsOn, CameraYaw(168), Cam(90, -20), Push],
               [Show(Pullbutton), ControlsOff, Cam(176, -8), Push]),
        new(2, [Point(D0), SetInstrument(0), Hide(Pullbutton), ControlsOn, RobotYawPlusQ(276), RobotX(-2.5f), CameraYaw(-70.5f), Cam(291, -20), Push],
               [ControlsOff, Show(OpenVanDoor), CameraYaw(90), Cam(92, -15), Push]),
        new(3, [SetInstrument(0), Show(PickInstrument)], []),
        new(4, [Hide(PickInstrument), ControlsOn, Point(WP0), Cam(90, -27), Push],
               [Show(CuttingButton), ControlsOff, Cam(176, -8), Push]),
        new(5, [ControlsOff, Show(pickpatient)], []),
        new(6, [ControlsOn, Point(D1), RobotYawPlusQ(276), CameraYaw(-70.5f), Cam(291, -20), RobotX(-2.5f), Push],
               [ControlsOff, Show(StraitcherButton), CameraYaw(90), Cam(90, -28), Push]),
        new(7, [ControlsOn, Point(D2), Cam(90, -28), RobotYaw(90), Push],
               [ControlsOff, Show(DoorButton)]),
        new(8, [Show(VehicleCanvas), DestroyOldPoint], []),
    ]);

    /// <summary>Level 1, on foot: examine, pump the heart, lift the patient and carry him to the hospital.</summary>
    public static StepScript HeartAttack() => new("level 1",
    [
        new(1, [Point(WP0), ControlsOn, RobotYaw(170), Cam(168, -37), Push],
               [RobotToWP0, Show(StandtoSitButton), ControlsOff, Cam(94, -20), Push]),
        new(2, [Show(PumpHeartButton), ControlsOff], []),
        new(3, [ControlsOff, Show(StandUpButton)], [Show(PumpHeartButton)]),
        new(5, [DropOff, RoutesToHospital, ControlsOn, RobotYaw(0), Cam(-32, -22), Push],
               [ControlsOff, Show(DoorOpenButton), Cam(90, -25), Push]),
        new(6, [ControlsOn, Point(D2), RobotYaw(90), Cam(90, -25), Push],
               [Show(DoorButton), ControlsOff]),
    ]);

    /// <summary>Level 2: two fires at the petrol station, then examine, pump the heart, lift, stretcher, board.</summary>
    public static StepScript PetrolStation() => new("level 2",
    [
        new(1, [Point(D0), ControlsOn, RobotYaw(-90), Cam(-50, -22), Push],
               [Show(OpenVanDoor), RobotYaw(90), Cam(80, -22), Push]),
        new(2, [SetInstrument(2), Show(PickInstrument), ControlsOff], []),
        new(3, [ControlsOn, Point(WP0)], [ControlsOff, Panel]),
        new(4, [Show(SprayingButton), ControlsOff, Cam(77, -32), Push], []),
        new(5, [Point(WP1), ControlsOn, RobotYawPlusQ(45), Cam(42, -25), Push],
               [ControlsOff, Panel, Cam(90, -25), Push]),
        new(6, [Show(SprayingButton), Cam(98, -23), SetCount(8), Push], [ControlsOff]),
        new(7, [Point(D0), ControlsOn, RobotYawPlusQ(180), Cam(-107, -22), Push],
               [ControlsOff, Panel, Cam(80, -22), Push]),
        new(8, [SetInstrument(1), Show(PickInstrument)], []),
        new(9, [DropTool, ControlsOn, Point(WP2), Cam(-154, -28), Push], [ControlsOff, Panel]),
        new(10, [Show(StandtoSitButton), Cam(12, -33), Push], []),
        new(11, [Show(PumpHeartButton)], []),
        new(12, [Show(StandUpButton)], []),
        new(14, [Point(D1), ControlsOn, RobotYaw(-90), Cam(-95, -20), Push],
                [Show(StraitcherButton), ControlsOff, Cam(86, -27), Push]),
        new(15, [Point(D2), ControlsOn, RobotYaw(90), Push], [Show(DoorButton), ControlsOff]),
    ]);

    /// <summary>Level 5: one burning car, then examine, lift, stretcher, board.</summary>
    public static StepScript BurningCar() => new("level 5",
    [
        new(1, [Point(D0), ControlsOn, RobotYawPlusQ(280), Cam(-31, -22), Push],
               [Show(OpenVanDoor), ControlsOff, Cam(90, -25), Push]),
        new(2, [Show(PickInstrument), SetInstrument(2)], [ControlsOff]),
        new(3, [Point(WP1), ControlsOn, Cam(126, -28), SetCount(4), Push],
               [ControlsOff, Show(SprayingButton)]),
        new(4, [Point(WP2), ControlsOn, RobotYawPlusQ(90), Push],
               [Show(SprayingButton), ControlsOff, Cam(176, -25), Push, SetCount(5)]),
        new(5, [Point(D0), ControlsOn, RobotYawPlusQ(-162), Push],
               [Show(PickInstrument), SetInstrument(4), ControlsOff]),
        new(6, [DropTool, Point(WP0), ControlsOn, RobotYawPlusQ(-44), Push],
               [RobotToWP0, Show(StandtoSitButton), ControlsOff, Cam(46, -24), Push]),
        new(7, [Show(StandUpButton)], []),
        new(9, [Point(D1), ControlsOn, RobotYawPlusQ(138), Cam(-9, -21), Push],
               [Show(StraitcherButton), ControlsOff, Cam(99, -28), Push]),
        new(10, [Point(D2), ControlsOn, RobotYawPlusQ(370), Cam(99, -28), Push],
                [ControlsOff, Show(DoorButton)]),
    ]);

    /// <summary>Level 9: the burning transformer, warning cones at several points, then examine, lift, stretcher, board.</summary>
    public static StepScript Tower() => new("level 9",
    [
        new(1, [Point(D0), ControlsOn, RobotYawPlusQ(-301), Cam(-49, -19), Push],
               [Show(OpenVanDoor), Cam(90, -26), Push]),
        new(2, [Show(PickInstrument), SetInstrument(2)], [Show(PickInstrument), SetInstrument(1)]),
        new(3, [ControlsOn, Point(WP1), Cam(127, -24), Push], [Panel]),
        new(4, [Show(SprayingButton), Cam(174, -25), Push], []),
        new(5, [ControlsOn, Point(D0), RobotYawPlusQ(-30), Cam(-36, -21), Push],
               [ControlsOff, Show(PickInstrument), SetInstrument(3), Cam(90, -22), Push]),
        new(6, [ControlsOn, MultiPointStart, Cam(148, -24), Push], [Show(VlcButton)]),
        new(7, [Point(WP0), ControlsOn, RobotYawPlusQ(-318), Push],
               [RobotToWP0, Show(StandtoSitButton), Cam(90, -19), Push]),
        new(8, [Show(StandUpButton)], [Show(StraitcherButton)]),
        new(9, [Point(D1), ControlsOn], []),
        new(10, [ControlsOn, Point(D1), RobotYaw(-38), Cam(-30, -20), Push],
                [ControlsOff, Show(StraitcherButton), Cam(90, -28), Push]),
        new(11, [ControlsOn, Point(D2), RobotYawPlusQ(-122), Cam(90, -28), Push],
                [ControlsOff, Show(DoorButton)]),
    ]);
}

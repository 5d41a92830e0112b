/*
 * Builds the six-count script shared by the vehicle levels and a variant for levels 3 and 6, where
 * count 4 leads to the hospital drop-off instead of door position D1. Both methods fill one fixed
 * sequence with per-level camera angles, turns and optional actions, and return it as data.
 * Optional parts are empty arrays spread into the lists, so a level without them simply gets a
 * shorter list.
 */
using static RescueHero.Game.Mission.Steps.MissionControl;
using static RescueHero.Game.Mission.Steps.StepAction;
using static RescueHero.Game.Mission.Steps.StepPlace;

namespace RescueHero.Game.Mission.Steps;

/// <summary>
/// The script most vehicle levels share: examine, lift the patient, open the vehicle, stretcher, board.
/// The on-foot levels 3 and 6 run the same script but carry the patient to the hospital themselves.
/// </summary>
internal static class StandardScript
{
    /// <summary>The camera presets A..D of one level and the extra robot turns at counts 4 and 6.</summary>
    private sealed record Angles((float H, float V) A, (float H, float V) B, (float H, float V) C, (float H, float V) D,
        StepAction[]? ExtraAt4 = null, StepAction[]? ExtraAt6 = null);

    /// <summary>
    /// Keyed by level index. A opens count 1, B follows entry into WP0, C opens count 4, and D
    /// serves twice: on entering the point of count 4 and when count 6 begins.
    /// </summary>
    private static readonly Dictionary<int, Angles> Vehicle = new()
    {
        [4] = new((83, -19), (12, -18), (-54, -19), (-182, -28), [RobotYawPlusQ(278)], [RobotYawPlusQ(83)]),
        [7] = new((90, -19), (0, -18), (-55, -20), (93, -28)),
        [8] = new((82, -20), (-74, -18), (-74, -18), (88, -28), [RobotWorldYaw(-90)]),
        [10] = new((-228, -18), (-217, -30), (-31, -21), (-215, -26)),
        [11] = new((0, -18), (-85, -10), (140, -27), (300, -28)),
        [12] = new((255, -29), (255, -30), (116, -25), (-84, -28)),
        [13] = new((-55, -24), (-168, -23), (-230, -23), (-16, -28)),
        [14] = new((-45, -20), (-50, -25), (-211, -21), (-53, -28)),
        [16] = new((-90, -22), (-185, -20), (86, -25), (294, -28)),
        [18] = new((141, -24), (142, -21), (-18, -21), (140, -28)),
        [19] = new((254, -25), (148, -20), (72, -20), (229, -28)),
    };

    public static IEnumerable<int> VehicleLevels => Vehicle.Keys;

    public static StepScript ForVehicleLevel(int level)
    {
        // A level without a row throws KeyNotFoundException, so a level that reaches the default
        // arm of StepScripts.Build needs a row above.
        var a = Vehicle[level];
        // Spread ahead of Point in counts 3, 4 and 6, so level 10 lists the removal of the old
        // point before placing the next.
        StepAction[] destroyOnTen = level == 10 ? [DestroyOldPoint] : [];
        // Level 14 leaves the robot where it entered WP0 instead of moving it to that point's
        // pose.
        StepAction[] toWp0 = level == 14 ? [] : [RobotToWP0];
        // For level 4, count 4 ends with Cam(-54, -19) and RobotYawPlusQ(278), without a Push;
        // count 6 turns by 83 before Cam(-182, -28) and its Push.
        return new StepScript("standard",
        [
            new(1, [Point(WP0), ControlsOn, Cam(a.A.H, a.A.V), Push],
                   [.. toWp0, Show(StandtoSitButton), ControlsOff, Cam(a.B.H, a.B.V), Push]),
            new(2, [Show(StandUpButton)], [ControlsOff]),
            new(3, [.. destroyOnTen, Point(D1), ControlsOn], []),
            new(4, [.. destroyOnTen, Point(D1), ControlsOn, Cam(a.C.H, a.C.V), .. a.ExtraAt4 ?? []],
                   [Show(OpenVanDoor), ControlsOff, Cam(a.D.H, a.D.V), Push]),
            new(5, [Show(StraitcherButton), ControlsOff], []),
            new(6, [.. destroyOnTen, Point(D2), ControlsOn, .. a.ExtraAt6 ?? [], Cam(a.D.H, a.D.V), Push],
                   [Show(DoorButton)]),
        ]);
    }

    /// <summary>Levels 3 and 6: the robot starts at the site and ends the level at the drop-off on foot.</summary>
    public static StepScript ForOnFootLevel(int level)
    {
        // Any level other than 3 gets the values of level 6.
        bool three = level == 3;
        var (a, b) = three ? ((100f, -20f), (0f, -18f)) : ((67f, -18f), (90f, -19f));
        // Used at count 4: the drop-off takes over from the D1 point of count 3, and only level 3
        // also shifts the robot, by -2.8 along world x.
        StepAction[] carry = three
            ? [DropOff, RoutesToHospital, ControlsOn, Cam(15, -14), RobotYawPlusQ(180), RobotX(-2.8f), Push]
            : [DropOff, RoutesToHospital, ControlsOn, Cam(282, -24), RobotYaw(-90), Push];
        StepAction[] openAt4 = three ? [Show(OpenVanDoor), ControlsOff, Cam(174, -25), Push] : [Show(OpenVanDoor), ControlsOff, Cam(84, -28), Push];
        StepAction[] doorAt6 = three
            ? [Point(D2), ControlsOn, RobotYawPlusQ(83), Cam(175, -24), Push]
            : [Point(D2), ControlsOn, Cam(84, -28), Push];
        // Only the carry, the door view and the camera angles vary; counts 2, 3 and 5 are the same
        // for both levels.
        return new StepScript("on foot",
        [
            new(1, [Point(WP0), ControlsOn, Cam(a.Item1, a.Item2), Push],
                   [RobotToWP0, Show(StandtoSitButton), ControlsOff, Cam(b.Item1, b.Item2), Push]),
            new(2, [Show(StandUpButton)], [ControlsOff]),
            new(3, [Point(D1), ControlsOn], []),
            new(4, carry, openAt4),
            new(5, [Show(StraitcherButton), ControlsOff], []),
            new(6, doorAt6, [Show(DoorButton)]),
        ]);
    }
}

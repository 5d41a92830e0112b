using static RescueHero.Game.Mission.Steps.MissionControl;
using static RescueHero.Game.Mission.Steps.StepAction;
using static RescueHero.Game.Mission.Steps.StepPlace;

namespace RescueHero.Game.Mission.Steps;

/// <summary>A camera preset: the robot's orbit camera at horizontal angle H and vertical angle V.</summary>
public readonly record struct CamAngle(float H, float V)
{
    public static implicit operator CamAngle((float H, float V) a) => new(a.H, a.V);

    public StepAction Action => Cam(H, V);
}

/// <summary>
/// The camera presets of a vehicle level, A (walking up) .. D (at the vehicle), with the extra robot turns
/// at counts 4 and 6; whether each way-point step clears the previous point first, and whether the robot is
/// set down beside the patient when it examines (the clearing's lion lies where the robot already stands).
/// </summary>
public sealed record VehicleAngles(CamAngle A, CamAngle B, CamAngle C, CamAngle D,
    StepAction[]? ExtraAt4 = null, StepAction[]? ExtraAt6 = null, bool ClearsOldPoint = false, bool SetsRobotAtPatient = true);

/// <summary>
/// The camera presets of an on-foot level: walking up (A) and examining (B), the carry to the drop-off
/// (its camera, then the robot's turn), at the vehicle's door (Open) and at the door to the hospital (the
/// robot's turn, then its camera).
/// </summary>
public sealed record OnFootAngles(CamAngle A, CamAngle B, CamAngle Carry, StepAction[] CarryTurn, CamAngle Open,
    StepAction[] DoorTurn, CamAngle Door);

/// <summary>The camera presets of a carry level: walking up (A), lifting (B), the carry (C); and what the lift shows.</summary>
public sealed record CarryAngles(CamAngle A, CamAngle B, CamAngle C, bool PulsesFlyButton = false, bool ShowsSafeOnLift = false);

/// <summary>
/// The scripts most levels share, each from the presets in its level's row: the vehicle levels (examine,
/// lift the patient, open the vehicle, stretcher, board), the on-foot levels (the same, carrying the
/// patient to the hospital themselves) and the carry levels (lift the animal, carry it to safety).
/// </summary>
internal static class StandardScript
{
    public static StepScript Vehicle(VehicleAngles a)
    {
        StepAction[] clear = a.ClearsOldPoint ? [DestroyOldPoint] : [];
        StepAction[] toWp0 = a.SetsRobotAtPatient ? [RobotToWP0] : [];
        return new StepScript("standard",
        [
            new(1, [Point(WP0), ControlsOn, a.A.Action, Push],
                   [.. toWp0, Show(StandtoSitButton), ControlsOff, a.B.Action, Push]),
            new(2, [Show(StandUpButton)], [ControlsOff]),
            new(3, [.. clear, Point(D1), ControlsOn], []),
            new(4, [.. clear, Point(D1), ControlsOn, a.C.Action, .. a.ExtraAt4 ?? []],
                   [Show(OpenVanDoor), ControlsOff, a.D.Action, Push]),
            new(5, [Show(StraitcherButton), ControlsOff], []),
            new(6, [.. clear, Point(D2), ControlsOn, .. a.ExtraAt6 ?? [], a.D.Action, Push],
                   [Show(DoorButton)]),
        ]);
    }

    /// <summary>The robot starts at the site and ends the level at the drop-off on foot.</summary>
    public static StepScript OnFoot(OnFootAngles a) => new("on foot",
    [
        new(1, [Point(WP0), ControlsOn, a.A.Action, Push],
               [RobotToWP0, Show(StandtoSitButton), ControlsOff, a.B.Action, Push]),
        new(2, [Show(StandUpButton)], [ControlsOff]),
        new(3, [Point(D1), ControlsOn], []),
        new(4, [DropOff, RoutesToHospital, ControlsOn, a.Carry.Action, .. a.CarryTurn, Push],
               [Show(OpenVanDoor), ControlsOff, a.Open.Action, Push]),
        new(5, [Show(StraitcherButton), ControlsOff], []),
        new(6, [Point(D2), ControlsOn, .. a.DoorTurn, a.Door.Action, Push], [Show(DoorButton)]),
    ]);

    /// <summary>Lift the animal and carry it on foot to the drop-off.</summary>
    public static StepScript Carry(CarryAngles a)
    {
        StepAction[] pulse = a.PulsesFlyButton ? [PulseFlyButton] : [];
        return new StepScript("carry",
        [
            new(1, [Point(WP0), ControlsOn, Show(VehicleMinimap), .. pulse, MinimapFollowsPlayer, a.A.Action, Push],
                   [RobotToWP0, Show(StandUpButton), ControlsOff, a.B.Action, Push]),
            new(2, [], a.ShowsSafeOnLift ? [ShowObject(0), ControlsOff] : []),
            new(3, [DropOff, ControlsOn, a.C.Action, Push], [ShowObject(0), ControlsOff]),
        ]);
    }
}

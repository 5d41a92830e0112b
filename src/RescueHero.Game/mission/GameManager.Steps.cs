/*
 * Plays the rescue as data: a level's script returns a list of actions for the current
 * WorkingCount, and Run carries them out in order through Do. NextWorking advances the count and
 * prepares the coming step, while working keeps the count and presents the step the robot has
 * reached. The button handlers then play the step and end on the working panel. Actions share
 * state with those handlers, chiefly WorkingCount, InstrumentCount, giveInput and
 * newWorkingCollider, so their order within a list matters.
 */
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Hero;
using RescueHero.Game.Mission.Steps;

namespace RescueHero.Game.Mission;

// The rescue script: each level's table of steps by count, walked when a step is done and when the robot
// reaches a working point.
public sealed partial class GameManager
{
    /// <summary>
    /// VlcPlayerFun finds the volume by this tag to move it on, so the VlcCollider prefab has to
    /// carry it.
    /// </summary>
    public const string VlcColliderTag = "VlcCollider";

    /// <summary>A step is done: advance the count, prepare what comes next and give the joystick back.</summary>
    public void NextWorking()
    {
        // Advanced first because both the text and the script are read by the new count: finishing
        // step 3 shows text 4 and runs Next(4).
        WorkingCount++;
        // Remembered before the actions run, since one of them may place a new point with the same
        // tag; DestroyOldPoint then removes the old one, whatever the order.
        newWorkingCollider = World!.FindWithTag(WorkingColliderTag);
        if (WorkingText is not null) WorkingText.Text = Level.WorkingText[WorkingCount];
        Run(Row.Script.Next(WorkingCount));
        if (MovementJoystick is { } joystick) joystick.StateBindingEnabled = true;
    }

    /// <summary>The robot reached a working point: show the step's button and frame the camera.</summary>
    public void working()
    {
        // The count stays put here, so this is the entry NextWorking already put in WorkingText,
        // now written to InstructionText.
        if (InstructionText is not null) InstructionText.Text = Level.WorkingText[WorkingCount];
        newWorkingCollider = World!.FindWithTag(WorkingColliderTag);
        Run(Row.Script.Work(WorkingCount));
    }

    /// <summary>The robot's movement joystick: the first child of its control set.</summary>
    public TouchJoystick? MovementJoystick =>
        PlayerCanvas is { ChildCount: > 0 } canvas ? canvas.GetChild(0).GetComponent<TouchJoystick>() : null;

    /// <summary>
    /// Looked up on each read, so it follows a change of Player; null without a player or without
    /// the component.
    /// </summary>
    public RobotController? Robot => Player?.GetComponent<RobotController>();

    public AmbulanceController? Vehicle => Ambulance?.GetComponent<AmbulanceController>();

    private void Run(IReadOnlyList<StepAction> actions)
    {
        foreach (var action in actions) Do(action);
    }

    private void Do(StepAction a)
    {
        // An operation with no case here is passed over silently, so a new StepOp needs its own
        // case to have an effect.
        switch (a.Op)
        {
            case StepOp.Point:
                var place = PlaceOf(a.Place).Transform;
                Instantiate(WorkingCollider!, place.Position, place.Rotation);
                AmbulanceArrow.Point(Robot?.Arrow, World!, WorkingColliderTag);
                break;
            case StepOp.DestroyOldPoint:
                // Null when no tagged point existed as the step began; there is then nothing to
                // remove.
                if (newWorkingCollider is not null) Destroy(newWorkingCollider);
                break;
            case StepOp.DropOff:
                // The volume is placed before the robot's arrow is aimed at its tag; DoorButtonFun
                // does the same for the vehicle's arrow.
                Hospital();
                AmbulanceArrow.Point(Robot?.Arrow, World!, DropColliderTag);
                break;
            case StepOp.MultiPointStart:
                // One volume serves the whole task, so the list needs at least one point. With
                // three points it starts at the first, VlcPlayerFun moves it twice, and the third
                // press destroys it.
                var first = Level.PatientVlc[0].Transform;
                Instantiate(VlcCollider!, first.Position, first.Rotation);
                AmbulanceArrow.Point(Robot?.Arrow, World!, VlcColliderTag);
                break;
            case StepOp.RoutesToHospital:
                Level.WaytoDrop?.SetActive(true);
                Level.WayToPick?.SetActive(false);
                break;
            case StepOp.ControlsOn: PlayerCanvas?.SetActive(true); break;
            case StepOp.ControlsOff: PlayerCanvas?.SetActive(false); break;
            case StepOp.Show: ObjectOf(a.Control)?.SetActive(true); break;
            case StepOp.Hide: ObjectOf(a.Control)?.SetActive(false); break;
            case StepOp.Cam: CameraPreset(a.A, a.B); break;
            case StepOp.CameraYaw:
                // The camera keeps the x and z parts of its rotation, read as degrees: tiny, but as the level has it.
                var q = PlayerCamera!.Transform.Rotation;
                // Quaternion parts lie between -1 and 1, so the camera ends within a degree of
                // level: a pure 30 degree pitch has X of about 0.26 and becomes 0.26 degrees. The
                // yaw is absolute.
                PlayerCamera.Transform.Rotation = Rotations.FromEuler(q.X, a.A, q.Z);
                break;
            case StepOp.RobotYaw: Player!.Transform.LocalRotation = Rotations.FromEuler(0f, a.A, 0f); break;
            case StepOp.RobotYawPlusQ:
                // Adds the Y part of this controller's own quaternion, not its angle, so the yaw
                // differs from A by at most one degree.
                Player!.Transform.LocalRotation = Rotations.FromEuler(0f, a.A + Transform.LocalRotation.Y, 0f);
                break;
            case StepOp.RobotWorldYaw: Player!.Transform.Rotation = Rotations.FromEuler(0f, a.A, 0f); break;
            case StepOp.RobotToWP0:
                var wp0 = Level.WorkingPoints[0].Transform;
                Player!.Transform.Position = wp0.Position;
                Player.Transform.Rotation = wp0.Rotation;
                break;
            case StepOp.RobotX:
                // Relative, unlike the other placements: running it twice moves the robot twice as
                // far along x.
                Player!.Transform.Position += new System.Numerics.Vector3(a.A, 0f, 0f);
                break;
            // PushForward turns this into five frames of forward input and clears it; setting it
            // during a push does not lengthen that push.
            case StepOp.Push: giveInput = true; break;
            case StepOp.Panel: Workingpannel?.SetActive(true); break;
            case StepOp.DropTool: DropTool(); break;
            // The list being run is not fetched again, so its remaining actions still follow; with
            // A at 5, the next NextWorking goes to 6.
            case StepOp.SetCount: WorkingCount = (int)a.A; break;
            // Picks the tool that later actions and handlers use, so it must come before a
            // DropTool meant for the new tool.
            case StepOp.SetInstrument: InstrumentCount = (int)a.A; break;
            case StepOp.MinimapFollowsPlayer:
                if (VehicleMinimap?.GetComponent<MinimapController>() is { } map) map.Target = Player?.Transform;
                break;
            case StepOp.PulseFlyButton:
                if (roboFly?.GetComponent<ScalePulse>() is { } pulse) pulse.Enabled = true;
                break;
            case StepOp.ShowObject: Level.Objects[(int)a.A].SetActive(true); break;
        }
    }

    /// <summary>
    /// The door places need a vehicle. The last arm takes every value not named above, so a new
    /// place without its own arm would land on the third door position.
    /// </summary>
    private SceneObject PlaceOf(StepPlace place) => place switch
    {
        StepPlace.WP0 => Level.WorkingPoints[0],
        StepPlace.WP1 => Level.WorkingPoints[1],
        StepPlace.WP2 => Level.WorkingPoints[2],
        StepPlace.D0 => Vehicle!.DoorPosition[0],
        StepPlace.D1 => Vehicle!.DoorPosition[1],
        _ => Vehicle!.DoorPosition[2],
    };

    /// <summary>The mission controller's object for <paramref name="control"/>.</summary>
    public SceneObject? ObjectOf(MissionControl control) => control switch
    {
        MissionControl.Pullbutton => Pullbutton,
        MissionControl.OpenVanDoor => OpenVanDoor,
        MissionControl.PickInstrument => PickInstrument,
        MissionControl.CuttingButton => CuttingButton,
        MissionControl.pickpatient => pickpatient,
        MissionControl.StraitcherButton => StraitcherButton,
        MissionControl.DoorButton => DoorButton,
        MissionControl.DoorOpenButton => DoorOpenButton,
        MissionControl.StandtoSitButton => StandtoSitButton,
        MissionControl.StandUpButton => StandUpButton,
        MissionControl.PumpHeartButton => PumpHeartButton,
        MissionControl.SprayingButton => SprayingButton,
        MissionControl.VlcButton => VlcButton,
        MissionControl.VehicleCanvas => VehicleCanvas,
        _ => VehicleMinimap,
    };

    /// <summary>The robot lets go of its tool: it keeps its place in the world and falls as a body of its own.</summary>
    private void DropTool()
    {
        var tool = Robot!.Instruments[InstrumentCount];
        // Detached before it gets a body, so the falling tool no longer follows the robot. It
        // stays in Instruments, and a later HideInstruments still hides it on the ground.
        tool.SetParent(null, keepWorldPose: true);
        tool.AddComponent<Rigidbody>();
        if (tool.GetComponent<BoxCollider>() is { } box) box.Enabled = true;
    }
}

namespace RescueHero.Game.Mission.Steps;

/// <summary>The actions a rescue step can take, in the words of the step tables.</summary>
public enum StepOp
{
    /// <summary>Place a working point at <see cref="StepAction.Place"/> and point the robot's arrow at it.</summary>
    Point,
    /// <summary>Destroy the working point that was in place when the step began.</summary>
    DestroyOldPoint,
    /// <summary>Place the drop-off trigger at the hospital point and point the robot's arrow at it.</summary>
    DropOff,
    /// <summary>Place the multi-point trigger at the first of the level's points and point the arrow at it.</summary>
    MultiPointStart,
    /// <summary>Show the route to the hospital and hide the route to the site.</summary>
    RoutesToHospital,
    ControlsOn,
    ControlsOff,
    /// <summary>Activate the mission controller's object <see cref="StepAction.Control"/>.</summary>
    Show,
    /// <summary>Deactivate the mission controller's object <see cref="StepAction.Control"/>.</summary>
    Hide,
    /// <summary>Camera preset: orbit angles (A horizontal, B vertical) in degrees.</summary>
    Cam,
    /// <summary>Set the robot camera's world yaw to A, keeping its pitch and roll as they are.</summary>
    CameraYaw,
    /// <summary>Set the robot's local rotation to yaw A.</summary>
    RobotYaw,
    /// <summary>Set the robot's local rotation to yaw A plus the controller object's own turn.</summary>
    RobotYawPlusQ,
    /// <summary>Set the robot's world rotation to yaw A.</summary>
    RobotWorldYaw,
    /// <summary>Put the robot at the pose of the level's first working point.</summary>
    RobotToWP0,
    /// <summary>Move the robot by A along world x.</summary>
    RobotX,
    /// <summary>The five-frame forward push that walks the robot off its pose.</summary>
    Push,
    /// <summary>Show the working panel: the step ends by itself and the next one follows 5 s later.</summary>
    Panel,
    /// <summary>Let go of the current instrument: it falls to the ground as a body of its own.</summary>
    DropTool,
    /// <summary>Set the step counter to A.</summary>
    SetCount,
    /// <summary>Choose the instrument A for the next pick.</summary>
    SetInstrument,
    /// <summary>Let the minimap follow the robot.</summary>
    MinimapFollowsPlayer,
    /// <summary>Start the pulse of the fly button's scale animation.</summary>
    PulseFlyButton,
    /// <summary>Activate entry A of the level's objects.</summary>
    ShowObject,
}

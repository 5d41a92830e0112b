/*
 * Takes a level from its instruction panel into play, and names the tags by which spawned vehicles
 * and trigger volumes are found again. GamePlay branches on the level's row: on foot, the robot is
 * placed and given a first working point; otherwise a vehicle and a pick-up volume are spawned.
 * Both paths then share the text, panels, route and clock. LevelCount and WorkingCount must be
 * valid beforehand, since they index the sounds and texts.
 */
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Hero;

namespace RescueHero.Game.Mission;

public sealed partial class GameManager
{
    public const string VehicleTag = "Vehicle";
    public const string PickColliderTag = "PickCollider";
    public const string DropColliderTag = "DropCollider";
    public const string WorkingColliderTag = "WorkingCollider";

    /// <summary>Starts play from the instruction panel: the robot at the site, or the vehicle at its start with the pick-up ahead; the clock runs.</summary>
    public void GamePlay()
    {
        Time.Scale = 1f;
        VehicleMinimap?.SetActive(true);
        var level = Level;
        var row = Row;
        if (row.IsOnFoot)
        {
            PlayerCamera?.SetActive(true);
            PlayerCanvas?.SetActive(true);
            TouchPad?.SetActive(true);
            if (Player is not null && level.VehiclePoint is { } start)
            {
                Player.Transform.Position = start.Transform.Position;
                Player.Transform.Rotation = start.Transform.Rotation;
                Player.SetActive(true);
            }
            var first = level.WorkingPoints[0].Transform;
            Instantiate(WorkingCollider!, first.Position, first.Rotation);
            AmbulanceArrow.Point(Player?.GetComponent<RobotController>()?.Arrow, World!, WorkingColliderTag);
            // Placing the first point counts as a step: from a count of 0, the text shown below is
            // entry 1 on foot but entry 0 with a vehicle.
            WorkingCount++;
            CameraPreset(-120f, -20f);
            giveInput = true;
            Audios[LevelCount].SetActive(true);
        }
        else
        {
            VehicleCamera?.SetActive(true);
            VehicleCanvas?.SetActive(true);
            var start = level.VehiclePoint!.Transform;
            Instantiate(Vehicles[VehicleCount], start.Position, start.Rotation);
            var pick = level.PatientPoint!.Transform;
            Instantiate(AccidentCollider!, pick.Position, pick.Rotation);
            // Looked up after the spawn, so the tag can lead to the new vehicle; the arrow here
            // and the later Vehicle property depend on this reference.
            Ambulance = World!.FindWithTag(VehicleTag);
            if (World.FindObjectOfType<Hero_FlyingVehicleController>() is { } fly) fly.MianGroundAmbulance = Ambulance;
            AmbulanceArrow.Point(Ambulance?.GetComponent<AmbulanceController>()?.Arrow, World, PickColliderTag);
        }
        // Without flying both objects are hidden; a flying level on foot shows roboFly; a flying
        // level with a vehicle leaves both as they were.
        if (!row.CanFly)
        {
            roboFly?.SetActive(false);
            ambFly?.SetActive(false);
        }
        else if (row.IsOnFoot)
        {
            roboFly?.SetActive(true);
            Audios[LevelCount].SetActive(true);
        }
        if (WorkingText is not null) WorkingText.Text = level.WorkingText[WorkingCount];
        InstructionPannel?.SetActive(false);
        level.CallButton?.SetActive(false);
        level.GamePlayObject?.SetActive(true);
        level.WayToPick?.SetActive(true);
        if (row.HasWreck)
        {
            if (instrumentBt is not null) instrumentBt.Sprite = instrumentImg;
            Audios[LevelCount].SetActive(true);
        }
        skipbutton?.SetActive(false);
        level.CutScene?.SetActive(false);
        RunClock(true);
        // Comes last, so a routine started on this object earlier in the method would be stopped
        // too.
        StopAllRoutines();
    }

    /// <summary>Camera preset (H, V): the robot's orbit camera at horizontal angle H and vertical angle V.</summary>
    public void CameraPreset(float horizontal, float vertical) =>
        PlayerCamera?.GetComponent<OrbitCamera>()?.SetAngles(horizontal, vertical);
}

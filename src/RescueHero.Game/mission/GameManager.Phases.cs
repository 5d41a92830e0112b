/*
 * Moves a level from its opening into play. GamePlay splits on IsOnFoot: an on-foot level puts the
 * robot at the vehicle point and spawns the first working point itself, while the others spawn the
 * chosen vehicle and the pick-up trigger. Both paths then share the step text, the route, the
 * clock and the closing of the opening scene. The Ambulance and WorkingCount set here are what the
 * step script and the hospital run build on.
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
        // OnStart runs most openings at double speed, so the scale has to come back to 1 before
        // play.
        Time.Scale = 1f;
        VehicleMinimap?.SetActive(true);
        var level = Level;
        if (IsOnFoot(LevelCount))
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
            // The first point was placed above without the step script, so the count moves past it
            // here. From 0 it becomes 1, and the step line below reads WorkingText[1].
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
            // Looked up only after the spawn, so that the field holds the vehicle in the scene;
            // Vehicle and SetVehicleDriven both work through it.
            Ambulance = World!.FindWithTag(VehicleTag);
            if (World.FindObjectOfType<Hero_FlyingVehicleController>() is { } fly) fly.MianGroundAmbulance = Ambulance;
            AmbulanceArrow.Point(Ambulance?.GetComponent<AmbulanceController>()?.Arrow, World, PickColliderTag);
        }
        // Levels in neither list, such as 7 or 15, keep both fly buttons as the scene has them.
        switch (LevelCount)
        {
            case 0 or 2 or 4 or 5 or 10 or 11 or 12 or 13 or 14:
                roboFly?.SetActive(false);
                ambFly?.SetActive(false);
                break;
            case 1 or 3 or 6:
                roboFly?.SetActive(true);
                Audios[LevelCount].SetActive(true);
                break;
        }
        if (WorkingText is not null) WorkingText.Text = level.WorkingText[WorkingCount];
        InstructionPannel?.SetActive(false);
        level.CallButton?.SetActive(false);
        level.GamePlayObject?.SetActive(true);
        level.WayToPick?.SetActive(true);
        if (LevelCount == 0)
        {
            if (instrumentBt is not null) instrumentBt.Sprite = instrumentImg;
            Audios[0].SetActive(true);
        }
        skipbutton?.SetActive(false);
        level.CutScene?.SetActive(false);
        TimeCount = true;
        // Ends the routines still running on this controller, so none started during the opening
        // can act once play has begun.
        StopAllRoutines();
    }

    /// <summary>Camera preset (H, V): the robot's orbit camera at horizontal angle H and vertical angle V.</summary>
    public void CameraPreset(float horizontal, float vertical) =>
        PlayerCamera?.GetComponent<OrbitCamera>()?.SetAngles(horizontal, vertical);
}

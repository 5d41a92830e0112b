using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Outcome;

namespace RescueHero.Game.Mission;

// The vehicle at the site and at the hospital: the pick-up parks it and lets the robot out, the drop-off
// completes the level; and the rear doors.
public sealed partial class AmbulanceController
{
    protected override void OnTriggerEnter(Collider other)
    {
        var volume = other.SceneObject;
        if (volume.CompareTag(GameManager.PickColliderTag))
        {
            volume.Tag = SceneObject.Untagged;
            // The flying form lands first: the ground form takes its pose, then parks.
            if (GetComponent<FlightController>() is not null) GameManager.instance.flyController?.GroundControlsHandler();
            DoSomething();
            Destroy(volume);
        }
        else if (volume.CompareTag(GameManager.DropColliderTag))
        {
            // Re-tagged before the level completes, so a second collider of the vehicle cannot pay twice.
            volume.Tag = SceneObject.Untagged;
            AllAudioSources.SilenceAll(World!);
            Gameplay_Vurovu.instance.GameCompleted();
            Destroy(volume);
        }
    }

    /// <summary>The pick-up: the vehicle parks at the site and the robot steps out to start the rescue.</summary>
    public void DoSomething()
    {
        var gm = GameManager.instance;
        var ambulance = gm.Ambulance!;
        var park = gm.Level.vehiclePickPoint!;
        ambulance.Transform.Position = park.Position;
        ambulance.Transform.Rotation = park.Rotation;
        gm.SetVehicleDriven(false);
        gm.VehicleCamera?.SetActive(false);
        gm.VehicleCanvas?.SetActive(false);
        var player = gm.Player!;
        player.SetActive(true);
        var door = ambulance.GetComponent<AmbulanceController>()!.PlayerPoint!.Transform;
        player.Transform.Position = door.Position;
        player.Transform.Rotation = door.Rotation;
        // The camera takes the robot's heading as a preset: a camera never placed yet would not read a turn of its own.
        if (gm.PlayerCamera?.GetComponent<OrbitCamera>() is { } orbit) orbit.SetAngles(player.Transform.EulerAngles.Y, orbit.VerticalAngle);
        gm.PlayerCamera?.SetActive(true);
        gm.TouchPad?.SetActive(true);
        gm.Workingpannel?.SetActive(true);
        if (gm.InstructionText is not null) gm.InstructionText.Text = gm.Level.WorkingText[gm.WorkingCount];
        PickParking = false;
        gm.VehicleMinimap?.SetActive(false);
        gm.Level.WayToPick?.SetActive(false);
        ambulance.GetComponent<AmbulanceController>()!.Arrow?.SetActive(false);
    }

    public void OpenDoors() => SetDoors(true);

    public void CloseDoors() => SetDoors(false);

    private void SetDoors(bool open)
    {
        foreach (var door in doors) door.SetBool("Open", open);
    }
}

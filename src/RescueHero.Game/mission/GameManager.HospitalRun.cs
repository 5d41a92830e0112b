using RescueHero.Engine;
using RescueHero.Engine.Kits;

namespace RescueHero.Game.Mission;

// The hospital run: back into the vehicle with the patient, the drop-off placed, the vehicle turned onto its road.
public sealed partial class GameManager
{
    /// <summary>Frames of forward input one push gives the robot, whatever the frame rate.</summary>
    public const int PushFrames = 5;
    /// <summary>The step line on the way to the hospital, where the boarding step's text would be out of date.</summary>
    public const string HospitalRunText = "Drive to the hospital: follow the arrow and the route";

    public void Hospital()
    {
        var point = Level.HospitalPoint!.Transform;
        Instantiate(HospitalCollide!, point.Position, point.Rotation);
    }

    /// <summary>Board the vehicle and drive to the hospital.</summary>
    public void DoorButtonFun()
    {
        // The button goes with its press, so a second press cannot place a second drop-off.
        DoorButton?.SetActive(false);
        PlayerCanvas?.SetActive(false);
        PlayerCamera?.SetActive(false);
        TouchPad?.SetActive(false);
        Player?.SetActive(false);
        VehicleCamera?.SetActive(true);
        VehicleCanvas?.SetActive(true);
        if (WorkingText is not null) WorkingText.Text = HospitalRunText;
        if (World!.FindWithTag(WorkingColliderTag) is { } point) Destroy(point);
        SetVehicleDriven(true);
        Hospital();
        var arrow = Vehicle?.Arrow;
        arrow?.SetActive(true);
        AmbulanceArrow.Point(arrow, World, DropColliderTag);
        Level.WaytoDrop?.SetActive(true);
        VehicleMinimap?.SetActive(true);
        if (VehicleMinimap?.GetComponent<MinimapController>() is { } map) map.Target = Ambulance?.Transform;
        if (Row.HospitalHeading is { } yaw && Ambulance is not null)
            Ambulance.Transform.Rotation = Rotations.FromEuler(0f, yaw, 0f);
    }

    /// <summary>Parked (kinematic, no control) at the site, driven again for the hospital run.</summary>
    public void SetVehicleDriven(bool driven)
    {
        if (Ambulance is null) return;
        if (Ambulance.GetComponent<Rigidbody>() is { } body) body.IsKinematic = !driven;
        if (Ambulance.GetComponent<CarController>() is { } car) car.CanControl = driven;
    }

    // Each push walks the robot forward for exactly five frames.
    partial void PushForward()
    {
        if (!giveInput) return;
        if (Player?.GetComponent<ThirdPersonController>() is { } walker) walker.ForwardInput = 1f;
        n++;
        if (n % PushFrames == 0)
        {
            giveInput = false;
            n = 0;
        }
    }
}

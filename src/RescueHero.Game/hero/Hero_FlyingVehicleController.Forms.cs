using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Mission;

namespace RescueHero.Game.Hero;

// The two forms of the vehicle: one hidden as the other shows at the same pose, each with its controls.
public sealed partial class Hero_FlyingVehicleController
{
    /// <summary>Metres the flying form rises off the road when it takes over from the ground form.</summary>
    public const float TakeOffHeight = 4f;

    protected override void OnBecameActive() => isFly = false;

    public void FlyControlsHandler()
    {
        isFly = true;
        SetAll(ambulance, false);
        SetAll(GroundControls, false);
        SetAll(FlyingAmbulance, false);
        SetAll(FlyControls, true);
        FlyButton?.SetActive(false);
        GroundButton?.SetActive(true);
        MianGroundAmbulance?.SetActive(false);
        MianFlyingAmbulance?.SetActive(true);
        CopyPose(MianGroundAmbulance, MianFlyingAmbulance);
        MianFlyingAmbulance?.GetComponent<FlightController>()?.LiftOff(TakeOffHeight);
        int vehicle = GameManager.instance?.VehicleCount ?? 0;
        if (vehicle >= 0 && vehicle < FlyingAmbulance.Count) FlyingAmbulance[vehicle].SetActive(true);
        Follow(MianFlyingAmbulance);
    }

    public void GroundControlsHandler()
    {
        isFly = false;
        SetAll(FlyingAmbulance, false);
        SetAll(ambulance, false);
        SetAll(GroundControls, true);
        SetAll(FlyControls, false);
        FlyButton?.SetActive(true);
        GroundButton?.SetActive(false);
        MianGroundAmbulance?.SetActive(true);
        MianFlyingAmbulance?.SetActive(false);
        Land(MianFlyingAmbulance, MianGroundAmbulance);
        Follow(MianGroundAmbulance);
    }

    public void DisableAllControls()
    {
        SetAll(FlyingAmbulance, false);
        SetAll(ambulance, false);
        SetAll(GroundControls, false);
        SetAll(FlyControls, false);
    }

    public void DisableAllFlyControls()
    {
        // Landing comes first because it shows the ground controls, which the next line hides
        // again.
        GroundControlsHandler();
        SetAll(GroundControls, false);
        SetAll(FlyControls, false);
    }

    public void move_forward(bool move) => ismoving = move;

    // The flying form moves at its set speed only while the forward control is held.
    protected override void FrameStep()
    {
        if (MianFlyingAmbulance is not { ActiveInHierarchy: true } flying) return;
        // The speed is rewritten each frame, so letting go of the control stops the form at the
        // next step.
        if (flying.GetComponent<FlightController>() is { } flight) flight.Speed = ismoving ? flyingspeed : 0f;
    }

    private static void SetAll(List<SceneObject> objects, bool active)
    {
        foreach (var o in objects) o.SetActive(active);
    }

    private static void CopyPose(SceneObject? from, SceneObject? to)
    {
        if (from is null || to is null) return;
        to.Transform.Position = from.Transform.Position;
        to.Transform.Rotation = from.Transform.Rotation;
    }

    /// <summary>
    /// The ground form takes the flying form's place and heading only, and settles on its wheels on the
    /// ground below (a tilted flying pose copied whole would stand the car on its end).
    /// </summary>
    private static void Land(SceneObject? from, SceneObject? to)
    {
        if (from is null || to is null) return;
        if (to.GetComponent<CarController>() is not { } car)
        {
            CopyPose(from, to);
            return;
        }
        var f = from.Transform.Forward;
        float yaw = f.X * f.X + f.Z * f.Z > 1e-6f ? MathF.Atan2(f.X, f.Z) * Rotations.Rad2Deg : to.Transform.EulerAngles.Y;
        car.PlaceOnGround(from.Transform.Position, yaw);
    }

    private static void Follow(SceneObject? form)
    {
        if (GameManager.instance?.VehicleMinimap?.GetComponent<MinimapController>() is { } map) map.Target = form?.Transform;
    }
}

using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Models;
using RescueHero.Game.Mission;

namespace RescueHero.Game.Content.Gameplay;

/// <summary>
/// The working end of a rescue vehicle: two rear doors that swing open on "Open", the stretcher that slides
/// out behind on "Straticher" with every level's patient lying on it (hidden until loaded), the warning
/// lights on the roof, the tools stowed by the side door, and the three points the robot works from: by the
/// side door (D0), behind the vehicle (D1) and at the driver's door, where it boards (D2).
/// </summary>
public static class VehicleRear
{
    private const float RearZ = -2.42f;
    private static readonly Material Beacon = Parts.Glow("WarningLight", Color.FromBytes(255, 60, 40));
    private static readonly Material BeaconBlue = Parts.Glow("WarningLightBlue", Color.FromBytes(60, 120, 255));
    private static readonly Material Frame = Parts.Paint("StretcherFrame", Color.FromBytes(190, 196, 204));
    private static readonly Material Mattress = Parts.Paint("StretcherMattress", Color.FromBytes(240, 120, 40));

    /// <summary>Where the robot stands to work at the vehicle, in the vehicle's frame: (x, z, yaw).</summary>
    public static readonly (float X, float Z, float Yaw)[] WorkPoints = [(-2.1f, -1.3f, 90f), (-1.2f, -4.6f, 20f), (-2.1f, 1.2f, 90f)];

    public static void Fit(SceneObject car, AmbulanceController records, VehicleCatalog.Vehicle entry)
    {
        var paint = Parts.Paint(entry.Name + "DoorPaint", entry.Body);
        foreach (float side in new[] { -1f, 1f })
        {
            // Each door turns about its hinge at the outer edge of the rear.
            var hinge = car.AddChild(new SceneObject(side < 0 ? "RearDoorLeft" : "RearDoorRight"));
            var at = new Vector3(1.1f * side, 0f, RearZ);
            hinge.Transform.LocalPosition = at;
            Parts.Box(hinge, "Panel", paint, new Vector3(-0.55f * side, 1.8f, -0.04f), new Vector3(1.08f, 1.75f, 0.08f));
            Parts.Box(hinge, "Window", ModelMaterials.Glass, new Vector3(-0.55f * side, 2.2f, -0.09f), new Vector3(0.6f, 0.5f, 0.02f));
            RescueVehicleModel.DoorMarks(hinge, entry, side);
            records.doors.Add(hinge.Add(PropMotion.Swing("Open", at, -110f * side)));
        }

        var inside = new Vector3(0f, 0.95f, -0.9f);
        var stretcher = car.AddChild(new SceneObject("Stretcher"));
        stretcher.Transform.LocalPosition = inside;
        Parts.Box(stretcher, "Frame", Frame, new Vector3(0f, 0f, 0f), new Vector3(0.7f, 0.08f, 2.1f));
        Parts.Box(stretcher, "Mattress", Mattress, new Vector3(0f, 0.08f, 0f), new Vector3(0.62f, 0.1f, 2f));
        stretcher.Add(PropMotion.Slide("Straticher", inside, new Vector3(0f, 0.55f, -4.1f), 1.6f));
        records.Straitcher = stretcher;
        for (int i = 0; i < RescueFigures.Count; i++) records.Patients.Add(stretcher.AddChild(RescueFigures.Aboard(i)));

        var lights = car.AddChild(new SceneObject("Lights"));
        Parts.Add(lights, "Red", Mesh.Sphere, Beacon, new Vector3(-0.5f, 2.95f, 0.9f), new Vector3(0.45f));
        Parts.Add(lights, "Blue", Mesh.Sphere, BeaconBlue, new Vector3(0.5f, 2.95f, 0.9f), new Vector3(0.45f));
        BeaconFlash.Fit(lights);
        lights.SetActive(false);
        records.lights = lights;

        for (int i = 0; i < MissionRig.ToolNames.Length; i++)
        {
            var stowed = car.AddChild(MissionRig.Tool(MissionRig.ToolNames[i]));
            stowed.Name = "Stowed" + MissionRig.ToolNames[i];
            stowed.Transform.LocalPosition = new Vector3(-0.8f, 1.6f, -0.2f - 0.45f * i);
            records.AmbulanceObjects.Add(stowed);
        }

        foreach (var (x, z, yaw) in WorkPoints)
        {
            var point = car.AddChild(new SceneObject("DoorPosition" + records.DoorPosition.Count));
            point.Transform.LocalPosition = new Vector3(x, 0f, z);
            point.Transform.LocalRotation = Rotations.FromEuler(0f, yaw, 0f);
            records.DoorPosition.Add(point);
        }
    }
}

using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Content.Models;

/// <summary>
/// An ambulance-like rescue vehicle, 5 units long and facing +z with its wheels on the ground: a tall box
/// body with red crosses on the sides and the roof, a cabin with a windscreen, a band in the stripe colour,
/// and a light bar of red and blue lamps. What the chase camera sees from behind is made to read at a
/// glance: dark wheel arches over the tyres, wing mirrors standing out from the cabin, tall tail lamps on
/// the rear corners, a high brake light and corner beacons along the roof's rear edge, a dark sill and
/// grab rail under the rear doors.
/// </summary>
public static class RescueVehicleModel
{
    public static SceneObject Build(VehicleCatalog.Vehicle vehicle, string? name = null)
    {
        var paint = Parts.Paint(vehicle.Name + "Paint", vehicle.Body);
        var stripe = Parts.Paint(vehicle.Name + "Stripe", vehicle.Stripe);
        var v = new SceneObject(name ?? vehicle.Name);

        Parts.FourWheels(v, halfTrack: 1.0f, halfBase: 1.6f, axleHeight: 0.45f, diameter: 0.9f, width: 0.34f);

        Parts.Box(v, "Chassis", ModelMaterials.Trim, new Vector3(0f, 0.7f, 0f), new Vector3(2.0f, 0.35f, 4.9f));
        Parts.Box(v, "Box", paint, new Vector3(0f, 1.8f, -0.75f), new Vector3(2.2f, 1.9f, 3.3f));
        Parts.Box(v, "Cabin", paint, new Vector3(0f, 1.45f, 1.75f), new Vector3(2.1f, 1.3f, 1.7f));
        Parts.Box(v, "Bonnet", paint, new Vector3(0f, 1.05f, 2.45f), new Vector3(2.06f, 0.55f, 0.5f));
        Parts.Box(v, "Windscreen", ModelMaterials.Glass, new Vector3(0f, 1.72f, 2.58f), new Vector3(1.8f, 0.62f, 0.06f), new Vector3(-12f, 0f, 0f));
        foreach (float x in new[] { -1f, 1f })
        {
            string s = x < 0 ? "Left" : "Right";
            Parts.Box(v, s + "Window", ModelMaterials.Glass, new Vector3(1.06f * x, 1.75f, 1.8f), new Vector3(0.04f, 0.55f, 1.1f));
            Parts.Box(v, s + "CrossUp", ModelMaterials.CrossRed, new Vector3(1.11f * x, 2.05f, -0.75f), new Vector3(0.02f, 0.8f, 0.26f));
            Parts.Box(v, s + "CrossAcross", ModelMaterials.CrossRed, new Vector3(1.11f * x, 2.05f, -0.75f), new Vector3(0.02f, 0.26f, 0.8f));
            Parts.Box(v, s + "HeadLamp", ModelMaterials.HeadLamp, new Vector3(0.7f * x, 1.05f, 2.71f), new Vector3(0.34f, 0.18f, 0.04f));
            // On the rear corners, round the side: the rear doors cover the rest of the back.
            Parts.Box(v, s + "TailLamp", ModelMaterials.LampRed, new Vector3(1.15f * x, 1.25f, -2.46f), new Vector3(0.12f, 0.62f, 0.1f));
            Parts.Box(v, s + "Indicator", ModelMaterials.LampAmber, new Vector3(1.15f * x, 0.82f, -2.46f), new Vector3(0.12f, 0.16f, 0.1f));
            Parts.Box(v, s + "RoofBeacon", ModelMaterials.LampBlue, new Vector3(0.92f * x, 2.83f, -2.28f), new Vector3(0.26f, 0.16f, 0.2f));
            Parts.Box(v, s + "MirrorArm", ModelMaterials.Trim, new Vector3(1.13f * x, 1.78f, 2.35f), new Vector3(0.18f, 0.05f, 0.05f));
            Parts.Box(v, s + "Mirror", ModelMaterials.Trim, new Vector3(1.26f * x, 1.8f, 2.33f), new Vector3(0.08f, 0.3f, 0.2f));
            Parts.Box(v, s + "MirrorGlass", ModelMaterials.Glass, new Vector3(1.26f * x, 1.8f, 2.22f), new Vector3(0.06f, 0.24f, 0.02f));
            foreach (float z in new[] { -1.6f, 1.6f })
            {
                // A flared arch over each tyre, standing a little proud of the body side.
                string at = z < 0 ? "Back" : "Front";
                Parts.Box(v, s + at + "Arch", ModelMaterials.Trim, new Vector3(1.08f * x, 1.02f, z), new Vector3(0.12f, 0.14f, 1.12f));
                Parts.Box(v, s + at + "ArchFront", ModelMaterials.Trim, new Vector3(1.08f * x, 0.82f, z + 0.56f), new Vector3(0.12f, 0.32f, 0.1f));
                Parts.Box(v, s + at + "ArchBack", ModelMaterials.Trim, new Vector3(1.08f * x, 0.82f, z - 0.56f), new Vector3(0.12f, 0.32f, 0.1f));
            }
        }
        Parts.Box(v, "BrakeLight", ModelMaterials.LampRed, new Vector3(0f, 2.8f, -2.42f), new Vector3(0.6f, 0.08f, 0.06f));
        Parts.Box(v, "RearSill", ModelMaterials.Trim, new Vector3(0f, 0.9f, -2.46f), new Vector3(2.16f, 0.08f, 0.12f));
        Parts.Box(v, "BoxBand", stripe, new Vector3(0f, 1.35f, -0.75f), new Vector3(2.22f, 0.26f, 3.32f));
        Parts.Box(v, "CabinBand", stripe, new Vector3(0f, 1.35f, 1.75f), new Vector3(2.12f, 0.26f, 1.72f));
        Parts.Box(v, "RoofCrossUp", ModelMaterials.CrossRed, new Vector3(0f, 2.76f, -0.75f), new Vector3(0.26f, 0.02f, 0.9f));
        Parts.Box(v, "RoofCrossAcross", ModelMaterials.CrossRed, new Vector3(0f, 2.76f, -0.75f), new Vector3(0.9f, 0.02f, 0.26f));
        Parts.Box(v, "RearDoorGap", ModelMaterials.Trim, new Vector3(0f, 1.8f, -2.41f), new Vector3(0.04f, 1.7f, 0.03f));
        Parts.Box(v, "FrontBumper", ModelMaterials.Trim, new Vector3(0f, 0.72f, 2.62f), new Vector3(2.16f, 0.28f, 0.2f));
        Parts.Box(v, "RearBumper", ModelMaterials.Trim, new Vector3(0f, 0.72f, -2.5f), new Vector3(2.16f, 0.28f, 0.2f));

        Parts.Box(v, "LightBar", ModelMaterials.Trim, new Vector3(0f, 2.17f, 1.75f), new Vector3(1.6f, 0.1f, 0.36f));
        Parts.Box(v, "LampRed", ModelMaterials.LampRed, new Vector3(-0.45f, 2.3f, 1.75f), new Vector3(0.62f, 0.18f, 0.32f));
        Parts.Box(v, "LampBlue", ModelMaterials.LampBlue, new Vector3(0.45f, 2.3f, 1.75f), new Vector3(0.62f, 0.18f, 0.32f));
        Headlights.Fit(v, front: 2.7f);
        return v;
    }

    /// <summary>
    /// The marks on a rear door (hinged at its outer edge, <paramref name="side"/> −1 left, 1 right): the
    /// body's band carried across and half a red cross at the meeting edge, so the closed doors show a whole
    /// one.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Material> DoorStripes = new();

    public static void DoorMarks(SceneObject door, VehicleCatalog.Vehicle vehicle, float side)
    {
        // Both doors of a vehicle share one stripe material, so they draw together.
        if (!DoorStripes.TryGetValue(vehicle.Name, out var stripe)) DoorStripes[vehicle.Name] = stripe = Parts.Paint(vehicle.Name + "DoorStripe", vehicle.Stripe);
        Parts.Box(door, "Band", stripe, new Vector3(-0.55f * side, 1.35f, -0.09f), new Vector3(1.08f, 0.26f, 0.02f));
        Parts.Box(door, "CrossUp", ModelMaterials.CrossRed, new Vector3(-1.03f * side, 1.75f, -0.09f), new Vector3(0.14f, 0.6f, 0.02f));
        Parts.Box(door, "CrossAcross", ModelMaterials.CrossRed, new Vector3(-0.9f * side, 1.75f, -0.09f), new Vector3(0.4f, 0.2f, 0.02f));
    }
}

/*
 * Builds a car from boxes, a ramp and cylinders under one new root object, which the caller gets
 * back unattached. The body and stripe colours come from the catalog entry, the other materials
 * from the shared model set. Positions are fixed numbers that lean on each other: lamps, stripes,
 * skirts and wing posts sit against faces of the body, nose or wing, so resizing one of those
 * means moving what touches it.
 */
using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Content.Models;

/// <summary>
/// A sporty stunt car, 4.2 units long, low and wide, facing +z: a flat body with a sloping nose, a glass
/// cockpit with a painted roof, twin racing stripes, a rear wing, dark side skirts and a rear bumper with
/// twin exhausts, so it reads from the chase camera.
/// </summary>
public static class StuntCarModel
{
    /// <summary>
    /// A null name falls back to the car's catalog name; the materials take the catalog name either
    /// way.
    /// </summary>
    public static SceneObject Build(VehicleCatalog.Vehicle car, string? name = null)
    {
        var paint = Parts.Paint(car.Name + "Paint", car.Body);
        var stripe = Parts.Paint(car.Name + "Stripe", car.Stripe);
        var v = new SceneObject(name ?? car.Name);

        // The axle height is half the diameter (0.36 of 0.72), which rests the tyres on y 0.
        Parts.FourWheels(v, halfTrack: 0.9f, halfBase: 1.35f, axleHeight: 0.36f, diameter: 0.72f, width: 0.36f);

        Parts.Box(v, "Body", paint, new Vector3(0f, 0.58f, -0.2f), new Vector3(1.9f, 0.5f, 3.4f));
        // The body ends at z 1.5 and the nose starts at 1.4, so the overlap hides the seam.
        Parts.Add(v, "Nose", Mesh.Ramp, paint, new Vector3(0f, 0.58f, 1.9f), new Vector3(1.9f, 0.5f, 1.0f), new Vector3(0f, 180f, 0f));
        Parts.Box(v, "Cockpit", ModelMaterials.Glass, new Vector3(0f, 1.02f, -0.35f), new Vector3(1.45f, 0.42f, 1.6f));
        Parts.Box(v, "Roof", paint, new Vector3(0f, 1.25f, -0.45f), new Vector3(1.35f, 0.06f, 1.1f));
        foreach (float x in new[] { -1f, 1f })
        {
            string s = x < 0 ? "Left" : "Right";
            // The body's top is at y 0.83 and the stripe's at 0.855, so it stands just proud
            // instead of flickering in the same plane.
            Parts.Box(v, s + "Stripe", stripe, new Vector3(0.28f * x, 0.84f, 0.4f), new Vector3(0.24f, 0.03f, 2.2f));
            Parts.Box(v, s + "RoofStripe", stripe, new Vector3(0.28f * x, 1.29f, -0.45f), new Vector3(0.24f, 0.03f, 1.1f));
            // Posts span y 0.82 to 1.18, bridging the body's top and the wing's underside at 1.17.
            Parts.Box(v, s + "WingPost", ModelMaterials.Trim, new Vector3(0.6f * x, 1.0f, -1.75f), new Vector3(0.08f, 0.36f, 0.12f));
            Parts.Box(v, s + "HeadLamp", ModelMaterials.HeadLamp, new Vector3(0.65f * x, 0.62f, 2.41f), new Vector3(0.34f, 0.1f, 0.03f));
            Parts.Box(v, s + "TailLamp", ModelMaterials.LampRed, new Vector3(0.7f * x, 0.65f, -1.91f), new Vector3(0.3f, 0.12f, 0.03f));
        }
        Parts.Box(v, "Wing", stripe, new Vector3(0f, 1.2f, -1.8f), new Vector3(1.8f, 0.06f, 0.42f));
        Parts.Box(v, "Splitter", ModelMaterials.Trim, new Vector3(0f, 0.34f, 2.2f), new Vector3(1.8f, 0.06f, 0.5f));
        Parts.Box(v, "RearBumper", ModelMaterials.Trim, new Vector3(0f, 0.42f, -1.93f), new Vector3(1.92f, 0.2f, 0.14f));
        Parts.Box(v, "BrakeLight", ModelMaterials.LampRed, new Vector3(0f, 1.24f, -2.02f), new Vector3(0.9f, 0.05f, 0.03f));
        foreach (float x in new[] { -1f, 1f })
        {
            string s = x < 0 ? "Left" : "Right";
            Parts.Box(v, s + "Skirt", ModelMaterials.Trim, new Vector3(0.96f * x, 0.38f, -0.2f), new Vector3(0.06f, 0.14f, 1.9f));
            Parts.Add(v, s + "Exhaust", Mesh.Cylinder, ModelMaterials.Hub, new Vector3(0.4f * x, 0.4f, -2.0f), new Vector3(0.12f, 0.08f, 0.12f), new Vector3(90f, 0f, 0f));
        }
        return v;
    }
}

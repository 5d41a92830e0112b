/*
 * Builds static scenery from simple painted shapes: a hospital with its parking bay, a tower and a
 * small herd. Each public method gets an inactive root from Hidden, placed from the given map
 * pose, then attaches its parts in that root's local space and returns it. The caller decides
 * where the root hangs and when it is shown, and one SetActive on the root reveals the whole
 * landmark.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Map;
using RescueHero.Game.Content.Models;

namespace RescueHero.Game.Content.Gameplay;

/// <summary>
/// The places the mission controller switches on by theme: the two hospitals behind their marked bays,
/// the city tower and the village's grazing animals. All start hidden.
/// </summary>
public static class MissionLandmarks
{
    /// <summary>
    /// These materials are static and shared, so recolouring one changes each landmark built with
    /// it.
    /// </summary>
    private static readonly Material Wall = Parts.Paint("HospitalWall", Color.FromBytes(236, 240, 246));
    private static readonly Material Roof = Parts.Paint("HospitalRoof", Color.FromBytes(120, 130, 150));
    private static readonly Material BayPaint = Parts.Paint("BayPaint", Color.FromBytes(255, 214, 64));
    private static readonly Material TowerSteel = Parts.Paint("TowerSteel", Color.FromBytes(150, 158, 172));
    private static readonly Material TowerGlass = Parts.Paint("TowerGlass", Color.FromBytes(70, 120, 170));
    private static readonly Material Hide = Parts.Paint("AnimalHide", Color.FromBytes(240, 236, 226));
    private static readonly Material Patch = Parts.Paint("AnimalPatch", Color.FromBytes(60, 50, 44));

    public static SceneObject Hospital(string name, MapPose bay, float width)
    {
        // The root's origin is the centre of the bay, not of the building, so the bay's yaw swings
        // both together. Only the building and roof follow the width; keep it above 6, the fixed
        // width of the entrance.
        var root = Hidden(name, bay.Position, bay.Yaw);
        // The building stands behind the bay, which opens onto the road ahead of it (+z of the bay).
        Parts.Box(root, "Building", Wall, new Vector3(0f, 6f, -18f), new Vector3(width, 12f, 16f));
        // The walls end at y 12 and the slab spans 12 to 12.6, overhanging by 0.3 on each side.
        Parts.Box(root, "Roof", Roof, new Vector3(0f, 12.3f, -18f), new Vector3(width + 0.6f, 0.6f, 16.6f));
        // The front wall lies at z -10 (-18 plus half of 16). The panel spans -10 to -9.9, so it
        // stands just proud of the wall instead of being buried in it.
        Parts.Box(root, "Entrance", ModelMaterials.Glass, new Vector3(0f, 2f, -9.95f), new Vector3(6f, 4f, 0.1f));
        Parts.Box(root, "CrossUp", ModelMaterials.CrossRed, new Vector3(0f, 9f, -9.9f), new Vector3(1.2f, 4f, 0.1f));
        Parts.Box(root, "CrossAcross", ModelMaterials.CrossRed, new Vector3(0f, 9f, -9.9f), new Vector3(4f, 1.2f, 0.1f));
        // The bay: a yellow box on the ground, with an H where the vehicle stops.
        Parts.Box(root, "BayLeft", BayPaint, new Vector3(-3.5f, 0.03f, 0f), new Vector3(0.3f, 0.04f, 9f));
        Parts.Box(root, "BayRight", BayPaint, new Vector3(3.5f, 0.03f, 0f), new Vector3(0.3f, 0.04f, 9f));
        // Its 7.3 is the 7 between the side lines plus one 0.3 stripe, which closes both rear
        // corners; the front stays open.
        Parts.Box(root, "BayBack", BayPaint, new Vector3(0f, 0.03f, -4.5f), new Vector3(7.3f, 0.04f, 0.3f));
        Parts.Box(root, "HLeft", BayPaint, new Vector3(-1f, 0.03f, 0f), new Vector3(0.3f, 0.04f, 3f));
        Parts.Box(root, "HRight", BayPaint, new Vector3(1f, 0.03f, 0f), new Vector3(0.3f, 0.04f, 3f));
        Parts.Box(root, "HBar", BayPaint, new Vector3(0f, 0.03f, 0f), new Vector3(2f, 0.04f, 0.3f));
        return root;
    }

    public static SceneObject Tower(MapPose site)
    {
        // The offset runs along the map's axes and the site's yaw is ignored, so turning the site
        // does not move or turn the tower.
        var root = Hidden("Tower", site.Position + new Vector3(12f, 0f, 16f), 0f);
        Parts.Box(root, "Shaft", TowerGlass, new Vector3(0f, 30f, 0f), new Vector3(9f, 60f, 9f));
        // Bands at 10 to 50, none at the top of the 60-high shaft; each sticks out 0.2 per side so
        // it shows.
        for (int i = 1; i <= 5; i++)
            Parts.Box(root, "Floor" + i, TowerSteel, new Vector3(0f, i * 10f, 0f), new Vector3(9.4f, 0.6f, 9.4f));
        // Centred 6 above the shaft's top, half its length of 12; a change of shaft height must
        // move mast and beacon too.
        Parts.Add(root, "Mast", Mesh.Cylinder, TowerSteel, new Vector3(0f, 66f, 0f), new Vector3(0.6f, 12f, 0.6f));
        Parts.Add(root, "Beacon", Mesh.Sphere, ModelMaterials.LampRed, new Vector3(0f, 72.5f, 0f), new Vector3(1.2f));
        return root;
    }

    /// <summary>A small herd grazing in the field beside the village hospital.</summary>
    public static SceneObject VillageAnimals(MapPose bay)
    {
        // As with the tower, the bay's yaw is ignored here.
        var root = Hidden("VillageAnimals", bay.Position + new Vector3(-30f, 0f, 20f), 0f);
        // Fixed offsets and headings from the herd's root, so the herd looks the same on each
        // build.
        var places = new (float X, float Z, float Yaw)[] { (0f, 0f, 20f), (6f, 3f, 140f), (-5f, 6f, 260f), (3f, 10f, 75f), (-8f, -4f, 200f) };
        for (int i = 0; i < places.Length; i++)
        {
            var cow = root.AddChild(new SceneObject("Cow" + i));
            cow.Transform.LocalPosition = new Vector3(places[i].X, 0f, places[i].Z);
            cow.Transform.LocalRotation = Rotations.FromEuler(0f, places[i].Yaw, 0f);
            Parts.Box(cow, "Body", Hide, new Vector3(0f, 1.1f, 0f), new Vector3(0.9f, 0.8f, 1.8f));
            // The body's side is at x 0.45 and the patch spans 0.45 to 0.47, on that one side
            // only.
            Parts.Box(cow, "Patch", Patch, new Vector3(0.46f, 1.2f, 0.2f), new Vector3(0.02f, 0.4f, 0.6f));
            Parts.Box(cow, "Head", Hide, new Vector3(0f, 1.1f, 1.1f), new Vector3(0.5f, 0.5f, 0.6f), new Vector3(35f, 0f, 0f));
            // Legs reach from the ground to 0.7, exactly the underside of the body (1.1 minus
            // 0.4).
            foreach (var (x, z) in new[] { (-0.3f, 0.7f), (0.3f, 0.7f), (-0.3f, -0.7f), (0.3f, -0.7f) })
                Parts.Box(cow, "Leg", Patch, new Vector3(x, 0.35f, z), new Vector3(0.18f, 0.7f, 0.18f));
        }
        return root;
    }

    /// <summary>
    /// The position is local, so it equals the map position only under a parent that is itself
    /// unmoved and unturned.
    /// </summary>
    private static SceneObject Hidden(string name, Vector3 at, float yaw)
    {
        var root = new SceneObject(name);
        root.Transform.LocalPosition = at;
        root.Transform.LocalRotation = Rotations.FromEuler(0f, yaw, 0f);
        root.SetActive(false);
        return root;
    }
}

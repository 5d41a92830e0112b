/*
 * Builds a gorilla as a scene object: a jointed rig from HumanoidRig with simple meshes hung on
 * its joints. Build makes a new rig on each call, fills the pelvis, torso and head, then loops
 * over the rig's sides for eyes, arms and legs, and returns the rig. Torso and limb parts are
 * placed by the bone lengths of HumanProportions.Gorilla, while their widths are fixed numbers.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Models;

namespace RescueHero.Game.Content.Characters;

/// <summary>
/// The gorilla on the humanoid rig in gorilla proportions: a broad dark body with a grey back,
/// long heavy arms, short legs and a low head with a pale face. Its clips (<see cref="GorillaClips"/>)
/// stoop it onto its knuckles.
/// </summary>
public static class GorillaModel
{
    /// <summary>
    /// Fetched once, when the class is first used. CharacterPaint caches by colour, so another
    /// character asking for the same three bytes gets this same material.
    /// </summary>
    private static readonly Material Fur = CharacterPaint.Rgb(42, 40, 44);
    private static readonly Material Back = CharacterPaint.Rgb(110, 108, 112);
    private static readonly Material Face = CharacterPaint.Rgb(72, 62, 60);
    private static readonly Material Eye = CharacterPaint.Rgb(16, 14, 14);

    public static SceneObject Build(string name)
    {
        var p = HumanProportions.Gorilla;
        var rig = HumanoidRig.Build(name, p);
        SceneObject J(string path) => HumanoidRig.Joint(rig, path);

        Parts.Add(J(HumanJoints.Hips), "Pelvis", Mesh.Sphere, Fur, new Vector3(0f, 0.05f, -0.02f), new Vector3(0.66f, 0.4f, 0.46f));
        var torso = J(HumanJoints.Torso);
        Parts.Add(torso, "Chest", Mesh.Sphere, Fur, new Vector3(0f, p.Spine * 0.55f, 0f), new Vector3(0.95f, p.Spine * 1.25f, 0.62f));
        Parts.Add(torso, "Saddle", Mesh.Sphere, Back, new Vector3(0f, p.Spine * 0.45f, -0.14f), new Vector3(0.8f, p.Spine * 0.9f, 0.4f));
        Parts.Add(torso, "Shoulders", Mesh.Sphere, Fur, new Vector3(0f, p.Spine * 0.92f, 0f), new Vector3(0.98f, 0.36f, 0.5f));
        var head = J(HumanJoints.Head);
        // Head parts are placed from the head joint, so the neck length less NeckBase gives one
        // height that skull, crest, muzzle, brow and eyes move with.
        float y = p.Neck - HumanoidRig.NeckBase;
        Parts.Add(head, "Skull", Mesh.Sphere, Fur, new Vector3(0f, y + 0.04f, 0.02f), new Vector3(0.36f, 0.4f, 0.36f));
        Parts.Add(head, "Crest", Mesh.Sphere, Fur, new Vector3(0f, y + 0.17f, -0.04f), new Vector3(0.22f, 0.2f, 0.26f));
        Parts.Add(head, "Muzzle", Mesh.Sphere, Face, new Vector3(0f, y - 0.06f, 0.15f), new Vector3(0.26f, 0.2f, 0.16f));
        Parts.Box(head, "Brow", Face, new Vector3(0f, y + 0.07f, 0.16f), new Vector3(0.28f, 0.06f, 0.06f));
        foreach (var (side, x) in HumanoidRig.Sides)
        {
            // A negative x is the left side; it picks the joint and mirrors the eye's offset. Both
            // eyes hang from one head, so the side prefix keeps their names apart.
            bool left = x < 0f;
            Parts.Box(head, side + "Eye", Eye, new Vector3(0.07f * x, y + 0.02f, 0.18f), new Vector3(0.05f, 0.04f, 0.02f));
            Parts.Add(J(left ? HumanJoints.LeftUpperArm : HumanJoints.RightUpperArm), "Arm", Mesh.Capsule, Fur, new Vector3(0f, -p.UpperArm * 0.5f, 0f), new Vector3(0.24f, p.UpperArm * 0.55f, 0.24f));
            Parts.Add(J(left ? HumanJoints.LeftLowerArm : HumanJoints.RightLowerArm), "Forearm", Mesh.Capsule, Fur, new Vector3(0f, -p.ForeArm * 0.5f, 0f), new Vector3(0.22f, p.ForeArm * 0.55f, 0.22f));
            Parts.Add(J(left ? HumanJoints.LeftHand : HumanJoints.RightHand), "Fist", Mesh.Sphere, Face, new Vector3(0f, -0.06f, 0.02f), new Vector3(0.2f, 0.16f, 0.2f));
            Parts.Add(J(left ? HumanJoints.LeftUpperLeg : HumanJoints.RightUpperLeg), "Thigh", Mesh.Capsule, Fur, new Vector3(0f, -p.Thigh * 0.5f, 0f), new Vector3(0.26f, p.Thigh * 0.55f, 0.26f));
            Parts.Add(J(left ? HumanJoints.LeftLowerLeg : HumanJoints.RightLowerLeg), "Shin", Mesh.Capsule, Fur, new Vector3(0f, -p.Shin * 0.5f, 0f), new Vector3(0.2f, p.Shin * 0.55f, 0.2f));
            // Centred half an ankle below the foot joint and one ankle high, so it spans 0 to
            // -0.08 and its sole meets the ground under straight legs.
            Parts.Box(J(left ? HumanJoints.LeftFoot : HumanJoints.RightFoot), "Foot", Face, new Vector3(0f, -p.Ankle * 0.5f, 0.06f), new Vector3(0.18f, p.Ankle, 0.3f));
        }
        return rig;
    }
}

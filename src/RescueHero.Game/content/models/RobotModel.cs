using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Characters;

namespace RescueHero.Game.Content.Models;

/// <summary>
/// The friendly rescue robot, about 2.5 units tall with its feet on the ground and facing +z: boxy legs and
/// torso with a red-cross badge, round shoulders and hands, a square head with a glowing visor and an
/// antenna. It stands on the humanoid rig (robot proportions), so the same clips pose it as a person.
/// <paramref name="body"/> and <paramref name="head"/> carry the skin and may be shared.
/// </summary>
public static class RobotModel
{
    private static readonly Material Joint = Parts.Paint("RobotJoint", Color.FromBytes(70, 78, 92));

    public static SceneObject Build(Material body, Material head, string name = "Robot")
    {
        var p = HumanProportions.Robot;
        var robot = HumanoidRig.Build(name, p);
        SceneObject J(string path) => HumanoidRig.Joint(robot, path);

        foreach (var (side, x) in HumanoidRig.Sides)
        {
            bool left = x < 0f;
            Parts.Box(J(left ? HumanJoints.LeftUpperLeg : HumanJoints.RightUpperLeg), "Thigh", body, new Vector3(0f, -0.2f, 0f), new Vector3(0.28f, 0.44f, 0.32f));
            Parts.Box(J(left ? HumanJoints.LeftLowerLeg : HumanJoints.RightLowerLeg), "Shin", body, new Vector3(0f, -0.19f, 0f), new Vector3(0.26f, 0.4f, 0.3f));
            Parts.Box(J(left ? HumanJoints.LeftFoot : HumanJoints.RightFoot), side + "Foot", Joint, new Vector3(0f, -0.04f, 0.06f), new Vector3(0.34f, 0.16f, 0.46f));
            var upperArm = J(left ? HumanJoints.LeftUpperArm : HumanJoints.RightUpperArm);
            Parts.Add(upperArm, side + "Shoulder", Mesh.Sphere, Joint, new Vector3(-0.02f * x, 0.04f, 0f), new Vector3(0.3f));
            Parts.Box(upperArm, side + "Arm", body, new Vector3(0.02f * x, -0.18f, 0f), new Vector3(0.22f, 0.38f, 0.26f));
            Parts.Box(J(left ? HumanJoints.LeftLowerArm : HumanJoints.RightLowerArm), side + "Forearm", body, new Vector3(0.02f * x, -0.17f, 0f), new Vector3(0.2f, 0.34f, 0.24f));
            Parts.Add(J(left ? HumanJoints.LeftHand : HumanJoints.RightHand), side + "Hand", Mesh.Sphere, Joint, new Vector3(0.02f * x, 0f, 0.02f), new Vector3(0.24f));
            Parts.Add(J(HumanJoints.Head), side + "Ear", Mesh.Cylinder, Joint, new Vector3(0.33f * x, 0.39f, 0f), new Vector3(0.16f, 0.08f, 0.16f), new Vector3(0f, 0f, 90f));
        }
        Parts.Box(J(HumanJoints.Hips), "Belt", Joint, new Vector3(0f, 0.02f, 0f), new Vector3(0.82f, 0.12f, 0.52f));
        var torso = J(HumanJoints.Torso);
        Parts.Box(torso, "Chest", body, new Vector3(0f, 0.37f, 0f), new Vector3(0.8f, 0.62f, 0.5f));
        Parts.Add(torso, "Badge", Mesh.Cylinder, ModelMaterials.Plate, new Vector3(0f, 0.4f, 0.26f), new Vector3(0.34f, 0.03f, 0.34f), new Vector3(90f, 0f, 0f));
        Parts.Box(torso, "CrossUp", ModelMaterials.CrossRed, new Vector3(0f, 0.4f, 0.28f), new Vector3(0.07f, 0.22f, 0.02f));
        Parts.Box(torso, "CrossAcross", ModelMaterials.CrossRed, new Vector3(0f, 0.4f, 0.28f), new Vector3(0.22f, 0.07f, 0.02f));
        Parts.Add(torso, "Neck", Mesh.Cylinder, Joint, new Vector3(0f, 0.75f, 0f), new Vector3(0.22f, 0.12f, 0.22f));
        var headJoint = J(HumanJoints.Head);
        Parts.Box(headJoint, "HeadBox", head, new Vector3(0f, 0.37f, 0f), new Vector3(0.6f, 0.5f, 0.5f));
        Parts.Box(headJoint, "Visor", ModelMaterials.Visor, new Vector3(0f, 0.41f, 0.26f), new Vector3(0.48f, 0.16f, 0.04f));
        Parts.Add(headJoint, "Antenna", Mesh.Cylinder, Joint, new Vector3(0f, 0.73f, 0f), new Vector3(0.04f, 0.24f, 0.04f));
        Parts.Add(headJoint, "AntennaLamp", Mesh.Sphere, ModelMaterials.LampRed, new Vector3(0f, 0.87f, 0f), new Vector3(0.1f));
        return robot;
    }
}

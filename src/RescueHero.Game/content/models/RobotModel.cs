using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Content.Models;

/// <summary>
/// The friendly rescue robot, about 2.5 units tall with its feet on the ground and facing +z: boxy legs and
/// torso with a red-cross badge, round shoulders and hands, a square head with a glowing visor and an
/// antenna. <paramref name="body"/> and <paramref name="head"/> carry the skin and may be shared.
/// </summary>
public static class RobotModel
{
    private static readonly Material Joint = Parts.Paint("RobotJoint", Color.FromBytes(70, 78, 92));

    public static SceneObject Build(Material body, Material head, string name = "Robot")
    {
        var robot = new SceneObject(name);
        foreach (float side in new[] { -1f, 1f })
        {
            string s = side < 0 ? "Left" : "Right";
            Parts.Box(robot, s + "Leg", body, new Vector3(0.2f * side, 0.5f, 0f), new Vector3(0.28f, 0.8f, 0.32f));
            Parts.Box(robot, s + "Foot", Joint, new Vector3(0.2f * side, 0.08f, 0.06f), new Vector3(0.34f, 0.16f, 0.46f));
            Parts.Add(robot, s + "Shoulder", Mesh.Sphere, Joint, new Vector3(0.5f * side, 1.55f, 0f), new Vector3(0.3f));
            Parts.Box(robot, s + "Arm", body, new Vector3(0.54f * side, 1.2f, 0f), new Vector3(0.22f, 0.62f, 0.26f));
            Parts.Add(robot, s + "Hand", Mesh.Sphere, Joint, new Vector3(0.54f * side, 0.84f, 0.02f), new Vector3(0.24f));
            Parts.Add(robot, s + "Ear", Mesh.Cylinder, Joint, new Vector3(0.33f * side, 1.98f, 0f), new Vector3(0.16f, 0.08f, 0.16f), new Vector3(0f, 0f, 90f));
        }
        Parts.Box(robot, "Belt", Joint, new Vector3(0f, 0.92f, 0f), new Vector3(0.82f, 0.12f, 0.52f));
        Parts.Box(robot, "Torso", body, new Vector3(0f, 1.27f, 0f), new Vector3(0.8f, 0.62f, 0.5f));
        Parts.Add(robot, "Badge", Mesh.Cylinder, ModelMaterials.Plate, new Vector3(0f, 1.3f, 0.26f), new Vector3(0.34f, 0.03f, 0.34f), new Vector3(90f, 0f, 0f));
        Parts.Box(robot, "CrossUp", ModelMaterials.CrossRed, new Vector3(0f, 1.3f, 0.28f), new Vector3(0.07f, 0.22f, 0.02f));
        Parts.Box(robot, "CrossAcross", ModelMaterials.CrossRed, new Vector3(0f, 1.3f, 0.28f), new Vector3(0.22f, 0.07f, 0.02f));
        Parts.Add(robot, "Neck", Mesh.Cylinder, Joint, new Vector3(0f, 1.65f, 0f), new Vector3(0.22f, 0.12f, 0.22f));
        Parts.Box(robot, "Head", head, new Vector3(0f, 1.96f, 0f), new Vector3(0.6f, 0.5f, 0.5f));
        Parts.Box(robot, "Visor", ModelMaterials.Visor, new Vector3(0f, 2.0f, 0.26f), new Vector3(0.48f, 0.16f, 0.04f));
        Parts.Add(robot, "Antenna", Mesh.Cylinder, Joint, new Vector3(0f, 2.32f, 0f), new Vector3(0.04f, 0.24f, 0.04f));
        Parts.Add(robot, "AntennaLamp", Mesh.Sphere, ModelMaterials.LampRed, new Vector3(0f, 2.46f, 0f), new Vector3(0.1f));
        return robot;
    }
}

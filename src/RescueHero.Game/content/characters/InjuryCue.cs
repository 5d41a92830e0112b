using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Levels;
using RescueHero.Game.Content.Models;

namespace RescueHero.Game.Content.Characters;

/// <summary>
/// What shows that a patient is hurt, where the story says they bleed (the jogger who was shot, the deer the
/// poachers hit, the villager the elephant threw): a small dark-red pool beside them where they lie, and a
/// white bandage round the forearm once the robot has treated them and carries them in.
/// </summary>
public static class InjuryCue
{
    private static readonly Material Blood = Parts.Paint("InjuryBlood", Color.FromBytes(105, 10, 14));
    private static readonly Material Bandage = Parts.Paint("Bandage", Color.FromBytes(246, 246, 240));

    public static bool Bleeds(PatientFigure who) =>
        who.IsAnimal ? who.Animal == AnimalKind.Deer : who.Person == PersonLooks.Jogger || who.Person == PersonLooks.Villager;

    /// <summary>A small pool on the ground by a patient lying at its origin.</summary>
    public static void Pool(SceneObject lying)
    {
        Parts.Add(lying, "InjuryPool", Mesh.Cylinder, Blood, new Vector3(0.15f, 0.012f, 0.25f), new Vector3(0.75f, 0.012f, 0.55f));
        Parts.Add(lying, "InjuryPoolEdge", Mesh.Cylinder, Blood, new Vector3(0.5f, 0.012f, 0.45f), new Vector3(0.35f, 0.012f, 0.3f));
    }

    /// <summary>A bandage round a person's left forearm (animals get one round the body).</summary>
    public static void Bandaged(SceneObject figure, bool animal)
    {
        if (animal)
        {
            Parts.Add(figure, "Bandage", Mesh.Cylinder, Bandage, new Vector3(0f, 0.55f, 0f), new Vector3(0.5f, 0.12f, 0.5f), new Vector3(90f, 0f, 0f));
            return;
        }
        var forearm = HumanoidRig.Joint(figure, HumanJoints.LeftLowerArm);
        Parts.Add(forearm, "Bandage", Mesh.Cylinder, Bandage, new Vector3(0f, -0.14f, 0f), new Vector3(0.13f, 0.09f, 0.13f));
    }
}

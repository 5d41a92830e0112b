using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Characters;

namespace RescueHero.Game.Content.Gameplay;

/// <summary>
/// Who needs rescuing on each level, and that figure in its three places: lying hurt at the site, carried
/// in the robot's arms, and lying on the stretcher inside the vehicle. People on the city levels and on
/// jungle levels 13, 18 and 19; the animals of the other jungle levels.
/// </summary>
public static class RescueFigures
{
    public const int Count = 20;

    private static readonly PersonLook?[] People =
    [
        PersonLooks.Civilian, PersonLooks.CivilianOld, PersonLooks.Worker, PersonLooks.Jogger, PersonLooks.CivilianWoman,
        PersonLooks.Civilian, PersonLooks.WindowCleaner, PersonLooks.Cyclist, PersonLooks.CivilianWoman, PersonLooks.Worker,
        null, null, null, PersonLooks.Farmer, null, null, null, null, PersonLooks.Villager, PersonLooks.VillagerMan,
    ];

    private static readonly AnimalKind[] Animals =
    [
        AnimalKind.Dog, AnimalKind.Crocodile, AnimalKind.Bear, default, AnimalKind.Lion,
        AnimalKind.Sheep, AnimalKind.Gazelle, AnimalKind.Deer,
    ];

    public static bool IsAnimal(int level) => People[level] is null;

    public static AnimalKind AnimalOf(int level) => Animals[level - 10];

    /// <summary>The patient lying hurt at the site, head towards local −x.</summary>
    public static SceneObject Lying(int level)
    {
        var figure = IsAnimal(level)
            ? Cast.Animal(AnimalOf(level), "Patient", CharacterDrive.Legacy, AnimalClips.Death)
            : Cast.Person(People[level]!, "Patient", CharacterDrive.Legacy, HumanClips.LieInjured);
        var look = figure.AddChild(new SceneObject("LookTarget"));
        look.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        return figure;
    }

    /// <summary>The patient across the robot's arms, hidden until the robot lifts it.</summary>
    public static SceneObject Carried(int level)
    {
        SceneObject figure;
        if (IsAnimal(level))
        {
            figure = Cast.Animal(AnimalOf(level), "Carried" + level);
            figure.Transform.LocalScale = new Vector3(AnimalOf(level) is AnimalKind.Bear or AnimalKind.Crocodile or AnimalKind.Lion ? 0.45f : 0.6f);
            figure.Transform.LocalRotation = Rotations.FromEuler(0f, 90f, 0f);
            figure.Transform.LocalPosition = new Vector3(0f, 1.2f, 0.55f);
        }
        else
        {
            figure = Cast.Person(People[level]!, "Carried" + level, CharacterDrive.Legacy, HumanClips.Carried);
            figure.Transform.LocalPosition = new Vector3(-0.5f, 0.55f, 0.55f);
        }
        figure.SetActive(false);
        return figure;
    }

    /// <summary>The patient lying on the stretcher in the vehicle, hidden until it is loaded.</summary>
    public static SceneObject Aboard(int level)
    {
        var figure = IsAnimal(level)
            ? Cast.Animal(AnimalOf(level), "Aboard" + level, CharacterDrive.Legacy, AnimalClips.Death)
            : Cast.Person(People[level]!, "Aboard" + level, CharacterDrive.Legacy, HumanClips.LieInjured);
        if (IsAnimal(level)) figure.Transform.LocalScale = new Vector3(0.5f);
        figure.Transform.LocalRotation = Rotations.FromEuler(0f, 90f, 0f);
        figure.Transform.LocalPosition = new Vector3(0f, 0.25f, 0f);
        figure.SetActive(false);
        return figure;
    }
}

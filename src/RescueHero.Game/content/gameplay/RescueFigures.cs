using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Content.Levels;

namespace RescueHero.Game.Content.Gameplay;

/// <summary>
/// The patient of each level (its row's figure) in its three places: lying hurt at the site, carried in the
/// robot's arms, and lying on the stretcher inside the vehicle.
/// </summary>
public static class RescueFigures
{
    public const int Count = MissionLevels.Count;

    private static PatientFigure Of(int level) => MissionLevels.All[level].Patient;

    /// <summary>The patient lying hurt at the site, head towards local −x.</summary>
    public static SceneObject Lying(int level)
    {
        var who = Of(level);
        var figure = who.IsAnimal
            ? Cast.Animal(who.Animal, "Patient", CharacterDrive.Legacy, AnimalClips.Death)
            : Cast.Person(who.Person!, "Patient", CharacterDrive.Legacy, HumanClips.LieInjured);
        var look = figure.AddChild(new SceneObject("LookTarget"));
        look.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        if (InjuryCue.Bleeds(who)) InjuryCue.Pool(figure);
        return figure;
    }

    /// <summary>The patient across the robot's arms, hidden until the robot lifts it.</summary>
    public static SceneObject Carried(int level)
    {
        var who = Of(level);
        SceneObject figure;
        if (who.IsAnimal)
        {
            figure = Cast.Animal(who.Animal, "Carried" + level);
            figure.Transform.LocalScale = new Vector3(who.Animal is AnimalKind.Bear or AnimalKind.Crocodile or AnimalKind.Lion ? 0.45f : 0.6f);
            figure.Transform.LocalRotation = Rotations.FromEuler(0f, 90f, 0f);
            figure.Transform.LocalPosition = new Vector3(0f, 1.2f, 0.55f);
        }
        else
        {
            figure = Cast.Person(who.Person!, "Carried" + level, CharacterDrive.Legacy, HumanClips.Carried);
            figure.Transform.LocalPosition = new Vector3(-0.5f, 0.55f, 0.55f);
        }
        if (InjuryCue.Bleeds(who)) InjuryCue.Bandaged(figure, who.IsAnimal);
        figure.SetActive(false);
        return figure;
    }

    /// <summary>The patient lying on the stretcher in the vehicle, hidden until it is loaded.</summary>
    public static SceneObject Aboard(int level)
    {
        var who = Of(level);
        var figure = who.IsAnimal
            ? Cast.Animal(who.Animal, "Aboard" + level, CharacterDrive.Legacy, AnimalClips.Death)
            : Cast.Person(who.Person!, "Aboard" + level, CharacterDrive.Legacy, HumanClips.LieInjured);
        if (who.IsAnimal) figure.Transform.LocalScale = new Vector3(0.5f);
        figure.Transform.LocalRotation = Rotations.FromEuler(0f, 90f, 0f);
        figure.Transform.LocalPosition = new Vector3(0f, 0.25f, 0f);
        if (InjuryCue.Bleeds(who)) InjuryCue.Bandaged(figure, who.IsAnimal);
        figure.SetActive(false);
        return figure;
    }
}

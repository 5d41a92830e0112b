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

    /// <summary>
    /// An animal keeps its true size in the arms and on the stretcher unless it is longer than they hold: then it
    /// is drawn down to fit (a dog or a sheep stays as it lay, a crocodile shrinks), never below the least scale.
    /// </summary>
    public const float CarriedLength = 1.3f, CarriedLeast = 0.45f, AboardLength = 1.9f, AboardLeast = 0.4f;

    /// <summary>The scale at which <paramref name="figure"/>'s longest side on the ground is at most <paramref name="length"/>.</summary>
    public static float FitTo(SceneObject figure, float length, float least)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var toLocal = Matrix4x4.Invert(figure.Transform.LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;
        foreach (var r in figure.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (r.Mesh is not { } mesh) continue;
            var m = r.Transform.LocalToWorld * toLocal;
            min = Vector3.Min(min, Vector3.Min(Vector3.Transform(mesh.BoundsMin, m), Vector3.Transform(mesh.BoundsMax, m)));
            max = Vector3.Max(max, Vector3.Max(Vector3.Transform(mesh.BoundsMin, m), Vector3.Transform(mesh.BoundsMax, m)));
        }
        float longest = max.X >= min.X ? MathF.Max(max.X - min.X, max.Z - min.Z) : length;
        return Math.Clamp(length / longest, least, 1f);
    }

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
            figure.Transform.LocalScale = new Vector3(FitTo(figure, CarriedLength, CarriedLeast));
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
        if (who.IsAnimal) figure.Transform.LocalScale = new Vector3(FitTo(figure, AboardLength, AboardLeast));
        figure.Transform.LocalRotation = Rotations.FromEuler(0f, 90f, 0f);
        figure.Transform.LocalPosition = new Vector3(0f, 0.25f, 0f);
        if (InjuryCue.Bleeds(who)) InjuryCue.Bandaged(figure, who.IsAnimal);
        figure.SetActive(false);
        return figure;
    }
}

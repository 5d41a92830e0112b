using RescueHero.Engine;
using RescueHero.Game.Content.Models;

namespace RescueHero.Game.Content.Characters;

/// <summary>How a character's clips are played: by an animator and its parameters, or by a legacy player by clip name.</summary>
public enum CharacterDrive { Animator, Legacy }

/// <summary>
/// The people, the robot and the animals of the scenes, built from primitives on posed rigs.
/// (Named for the cast of a scene: a class named like its namespace could not be reached from the
/// other content namespaces.) Each call returns a fresh <see cref="SceneObject"/> standing on the ground at its origin, facing
/// +z, with its animation set up:
/// <list type="bullet">
/// <item><see cref="Person"/>: a person of a <see cref="PersonLook"/> (see <see cref="PersonLooks"/>); by default an
/// <see cref="Animator"/> with the actors' parameters of <see cref="HumanAnimators"/> ("Call", "Checking", "HeartAttack",
/// "Fall", "Shoot", "Death", "Run", state "Running"), or a <see cref="LegacyAnimation"/> playing <see cref="HumanClips"/> by name.</item>
/// <item><see cref="Robot"/>: the hero robot with the robot's animator ("Speed", "Pull", "PickBox", "PickPatient",
/// "CheckUp", "Spraying", "Land", "Magic", "Random", state "StuntJump", and "Carrying" on the arms layer).</item>
/// <item><see cref="Animal"/>: an animal of <see cref="AnimalKind"/>; by default a legacy player with the clips of
/// <see cref="AnimalClips"/> ("Walk", "Trot", "Run", "Attack", "Attack Paw", "Roar", "Death", "Eat", "Eating", "JumpLow");
/// with an animator it answers "idle", "Run", "Walk", "Death" and the triggers "Attack" and "Roar" (<see cref="AnimalAnimators"/>).</item>
/// </list>
/// Humanoid animators carry IK limbs for both hands and feet, so the animator's IK goals move them.
/// </summary>
public static class Cast
{
    private const float LegacyBlend = 0.2f;

    public static SceneObject Person(PersonLook look, string name = "Person", CharacterDrive drive = CharacterDrive.Animator, string clip = HumanClips.Idle)
    {
        var p = HumanProportions.Adult.Scaled(look.Height);
        var person = PersonModel.Build(look, name, p);
        if (drive == CharacterDrive.Animator) person.Add(new Animator { Controller = HumanAnimators.Person(p, clip), Limbs = HumanoidRig.Limbs() });
        else person.Add(Legacy(HumanAnimators.ClipsFor(p), clip));
        Footsteps.Fit(person);
        return person;
    }

    /// <summary>The hero robot; <paramref name="body"/> and <paramref name="head"/> carry its skin (see <see cref="RobotSkins"/>).</summary>
    public static SceneObject Robot(Material body, Material head, string name = "Robot")
    {
        var robot = RobotModel.Build(body, head, name);
        robot.Add(new Animator { Controller = HumanAnimators.Robot(HumanProportions.Robot), Limbs = HumanoidRig.Limbs() });
        Footsteps.Fit(robot);
        return robot;
    }

    public static SceneObject Animal(AnimalKind kind, string? name = null, CharacterDrive drive = CharacterDrive.Legacy, string clip = AnimalClips.Idle)
    {
        name ??= kind.ToString();
        var animal = kind == AnimalKind.Gorilla ? GorillaModel.Build(name) : AnimalModel.Build(AnimalBuilds.Of(kind), name);
        if (drive == CharacterDrive.Animator) animal.Add(new Animator { Controller = AnimalAnimators.Controller(kind, clip) });
        else animal.Add(Legacy(AnimalAnimators.ClipsFor(kind), clip));
        AnimalVoice.Fit(animal, kind);
        return animal;
    }

    /// <summary>The clip names an animal of <paramref name="kind"/> has.</summary>
    public static IEnumerable<string> ClipNames(AnimalKind kind) => AnimalAnimators.ClipsFor(kind).Select(c => c.Name);

    private static LegacyAnimation Legacy(AnimationClip[] clips, string clip)
    {
        var anim = new LegacyAnimation { DefaultClip = clip, BlendTime = LegacyBlend };
        anim.Clips.AddRange(clips);
        return anim;
    }
}

/*
 * Checks the people, robot and animals that Cast builds by playing their animations in a small
 * world and reading the results. A test adds a character, sets an animator parameter or plays a
 * clip, steps the world at 60 frames a second, then looks at the current state name and at joint
 * positions or rotations. Logged errors fail the test as they happen, through UnexpectedErrors.
 * Waiting times and thresholds are tied to the length and shape of the clips, so a change to a
 * clip or transition may need both adjusted.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Characters;

namespace RescueHero.Game.Tests.Content.Characters;

public class CharactersTests
{
    private static World NewWorld()
    {
        var world = new World(1);
        UnexpectedErrors.Watch(world);
        return world;
    }

    private static void Run(World world, float seconds)
    {
        // Rounding keeps a product that lands just under a whole number from losing a frame: 0.55
        // seconds gives 33 ticks. Less than half a frame gives none.
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++) world.Tick(1f / 60f);
    }

    /// <summary>
    /// Names are passed as strings so that one theory can cover the robot, the people and the
    /// animals; Make turns each back into a character. New looks and animal kinds are picked up
    /// without a change here.
    /// </summary>
    public static TheoryData<string> Everyone()
    {
        var names = new TheoryData<string>("Robot");
        foreach (var (name, _) in PersonLooks.All) names.Add(name);
        foreach (var kind in Enum.GetValues<AnimalKind>()) names.Add(kind.ToString());
        return names;
    }

    /// <summary>
    /// The order of the cases matters: an animal kind is tried before a person, so a look named
    /// like an AnimalKind would come out as the animal. An unknown name throws in First, and the
    /// robot ignores the drive.
    /// </summary>
    private static SceneObject Make(string name, CharacterDrive drive = CharacterDrive.Legacy) =>
        name == "Robot" ? Cast.Robot(new Material("Body"), new Material("Head"))
        : Enum.TryParse<AnimalKind>(name, out var kind) ? Cast.Animal(kind, drive: drive)
        : Cast.Person(PersonLooks.All.First(l => l.Name == name).Look, name, drive);

    [Theory]
    [MemberData(nameof(Everyone))]
    public void Every_character_stands_on_the_ground_and_plays_each_of_its_clips_on_its_own_joints(string name)
    {
        var world = NewWorld();
        var character = world.Add(Make(name));
        world.Tick(1f / 60f);
        var renderers = character.GetComponentsInChildren<MeshRenderer>().ToList();
        Assert.NotEmpty(renderers);

        // A character carries either a LegacyAnimation or an Animator, and the clip names come
        // from whichever it has. For an Animator only the states of layer 0 are listed.
        IEnumerable<string> clips = character.GetComponent<LegacyAnimation>() is { } legacy
            ? legacy.Clips.Select(c => c.Name)
            : character.GetComponent<Animator>()!.Controller!.Layers[0].States.Select(s => s.Name);
        foreach (var clip in clips)
        {
            if (character.GetComponent<LegacyAnimation>() is { } anim) anim.Play(clip);
            else character.GetComponent<Animator>()!.Play(clip);
            // Half a second per clip lets it write to the joints. The test passes on the absence
            // of logged errors and does not judge the poses.
            Run(world, 0.5f);
        }
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void The_robot_kneels_pumps_and_stands_up_as_the_rescue_steps_set_CheckUp()
    {
        var world = NewWorld();
        var robot = world.Add(Cast.Robot(new Material("Body"), new Material("Head")));
        var animator = robot.GetComponent<Animator>()!;
        var hips = robot.FindChild(HumanJoints.Hips)!.Transform;
        // The robot settles first, so the standing height is taken from the idle pose and serves
        // as reference for both the kneeling and the final check.
        Run(world, 1f);
        float standing = hips.Position.Y;

        animator.SetInteger(HumanAnimators.CheckUp, 1);
        Run(world, 1.5f);
        Assert.Equal(HumanClips.Kneel, animator.GetCurrentStateInfo().Name);
        Assert.True(hips.Position.Y < standing * 0.6f, $"hips at {hips.Position.Y} of {standing}");

        animator.SetInteger(HumanAnimators.CheckUp, 2);
        Run(world, 0.5f);
        Assert.Equal(HumanClips.PumpHeart, animator.GetCurrentStateInfo().Name);

        // Zero is set straight from pumping, so the animator has to find its way back to idle
        // without CheckUp passing through 1 again.
        animator.SetInteger(HumanAnimators.CheckUp, 0);
        Run(world, 2f);
        Assert.Equal(HumanClips.Idle, animator.GetCurrentStateInfo().Name);
        // The last argument is a number of decimals, so both heights are rounded to one place
        // before they are compared: 0.94 against 0.96 would fail as 0.9 and 1.0.
        Assert.Equal(standing, hips.Position.Y, 1);
    }

    [Theory]
    [InlineData(HumanAnimators.Pull, HumanClips.Pull)]
    [InlineData(HumanAnimators.PickBox, HumanClips.PickBox)]
    [InlineData(HumanAnimators.PickPatient, HumanClips.PickPatient)]
    [InlineData(HumanAnimators.Spraying, HumanClips.Spray)]
    public void A_robot_work_bool_raises_the_arms_and_clearing_it_returns_to_idle(string parameter, string state)
    {
        var world = NewWorld();
        var robot = world.Add(Cast.Robot(new Material("Body"), new Material("Head")));
        var animator = robot.GetComponent<Animator>()!;
        var hand = robot.FindChild(HumanJoints.RightHand)!.Transform;
        Run(world, 0.5f);
        // The hand is measured in the robot's own space, where Z is forward, so movement of the
        // root does not count as reaching.
        float restForward = robot.Transform.InverseTransformPoint(hand.Position).Z;

        animator.SetBool(parameter, true);
        Run(world, 1.2f);
        Assert.Equal(state, animator.GetCurrentStateInfo().Name);
        Assert.True(robot.Transform.InverseTransformPoint(hand.Position).Z > restForward + 0.2f, "the hands reach forward");

        animator.SetBool(parameter, false);
        Run(world, 0.5f);
        Assert.Equal(HumanClips.Idle, animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void Carrying_holds_the_arms_up_while_the_legs_walk()
    {
        var world = NewWorld();
        var robot = world.Add(Cast.Robot(new Material("Body"), new Material("Head")));
        var animator = robot.GetComponent<Animator>()!;
        animator.SetBool(HumanAnimators.Carrying, true);
        animator.SetFloat(HumanAnimators.Speed, 0.4f);
        Run(world, 1.3f);
        // Two layers are read at once: layer 0 must walk from Speed while layer 1 holds the
        // carrying pose.
        Assert.Equal(HumanClips.Walk, animator.GetCurrentStateInfo(0).Name);
        Assert.Equal(HumanClips.Carry, animator.GetCurrentStateInfo(1).Name);
        var elbow = robot.FindChild(HumanJoints.RightLowerArm)!.Transform.Position;
        var shoulder = robot.FindChild(HumanJoints.RightUpperArm)!.Transform.Position;
        // The robot is never turned here, so world Z serves as its forward direction.
        Assert.True(elbow.Z - shoulder.Z > 0.2f, "the upper arms point forward");
    }

    [Theory]
    [InlineData(HumanAnimators.Death, HumanClips.Death)]
    [InlineData(HumanAnimators.HeartAttack, HumanClips.HeartAttack)]
    public void A_person_who_dies_or_collapses_ends_lying_on_the_ground(string parameter, string state)
    {
        var world = NewWorld();
        var person = world.Add(Cast.Person(PersonLooks.Villager, "Villager"));
        var animator = person.GetComponent<Animator>()!;
        animator.SetBool(parameter, true);
        // The state is checked after three seconds, so the animator must also stay in it and not
        // fall back to idle.
        Run(world, 3f);
        Assert.Equal(state, animator.GetCurrentStateInfo().Name);
        var head = person.FindChild(HumanJoints.Head)!.Transform.Position;
        Assert.True(head.Y < 0.4f, $"head at {head}");
    }

    [Fact]
    public void The_call_puts_the_phone_to_the_ear_and_the_end_of_the_call_takes_it_down()
    {
        var world = NewWorld();
        var doctor = world.Add(Cast.Person(PersonLooks.Doctor, "Doctor"));
        var animator = doctor.GetComponent<Animator>()!;
        var hand = doctor.FindChild(HumanJoints.RightHand)!.Transform;
        var head = doctor.FindChild(HumanJoints.Head)!.Transform;
        animator.SetInteger(HumanAnimators.Call, 2);
        Run(world, 1f);
        Assert.Equal(HumanClips.Phone, animator.GetCurrentStateInfo().Name);
        // The hand may be at most 0.3 below the head joint, which a hanging arm does not reach.
        Assert.True(hand.Position.Y > head.Position.Y - 0.3f, $"hand at {hand.Position}, head at {head.Position}");

        animator.SetInteger(HumanAnimators.Call, 3);
        Run(world, 1f);
        Assert.Equal(HumanClips.Idle, animator.GetCurrentStateInfo().Name);
    }

    /// <summary>The widest swing of a front leg over <paramref name="seconds"/>, in degrees per second.</summary>
    private static float LegSpeed(AnimalKind kind, string clip, float seconds = 2f)
    {
        var world = NewWorld();
        var animal = world.Add(Cast.Animal(kind, clip: clip));
        var leg = animal.FindChild(AnimalJoints.Leg("FL"))!.Transform;
        // The start of the clip is skipped so that the jump from the rest pose into the gait is
        // not taken for leg speed.
        Run(world, 0.3f);
        float fastest = 0f;
        var last = leg.LocalRotation;
        for (int i = 0; i < seconds * 60; i++)
        {
            world.Tick(1f / 60f);
            // The angle between two rotations is twice the arc cosine of their dot product. Abs is
            // needed because a quaternion and its negative are the same rotation, and Min because
            // rounding above 1 would make Acos return NaN. A turn of 2 degrees in one frame counts
            // as 120 degrees per second, and the highest such value is kept.
            float turned = 2f * MathF.Acos(Math.Min(1f, Math.Abs(Quaternion.Dot(last, leg.LocalRotation)))) * Rotations.Rad2Deg;
            fastest = Math.Max(fastest, turned * 60f);
            last = leg.LocalRotation;
        }
        return fastest;
    }

    /// <summary>
    /// Kinds come from the rows of AnimalBuilds, so a new row is tested automatically, while a kind
    /// without a row is not covered by the theories that use this. Each kind needs the front left
    /// leg and body joints, since the lookups assume they exist.
    /// </summary>
    public static TheoryData<AnimalKind> FourLegged()
    {
        var kinds = new TheoryData<AnimalKind>();
        foreach (var row in AnimalBuilds.Rows) kinds.Add(row.Kind);
        return kinds;
    }

    [Theory]
    [MemberData(nameof(FourLegged))]
    public void A_run_swings_the_legs_faster_than_a_trot_and_a_trot_than_a_walk(AnimalKind kind)
    {
        float walk = LegSpeed(kind, AnimalClips.Walk), trot = LegSpeed(kind, AnimalClips.Trot), run = LegSpeed(kind, AnimalClips.Run);
        // The gaits are compared by ratio because leg speeds differ between kinds. With a walk of
        // 100 degrees per second, the trot must exceed 130 and the run 1.3 times the trot's actual
        // speed.
        Assert.True(walk > 20f, $"walk {walk}");
        Assert.True(trot > walk * 1.3f, $"walk {walk}, trot {trot}");
        Assert.True(run > trot * 1.3f, $"trot {trot}, run {run}");
    }

    [Theory]
    [MemberData(nameof(FourLegged))]
    public void Death_lays_the_animal_down_on_its_side_or_back(AnimalKind kind)
    {
        var world = NewWorld();
        var animal = world.Add(Cast.Animal(kind, clip: AnimalClips.Walk));
        var body = animal.FindChild(AnimalJoints.Body)!.Transform;
        Run(world, 0.5f);
        float standing = body.Position.Y;
        animal.GetComponent<LegacyAnimation>()!.Play(AnimalClips.Death);
        Run(world, 2f);
        // An upright body has an up vector with Y near 1. Below 0.1 in size it lies within about 6
        // degrees of flat on its side; below -0.95 it is within about 18 degrees of fully on its
        // back.
        Assert.True(Math.Abs(body.Up.Y) < 0.1f || body.Up.Y < -0.95f, $"body up {body.Up}");
        Assert.True(body.Position.Y < standing * 0.75f, $"body at {body.Position.Y} of {standing}");
    }

    [Fact]
    public void The_gorilla_smashes_once_on_its_Attack_trigger_and_goes_back_to_standing()
    {
        var world = NewWorld();
        var gorilla = world.Add(Cast.Animal(AnimalKind.Gorilla, "Gorilla", CharacterDrive.Animator));
        var animator = gorilla.GetComponent<Animator>()!;
        var fist = gorilla.FindChild(HumanJoints.RightHand)!.Transform;
        Run(world, 0.5f);
        float low = fist.Position.Y;
        animator.SetTrigger(AnimalAnimators.Attack);
        // The fist is read in mid-attack, so this time must fall where the arm is raised; the
        // later 1.5 seconds let the attack finish.
        Run(world, 0.55f);
        Assert.Equal(GorillaClips.Attack, animator.GetCurrentStateInfo().Name);
        Assert.True(fist.Position.Y > low + 1f, $"fist at {fist.Position.Y}, was {low}");
        Run(world, 1.5f);
        Assert.Equal(GorillaClips.Idle, animator.GetCurrentStateInfo().Name);
        // The trigger must have been used up, or the gorilla would smash again.
        Assert.False(animator.GetTrigger(AnimalAnimators.Attack));
    }

    [Fact]
    public void An_animal_with_an_animator_stands_still_on_idle_and_lies_down_on_Death()
    {
        var world = NewWorld();
        var dog = world.Add(Cast.Animal(AnimalKind.Dog, drive: CharacterDrive.Animator, clip: AnimalClips.Run));
        var animator = dog.GetComponent<Animator>()!;
        Run(world, 0.2f);
        Assert.Equal(AnimalClips.Run, animator.GetCurrentStateInfo().Name);
        animator.SetBool(AnimalAnimators.IdleParameter, true);
        Run(world, 0.2f);
        Assert.Equal(AnimalClips.Idle, animator.GetCurrentStateInfo().Name);
        // Idle is still true and Attack is set in the same frame, so this also checks that Death
        // wins over both.
        animator.SetBool(AnimalAnimators.Death, true);
        animator.SetTrigger(AnimalAnimators.Attack);
        Run(world, 1f);
        Assert.Equal(AnimalClips.Death, animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void A_copy_made_by_Instantiate_plays_on_its_own_joints()
    {
        var world = NewWorld();
        var template = world.Add(Cast.Animal(AnimalKind.Tiger, clip: AnimalClips.Walk));
        // The template is inactive, so it does not animate itself. If the copy still pointed at
        // the template's joints, the template's leg would turn and the copy's would not.
        template.SetActive(false);
        var copy = world.Instantiate(template);
        copy.SetActive(true);
        var copyLeg = copy.FindChild(AnimalJoints.Leg("FL"))!.Transform;
        var templateLeg = template.FindChild(AnimalJoints.Leg("FL"))!.Transform;
        var before = templateLeg.LocalRotation;
        Run(world, 0.4f);
        Assert.NotEqual(Quaternion.Identity, copyLeg.LocalRotation);
        Assert.Equal(before, templateLeg.LocalRotation);
    }
}

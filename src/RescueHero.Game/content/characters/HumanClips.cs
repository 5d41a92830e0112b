/*
 * Defines the humanoid clips in code: joint angles make key poses, and key poses make timed clips.
 * Small pose methods return a new pose that callers refine, Gait turns two poses and their mirror
 * images into a full stride, and BuildTable gathers the clips once, when the class is first used.
 * HumanAnimators converts the table for each body and refers to its states by these names. Setters
 * change a pose in place, so one that several clips share is copied before it is altered.
 */
namespace RescueHero.Game.Content.Characters;

/// <summary>
/// The clips of the humanoid rig as one table of key poses: the names the animator states and the
/// legacy players use, and each clip's poses. Shared by people, the robot and (for the gait) the
/// figures of the stunt finale.
/// </summary>
public static class HumanClips
{
    /// <summary>
    /// Has to stay a const, because HumanAnimators.Person uses it as a default argument.
    /// </summary>
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    /// <summary>The fleeing civilians' run, played as a state by name.</summary>
    public const string Running = "Running";
    public const string Pull = "Pull";
    public const string PickBox = "PickBox";
    public const string PickPatient = "PickPatient";
    /// <summary>
    /// Used twice by the robot's controller: as a whole-body state in the base layer and, cut down
    /// to the arm joints, in the arms layer.
    /// </summary>
    public const string Carry = "Carry";
    /// <summary>The patient in the robot's arms: lying across them, knees over one arm, head back over the other.</summary>
    public const string Carried = "Carried";
    public const string Kneel = "Kneel";
    public const string PumpHeart = "PumpHeart";
    public const string StandUp = "StandUp";
    public const string Spray = "Spray";
    public const string Fall = "Fall";
    /// <summary>
    /// Its first key is the lying pose on which Death ends.
    /// </summary>
    public const string LieInjured = "LieInjured";
    public const string Death = "Death";
    public const string HeartAttack = "HeartAttack";
    public const string Wave = "Wave";
    public const string Phone = "Phone";
    public const string Aim = "Aim";
    public const string Fire = "Fire";
    public const string Fly = "Fly";
    public const string StuntJump = "StuntJump";
    public const string Land = "Land";
    public const string Cheer = "Cheer";
    public const string Dance = "Dance";

    /// <summary>
    /// The first key of Idle and also the start or end of clips such as Kneel, StandUp and Land, so
    /// those join Idle without a jump. Changing it moves all of them together.
    /// </summary>
    private static Pose Stand() => new Pose().Arms(0f, 6f, -8f);

    /// <summary>
    /// The left knee is on the ground, its shin folded back 90 under an upright thigh. On the right
    /// the thigh swings 88 forward and the knee bends 88 back, which cancels out, so the shin
    /// stands upright and the foot is flat.
    /// </summary>
    private static Pose Kneeling() => new Pose().Hips(0.47f)
        .Leg(true, 0f, 90f, 10f).Leg(false, -88f, 88f, 0f)
        .Torso(28f).Head(25f).Arm(true, -40f, 8f, -35f).Arm(false, -50f, 4f, -30f);

    /// <summary>
    /// A hip pitch of -90 lays the whole body on its back, because every other joint hangs below
    /// the hips; the drop of 0.86 brings it down from standing height.
    /// </summary>
    private static Pose Lying() => new Pose().Hips(0.86f, -90f)
        .Torso(-2f).Head(-8f).Arms(8f, 14f, -6f).Legs(2f, 4f, -60f, 4f);

    /// <summary>
    /// Torso -8, upper arm -62 and elbow -48 add up to about -118, so the forearms point forward
    /// and some 28 degrees above level, enough to cradle a body. PickPatient ends on this pose and
    /// Carry starts from it.
    /// </summary>
    private static Pose Carrying() => new Pose().Torso(-8f).Head(4f).Arms(-62f, 6f, -48f, 10f);

    /// <summary>
    /// The moment of a stride when the left leg is in front and the right behind. The arms take
    /// opposite signs to the legs, so the left arm swings back as the left leg goes forward. The
    /// head undoes half the lean: a lean of 12 gives a head pitch of -6.
    /// </summary>
    private static Pose Stride(float thigh, float knee, float back, float backKnee, float arm, float elbow, float lean, float down) =>
        new Pose().Hips(down).Torso(lean).Head(-lean * 0.5f)
            .Leg(true, -thigh, knee, -6f).Leg(false, back, backKnee, 10f)
            .Arm(true, arm, 6f, elbow).Arm(false, -arm, 6f, elbow);

    /// <summary>
    /// The moment between two contacts: the left leg carries the body almost straight while the
    /// right swings past with its knee folded. The hips setter counts downwards, so a positive rise
    /// is negated.
    /// </summary>
    private static Pose Passing(float knee, float elbow, float lean, float up) =>
        new Pose().Hips(-up).Torso(lean).Head(-lean * 0.5f)
            .Leg(true, 0f, 6f).Leg(false, -18f, knee, 8f)
            .Arms(0f, 6f, elbow);

    /// <summary>
    /// Makes a whole stride from half of one. The angles are given as positive sizes, and Stride
    /// adds the signs for forward and back.
    /// </summary>
    private static RigClip Gait(string name, float length, float thigh, float knee, float back, float backKnee, float arm, float elbow, float lean, float lift, float swingKnee)
    {
        // The body sinks by half the lift at contact and rises by the full lift in passing. For
        // the run's 0.05 that is 0.025 down and 0.05 up, a bob of 0.075.
        var contact = Stride(thigh, knee, back, backKnee, arm, elbow, lean, lift * 0.5f);
        var pass = Passing(swingKnee, elbow, lean, lift);
        // The order matters: the left leg lands in front, then carries the body while the right
        // swings through, and the mirrored pair repeats this with the sides swapped. Mirrored
        // returns a new pose, so the first two keys stay as they were.
        return RigClip.Cycle(name, length, contact, pass, contact.Mirrored(), pass.Mirrored());
    }

    /// <summary>
    /// Static fields are set in the order they are written, so a static field that BuildTable reads
    /// would have to be declared above this one. The names are constants and need no such care.
    /// </summary>
    public static readonly RigClip[] Table = BuildTable();

    private static RigClip[] BuildTable()
    {
        // Traced for the walk: at contact the left thigh is at -24 and the right at 18, with the
        // left arm at 20 and the right at -20.
        var walk = Gait(Walk, 1.0f, 24f, 6f, 18f, 14f, 20f, -14f, 2f, 0.015f, 40f);
        // Shorter and wider than the walk, with elbows bent to -88. Running reuses these poses
        // under another name, so a change here alters both.
        var run = Gait(Run, 0.62f, 46f, 30f, 32f, 85f, 42f, -88f, 12f, 0.05f, 100f);
        // One pose serves as the last key of Kneel and the first of StandUp, so rising starts
        // exactly where kneeling ended.
        var kneel = Kneeling();
        // The right arm points level at -90, and the left reaches inward (-10) with a bent,
        // twisted elbow to meet it. Fire swings between this pose and a copy with raised arms, so
        // the recoil returns to the aim.
        var aim = new Pose().Leg(true, -14f, 8f).Leg(false, 12f, 4f).Torso(0f, -12f)
            .Arm(false, -90f, 0f, 0f, 6f).Arm(true, -82f, -10f, -18f, -28f).Head(0f, -10f);
        // Clips with explicit times run their keys from 0 up to the stated length, so a change of
        // length has to move the last key as well. PumpHeart repeats every 0.55 s, about 109
        // presses a minute, by tipping the torso from 38 to 52 while the legs stay folded. Each
        // name may appear once only, since states are found by name.
        return new[]
        {
            RigClip.Cycle(Idle, 3f, Stand(), Stand().Torso(2f).Head(-2f, 6f).Arms(0f, 8f, -12f)),
            walk,
            run,
            run.Renamed(Running),
            RigClip.Cycle(Pull, 1.2f,
                new Pose().Hips(0.06f, 0f, 0f, 0f, -0.02f).Leg(true, -30f, 12f, -10f).Leg(false, 22f, 14f, 8f).Torso(-14f).Head(-6f).Arms(-72f, 8f, -22f),
                new Pose().Hips(0.1f, 0f, 0f, 0f, -0.08f).Leg(true, -36f, 24f, -16f).Leg(false, 14f, 24f, 6f).Torso(-26f).Head(-10f).Arms(-62f, 8f, -6f)),
            new RigClip(PickBox, 2f, false,
                (0f, Stand()),
                (0.7f, new Pose().Hips(0.12f).Legs(-18f, 30f, -10f).Torso(72f).Head(-30f).Arms(-30f, 10f, -10f)),
                (1.2f, new Pose().Hips(0.12f).Legs(-18f, 30f, -10f).Torso(66f).Head(-30f).Arms(-36f, 8f, -24f)),
                (2f, new Pose().Torso(-4f).Arms(-58f, 8f, -48f))),
            new RigClip(PickPatient, 1.4f, false,
                (0f, Stand()),
                (0.45f, new Pose().Hips(0.36f).Legs(-78f, 96f, -18f, 8f).Torso(44f).Head(-20f).Arms(-64f, 10f, -12f)),
                (0.8f, new Pose().Hips(0.3f).Legs(-66f, 84f, -18f, 8f).Torso(24f).Head(-10f).Arms(-66f, 8f, -40f)),
                (1.4f, Carrying())),
            RigClip.Cycle(Carry, 1f, Carrying(), Carrying().Torso(-10f)),
            RigClip.Cycle(Carried, 2f,
                new Pose().Hips(0f, -90f).Torso(-6f).Head(-30f).Arms(70f, 10f, -10f).Legs(-30f, 95f, -10f),
                new Pose().Hips(0f, -90f).Torso(-6f).Head(-34f).Arms(76f, 12f, -14f).Legs(-28f, 100f, -10f)),
            new RigClip(Kneel, 0.8f, false, (0f, Stand()), (0.8f, kneel)),
            RigClip.Cycle(PumpHeart, 0.55f,
                new Pose().Hips(0.5f).Legs(-8f, 96f, 20f, 8f).Torso(38f).Head(20f).Arms(-58f, 0f, 0f, 0f),
                new Pose().Hips(0.52f).Legs(-8f, 96f, 20f, 8f).Torso(52f).Head(26f).Arms(-44f, 0f, 0f, 0f)),
            new RigClip(StandUp, 1f, false, (0f, kneel), (0.5f, kneel.Copy().Hips(0.25f).Torso(30f)), (1f, Stand())),
            RigClip.Cycle(Spray, 2f,
                new Pose().Leg(true, -18f, 8f).Leg(false, 14f, 6f).Torso(6f, -16f).Arm(false, -84f, 0f, -10f).Arm(true, -70f, -6f, -40f, -20f),
                new Pose().Leg(true, -18f, 8f).Leg(false, 14f, 6f).Torso(6f, 16f).Arm(false, -84f, 0f, -10f).Arm(true, -70f, -6f, -40f, -20f)),
            RigClip.Cycle(Fall, 0.7f,
                new Pose().Torso(-16f).Head(-20f).Arm(true, -150f, 40f, -20f).Arm(false, -120f, 60f, -40f).Leg(true, -40f, 60f).Leg(false, 20f, 30f),
                new Pose().Torso(-22f).Head(-26f).Arm(true, -120f, 60f, -40f).Arm(false, -150f, 40f, -20f).Leg(true, 20f, 30f).Leg(false, -40f, 60f)),
            RigClip.Cycle(LieInjured, 3f,
                Lying(),
                Lying().Head(-8f, 24f).Leg(false, -40f, 70f, -40f).Arm(false, -30f, 20f, -96f)),
            new RigClip(Death, 1.3f, false,
                (0f, Stand()),
                (0.35f, new Pose().Hips(0.3f).Legs(-40f, 70f).Torso(20f).Head(20f).Arms(-20f, 20f, -10f)),
                (0.8f, new Pose().Hips(0.6f, -45f).Legs(-20f, 40f, -30f).Torso(-10f).Head(-20f).Arms(-60f, 40f, -10f)),
                (1.3f, Lying())),
            new RigClip(HeartAttack, 2.2f, false,
                (0f, Stand()),
                (0.5f, Stand().Torso(22f).Head(14f).Arm(false, -36f, 10f, -120f, 30f).Arm(true, -20f, 10f, -60f)),
                (1.2f, new Pose().Hips(0.42f).Legs(-56f, 90f).Torso(30f).Head(20f).Arm(false, -36f, 10f, -120f, 30f).Arm(true, 10f, 30f, -20f)),
                (2.2f, Lying().Arm(false, -20f, 10f, -110f, 30f))),
            RigClip.Cycle(Wave, 0.9f,
                Stand().Arm(false, -20f, 150f, -20f).Head(-6f),
                Stand().Arm(false, -20f, 150f, -20f, 0f, 40f).Head(-6f).Set(HumanJoints.RightLowerArm, -30f, 0f, 36f)),
            RigClip.Cycle(Phone, 2.4f,
                Stand().Arm(false, -56f, 30f, -150f, -45f).Head(0f, 8f, 12f).Arm(true, -24f, 8f, -50f),
                Stand().Arm(false, -56f, 30f, -150f, -45f).Head(4f, 14f, 12f).Arm(true, -36f, 12f, -70f, -20f)),
            RigClip.Hold(Aim, aim),
            RigClip.Cycle(Fire, 0.3f, aim, aim.Copy().Arm(false, -104f, 0f, -10f, 6f).Arm(true, -96f, -10f, -30f, -28f).Torso(-6f, -12f)),
            RigClip.Cycle(Fly, 1.2f,
                new Pose().Hips(0f, 70f).Torso(0f).Head(-60f).Arm(false, -170f, 6f).Arm(true, -10f, 20f).Legs(12f, 16f, 20f),
                new Pose().Hips(0f, 74f).Torso(0f).Head(-62f).Arm(false, -172f, 6f).Arm(true, -14f, 24f).Legs(16f, 22f, 24f)),
            new RigClip(StuntJump, 1.8f, false,
                (0f, Stand()),
                (0.35f, new Pose().Hips(0.3f).Legs(-50f, 80f, -20f).Torso(30f).Arms(40f, 10f, -10f)),
                (0.8f, new Pose().Hips(-0.25f, -10f).Legs(-20f, 40f, 30f).Torso(-10f).Head(-20f).Arms(-170f, 20f)),
                (1.8f, new Pose().Hips(-0.1f, 40f).Legs(-90f, 120f, 20f).Torso(30f).Arms(-120f, 30f, -40f))),
            new RigClip(Land, 1f, false,
                (0f, new Pose().Hips(0.32f).Legs(-56f, 90f, -24f, 10f).Torso(30f).Arms(-40f, 40f, -20f)),
                (0.5f, new Pose().Hips(0.2f).Legs(-36f, 60f, -20f, 8f).Torso(18f).Arms(-20f, 30f, -20f)),
                (1f, Stand())),
            RigClip.Cycle(Cheer, 0.8f, Stand().Arms(-10f, 160f, -10f).Head(-14f), Stand().Arms(-10f, 140f, -30f).Head(-20f).Hips(-0.03f)),
            RigClip.Cycle(Dance, 1f,
                Stand().Hips(0.04f, 0f, 14f, 6f).Torso(0f, -10f, -8f).Arm(true, -90f, 30f, -90f).Arm(false, -20f, 130f, -40f).Leg(true, -20f, 30f),
                Stand().Hips(0.04f, 0f, -14f, -6f).Torso(0f, 10f, 8f).Arm(false, -90f, 30f, -90f).Arm(true, -20f, 130f, -40f).Leg(false, -20f, 30f)),
        };
    }
}

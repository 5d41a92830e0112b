/*
 * Builds the key-pose clips that move a gorilla on the humanoid rig. Stoop gives the bent resting
 * pose, and Knuckles varies it into a four-key stride whose swing grows with reach. Table holds
 * the finished clips: the idle, the two blows and the death open on the stoop, and the blows also
 * end on it, so they join the idle without a jump.
 */
namespace RescueHero.Game.Content.Characters;

/// <summary>
/// The gorilla's clips on the humanoid rig: it stands, walks and runs stooped on its knuckles, beats its
/// chest ("Roar") and smashes down with both fists ("Attack", the car-smashing blow).
/// </summary>
public static class GorillaClips
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Attack = "Attack";
    public const string Roar = "Roar";
    public const string Death = "Death";

    /// <summary>
    /// Returns a new pose on each call, because the setters change the pose they are called on. The
    /// head's -42 nearly cancels the torso's 48, leaving the gaze about 6 degrees down, and the leg
    /// angles -30, 40 and -10 add up to 0, which keeps the soles level.
    /// </summary>
    private static Pose Stoop() => new Pose().Hips(0.12f, 0f).Torso(48f).Head(-42f)
        .Legs(-30f, 40f, -10f, 10f).Arms(-28f, 10f, -6f);

    /// <summary>A knuckle-walk stride: <paramref name="reach"/> is how far the limbs swing from the stoop.</summary>
    private static RigClip Knuckles(string name, float length, float reach) => RigClip.Cycle(name, length,
        Stoop().Leg(true, -30f - reach, 40f).Leg(false, reach * 0.5f - 14f, 30f).Arm(true, reach - 28f, 10f).Arm(false, -28f - reach, 10f, -10f).Torso(48f, 6f),
        Stoop().Hips(0.1f).Leg(true, -26f, 30f).Leg(false, -30f, 70f).Arms(-28f, 10f, -10f),
        Stoop().Leg(false, -30f - reach, 40f).Leg(true, reach * 0.5f - 14f, 30f).Arm(false, reach - 28f, 10f).Arm(true, -28f - reach, 10f, -10f).Torso(48f, -6f),
        Stoop().Hips(0.1f).Leg(false, -26f, 30f).Leg(true, -30f, 70f).Arms(-28f, 10f, -10f));

    /// <summary>
    /// Attack has the fists at the top (-175) at 0.5 s and down at -70 by 0.8 s, so anything timed
    /// to the blow has to follow these keys.
    /// </summary>
    public static readonly RigClip[] Table =
    {
        RigClip.Cycle(Idle, 2.6f, Stoop(), Stoop().Torso(45f).Head(-40f, 14f)),
        Knuckles(Walk, 1.2f, 18f),
        Knuckles(Run, 0.6f, 34f),
        new RigClip(Attack, 1.5f, false,
            (0f, Stoop()),
            (0.5f, new Pose().Hips(-0.05f).Torso(-12f).Head(-10f).Legs(-10f, 16f, 0f, 12f).Arms(-175f, 24f, -30f)),
            (0.8f, new Pose().Hips(0.2f, 0f, 0f, 0f, 0.08f).Torso(62f).Head(-40f).Legs(-40f, 56f, -10f, 12f).Arms(-70f, 8f, -4f)),
            (1.5f, Stoop())),
        new RigClip(Roar, 1.8f, false,
            (0f, Stoop()),
            (0.4f, new Pose().Hips(-0.04f).Torso(-6f).Head(-20f).Legs(-8f, 14f, 0f, 12f).Arms(-70f, 30f, -110f, 40f)),
            (0.6f, new Pose().Hips(-0.04f).Torso(-6f).Head(-24f).Legs(-8f, 14f, 0f, 12f).Arms(-50f, 20f, -120f, 50f)),
            (0.8f, new Pose().Hips(-0.04f).Torso(-6f).Head(-20f).Legs(-8f, 14f, 0f, 12f).Arms(-70f, 30f, -110f, 40f)),
            (1.0f, new Pose().Hips(-0.04f).Torso(-6f).Head(-24f).Legs(-8f, 14f, 0f, 12f).Arms(-50f, 20f, -120f, 50f)),
            (1.8f, Stoop())),
        new RigClip(Death, 1.4f, false,
            (0f, Stoop()),
            (0.5f, new Pose().Hips(0.35f).Torso(30f).Legs(-60f, 90f).Arms(-10f, 30f)),
            (1.4f, new Pose().Hips(0.82f, -90f).Torso(0f).Head(-10f).Arms(10f, 40f, -10f).Legs(-10f, 20f, -40f, 10f))),
    };
}

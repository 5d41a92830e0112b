/*
 * Turns one row's proportions into the key-posed clips of its animal. Table is the way in: it
 * builds the shared poses, passes the gaits to Diagonal and Gallop, and sets the timed keys of the
 * one-shot clips itself. Leg angles go through Legs, which adds the row's splay. Poses change in
 * place as they are chained, so a pose used by several keys must be copied before it is varied.
 * AnimalAnimators.ClipsFor converts the table with the row's body height and keeps the result per
 * kind.
 */
using RescueHero.Engine;

namespace RescueHero.Game.Content.Characters;

/// <summary>
/// The clips of the four-legged rig, one table for every row: the names the behaviours play
/// ("Walk", "Trot", "Run", "Attack", "Attack Paw", "Roar", "Death", "Eat", "Eating", "JumpLow") and
/// their key poses, paced by the row's stride. A run swings the legs wider and faster than a walk;
/// a death lays the animal on its side (a flat one on its back).
/// </summary>
public static class AnimalClips
{
    /// <summary>
    /// AnimalAnimators.Build looks up and links states by these strings. It checks that Run and
    /// Roar exist before leading to them, but takes Idle, Walk, Attack and Death for granted, so a
    /// table must contain those four.
    /// </summary>
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Trot = "Trot";
    public const string Run = "Run";
    public const string Attack = "Attack";
    public const string AttackPaw = "Attack Paw";
    public const string Roar = "Roar";
    public const string Death = "Death";
    public const string Eat = "Eat";
    public const string Eating = "Eating";
    public const string JumpLow = "JumpLow";

    /// <summary>
    /// Angles in degrees about the x axis. A negative swing brings the leg forward, towards +z, and
    /// a positive knee folds the shin backwards.
    /// </summary>
    private readonly record struct LegPose(float Swing, float Knee);

    /// <summary>Legs at the four corners (front left, front right, back left, back right), splayed as the row says.</summary>
    private static Pose Legs(this Pose p, AnimalBuild b, LegPose fl, LegPose fr, LegPose bl, LegPose br)
    {
        // The order must match AnimalJoints.Corners, because the loop pairs the two arrays by
        // index.
        var legs = new[] { fl, fr, bl, br };
        for (int i = 0; i < 4; i++)
        {
            string c = AnimalJoints.Corners[i];
            // The upper leg tilts outward by the splay and the lower leg turns back by the same
            // angle, so the shin stays upright. The crocodile's front left leg gets -55 above and
            // +55 below. AnimalModel.Legs sizes the leg parts on this assumption.
            float outward = c[1] == 'L' ? -b.Splay : b.Splay;
            p.Set(AnimalJoints.Leg(c), legs[i].Swing, 0f, outward);
            p.Set(AnimalJoints.Lower(c), legs[i].Knee, 0f, -outward);
        }
        // Returns the pose it was given, already changed; the loop relies on Set altering the pose
        // in place.
        return p;
    }

    private static Pose Stand(AnimalBuild b) => new Pose().Legs(b, new(0, 0), new(0, 0), new(0, 0), new(0, 0));

    private static LegPose L(float swing, float knee = 0f) => new(swing, knee);

    /// <summary>
    /// Gait in which diagonal legs move as a pair, front left with back right. For Walk, the front
    /// left goes from -18 through 0 to 18 with a straight knee, while the front right comes from 18
    /// to -18 and bends 34 degrees midway to clear the ground. The mirrored poses then swap the
    /// pairs.
    /// </summary>
    private static RigClip Diagonal(AnimalBuild b, string name, float length, float swing, float knee, float bounce)
    {
        Pose Reach(bool mirror, float s) => new Pose().Move(0f).Set(AnimalJoints.Head, 4f).Set(AnimalJoints.Tail, 0f, mirror ? 12f : -12f)
            .Legs(b, L(mirror ? s : -s), L(mirror ? -s : s), L(mirror ? -s : s), L(mirror ? s : -s));
        // A negative Move raises the body, by a fraction of its height, as the legs pass beneath
        // it.
        Pose Pass(bool mirror) => new Pose().Move(-bounce).Set(AnimalJoints.Head, -2f).Set(AnimalJoints.Tail, 6f)
            .Legs(b, L(0, mirror ? knee : 0), L(0, mirror ? 0 : knee), L(0, mirror ? 0 : knee), L(0, mirror ? knee : 0));
        // Stride multiplies the cycle time: a 1.1 second walk lasts 1.98 seconds for the elephant
        // (1.8) and 0.88 for the dog (0.8).
        return RigClip.Cycle(name, length * b.Stride, Reach(false, swing), Pass(false), Reach(true, swing), Pass(true));
    }

    /// <summary>
    /// Here the front legs work as one pair and the hind legs as the other: both pairs reach apart
    /// when stretched and cross under the body when gathered. Left and right differ by a few
    /// degrees so that they do not move in lockstep.
    /// </summary>
    private static RigClip Gallop(AnimalBuild b)
    {
        var stretched = new Pose().Move(-0.06f).Set(AnimalJoints.Body, -5f).Set(AnimalJoints.Head, -6f).Set(AnimalJoints.Tail, 14f)
            .Legs(b, L(-50f, 10f), L(-42f, 6f), L(42f, 10f), L(48f, 14f));
        var gathered = new Pose().Move(0.02f).Set(AnimalJoints.Body, 6f).Set(AnimalJoints.Head, 8f).Set(AnimalJoints.Tail, 4f)
            .Legs(b, L(30f, 70f), L(36f, 76f), L(-44f, 40f), L(-38f, 36f));
        var tuck = new Pose().Move(-0.02f).Legs(b, L(-6f, 60f), L(0f, 64f), L(-6f, 30f), L(0f, 26f));
        var push = new Pose().Move(0f).Legs(b, L(10f, 20f), L(18f, 30f), L(10f, 10f), L(20f, 20f));
        return RigClip.Cycle(Run, 0.44f * b.Stride, stretched, tuck, gathered, push);
    }

    /// <summary>
    /// The neck is modelled already raised by NeckRise, so adding 45 brings it to 45 degrees below
    /// level. The cap of 95 holds back the steepest necks: the gazelle's 58 + 45 = 103 becomes 95,
    /// which leaves it 37 below level.
    /// </summary>
    private static Pose HeadDown(AnimalBuild b, float chew) => Stand(b).Move(0.04f)
        .Set(AnimalJoints.Neck, Math.Min(95f, b.NeckRise + 45f)).Set(AnimalJoints.Head, 25f).Set(AnimalJoints.Jaw, chew)
        .Set(AnimalJoints.Trunk, -10f);

    /// <summary>Dead: on its side, or belly up for a flat animal (the crocodile), resting on the ground.</summary>
    private static Pose OnSide(AnimalBuild b) => Flat(b)
        ? new Pose().Move(1f - b.Depth * 0.5f / b.BodyHeight).Set(AnimalJoints.Body, 0f, 0f, 178f)
            .Set(AnimalJoints.Neck, -10f).Set(AnimalJoints.Jaw, 20f).Set(AnimalJoints.Tail, -6f, 10f)
            .Legs(b, L(-30f, 20f), L(-30f, 20f), L(30f, 20f), L(30f, 20f))
        : new Pose().Move(1f - b.Width * 0.48f / b.BodyHeight).Set(AnimalJoints.Body, 0f, 0f, 88f)
        .Set(AnimalJoints.Neck, 10f).Set(AnimalJoints.Head, 20f).Set(AnimalJoints.Jaw, 12f).Set(AnimalJoints.Tail, -10f, 10f)
        .Legs(b, L(-12f, 10f), L(-20f, 16f), L(14f, 12f), L(20f, 8f));

    /// <summary>
    /// Decides how OnSide lays the body down. The crocodile is flat, 0.62 against 0.3 * 1.5 = 0.45,
    /// and comes to rest at half its depth; the bear, 0.9 against 1.275, rolls onto its side and
    /// rests at about half its width.
    /// </summary>
    private static bool Flat(AnimalBuild b) => b.Width > b.Depth * 1.5f;

    public static RigClip[] Table(AnimalBuild b)
    {
        // Shared by several clips below, so it must not be altered; variations start from a new
        // Stand(b).
        var stand = Stand(b);
        var roar = Stand(b).Set(AnimalJoints.Body, -6f).Set(AnimalJoints.Neck, -18f).Set(AnimalJoints.Head, -24f)
            .Set(AnimalJoints.Jaw, 38f).Set(AnimalJoints.Tail, 20f).Set(AnimalJoints.Trunk, -130f);
        // The legs hang from the body and tilt with it. The hind swings of 24 and 26 offset the
        // body's -22, so the hind legs stay nearly upright while the front ones lift.
        var rear = new Pose().Move(-0.12f, -0.1f).Set(AnimalJoints.Body, -22f).Set(AnimalJoints.Neck, -10f).Set(AnimalJoints.Head, -10f)
            .Set(AnimalJoints.Jaw, 34f).Set(AnimalJoints.Trunk, -120f).Legs(b, L(-60f, 70f), L(-70f, 60f), L(24f, 10f), L(26f, 10f));
        var lunge = new Pose().Move(0.08f, 0.22f).Set(AnimalJoints.Body, 8f).Set(AnimalJoints.Head, -12f).Set(AnimalJoints.Jaw, 40f)
            .Set(AnimalJoints.Trunk, -40f).Legs(b, L(-55f, 30f), L(-48f, 24f), L(30f, 20f), L(34f, 24f));
        // The second leg is the front right, the one that strikes.
        var swipe = Stand(b).Move(0.04f, 0f).Set(AnimalJoints.Body, -10f, 0f, -6f).Set(AnimalJoints.Head, -10f, -10f).Set(AnimalJoints.Jaw, 30f)
            .Legs(b, L(-10f, 10f), L(-115f, -20f), L(14f, 10f), L(12f, 10f));
        // Only Walk, Trot and Run are scaled by Stride; the other clips last equally long for each
        // animal. One-shot clips have their first key at 0 and their last at the clip's length.
        // Attack, Attack Paw and Roar end on the standing pose, whereas Death ends lying down and
        // JumpLow ends stretched out.
        return new[]
        {
            RigClip.Cycle(Idle, 3f, stand, Stand(b).Move(0.01f).Set(AnimalJoints.Head, 4f, 14f).Set(AnimalJoints.Tail, 4f, 16f).Set(AnimalJoints.Trunk, -12f)),
            Diagonal(b, Walk, 1.1f, 18f, 34f, 0.01f),
            Diagonal(b, Trot, 0.66f, 28f, 56f, 0.035f),
            Gallop(b),
            new RigClip(Attack, 1.1f, false, (0f, stand), (0.3f, rear), (0.6f, lunge), (1.1f, stand)),
            new RigClip(AttackPaw, 0.9f, false, (0f, stand), (0.3f, swipe.Copy().Legs(b, L(-10f, 10f), L(-140f, -40f), L(14f, 10f), L(12f, 10f))), (0.55f, swipe), (0.9f, stand)),
            new RigClip(Roar, 1.6f, false, (0f, stand), (0.4f, roar), (0.8f, roar.Copy().Set(AnimalJoints.Jaw, 30f)), (1.2f, roar), (1.6f, stand)),
            new RigClip(Death, 1.4f, false,
                (0f, stand),
                (0.45f, new Pose().Move(0.25f).Set(AnimalJoints.Body, 8f, 0f, 18f).Set(AnimalJoints.Neck, 20f).Set(AnimalJoints.Head, 20f).Legs(b, L(-30f, 60f), L(-24f, 50f), L(-30f, 60f), L(-24f, 50f))),
                (1.4f, OnSide(b))),
            RigClip.Cycle(Eat, 1.4f, HeadDown(b, 0f), HeadDown(b, 18f)),
            RigClip.Cycle(Eating, 0.9f,
                HeadDown(b, 30f).Move(0.14f).Legs(b, L(-30f, 50f), L(-26f, 46f), L(10f, 30f), L(10f, 30f)),
                HeadDown(b, 6f).Move(0.14f).Set(AnimalJoints.Head, 40f, 12f).Legs(b, L(-30f, 50f), L(-26f, 46f), L(10f, 30f), L(10f, 30f))),
            new RigClip(JumpLow, 0.8f, false,
                (0f, Stand(b).Move(0.15f).Legs(b, L(10f, 40f), L(10f, 40f), L(-20f, 50f), L(-20f, 50f))),
                (0.3f, new Pose().Move(-0.45f, 0.2f).Set(AnimalJoints.Body, -14f).Set(AnimalJoints.Head, -10f).Set(AnimalJoints.Jaw, 34f).Set(AnimalJoints.Tail, 20f)
                    .Legs(b, L(-70f, 40f), L(-64f, 36f), L(50f, 10f), L(56f, 10f))),
                (0.8f, new Pose().Move(0.05f, 0.4f).Set(AnimalJoints.Body, 10f).Set(AnimalJoints.Jaw, 30f).Legs(b, L(-20f, 10f), L(-14f, 10f), L(20f, 30f), L(24f, 30f)))),
        };
    }
}

/*
 * Builds and caches the state machines that choose which humanoid clip plays. Robot and Person go
 * through Cached, which builds a controller on first request; both builders turn the clips of
 * ClipsFor into states, then add transitions that test named parameters. Clips and controllers are
 * shared by all who ask for the same body, so a change to a returned one reaches each character
 * using it. A build holds the Controllers lock while ClipsFor takes the Clips lock, so code added
 * here must not take the two in reverse order.
 */
using RescueHero.Engine;
using static RescueHero.Engine.AnimatorCondition;

namespace RescueHero.Game.Content.Characters;

/// <summary>
/// The animator controllers of the humanoid rig: the robot's (its locomotion and rescue work) and
/// the people's (calls, checks, collapses, shots, flight). Parameter names are the ones the game's
/// behaviours set; the clips come from <see cref="HumanClips"/>, built once per body proportions.
/// </summary>
public static class HumanAnimators
{
    // Parameters the robot's behaviours and kits set.
    public const string Speed = "Speed";
    public const string Grounded = "Grounded";
    public const string Flying = "Flying";
    /// <summary>
    /// Unqualified names such as Pull and Land are parameters in this class; the states with the
    /// same text are written HumanClips.Pull and HumanClips.Land.
    /// </summary>
    public const string Pull = "Pull";
    public const string PickBox = "PickBox";
    public const string PickPatient = "PickPatient";
    /// <summary>
    /// The check-up stage as a number: 1 kneels, 2 pumps the heart, 3 goes from pumping back to
    /// kneeling, and 0 stands up from either.
    /// </summary>
    public const string CheckUp = "CheckUp";
    public const string Spraying = "Spraying";
    public const string Land = "Land";
    public const string Magic = "Magic";
    /// <summary>
    /// Picks a gesture by number: 1 waves, 2 cheers, 3 and 4 both dance.
    /// </summary>
    public const string Random = "Random";
    /// <summary>Arms hold a patient while true, over whatever the legs do (the upper-body layer).</summary>
    public const string Carrying = "Carrying";

    // Parameters the scene actors' behaviours set.
    public const string Call = "Call";
    public const string Checking = "Checking";
    public const string HeartAttack = "HeartAttack";
    public const string Fall = "Fall";
    public const string Shoot = "Shoot";
    public const string Death = "Death";
    public const string Run = "Run";

    public const string ArmsLayer = "Arms";
    /// <summary>
    /// Resting state of the arms layer. It has no clip, so the base layer's arm motion shows while
    /// nobody is carried.
    /// </summary>
    private const string ArmsFree = "Free";
    private const float Blend = 0.25f;

    /// <summary>
    /// Limits the carry clip to the arms, which leaves legs, torso and head to the base layer.
    /// </summary>
    private static readonly string[] ArmJoints =
    {
        HumanJoints.LeftUpperArm, HumanJoints.LeftLowerArm, HumanJoints.LeftHand,
        HumanJoints.RightUpperArm, HumanJoints.RightLowerArm, HumanJoints.RightHand,
    };

    /// <summary>
    /// HumanProportions is a record, so keys compare by their lengths: two separate instances with
    /// equal lengths share one entry.
    /// </summary>
    private static readonly Dictionary<HumanProportions, AnimationClip[]> Clips = new();
    private static readonly Dictionary<(HumanProportions, bool Robot, string StartIn), AnimatorController> Controllers = new();

    /// <summary>Every clip of the table for a body of <paramref name="p"/>; shared by all who play them.</summary>
    public static AnimationClip[] ClipsFor(HumanProportions p)
    {
        lock (Clips)
        {
            // Lookup and build share one lock, so two callers cannot build the same set twice. The
            // body's hip height goes into the conversion, as one table serves bodies of different
            // size: 0.96 for the adult, 0.9 for the robot.
            if (!Clips.TryGetValue(p, out var clips))
                Clips[p] = clips = HumanClips.Table.Select(c => c.ToClip(HumanJoints.Posed, HumanJoints.Hips, p.HipsRest, p.HipHeight)).ToArray();
            return clips;
        }
    }

    public static AnimatorController Robot(HumanProportions p) => Cached(p, robot: true, HumanClips.Idle);

    /// <summary>The actors' controller, starting in <paramref name="startIn"/> (a person lying hurt starts in "LieInjured").</summary>
    public static AnimatorController Person(HumanProportions p, string startIn = HumanClips.Idle) => Cached(p, robot: false, startIn);

    /// <summary>
    /// The start state is part of the key because it becomes the layer's default state: a person
    /// starting in LieInjured needs a different controller from one starting in Idle.
    /// </summary>
    private static AnimatorController Cached(HumanProportions p, bool robot, string startIn)
    {
        lock (Controllers)
        {
            if (!Controllers.TryGetValue((p, robot, startIn), out var c))
                Controllers[(p, robot, startIn)] = c = robot ? BuildRobot(p) : BuildPerson(p, startIn);
            return c;
        }
    }

    private static AnimatorTransition T(string? from, string to, params AnimatorCondition[] when) => Fade(from, to, Blend, when);

    private static AnimatorTransition Fade(string? from, string to, float seconds, params AnimatorCondition[] when) => new(from, to, when) { Duration = seconds };

    /// <summary>
    /// Has no condition: an exit time of 1 waits for the end of the clip before the blend starts.
    /// </summary>
    private static AnimatorTransition AtEnd(string from, string to) => new(from, to) { Duration = Blend, ExitTime = 1f };

    private static AnimatorLayer BaseLayer(string startIn) => new("Base Layer") { DefaultState = startIn, IKPass = true };

    /// <summary>
    /// Adds a state for each clip in the table, even one that no transition names, so that Running
    /// can still be played by name.
    /// </summary>
    private static void AddStates(AnimatorLayer layer, HumanProportions p)
    {
        foreach (var clip in ClipsFor(p)) layer.States.Add(RigClip.State(clip));
    }

    /// <summary>
    /// Idle and Run are not linked directly here, so a jump of Speed from 0 to 0.8 passes through
    /// Walk first, and a drop back to 0 does the same.
    /// </summary>
    private static void AddLocomotion(AnimatorLayer layer)
    {
        layer.Transitions.Add(T(HumanClips.Idle, HumanClips.Walk, Greater(Speed, 0.1f)));
        layer.Transitions.Add(T(HumanClips.Walk, HumanClips.Idle, Less(Speed, 0.1f)));
        layer.Transitions.Add(T(HumanClips.Walk, HumanClips.Run, Greater(Speed, 0.6f)));
        layer.Transitions.Add(T(HumanClips.Run, HumanClips.Walk, Less(Speed, 0.6f)));
    }

    private static AnimatorController BuildRobot(HumanProportions p)
    {
        var layer = BaseLayer(HumanClips.Idle);
        AddStates(layer, p);
        var t = layer.Transitions;
        // A null source ties a transition to no single state, so these acts can interrupt whatever
        // is playing. The transitions with a named source further down lead out again once the
        // parameter changes.
        t.Add(T(null, HumanClips.Fly, True(Flying)));
        t.Add(T(null, HumanClips.Pull, True(Pull)));
        t.Add(T(null, HumanClips.PickBox, True(PickBox)));
        t.Add(T(null, HumanClips.PickPatient, True(PickPatient)));
        t.Add(T(null, HumanClips.Spray, True(Spraying)));
        t.Add(Fade(null, HumanClips.Kneel, 0.6f, Equal(CheckUp, 1)));
        t.Add(T(null, HumanClips.PumpHeart, Equal(CheckUp, 2)));
        // The landing clip opens on its deepest crouch, so the blend is short; a long one would
        // hide the impact.
        t.Add(Fade(null, HumanClips.Land, 0.1f, True(Land)));
        t.Add(T(null, HumanClips.Cheer, True(Magic)));
        t.Add(T(null, HumanClips.Wave, Equal(Random, 1)));
        t.Add(T(null, HumanClips.Cheer, Equal(Random, 2)));
        t.Add(T(null, HumanClips.Dance, Equal(Random, 3)));
        t.Add(T(null, HumanClips.Dance, Equal(Random, 4)));
        t.Add(T(HumanClips.Fly, HumanClips.Idle, False(Flying)));
        t.Add(T(HumanClips.Pull, HumanClips.Idle, False(Pull)));
        t.Add(T(HumanClips.PickBox, HumanClips.Idle, False(PickBox)));
        t.Add(T(HumanClips.PickPatient, HumanClips.Idle, False(PickPatient)));
        t.Add(T(HumanClips.Spray, HumanClips.Idle, False(Spraying)));
        t.Add(T(HumanClips.PumpHeart, HumanClips.Kneel, Equal(CheckUp, 3)));
        t.Add(T(HumanClips.PumpHeart, HumanClips.StandUp, Equal(CheckUp, 0)));
        t.Add(Fade(HumanClips.Kneel, HumanClips.StandUp, 0.1f, Equal(CheckUp, 0)));
        t.Add(AtEnd(HumanClips.StandUp, HumanClips.Idle));
        AddLocomotion(layer);

        var arms = new AnimatorLayer(ArmsLayer) { DefaultState = ArmsFree };
        // Converts the carry clip a second time, for the arm joints alone, so its torso lean of -8
        // is left out and the robot can walk while carrying. First throws if the table has no
        // Carry entry.
        var carry = HumanClips.Table.First(c => c.Name == HumanClips.Carry).ToClip(ArmJoints, HumanJoints.Hips, p.HipsRest, p.HipHeight);
        arms.States.Add(new AnimatorState(ArmsFree));
        arms.States.Add(RigClip.State(carry));
        arms.Transitions.Add(T(ArmsFree, HumanClips.Carry, True(Carrying)));
        arms.Transitions.Add(T(HumanClips.Carry, ArmsFree, False(Carrying)));

        var c = new AnimatorController { Layers = { layer, arms } };
        // Each parameter tested by the transitions above is declared here, and a new condition
        // needs its parameter added too. Grounded starts true, the other flags with their default.
        c.Parameters.AddRange(new[]
        {
            AnimatorParameter.Float(Speed), AnimatorParameter.Bool(Grounded, true), AnimatorParameter.Bool(Flying),
            AnimatorParameter.Bool(Pull), AnimatorParameter.Bool(PickBox), AnimatorParameter.Bool(PickPatient),
            AnimatorParameter.Int(CheckUp), AnimatorParameter.Bool(Spraying), AnimatorParameter.Bool(Land),
            AnimatorParameter.Bool(Magic), AnimatorParameter.Int(Random), AnimatorParameter.Bool(Carrying),
        });
        return c;
    }

    private static AnimatorController BuildPerson(HumanProportions p, string startIn)
    {
        var layer = BaseLayer(startIn);
        AddStates(layer, p);
        var t = layer.Transitions;
        // No transition names Death or HeartAttack as its source, so clearing the flag alone does
        // not bring the person back to Idle.
        t.Add(Fade(null, HumanClips.Death, 0.1f, True(Death)));
        t.Add(Fade(null, HumanClips.HeartAttack, 0.1f, True(HeartAttack)));
        t.Add(T(null, HumanClips.Fall, True(Fall)));
        t.Add(T(null, HumanClips.Fire, True(Shoot)));
        t.Add(T(null, HumanClips.Phone, Equal(Call, 2)));
        t.Add(Fade(null, HumanClips.Kneel, 0.6f, Equal(Checking, 1)));
        t.Add(T(null, HumanClips.Run, True(Run)));
        // The end of a fall leads to lying hurt and the end of firing to holding the aim; neither
        // returns to Idle.
        t.Add(T(HumanClips.Fall, HumanClips.LieInjured, False(Fall)));
        t.Add(T(HumanClips.Fire, HumanClips.Aim, False(Shoot)));
        // Phone is held for a Call of exactly 2, so any other number ends it.
        t.Add(T(HumanClips.Phone, HumanClips.Idle, NotEqual(Call, 2)));
        t.Add(Fade(HumanClips.Kneel, HumanClips.StandUp, 0.1f, NotEqual(Checking, 1)));
        t.Add(AtEnd(HumanClips.StandUp, HumanClips.Idle));
        t.Add(T(HumanClips.Run, HumanClips.Idle, False(Run)));
        AddLocomotion(layer);

        var c = new AnimatorController { Layers = { layer } };
        c.Parameters.AddRange(new[]
        {
            AnimatorParameter.Int(Call), AnimatorParameter.Int(Checking), AnimatorParameter.Bool(HeartAttack),
            AnimatorParameter.Bool(Fall), AnimatorParameter.Bool(Shoot), AnimatorParameter.Bool(Death),
            AnimatorParameter.Bool(Run), AnimatorParameter.Float(Speed),
        });
        return c;
    }
}

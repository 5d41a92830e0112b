using RescueHero.Engine;
using static RescueHero.Engine.AnimatorCondition;

namespace RescueHero.Game.Content.Characters;

/// <summary>
/// The animals' clips and animator controllers. An animal played by an animator starts in the clip
/// it is given and answers the parameters the scenes set: "idle" stands it still, "Run" runs it,
/// "Death" lays it down for good (nothing else moves it after) and the trigger "Attack" plays one attack (the gorilla's smashes a car).
/// </summary>
public static class AnimalAnimators
{
    public const string IdleParameter = "idle";
    public const string Run = "Run";
    public const string Walk = "Walk";
    public const string Death = "Death";
    public const string Attack = "Attack";
    public const string Roar = "Roar";

    private const float Blend = 0.2f;

    private static readonly Dictionary<AnimalKind, AnimationClip[]> Clips = new();
    private static readonly Dictionary<(AnimalKind, string), AnimatorController> Controllers = new();

    /// <summary>Every clip of the animal, shared by all of its kind.</summary>
    public static AnimationClip[] ClipsFor(AnimalKind kind)
    {
        lock (Clips)
        {
            if (Clips.TryGetValue(kind, out var clips)) return clips;
            if (kind == AnimalKind.Gorilla)
            {
                var p = HumanProportions.Gorilla;
                clips = GorillaClips.Table.Select(c => c.ToClip(HumanJoints.Posed, HumanJoints.Hips, p.HipsRest, p.HipHeight)).ToArray();
            }
            else
            {
                var b = AnimalBuilds.Of(kind);
                clips = AnimalClips.Table(b).Select(c => c.ToClip(AnimalJoints.Posed(b), AnimalJoints.Body, new(0f, b.BodyHeight, 0f), b.BodyHeight)).ToArray();
            }
            return Clips[kind] = clips;
        }
    }

    public static AnimatorController Controller(AnimalKind kind, string startIn)
    {
        lock (Controllers)
        {
            if (!Controllers.TryGetValue((kind, startIn), out var c))
                Controllers[(kind, startIn)] = c = Build(kind, startIn);
            return c;
        }
    }

    private static AnimatorTransition T(string? from, string to, params AnimatorCondition[] when) => new(from, to, when) { Duration = Blend };

    private static AnimatorController Build(AnimalKind kind, string startIn)
    {
        var layer = new AnimatorLayer("Base Layer") { DefaultState = startIn };
        foreach (var clip in ClipsFor(kind)) layer.States.Add(RigClip.State(clip));
        bool has(string state) => layer.FindState(state) is not null;
        var t = layer.Transitions;
        t.Add(T(null, AnimalClips.Death, True(Death)));
        // Once dead an animal stays down: every other move needs "Death" clear.
        t.Add(T(null, AnimalClips.Attack, Trigger(Attack), False(Death)));
        if (has(AnimalClips.Roar)) t.Add(T(null, AnimalClips.Roar, Trigger(Roar), False(Death)));
        t.Add(T(null, AnimalClips.Idle, True(IdleParameter), False(Death)));
        if (has(AnimalClips.Run)) t.Add(T(null, AnimalClips.Run, True(Run), False(IdleParameter), False(Death)));
        t.Add(T(null, AnimalClips.Walk, True(Walk), False(Run), False(IdleParameter), False(Death)));
        foreach (var back in new[] { AnimalClips.Attack, AnimalClips.Roar })
            if (has(back) && back != startIn) t.Add(new AnimatorTransition(back, startIn) { Duration = Blend, ExitTime = 1f });
        if (startIn != AnimalClips.Run && has(AnimalClips.Run)) t.Add(T(AnimalClips.Run, startIn, False(Run)));
        if (startIn != AnimalClips.Walk) t.Add(T(AnimalClips.Walk, startIn, False(Walk)));
        if (startIn != AnimalClips.Idle) t.Add(T(AnimalClips.Idle, startIn, False(IdleParameter)));

        var c = new AnimatorController { Layers = { layer } };
        c.Parameters.AddRange(new[]
        {
            AnimatorParameter.Bool(IdleParameter), AnimatorParameter.Bool(Run), AnimatorParameter.Bool(Walk),
            AnimatorParameter.Bool(Death), AnimatorParameter.Trigger(Attack), AnimatorParameter.Trigger(Roar),
        });
        return c;
    }
}

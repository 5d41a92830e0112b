namespace RescueHero.Engine;

/// <summary>
/// Moves a layer from one state (or from any state) to another once every condition holds and, with
/// an exit time, once the state has played that far (normalized: 1 is the end of its clip).
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string? from, string to, params AnimatorCondition[] conditions)
    {
        From = from;
        To = to;
        ConditionList = conditions;
    }

    /// <summary>The state it leaves; null for a transition from any state (never into the state it is in).</summary>
    public string? From { get; }
    public string To { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => ConditionList;
    internal AnimatorCondition[] ConditionList { get; }
    public float? ExitTime { get; init; }
    /// <summary>Seconds over which the pose of the state it enters fades in; 0 cuts.</summary>
    public float Duration { get; init; }

    public static AnimatorTransition FromAny(string to, params AnimatorCondition[] conditions) => new(null, to, conditions);

    public override string ToString() => $"{From ?? "any"} -> {To}";
}

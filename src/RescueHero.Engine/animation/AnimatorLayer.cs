namespace RescueHero.Engine;

/// <summary>One layer of an animator controller: its states, the transitions between them and its defaults.</summary>
public sealed class AnimatorLayer
{
    public AnimatorLayer(string name) => Name = name;

    public string Name { get; }
    public float DefaultWeight { get; init; } = 1f;
    /// <summary>Whether behaviours on the animator's object get an IK callback for this layer.</summary>
    public bool IKPass { get; init; }
    /// <summary>The state the layer starts in; the first state when null.</summary>
    public string? DefaultState { get; init; }
    public List<AnimatorState> States { get; } = new();
    public List<AnimatorTransition> Transitions { get; } = new();

    /// <summary>A layer without states takes any state name it is told to play.</summary>
    public bool IsFreeForm => States.Count == 0;

    public AnimatorState? FindState(string name)
    {
        foreach (var s in States)
            if (s.Name == name) return s;
        return null;
    }
}

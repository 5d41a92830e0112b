namespace RescueHero.Engine;

/// <summary>The running state of one animator layer.</summary>
internal sealed class AnimatorLayerState
{
    public AnimatorLayerState(AnimatorLayer definition)
    {
        Definition = definition;
        Weight = definition.DefaultWeight;
        IKPass = definition.IKPass;
    }

    public AnimatorLayer Definition { get; }
    public float Weight;
    public bool IKPass;
    public string StateName = "";
    /// <summary>The state's definition; null on a free-form layer.</summary>
    public AnimatorState? State;
    /// <summary>Playback seconds since the state was entered, not wrapped.</summary>
    public double Time;
    /// <summary>Set on entering a state, so a cue at its very start still fires.</summary>
    public bool FreshStart;
    /// <summary>The fade into the present state's pose; started by a transition with a duration or a cross-fade.</summary>
    public readonly PoseFade Fade = new();

    public float Length => State?.Length ?? 0f;
    public bool Loop => State?.Loop ?? false;
    public float NormalizedTime => Length > 0f ? (float)(Time / Length) : 0f;

    public void Enter(AnimatorState? state, string name, float normalizedTime)
    {
        State = state;
        StateName = name;
        Time = Length > 0f ? Math.Max(0f, normalizedTime) * Length : 0.0;
        FreshStart = true;
    }
}

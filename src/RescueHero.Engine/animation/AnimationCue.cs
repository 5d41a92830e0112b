namespace RescueHero.Engine;

/// <summary>
/// A call scene content makes at a moment: <see cref="Time"/> scaled seconds after the object becomes
/// active, or, with a <see cref="Clip"/>, when that legacy clip or animator state reaches
/// <see cref="Time"/> seconds of its own playback (every round, for a loop).
/// </summary>
[Serializable]
public sealed class AnimationCue
{
    public float Time;
    public string? Clip;
    public MethodCall Call = new();

    public AnimationCue() { }

    public AnimationCue(float time, MethodCall call)
    {
        Time = time;
        Call = call;
    }

    public AnimationCue(string clip, float time, MethodCall call) : this(time, call) => Clip = clip;

    public override string ToString() => Clip is null ? $"{Call} at {Time}s" : $"{Call} at {Clip} {Time}s";
}

namespace RescueHero.Engine;

/// <summary>
/// Where a layer stands: its state, the playback seconds spent in it (scaled time times the speeds),
/// and the clip length behind it. Normalized time runs past 1 as a looping state repeats.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float Time, float Length, bool Loop)
{
    public float NormalizedTime => Length > 0f ? Time / Length : 0f;
    public bool IsName(string name) => Name == name;
}

namespace RescueHero.Engine;

/// <summary>
/// A clip as one legacy animation player plays it: its own speed and wrap mode, and the time reached.
/// <see cref="Time"/> is wrapped into the clip for loops and held at the ends otherwise.
/// </summary>
public sealed class AnimationClipState
{
    internal AnimationClipState(AnimationClip clip)
    {
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public AnimationClip Clip { get; }
    public string Name => Clip.Name;
    public float Length => Clip.Length;
    public float Speed { get; set; } = 1f;
    public AnimationWrapMode WrapMode { get; set; }
    public float Time { get; internal set; }
    public float NormalizedTime => Length > 0f ? Time / Length : 0f;

    /// <summary>Playback seconds since it was started, unwrapped, for the cues.</summary>
    internal double Played;
    internal bool FreshStart;
    /// <summary>The object each track moves, found when the clip starts.</summary>
    internal Transform?[] Targets = Array.Empty<Transform?>();

    internal void Restart()
    {
        Played = Speed < 0f ? Length : 0.0;
        Time = (float)Played;
        FreshStart = true;
    }
}

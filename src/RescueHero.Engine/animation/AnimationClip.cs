namespace RescueHero.Engine;

/// <summary>
/// A named legacy clip: its length in seconds, what it does at its end, and the keyframe tracks it
/// moves the animated tree with. Definitions are shared by every object that plays them.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, AnimationWrapMode wrapMode = AnimationWrapMode.Once)
    {
        Name = name;
        Length = Math.Max(0f, length);
        WrapMode = wrapMode;
    }

    public string Name { get; }
    public float Length { get; }
    public AnimationWrapMode WrapMode { get; }
    public List<KeyframeTrack> Tracks { get; } = new();

    public override string ToString() => Name;
}

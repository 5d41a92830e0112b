using System.Numerics;

namespace RescueHero.Engine;

/// <summary>
/// One state of an animator layer: the name content poses by, the length of the clip behind it
/// (0 when it has none), whether it loops, its playback speed and, for root motion, how far the
/// state carries its object per second. Its tracks, when it has any, pose the animated tree by
/// joint path as a legacy clip's do, in the state's own playback seconds.
/// </summary>
public sealed class AnimatorState
{
    public AnimatorState(string name) => Name = name;

    public string Name { get; }
    public float Length { get; init; }
    public bool Loop { get; init; }
    public float Speed { get; init; } = 1f;
    /// <summary>Local units per second the object moves while the animator applies root motion.</summary>
    public Vector3 RootVelocity { get; init; }
    /// <summary>Degrees per second the object turns about its up axis while the animator applies root motion.</summary>
    public float RootTurnSpeed { get; init; }
    public List<KeyframeTrack> Tracks { get; init; } = new();

    public override string ToString() => Name;
}

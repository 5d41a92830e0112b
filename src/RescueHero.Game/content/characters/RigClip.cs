using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Content.Characters;

/// <summary>
/// A clip of a rig written as key poses: its name, length, whether it loops and the poses at their
/// times (a loop's last key returns to its first). <see cref="ToClip"/> turns it into the tracks
/// a legacy player or an animator state plays, one track per joint of the rig.
/// </summary>
public sealed record RigClip(string Name, float Length, bool Loop, params (float Time, Pose Pose)[] Keys)
{
    /// <summary>A still pose held for a second.</summary>
    public static RigClip Hold(string name, Pose pose, bool loop = true) => new(name, 1f, loop, (0f, pose));

    /// <summary>A loop through <paramref name="poses"/> spaced evenly, back to the first.</summary>
    public static RigClip Cycle(string name, float length, params Pose[] poses)
    {
        var keys = new (float, Pose)[poses.Length + 1];
        for (int i = 0; i < poses.Length; i++) keys[i] = (length * i / poses.Length, poses[i]);
        keys[^1] = (length, poses[0]);
        return new RigClip(name, length, true, keys);
    }

    public RigClip Renamed(string name) => this with { Name = name };

    /// <param name="joints">Every joint the rig poses: each gets a rotation track.</param>
    /// <param name="root">The joint whose position follows the poses' offsets.</param>
    /// <param name="rest">The root joint's rest position.</param>
    /// <param name="scale">What one unit of offset is, in units (the rig's root height).</param>
    public AnimationClip ToClip(IReadOnlyList<string> joints, string root, Vector3 rest, float scale)
    {
        var clip = new AnimationClip(Name, Length, Loop ? AnimationWrapMode.Loop : AnimationWrapMode.ClampForever);
        foreach (var joint in joints)
        {
            var rotations = Keys.Select(k => RotationKey.Euler(k.Time, k.Pose.Angle(joint)));
            var positions = joint == root ? Keys.Select(k => new PositionKey(k.Time, rest + k.Pose.Offset * scale)) : null;
            clip.Tracks.Add(new KeyframeTrack(joint, positions, rotations));
        }
        return clip;
    }

    public static AnimatorState State(AnimationClip clip, float speed = 1f) => new(clip.Name)
    {
        Length = clip.Length,
        Loop = clip.WrapMode == AnimationWrapMode.Loop,
        Speed = speed,
        Tracks = clip.Tracks,
    };
}

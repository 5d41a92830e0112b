using System.Numerics;

namespace RescueHero.Engine;

/// <summary>Finds the objects a clip's tracks move and poses them, blended by a weight and a cross-fade.</summary>
internal static class TrackPoser
{
    /// <summary>The transform each track moves, by its path from <paramref name="root"/>; a missing one is the content's error.</summary>
    public static Transform?[] Resolve(SceneObject root, IReadOnlyList<KeyframeTrack> tracks, string clip, Log? log)
    {
        var targets = new Transform?[tracks.Count];
        for (int i = 0; i < tracks.Count; i++)
        {
            var path = tracks[i].Path;
            var target = path.Length == 0 ? root : root.FindChild(path);
            if (target is null) log?.Error($"{root.Name}: clip '{clip}' animates '{path}', which is not there");
            targets[i] = target?.Transform;
        }
        return targets;
    }

    /// <summary>
    /// Poses every target at <paramref name="time"/> of its track: first from the fade's start pose
    /// towards the clip's, then from the present pose by <paramref name="weight"/> (a layer's weight).
    /// </summary>
    public static void Pose(IReadOnlyList<KeyframeTrack> tracks, Transform?[] targets, float time, float weight = 1f, PoseFade? fade = null)
    {
        if (weight <= 0f) return;
        float progress = fade?.Progress ?? 1f;
        for (int i = 0; i < tracks.Count && i < targets.Length; i++)
        {
            if (targets[i] is not { } t || !t.Alive()) continue;
            var track = tracks[i];
            Vector3 fromPosition = default;
            Quaternion fromRotation = Quaternion.Identity;
            bool faded = fade is not null && fade.From(targets, i, out fromPosition, out fromRotation);
            if (track.PositionKeys.Count > 0)
            {
                var p = track.SamplePosition(time);
                if (faded) p = Vector3.Lerp(fromPosition, p, progress);
                t.LocalPosition = weight >= 1f ? p : Vector3.Lerp(t.LocalPosition, p, weight);
            }
            if (track.RotationKeys.Count > 0)
            {
                var r = track.SampleRotation(time);
                if (faded) r = Quaternion.Slerp(fromRotation, r, progress);
                t.LocalRotation = weight >= 1f ? r : Quaternion.Slerp(t.LocalRotation, r, weight);
            }
        }
    }
}

namespace RescueHero.Engine;

public sealed partial class Animator
{
    /// <summary>The transforms each state's tracks move, found the first time the state poses.</summary>
    [NonSerialized] private Dictionary<AnimatorState, Transform?[]>? _targets;

    private Transform?[] TargetsOf(AnimatorState state)
    {
        _targets ??= new Dictionary<AnimatorState, Transform?[]>(ReferenceEqualityComparer.Instance);
        if (!_targets.TryGetValue(state, out var targets))
            _targets[state] = targets = TrackPoser.Resolve(SceneObject, state.Tracks, state.Name, World?.Log);
        return targets;
    }

    private void BeginFade(AnimatorLayerState layer, AnimatorState state, float seconds)
    {
        if (seconds > 0f && state.Tracks.Count > 0) layer.Fade.Begin(TargetsOf(state), seconds);
        else layer.Fade.Stop();
    }

    /// <summary>
    /// Poses the tree by the layer's state at its playback time (wrapped for a loop, held at the
    /// end otherwise), over what the layers below put there by the layer's weight.
    /// </summary>
    private void PoseLayer(AnimatorLayerState layer)
    {
        if (layer.State is not { Tracks.Count: > 0 } state) return;
        double time = layer.Time;
        float length = state.Length;
        if (length > 0f) time = state.Loop ? time % length : Math.Min(time, length);
        TrackPoser.Pose(state.Tracks, TargetsOf(state), (float)time, layer.Weight, layer.Fade);
    }
}

using System.Numerics;

namespace RescueHero.Engine;

/// <summary>
/// A cross-fade from the pose a tree had when a new clip or state took over: the new clip's targets
/// start where they stood and reach the clip's own pose after the fade's length.
/// </summary>
internal sealed class PoseFade
{
    private Transform?[] _targets = Array.Empty<Transform?>();
    private Vector3[] _positions = Array.Empty<Vector3>();
    private Quaternion[] _rotations = Array.Empty<Quaternion>();
    private float _duration;
    private float _elapsed;

    public bool Active => _elapsed < _duration;

    /// <summary>How far the fade has come, 0 at its start and 1 once the new pose holds alone.</summary>
    public float Progress => _duration > 0f ? Math.Clamp(_elapsed / _duration, 0f, 1f) : 1f;

    public void Begin(Transform?[] targets, float duration)
    {
        _duration = Math.Max(0f, duration);
        _elapsed = 0f;
        if (_duration <= 0f) return;
        _targets = targets;
        if (_positions.Length < targets.Length)
        {
            _positions = new Vector3[targets.Length];
            _rotations = new Quaternion[targets.Length];
        }
        for (int i = 0; i < targets.Length; i++)
        {
            if (targets[i] is not { } t) continue;
            _positions[i] = t.LocalPosition;
            _rotations[i] = t.LocalRotation;
        }
    }

    public void Advance(float seconds) => _elapsed += Math.Abs(seconds);

    public void Stop() => _duration = 0f;

    /// <summary>The pose the target at <paramref name="index"/> of the faded set started the fade from.</summary>
    public bool From(Transform?[] targets, int index, out Vector3 position, out Quaternion rotation)
    {
        position = default;
        rotation = Quaternion.Identity;
        if (!Active || !ReferenceEquals(targets, _targets) || index >= _targets.Length) return false;
        position = _positions[index];
        rotation = _rotations[index];
        return true;
    }
}

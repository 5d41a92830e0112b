using System.Numerics;

namespace RescueHero.Engine;

/// <summary>
/// Remembers the local poses along a transform's parent chain so the physics step can tell, cheaply,
/// whether code moved, turned, scaled or re-parented anything since the last look. Static and
/// kinematic geometry is only re-synced when this says so.
/// </summary>
internal sealed class PoseWatch
{
    private struct Link
    {
        public Transform Transform;
        public Vector3 Position;
        public Quaternion Rotation;
        public Vector3 Scale;
    }

    private Link[] _links = new Link[2];
    private int _count = -1;

    /// <summary>False when the last refresh walked to the root without meeting its stop transform.</summary>
    public bool ReachedStop { get; private set; } = true;

    /// <summary>
    /// Compares and records the chain from <paramref name="from"/> upwards. With a <paramref name="stop"/>,
    /// the walk ends there and only the stop transform's scale counts (its own motion is the body's).
    /// Returns true when anything differs from the previous call (always on the first).
    /// </summary>
    public bool Refresh(Transform from, Transform? stop = null)
    {
        bool changed = _count < 0;
        int i = 0;
        ReachedStop = stop is null;
        for (var t = from; t is not null; t = t.Parent)
        {
            bool isStop = t == stop;
            if (i == _links.Length) Array.Resize(ref _links, i * 2);
            ref var link = ref _links[i];
            if (i >= _count || link.Transform != t) changed = true;
            link.Transform = t;
            var scale = t.LocalScale;
            if (scale != link.Scale) { link.Scale = scale; changed = true; }
            i++;
            if (isStop) { ReachedStop = true; break; }
            var pos = t.LocalPosition;
            var rot = t.LocalRotation;
            if (pos != link.Position || rot != link.Rotation)
            {
                link.Position = pos;
                link.Rotation = rot;
                changed = true;
            }
        }
        if (i != _count) changed = true;
        // Drop references beyond the chain so a shorter chain does not keep old transforms alive.
        if (_count > i) Array.Clear(_links, i, _count - i);
        _count = i;
        return changed;
    }
}

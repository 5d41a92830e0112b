using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>
/// Something drawn without a solid collider that following cameras still keep out of and do not look through
/// from behind: a gate's banner and posts, which cars must pass without touching. Its box is its mesh's, where it
/// stands (measured again whenever it or anything above it moves).
/// </summary>
public sealed class ViewBlocker : Behaviour
{
    [NonSerialized] internal Vector3 Centre, HalfSize;
    [NonSerialized] internal Quaternion Inverse = Quaternion.Identity;
    /// <summary>Radius of a ball round the box, for a quick miss.</summary>
    [NonSerialized] internal float Radius;
    [NonSerialized] private readonly PoseWatch _pose = new();

    protected internal override void OnBecameActive()
    {
        if (GetComponent<MeshRenderer>()?.Mesh is null) return;
        World!.ViewBlockers.Items.Add(this);
        Measure();
    }

    /// <summary>Measures the box again when it has moved since the last look.</summary>
    internal void Measure()
    {
        if (!_pose.Refresh(Transform) || GetComponent<MeshRenderer>()?.Mesh is not { } mesh) return;
        var t = Transform;
        Centre = t.TransformPoint(mesh.BoundsCenter);
        HalfSize = Vector3.Abs(mesh.BoundsSize * t.LossyScale) * 0.5f;
        Inverse = Quaternion.Inverse(t.Rotation);
        Radius = HalfSize.Length();
    }

    protected internal override void OnBecameInactive() => World?.ViewBlockers.Items.Remove(this);

    /// <summary>How far <paramref name="point"/> lies outside the box (0 inside).</summary>
    internal float Distance(Vector3 point) => Vector3.Max(Vector3.Zero, Vector3.Abs(Local(point)) - HalfSize).Length();

    /// <summary>
    /// Where a ray from <paramref name="from"/> along the unit <paramref name="dir"/> first enters the box grown by
    /// <paramref name="grow"/> on every side; false when it misses, or starts inside.
    /// </summary>
    internal bool Entry(Vector3 from, Vector3 dir, float grow, out float distance)
    {
        distance = 0f;
        var o = Local(from);
        var d = Vector3.Transform(dir, Inverse);
        var h = HalfSize + new Vector3(grow);
        if (MathF.Abs(o.X) <= h.X && MathF.Abs(o.Y) <= h.Y && MathF.Abs(o.Z) <= h.Z) return false;
        float near = 0f, far = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z, da = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z, ha = axis == 0 ? h.X : axis == 1 ? h.Y : h.Z;
            if (MathF.Abs(da) < 1e-8f)
            {
                if (MathF.Abs(oa) > ha) return false;
                continue;
            }
            float t1 = (-ha - oa) / da, t2 = (ha - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far) return false;
        }
        distance = near;
        return true;
    }

    private Vector3 Local(Vector3 world) => Vector3.Transform(world - Centre, Inverse);
}

/// <summary>The world's view blockers, read as <c>world.ViewBlockers</c>.</summary>
public sealed class ViewBlockers
{
    internal readonly List<ViewBlocker> Items = new();
    private long _measuredFrame = -1;

    /// <summary>Brings every blocker's box up to where it stands, once a frame.</summary>
    public void Measure(long frame)
    {
        if (frame == _measuredFrame) return;
        _measuredFrame = frame;
        foreach (var b in Items) b.Measure();
    }

    /// <summary>
    /// How far along the unit <paramref name="dir"/> from <paramref name="from"/> a ball of <paramref name="radius"/>
    /// goes before it would touch a blocker (at most <paramref name="length"/>); blockers the start lies in do not count.
    /// </summary>
    public float ClearLength(Vector3 from, Vector3 dir, float length, float radius)
    {
        float clear = length;
        foreach (var b in Items)
        {
            float along = Math.Clamp(Vector3.Dot(b.Centre - from, dir), 0f, length);
            if (Vector3.Distance(from + dir * along, b.Centre) > b.Radius + radius) continue;
            if (b.Entry(from, dir, radius, out float at)) clear = MathF.Min(clear, at);
        }
        return clear;
    }

    /// <summary>Whether a camera at <paramref name="at"/> keeps <paramref name="reach"/> from every blocker and sees <paramref name="look"/> past them.</summary>
    public bool Fits(Vector3 look, Vector3 at, float reach)
    {
        var line = at - look;
        float length = line.Length();
        var dir = length > 1e-4f ? line / length : Vector3.Zero;
        foreach (var b in Items)
        {
            if (Vector3.Distance(at, b.Centre) > b.Radius + reach + length) continue;
            if (b.Distance(at) < reach) return false;
            if (length > 1e-4f && b.Entry(look, dir, 0f, out float enters) && enters < length) return false;
        }
        return true;
    }
}

public static class WorldViewBlockers
{
    extension(World world)
    {
        public ViewBlockers ViewBlockers => world.Controllers.GetOrAdd(() => new ViewBlockers());
    }
}

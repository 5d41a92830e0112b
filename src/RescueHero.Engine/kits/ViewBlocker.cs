using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>
/// Something drawn without a solid collider that following cameras still keep out of and do not look through
/// from behind: a gate's banner and posts, which cars must pass without touching; a hut's thatch over its walls.
/// Its box is <see cref="Size"/> round <see cref="Center"/> turned by <see cref="Yaw"/> in its object's frame, or,
/// with no size given, its mesh's; measured again whenever the object or anything above it moves.
/// </summary>
public sealed class ViewBlocker : Behaviour
{
    public Vector3 Size, Center;
    public float Yaw;

    [NonSerialized] internal Vector3 Centre, HalfSize;
    [NonSerialized] internal Quaternion Inverse = Quaternion.Identity;
    /// <summary>Radius of a ball round the box, for a quick miss.</summary>
    [NonSerialized] internal float Radius;
    [NonSerialized] private readonly PoseWatch _pose = new();

    protected internal override void OnBecameActive()
    {
        if (Size == Vector3.Zero && GetComponent<MeshRenderer>()?.Mesh is null) return;
        World!.ViewBlockers.Items.Add(this);
        Measure();
    }

    /// <summary>Measures the box again when it has moved since the last look.</summary>
    internal void Measure()
    {
        if (!_pose.Refresh(Transform)) return;
        var t = Transform;
        var (centre, size) = Size != Vector3.Zero ? (Center, Size)
            : GetComponent<MeshRenderer>()?.Mesh is { } mesh ? (mesh.BoundsCenter, mesh.BoundsSize) : (Vector3.Zero, Vector3.Zero);
        Centre = t.TransformPoint(centre);
        HalfSize = Vector3.Abs(size * t.LossyScale) * 0.5f;
        Inverse = Quaternion.Inverse(t.Rotation * Rotations.FromEuler(0f, Yaw, 0f));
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

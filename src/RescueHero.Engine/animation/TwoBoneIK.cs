using System.Numerics;

namespace RescueHero.Engine;

/// <summary>
/// Turns an upper and a lower joint so that the end of the chain reaches a target, keeping the bone
/// lengths and the plane the limb bends in. A target out of reach gets the limb stretched towards it.
/// </summary>
public static class TwoBoneIK
{
    public static void Solve(Transform upper, Transform lower, Transform end, Vector3 target, Vector3 bendHint)
    {
        var a = upper.Position;
        var b = lower.Position;
        var c = end.Position;
        float l1 = Vector3.Distance(a, b), l2 = Vector3.Distance(b, c);
        if (l1 < 1e-5f || l2 < 1e-5f) return;

        var toTarget = target - a;
        float d = toTarget.Length();
        if (d < 1e-5f) return;
        var dir = toTarget / d;
        d = Math.Clamp(d, Math.Abs(l1 - l2) * 1.0001f, (l1 + l2) * 0.999999f);

        // The bend keeps the side the middle joint is on now; a straight limb bends towards the hint.
        var bend = Perpendicular(b - a, dir);
        if (bend.LengthSquared() < 1e-6f * l1 * l1) bend = Perpendicular(bendHint, dir);
        if (bend.LengthSquared() < 1e-10f) bend = Perpendicular(Vector3.UnitY, dir);
        if (bend.LengthSquared() < 1e-10f) bend = Perpendicular(Vector3.UnitX, dir);
        bend = Vector3.Normalize(bend);

        float cosA = Math.Clamp((l1 * l1 + d * d - l2 * l2) / (2f * l1 * d), -1f, 1f);
        var elbow = a + l1 * (cosA * dir + MathF.Sqrt(1f - cosA * cosA) * bend);

        upper.Rotation = FromTo(b - a, elbow - a) * upper.Rotation;
        var lowerAt = lower.Position;
        lower.Rotation = FromTo(end.Position - lowerAt, a + dir * d - lowerAt) * lower.Rotation;
    }

    private static Vector3 Perpendicular(Vector3 v, Vector3 axis) => v - Vector3.Dot(v, axis) * axis;

    /// <summary>The shortest rotation that turns direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        float dot = Vector3.Dot(from, to);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f)
        {
            var axis = Vector3.Cross(from, Vector3.UnitX);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(from, Vector3.UnitY);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var cross = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(cross, 1f + dot));
    }
}

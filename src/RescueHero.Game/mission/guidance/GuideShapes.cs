using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Mission.Guidance;

/// <summary>The guidance's one shape: a chevron (a "V" with its point ahead), flat on the road or solid in the air.</summary>
public static class GuideShapes
{
    /// <summary>Arm width as a fraction of the chevron's size.</summary>
    private const float Arm = 0.3f;

    /// <summary>
    /// A flat chevron facing up, <paramref name="size"/> across, centred at <paramref name="at"/> and pointing
    /// along <paramref name="forward"/> (x, z), in the builder's current colour.
    /// </summary>
    public static void FlatChevron(MeshBuilder b, Vector3 at, Vector2 forward, float size)
    {
        var (f, r) = Axes(forward);
        foreach (var (outer, inner) in Arms(at, f, r, size, 0f)) b.AddQuad(outer.A, outer.B, inner.B, inner.A, Vector3.UnitY);
    }

    /// <summary>A solid chevron <paramref name="thickness"/> deep, pointing along +z of its own frame: the guidance arrow.</summary>
    public static Mesh SolidChevron(float size, float thickness)
    {
        var b = new MeshBuilder();
        var (f, r) = Axes(new Vector2(0f, 1f));
        var up = Vector3.UnitY * (thickness / 2f);
        foreach (var (outer, inner) in Arms(Vector3.Zero, f, r, size, 0f))
        {
            b.AddQuad(outer.A + up, outer.B + up, inner.B + up, inner.A + up, Vector3.UnitY);
            b.AddQuad(outer.A - up, outer.B - up, inner.B - up, inner.A - up, -Vector3.UnitY);
            Side(b, outer.A, outer.B, up);
            Side(b, inner.A, inner.B, up);
            Side(b, outer.B, inner.B, up);
        }
        return b.Build("GuideChevron");
    }

    /// <summary>A flat ring facing up, 1 across at its outer edge, <paramref name="inner"/> across inside: the mark of a trigger.</summary>
    public static Mesh Ring(float inner, int segments = 48)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < segments; i++)
        {
            float a0 = i * MathF.Tau / segments, a1 = (i + 1) * MathF.Tau / segments;
            Vector3 At(float a, float r) => new(MathF.Sin(a) * r, 0f, MathF.Cos(a) * r);
            b.AddQuad(At(a0, 0.5f), At(a1, 0.5f), At(a1, inner / 2f), At(a0, inner / 2f), Vector3.UnitY);
        }
        return b.Build("GuideRing");
    }

    private static void Side(MeshBuilder b, Vector3 p, Vector3 q, Vector3 up)
    {
        var along = q - p;
        var outward = Vector3.Cross(Vector3.UnitY, along);
        // Either way out is fine for a side the camera sees from both sides of the arm.
        b.AddQuad(p - up, p + up, q + up, q - up, outward);
        b.AddQuad(p - up, p + up, q + up, q - up, -outward);
    }

    // Each arm as its outer edge (tip, end) and inner edge (notch, end), in world units.
    private static ((Vector3 A, Vector3 B) Outer, (Vector3 A, Vector3 B) Inner)[] Arms(Vector3 at, Vector3 f, Vector3 r, float size, float y)
    {
        float half = size / 2f, arm = size * Arm;
        var tip = at + f * (half * 0.7f);
        var notch = tip - f * (arm * 1.4f);
        var result = new ((Vector3, Vector3), (Vector3, Vector3))[2];
        for (int side = 0; side < 2; side++)
        {
            var s = side == 0 ? r : -r;
            var end = at + s * half - f * (half * 0.3f);
            var endInner = end - f * (arm * 1.4f);
            result[side] = ((tip, end), (notch, endInner));
        }
        return result;
    }

    private static (Vector3 Forward, Vector3 Right) Axes(Vector2 forward)
    {
        var f2 = forward.LengthSquared() > 1e-8f ? Vector2.Normalize(forward) : new Vector2(0f, 1f);
        var f = new Vector3(f2.X, 0f, f2.Y);
        // Yaw turns clockwise from above: right of +z is +x.
        var r = new Vector3(f2.Y, 0f, -f2.X);
        return (f, r);
    }
}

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
        Span<Vector3> corners = stackalloc Vector3[FlatCorners];
        FlatChevron(corners, at, forward, size);
        for (int q = 0; q < FlatCorners; q += 4) b.AddQuad(corners[q], corners[q + 1], corners[q + 2], corners[q + 3], Vector3.UnitY);
    }

    /// <summary>Corners of a flat chevron: its two arms as quads of four, each running clockwise seen from above.</summary>
    public const int FlatCorners = 8;

    /// <summary>
    /// The flat chevron's <see cref="FlatCorners"/> corners written into <paramref name="corners"/>, each arm's
    /// four facing up: the road chevrons rewrite their mesh with these, allocating nothing.
    /// </summary>
    public static void FlatChevron(Span<Vector3> corners, Vector3 at, Vector2 forward, float size)
    {
        var (f, r) = Axes(forward);
        var (right, left) = Arms(at, f, r, size);
        ArmQuad(corners[..4], left);
        ArmQuad(corners[4..], right);
    }

    // Outer tip, outer end, inner end, inner notch; swapped round where they would face down.
    private static void ArmQuad(Span<Vector3> quad, ((Vector3 A, Vector3 B) Outer, (Vector3 A, Vector3 B) Inner) arm)
    {
        Vector3 a = arm.Outer.A, b = arm.Outer.B, c = arm.Inner.B, d = arm.Inner.A;
        if (Vector3.Cross(b - a, c - a).Y + Vector3.Cross(c - a, d - a).Y < 0f) (b, d) = (d, b);
        (quad[0], quad[1], quad[2], quad[3]) = (a, b, c, d);
    }

    /// <summary>A solid chevron <paramref name="thickness"/> deep, pointing along +z of its own frame: the guidance arrow.</summary>
    public static Mesh SolidChevron(float size, float thickness)
    {
        var b = new MeshBuilder();
        var (f, r) = Axes(new Vector2(0f, 1f));
        var up = Vector3.UnitY * (thickness / 2f);
        var (right, left) = Arms(Vector3.Zero, f, r, size);
        foreach (var (outer, inner) in new[] { left, right })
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
    private static (((Vector3 A, Vector3 B) Outer, (Vector3 A, Vector3 B) Inner) Right, ((Vector3 A, Vector3 B) Outer, (Vector3 A, Vector3 B) Inner) Left)
        Arms(Vector3 at, Vector3 f, Vector3 r, float size)
    {
        float half = size / 2f, arm = size * Arm;
        var tip = at + f * (half * 0.7f);
        var notch = tip - f * (arm * 1.4f);
        ((Vector3, Vector3), (Vector3, Vector3)) Side(Vector3 s)
        {
            var end = at + s * half - f * (half * 0.3f);
            return ((tip, end), (notch, end - f * (arm * 1.4f)));
        }
        return (Side(r), Side(-r));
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

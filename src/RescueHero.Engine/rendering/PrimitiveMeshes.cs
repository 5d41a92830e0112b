using System.Numerics;

namespace RescueHero.Engine;

/// <summary>Builds the shared primitives once. Curved ones carry smooth normals; flat-shaded materials light them per face.</summary>
internal static class PrimitiveMeshes
{
    private const int Segments = 16;   // around curved primitives
    private const int Rings = 10;      // from pole to pole of the sphere

    public static Mesh Build(MeshKind kind) => kind switch
    {
        MeshKind.Box => Box(),
        MeshKind.Sphere => Sphere(),
        MeshKind.Cylinder => Cylinder(),
        MeshKind.Cone => Cone(),
        MeshKind.Capsule => Capsule(),
        MeshKind.Plane => Plane(),
        MeshKind.Ramp => Ramp(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    private static Mesh Box()
    {
        var b = new MeshBuilder();
        Face(b, Vector3.UnitX, Vector3.UnitY);
        Face(b, -Vector3.UnitX, Vector3.UnitY);
        Face(b, Vector3.UnitZ, Vector3.UnitY);
        Face(b, -Vector3.UnitZ, Vector3.UnitY);
        Face(b, Vector3.UnitY, Vector3.UnitZ);
        Face(b, -Vector3.UnitY, -Vector3.UnitZ);
        return b.Build("Box");
    }

    /// <summary>One face of the unit cube, textured upright as seen from outside with <paramref name="up"/> up.</summary>
    private static void Face(MeshBuilder b, Vector3 normal, Vector3 up)
    {
        var right = Vector3.Cross(normal, up); // a viewer looking at the face sees this as their right
        var c = normal * 0.5f;
        b.AddQuad(c - right * 0.5f - up * 0.5f, c - right * 0.5f + up * 0.5f, c + right * 0.5f + up * 0.5f, c + right * 0.5f - up * 0.5f);
    }

    private static Mesh Plane()
    {
        var b = new MeshBuilder();
        Face(b, Vector3.UnitY, Vector3.UnitZ);
        var mesh = b.Build("Plane");
        // Lift the face from the cube's top to the origin.
        var v = mesh.Vertices.ToArray();
        for (int i = 0; i < v.Length; i++) v[i].Y = 0f;
        return new Mesh("Plane", v, mesh.Indices.ToArray(), mesh.Normals.ToArray(), mesh.Uvs.ToArray());
    }

    private static Mesh Sphere()
    {
        var rings = new List<(float Y, float Radius, float NormalY, float NormalR, float V)>();
        for (int r = 0; r <= Rings; r++)
        {
            float lat = -MathF.PI / 2f + MathF.PI * r / Rings;
            rings.Add((0.5f * MathF.Sin(lat), 0.5f * MathF.Cos(lat), MathF.Sin(lat), MathF.Cos(lat), r / (float)Rings));
        }
        return Lathe("Sphere", rings);
    }

    private static Mesh Capsule()
    {
        // Two half spheres of radius 0.5 moved apart by 1: the straight middle joins their equators.
        var rings = new List<(float Y, float Radius, float NormalY, float NormalR, float V)>();
        int half = Rings / 2;
        for (int r = 0; r <= half; r++)
        {
            float lat = -MathF.PI / 2f + MathF.PI / 2f * r / half;
            float y = -0.5f + 0.5f * MathF.Sin(lat);
            rings.Add((y, 0.5f * MathF.Cos(lat), MathF.Sin(lat), MathF.Cos(lat), (y + 1f) / 2f));
        }
        for (int r = 0; r <= half; r++)
        {
            float lat = MathF.PI / 2f * r / half;
            float y = 0.5f + 0.5f * MathF.Sin(lat);
            rings.Add((y, 0.5f * MathF.Cos(lat), MathF.Sin(lat), MathF.Cos(lat), (y + 1f) / 2f));
        }
        return Lathe("Capsule", rings);
    }

    private static Mesh Cylinder()
    {
        var b = new MeshBuilder();
        Side(b, 0.5f, 0.5f, -0.5f, 0.5f);
        Cap(b, 0.5f, 0.5f, up: true);
        Cap(b, -0.5f, 0.5f, up: false);
        return b.Build("Cylinder");
    }

    private static Mesh Cone()
    {
        var b = new MeshBuilder();
        Side(b, 0.5f, 0f, -0.5f, 0.5f);
        Cap(b, -0.5f, 0.5f, up: false);
        return b.Build("Cone");
    }

    private static Mesh Ramp()
    {
        var b = new MeshBuilder();
        Vector3 lf = new(-0.5f, -0.5f, -0.5f), rf = new(0.5f, -0.5f, -0.5f);  // low front edge
        Vector3 lb = new(-0.5f, -0.5f, 0.5f), rb = new(0.5f, -0.5f, 0.5f);    // bottom of the back
        Vector3 lt = new(-0.5f, 0.5f, 0.5f), rt = new(0.5f, 0.5f, 0.5f);      // top of the back
        b.AddQuad(lf, lt, rt, rf, new Vector3(0f, 1f, -1f));   // the slope
        b.AddQuad(lf, lb, rb, rf, -Vector3.UnitY);             // bottom
        b.AddQuad(lb, lt, rt, rb, Vector3.UnitZ);              // back
        b.AddTriangle(lf, lb, lt, -Vector3.UnitX);
        b.AddTriangle(rf, rb, rt, Vector3.UnitX);
        return b.Build("Ramp");
    }

    /// <summary>The curved side of a cylinder or cone, radius <paramref name="bottomRadius"/> at <paramref name="bottom"/> to <paramref name="topRadius"/> at <paramref name="top"/>.</summary>
    private static void Side(MeshBuilder b, float bottomRadius, float topRadius, float bottom, float top)
    {
        float height = top - bottom;
        float slope = (bottomRadius - topRadius) / height; // how far the normal leans up
        var ring = new int[Segments + 1];
        for (int s = 0; s <= Segments; s++)
        {
            var (dir, u) = Around(s);
            var n = Vector3.Normalize(dir + Vector3.UnitY * slope);
            int lo = b.AddVertex(dir * bottomRadius + Vector3.UnitY * bottom, n, new Vector2(u, 0f));
            b.AddVertex(dir * topRadius + Vector3.UnitY * top, n, new Vector2(u, 1f));
            ring[s] = lo;
        }
        for (int s = 0; s < Segments; s++)
        {
            int a = ring[s], c = ring[s + 1];
            var outward = b.NormalOf(a) + b.NormalOf(c);
            Oriented(b, a, a + 1, c + 1, outward);
            if (topRadius > 0f) Oriented(b, a, c + 1, c, outward);
        }
    }

    private static void Cap(MeshBuilder b, float y, float radius, bool up)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        int centre = b.AddVertex(new Vector3(0f, y, 0f), n, new Vector2(0.5f, 0.5f));
        for (int s = 0; s <= Segments; s++)
        {
            var (dir, _) = Around(s);
            b.AddVertex(dir * radius + Vector3.UnitY * y, n, new Vector2(0.5f + dir.X * 0.5f, 0.5f + dir.Z * 0.5f));
        }
        for (int s = 0; s < Segments; s++) Oriented(b, centre, centre + 1 + s, centre + 2 + s, n);
    }

    /// <summary>A surface of revolution through the given rings, bottom to top, with smooth normals.</summary>
    private static Mesh Lathe(string name, List<(float Y, float Radius, float NormalY, float NormalR, float V)> rings)
    {
        var b = new MeshBuilder();
        int perRing = Segments + 1;
        foreach (var ring in rings)
        {
            for (int s = 0; s <= Segments; s++)
            {
                var (dir, u) = Around(s);
                var n = Vector3.Normalize(dir * ring.NormalR + Vector3.UnitY * ring.NormalY);
                b.AddVertex(dir * ring.Radius + Vector3.UnitY * ring.Y, n, new Vector2(u, ring.V));
            }
        }
        for (int r = 0; r + 1 < rings.Count; r++)
        {
            for (int s = 0; s < Segments; s++)
            {
                int a = r * perRing + s, c = a + 1, a2 = a + perRing, c2 = c + perRing;
                var outward = b.NormalOf(a) + b.NormalOf(c) + b.NormalOf(a2) + b.NormalOf(c2);
                Oriented(b, a, a2, c2, outward);
                Oriented(b, a, c2, c, outward);
            }
        }
        return b.Build(name);
    }

    private static (Vector3 Dir, float U) Around(int s)
    {
        float u = s / (float)Segments;
        float angle = u * MathF.Tau;
        return (new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)), u);
    }

    /// <summary>A triangle of existing vertices turned to face <paramref name="outward"/>; one without area is left out.</summary>
    private static void Oriented(MeshBuilder b, int i, int j, int k, Vector3 outward)
    {
        var face = Vector3.Cross(b.PositionOf(j) - b.PositionOf(i), b.PositionOf(k) - b.PositionOf(i));
        if (face.LengthSquared() < 1e-12f) return;
        if (Vector3.Dot(face, outward) < 0f) (j, k) = (k, j);
        b.AddTriangle(i, j, k);
    }
}

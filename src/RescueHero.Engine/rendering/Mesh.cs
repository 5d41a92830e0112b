using System.Numerics;

namespace RescueHero.Engine;

/// <summary>
/// Triangles to draw: positions, normals, texture coordinates, optional vertex colours and indices,
/// in the object's local space. A triangle faces the side from which its corners run clockwise
/// (its normal is the cross product of (b − a) and (c − a)). The primitives (<see cref="Box"/>,
/// <see cref="Sphere"/>, ...) are made once and shared by every renderer that uses them, and never
/// change; meshes built by code can be replaced with <see cref="SetData"/>, which raises
/// <see cref="Version"/> so the window uploads them again.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private Vector3[] _normals = Array.Empty<Vector3>();
    private Vector2[] _uvs = Array.Empty<Vector2>();
    private Color[]? _colors;
    private int[] _indices = Array.Empty<int>();

    /// <param name="normals">Null works out smooth normals from the triangles.</param>
    /// <param name="uvs">Null leaves every texture coordinate at zero.</param>
    /// <param name="colors">Null colours every vertex white.</param>
    public Mesh(string name, Vector3[] vertices, int[] indices, Vector3[]? normals = null, Vector2[]? uvs = null, Color[]? colors = null)
    {
        Name = name;
        Kind = MeshKind.Custom;
        Store(vertices, indices, normals, uvs, colors);
    }

    private Mesh(MeshKind kind, Mesh data)
    {
        Name = kind.ToString();
        Kind = kind;
        Store(data._vertices, data._indices, data._normals, data._uvs, data._colors);
    }

    public string Name { get; set; }
    public MeshKind Kind { get; }
    public int Version { get; private set; }

    public int VertexCount => _vertices.Length;
    public int TriangleCount => _indices.Length / 3;
    public ReadOnlySpan<Vector3> Vertices => _vertices;
    public ReadOnlySpan<Vector3> Normals => _normals;
    public ReadOnlySpan<Vector2> Uvs => _uvs;
    /// <summary>Per-vertex colours, empty when the mesh has none.</summary>
    public ReadOnlySpan<Color> Colors => _colors;
    public bool HasColors => _colors is not null;
    public ReadOnlySpan<int> Indices => _indices;

    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }
    public Vector3 BoundsCenter => (BoundsMin + BoundsMax) * 0.5f;
    public Vector3 BoundsSize => BoundsMax - BoundsMin;

    /// <summary>Replaces the data of a mesh built by code; the shared primitives cannot change.</summary>
    public void SetData(Vector3[] vertices, int[] indices, Vector3[]? normals = null, Vector2[]? uvs = null, Color[]? colors = null)
    {
        if (Kind != MeshKind.Custom) throw new InvalidOperationException($"the shared {Kind} mesh cannot change; build a mesh of your own");
        Store(vertices, indices, normals, uvs, colors);
        Version++;
    }

    private void Store(Vector3[] vertices, int[] indices, Vector3[]? normals, Vector2[]? uvs, Color[]? colors)
    {
        if (indices.Length % 3 != 0) throw new ArgumentException($"{Name}: {indices.Length} indices do not make whole triangles");
        foreach (int i in indices)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"{Name}: index {i} is outside the {vertices.Length} vertices");
        CheckLength(normals?.Length, vertices.Length, "normals");
        CheckLength(uvs?.Length, vertices.Length, "texture coordinates");
        CheckLength(colors?.Length, vertices.Length, "colours");

        _vertices = vertices;
        _indices = indices;
        _normals = normals ?? SmoothNormals(vertices, indices);
        _uvs = uvs ?? new Vector2[vertices.Length];
        _colors = colors;

        var min = vertices.Length == 0 ? Vector3.Zero : new Vector3(float.MaxValue);
        var max = vertices.Length == 0 ? Vector3.Zero : new Vector3(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        BoundsMin = min;
        BoundsMax = max;
    }

    private void CheckLength(int? length, int vertices, string what)
    {
        if (length is { } n && n != vertices) throw new ArgumentException($"{Name}: {n} {what} for {vertices} vertices");
    }

    /// <summary>Each vertex's normal is the area-weighted average of the faces around it.</summary>
    internal static Vector3[] SmoothNormals(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices)
    {
        var normals = new Vector3[vertices.Length];
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        return normals;
    }

    // ----- the shared primitives -----

    private static readonly Lazy<Mesh>[] Primitives = Enum.GetValues<MeshKind>()
        .Select(k => new Lazy<Mesh>(() => k == MeshKind.Custom ? null! : new Mesh(k, PrimitiveMeshes.Build(k))))
        .ToArray();

    /// <summary>The one shared mesh of a primitive kind.</summary>
    public static Mesh Primitive(MeshKind kind) =>
        kind == MeshKind.Custom ? throw new ArgumentException("custom meshes are built by code", nameof(kind)) : Primitives[(int)kind].Value;

    public static Mesh Box => Primitive(MeshKind.Box);
    public static Mesh Sphere => Primitive(MeshKind.Sphere);
    public static Mesh Cylinder => Primitive(MeshKind.Cylinder);
    public static Mesh Cone => Primitive(MeshKind.Cone);
    public static Mesh Capsule => Primitive(MeshKind.Capsule);
    public static Mesh Plane => Primitive(MeshKind.Plane);
    public static Mesh Ramp => Primitive(MeshKind.Ramp);

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}

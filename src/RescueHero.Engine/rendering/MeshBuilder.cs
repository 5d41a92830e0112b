using System.Numerics;

namespace RescueHero.Engine;

/// <summary>
/// Puts a mesh together in code: triangles, quads, and copies of other meshes (the primitives
/// included) placed by a matrix, each in the current <see cref="Color"/>. A model built from many
/// coloured parts becomes one mesh, drawn in one go.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _indices = new();
    private bool _coloured;

    /// <summary>The colour given to the vertices added from now on.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            if (value != Engine.Color.White) _coloured = true;
        }
    }
    private Color _color = Engine.Color.White;

    public int VertexCount => _vertices.Count;

    internal Vector3 PositionOf(int index) => _vertices[index];
    internal Vector3 NormalOf(int index) => _normals[index];

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        _colors.Add(_color);
        return _vertices.Count - 1;
    }

    /// <summary>A triangle of vertices already added, facing the side from which a, b, c run clockwise.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>A flat triangle facing the side from which a, b, c run clockwise.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c) => AddTriangle(a, b, c, Vector3.Cross(b - a, c - a));

    /// <summary>A flat triangle facing <paramref name="outward"/>, whichever way its corners run.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 outward)
    {
        var face = Vector3.Cross(b - a, c - a);
        if (face.LengthSquared() < 1e-20f) return; // no area, nothing to see
        if (Vector3.Dot(face, outward) < 0f) (b, c) = (c, b);
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        int i = AddVertex(a, n, Vector2.Zero);
        AddVertex(b, n, new Vector2(0f, 1f));
        AddVertex(c, n, Vector2.One);
        AddTriangle(i, i + 1, i + 2);
    }

    /// <summary>A flat quad of four corners running clockwise as seen from its front; textured 0..1 from the first corner.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => AddQuad(a, b, c, d, Vector3.Cross(b - a, c - a));

    /// <summary>A flat quad facing <paramref name="outward"/>; its corners run round it either way.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward)
    {
        var face = Vector3.Cross(b - a, c - a) + Vector3.Cross(c - a, d - a);
        if (face.LengthSquared() < 1e-20f) return;
        Vector2 ua = Vector2.Zero, ub = new(0f, 1f), uc = Vector2.One, ud = new(1f, 0f);
        if (Vector3.Dot(face, outward) < 0f)
        {
            (b, d) = (d, b);
            (ub, ud) = (ud, ub);
            face = -face;
        }
        var n = Vector3.Normalize(face);
        int i = AddVertex(a, n, ua);
        AddVertex(b, n, ub);
        AddVertex(c, n, uc);
        AddVertex(d, n, ud);
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i, i + 2, i + 3);
    }

    /// <summary>
    /// A copy of <paramref name="mesh"/> placed by <paramref name="transform"/> (row-vector, as
    /// <see cref="Transform.LocalToWorld"/>), tinted by the current colour. A mirroring transform keeps
    /// the faces facing outwards.
    /// </summary>
    public void AddMesh(Mesh mesh, Matrix4x4 transform)
    {
        int first = _vertices.Count;
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        var positions = mesh.Vertices;
        var normals = mesh.Normals;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        for (int i = 0; i < positions.Length; i++)
        {
            var n = Vector3.TransformNormal(normals[i], normalMatrix);
            _vertices.Add(Vector3.Transform(positions[i], transform));
            _normals.Add(n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY);
            _uvs.Add(uvs[i]);
            _colors.Add(mesh.HasColors ? colors[i] * _color : _color);
        }
        if (mesh.HasColors) _coloured = true;
        bool mirrored = transform.GetDeterminant() < 0f;
        var indices = mesh.Indices;
        for (int t = 0; t < indices.Length; t += 3)
        {
            _indices.Add(first + indices[t]);
            _indices.Add(first + indices[mirrored ? t + 2 : t + 1]);
            _indices.Add(first + indices[mirrored ? t + 1 : t + 2]);
        }
    }

    /// <summary>A box of <paramref name="size"/> centred on <paramref name="center"/>, optionally turned.</summary>
    public void AddBox(Vector3 center, Vector3 size, Quaternion? rotation = null) =>
        AddMesh(Mesh.Box, Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(center));

    public Mesh Build(string name = "Mesh") => new(name, _vertices.ToArray(), _indices.ToArray(), _normals.ToArray(), _uvs.ToArray(), _coloured ? _colors.ToArray() : null);
}

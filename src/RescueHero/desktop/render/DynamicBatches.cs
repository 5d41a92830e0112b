using System.Numerics;
using Raylib_cs;
using RescueHero.Engine;
using EngineMesh = RescueHero.Engine.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace RescueHero.Desktop.Render;

/// <summary>
/// Moving renderers with small meshes, gathered each frame into one mesh per material (and shadow
/// flag): their triangles are placed in world space on the CPU and streamed to the GPU, so a
/// vehicle or a robot built from dozens of parts costs a handful of draws instead of dozens. Each
/// batch mesh grows as needed and is kept for the next frame.
/// </summary>
internal sealed unsafe class DynamicBatches : IDisposable
{
    /// <summary>Meshes up to this many corners (three per triangle) are batched; bigger ones draw on their own.</summary>
    public const int MaxCorners = 1536;
    private const int FirstCapacity = 4096;
    private const int MaxCapacity = 1 << 20;

    public sealed class Batch
    {
        public Engine.Material Material = null!;
        public bool CastShadows;
        public RlMesh Gpu;
        public int Capacity;
        public int Corners;
        public int Written;
        public float Nearest;
        public long LastUsed;
        public readonly List<(MeshRenderer Renderer, EngineMesh Mesh, Matrix4x4 World, bool Visible, float Distance)> Members = new();
    }

    private readonly record struct Key(Engine.Material Material, bool CastShadows);

    private readonly Dictionary<Key, Batch> _batches = new();
    private readonly List<Batch> _used = new();
    private readonly List<Key> _stale = new();
    private long _frame;

    /// <summary>The batches holding something this frame.</summary>
    public List<Batch> Used => _used; // a list, so a walk over it allocates no enumerator

    public static bool Fits(EngineMesh mesh, Engine.Material material) => !material.Transparent && mesh.Indices.Length <= MaxCorners;

    public void BeginFrame()
    {
        foreach (var b in _used)
        {
            b.Corners = 0;
            b.Written = 0;
            b.Members.Clear();
        }
        _used.Clear();
        if (++_frame % 60 != 0) return;
        // Materials of scenes gone by leave their batches behind; release them after a while.
        foreach (var (k, b) in _batches)
            if (_frame - b.LastUsed > CacheLife.KeepUnusedFrames) _stale.Add(k);
        foreach (var k in _stale)
        {
            if (_batches[k].Capacity > 0) Raylib.UnloadMesh(_batches[k].Gpu);
            _batches.Remove(k);
        }
        _stale.Clear();
    }

    public void Add(MeshRenderer renderer, EngineMesh mesh, Engine.Material material, bool castShadows, in Matrix4x4 world, bool visible, float distance)
    {
        var key = new Key(material, castShadows);
        if (!_batches.TryGetValue(key, out var b))
        {
            b = new Batch { Material = material, CastShadows = castShadows };
            _batches.Add(key, b);
        }
        if (b.Members.Count == 0)
        {
            _used.Add(b);
            b.Nearest = distance;
            b.LastUsed = _frame;
        }
        b.Members.Add((renderer, mesh, world, visible, distance));
        b.Corners += mesh.Indices.Length;
        b.Nearest = MathF.Min(b.Nearest, distance);
    }

    /// <summary>
    /// Writes every batch's triangles, in Raylib's frame, and streams them to the GPU. A batch of
    /// one gains nothing: its member goes back to <paramref name="singles"/> to be drawn as it is.
    /// </summary>
    public void Upload(List<(MeshRenderer Renderer, EngineMesh Mesh, Matrix4x4 World, bool Visible, float Distance)> singles)
    {
        for (int i = _used.Count - 1; i >= 0; i--)
        {
            if (_used[i].Members.Count > 1) continue;
            singles.Add(_used[i].Members[0]);
            _used[i].Members.Clear();
            _used[i].Corners = 0;
            _used.RemoveAt(i);
        }
        foreach (var b in _used)
        {
            if (b.Corners > b.Capacity) Grow(b);
            var pos = b.Gpu.VerticesAs<Vector3>();
            var nor = b.Gpu.NormalsAs<Vector3>();
            var uv = b.Gpu.TexCoordsAs<Vector2>();
            var col = b.Gpu.ColorsAs<Raylib_cs.Color>();
            int w = 0;
            foreach (var (_, mesh, world, _, _) in b.Members)
            {
                if (w + mesh.Indices.Length > b.Capacity) break; // past the largest batch: the rest waits for a smaller frame
                w = Write(mesh, world, pos, nor, uv, col, w);
            }
            b.Written = w;
            int n = w;
            Raylib.UpdateMeshBuffer(b.Gpu, 0, pos[..n], 0);
            Raylib.UpdateMeshBuffer(b.Gpu, 1, uv[..n], 0);
            Raylib.UpdateMeshBuffer(b.Gpu, 2, nor[..n], 0);
            Raylib.UpdateMeshBuffer(b.Gpu, 3, col[..n], 0);
        }
    }

    /// <summary>The batch's mesh trimmed to what was written this frame, ready to draw.</summary>
    public static RlMesh Drawable(Batch b)
    {
        var m = b.Gpu;
        m.VertexCount = b.Written;
        m.TriangleCount = b.Written / 3;
        return m;
    }

    /// <summary>A placement's determinant, from its 3×3 part alone (its last column is 0, 0, 0, 1): below 0 it turns meshes inside out.</summary>
    public static float Determinant(in Matrix4x4 m) =>
        m.M11 * (m.M22 * m.M33 - m.M23 * m.M32) - m.M12 * (m.M21 * m.M33 - m.M23 * m.M31) + m.M13 * (m.M21 * m.M32 - m.M22 * m.M31);

    internal static int Write(EngineMesh mesh, in Matrix4x4 world, Span<Vector3> pos, Span<Vector3> nor, Span<Vector2> uv, Span<Raylib_cs.Color> col, int w)
    {
        var normalMatrix = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
        bool mirrored = Determinant(world) < 0f;
        // Each vertex is placed once, however many triangles share it; the corners copy it.
        int n = mesh.VertexCount;
        Span<Vector3> placed = n <= MaxCorners ? stackalloc Vector3[n] : new Vector3[n];
        Span<Vector3> turned = n <= MaxCorners ? stackalloc Vector3[n] : new Vector3[n];
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        for (int i = 0; i < n; i++)
        {
            placed[i] = RaylibFrame.Point(Vector3.Transform(vertices[i], world));
            var normal = Vector3.TransformNormal(normals[i], normalMatrix);
            turned[i] = RaylibFrame.Direction(normal.LengthSquared() > 1e-20f ? Vector3.Normalize(normal) : Vector3.UnitY);
        }
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        bool coloured = mesh.HasColors;
        var idx = mesh.Indices;
        for (int i = 0; i < idx.Length; i += 3)
        {
            int a = idx[i], b = idx[i + 1], c = idx[i + 2];
            if (mirrored) (b, c) = (c, b);                        // keep faces outward in the game's frame
            var (k0, k1, k2) = RaylibFrame.Triangle(a, b, c);    // then wind them for Raylib's
            foreach (int k in (ReadOnlySpan<int>)[k0, k1, k2])
            {
                pos[w] = placed[k];
                nor[w] = turned[k];
                uv[w] = uvs[k];
                col[w] = coloured ? Colors.ToRaylib(colors[k]) : Raylib_cs.Color.White;
                w++;
            }
        }
        return w;
    }

    private static void Grow(Batch b)
    {
        int capacity = Math.Max(FirstCapacity, b.Capacity);
        while (capacity < b.Corners && capacity < MaxCapacity) capacity *= 2;
        if (b.Capacity > 0) Raylib.UnloadMesh(b.Gpu);
        var m = new RlMesh { VertexCount = capacity, TriangleCount = capacity / 3 };
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocColors();
        Raylib.UploadMesh(ref m, true);
        b.Gpu = m;
        b.Capacity = capacity;
    }

    public void Dispose()
    {
        foreach (var b in _batches.Values)
            if (b.Capacity > 0) Raylib.UnloadMesh(b.Gpu);
        _batches.Clear();
        _used.Clear();
    }
}

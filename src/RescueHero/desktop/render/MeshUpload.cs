using System.Numerics;
using Raylib_cs;
using EngineMesh = RescueHero.Engine.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace RescueHero.Desktop.Render;

/// <summary>Copies a game mesh into Raylib's frame and onto the GPU.</summary>
internal static unsafe class MeshUpload
{
    /// <summary>Raylib indexes with 16 bits; bigger meshes go up as plain triangle lists.</summary>
    public const int MaxIndexedVertices = ushort.MaxValue;

    public static RlMesh Upload(EngineMesh mesh) => Upload(mesh, copies: 1);

    /// <summary>GPU copies of meshes made by <paramref name="upload"/>, made again when a mesh changes.</summary>
    public static GpuCache<EngineMesh, RlMesh> Cache(Func<EngineMesh, RlMesh> upload) =>
        new(upload, (m, old) => { Raylib.UnloadMesh(old); return upload(m); }, Raylib.UnloadMesh);

    /// <summary>
    /// Two copies of the mesh in one, for instanced draws that place two members per instance: the
    /// second texture coordinate's x tells each vertex which copy (0 or 1) it belongs to.
    /// </summary>
    public static RlMesh UploadPaired(EngineMesh mesh) => Upload(mesh, copies: 2);

    /// <summary>
    /// <see cref="UploadPaired"/> for drawing depth alone (the sun's shadow map), where nothing but
    /// the position is read: corners at the same place become one, so the vertex stage runs a third
    /// as often on a box.
    /// </summary>
    public static RlMesh UploadPairedDepth(EngineMesh mesh)
    {
        var (corners, indices) = Weld(mesh);
        return Build(copies: 2, indices, corners);
    }

    /// <summary>
    /// The mesh for drawing depth alone (the sun's shadow map): positions only, corners at the same place
    /// made one, so the vertex stage runs about a third as often on boxy geometry.
    /// </summary>
    public static RlMesh UploadDepth(EngineMesh mesh)
    {
        var (corners, indices) = Weld(mesh);
        return Build(copies: 1, indices, corners);
    }

    /// <summary>Depth-only geometry already welded: positions (game frame) and the triangles over them.</summary>
    public static RlMesh UploadDepth(ReadOnlySpan<Vector3> corners, ReadOnlySpan<int> indices) => Build(copies: 1, indices, corners);

    /// <summary>The mesh's distinct corner positions, and its triangles (same corners, same order) indexing them.</summary>
    internal static (Vector3[] Corners, int[] Indices) Weld(EngineMesh mesh)
    {
        var source = mesh.Vertices;
        var at = new Dictionary<Vector3, int>(source.Length);
        var corners = new List<Vector3>(source.Length);
        var welded = new int[source.Length];
        for (int i = 0; i < source.Length; i++)
        {
            if (!at.TryGetValue(source[i], out int k))
            {
                k = corners.Count;
                corners.Add(source[i]);
                at.Add(source[i], k);
            }
            welded[i] = k;
        }
        var indices = mesh.Indices.ToArray();
        for (int i = 0; i < indices.Length; i++) indices[i] = welded[indices[i]];
        return (corners.ToArray(), indices);
    }

    /// <summary>
    /// <see cref="UploadPaired"/> for flat-shaded materials without textures, whose pixels read of a
    /// triangle's corners nothing but positions and the values of its provoking (last) corner: see
    /// <see cref="FlatWeld"/>. A faceted box goes from 24 corners to 9.
    /// </summary>
    public static RlMesh UploadPairedFlat(EngineMesh mesh)
    {
        var w = FlatWeld(mesh);
        return Build(copies: 2, w.Indices, w.Positions, w.Normals, new Vector2[w.Positions.Length], w.Colors);
    }

    /// <summary>The corners of a mesh welded for flat shading without textures.</summary>
    internal readonly record struct FlatCorners(Vector3[] Positions, Vector3[] Normals, Engine.Color[]? Colors, int[] Indices);

    /// <summary>
    /// Welds the corners at the same place, except where a triangle's provoking corner (the one whose
    /// normal and colour light it when flat-shaded) needs values of its own: each triangle is turned,
    /// keeping its winding, so that a corner already carrying its light provokes it where one can.
    /// Every triangle keeps its positions, its winding and its light, so the picture is unchanged.
    /// </summary>
    internal static FlatCorners FlatWeld(EngineMesh mesh)
    {
        var normals = mesh.Normals;
        var colors = mesh.HasColors ? mesh.Colors : default;
        var source = mesh.Indices;
        int triangles = source.Length / 3;
        var white = new Engine.Color(1f, 1f, 1f);
        var (placed, placeOf) = Weld(mesh); // placeOf: where each corner of each triangle lies

        // GL lights a flat triangle by its last corner, which the turn into Raylib's winding makes the second here.
        var lights = new (Vector3 Normal, Engine.Color Color)[triangles];
        for (int t = 0; t < triangles; t++)
        {
            int i = source[3 * t + 1];
            lights[t] = (normals[i], colors.IsEmpty ? white : colors[i]);
        }
        // How many triangles lit alike touch each place: a corner shared by more of them serves more as their provoking one.
        var touches = new Dictionary<(int Place, (Vector3, Engine.Color) Light), int>();
        for (int t = 0; t < triangles; t++)
            for (int k = 0; k < 3; k++)
            {
                var key = (placeOf[3 * t + k], lights[t]);
                touches[key] = touches.GetValueOrDefault(key) + 1;
            }

        var made = new Dictionary<(int Place, (Vector3, Engine.Color) Light), int>();
        var anyAt = new int[placed.Length];
        Array.Fill(anyAt, -1);
        var outPlace = new List<int>();
        var outLight = new List<(Vector3 Normal, Engine.Color Color)>();
        var indices = new int[source.Length];
        int Make(int at, (Vector3, Engine.Color) light)
        {
            int v = outPlace.Count;
            outPlace.Add(at);
            outLight.Add(light);
            if (anyAt[at] < 0) anyAt[at] = v;
            return v;
        }
        var provoking = new int[triangles];
        for (int t = 0; t < triangles; t++)
        {
            var light = lights[t];
            int best = -1, bestScore = -1;
            for (int k = 0; k < 3; k++)
            {
                int at = placeOf[3 * t + k];
                int score = made.ContainsKey((at, light)) ? int.MaxValue : touches[(at, light)];
                if (score > bestScore) (best, bestScore) = (k, score);
            }
            int where = placeOf[3 * t + best];
            if (!made.TryGetValue((where, light), out int v)) made.Add((where, light), v = Make(where, light));
            provoking[t] = best;
            indices[3 * t + 1] = v;
        }
        for (int t = 0; t < triangles; t++)
        {
            // Turned so the provoking corner comes second; the other two keep their order after it.
            int k = provoking[t];
            for (int n = 0; n < 2; n++)
            {
                int at = placeOf[3 * t + (k + 1 + n) % 3];
                if (anyAt[at] < 0) Make(at, lights[t]);
                indices[3 * t + (n == 0 ? 2 : 0)] = anyAt[at];
            }
        }
        var positions = new Vector3[outPlace.Count];
        var outNormals = new Vector3[outPlace.Count];
        var outColors = colors.IsEmpty ? null : new Engine.Color[outPlace.Count];
        for (int v = 0; v < positions.Length; v++)
        {
            positions[v] = placed[outPlace[v]];
            outNormals[v] = outLight[v].Normal;
            if (outColors is not null) outColors[v] = outLight[v].Color;
        }
        return new FlatCorners(positions, outNormals, outColors, indices);
    }

    private static RlMesh Upload(EngineMesh mesh, int copies) =>
        Build(copies, mesh.Indices, mesh.Vertices, mesh.Normals, mesh.Uvs, mesh.HasColors ? mesh.Colors : default);

    /// <summary>Uploads <paramref name="copies"/> copies of the corners given; without normals, neither normals nor texture coordinates go up, and colours only where given.</summary>
    private static RlMesh Build(int copies, ReadOnlySpan<int> indices, ReadOnlySpan<Vector3> positions,
        ReadOnlySpan<Vector3> normals = default, ReadOnlySpan<Vector2> uvs = default, ReadOnlySpan<Engine.Color> colors = default)
    {
        bool withSurface = !normals.IsEmpty;
        bool colored = !colors.IsEmpty;
        bool indexed = copies * positions.Length <= MaxIndexedVertices;
        int count = indexed ? positions.Length : indices.Length;

        var rl = new RlMesh { VertexCount = count * copies, TriangleCount = indices.Length / 3 * copies };
        rl.AllocVertices();
        if (withSurface)
        {
            rl.AllocNormals();
            rl.AllocTexCoords();
        }
        if (copies > 1) rl.AllocTexCoords2();
        if (colored) rl.AllocColors();
        if (indexed) rl.AllocIndices();

        var outPos = rl.VerticesAs<Vector3>();
        var outNormal = withSurface ? rl.NormalsAs<Vector3>() : default;
        var outUv = withSurface ? rl.TexCoordsAs<Vector2>() : default;
        var outCopy = copies > 1 ? rl.TexCoords2As<Vector2>() : default;
        var outColor = colored ? rl.ColorsAs<Raylib_cs.Color>() : default;
        for (int copy = 0; copy < copies; copy++)
        {
            for (int i = 0; i < count; i++)
            {
                int src = indexed ? i : indices[i - i % 3 + CornerOrder(i % 3)];
                int at = copy * count + i;
                outPos[at] = RaylibFrame.Point(positions[src]);
                if (withSurface)
                {
                    outNormal[at] = RaylibFrame.Direction(normals[src]);
                    outUv[at] = uvs[src];
                }
                if (copies > 1) outCopy[at] = new Vector2(copy, 0f);
                if (colored) outColor[at] = Colors.ToRaylib(colors[src]);
            }
        }
        if (indexed)
        {
            var outIndex = rl.IndicesAs<ushort>();
            for (int copy = 0; copy < copies; copy++)
            {
                int first = copy * count, at = copy * indices.Length;
                for (int t = 0; t < indices.Length; t += 3)
                {
                    var (a, b, c) = RaylibFrame.Triangle(indices[t], indices[t + 1], indices[t + 2]);
                    outIndex[at + t] = (ushort)(first + a);
                    outIndex[at + t + 1] = (ushort)(first + b);
                    outIndex[at + t + 2] = (ushort)(first + c);
                }
            }
        }
        Raylib.UploadMesh(ref rl, false);
        DropCpuCopy(ref rl);
        return rl;
    }

    /// <summary>
    /// Frees the corners Raylib keeps beside a mesh it uploaded: drawing reads the GPU's buffers, so the
    /// copy would only hold memory (Raylib's unload skips what is gone). The indices stay, small as they
    /// are: Raylib draws a mesh indexed only while it still holds them.
    /// </summary>
    private static void DropCpuCopy(ref RlMesh rl)
    {
        Raylib.MemFree(rl.Vertices);
        Raylib.MemFree(rl.Normals);
        Raylib.MemFree(rl.TexCoords);
        Raylib.MemFree(rl.TexCoords2);
        Raylib.MemFree(rl.Colors);
        rl.Vertices = rl.Normals = rl.TexCoords = rl.TexCoords2 = null;
        rl.Colors = null;
    }

    /// <summary>Where corner k of a triangle comes from once its winding is turned for Raylib.</summary>
    private static int CornerOrder(int k)
    {
        var (a, b, c) = RaylibFrame.Triangle(0, 1, 2);
        return k == 0 ? a : k == 1 ? b : c;
    }
}

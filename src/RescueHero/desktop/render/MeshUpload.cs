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
        return rl;
    }

    /// <summary>Where corner k of a triangle comes from once its winding is turned for Raylib.</summary>
    private static int CornerOrder(int k)
    {
        var (a, b, c) = RaylibFrame.Triangle(0, 1, 2);
        return k == 0 ? a : k == 1 ? b : c;
    }
}

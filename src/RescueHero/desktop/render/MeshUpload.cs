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

    public static RlMesh Upload(EngineMesh mesh)
    {
        var positions = mesh.Vertices;
        var normals = mesh.Normals;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        var indices = mesh.Indices;
        bool indexed = positions.Length <= MaxIndexedVertices;
        int count = indexed ? positions.Length : indices.Length;

        var rl = new RlMesh { VertexCount = count, TriangleCount = indices.Length / 3 };
        rl.AllocVertices();
        rl.AllocNormals();
        rl.AllocTexCoords();
        if (mesh.HasColors) rl.AllocColors();
        if (indexed) rl.AllocIndices();

        var outPos = rl.VerticesAs<Vector3>();
        var outNormal = rl.NormalsAs<Vector3>();
        var outUv = rl.TexCoordsAs<Vector2>();
        var outColor = mesh.HasColors ? rl.ColorsAs<Raylib_cs.Color>() : default;
        for (int i = 0; i < count; i++)
        {
            int src = indexed ? i : indices[i - i % 3 + CornerOrder(i % 3)];
            outPos[i] = RaylibFrame.Point(positions[src]);
            outNormal[i] = RaylibFrame.Direction(normals[src]);
            outUv[i] = uvs[src];
            if (mesh.HasColors) outColor[i] = Colors.ToRaylib(colors[src]);
        }
        if (indexed)
        {
            var outIndex = rl.IndicesAs<ushort>();
            for (int t = 0; t < indices.Length; t += 3)
            {
                var (a, b, c) = RaylibFrame.Triangle(indices[t], indices[t + 1], indices[t + 2]);
                outIndex[t] = (ushort)a;
                outIndex[t + 1] = (ushort)b;
                outIndex[t + 2] = (ushort)c;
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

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

    private static RlMesh Upload(EngineMesh mesh, int copies)
    {
        var positions = mesh.Vertices;
        var normals = mesh.Normals;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        var indices = mesh.Indices;
        bool indexed = copies * positions.Length <= MaxIndexedVertices;
        int count = indexed ? positions.Length : indices.Length;

        var rl = new RlMesh { VertexCount = count * copies, TriangleCount = indices.Length / 3 * copies };
        rl.AllocVertices();
        rl.AllocNormals();
        rl.AllocTexCoords();
        if (copies > 1) rl.AllocTexCoords2();
        if (mesh.HasColors) rl.AllocColors();
        if (indexed) rl.AllocIndices();

        var outPos = rl.VerticesAs<Vector3>();
        var outNormal = rl.NormalsAs<Vector3>();
        var outUv = rl.TexCoordsAs<Vector2>();
        var outCopy = copies > 1 ? rl.TexCoords2As<Vector2>() : default;
        var outColor = mesh.HasColors ? rl.ColorsAs<Raylib_cs.Color>() : default;
        for (int copy = 0; copy < copies; copy++)
        {
            for (int i = 0; i < count; i++)
            {
                int src = indexed ? i : indices[i - i % 3 + CornerOrder(i % 3)];
                int at = copy * count + i;
                outPos[at] = RaylibFrame.Point(positions[src]);
                outNormal[at] = RaylibFrame.Direction(normals[src]);
                outUv[at] = uvs[src];
                if (copies > 1) outCopy[at] = new Vector2(copy, 0f);
                if (mesh.HasColors) outColor[at] = Colors.ToRaylib(colors[src]);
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

using System.Numerics;
using Raylib_cs;
using RescueHero.Engine;
using EngineMesh = RescueHero.Engine.Mesh;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace RescueHero.Desktop.Render;

/// <summary>
/// Instanced draws that place two members per instance: the mesh goes up twice in one
/// (<see cref="MeshUpload.UploadPaired"/>) and each instance carries two matrices, the vertex stage
/// picking its copy's. A software rasteriser pays a fixed price for every instance it draws, so a
/// crowd of small meshes costs markedly less in half as many instances.
/// <para>
/// Of n members, instance i places member i and member i + ⌈n/2⌉. Raylib's instanced draw feeds the
/// first half to the program's <see cref="RaylibFed"/> attribute as it always does; the second half
/// goes into a buffer of our own at the slots after it. With n odd the last instance's second matrix
/// is zero, which folds the spare copy into a point that draws nothing. Each draw of a frame streams
/// into a buffer of its own, so no buffer is written again while a draw of the frame may read it.
/// Draws that read less of the corners take a copy with fewer: the shadow map's read positions
/// alone (<see cref="MeshUpload.UploadPairedDepth"/>), flat-shaded untextured materials positions
/// and each triangle's provoking corner (<see cref="MeshUpload.UploadPairedFlat"/>); either way a
/// box has about a third of the vertex work.
/// </para>
/// </summary>
internal sealed unsafe class PairedInstances : IDisposable
{
    /// <summary>The attribute Raylib's draw fills, with the first member of each pair.</summary>
    public const string RaylibFed = "instanceFirst";
    /// <summary>The slot of the second member's matrix (four slots), after Raylib's.</summary>
    private const int SecondSlot = 12;
    private const int MatrixBytes = 64;

    private readonly GpuCache<EngineMesh, RlMesh> _meshes = MeshUpload.Cache(MeshUpload.UploadPaired);
    private readonly GpuCache<EngineMesh, RlMesh> _flatMeshes = MeshUpload.Cache(MeshUpload.UploadPairedFlat);
    private readonly GpuCache<EngineMesh, RlMesh> _depthMeshes = MeshUpload.Cache(MeshUpload.UploadPairedDepth);
    private readonly List<(uint Id, int Bytes)> _buffers = new();
    private Matrix4x4[] _columns = new Matrix4x4[64];
    private int _used;

    /// <summary>Draws the first <paramref name="count"/> of <paramref name="models"/> (Raylib's frame and order) in pairs.</summary>
    /// <param name="reads">What the material reads of the corners, which decides the copy of the mesh that serves.</param>
    public void Draw(EngineMesh mesh, RlMaterial material, Matrix4x4[] models, int count, CornerUse reads)
    {
        if (count <= 0) return;
        var meshes = reads switch { CornerUse.PositionsOnly => _depthMeshes, CornerUse.FlatUntextured => _flatMeshes, _ => _meshes };
        var gpu = meshes.Get(mesh, mesh.Version, permanent: mesh.Kind != MeshKind.Custom);
        int pairs = (count + 1) / 2, second = count - pairs;
        if (_columns.Length < pairs) _columns = new Matrix4x4[Math.Max(pairs, _columns.Length * 2)];
        // A vertex attribute reads a matrix column by column: the transpose of how it is held.
        for (int i = 0; i < second; i++) _columns[i] = Matrix4x4.Transpose(models[pairs + i]);
        if (second < pairs) _columns[second] = default;

        int bytes = pairs * MatrixBytes;
        Rlgl.EnableVertexArray(gpu.VaoId);
        uint buffer = NextBuffer(bytes);
        Rlgl.EnableVertexBuffer(buffer);
        fixed (Matrix4x4* data = _columns) Rlgl.UpdateVertexBuffer(buffer, data, bytes, 0);
        for (int k = 0; k < 4; k++)
        {
            uint slot = (uint)(SecondSlot + k);
            Rlgl.EnableVertexAttribute(slot);
            Rlgl.SetVertexAttribute(slot, 4, Rlgl.FLOAT, false, MatrixBytes, k * 16);
            Rlgl.SetVertexAttributeDivisor(slot, 1);
        }
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
        fixed (Matrix4x4* first = models) Raylib.DrawMeshInstanced(gpu, material, first, pairs);
    }

    /// <summary>The buffer for the next draw of this frame, grown to hold <paramref name="bytes"/>.</summary>
    private uint NextBuffer(int bytes)
    {
        if (_used == _buffers.Count) _buffers.Add((0, 0));
        var (id, room) = _buffers[_used++];
        if (room >= bytes) return id;
        if (id != 0) Rlgl.UnloadVertexBuffer(id);
        room = Math.Max(bytes, room * 2);
        id = Rlgl.LoadVertexBuffer(null, room, true);
        _buffers[_used - 1] = (id, room);
        return id;
    }

    public void EndFrame()
    {
        _used = 0;
        _meshes.EndFrame();
        _flatMeshes.EndFrame();
        _depthMeshes.EndFrame();
    }

    public void Dispose()
    {
        foreach (var (id, _) in _buffers) if (id != 0) Rlgl.UnloadVertexBuffer(id);
        _buffers.Clear();
        _meshes.Dispose();
        _flatMeshes.Dispose();
        _depthMeshes.Dispose();
    }
}

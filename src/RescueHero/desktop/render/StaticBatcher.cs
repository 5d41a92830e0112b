using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Desktop.Render;

/// <summary>
/// Merges static renderers into few big meshes: one per material, shadow flag and patch of ground
/// (so the camera can still skip patches behind it), split where a mesh would outgrow 16-bit indices.
/// Vertices end up in world space, in the game's frame; the upload mirrors them like any mesh.
/// </summary>
internal static class StaticBatcher
{
    public const float PatchSize = 64f;

    public sealed record Batch(Engine.Mesh Mesh, Material Material, bool CastShadows);

    private readonly record struct Key(Material Material, bool CastShadows, int X, int Z);

    public static List<Batch> Build(IReadOnlyList<MeshRenderer> renderers, Material fallback)
    {
        var open = new Dictionary<Key, MeshBuilder>();
        var batches = new List<Batch>();
        foreach (var r in renderers)
        {
            if (r.Mesh is not { VertexCount: > 0 } mesh) continue;
            var world = r.Transform.LocalToWorld;
            var centre = Vector3.Transform(mesh.BoundsCenter, world);
            var key = new Key(r.Material ?? fallback, r.CastShadows, (int)MathF.Floor(centre.X / PatchSize), (int)MathF.Floor(centre.Z / PatchSize));
            if (open.TryGetValue(key, out var builder) && builder.VertexCount + mesh.VertexCount > MeshUpload.MaxIndexedVertices)
            {
                batches.Add(Close(builder, key));
                builder = null;
            }
            if (builder is null)
            {
                builder = new MeshBuilder();
                open[key] = builder;
            }
            builder.AddMesh(mesh, world);
        }
        foreach (var (key, builder) in open) batches.Add(Close(builder, key));
        return batches;
    }

    private static Batch Close(MeshBuilder builder, Key key) =>
        new(builder.Build($"static {key.Material.Name} {key.X},{key.Z}"), key.Material, key.CastShadows);
}

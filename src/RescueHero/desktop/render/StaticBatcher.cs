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

    /// <param name="Patch">The patch of ground the batch covers, in <see cref="PatchSize"/> steps.</param>
    public sealed record Batch(Engine.Mesh Mesh, Material Material, bool CastShadows, (int X, int Z) Patch);

    /// <summary>Depth-only geometry for the shadow map: corner positions (world, game frame) and the triangles over them.</summary>
    public sealed record Caster(Vector3[] Corners, int[] Indices, Vector3 BoundsMin, Vector3 BoundsMax)
    {
        public Vector3 Centre => (BoundsMin + BoundsMax) * 0.5f;
        public float Radius => (BoundsMax - BoundsMin).Length() * 0.5f;
    }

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
        new(builder.Build($"static {key.Material.Name} {key.X},{key.Z}"), key.Material, key.CastShadows, (key.X, key.Z));

    /// <summary>
    /// The opaque shadow-casting batches merged for the shadow map, one per patch of ground whatever
    /// their materials (depth reads none), corners at the same place made one, split where the corners
    /// would outgrow 16-bit indices: a few draws of welded positions in place of one per material.
    /// </summary>
    public static List<Caster> Casters(IEnumerable<Batch> batches)
    {
        var casters = new List<Caster>();
        foreach (var patch in batches.Where(b => b.CastShadows && !b.Material.Transparent).GroupBy(b => b.Patch))
        {
            var at = new Dictionary<Vector3, int>();
            var corners = new List<Vector3>();
            var indices = new List<int>();
            foreach (var batch in patch)
            {
                var vertices = batch.Mesh.Vertices;
                if (corners.Count + vertices.Length > MeshUpload.MaxIndexedVertices && corners.Count > 0)
                {
                    casters.Add(Close(corners, indices));
                    at.Clear();
                    corners.Clear();
                    indices.Clear();
                }
                foreach (int i in batch.Mesh.Indices)
                {
                    var p = vertices[i];
                    if (!at.TryGetValue(p, out int k))
                    {
                        k = corners.Count;
                        corners.Add(p);
                        at.Add(p, k);
                    }
                    indices.Add(k);
                }
            }
            if (corners.Count > 0) casters.Add(Close(corners, indices));
        }
        return casters;
    }

    private static Caster Close(List<Vector3> corners, List<int> indices)
    {
        Vector3 min = corners[0], max = corners[0];
        foreach (var c in corners)
        {
            min = Vector3.Min(min, c);
            max = Vector3.Max(max, c);
        }
        return new Caster(corners.ToArray(), indices.ToArray(), min, max);
    }
}

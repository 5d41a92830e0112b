/*
 * Builds small worlds of static boxes and checks how StaticBatcher merges them. Build turns
 * renderers into batches split by material, shadow casting, patch of ground and vertex count, with
 * vertices in world space. Casters takes those batches and merges them further into shadow
 * geometry, where material no longer separates them. The expected bounds follow from Mesh.Box
 * reaching 0.5 from its centre on every axis.
 */
using System.Numerics;
using RescueHero.Desktop.Render;
using RescueHero.Engine;

namespace RescueHero.Tests.Desktop;

public class StaticBatcherTests
{
    private static readonly Material Fallback = new("fallback");

    /// <summary>
    /// A null material is passed on as it is, to exercise the fallback given to Build; a null scale
    /// means full size.
    /// </summary>
    private static MeshRenderer Box(World world, Material? material, Vector3 position, Vector3? scale = null, bool shadows = true)
    {
        var o = new SceneObject("box").With(new MeshRenderer { Mesh = Mesh.Box, Material = material, Static = true, CastShadows = shadows });
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale ?? Vector3.One;
        world.Add(o);
        return o.GetComponent<MeshRenderer>()!;
    }

    [Fact]
    public void Renderers_sharing_a_material_and_a_patch_become_one_mesh_in_world_space()
    {
        var world = new World(1);
        var brick = new Material("brick");
        var glass = new Material("glass");
        Box(world, brick, new Vector3(1f, 0f, 0f));
        Box(world, brick, new Vector3(5f, 2f, 3f), new Vector3(2f, 2f, 2f));
        Box(world, glass, new Vector3(1f, 0f, 0f));
        Box(world, brick, new Vector3(1f, 0f, 0f), shadows: false);
        Box(world, null, Vector3.Zero);
        Box(world, brick, new Vector3(1000f, 0f, 0f));      // another patch of ground

        var batches = StaticBatcher.Build(world.FindObjectsOfType<MeshRenderer>(), Fallback);

        // The five are the two near bricks together, the glass, the brick without shadows, the box
        // on the fallback material and the far brick.
        Assert.Equal(5, batches.Count);
        var pair = batches.Single(b => b.Material == brick && b.CastShadows && b.Mesh.VertexCount == 2 * Mesh.Box.VertexCount);
        Assert.Equal(new Vector3(0.5f, -0.5f, -0.5f), pair.Mesh.BoundsMin);
        // The second box is centred at (5, 2, 3) and doubled, so it reaches 1 from its centre, up
        // to (6, 3, 4). The minimum comes from the first box: 1 - 0.5 = 0.5 in X.
        Assert.Equal(new Vector3(6f, 3f, 4f), pair.Mesh.BoundsMax);
        Assert.Contains(batches, b => b.Material == Fallback);
        Assert.Contains(batches, b => b.Material == brick && !b.CastShadows);
    }

    [Fact]
    public void Shadow_casters_merge_a_patch_across_materials_welded_and_leave_out_glass_and_non_casters()
    {
        var world = new World(1);
        var brick = new Material("brick");
        var stone = new Material("stone");
        var glass = new Material("glass") { Transparent = true };
        Box(world, brick, new Vector3(1f, 0f, 0f));
        Box(world, stone, new Vector3(5f, 0f, 0f));
        Box(world, glass, new Vector3(9f, 0f, 0f));
        Box(world, brick, new Vector3(13f, 0f, 0f), shadows: false);
        Box(world, brick, new Vector3(1000f, 0f, 0f));      // another patch of ground

        var casters = StaticBatcher.Casters(StaticBatcher.Build(world.FindObjectsOfType<MeshRenderer>(), Fallback));

        Assert.Equal(2, casters.Count);
        var near = casters.Single(c => c.BoundsMax.X < 100f);
        Assert.Equal(2 * 8, near.Corners.Length);               // two boxes, eight corners each
        // Welding shares corners between faces but keeps the triangles, so the index count stays
        // that of two whole boxes.
        Assert.Equal(2 * Mesh.Box.Indices.Length, near.Indices.Length);
        Assert.Equal(new Vector3(0.5f, -0.5f, -0.5f), near.BoundsMin);
        // The stone box ends at 5 + 0.5; the glass at 9 or the non-caster at 13 would have pushed
        // X further.
        Assert.Equal(new Vector3(5.5f, 0.5f, 0.5f), near.BoundsMax);
        Assert.All(near.Indices, i => Assert.InRange(i, 0, near.Corners.Length - 1));
    }

    [Fact]
    public void A_batch_never_outgrows_sixteen_bit_indices()
    {
        var world = new World(1);
        var m = new Material("many");
        int perBox = Mesh.Box.VertexCount;
        int boxes = MeshUpload.MaxIndexedVertices / perBox + 5;
        // Rows of 50 boxes, half a unit apart by integer division (box 120 sits at X 20, Z 1),
        // keep them close together, so the vertex limit is what splits them.
        for (int i = 0; i < boxes; i++) Box(world, m, new Vector3(i % 50, 0f, i / 50 * 0.5f));

        var batches = StaticBatcher.Build(world.FindObjectsOfType<MeshRenderer>(), Fallback);

        Assert.Equal(2, batches.Count);
        Assert.All(batches, b => Assert.True(b.Mesh.VertexCount <= MeshUpload.MaxIndexedVertices));
        Assert.Equal(boxes * perBox, batches.Sum(b => b.Mesh.VertexCount));
    }

    /// <summary>
    /// A scale of -1 on one axis reverses the winding of every triangle, so the batcher has to turn
    /// the index order back or the faces would point inward.
    /// </summary>
    [Fact]
    public void A_mirrored_static_object_keeps_its_faces_outward()
    {
        var world = new World(1);
        Box(world, null, new Vector3(0f, 0f, 0f), new Vector3(-1f, 1f, 1f));
        var mesh = StaticBatcher.Build(world.FindObjectsOfType<MeshRenderer>(), Fallback).Single().Mesh;
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            var face = Vector3.Cross(v[idx[t + 1]] - v[idx[t]], v[idx[t + 2]] - v[idx[t]]);
            // The box is centred on the origin, so a triangle's midpoint points outward and a
            // positive dot product means its normal does too.
            Assert.True(Vector3.Dot(face, (v[idx[t]] + v[idx[t + 1]] + v[idx[t + 2]]) / 3f) > 0f);
        }
    }
}

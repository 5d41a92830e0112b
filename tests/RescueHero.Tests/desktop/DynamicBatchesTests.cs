/*
 * Checks the two halves of DynamicBatches: Write, which puts a mesh's transformed triangles into
 * shared vertex arrays, and Fits, which decides whether a mesh and material may be batched at all.
 */
using System.Numerics;
using RescueHero.Desktop.Render;
using RescueHero.Engine;

namespace RescueHero.Tests.Desktop;

public class DynamicBatchesTests
{
    [Theory]
    [InlineData(1f, 0f)]      // plainly placed
    [InlineData(-1f, 0f)]     // mirrored by a negative scale
    [InlineData(2f, 90f)]     // scaled and turned
    public void Written_triangles_sit_in_the_world_and_face_outwards_in_Raylibs_frame(float scaleX, float yaw)
    {
        var centre = new Vector3(10f, 1f, -4f);
        // Row-vector order: scale first, then turn, then move.
        var world = Matrix4x4.CreateScale(scaleX, 1f, 1f) * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(0f, yaw, 0f)) * Matrix4x4.CreateTranslation(centre);
        int corners = Mesh.Box.Indices.Length;
        // Three spare slots at the front stand for a triangle already in the batch.
        var pos = new Vector3[corners + 3];
        var nor = new Vector3[corners + 3];
        var uv = new Vector2[corners + 3];
        var col = new Raylib_cs.Color[corners + 3];

        int written = DynamicBatches.Write(Mesh.Box, world, pos, nor, uv, col, 3); // after what is already there
        // The result is the end index in the arrays, not the number of corners added.
        Assert.Equal(3 + corners, written);

        // Output is in Raylib's frame, so the reference centre has to be converted as well.
        var glCentre = RaylibFrame.Point(centre);
        for (int t = 3; t < written; t += 3)
        {
            // Right-handed: a front face's corners run anticlockwise, its cross product points out.
            var face = Vector3.Cross(pos[t + 1] - pos[t], pos[t + 2] - pos[t]);
            var middle = (pos[t] + pos[t + 1] + pos[t + 2]) / 3f;
            // A box is convex, so the way from its centre to a face's middle points outwards. A
            // mirroring scale reverses the corner order, and this fails unless Write makes up for
            // it.
            Assert.True(Vector3.Dot(face, middle - glCentre) > 0f, $"triangle {t / 3} faces inwards");
            Assert.True(Vector3.Dot(nor[t], middle - glCentre) > 0f, $"triangle {t / 3} has an inward normal");
        }
        Assert.Equal(Raylib_cs.Color.White, col[3]);
    }

    [Fact]
    public void Only_small_opaque_meshes_are_batched()
    {
        var opaque = new Material("paint");
        Assert.True(DynamicBatches.Fits(Mesh.Box, opaque));
        Assert.True(DynamicBatches.Fits(Mesh.Sphere, opaque));
        Assert.False(DynamicBatches.Fits(Mesh.Box, new Material("glass") { Transparent = true }));
        var big = new MeshBuilder();
        // Fifty boxes in one mesh exceed the size limit, although the material alone would
        // qualify.
        for (int i = 0; i < 50; i++) big.AddBox(new Vector3(i, 0f, 0f), Vector3.One);
        Assert.False(DynamicBatches.Fits(big.Build("city block"), opaque));
    }
}

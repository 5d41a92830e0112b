/*
 * Checks the built-in primitives, the mesh builder and meshes made from raw arrays. The common
 * rule is winding: for corners a, b, c the cross product (b - a) x (c - a) must point the way the
 * surface faces, and AssertFacesAgreeWithNormals tests this against the stored normals. Primitives
 * are shared objects and refuse new data, while a mesh built by code accepts it and counts the
 * change.
 */
using System.Numerics;

namespace RescueHero.Engine.Tests.Rendering;

public class MeshTests
{
    public static TheoryData<MeshKind> Primitives => new()
    {
        MeshKind.Box, MeshKind.Sphere, MeshKind.Cylinder, MeshKind.Cone, MeshKind.Capsule, MeshKind.Plane, MeshKind.Ramp,
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitives_are_built_once_and_shared(MeshKind kind)
    {
        Assert.Same(Mesh.Primitive(kind), Mesh.Primitive(kind));
        Assert.Equal(kind, Mesh.Primitive(kind).Kind);
        // The arrays are consistent in size and index, so the refusal comes from the mesh being a
        // shared primitive. A change here would alter it for all its users.
        Assert.Throws<InvalidOperationException>(() => Mesh.Primitive(kind).SetData(new Vector3[3], new[] { 0, 1, 2 }));
    }

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Every_triangle_of_a_primitive_faces_outwards_along_its_normals(MeshKind kind)
    {
        var mesh = Mesh.Primitive(kind);
        Assert.True(mesh.TriangleCount > 0);
        AssertFacesAgreeWithNormals(mesh);
        // The plane is flat and passes through the origin, so the test below would give zero for
        // its triangles.
        if (kind is MeshKind.Plane) return;
        // A closed solid: the faces point away from its middle.
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            var centre = (v[idx[t]] + v[idx[t + 1]] + v[idx[t + 2]]) / 3f;
            var face = Vector3.Cross(v[idx[t + 1]] - v[idx[t]], v[idx[t + 2]] - v[idx[t]]);
            // The ramp's slope passes through the origin, where the dot product would be zero.
            // This point lies below the slope, with y = -0.2 less than z = 0.2, and so is truly
            // inside the solid.
            var inside = kind == MeshKind.Ramp ? new Vector3(0f, -0.2f, 0.2f) : Vector3.Zero;
            Assert.True(Vector3.Dot(face, centre - inside) > 0f, $"{kind} triangle {t / 3} faces inwards");
        }
    }

    [Theory]
    [InlineData(MeshKind.Box, 1f, 1f, 1f)]
    [InlineData(MeshKind.Sphere, 1f, 1f, 1f)]
    [InlineData(MeshKind.Cylinder, 1f, 1f, 1f)]
    [InlineData(MeshKind.Cone, 1f, 1f, 1f)]
    [InlineData(MeshKind.Capsule, 1f, 2f, 1f)]
    [InlineData(MeshKind.Plane, 1f, 0f, 1f)]
    [InlineData(MeshKind.Ramp, 1f, 1f, 1f)]
    public void Primitives_have_their_documented_size_about_the_origin(MeshKind kind, float x, float y, float z)
    {
        var mesh = Mesh.Primitive(kind);
        Assert.Equal(x, mesh.BoundsSize.X, 3);
        Assert.Equal(y, mesh.BoundsSize.Y, 3);
        Assert.Equal(z, mesh.BoundsSize.Z, 3);
        Assert.True(mesh.BoundsCenter.Length() < 1e-3f);
    }

    [Fact]
    public void The_ramp_climbs_towards_forward()
    {
        // Single also demands that all upward normals are identical, so the slope is one flat
        // face. Equal Y and -Z below mean it rises at 45 degrees.
        var slope = Mesh.Ramp.Normals.ToArray().Where(n => n.Y > 0.1f).Distinct().Single();
        Assert.True(slope.Z < 0f, "the slope faces back down the way a car comes up");
        Assert.Equal(slope.Y, -slope.Z, 4);
    }

    [Fact]
    public void Built_meshes_keep_their_faces_outward_even_when_placed_mirrored()
    {
        var b = new MeshBuilder { Color = Color.Red };
        // A negative scale mirrors the box and would turn its triangles inside out unless the
        // builder reverses them. In x the box runs from 4 to 6: half a unit times 2 either side of
        // 5.
        b.AddMesh(Mesh.Box, Matrix4x4.CreateScale(-2f, 1f, 1f) * Matrix4x4.CreateTranslation(5f, 0f, 0f));
        b.Color = Color.White;
        // In the given order these corners face -Z, so the builder has to turn the quad round to
        // honour the outward direction.
        b.AddQuad(new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0), outward: Vector3.UnitZ);
        var mesh = b.Build("part");

        AssertFacesAgreeWithNormals(mesh);
        Assert.True(mesh.HasColors);
        // The builder's colour applies to what is added after it is set, so the box stays red and
        // the later quad is white.
        Assert.Equal(Color.Red, mesh.Colors[0]);
        Assert.Equal(Color.White, mesh.Colors[^1]);
        Assert.Equal(new Vector3(0f, -0.5f, -0.5f), mesh.BoundsMin);
        Assert.Equal(new Vector3(6f, 1f, 0.5f), mesh.BoundsMax);
        Assert.Equal(Vector3.UnitZ, mesh.Normals[^1]);
    }

    [Fact]
    public void A_mesh_built_by_code_checks_its_data_and_counts_its_changes()
    {
        var v = new[] { Vector3.Zero, Vector3.UnitY, Vector3.UnitX };
        // Three ways to be invalid: index 3 with only three vertices, two indices that make no
        // whole triangle, and two normals for three vertices.
        Assert.Throws<ArgumentException>(() => new Mesh("bad", v, new[] { 0, 1, 3 }));
        Assert.Throws<ArgumentException>(() => new Mesh("bad", v, new[] { 0, 1 }));
        Assert.Throws<ArgumentException>(() => new Mesh("bad", v, new[] { 0, 1, 2 }, normals: new Vector3[2]));

        var mesh = new Mesh("tri", v, new[] { 0, 1, 2 });
        Assert.Equal(-Vector3.UnitZ, mesh.Normals[0]); // clockwise seen from -Z, so it faces -Z
        Assert.False(mesh.HasColors);
        // Swapping two corners reverses the winding, so the normals have to be worked out again.
        // Version goes from 0 to 1 for the one change.
        mesh.SetData(v, new[] { 0, 2, 1 });
        Assert.Equal(1, mesh.Version);
        Assert.Equal(Vector3.UnitZ, mesh.Normals[0]);
    }

    private static void AssertFacesAgreeWithNormals(Mesh mesh)
    {
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            var face = Vector3.Cross(v[idx[t + 1]] - v[idx[t]], v[idx[t + 2]] - v[idx[t]]);
            // Checked first because a triangle without area has a zero cross product and would
            // otherwise be reported as wound the wrong way.
            Assert.True(face.LengthSquared() > 0f, $"{mesh.Name} triangle {t / 3} has no area");
            for (int k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(face, n[idx[t + k]]) > 0f, $"{mesh.Name} triangle {t / 3} is wound against its normals");
        }
    }
}

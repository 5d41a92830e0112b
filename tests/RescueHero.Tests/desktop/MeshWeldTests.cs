/*
 * Checks the two ways MeshUpload shares corners between triangles. Weld merges by position alone,
 * while FlatWeld must also keep the normal and colour that light each flat triangle, and may turn
 * a triangle's corners round to share more of them. Both are compared with the source mesh
 * triangle by triangle through the index arrays, so triangles must keep their order.
 */
using RescueHero.Desktop.Render;
using RescueHero.Engine;

namespace RescueHero.Tests.Desktop;

public class MeshWeldTests
{
    public static TheoryData<MeshKind> Kinds => new(MeshKind.Box, MeshKind.Sphere, MeshKind.Cylinder, MeshKind.Capsule, MeshKind.Ramp);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Welding_keeps_every_triangle_on_the_same_corners_in_the_same_order_with_no_corner_twice(MeshKind kind)
    {
        var mesh = Mesh.Primitive(kind);
        var (corners, indices) = MeshUpload.Weld(mesh);

        Assert.Equal(mesh.Indices.Length, indices.Length);
        // Compares positions through both index arrays, since the corner numbers themselves change
        // in welding.
        for (int i = 0; i < indices.Length; i++) Assert.Equal(mesh.Vertices[mesh.Indices[i]], corners[indices[i]]);
        Assert.Equal(corners.Length, corners.Distinct().Count());
    }

    [Fact]
    public void A_faceted_box_comes_down_to_its_eight_corners() => Assert.Equal(8, MeshUpload.Weld(Mesh.Box).Corners.Length);

    /// <summary>A faceted box whose faces are painted in turn, as the game's low-poly models are.</summary>
    private static Mesh PaintedBox()
    {
        var box = Mesh.Box;
        var colors = new Color[box.VertexCount];
        // Four vertices make a face, so i / 4 is the face number: vertices 0 to 3 get the first
        // colour, 4 to 7 the second, 8 to 11 the third, and 12 starts again. Neighbouring faces
        // that differ in colour stop a weld from sharing lit corners between them.
        for (int i = 0; i < colors.Length; i++) colors[i] = new Color(i / 4 % 3 == 0 ? 1f : 0f, i / 4 % 3 == 1 ? 1f : 0f, 0.5f);
        return new Mesh("painted box", box.Vertices.ToArray(), box.Indices.ToArray(), box.Normals.ToArray(), box.Uvs.ToArray(), colors);
    }

    public static TheoryData<string> FlatCases => new("box", "painted box", "sphere", "cylinder", "ramp");

    private static Mesh FlatCase(string name) => name switch
    {
        "box" => Mesh.Box,
        "painted box" => PaintedBox(),
        "sphere" => Mesh.Sphere,
        "cylinder" => Mesh.Cylinder,
        _ => Mesh.Ramp,
    };

    [Theory]
    [MemberData(nameof(FlatCases))]
    public void Flat_welding_keeps_each_triangle_its_corners_winding_and_provoking_light(string name)
    {
        var mesh = FlatCase(name);
        var w = MeshUpload.FlatWeld(mesh);
        var src = mesh.Indices;
        Assert.Equal(src.Length, w.Indices.Length);
        for (int t = 0; t < src.Length; t += 3)
        {
            var before = new[] { mesh.Vertices[src[t]], mesh.Vertices[src[t + 1]], mesh.Vertices[src[t + 2]] };
            var after = new[] { w.Positions[w.Indices[t]], w.Positions[w.Indices[t + 1]], w.Positions[w.Indices[t + 2]] };
            // The same corners in the same cyclic order: turned, never mirrored.
            int turn = Array.IndexOf(after, before[0]);
            // IndexOf gives -1 when the first corner is missing, which would make the index below
            // meaningless. For A, B, C turned into C, A, B the turn is 1, and (turn + k) % 3 reads
            // slots 1, 2, 0, which are A, B, C again. A mirrored A, C, B fails at k = 1.
            Assert.True(turn >= 0, $"{name}: triangle {t / 3} lost a corner");
            for (int k = 0; k < 3; k++) Assert.Equal(before[k], after[(turn + k) % 3]);
            // The corner that lights a flat triangle (second here, last once wound for GL) carries the same light.
            Assert.Equal(mesh.Normals[src[t + 1]], w.Normals[w.Indices[t + 1]]);
            // Light is compared at slot t + 1 on both sides without regard to position, because a
            // turned triangle may have another corner there.
            if (mesh.HasColors) Assert.Equal(mesh.Colors[src[t + 1]], w.Colors![w.Indices[t + 1]]);
        }
    }

    /// <summary>
    /// Six faces with two corners each give the upper limit of 12; the eight distinct positions of
    /// a box give the lower one.
    /// </summary>
    [Theory]
    [InlineData("box")]
    [InlineData("painted box")]
    public void A_flat_box_needs_at_most_two_corners_a_face(string name) =>
        Assert.InRange(MeshUpload.FlatWeld(FlatCase(name)).Positions.Length, 8, 12);
}

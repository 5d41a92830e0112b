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
        for (int i = 0; i < indices.Length; i++) Assert.Equal(mesh.Vertices[mesh.Indices[i]], corners[indices[i]]);
        Assert.Equal(corners.Length, corners.Distinct().Count());
    }

    [Fact]
    public void A_faceted_box_comes_down_to_its_eight_corners() => Assert.Equal(8, MeshUpload.Weld(Mesh.Box).Corners.Length);
}

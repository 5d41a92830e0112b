/*
 * Checks how InstanceGroups splits a frame's meshes between instanced draws and merging. A frame
 * runs BeginFrame, then Add for each member, then Close, which leaves the instanced groups in Used
 * and hands the other members to the callback. The tests cover the order inside a group, the
 * thresholds that choose instancing, and the reset between frames.
 */
using System.Numerics;
using RescueHero.Desktop.Render;
using RescueHero.Engine;

namespace RescueHero.Tests.Desktop;

public class InstanceGroupsTests
{
    /// <summary>
    /// Distance and the bounds' centre both repeat x, so a test can tell from either which member
    /// ended up in a slot.
    /// </summary>
    private static InstanceGroups.Member Member(Mesh mesh, Material material, float x, bool visible) =>
        new(new MeshRenderer { Mesh = mesh, Material = material }, mesh, material, Matrix4x4.CreateTranslation(x, 0f, 0f), visible, Distance: x, Bounds: new Vector4(x, 0f, 0f, 1f));

    [Fact]
    public void A_crowd_sharing_mesh_and_material_is_one_instanced_group_and_the_few_go_to_merging()
    {
        var paint = new Material("paint");
        var other = new Material("other");
        var groups = new InstanceGroups();
        groups.BeginFrame();
        int crowd = InstanceGroups.MinInstances + 5;
        // Even members are visible, so seen and unseen arrive interleaved and the group has to
        // sort them itself.
        for (int i = 0; i < crowd; i++) groups.Add(Member(Mesh.Box, paint, 1f + i, visible: i % 2 == 0), castShadows: true);
        for (int i = 0; i < 3; i++) groups.Add(Member(Mesh.Box, other, 1f + i, visible: true), castShadows: true);
        var merged = new List<InstanceGroups.Member>();
        groups.Close(merged.Add);

        var g = Assert.Single(groups.Used);
        Assert.Same(paint, g.Material);
        Assert.Equal(crowd, g.Count);
        // Rounded up because member 0 is visible: 5 members would give 3 seen, numbers 0, 2 and 4.
        Assert.Equal((crowd + 1) / 2, g.SeenCount);
        Assert.Equal(1f, g.Nearest);
        // The seen come first, so the main pass draws a prefix; each matrix is the member's, in Raylib's frame,
        // with its bounds, in the game's frame, for the shadow map to pick its casters by.
        for (int i = 0; i < g.SeenCount; i++)
        {
            // The seen members stand at x = 1, 3, 5 and so on, hence 1 + 2i. The matrix holds that
            // x negated, in M14, while the bounds keep its sign.
            Assert.Equal(-(1f + 2 * i), g.Models[i].M14);
            Assert.Equal(1f + 2 * i, g.Bounds[i].X);
        }
        Assert.Equal(3, merged.Count);
        Assert.All(merged, m => Assert.Same(other, m.Material));
    }

    /// <summary>
    /// The last two rows bracket the lower limit: at MinFewInstances a quarter of
    /// MinInstancedCorners per mesh is enough, but with one member fewer even the full number does
    /// not help.
    /// </summary>
    [Theory]
    [InlineData(InstanceGroups.MinInstances, 36, true)]                                            // a crowd of boxes
    [InlineData(InstanceGroups.MinInstances - 1, 36, false)]                                       // a few boxes merge
    [InlineData(InstanceGroups.MinFewInstances, InstanceGroups.MinInstancedCorners / 4, true)]     // a few detailed meshes
    [InlineData(InstanceGroups.MinFewInstances - 1, InstanceGroups.MinInstancedCorners, false)]    // too few to pay for a draw
    public void A_group_is_instanced_by_its_count_or_the_corners_merging_would_place(int members, int corners, bool instanced) =>
        Assert.Equal(instanced, InstanceGroups.DrawnInstanced(members, corners));

    [Fact]
    public void A_group_starts_afresh_each_frame()
    {
        var paint = new Material("paint");
        var groups = new InstanceGroups();
        for (int frame = 0; frame < 2; frame++)
        {
            groups.BeginFrame();
            // Both frames use the same mesh and material and so fall in the same group; members
            // left over from the first frame would raise the second count.
            int count = frame == 0 ? 100 : InstanceGroups.MinInstances;
            for (int i = 0; i < count; i++) groups.Add(Member(Mesh.Sphere, paint, i, visible: true), castShadows: false);
            groups.Close(_ => Assert.Fail("nothing is left to merge"));
            Assert.Equal(count, Assert.Single(groups.Used).Count);
        }
    }
}

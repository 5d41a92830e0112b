/*
 * Checks Transform through small scene objects whose expected poses can be worked out by hand. The
 * tests write local or world values, then read the other side back, so they cover the matrix
 * order, the parent chain and the conversions between the two spaces. Yaw 90 recurs because it
 * turns forward from +Z to +X, which makes a wrong axis or sign show up at once.
 */
using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Rotations leave small float errors, so points count as equal within 0.0001 units of
    /// distance.
    /// </summary>
    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, 1f)]
    [InlineData(30f, -45f, 10f, 2f, 0.5f, 3f)]
    [InlineData(-80f, 170f, 95f, -1f, 1f, 1f)]    // mirrored
    public void The_local_matrix_is_scale_then_rotation_then_move(float pitch, float yaw, float roll, float sx, float sy, float sz)
    {
        var t = new SceneObject("o").Transform;
        t.LocalPosition = new Vector3(3f, -2f, 7f);
        t.LocalRotation = Rotations.FromEuler(pitch, yaw, roll);
        t.LocalScale = new Vector3(sx, sy, sz);
        var product = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        // Compared exactly, without a tolerance, so LocalMatrix must give the same floats as this
        // product, mirrored scale included.
        Assert.Equal(product, t.LocalMatrix);
    }

    [Fact]
    public void Child_follows_a_moved_turned_and_scaled_parent()
    {
        var parent = new SceneObject("p");
        var child = parent.AddChild(new SceneObject("c"));
        child.Transform.LocalPosition = new(0, 0, 1);
        parent.Transform.Position = new(10, 0, 0);
        parent.Transform.EulerAngles = new(0, 90, 0);
        parent.Transform.LocalScale = new(2, 2, 2);

        // The child's local (0, 0, 1) is doubled by the scale, turned onto +X and added to the
        // parent's 10, giving x = 12.
        Assert.True(Near(new(12, 0, 0), child.Transform.Position), $"{child.Transform.Position}");
        Assert.True(Near(Vector3.UnitX, child.Transform.Forward));

        // Setting a world position goes back through the parent: the offset (0, 4, 0) is halved by
        // the scale of 2.
        child.Transform.Position = new(10, 4, 0);
        Assert.True(Near(new(0, 2, 0), child.Transform.LocalPosition));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_or_drops_the_world_pose(bool keep)
    {
        var parent = new SceneObject("p");
        parent.Transform.Position = new(5, 0, 0);
        parent.Transform.EulerAngles = new(0, 90, 0);
        var obj = new SceneObject("o");
        obj.Transform.Position = new(1, 2, 3);

        obj.Transform.SetParent(parent.Transform, keep);

        if (keep) Assert.True(Near(new(1, 2, 3), obj.Transform.Position));
        else Assert.True(Near(new(1, 2, 3), obj.Transform.LocalPosition));
    }

    [Fact]
    public void LookAt_faces_the_target_and_RotateAround_orbits()
    {
        var t = new SceneObject("cam").Transform;
        t.Position = new(0, 10, -10);
        t.LookAt(Vector3.Zero);
        Assert.True(Near(Vector3.Normalize(new(0, -1, 1)), t.Forward));
        Assert.True(MathF.Abs(Rotations.Wrap180(t.EulerAngles.X - 45)) < 0.01f);

        // The offset (0, 10, -10) swings round Y to (-10, 10, 0), and the facing turns with it, so
        // the target stays in view.
        t.RotateAround(Vector3.Zero, Vector3.UnitY, 90);
        Assert.True(Near(new(-10, 10, 0), t.Position), $"{t.Position}");
        Assert.True(Near(Vector3.Normalize(new(1, -1, 0)), t.Forward), $"{t.Forward}");
    }

    [Fact]
    public void Translate_moves_along_own_axes_or_the_worlds()
    {
        var t = new SceneObject("o").Transform;
        t.EulerAngles = new(0, 90, 0);
        t.Translate(new Vector3(0, 0, 2));
        Assert.True(Near(new(2, 0, 0), t.Position));
        // Own-axis movement went to +X under the yaw; world movement ignores the yaw and adds 2 to
        // z.
        t.Translate(new Vector3(0, 0, 2), Space.World);
        Assert.True(Near(new(2, 0, 2), t.Position));
    }

    [Fact]
    public void An_object_cannot_be_parented_under_its_own_child()
    {
        var a = new SceneObject("a");
        var b = a.AddChild(new SceneObject("b"));
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}

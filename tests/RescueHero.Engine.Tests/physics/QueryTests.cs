/*
 * Checks raycasts and sphere overlaps: which colliders they accept, what they report, and that
 * they follow geometry as it moves, joins or leaves. Most query tests share the scene from Row,
 * whose overlapping and differently flagged boxes make distance, triggers, layers and scale
 * matter. The others build their own scene, because they change it between queries.
 */
using System.Numerics;

namespace RescueHero.Engine.Tests;

public class QueryTests
{
    /// <summary>A row of boxes along +x at x = 2, 4 (a trigger), 6 (layer 3) and a scaled one at 8.</summary>
    private static PhysicsFixture Row()
    {
        var f = new PhysicsFixture();
        f.Box("Near", new Vector3(2f, 0f, 0f), new Vector3(1f));
        f.Box("Volume", new Vector3(4f, 0f, 0f), new Vector3(1f), trigger: true);
        // This box spans x 5.5 to 6.5 and so overlaps the scaled one, which begins at 6. Rays from
        // the left meet this one first, unless its layer is masked out.
        f.Box("Layered", new Vector3(6f, 0f, 0f), new Vector3(1f)).GetComponent<BoxCollider>()!.Layer = 3;
        var holder = new SceneObject("Holder");
        holder.Transform.LocalPosition = new Vector3(8f, 0f, 0f);
        holder.Transform.LocalScale = new Vector3(4f, 1f, 1f); // the child's unit box spans x 6..10
        holder.AddChild(new SceneObject("Scaled")).Add(new BoxCollider());
        f.World.Add(holder);
        return f;
    }

    /// <summary>
    /// Distances run to the near face, half a unit before the centre of a unit box: from x = -1 to
    /// Near's face at 1.5 is 2.5. For the scale case, the ray starts at 5.7 and Scaled begins at 6,
    /// giving 0.3; without the parent's scale it would begin at 7.5.
    /// </summary>
    public static TheoryData<string, Vector3, float, bool, int, string?, float> Rays => new()
    {
        // case, origin, max distance, include triggers, layer mask, expected collider, expected distance
        { "nearest of several", new Vector3(-1f, 0f, 0f), 100f, false, Physics.AllLayers, "Near", 2.5f },
        { "too short", new Vector3(-1f, 0f, 0f), 2f, false, Physics.AllLayers, null, 0f },
        { "triggers left out", new Vector3(3f, 0f, 0f), 100f, false, Physics.AllLayers, "Layered", 2.5f },
        { "triggers asked for", new Vector3(3f, 0f, 0f), 100f, true, Physics.AllLayers, "Volume", 0.5f },
        { "layer masked out", new Vector3(5f, 0f, 0f), 100f, false, ~(1 << 3), "Scaled", 1f },
        { "lossy scale counts", new Vector3(5.7f, 0f, 0f), 100f, false, ~(1 << 3), "Scaled", 0.3f },
        { "starting inside skips that collider", new Vector3(2f, 0f, 0f), 100f, false, Physics.AllLayers, "Layered", 3.5f },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void Raycast_finds_the_nearest_accepted_collider(string @case, Vector3 origin, float max, bool triggers, int mask, string? expected, float distance)
    {
        var f = Row();
        // The direction is deliberately not a unit vector. Maximum and reported distance must
        // still be in world units: in the "too short" case a limit multiplied by 3 would reach
        // Near and fail.
        bool found = f.World.Physics.Raycast(origin, new Vector3(3f, 0f, 0f), max, out var hit, triggers, mask);
        Assert.True(found == (expected is not null), @case);
        if (expected is null) return;
        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(origin + Vector3.UnitX * distance, hit.Point);
        // The rays travel along +x, so the face they strike must point back along -x.
        Assert.True(hit.Normal.X < -0.99f, $"{@case}: normal {hit.Normal}");
    }

    /// <summary>
    /// Each name picks a branch of the switch in the test and doubles as its failure message.
    /// </summary>
    public static TheoryData<string> Moves => new() { "own position", "parent moved", "grandparent turned", "re-parented", "kinematic moved" };

    /// <summary>Geometry moved by code a long way is found at its new place after the next physics step, and not at the old one.</summary>
    [Theory]
    [MemberData(nameof(Moves))]
    public void Moved_static_and_kinematic_geometry_is_found_where_it_went(string move)
    {
        var f = new PhysicsFixture();
        var grand = f.World.Add(new SceneObject("Grand"));
        var parent = grand.AddChild(new SceneObject("Parent"));
        var box = parent.AddChild(new SceneObject("Box")).With(new BoxCollider());
        var elsewhere = f.World.Add(new SceneObject("Elsewhere"));
        elsewhere.Transform.Position = new Vector3(0f, 0f, 50f);
        // Added before the first steps, so the body is already simulated as kinematic when
        // MovePosition is called on it.
        if (move == "kinematic moved") box.Add(new Rigidbody { IsKinematic = true });
        for (int i = 0; i < 8; i++) f.Box("Scenery" + i, new Vector3(10f + 3f * i, 0f, -10f), new Vector3(1f)); // a tree with inner nodes
        f.Steps(3);
        // Confirms that the box is found at the origin first; otherwise the final check that it
        // has left would prove nothing.
        Assert.True(f.World.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f));

        switch (move)
        {
            case "own position": box.Transform.Position = new Vector3(0f, 0f, 50f); break;
            case "parent moved": parent.Transform.LocalPosition = new Vector3(0f, 0f, 50f); break;
            case "grandparent turned":
                parent.Transform.LocalPosition = new Vector3(0f, 0f, 25f);
                // Lets the box settle at z = 25, so that the turn of the grandparent alone has to
                // carry it to -25, with no change to the box's or the parent's own local values.
                f.Steps(1);
                grand.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI); // z 25 → −25
                break;
            // Without keeping the world pose, the box's zero local position now counts from
            // Elsewhere, which puts it at z = 50.
            case "re-parented": box.SetParent(elsewhere, keepWorldPose: false); break;
            // This only sets a target; the body gets there during the step after the switch.
            case "kinematic moved": box.GetComponent<Rigidbody>()!.MovePosition(new Vector3(0f, 0f, 50f)); break;
        }
        f.Steps(1);
        var expected = move == "grandparent turned" ? new Vector3(0f, 0f, -25f) : new Vector3(0f, 0f, 50f);
        Assert.True(f.World.Physics.Raycast(expected + new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f), move);
        Assert.False(f.World.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f), move);
    }

    [Fact]
    public void Raycast_can_ignore_an_object_and_everything_under_it()
    {
        var f = new PhysicsFixture();
        f.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var car = new SceneObject("Car").With(new BoxCollider { Size = new Vector3(2f, 1f, 4f) }).With(new Rigidbody { IsKinematic = true });
        car.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        car.AddChild(new SceneObject("Bumper")).Add(new BoxCollider { Center = new Vector3(0f, -0.5f, 0f) });
        f.World.Add(car);

        var wheel = new Vector3(0.8f, 1f, 1.5f);
        // The ray starts inside the car's own box, as a wheel's would, one unit above the ground's
        // top.
        Assert.True(f.World.Physics.Raycast(wheel, -Vector3.UnitY, 5f, out var hit, ignore: car));
        Assert.Equal("Ground", hit.Collider.Name);
        Assert.Equal(1f, hit.Distance, 3);
        // Without the ignore argument the car's top at y = 1.5 is hit before the bumper's at 1.
        Assert.True(f.World.Physics.Raycast(new Vector3(0f, 3f, 0f), -Vector3.UnitY, 5f, out hit));
        Assert.Equal("Car", hit.Collider.Name);
        Assert.Equal(car.GetComponent<Rigidbody>(), hit.Rigidbody);
    }

    [Fact]
    public void RaycastAll_lists_every_hit_nearest_first()
    {
        var f = Row();
        var hits = f.World.Physics.RaycastAll(new Vector3(-1f, 0f, 0f), Vector3.UnitX, 100f, includeTriggers: true);
        Assert.Equal(["Near", "Volume", "Layered", "Scaled"], hits.Select(h => h.Collider.Name));
        // The near faces lie at x = 1.5, 3.5, 5.5 and 6, and the ray starts at -1, which adds 1 to
        // each.
        Assert.Equal([2.5f, 4.5f, 6.5f, 7f], hits.Select(h => MathF.Round(h.Distance, 3)));
        // A limit of 6.8 lies between Layered at 6.5 and Scaled at 7, and triggers are left out by
        // default, so Volume is missing too.
        Assert.Equal(["Near", "Layered"], f.World.Physics.RaycastAll(new Vector3(-1f, 0f, 0f), Vector3.UnitX, 6.8f).Select(h => h.Collider.Name));
    }

    [Fact]
    public void OverlapSphere_finds_what_it_touches()
    {
        var f = Row();
        // Near's top is at y = 0.5, so the gap from 1.2 is 0.7, just inside the radius of 0.75.
        // From 1.6 the gap is 1.1, well beyond 0.5.
        Assert.Equal(["Near"], f.World.Physics.OverlapSphere(new Vector3(2f, 1.2f, 0f), 0.75f).Select(c => c.Name));
        Assert.Empty(f.World.Physics.OverlapSphere(new Vector3(2f, 1.6f, 0f), 0.5f));
        // From x = 5 the gaps are 0.5 to Volume and Layered and 1 to Scaled, all under 1.2, while
        // Near is 2.5 away. Names are sorted because the order of results is not part of the
        // check.
        Assert.Equal(["Layered", "Scaled", "Volume"], f.World.Physics.OverlapSphere(new Vector3(5f, 0f, 0f), 1.2f, includeTriggers: true).Select(c => c.Name).Order());
    }

    /// <summary>
    /// The world is never stepped here, so joining, deactivating and disabling must reach the
    /// queries immediately.
    /// </summary>
    [Fact]
    public void Queries_see_colliders_as_soon_as_they_join_and_not_after_they_leave()
    {
        var f = new PhysicsFixture();
        var wall = f.Box("Wall", new Vector3(0f, 0f, 5f), new Vector3(4f, 4f, 1f));
        Assert.True(f.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ));
        wall.SetActive(false);
        Assert.False(f.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ));
        // Made active again first, so that the miss below is due to the disabled collider alone.
        wall.SetActive(true);
        wall.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.False(f.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ));
    }
}

/*
 * Checks rigid bodies by stepping small scenes and comparing the outcome with hand-worked numbers:
 * falling and resting, forces, kinematic motion, teleports, compound bodies and contact events.
 * Tests get their scene from PhysicsFixture, change bodies between calls to Steps, and read the
 * transforms, velocities or event log afterwards. Forces and kinematic moves are requests that the
 * next step carries out, so a step must come before the assert. The second class covers bodies
 * made from a template and a collider that changes kind at run time.
 */
using System.Numerics;

namespace RescueHero.Engine.Tests;

public class RigidbodyTests
{
    [Fact]
    public void A_falling_box_comes_to_rest_on_a_static_box_without_sinking_or_jitter()
    {
        var f = new PhysicsFixture();
        f.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f)); // top at y = 0
        var crate = new SceneObject("Crate");
        crate.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        crate.Add(new BoxCollider { Size = new Vector3(1f) });
        crate.Add(new Rigidbody { Mass = 5f });
        f.World.Add(crate);

        f.Steps(150); // 3 s: fallen and settled
        var heights = new List<float>();
        // Heights are sampled after single steps, because a jitter that swings back and forth
        // could be missed by one reading at the end.
        for (int i = 0; i < 50; i++)
        {
            f.Steps(1);
            heights.Add(crate.Transform.Position.Y);
        }

        Assert.All(heights, y => Assert.InRange(y, 0.48f, 0.51f)); // half its size above the ground
        Assert.True(heights.Max() - heights.Min() < 0.002f, $"jitters by {heights.Max() - heights.Min()}");
        // A dot product near 1 with the identity means that the crate has not tilted.
        Assert.True(Quaternion.Dot(crate.Transform.Rotation, Quaternion.Identity) > 0.999f);
        Assert.True(crate.GetComponent<Rigidbody>()!.Velocity.Length() < 0.01f);
    }

    [Fact]
    public void A_dropped_body_falls_as_gravity_says()
    {
        var f = new PhysicsFixture();
        var ball = f.Ball("Ball", new Vector3(0f, 10f, 0f));
        f.Steps(50); // one second
        // Half of 9.81 over one second is a drop of 4.905. Stepping at 0.02 s can shift that by
        // about 0.1, which the margin of 0.15 covers.
        Assert.InRange(ball.Transform.Position.Y, 10f - 4.905f - 0.15f, 10f - 4.905f + 0.15f);
        Assert.InRange(ball.GetComponent<Rigidbody>()!.Velocity.Y, -9.81f - 0.1f, -9.81f + 0.1f);

        f.World.Physics.Gravity = Vector3.Zero;
        // Lets the new gravity take hold before the reference speed is read.
        f.Steps(2);
        float vy = ball.GetComponent<Rigidbody>()!.Velocity.Y;
        f.Steps(5);
        Assert.Equal(vy, ball.GetComponent<Rigidbody>()!.Velocity.Y, 3); // no more pull
    }

    /// <summary>
    /// Force and Impulse are divided by mass; Force and Acceleration are scaled by the step time.
    /// That gives 0.1, 0.2, 5 and 10.
    /// </summary>
    public static TheoryData<ForceMode, float> ForceModes => new()
    {
        // 10 units along x on a body of mass 2, during one 0.02 s step
        { ForceMode.Force, 10f / 2f * 0.02f },
        { ForceMode.Acceleration, 10f * 0.02f },
        { ForceMode.Impulse, 10f / 2f },
        { ForceMode.VelocityChange, 10f },
    };

    [Theory]
    [MemberData(nameof(ForceModes))]
    public void AddForce_changes_velocity_by_its_mode(ForceMode mode, float expectedSpeed)
    {
        var f = new PhysicsFixture();
        var body = f.Ball("Ball", Vector3.Zero, gravity: false).GetComponent<Rigidbody>()!;
        body.Mass = 2f;
        body.AngularDrag = 0f;
        // The request waits until the next step, which uses it up; the second step below must
        // leave the speed alone.
        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        f.Steps(1);
        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
        f.Steps(1); // applied once, not every step
        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
    }

    [Fact]
    public void AddTorque_spins_and_a_force_off_centre_pushes_and_turns()
    {
        var f = new PhysicsFixture();
        var spinner = f.Ball("Spinner", Vector3.Zero, gravity: false).GetComponent<Rigidbody>()!;
        spinner.AngularDrag = 0f;
        spinner.AddTorque(new Vector3(0f, 2f, 0f), ForceMode.VelocityChange);
        var pushed = f.Ball("Pushed", new Vector3(5f, 0f, 0f), gravity: false).GetComponent<Rigidbody>()!;
        // The push along +z acts half a unit to the +x side of the centre. The cross product of
        // that offset and the impulse is (0, -0.5, 0), so the ball must turn about -y while its
        // centre gains 1 along z.
        pushed.AddForceAtPosition(new Vector3(0f, 0f, 1f), new Vector3(5.5f, 0f, 0f), ForceMode.Impulse);
        f.Steps(1);
        Assert.Equal(2f, spinner.AngularVelocity.Y, 3);
        Assert.Equal(1f, pushed.Velocity.Z, 3);
        Assert.True(pushed.AngularVelocity.Y < -0.1f, $"turns the wrong way: {pushed.AngularVelocity}");
    }

    [Fact]
    public void Drag_brings_a_sliding_body_to_a_stop()
    {
        var f = new PhysicsFixture();
        var body = f.Ball("Ball", Vector3.Zero, gravity: false).GetComponent<Rigidbody>()!;
        body.Velocity = new Vector3(10f, 0f, 0f);
        // Drag times step is 0.8, strong enough to end the motion well within half a second: plain
        // exponential decay would leave 10 * e^-20, about 2e-8.
        body.Drag = 40f;
        f.Steps(25);
        Assert.True(body.Velocity.Length() < 0.01f, $"still moving at {body.Velocity}");
    }

    [Fact]
    public void A_kinematic_body_lands_exactly_where_MovePosition_and_MoveRotation_send_it()
    {
        var f = new PhysicsFixture();
        var platform = new SceneObject("Platform").With(new BoxCollider()).With(new Rigidbody { IsKinematic = true });
        f.World.Add(platform);
        var body = platform.GetComponent<Rigidbody>()!;
        var turn = Rotations.AxisAngle(Vector3.UnitY, 30f);
        // Both targets are set before a step runs, so one step has to reach position and rotation
        // together.
        body.MovePosition(new Vector3(1f, 2f, 3f));
        body.MoveRotation(turn);
        f.Steps(1);
        // Compared exactly, without tolerance: the body must take the target itself, not a
        // position integrated towards it.
        Assert.Equal(new Vector3(1f, 2f, 3f), platform.Transform.Position);
        Assert.True(Quaternion.Dot(turn, platform.Transform.Rotation) > 0.99999f);
        f.Steps(5); // and stays there, not drifting on with its glide speed
        Assert.Equal(new Vector3(1f, 2f, 3f), platform.Transform.Position);
    }

    [Fact]
    public void A_kinematic_body_pushes_a_dynamic_one_and_is_not_pushed()
    {
        var f = new PhysicsFixture();
        var pusher = new SceneObject("Pusher").With(new BoxCollider { Size = new Vector3(1f) }).With(new Rigidbody { IsKinematic = true });
        pusher.Transform.LocalPosition = new Vector3(-2f, 0f, 0f);
        f.World.Add(pusher);
        // The target is worked out anew in every physics step from where the pusher is now, so any
        // push back from the ball would add up and show in its final position.
        pusher.Add(new Driver { Step = d => d.GetComponent<Rigidbody>()!.MovePosition(d.Transform.Position + new Vector3(0.05f, 0f, 0f)) });
        var ball = f.Ball("Ball", Vector3.Zero, gravity: false);
        f.Steps(60); // pusher travels 3 m
        // 60 steps of 0.05 take it from -2 to exactly 1. Its front face is then at 1.5, so the
        // ball must have been carried ahead of it.
        Assert.Equal(1f, pusher.Transform.Position.X, 3);
        Assert.True(ball.Transform.Position.X > 1.4f, $"ball only at {ball.Transform.Position.X}");
    }

    [Fact]
    public void Becoming_kinematic_holds_a_body_still_and_releasing_it_starts_from_rest()
    {
        var f = new PhysicsFixture();
        var ball = f.Ball("Ball", new Vector3(0f, 10f, 0f));
        var body = ball.GetComponent<Rigidbody>()!;
        f.Steps(20);
        body.IsKinematic = true;
        float held = ball.Transform.Position.Y;
        f.Steps(20);
        // Exact equality: a held body must not creep even slightly under gravity.
        Assert.Equal(held, ball.Transform.Position.Y);

        ball.Transform.Position = new Vector3(0f, 20f, 0f); // a respawn while held
        body.IsKinematic = false;
        f.Steps(1);
        // One step from rest falls about 0.004 and reaches a speed of about 0.2. The fall before
        // the hold had built up nearly 4, which would take the ball some 0.08 down and out of the
        // range.
        Assert.InRange(ball.Transform.Position.Y, 19.99f, 20f);
        Assert.InRange(body.Velocity.Y, -0.3f, 0f);
    }

    [Fact]
    public void Moving_a_dynamic_body_by_code_teleports_it()
    {
        var f = new PhysicsFixture();
        var ball = f.Ball("Ball", Vector3.Zero, gravity: false);
        ball.GetComponent<Rigidbody>()!.Velocity = new Vector3(1f, 0f, 0f);
        f.Steps(1);
        ball.Transform.Position = new Vector3(0f, 50f, 0f);
        f.Steps(1);
        Assert.Equal(50f, ball.Transform.Position.Y, 3);
        // The teleport also put x back to 0, so the 0.02 is one step at the speed of 1 that the
        // body still has.
        Assert.Equal(0.02f, ball.Transform.Position.X, 3); // kept its velocity
    }

    [Fact]
    public void A_static_collider_moved_by_code_moves_in_the_world()
    {
        var f = new PhysicsFixture();
        var floor = f.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 4f));
        var ball = f.Ball("Ball", new Vector3(0f, 0.5f, 0f));
        f.Steps(20);
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f); // resting on it

        floor.Transform.Position = new Vector3(0f, -5.5f, 0f);
        // Nothing touches the ball when the floor goes, yet it has to start falling. The 5 units
        // take about 1 s, and 60 steps are 1.2 s. The floor's new top is at -5, so the ball rests
        // at -4.5.
        f.Steps(60);
        Assert.InRange(ball.Transform.Position.Y, -4.55f, -4.45f); // fell onto it at its new place
    }

    [Fact]
    public void A_child_of_a_dynamic_body_rides_with_it_and_a_destroyed_body_leaves_its_colliders_static()
    {
        var f = new PhysicsFixture();
        var worker = new SceneObject("Worker");
        worker.Transform.LocalPosition = new Vector3(0f, 10f, 0f);
        var arm = worker.AddChild(new SceneObject("Arm"));
        arm.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        // The collider sits on the child while the body is added to the parent, so the body must
        // find colliders below its own object.
        arm.Add(new BoxCollider());
        f.World.Add(worker);
        var body = worker.AddComponent<Rigidbody>(); // added at run time: it falls

        // Half a second of free fall is about 1.2 units, which brings the worker from 10 to below
        // 9.
        f.Steps(25);
        float fallen = worker.Transform.Position.Y;
        Assert.True(fallen < 9f);
        Assert.Equal(body, arm.GetComponent<BoxCollider>()!.AttachedRigidbody);
        Assert.Equal(new Vector3(1f, fallen, 0f), arm.Transform.Position);

        // Only the component is destroyed; the objects stay. The arm's collider must lose its link
        // to the body, stop falling and still be found by raycasts.
        f.World.DestroyImmediate(body);
        f.Steps(25);
        Assert.Equal(fallen, worker.Transform.Position.Y, 1);
        Assert.Null(arm.GetComponent<BoxCollider>()!.AttachedRigidbody);
        Assert.True(f.World.Physics.Raycast(new Vector3(1f, 20f, 0f), -Vector3.UnitY, 100f, out var hit));
        Assert.Equal("Arm", hit.Collider.Name);
    }

    [Fact]
    public void Collisions_report_enter_and_exit_with_the_contact()
    {
        var f = new PhysicsFixture();
        var ground = f.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        f.Record(ground);
        var ball = f.Ball("Ball", new Vector3(0f, 2f, 0f));
        Collision? hit = null;
        // Keeps the first contact alone, so later ones can't overwrite the landing that is checked
        // below.
        ball.Add(new CollisionProbe { Seen = c => hit ??= c });
        f.Record(ball);

        f.Steps(60);
        // The exact list also demands a single enter for each side: a bounce or a flickering
        // contact would add lines.
        Assert.Equal(["Ground: hit Ball", "Ball: hit Ground"], f.Log);
        Assert.NotNull(hit);
        Assert.Equal("Ground", hit!.Collider.Name);
        Assert.True(hit.Normal.Y > 0.99f, $"normal {hit.Normal} should point from the ground to the ball");
        Assert.InRange(hit.Point.Y, -0.05f, 0.05f);
        // A drop of 1.5 units gives a landing speed of about 5.4. The value is negative because it
        // is seen from the ball, which moves down towards the ground.
        Assert.True(hit.RelativeVelocity.Y < -3f, $"relative velocity {hit.RelativeVelocity}");

        f.Log.Clear();
        ball.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 8f, 0f);
        // At 8 units a second upwards the ball is still rising after 0.2 s, so it leaves the
        // ground without coming back to it.
        f.Steps(10);
        Assert.Equal(["Ground: part Ball", "Ball: part Ground"], f.Log);
    }

    [Fact]
    public void A_run_repeats_exactly_for_the_same_inputs()
    {
        static string Run()
        {
            var f = new PhysicsFixture();
            f.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
            // ToList matters: Select is lazy, and without it the balls would be created only in
            // the Join, after the steps had run. The small sideways offsets make the balls strike
            // each other, so the contact order affects the result.
            var balls = Enumerable.Range(0, 8).Select(i => f.Ball("B" + i, new Vector3(i * 0.3f, 1f + i, i * 0.1f))).ToList();
            f.Steps(200);
            // The "R" format writes floats so that they can be read back exactly, so equal strings
            // mean equal positions and not merely close ones.
            return string.Join(";", balls.Select(b => b.Transform.Position.ToString("R", null)));
        }
        Assert.Equal(Run(), Run());
    }

    /// <summary>
    /// Hands over the whole Collision, where Recorder keeps just the names.
    /// </summary>
    private sealed class CollisionProbe : Behaviour
    {
        public Action<Collision>? Seen;
        protected internal override void OnCollisionEnter(Collision collision) => Seen?.Invoke(collision);
    }
}

public class PhysicsContentTests
{
    [Fact]
    public void Instances_of_a_template_are_bodies_of_their_own()
    {
        var f = new PhysicsFixture();
        f.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        // Never added to the world, so it takes no part in the simulation and serves purely as a
        // source for Instantiate.
        var template = new SceneObject("Crate").With(new BoxCollider()).With(new Rigidbody { Mass = 3f });
        template.AddChild(new SceneObject("Sensor")).Add(new SphereCollider { IsTrigger = true, Radius = 2f });

        var a = f.World.Instantiate(template, new Vector3(-2f, 3f, 0f), Quaternion.Identity);
        var b = f.World.Instantiate(template, new Vector3(2f, 6f, 0f), Quaternion.Identity);
        // An impulse of 9 on a mass of 3 gives a speed of 3 along z, to this instance alone.
        a.GetComponent<Rigidbody>()!.AddForce(new Vector3(0f, 0f, 9f), ForceMode.Impulse);
        f.Record(a, stays: false);
        f.Steps(150);

        Assert.Equal(3f, b.GetComponent<Rigidbody>()!.Mass);
        Assert.InRange(a.Transform.Position.Y, 0.45f, 0.55f);
        Assert.InRange(b.Transform.Position.Y, 0.45f, 0.55f);
        Assert.True(a.Transform.Position.Z > 1f, $"a only reached z = {a.Transform.Position.Z}");
        Assert.Equal(2f, b.Transform.Position.X, 2);
        // The sensor's radius of 2 meets the ground while the crate is still about 2 up; the box
        // meets it at 0.5. The recorder sits on the root, so it also receives the events of the
        // child's trigger.
        Assert.Equal(["Crate: enter Ground", "Crate: hit Ground"], f.Log); // its own sensor reaches the ground first
        Assert.Equal(new Vector3(0f), template.Transform.Position); // the template never ran
    }

    [Fact]
    public void A_wall_turned_into_a_trigger_at_run_time_lets_bodies_through_and_reports_them()
    {
        var f = new PhysicsFixture();
        var wall = f.Box("Wall", new Vector3(0f, 0f, 0f), new Vector3(1f, 4f, 4f));
        f.Record(wall, stays: false);
        var ball = f.Ball("Ball", new Vector3(-3f, 0f, 0f), gravity: false);
        ball.GetComponent<Rigidbody>()!.Velocity = new Vector3(5f, 0f, 0f);
        // In 0.8 s the ball would cover 4 units and reach x = 1. The wall's face at -0.5 and the
        // ball's radius hold it near -1.
        f.Steps(40);
        Assert.True(ball.Transform.Position.X < -0.4f, "the solid wall stops the ball");
        Assert.Equal(["Wall: hit Ball"], f.Log);

        f.Log.Clear();
        wall.GetComponent<BoxCollider>()!.IsTrigger = true;
        // The impact took the speed, so it is set again. From about -1 the ball now travels 4
        // units to about 3, clear of the wall's far face.
        ball.GetComponent<Rigidbody>()!.Velocity = new Vector3(5f, 0f, 0f);
        f.Steps(40);
        Assert.True(ball.Transform.Position.X > 2f, "the trigger lets it through");
        // The solid contact has to be closed with a "part" before the trigger reports the same
        // ball as entering; the ball then leaves on the far side.
        Assert.Equal(["Wall: part Ball", "Wall: enter Ball", "Wall: exit Ball"], f.Log);
    }
}

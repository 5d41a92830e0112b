/*
 * Checks a character controller that is moved by explicit Move calls against static boxes, and how
 * it appears to dynamic bodies and raycasts. Yard builds the shared scene and each test drives the
 * robot from there. Move updates the position, the grounded state and the collision flags by
 * itself, so the walking tests never step the world; the tests that need a delta time, falling
 * bodies or a transform change picked up do step it.
 */
using System.Numerics;

namespace RescueHero.Engine.Tests;

public class CharacterControllerTests
{
    /// <summary>Ground with its top at y = 0 and a wall whose near face is at x = 3.</summary>
    private static (PhysicsFixture, SceneObject Robot, CharacterController Controller) Yard()
    {
        var f = new PhysicsFixture();
        f.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        f.Box("Wall", new Vector3(3.5f, 2f, 0f), new Vector3(1f, 4f, 40f));
        var robot = new SceneObject("Robot");
        robot.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        // The centre is half the height above the origin, so the transform's position is at the
        // feet: y = 0 means standing on the ground. It starts half a unit up, in the air.
        var cc = robot.Add(new CharacterController { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });
        f.World.Add(robot);
        return (f, robot, cc);
    }

    [Fact]
    public void Falling_onto_the_ground_it_stands_on_it()
    {
        var (f, robot, cc) = Yard();
        Assert.False(cc.IsGrounded);
        // The moves add up to 3 units down for a drop of 0.5, so the later ones press against the
        // ground and must neither sink nor lose contact.
        for (int i = 0; i < 30; i++) cc.Move(new Vector3(0f, -0.1f, 0f));
        Assert.True(cc.IsGrounded);
        Assert.Equal(CollisionFlags.Below, cc.CollisionFlags);
        Assert.InRange(robot.Transform.Position.Y, -0.01f, 0.01f); // feet on the ground
        cc.Move(new Vector3(0.1f, 0f, 0f)); // walking on level ground stays grounded
        Assert.True(cc.IsGrounded);
        Assert.InRange(robot.Transform.Position.Y, -0.01f, 0.01f);
    }

    [Fact]
    public void Walking_into_a_wall_it_stops_at_the_wall()
    {
        var (f, robot, cc) = Yard();
        // Unhindered it would reach x = 6; the wall face at 3 less the radius of 0.4 stops it at
        // 2.6. The small downward part keeps the ground in contact, so the flags after the last
        // move hold both Sides and Below.
        for (int i = 0; i < 60; i++) cc.Move(new Vector3(0.1f, -0.05f, 0f));
        Assert.InRange(robot.Transform.Position.X, 3f - 0.4f - 0.01f, 3f - 0.4f + 0.001f);
        Assert.Equal(CollisionFlags.Sides | CollisionFlags.Below, cc.CollisionFlags);
    }

    [Fact]
    public void Walking_into_a_wall_at_an_angle_it_slides_along_it()
    {
        var (f, robot, cc) = Yard();
        // The free travel along z is 6, so reaching 5.5 means that the blocked x part costs almost
        // none of the motion along the wall.
        for (int i = 0; i < 60; i++) cc.Move(new Vector3(0.1f, -0.05f, 0.1f));
        Assert.InRange(robot.Transform.Position.X, 2.58f, 2.601f);
        Assert.True(robot.Transform.Position.Z > 5.5f, $"only reached z = {robot.Transform.Position.Z}");
    }

    [Fact]
    public void A_fast_move_does_not_tunnel_through_a_thin_wall()
    {
        var (f, robot, cc) = Yard();
        // The wall spans x 3 to 4 and the target is 10, where nothing overlaps, so the path has to
        // be tested and not just its end.
        cc.Move(new Vector3(10f, 0f, 0f));
        Assert.True(robot.Transform.Position.X < 3f, $"went through to x = {robot.Transform.Position.X}");
    }

    [Fact]
    public void Dynamic_bodies_bump_into_it()
    {
        var (f, robot, _) = Yard();
        var ball = f.Ball("Ball", new Vector3(0f, 4f, 0f));
        f.Steps(100);
        // The robot's top is at 2.3, straight under the ball. The ball may balance on it or roll
        // off sideways, so either outcome counts; falling through would leave it near x = 0 and y
        // = 0.5.
        Assert.True(ball.Transform.Position.Y > 1.8f || MathF.Abs(ball.Transform.Position.X) > 0.5f,
            $"ball passed through the robot to {ball.Transform.Position}");
    }

    [Fact]
    public void It_reports_its_velocity_and_follows_its_transform_when_placed_by_code()
    {
        var (f, robot, cc) = Yard();
        f.Steps(1); // a frame has gone by, so there is a delta time
        cc.Move(new Vector3(0f, 0f, 0.2f));
        Assert.Equal(0.2f / f.World.Time.DeltaTime, cc.Velocity.Z, 3);
        robot.Transform.Position = new Vector3(-10f, 0f, 0f);
        f.Steps(1);
        Assert.True(f.World.Physics.Raycast(new Vector3(-10f, 5f, 0f), -Vector3.UnitY, 10f, out var hit));
        Assert.Equal("Robot", hit.Collider.Name);
        // The ray starts at y = 5 and the capsule's top is at 1.8, which leaves 3.2.
        Assert.Equal(3.2f, hit.Distance, 2);
    }
}

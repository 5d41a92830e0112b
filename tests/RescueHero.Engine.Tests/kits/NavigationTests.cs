/*
 * Checks that a NavAgent walks to its destination at a set speed, follows the ground and slides
 * along walls, and that a NavMover leads such an agent through waypoints. Tests set a destination
 * or start the mover, run the world for a time and compare the position with speed times seconds.
 * PathWalker puts agent, mover and CallLog on one object, so the journal shows which waypoints
 * were reached and in what order.
 */
using System.Numerics;
using RescueHero.Engine.Kits;

namespace RescueHero.Engine.Tests.Kits;

public class NavigationTests
{
    private readonly KitWorld _kit = new();

    private NavAgent Agent(float speed, Vector3 at = default, float stoppingDistance = 0f)
    {
        var agent = new NavAgent { Speed = speed, StoppingDistance = stoppingDistance };
        var obj = _kit.Add(new SceneObject("walker").With(agent));
        obj.Transform.Position = at;
        return agent;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(3.5f)]
    [InlineData(7.2f)]
    public void An_agent_covers_its_speed_in_units_each_second(float speed)
    {
        var agent = Agent(speed);
        // The offset (30, 40) is 50 units long, so even at 7.2 the agent is still walking after 2
        // seconds, in the direction (0.6, 0.8).
        agent.SetDestination(new Vector3(30, 0, 40));

        _kit.Run(2f);

        Assert.Equal(2f * speed, agent.Transform.Position.Length(), 3);
        KitWorld.Near(new Vector3(0.6f, 0, 0.8f), agent.Transform.Forward);
        Assert.Equal(speed, agent.Velocity.Length(), 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void An_agent_stops_within_its_stopping_distance_without_overshooting(float stoppingDistance)
    {
        var agent = Agent(4f, stoppingDistance: stoppingDistance);
        agent.SetDestination(new Vector3(0, 0, 5));
        // Half a second covers 2 of the 5 units and leaves 3, which is more than the larger
        // stopping distance of 1.5.
        _kit.Run(0.5f);
        Assert.False(agent.HasArrived);

        _kit.Run(3f);

        Assert.True(agent.HasArrived);
        KitWorld.Near(new Vector3(0, 0, 5f - stoppingDistance), agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void A_new_destination_clears_arrival_and_speed_changes_take_effect_at_once()
    {
        var agent = Agent(2f);
        agent.SetDestination(new Vector3(1, 0, 0));
        _kit.Run(1f);
        Assert.True(agent.HasArrived);

        // Assigning the property must clear the arrival by itself, since no tick runs before the
        // check.
        agent.Destination = new Vector3(1, 0, 20);
        Assert.False(agent.HasArrived);
        // The new speed is 2 + 0.72 * 3 = 4.16, so one second along Z ends at z 4.16.
        agent.Speed += 0.72f * 3;
        _kit.Run(1f);

        Assert.Equal(4.16f, agent.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_disabled_or_stopped_agent_stands_still_and_keeps_its_destination()
    {
        var agent = Agent(3f);
        agent.SetDestination(new Vector3(0, 0, 10));
        agent.Enabled = false;
        _kit.Run(1f);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);

        agent.Enabled = true;
        agent.IsStopped = true;
        _kit.Run(1f);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);

        agent.IsStopped = false;
        _kit.Run(1f);
        Assert.Equal(3f, agent.Transform.Position.Z, 3);
        Assert.Equal(new Vector3(0, 0, 10), agent.Destination);
    }

    [Fact]
    public void Height_differences_do_not_count_towards_arrival()
    {
        var agent = Agent(5f);
        // Only the 2 units on the ground plane count, so the agent arrives with the 3 units of
        // height still between it and the point.
        agent.SetDestination(new Vector3(0, 3, 2));
        _kit.Run(1f);

        Assert.True(agent.HasArrived);
        Assert.Equal(0f, agent.Transform.Position.Y);
    }

    [Fact]
    public void An_agent_keeps_its_feet_on_the_ground_over_a_ramp()
    {
        Ground.Floor(_kit.World);
        var (top, endZ) = Ground.Ramp(_kit.World, 2f, 12f, 10f);
        // The deck begins at the ramp's top edge and is as high as it, about 2.08. The
        // destination's y of 0 does no harm because arrival ignores height.
        Ground.Box(_kit.World, "Deck", new Vector3(8, top, 20), new Vector3(0, top * 0.5f, endZ + 10f));
        var agent = Agent(4f);
        agent.SetDestination(new Vector3(0, 0, endZ + 6f));
        float rampZ = 2f + 5f * MathF.Cos(12f * Rotations.Deg2Rad);

        while (agent.Transform.Position.Z < rampZ) _kit.Tick();
        // Height of the slope under the agent, from its distance past the ramp's foot at z 2; half
        // way up this is about 1.04.
        float surface = (agent.Transform.Position.Z - 2f) * MathF.Tan(12f * Rotations.Deg2Rad);
        Assert.InRange(agent.Transform.Position.Y, surface - 0.02f, surface + 0.02f);
        _kit.Run(5f);

        Assert.True(agent.HasArrived);
        Assert.Equal(top, agent.Transform.Position.Y, 2);
    }

    [Fact]
    public void An_agent_slides_along_a_wall_in_its_way_instead_of_walking_through()
    {
        Ground.Floor(_kit.World);
        // The wall covers x -5 to 1 and z 2.75 to 3.25. The straight line to the goal meets z 2.75
        // at x 0.55, so the agent is blocked and must slide past x 1.
        Ground.Box(_kit.World, "Wall", new Vector3(6, 3, 0.5f), new Vector3(-2f, 1.5f, 3f));
        var agent = Agent(3f);
        agent.SetDestination(new Vector3(2, 0, 10));

        float deepest = 0f;
        for (int i = 0; i < 400 && !agent.HasArrived; i++)
        {
            _kit.Tick();
            var p = agent.Transform.Position;
            // Depth counts only while the agent is level with the wall; beyond x 1 it may pass z
            // 2.75 freely.
            if (p.X < 1f) deepest = MathF.Max(deepest, p.Z);
        }

        Assert.True(deepest < 3f - 0.25f, $"walked into the wall to z {deepest}");
        Assert.True(agent.Transform.Position.X > 1f, $"stuck at {agent.Transform.Position}");
    }

    private (NavMover Mover, NavAgent Agent, CallLog Log) PathWalker(LoopType loop, params Vector3[] points)
    {
        var log = new CallLog();
        var mover = new NavMover { LoopType = loop, Points = points.ToList() };
        // List i holds the calls for waypoint i, so the journal spells out the order of arrival.
        for (int i = 0; i < points.Length; i++) mover.Events.Add(new List<MethodCall> { new(log, nameof(CallLog.Hit), i) });
        var agent = new NavAgent { Speed = 4f };
        _kit.Add(new SceneObject("dog").With(agent).With(mover).With(log));
        return (mover, agent, log);
    }

    [Fact]
    public void A_nav_mover_walks_to_each_waypoint_in_turn_with_its_agent()
    {
        var (mover, agent, log) = PathWalker(LoopType.None, new(0, 0, 4), new(4, 0, 4), new(4, 0, 0));
        mover.StartMove();

        // At speed 4 this is 4.8 units, past the first waypoint at 4 but short of the second at 8.
        _kit.Run(1.2f);
        Assert.Equal("0", string.Join(' ', log.Calls));
        _kit.Run(4f);

        Assert.Equal("0 1 2", string.Join(' ', log.Calls));
        Assert.False(mover.IsStarted);
        Assert.False(agent.HasPath);
        KitWorld.Near(new Vector3(4, 0, 0), agent.Transform.Position, 0.25f);
    }

    [Fact]
    public void Pausing_a_nav_mover_holds_its_agent_until_resumed_and_stopping_frees_it()
    {
        var (mover, agent, log) = PathWalker(LoopType.PingPong, new(0, 0, 0), new(0, 0, 8));
        mover.StartMove();
        _kit.Run(1f);
        float z = agent.Transform.Position.Z;

        mover.Pause();
        _kit.Run(2f);
        Assert.Equal(z, agent.Transform.Position.Z);

        mover.Resume();
        // Half a second adds 2 units. The total of about 6 stays short of waypoint 1 at z 8, which
        // is why the journal still reads 0 at the end.
        _kit.Run(0.5f);
        Assert.Equal(z + 2f, agent.Transform.Position.Z, 3);

        mover.Stop();
        // The agent can only get here if the stopped mover no longer steers it towards its own
        // waypoints.
        agent.SetDestination(new Vector3(5, 0, 0));
        _kit.Run(5f);
        Assert.True(agent.HasArrived);
        Assert.Equal("0", string.Join(' ', log.Calls));
    }
}

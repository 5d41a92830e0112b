using System.Numerics;
using RescueHero.Game.Content.Map;

namespace RescueHero.Game.Tests.Mission.Guidance;

public sealed class RoadGraphTests
{
    // Two points of each map, off the road a little, and the heading the way sets off in (null: either).
    public static TheoryData<string, Vector2, Vector2, float?> Trips => new()
    {
        { "city, across blocks", new(18f, 75f), new(-150f, 62f), null },
        { "city, setting off north", new(5f, 60f), new(200f, 150f), 0f },
        { "village, over the bridge", new(28f, -90f), new(-120f, -240f), null },
        { "village, to the river road", new(0f, -120f), new(80f, -170f), null },
    };

    [Theory]
    [MemberData(nameof(Trips))]
    public void A_route_runs_along_the_roads_from_the_road_by_the_start_to_the_road_by_the_goal(string trip, Vector2 from, Vector2 to, float? heading)
    {
        var graph = RoadGraph.World;
        var route = graph.Route(from, to, heading);
        Assert.True(route.Count >= 2, trip);
        Assert.Equal(graph.Nearest(from).Point, route[0]);
        Assert.Equal(graph.Nearest(to).Point, route[^1]);
        // Every metre of the way lies on a road's middle line: it never cuts through a block or the bush.
        for (int i = 0; i + 1 < route.Count; i++)
            for (float t = 0f; t <= 1f; t += 0.02f)
            {
                var p = Vector2.Lerp(route[i], route[i + 1], t);
                Assert.True(graph.DistanceToRoad(p) < 0.6f, $"{trip}: {p} between {route[i]} and {route[i + 1]} is off the road");
            }
        if (heading is { } yaw)
        {
            var first = Vector2.Normalize(route[1] - route[0]);
            Assert.True(Vector2.Dot(first, new Vector2(MathF.Sin(yaw * MathF.PI / 180f), MathF.Cos(yaw * MathF.PI / 180f))) > 0.9f, $"{trip} sets off {first}");
        }
    }

    [Fact]
    public void A_target_just_behind_is_reached_by_turning_round_not_by_a_lap_of_the_blocks()
    {
        // Heading north up the avenue just past a junction, with the goal a few metres down the street behind.
        var graph = RoadGraph.World;
        var route = graph.Route(new Vector2(3f, 120f), new Vector2(-20f, 110f), heading: 0f);
        Assert.True(route[1].Y < route[0].Y, $"the way sets off north round the blocks: {string.Join(" ", route)}");
        float length = 0f;
        for (int i = 0; i + 1 < route.Count; i++) length += Vector2.Distance(route[i], route[i + 1]);
        Assert.InRange(length, 0f, 40f);
    }

    [Fact]
    public void Junctions_are_nodes_where_avenues_meet_streets_and_the_bridge_joins_the_dirt_roads()
    {
        var graph = RoadGraph.World;
        int At(Vector2 p) => Enumerable.Range(0, graph.Nodes.Count).Single(i => Vector2.Distance(graph.Nodes[i], p) < 0.5f);
        Assert.Equal(4, graph.EdgesAt(At(new Vector2(-100f, 110f))).Count);
        // The north street starts at the westmost avenue: a corner, not a crossing.
        Assert.Equal(2, graph.EdgesAt(At(new Vector2(-200f, 250f))).Count);
        var bridge = MapAnchors.VillageBridge.Position;
        Assert.Equal(2, graph.EdgesAt(At(new Vector2(bridge.X, bridge.Z + MapAnchors.BridgeHalfLength))).Count);
        Assert.All(graph.Edges, e => Assert.True(e.Lanes >= 1 && e.Width >= VillageRoads.DirtWidth));
    }
}

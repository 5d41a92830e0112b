using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Content.Map;
using RescueHero.Game.Core;
using RescueHero.Game.Mission;
using RescueHero.Game.Mission.Guidance;
using RescueHero.Game.Tests.Gameplay;

namespace RescueHero.Game.Tests.Mission.Guidance;

/// <summary>The guide in the game-play scene: its route, the arrow that follows it, the beacon and minimap target that follow the step.</summary>
[Collection(GamePlayCollection.Name)]
public sealed class GuidanceTests
{
    private static void Place(SceneObject car, Vector2 at, float yaw)
    {
        car.Transform.SetPositionAndRotation(new Vector3(at.X, 0.5f, at.Y), Rotations.FromEuler(0f, yaw, 0f));
        if (car.GetComponent<Rigidbody>() is { } body) body.Velocity = Vector3.Zero;
    }

    private static void OnRoads(IReadOnlyList<Vector3> route)
    {
        // The first stretch runs from the vehicle to the road; the rest follows the roads to the target.
        for (int i = 1; i + 2 < route.Count; i++)
            for (float t = 0f; t <= 1f; t += 0.05f)
            {
                var p = Vector3.Lerp(route[i], route[i + 1], t);
                Assert.True(RoadGraph.World.DistanceToRoad(new Vector2(p.X, p.Z)) < 0.6f, $"{p} is off the road");
            }
    }

    [Theory]
    [InlineData(Progress.City, 4)]
    [InlineData(Progress.Jungle, 4)]
    public void The_route_follows_the_roads_and_is_found_again_after_a_wrong_turn(int mode, int level)
    {
        using var g = GamePlayWorld.Playing(mode, level);
        var guide = RouteGuide.instance!;
        var car = g.Manager.Ambulance!;
        Assert.Equal(GuideTarget.Accident, guide.Kind);
        Assert.True(guide.OnRoads);
        OnRoads(guide.Route);
        int searches = guide.Searches;
        var target = guide.Target!.Position;

        // A wrong turn: far down a road the route does not take.
        var wrong = mode == Progress.City ? new Vector2(-200f, 70f) : new Vector2(-150f, -130f);
        Assert.True(Distance(guide.Route, wrong) > RouteGuide.OffRouteLimit, "the test's wrong turn lies off the route");
        Place(car, wrong, 180f);
        g.Tick();
        g.Tick();
        Assert.Equal(searches + 1, guide.Searches);
        Assert.True(Vector3.Distance(guide.Route[0], car.Transform.Position with { Y = 0f }) < 1f, "the new route starts at the vehicle");
        Assert.True(Vector3.Distance(guide.Route[^1], target with { Y = 0f }) < 0.1f, "and still ends at the accident");
        OnRoads(guide.Route);
        // Driving on along it finds nothing new.
        g.Run(0.5f);
        Assert.Equal(searches + 1, guide.Searches);
    }

    [Theory]
    [InlineData(Progress.Jungle, 3)]
    [InlineData(Progress.City, 0)]
    public void From_the_bay_the_way_starts_on_the_road_the_vehicle_faces(int mode, int level)
    {
        // The village bay lies nearer a road beside it than the highway it opens onto: the way still leaves by the highway.
        using var g = GamePlayWorld.Playing(mode, level);
        var guide = RouteGuide.instance!;
        var car = g.Manager.Ambulance!.Transform;
        var first = guide.Route[1] - car.Position with { Y = 0f };
        var facing = car.Forward with { Y = 0f };
        Assert.True(Vector3.Dot(Vector3.Normalize(first), Vector3.Normalize(facing)) > 0.7f, $"the way starts at {guide.Route[1]}, off to the side of the vehicle at {car.Position}");
        OnRoads(guide.Route);
    }

    [Fact]
    public void At_a_junction_the_arrow_points_along_the_route_into_the_turn()
    {
        using var g = GamePlayWorld.Playing(Progress.City, 0);
        var guide = RouteGuide.instance!;
        var car = g.Manager.Ambulance!;
        // The way to the gorilla's junction (-100, 180) runs north up the middle avenue and turns west at z = 180.
        Place(car, new Vector2(0f, 140f), 0f);
        g.Tick();
        g.Tick();
        var arrow = g.Manager.Vehicle!.Arrow!.Transform;
        Assert.True(Vector3.Dot(arrow.Forward, Vector3.UnitZ) > 0.95f, $"up the avenue to the corner: {arrow.Forward}");
        Assert.Equal(new Vector3(0f, 0f, 180f), guide.NextTurn);
        // In the junction the turn is the way: the arrow swings west, down the street, not at the target through the block.
        Place(car, new Vector2(0f, 175f), 0f);
        g.Tick();
        g.Tick();
        Assert.True(Vector3.Dot(arrow.Forward, -Vector3.UnitX) > 0.95f, $"west along the street: {arrow.Forward}");
    }

    [Fact]
    public void The_beacon_and_the_minimap_target_follow_the_step()
    {
        using var g = GamePlayWorld.Playing(Progress.City, 4);
        var gm = g.Manager;
        var beacon = g.World.FindObjectOfType<GuideBeacon>()!;
        var map = gm.VehicleMinimap!.GetComponent<MinimapController>()!;
        var pick = g.World.FindWithTag(GameManager.PickColliderTag)!;

        void Follows(SceneObject trigger, GuideTarget kind)
        {
            g.Tick();
            g.Tick();
            Assert.Equal(kind, beacon.Kind);
            // The column stands over the target, unless the player is already there.
            if (RouteGuide.instance!.Distance > GuideBeacon.NearHidden)
                Assert.True(Vector3.Distance(beacon.Position!.Value, trigger.Transform.Position with { Y = 0f }) < 0.01f, $"the beacon stands over the {kind}");
            else Assert.Null(beacon.Position);
            var marker = trigger.GetComponent<MapMarker>()!;
            Assert.Equal(MinimapGuide.IconOf(kind), marker.IconName);
            // Of everything beyond the minimap's range, only the target stays on its rim (shown or not, the map knows).
            map.Refresh();
            Assert.All(map.Blips.Where(b => b.OnEdge), b => Assert.Same(marker, b.Item));
        }

        Follows(pick, GuideTarget.Accident);
        Assert.Contains(map.Blips, b => b.OnEdge);

        // Driving into the ring parks the vehicle; the first step follows the panel.
        Place(gm.Ambulance!, new Vector2(pick.Transform.Position.X, pick.Transform.Position.Z), 0f);
        g.RunUntil(() => gm.Player!.ActiveSelf, 3, "the pick-up");
        g.RunUntil(() => gm.WorkingCount == 1, 8, "the first step");
        var patient = g.World.FindWithTag(GameManager.WorkingColliderTag)!;
        Follows(patient, GuideTarget.Patient);
        // The figure itself is marked for the chase camera: a chevron over it pointing down, besides the ring.
        var halo = g.World.FindObjectOfType<PatientHalo>()!;
        var figure = gm.Level.Patient!.Transform.Position;
        Assert.True(halo.Shown);
        Assert.True(halo.Marker is { } over && over.Y > figure.Y + 1.2f && Vector2.Distance(new Vector2(over.X, over.Z), new Vector2(figure.X, figure.Z)) < 1.5f,
            $"the marker stands at {halo.Marker}, the patient at {figure}");

        // While "Well done!" shows, the step done is behind the player and the next spot is not placed yet:
        // no beacon, metres or route lead back to the one just finished.
        var metres = g.World.FindObjectOfType<BeaconDistance>()!;
        Place(gm.Player!, new Vector2(patient.Transform.Position.X + 20f, patient.Transform.Position.Z), 0f);
        gm.Workingpannel!.SetActive(true);
        g.Tick();
        g.Tick();
        Assert.Null(RouteGuide.instance!.Target);
        Assert.Empty(RouteGuide.instance.Route);
        Assert.Equal(GuideTarget.None, beacon.Kind);
        Assert.Null(beacon.Position);
        Assert.Equal(-1, metres.Shown);
        // Nor does the 3D arrow stand over the card pointing at it, nor the patient's marks.
        var chevron = gm.Robot!.Arrow!.GetChild(0);
        Assert.False(chevron.ActiveSelf, "the arrow shows under \"Well done!\"");
        Assert.Null(halo.Marker);
        gm.Workingpannel.SetActive(false);
        Follows(patient, GuideTarget.Patient);
        Assert.True(chevron.ActiveSelf, "the arrow is back once the card goes");

        gm.WorkingCount = 3;
        gm.NextWorking();
        Follows(g.World.FindWithTag(GameManager.WorkingColliderTag)!, GuideTarget.Vehicle);

        gm.DoorButtonFun();
        Follows(g.World.FindWithTag(GameManager.DropColliderTag)!, GuideTarget.Hospital);
    }

    [Fact]
    public void The_road_chevrons_are_laid_along_the_route_in_the_same_buffers_each_rebuild()
    {
        using var g = GamePlayWorld.Playing(Progress.City, 4);
        var ribbon = g.World.FindObjectOfType<RouteRibbon>()!;
        var mesh = ribbon.GetComponent<MeshRenderer>()!.Mesh!;
        var route = RouteGuide.instance!.Route;

        ribbon.Build();
        Assert.True(ribbon.Chevrons > 3, $"only {ribbon.Chevrons} chevrons on the road");
        Assert.Equal(RouteRibbon.Capacity * GuideShapes.FlatCorners, mesh.VertexCount);
        // Every corner laid lies by the route; the room left over has no colour.
        int laid = ribbon.Chevrons * GuideShapes.FlatCorners;
        for (int i = 0; i < laid; i++)
        {
            var p = mesh.Vertices[i];
            Assert.True(Distance(route, new Vector2(p.X, p.Z)) < RouteRibbon.Driving.Size, $"corner {i} at {p} is off the route");
        }
        for (int i = laid; i < mesh.VertexCount; i++) Assert.Equal(0f, mesh.Colors[i].A);

        // Rebuilding as the vehicle drives on rewrites the same buffers: no garbage a few times a second.
        // The runtime may allocate once on this thread while it recompiles a hot method, so a
        // round of 20 rebuilds is tried a few times: garbage of our own shows in every round.
        for (int i = 0; i < 3; i++) ribbon.Build();
        long least = long.MaxValue;
        for (int round = 0; round < 5 && least > 0; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 20; i++) ribbon.Build();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }

    [Fact]
    public void The_road_chevrons_keep_to_the_middle_of_the_road_from_the_bay_and_off_centre_in_a_lane()
    {
        using var g = GamePlayWorld.Playing(Progress.City, 0);
        var ribbon = g.World.FindObjectOfType<RouteRibbon>()!;
        var mesh = ribbon.GetComponent<MeshRenderer>()!.Mesh!;
        var target = RouteGuide.instance!.Target!;

        void OnTheMiddle(string where)
        {
            ribbon.Build();
            Assert.True(ribbon.Chevrons > 3, $"{where}: only {ribbon.Chevrons} chevrons");
            for (int c = 0; c < ribbon.Chevrons; c++)
            {
                var centre = Vector3.Zero;
                for (int k = 0; k < GuideShapes.FlatCorners; k++) centre += mesh.Vertices[c * GuideShapes.FlatCorners + k];
                var at = new Vector2(centre.X, centre.Z) / GuideShapes.FlatCorners;
                // The last few metres lead off the road into the site's ring; everything before keeps to the road's middle.
                if (Vector2.Distance(at, new Vector2(target.Position.X, target.Position.Z)) < 16f) continue;
                Assert.True(RoadGraph.World.DistanceToRoad(at) < 1f, $"{where}: chevron {c} at {at} is off the road's middle");
            }
        }

        // Parked in the hospital's bay, off the avenue: the chevrons start on the avenue, not across the forecourt.
        OnTheMiddle("in the bay");
        // Driving north up the avenue in the right-hand lane, past the junction the route turns at.
        var route = RouteGuide.instance.Route;
        var turn = route[2];
        Place(g.Manager.Ambulance!, new Vector2(turn.X + 3f, turn.Z - 30f), 0f);
        g.Run(0.5f);
        Place(g.Manager.Ambulance!, new Vector2(turn.X + 3f, turn.Z - 6f), 0f);
        g.Run(0.5f);
        OnTheMiddle("in a lane before the turn");
    }

    [Fact]
    public void In_the_air_the_instruction_says_how_to_fly_and_back_on_the_ground_how_to_drive()
    {
        using var g = GamePlayWorld.Playing(Progress.Jungle, 5);
        var gm = g.Manager;
        var line = gm.WorkingText!;
        Assert.StartsWith("Drive to the accident", line.Text);
        // The flying form goes only while the action key is held: the line is the one place that says so.
        gm.flyController!.FlyControlsHandler();
        g.Run(1);
        Assert.Equal(ActionTexts.Flying(GuideTarget.Accident, "E"), line.Text);
        Assert.Contains("hold E to fly", line.Text);
        gm.flyController.GroundControlsHandler();
        g.Run(2);
        Assert.StartsWith("Drive to the accident", line.Text);
    }

    private static float Distance(IReadOnlyList<Vector3> route, Vector2 p)
    {
        float best = float.MaxValue;
        for (int i = 0; i + 1 < route.Count; i++)
            best = MathF.Min(best, Polyline.SegmentDistance(new Vector2(route[i].X, route[i].Z), new Vector2(route[i + 1].X, route[i + 1].Z), p));
        return best;
    }

    [Fact]
    public void The_screen_side_view_shows_the_route_target_arrow_and_beacon_as_drawn()
    {
        using var g = GamePlayWorld.Playing(Progress.City, 0);
        var car = g.Manager.Ambulance!;
        // Up the west avenue towards the junction; the pick-up lies just round the corner, 9 m east of it.
        Place(car, new Vector2(-100f, 120f), 0f);
        // The chase camera settles in behind.
        g.Run(3f);
        var view = new GuidanceView();
        view.Look(g.World);
        Assert.Equal(g.Manager.WorkingText!.Text, view.Instruction);
        Assert.NotNull(view.Minimap);
        Assert.Equal(GuideTarget.Accident, view.Target);
        // The route leaves the map's middle straight up (north, the way the vehicle faces) to the corner 60 m on.
        Assert.True(view.MinimapRoute.Count >= 3);
        Assert.True(view.MinimapRoute[0].Length() < 0.05f);
        var corner = view.MinimapRoute[1];
        Assert.True(MathF.Abs(corner.X) < 0.05f && corner.Y > 0.3f, $"corner at {corner}");
        Assert.NotNull(view.MinimapTarget);
        // The pick-up at (-91, 180): about 61 m off as the crow flies.
        Assert.InRange(view.BeaconMetres, 58, 64);
        // The arrow stands over the middle of the screen pointing up it; the beacon stands ahead, a little to the right.
        Assert.NotNull(view.Arrow);
        Assert.InRange(view.ArrowHeading, -15f, 15f);
        Assert.NotNull(view.BeaconUp);
        Assert.True(view.BeaconUp!.Value.X > Canvas.ReferenceWidth / 2f, $"beacon at {view.BeaconUp}");
        Assert.Empty(view.Markers);
    }
}

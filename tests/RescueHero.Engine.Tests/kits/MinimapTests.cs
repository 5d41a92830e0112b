/*
 * Checks how the minimap turns world positions into blips, a heading and canvas coordinates. Tests
 * of the live map move the target or add items, tick the world and only then read Blips, while the
 * canvas and MapProjection tests call the maths without a tick. xUnit builds a new instance for
 * each test and theory row, so each one starts with its own world, a vehicle at the origin and a
 * map of radius 80.
 */
using System.Numerics;
using RescueHero.Engine.Kits;

namespace RescueHero.Engine.Tests.Kits;

public class MinimapTests
{
    private readonly KitWorld _kit = new();
    private readonly SceneObject _vehicle;
    private readonly MinimapController _map;

    public MinimapTests()
    {
        _vehicle = _kit.Add(new SceneObject("Vehicle"));
        _map = _kit.Add(new SceneObject("VehicleMinimap").With(new MinimapController { Target = _vehicle.Transform, WorldRadius = 80f }))
            .GetComponent<MinimapController>()!;
    }

    /// <summary>
    /// The item joins the world with its Enabled state already chosen. Its position is set after
    /// the add, which is soon enough because tests read blips only after a later tick.
    /// </summary>
    private T Item<T>(string name, Vector3 at, bool enabled = true) where T : MapItem, new()
    {
        var item = new T { IconName = name, Color = Color.Red, Enabled = enabled };
        var obj = _kit.Add(new SceneObject(name).With(item));
        obj.Transform.Position = at;
        return item;
    }

    /// <summary>
    /// Single throws unless exactly one blip belongs to the item, so the lookup also proves that it
    /// is shown.
    /// </summary>
    private Vector2 MapPositionOf(MapItem item) => _map.Blips.Single(b => b.Item == item).Position;

    /// <summary>
    /// Each row turns the offset by the yaw and divides it by 80. At yaw -90 the target faces -X
    /// with +Z on its right, so z -20 lies to the left and gives x -0.25.
    /// </summary>
    public static TheoryData<float, float, float, float, float> Projections => new()
    {
        // target yaw, item x, z → map x, y
        { 0f, 0f, 40f, 0f, 0.5f },
        { 0f, 40f, 0f, 0.5f, 0f },
        { 90f, 40f, 0f, 0f, 0.5f },
        { 90f, 0f, 40f, -0.5f, 0f },
        { 180f, 0f, 40f, 0f, -0.5f },
        { -90f, 0f, -20f, -0.25f, 0f },
    };

    [Theory]
    [MemberData(nameof(Projections))]
    public void Items_are_placed_around_the_centre_with_the_targets_heading_up(float yaw, float x, float z, float mapX, float mapY)
    {
        _vehicle.Transform.Rotation = Rotations.FromEuler(0f, yaw, 0f);
        var marker = Item<MapMarker>("hospital", new Vector3(x, 3f, z));

        _kit.Tick();

        // The difference is wrapped so that headings a full turn apart, such as 180 and -180,
        // count as equal.
        Assert.Equal(0f, Rotations.Wrap180(_map.Heading - yaw), 3);
        var p = MapPositionOf(marker);
        Assert.Equal(mapX, p.X, 3);
        Assert.Equal(mapY, p.Y, 3);
    }

    [Fact]
    public void North_up_ignores_the_targets_heading_and_follows_its_position()
    {
        _map.RotateWithTarget = false;
        _vehicle.Transform.SetPositionAndRotation(new Vector3(10, 0, 10), Rotations.FromEuler(0f, 90f, 0f));
        var marker = Item<MapMarker>("pick", new Vector3(10, 0, 30));

        _kit.Tick();

        Assert.Equal(new Vector3(10, 0, 10), _map.Centre);
        Assert.Equal(0f, _map.Heading);
        Assert.Equal(new Vector2(0f, 0.25f), MapPositionOf(marker));
    }

    [Fact]
    public void Only_active_enabled_markers_show_and_enabling_one_brings_it_up()
    {
        var hidden = Item<MapMarker>("pick", new Vector3(0, 0, 10), enabled: false);
        var shown = Item<MapIconItem>("car", new Vector3(0, 0, 20));
        _kit.Tick();
        Assert.Equal(new MapItem[] { shown }, _map.Blips.Select(b => b.Item));

        hidden.Enabled = true;
        shown.SceneObject.SetActive(false);
        _kit.Tick();
        Assert.Equal(new MapItem[] { hidden }, _map.Blips.Select(b => b.Item));
    }

    [Fact]
    public void Far_items_are_pinned_to_the_edge_or_left_out()
    {
        // Both items lie beyond the range of 80. The marker is pinned to the rim by default; the
        // icon has KeepOnEdge off and gets no blip.
        var far = Item<MapMarker>("hospital", new Vector3(0, 0, -400));
        var gone = Item<MapIconItem>("tree", new Vector3(300, 0, 0));
        gone.KeepOnEdge = false;

        _kit.Tick();

        var blip = _map.Blips.Single();
        Assert.Same(far, blip.Item);
        Assert.True(blip.OnEdge);
        Assert.Equal(new Vector2(0f, -1f), blip.Position);

        // On the square map (200, 100) is 2.5 and 1.25 ranges, and dividing both by 2.5 gives (1,
        // 0.5). Clamping each axis alone would give (1, 1) and lose the direction.
        _map.Round = false;
        far.Transform.Position = new Vector3(200, 0, 100);
        _kit.Tick();
        Assert.Equal(new Vector2(1f, 0.5f), _map.Blips.Single().Position);
    }

    [Fact]
    public void Changing_the_followed_transform_recentres_the_map_and_zoom_narrows_its_range()
    {
        var robot = _kit.Add(new SceneObject("Player"));
        robot.Transform.Position = new Vector3(50, 0, 50);
        var marker = Item<MapMarker>("work", new Vector3(50, 0, 70));

        _map.Target = robot.Transform;
        // Zoom 2 halves the radius of 80 to a range of 40, so 20 units ahead maps to y 0.5.
        _map.Zoom = 2f;
        _kit.Tick();

        Assert.Equal(robot.Transform.Position, _map.Centre);
        Assert.Equal(40f, _map.Range);
        Assert.Equal(new Vector2(0f, 0.5f), MapPositionOf(marker));
    }

    [Fact]
    public void Icons_that_turn_with_their_object_show_its_heading_against_the_map()
    {
        _vehicle.Transform.Rotation = Rotations.FromEuler(0f, 30f, 0f);
        var arrow = Item<MapIconItem>("arrow", new Vector3(5, 0, 5));
        arrow.TurnsWithObject = true;
        // The blip's rotation is the object's yaw less the map's heading: 75 - 30 = 45.
        arrow.Transform.Rotation = Rotations.FromEuler(0f, 75f, 0f);
        arrow.Size = 2f;

        _kit.Tick();

        var blip = _map.Blips.Single();
        Assert.Equal(45f, blip.Rotation, 3);
        Assert.Equal(2f, blip.Size);
        Assert.Equal("arrow", blip.IconName);
    }

    [Fact]
    public void Map_positions_land_in_the_corner_rectangle_of_the_canvas()
    {
        _map.Corner = MapCorner.TopRight;
        var rect = _map.CanvasRect;
        Assert.Equal(new UiRectangle(1920f - 32f - 300f, 32f, 300f, 300f), rect);

        Assert.Equal(rect.Center, MinimapController.ToCanvas(Vector2.Zero, rect));
        // Canvas y grows downwards, so the top of the map lands on rect.Y.
        Assert.Equal(new Vector2(rect.Center.X, rect.Y), MinimapController.ToCanvas(new Vector2(0, 1), rect));
        Assert.Equal(new Vector2(rect.X, rect.Center.Y), MinimapController.ToCanvas(new Vector2(-1, 0), rect));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(37f)]
    [InlineData(-140f)]
    public void World_and_map_positions_convert_back_and_forth(float heading)
    {
        // Both points share the height 4, so the round trip tests the ground offset (-42, 29),
        // about 51 units and inside the range of 60.
        var centre = new Vector3(12, 4, -7);
        var point = new Vector3(-30, 4, 22);
        var map = MapProjection.ToMap(point, centre, heading, 60f);
        KitWorld.Near(point, MapProjection.ToWorld(map, centre, heading, 60f), 1e-3f);
    }
}

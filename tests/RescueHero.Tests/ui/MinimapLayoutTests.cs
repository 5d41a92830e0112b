/*
 * Checks the geometry of the minimap: grid lines, edge arrows, north mark, icons and the marker in
 * the centre. Map coordinates have the middle at (0, 0), the edge at 1 and y pointing up, while
 * canvas rectangles have y pointing down. GridLines depends on the other two grid rules, with
 * GridSpacing choosing the step and ClipToMap the visible part of a line. Angles are in degrees,
 * clockwise from up.
 */
using System.Numerics;
using RescueHero.Desktop.Ui;
using RescueHero.Engine;
using RescueHero.Engine.Kits;

namespace RescueHero.Tests.Ui;

public class MinimapLayoutTests
{
    /// <summary>
    /// Steps are 1, 2 or 5 times a power of ten, near a third of the range: 80 / 3 = 26.7 gives 20,
    /// and 7 / 3 = 2.3 gives 2. A range of zero still gets a step of 1, as a step of zero would
    /// never advance.
    /// </summary>
    [Theory]
    [InlineData(80f, 20f)]
    [InlineData(30f, 10f)]
    [InlineData(150f, 50f)]
    [InlineData(7f, 2f)]
    [InlineData(0f, 1f)]
    public void Grid_spacing_is_a_round_step_of_about_three_squares_to_the_edge(float range, float spacing) =>
        Assert.Equal(spacing, MinimapLayout.GridSpacing(range), 4);

    /// <summary>
    /// On the round map a chord at y = 0.6 ends at x = √(1 - 0.36) = 0.8. The square's corner arcs
    /// have radius 0.27 about (0.73, 0.73), so the diagonal ends at 0.73 + 0.27 / √2 = 0.92092. At
    /// y = 0.95 the line is 0.22 above that centre and ends at 0.73 + √(0.27² - 0.22²) = 0.88652.
    /// </summary>
    public static TheoryData<string, bool, Vector2, Vector2, Vector2?, Vector2?> Clips => new()
    {
        // what it shows, round, segment → clipped segment (null: nothing left)
        { "through the middle", true, new(-2f, 0f), new(2f, 0f), new(-1f, 0f), new(1f, 0f) },
        { "a chord off the middle", true, new(-2f, 0.6f), new(2f, 0.6f), new(-0.8f, 0.6f), new(0.8f, 0.6f) },
        { "the same line on a square map", false, new(-2f, 0.6f), new(2f, 0.6f), new(-1f, 0.6f), new(1f, 0.6f) },
        { "corner to corner, round", true, new(-2f, -2f), new(2f, 2f), new(-0.70711f, -0.70711f), new(0.70711f, 0.70711f) },
        // A square map's corners are rounded by 0.27 of half its side.
        { "corner to corner, square", false, new(-2f, -2f), new(2f, 2f), new(-0.92092f, -0.92092f), new(0.92092f, 0.92092f) },
        { "along the edge, stopping at the rounded corners", false, new(-2f, 0.95f), new(2f, 0.95f), new(-0.88652f, 0.95f), new(0.88652f, 0.95f) },
        { "wholly inside", true, new(-0.2f, 0.1f), new(0.3f, -0.4f), new(-0.2f, 0.1f), new(0.3f, -0.4f) },
        { "ending inside", false, new(0f, 3f), new(0f, 0.5f), new(0f, 1f), new(0f, 0.5f) },
        { "past the disc but inside the square's corner", true, new(0.8f, 0.9f), new(0.9f, 0.8f), null, null },
        { "across a square's corner, outside its rounding", false, new(0.88f, 1.05f), new(1.05f, 0.88f), null, null },
        { "outside the square", false, new(-2f, 1.5f), new(2f, 1.5f), null, null },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Grid_lines_are_cut_to_the_map_shape(string shows, bool round, Vector2 a, Vector2 b, Vector2? wantA, Vector2? wantB)
    {
        // Both ends are passed by reference and overwritten with the clipped ones, keeping their
        // order. When false comes back nothing is left of the line, and the ends are not looked
        // at.
        bool kept = MinimapLayout.ClipToMap(ref a, ref b, round);
        Assert.True(kept == wantA.HasValue, shows);
        if (!kept) return;
        Assert.True(Vector2.Distance(a, wantA!.Value) < 1e-4f && Vector2.Distance(b, wantB!.Value) < 1e-4f, $"{shows}: {a} {b}");
    }

    [Fact]
    public void Grid_slides_against_the_motion_and_turns_with_the_heading()
    {
        // Range 60 → a line every 20 world units; the east line x = 20 starts a third of the way out.
        var lines = new List<(Vector2 A, Vector2 B)>();
        MinimapLayout.GridLines(Vector3.Zero, 0f, 60f, round: true, lines);
        Assert.All(lines, l => Assert.True(l.A.Length() <= 1.0001f && l.B.Length() <= 1.0001f));
        Assert.Contains(lines, l => Near(l.A.X, 1f / 3f) && Near(l.B.X, 1f / 3f));

        MinimapLayout.GridLines(new Vector3(5f, 0f, 0f), 0f, 60f, round: true, lines);
        // Five units east, the line at x = 20 is 15 away, and 15 / 60 = 0.25.
        Assert.Contains(lines, l => Near(l.A.X, 0.25f) && Near(l.B.X, 0.25f));
        // The same list is passed to each call, so this also shows that GridLines clears it;
        // otherwise the line at a third from the first call would still be there.
        Assert.DoesNotContain(lines, l => Near(l.A.X, 1f / 3f) && Near(l.B.X, 1f / 3f));

        // Facing east, that line lies ahead: level across the map, above the middle.
        MinimapLayout.GridLines(Vector3.Zero, 90f, 60f, round: true, lines);
        Assert.Contains(lines, l => Near(l.A.Y, 1f / 3f) && Near(l.B.Y, 1f / 3f));

        // A turned square map is still covered to its edges.
        MinimapLayout.GridLines(Vector3.Zero, 45f, 60f, round: false, lines);
        // Lines through the middle run into the rounded corners and stop at 0.92. Those beside
        // them reach the straight edges: the line a third of the way out ends near (1, 0.53) and
        // (-0.53, -1).
        Assert.Contains(lines, l => MathF.Max(MathF.Abs(l.A.X), MathF.Abs(l.A.Y)) > 0.999f && MathF.Max(MathF.Abs(l.B.X), MathF.Abs(l.B.Y)) > 0.999f);
        Assert.All(lines, l => Assert.True(MathF.Max(MathF.Abs(l.A.X), MathF.Abs(l.A.Y)) <= 1.0001f && MathF.Max(MathF.Abs(l.B.X), MathF.Abs(l.B.Y)) <= 1.0001f));
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) < 1e-3f;

    /// <summary>
    /// The difference is wrapped before it is compared, so that -180 and 180, both straight down,
    /// count as the same angle.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 90f)]
    [InlineData(-1f, 0f, -90f)]
    [InlineData(1f, 1f, 45f)]
    [InlineData(0f, -1f, 180f)]
    public void Edge_arrows_point_out_along_their_direction_clockwise_from_up(float x, float y, float degrees) =>
        Assert.Equal(0f, Rotations.Wrap180(MinimapLayout.ScreenAngle(new Vector2(x, y)) - degrees), 3);

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(90f, -1f, 0f)]
    [InlineData(180f, 0f, -1f)]
    [InlineData(-90f, 1f, 0f)]
    public void North_sits_where_the_projection_puts_a_point_due_north(float heading, float x, float y)
    {
        var north = MinimapLayout.North(heading);
        // The point is 10 units north on a map of range 10, so it falls right on the edge and can
        // be compared with North's unit vector. Facing east, north is on the left at (-1, 0).
        var projected = MapProjection.ToMap(new Vector3(0f, 0f, 10f), Vector3.Zero, heading, 10f);
        Assert.True(Vector2.Distance(north, new Vector2(x, y)) < 1e-4f && Vector2.Distance(north, projected) < 1e-4f, $"{north}");
    }

    [Fact]
    public void A_map_in_a_wide_rectangle_keeps_to_the_square_in_its_middle()
    {
        var square = MinimapLayout.MapSquare(new UiRectangle(100f, 50f, 400f, 200f));
        // The side is the shorter one, 200, and the spare width is halved: 100 + (400 - 200) / 2 =
        // 200.
        Assert.Equal(new UiRectangle(200f, 50f, 200f, 200f), square);
        // The top of the map is y = 1 in map coordinates but the smallest y on the canvas, so the
        // conversion flips the axis.
        Assert.Equal(new Vector2(300f, 50f), MinimapController.ToCanvas(new Vector2(0f, 1f), square));
    }

    /// <summary>
    /// Case is ignored, and a full icon name passes through unchanged. A name with no icon gives
    /// null, which stands for a dot, and still needs a positive scale to be seen.
    /// </summary>
    [Theory]
    [InlineData("car", "icon.car")]
    [InlineData("robot", "icon.robot")]
    [InlineData("flyer", "icon.fly")]
    [InlineData("hospital", "icon.hospital")]
    [InlineData("ramp", "icon.arrow.up")]
    [InlineData("jump", "icon.jump")]
    [InlineData("Car", "icon.car")]
    [InlineData("icon.star", "icon.star")]
    [InlineData("dot", null)]
    [InlineData("tree", null)]
    public void Map_icon_names_pick_a_drawn_icon_or_a_dot(string name, string? icon)
    {
        var (drawn, scale) = MapIcons.For(name);
        Assert.Equal(icon, drawn);
        Assert.True(scale > 0f);
        // A mapped name is of use only if the icon table can draw it.
        if (drawn is not null) Assert.True(IconTable.Has(drawn), drawn);
    }

    [Theory]
    [InlineData(true, 90f, 0f)]
    [InlineData(false, 90f, 90f)]
    [InlineData(false, -30f, -30f)]
    public void Centre_marker_points_up_on_a_turning_map_and_the_target_s_way_on_a_north_up_one(bool turns, float yaw, float degrees)
    {
        var world = new World(1);
        var target = world.Add(new SceneObject("car"));
        target.Transform.Rotation = Rotations.FromEuler(0f, yaw, 0f);
        var map = world.Add(new SceneObject("map").With(new MinimapController { Target = target.Transform, RotateWithTarget = turns }))
            .GetComponent<MinimapController>()!;
        world.Tick(1f / 60f);
        // A map that turns with its target already has the target's way at the top, so the marker
        // stays at 0. On a north-up map the marker carries the yaw itself.
        Assert.Equal(degrees, MinimapLayout.MarkerAngle(map), 2);
    }
}

/*
 * Checks the geometry that drawing and pointer hits rest on: where rectangles land, the order they
 * are drawn in, how much of a filled image shows, and how the canvas fits a window. Most expected
 * numbers come from a canvas of 1920 × 1080 with its origin at the top left and Y growing
 * downwards. Pure calculations are called directly on UiRect, Image and CanvasFit, while nesting
 * and draw order need objects in a world and go through UiLayout.
 */
using System.Numerics;

namespace RescueHero.Engine.Tests.Ui;

public class UiLayoutTests
{
    /// <summary>
    /// The pivot is placed at the anchor plus the offset, and the size is the anchor span plus
    /// SizeDelta. Centred: 960 - 100 = 860 and 540 - 50 = 490. Bottom right: 1920 - 30 - 100 = 1790
    /// and 1080 - 30 - 80 = 970. Bottom band: the span is 1920 × 0, so SizeDelta (0, 120) gives
    /// 1920 × 120, and the bottom pivot puts its top at 960.
    /// </summary>
    public static TheoryData<string, UiRect, UiRectangle> Layouts => new()
    {
        { "fixed size centred on the middle anchor", new UiRect { SizeDelta = new(200, 100) }, new(860, 490, 200, 100) },
        { "top-left pin, pivot on the corner, moved down-right", UiRect.At(UiRect.TopLeft, new(10, 20), new(50, 40)), new(10, 20, 50, 40) },
        { "bottom-right pin, pivot on the corner, moved in", UiRect.At(UiRect.BottomRight, new(-30, -30), new(100, 80)), new(1790, 970, 100, 80) },
        { "full stretch", UiRect.Stretch(), new(0, 0, 1920, 1080) },
        { "stretch with an inset", UiRect.Stretch(40), new(40, 40, 1840, 1000) },
        { "stretched across the bottom band, 120 tall", new UiRect { AnchorMin = new(0, 1), AnchorMax = new(1, 1), Pivot = new(0.5f, 1), SizeDelta = new(0, 120) }, new(0, 960, 1920, 120) },
        { "pivot at the right edge of a middle-anchored box", new UiRect { Pivot = new(1, 0.5f), SizeDelta = new(100, 100) }, new(860, 490, 100, 100) },
        { "stretched over the right half", new UiRect { AnchorMin = new(0.5f, 0), AnchorMax = new(1, 1), SizeDelta = Vector2.Zero }, new(960, 0, 960, 1080) },
    };

    [Theory, MemberData(nameof(Layouts))]
    public void Rectangles_follow_anchors_pivot_and_size(string _, UiRect rect, UiRectangle expected)
    {
        Assert.Equal(expected, rect.Layout(Canvas.Bounds));
    }

    [Fact]
    public void A_child_is_laid_out_in_its_parent_and_scaled_about_pivots_with_it()
    {
        var ui = new UiFixture();
        var panel = ui.Add("Panel", 100, 100, 400, 200);
        var child = panel.AddChild(new SceneObject("Child").With(UiRect.At(UiRect.BottomRight, new(-10, -10), new(40, 20))));
        var plain = child.AddChild(new SceneObject("NoRect"));

        // The panel's bottom-right corner is (500, 300). Moving in by 10 and taking off the size
        // gives (450, 270).
        Assert.Equal(new UiRectangle(450, 270, 40, 20), UiLayout.RectOf(child));
        Assert.Equal(UiLayout.RectOf(child), UiLayout.RectOf(plain)); // no rect: fills the parent

        panel.Transform.LocalScale = new Vector3(2, 2, 1); // about the panel's pivot, its top-left corner
        // Distances from the panel's corner at (100, 100) double: 100 + 350 × 2 = 800 and 100 +
        // 170 × 2 = 440.
        Assert.Equal(new UiRectangle(800, 440, 80, 40), UiLayout.RectOf(child));
        // An object that is under no canvas has no rectangle at all.
        Assert.Null(UiLayout.RectOf(new SceneObject("Elsewhere")));
    }

    [Fact]
    public void Draw_order_is_canvas_sort_order_then_depth_first_parents_before_children()
    {
        var world = new World();
        SceneObject Node(string name) => new SceneObject(name).With(new Image());
        // Added to the world first but given the highest sort order, so its image has to come out
        // last.
        var front = new SceneObject("Front").With(new Canvas { SortOrder = 5 });
        front.AddChild(Node("F1"));
        var back = new SceneObject("Back").With(new Canvas());
        var b1 = back.AddChild(Node("B1"));
        b1.AddChild(Node("B1a"));
        back.AddChild(Node("B2"));
        // AddChild returns the child, so this hides the new node and not the canvas.
        back.AddChild(Node("Hidden")).SetActive(false);
        back.AddChild(new SceneObject("Disabled").With(new Image { Enabled = false }));
        var late = new SceneObject("Late").With(new Canvas());
        late.AddChild(Node("L1"));
        world.Add(front);
        world.Add(back);
        world.Add(late);
        back.SetActive(false);
        back.SetActive(true); // woken last, still drawn in hierarchy order among equal sort orders

        var names = UiLayout.Collect(world).Select(e => e.Object.Name);
        Assert.Equal(["B1", "B1a", "B2", "L1", "F1"], names);

        // Disabling the canvas component takes its whole subtree out of the list, although the
        // objects stay active.
        back.GetComponent<Canvas>()!.Enabled = false;
        Assert.Equal(["L1", "F1"], UiLayout.Collect(world).Select(e => e.Object.Name));
    }

    public static TheoryData<float, float> FillAmounts => new()
    {
        { -0.5f, 0f }, { 0f, 0f }, { 0.25f, 0.25f }, { 1f, 1f }, { 1.3f, 1f }, { float.NaN, 0f },
    };

    [Theory, MemberData(nameof(FillAmounts))]
    public void Fill_amount_is_kept_in_0_to_1(float set, float read)
    {
        Assert.Equal(read, new Image { FillAmount = set }.FillAmount);
    }

    [Fact]
    public void Fill_amount_clamps_when_the_game_keeps_adding()
    {
        var bar = new Image { FillMethod = FillMethod.Horizontal, FillAmount = 0f };
        // 300 steps of 0.004 add up to about 1.2, so the bar runs into the limit and must stop at
        // exactly 1 despite rounding errors on the way.
        for (int i = 0; i < 300; i++) bar.FillAmount += 0.1f * 0.04f;
        Assert.Equal(1f, bar.FillAmount); // the game waits for exactly 1
    }

    [Fact]
    public void Filled_part_and_radial_sweep_follow_method_and_origin()
    {
        var r = new UiRectangle(0, 0, 200, 100);
        Assert.Equal(new UiRectangle(0, 0, 50, 100), new Image { FillMethod = FillMethod.Horizontal, FillAmount = 0.25f }.FilledPart(r));
        // A quarter of 200 is 50, measured from the right edge: 200 - 50 = 150.
        Assert.Equal(new UiRectangle(150, 0, 50, 100), new Image { FillMethod = FillMethod.Horizontal, FillOrigin = FillOrigin.Right, FillAmount = 0.25f }.FilledPart(r));
        // Vertical fill rises from the bottom, so a quarter of the height covers 75 to 100.
        Assert.Equal(new UiRectangle(0, 75, 200, 25), new Image { FillMethod = FillMethod.Vertical, FillAmount = 0.25f }.FilledPart(r));
        // The pair is start angle and sweep in degrees. A quarter turn from the default origin is
        // 90 from 270; the Left origin starts at 180, and an anticlockwise fill makes the sweep
        // negative.
        Assert.Equal((270f, 90f), new Image { FillMethod = FillMethod.Radial360, FillAmount = 0.25f }.RadialSweep());
        Assert.Equal((180f, -180f), new Image { FillMethod = FillMethod.Radial360, FillOrigin = FillOrigin.Left, FillClockwise = false, FillAmount = 0.5f }.RadialSweep());
    }

    [Fact]
    public void Canvas_fit_letterboxes_and_maps_both_ways()
    {
        // The width sets the scale, 1280 / 1920, which makes the canvas 720 high and leaves a bar
        // of 152 above and below.
        var fit = CanvasFit.For(1280, 1024); // narrower than 16:9: bars above and below
        Assert.Equal(1280f / 1920f, fit.Scale, 5);
        Assert.Equal(new Vector2(0, (1024 - 720) / 2f), fit.Offset);
        var p = new Vector2(960, 540);
        Assert.Equal(p, fit.ToCanvas(fit.ToWindow(p)));
    }
}

/*
 * Checks how the fixed 1920×1080 canvas is fitted into a window of another size, and when a banner
 * takes a click. The mapping tests build a CanvasMapping for a window size, then compare its
 * scale, offset and area with worked values, or send points through ToScreen and ToCanvas and
 * expect them back. The banner test changes the state of an Advertising object and asks AdLayout
 * about the same point before and after.
 */
using System.Numerics;
using RescueHero.Desktop.Ui;
using RescueHero.Engine;
using RescueHero.Engine.Services;

namespace RescueHero.Tests.Ui;

public class CanvasMappingTests
{
    /// <summary>
    /// The scale is the smaller of width / 1920 and height / 1080, and the spare space is halved
    /// into two equal bars. For 1024×768 that is 0.5333, so the canvas is 576 high and each bar is
    /// (768 - 576) / 2 = 96. For 2560×1080 the height limits the scale to 1, leaving (2560 - 1920)
    /// / 2 = 320 at each side.
    /// </summary>
    public static TheoryData<string, int, int, float, float, float> Windows => new()
    {
        // window, width, height, scale, left bar, top bar
        { "16:9 full HD", 1920, 1080, 1f, 0f, 0f },
        { "16:9 small", 1280, 720, 2f / 3f, 0f, 0f },
        { "4:3 letterbox", 1024, 768, 1024f / 1920f, 0f, (768f - 1080f * 1024f / 1920f) / 2f },
        { "21:9 pillarbox", 2560, 1080, 1f, 320f, 0f },
    };

    [Theory, MemberData(nameof(Windows))]
    public void Canvas_is_scaled_uniformly_and_centred(string window, int width, int height, float scale, float left, float top)
    {
        var m = CanvasMapping.ForWindow(width, height);
        Assert.True(Math.Abs(scale - m.Scale) < 1e-5f, window);
        Assert.Equal(left, m.Offset.X, 3);
        Assert.Equal(top, m.Offset.Y, 3);

        // The canvas fills the window along one axis and stays inside it along the other.
        var area = m.CanvasArea;
        Assert.True(area.X >= -0.01f && area.Y >= -0.01f);
        Assert.True(area.X + area.Width <= width + 0.01f && area.Y + area.Height <= height + 0.01f);
        Assert.True(Math.Abs(area.Width - width) < 0.01f || Math.Abs(area.Height - height) < 0.01f);
        Assert.Equal(16f / 9f, area.Width / area.Height, 3);
    }

    [Theory, MemberData(nameof(Windows))]
    public void Mouse_maps_back_onto_the_canvas_point_drawn_under_it(string window, int width, int height, float scale, float left, float top)
    {
        // Both theories share the rows of Windows, so this one has to accept all six values even
        // where it does not need them.
        _ = (window, scale, left, top);
        var m = CanvasMapping.ForWindow(width, height);
        foreach (var p in new[] { Vector2.Zero, new Vector2(960, 540), new Vector2(1920, 1080), new Vector2(100, 1000) })
        {
            var back = m.ToCanvas(m.ToScreen(p));
            Assert.True(Vector2.Distance(p, back) < 0.01f);
        }
        // A point in the bar lies outside the canvas.
        if (left > 0) Assert.True(m.ToCanvas(new Vector2(left / 2, height / 2f)).X < 0);
        // At 1024×768 the point has y = 48, and (48 - 96) / 0.5333 puts it at canvas y = -90.
        if (top > 0) Assert.True(m.ToCanvas(new Vector2(width / 2f, top / 2)).Y < 0);
    }

    [Fact]
    public void A_canvas_rectangle_lands_where_its_corners_do()
    {
        // With scale 0.5333 and a top bar of 96, the corner lands at (512, 384) and the size
        // becomes 102.4×57.6: the offset moves a rectangle but must not enter its size.
        var m = CanvasMapping.ForWindow(1024, 768);
        var r = m.ToScreen(new UiRectangle(960, 540, 192, 108));
        var corner = m.ToScreen(new Vector2(960, 540));
        Assert.Equal(corner.X, r.X, 3);
        Assert.Equal(corner.Y, r.Y, 3);
        Assert.Equal(192 * m.Scale, r.Width, 3);
        Assert.Equal(108 * m.Scale, r.Height, 3);
    }

    [Fact]
    public void A_window_of_no_size_does_not_divide_by_zero()
    {
        var m = CanvasMapping.ForWindow(0, 0);
        Assert.True(float.IsFinite(m.ToCanvas(new Vector2(10, 10)).X));
    }
}

public class UiScaleAndBannerTests
{
    [Fact]
    public void A_smaller_ui_scale_shrinks_the_canvas_about_the_middle_of_the_window_and_the_mouse_follows()
    {
        // The scale is 0.6667 × 0.8 = 0.5333, so the canvas takes 1024×576 of the window and
        // starts at (128, 72); its middle still lands on (640, 360).
        var m = CanvasMapping.ForWindow(1280, 720, 0.8f);
        Assert.Equal(1280f / 1920f * 0.8f, m.Scale, 4);
        Assert.Equal(new Vector2(640f, 360f), m.ToScreen(new Vector2(960f, 540f)));
        var back = m.ToCanvas(new Vector2(300f, 200f));
        Assert.Equal(new Vector2(300f, 200f), m.ToScreen(back));
    }

    [Fact]
    public void A_click_on_a_banner_on_show_is_the_banner_s()
    {
        var ads = new Advertising();
        var smallRect = AdLayout.Banner(AdLayout.SmallBannerSize, AdPosition.Top);
        // The same point is asked before and after showing, so a hit has to depend on the banner
        // being up and not on its rectangle alone.
        Assert.False(AdLayout.HitsBanner(ads, smallRect.Center));
        ads.ShowSmallBanner(AdPosition.Top);
        Assert.True(AdLayout.HitsBanner(ads, smallRect.Center));
        Assert.False(AdLayout.HitsBanner(ads, new Vector2(1900f, 1000f)));
    }
}

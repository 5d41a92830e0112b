using Raylib_cs;
using RescueHero.Desktop.Ui;

namespace RescueHero.Tests.Ui;

public class BoxLookTests
{
    private static readonly Color Navy = new(24, 40, 72, 235);

    private static bool Inside(Rectangle inner, Rectangle outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y &&
        inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;

    [Fact]
    public void A_panel_quad_reaches_its_shadow_and_rim_and_its_flat_core_keeps_off_every_edge()
    {
        var body = new Rectangle(100, 50, 400, 200);
        var look = UiShapes.PanelLook(body, 30f, Navy, unit: 1f);

        var bounds = look.Bounds;
        Assert.True(Inside(body with { X = body.X + 6, Y = body.Y + 8 }, bounds), "shadow");
        Assert.True(Inside(new Rectangle(body.X - 3, body.Y - 3, body.Width + 6, body.Height + 6), bounds), "rim");

        var core = look.Core;
        Assert.True(core.Width > 0 && core.Height > 0);
        // Clear of the rounded corners of the body and of its shadow, by more than a smoothed pixel.
        float inset = 30f * (1f - 1f / MathF.Sqrt(2f)) + 1f;
        Assert.True(Inside(core, new Rectangle(body.X + inset, body.Y + inset, body.Width - 2 * inset, body.Height - 2 * inset)));
        Assert.True(Inside(core, new Rectangle(body.X + 6 + inset, body.Y + 8 + inset, body.Width - 2 * inset, body.Height - 2 * inset)));
        // The core shows the translucent body over its shadow: darker and more opaque than the body alone.
        Assert.Equal(Paint.Over(Navy, look.Under), look.CoreColor);
        Assert.True(look.CoreColor.A > Navy.A && look.CoreColor.B < Navy.B);
    }

    [Fact]
    public void A_pressed_button_sits_lower_on_its_base_in_a_darker_face_and_its_core_starts_below_the_band()
    {
        var face = new Rectangle(0, 0, 300, 80);
        var color = new Color(67, 160, 71, 255);
        var up = UiShapes.ButtonLook(face, 20f, color, pressed: false, unit: 1f);
        var down = UiShapes.ButtonLook(face, 20f, color, pressed: true, unit: 1f);

        Assert.Equal(color, up.Fill);
        Assert.True(down.Fill.G < up.Fill.G);
        Assert.True(down.UnderOffset.Y < up.UnderOffset.Y && down.UnderOffset.Y > 0);
        Assert.True(up.HasBand);
        Assert.True(up.Core.Y > up.Band.Y + up.Band.Height);
        Assert.Equal(color, up.CoreColor); // an opaque face hides its base
    }

    [Fact]
    public void A_box_too_small_for_its_corners_has_no_core_and_corners_never_pass_half_its_side()
    {
        var tiny = new BoxLook(new Rectangle(0, 0, 20, 4), 40f, Navy);
        Assert.Equal(2f, tiny.Corner);
        Assert.Equal(0f, tiny.Core.Width);
    }

    [Fact]
    public void Snapping_puts_the_straight_edges_between_pixels_and_keeps_a_thin_rim_one_pixel_wide()
    {
        var look = new BoxLook(new Rectangle(10.4f, 20.6f, 50.3f, 30.2f), 8f, Navy) { RimWidth = 0.4f, Rim = Navy }.Snapped();
        Assert.Equal(new Rectangle(10, 21, 51, 30), look.Body);
        Assert.Equal(1f, look.RimWidth);
        Assert.Equal(0f, new BoxLook(look.Body, 8f, Navy).Snapped().RimWidth); // no rim stays none
    }

    [Theory]
    [InlineData(255, 0, 0, 255, 0, 0, 255, 255, 255, 0, 0, 255)]     // an opaque top hides what is under
    [InlineData(255, 0, 0, 0, 0, 0, 255, 255, 0, 0, 255, 255)]       // a clear top leaves it
    [InlineData(255, 0, 0, 128, 0, 0, 255, 255, 128, 0, 127, 255)]   // half over opaque: half of each
    [InlineData(0, 0, 0, 128, 0, 0, 0, 128, 0, 0, 0, 192)]           // two half layers leave three quarters
    public void Over_blends_as_drawing_one_layer_on_the_other(
        int tr, int tg, int tb, int ta, int ur, int ug, int ub, int ua, int r, int g, int b, int a) =>
        Assert.Equal(new Color(r, g, b, a), Paint.Over(new Color(tr, tg, tb, ta), new Color(ur, ug, ub, ua)));
}

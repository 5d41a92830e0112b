/*
 * Checks the two time-driven UI effects: a pulse that swells an object's scale and a panel that
 * fades out and hides itself. The fixture runs 60 frames to the second, so frame counts stand for
 * fractions of a period or duration. Both effects must also leave the object ready for its next
 * use, with its scale or opacity restored.
 */
using System.Numerics;

namespace RescueHero.Engine.Tests.Ui;

public class TweenTests
{
    [Fact]
    public void Scale_pulse_swells_while_enabled_and_returns_to_the_original_scale_when_disabled()
    {
        var ui = new UiFixture();
        var rest = new Vector3(2f, 2f, 1f);
        // Starts disabled so that the resting scale is set before the pulse begins to work from
        // it.
        var pulse = new ScalePulse { Amount = 0.1f, Period = 1f, Enabled = false };
        var button = ui.Add("Level3", 0, 0, 100, 100, null, pulse);
        button.Transform.LocalScale = rest;

        pulse.Enabled = true;
        // At half a period the swell is at its peak of 1 + Amount, so X is 2 × 1.1 and Z is 1 ×
        // 1.1.
        ui.Tick(30); // half a period
        Assert.Equal(2.2f, button.Transform.LocalScale.X, 2);
        Assert.Equal(1.1f, button.Transform.LocalScale.Z, 2);

        pulse.Enabled = false;
        Assert.Equal(rest, button.Transform.LocalScale);

        pulse.Enabled = true;
        ui.Tick(10);
        // Hiding the object in mid-swell must restore the scale just as disabling the component
        // does.
        button.SetActive(false);
        Assert.Equal(rest, button.Transform.LocalScale);
    }

    [Fact]
    public void Scale_pulse_grows_the_drawn_rectangle_about_its_pivot()
    {
        var ui = new UiFixture();
        var obj = ui.Add("Pulsing", 0, 0, 100, 100, null, new Image(), new ScalePulse { Period = 1f });
        // With the pivot in the middle and placed at (50, 50), the rectangle still covers 0 to 100
        // at rest and grows evenly to 110 around the same centre.
        obj.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        obj.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(50, 50);
        ui.Tick(30);
        var r = UiLayout.RectOf(obj)!.Value;
        Assert.Equal(110f, r.Width, 1);
        Assert.Equal(new Vector2(50, 50), r.Center);
    }

    [Fact]
    public void Fade_panel_fades_out_in_real_time_and_then_clears_itself_every_time_it_is_shown()
    {
        var ui = new UiFixture();
        var fade = new FadePanel { Duration = 1f };
        var panel = ui.Add("fadingPanel", 0, 0, 1920, 1080, null, fade);
        ui.World.Time.Scale = 0f; // a paused game still fades

        // 31 frames are about 0.52 of the one-second duration, so alpha is near 0.48; 30 more pass
        // the end.
        ui.Tick(31);
        Assert.True(panel.ActiveSelf);
        Assert.InRange(fade.Color.A, 0.45f, 0.55f);
        ui.Tick(30);
        Assert.False(panel.ActiveSelf);

        panel.SetActive(true);
        // Opacity is back to full as soon as the panel is shown, before a frame runs.
        Assert.Equal(1f, fade.Color.A);
        ui.Tick(61);
        Assert.False(panel.ActiveSelf);
    }
}

/*
 * Drives `StillFrame` with hand-picked times instead of a real clock, over a small world that
 * needs no window. `Build` makes the scene, and each test asks `Unchanged` in rising time order.
 * The order matters because `StillFrame` keeps state: a false answer means the frame is drawn and
 * becomes what later calls are compared with.
 */
using System.Numerics;
using RescueHero.Desktop.Render;
using RescueHero.Engine;

namespace RescueHero.Tests.Desktop.Render;

/// <summary>When the window may leave a frame out: only while nothing it would draw has changed, and never for long.</summary>
public sealed class StillFrameTests
{
    private sealed record Scene(World World, SceneObject Mover, Label Label, SceneObject Veil);

    private static Scene Build()
    {
        var world = new World(1);
        var camera = world.Add(new SceneObject("Camera").With(new Camera()));
        camera.Transform.Position = new Vector3(0f, 2f, -10f);
        var mover = world.Add(new SceneObject("Mover").With(new MeshRenderer { Mesh = Mesh.Box, Material = new Material("m") }));
        var canvas = world.Add(new SceneObject("Canvas").With(new Canvas()));
        var text = canvas.AddChild(new SceneObject("Text"));
        text.Add(UiRect.At(UiRect.Top, new Vector2(0f, 100f), new Vector2(400f, 80f)));
        var label = text.Add(new Label { Text = "Level complete!" });
        var veil = canvas.AddChild(new SceneObject("Veil"));
        veil.Add(UiRect.Stretch(0f));
        veil.Add(new Image { Color = new Color(0f, 0f, 0f, 0.5f), RaycastTarget = true });
        // The veil starts inactive, so a moved object counts at once unless a test switches it on.
        veil.SetActive(false);
        world.Tick(1f / 60f);
        return new Scene(world, mover, label, veil);
    }

    /// <summary>
    /// Holds the other arguments fixed, so only the world, the mouse and the time can change the
    /// answer.
    /// </summary>
    private static bool Unchanged(StillFrame still, World world, double now, Vector2 mouse = default) =>
        still.Unchanged(world, 1280, 720, 1f, mouse, now);

    /// <summary>
    /// Each name needs its own case in the switch below; one without a case would change nothing
    /// and fail the check at 0.2.
    /// </summary>
    public static TheoryData<string> Changes => new() { "mover", "label", "mouse", "camera" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_is_left_out_only_while_what_it_shows_stands(string change)
    {
        var s = Build();
        var still = new StillFrame();
        Assert.False(Unchanged(still, s.World, 0.0));   // the first frame is always drawn
        Assert.True(Unchanged(still, s.World, 0.1));
        var mouse = Vector2.Zero;
        switch (change)
        {
            case "mover": s.Mover.Transform.Position += new Vector3(0.01f, 0f, 0f); break;
            case "label": s.Label.Text = "+1800 coins"; break;
            case "mouse": mouse = new Vector2(5f, 0f); break;
            case "camera": s.World.CurrentCamera!.Transform.Rotation = Rotations.FromEuler(0f, 1f, 0f); break;
        }
        Assert.False(Unchanged(still, s.World, 0.2, mouse));
        // The same changed state a moment later is still again, so one change costs one drawn
        // frame.
        Assert.True(Unchanged(still, s.World, 0.3, mouse));
    }

    [Fact]
    public void A_standing_picture_is_still_drawn_afresh_every_second()
    {
        var s = Build();
        var still = new StillFrame();
        Assert.False(Unchanged(still, s.World, 0.0));
        // A skipped frame must not restart the wait: counted from here, the next call would come
        // only 0.02 seconds later and be skipped too.
        Assert.True(Unchanged(still, s.World, StillFrame.RefreshSeconds - 0.01));
        Assert.False(Unchanged(still, s.World, StillFrame.RefreshSeconds + 0.01));
    }

    [Fact]
    public void Behind_a_modal_veil_the_moving_view_is_drawn_only_every_half_second()
    {
        var s = Build();
        s.Veil.SetActive(true);
        var still = new StillFrame();
        Assert.False(Unchanged(still, s.World, 0.0));
        s.Mover.Transform.Position += Vector3.UnitX;
        Assert.True(Unchanged(still, s.World, 0.1));
        // The move skipped at 0.1 is held back, not forgotten.
        Assert.False(Unchanged(still, s.World, StillFrame.BehindVeilSeconds + 0.01));
        // The panel itself is never behind: its text shows at once.
        s.Label.Text = "Next";
        // Only 0.01 seconds after the last drawn frame, so the new text alone must force this one.
        Assert.False(Unchanged(still, s.World, StillFrame.BehindVeilSeconds + 0.02));
    }
}

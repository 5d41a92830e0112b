/*
 * Checks how a world chooses its current camera and its sun as objects are switched on and off,
 * and that a camera limits its field of view. Cameras behave like a stack in which the latest
 * activated one wins, while lights keep the order in which they first woke. The tests change
 * objects in a fresh world and read CurrentCamera or Sun straight afterwards, with no tick
 * between.
 */
namespace RescueHero.Engine.Tests.Rendering;

public class CameraAndLightTests
{
    /// <summary>
    /// Attaches the behaviour before the object joins the world, and returns both so a test can
    /// switch either the object or the behaviour alone.
    /// </summary>
    private static (SceneObject Obj, T Behaviour) Add<T>(World world, string name, T behaviour) where T : Behaviour
    {
        var obj = world.Add(new SceneObject(name).With(behaviour));
        return (obj, behaviour);
    }

    [Fact]
    public void The_camera_activated_last_is_current_and_switching_it_off_falls_back()
    {
        var world = Frames.NewWorld();
        Assert.Null(world.CurrentCamera);
        var (a, camA) = Add(world, "A", new Camera());
        var (b, camB) = Add(world, "B", new Camera());
        Assert.Same(camB, world.CurrentCamera);

        b.SetActive(false);
        Assert.Same(camA, world.CurrentCamera);

        b.SetActive(true);
        Assert.Same(camB, world.CurrentCamera);
        a.SetActive(false);
        a.SetActive(true);            // re-activating A puts it on top
        Assert.Same(camA, world.CurrentCamera);
        Assert.True(camA.IsCurrent);

        camA.Enabled = false;         // a disabled camera shows nothing
        Assert.Same(camB, world.CurrentCamera);
        // A is still disabled at this point, so removing B leaves no usable camera and the result
        // is null rather than A.
        world.DestroyImmediate(b);
        Assert.Null(world.CurrentCamera);
    }

    [Fact]
    public void Cut_scene_shots_switch_by_deactivating_one_camera_object_and_activating_the_next()
    {
        var world = Frames.NewWorld();
        var root = new SceneObject("CutScene");
        // ToArray runs the lazy Select now, so the three children exist before the root is added
        // to the world.
        var shots = Enumerable.Range(0, 3).Select(i =>
        {
            var o = root.AddChild(new SceneObject("Camera" + i).With(new Camera()));
            // Switched off before the root joins the world, so adding the cut scene does not take
            // the view from the player's camera.
            o.SetActive(false);
            return o;
        }).ToArray();
        var (_, player) = Add(world, "PlayerCamera", new Camera());
        world.Add(root);
        Assert.Same(player, world.CurrentCamera);

        shots[0].SetActive(true);
        Assert.Same(shots[0].GetComponent<Camera>(), world.CurrentCamera);
        shots[0].SetActive(false);
        shots[1].SetActive(true);
        Assert.Same(shots[1].GetComponent<Camera>(), world.CurrentCamera);
        root.SetActive(false);        // closing the scene gives the view back
        Assert.Same(player, world.CurrentCamera);
    }

    /// <summary>
    /// Values outside 1 to 179 degrees are pulled to the nearer limit: 0 reads back as 1 and 200 as
    /// 179, while 48 is kept.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(200f, 179f)]
    [InlineData(48f, 48f)]
    public void Field_of_view_stays_a_usable_angle(float asked, float kept)
    {
        var cam = new Camera { FieldOfView = asked };
        Assert.Equal(kept, cam.FieldOfView);
    }

    [Fact]
    public void The_sun_is_the_first_enabled_directional_light_and_blinking_does_not_reorder()
    {
        var world = Frames.NewWorld();
        // A point light must not count as the sun, even when it is the only light there is.
        Add(world, "Lamp", new Light { Kind = LightKind.Point });
        Assert.Null(world.Sun);
        var (_, first) = Add(world, "Sun", new Light());
        var (_, second) = Add(world, "Moon", new Light());
        Assert.Same(first, world.Sun);

        first.Enabled = false;
        Assert.Same(second, world.Sun);
        first.Enabled = true;         // back on, it comes first again, as it woke first
        Assert.Same(first, world.Sun);
    }
}

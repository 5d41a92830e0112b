/*
 * Checks two small garage components in a front-end test world: one shows the rescue or the stunt
 * objects by the stored mode, the other moves the camera around a target. Each test sets its
 * values before adding the component, then advances time and inspects the scene objects.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Core;
using RescueHero.Game.Garage;
using RescueHero.Game.Tests.Frontend;

namespace RescueHero.Game.Tests.Garage;

public class GarageSceneryTests
{
    private readonly FrontendWorld _w = new();

    /// <summary>
    /// Just the stunt mode shows the cars. Any other value, including no mode and the unknown 7,
    /// falls back to the rescue objects.
    /// </summary>
    [Theory]
    [InlineData(Progress.Stunt, true)]
    [InlineData(Progress.City, false)]
    [InlineData(Progress.Jungle, false)]
    [InlineData(Progress.NoMode, false)]
    [InlineData(7, false)]
    public void Only_the_garage_of_the_mode_is_shown(int mode, bool stunt)
    {
        _w.Prefs.SetInt(PrefsKeys.Mode, mode);
        var rescue = FrontendWorld.Objs("Rescue", 2, active: true);
        var cars = FrontendWorld.Objs("Cars", 2, active: true);
        _w.Add(new CheckForSelection { ambulanceThings = rescue, carsThings = cars });
        _w.Tick();

        Assert.All(rescue, o => Assert.Equal(!stunt, o.ActiveSelf));
        Assert.All(cars, o => Assert.Equal(stunt, o.ActiveSelf));
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(-3f)]
    public void The_camera_circles_its_target_at_about_the_same_distance(float speed)
    {
        var target = _w.Root("Target");
        target.Transform.Position = new Vector3(2f, 1f, 0f);
        var cam = new SceneObject("Camera");
        // The camera starts with no sideways offset, so the sign of X afterwards tells the
        // direction of travel. The start distance is the root of 1 + 36, about 6.08, which allows
        // roughly 5.96 to 6.39.
        cam.Transform.Position = new Vector3(2f, 2f, -6f);
        cam.Add(new SelectionCam { target = target.Transform, speed = speed });
        _w.World.Add(cam);

        float startDistance = Vector3.Distance(cam.Transform.Position, target.Transform.Position);
        _w.Run(2);
        var toCamera = cam.Transform.Position - target.Transform.Position;

        Assert.InRange(toCamera.Length(), startDistance * 0.98f, startDistance * 1.05f);
        Assert.Equal(MathF.Sign(speed), MathF.Sign(toCamera.X));
        var facing = Vector3.Normalize(target.Transform.Position - cam.Transform.Position);
        Assert.True(Vector3.Dot(cam.Transform.Forward, facing) > 0.99f);
    }
}

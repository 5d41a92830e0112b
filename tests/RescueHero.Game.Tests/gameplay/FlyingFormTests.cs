/*
 * Plays the fly toggle on city level 9 by calling the fly controller's handlers directly, then
 * reads positions and the current camera. One test follows a whole trip of take-off, two seconds
 * forward and landing; the other checks each of the first twenty frames after take-off. Both skip
 * the opening and begin play before calling a handler. The game manager is reached through a
 * static field, so the collection keeps these tests from running beside others that load the
 * scene.
 */
using System.Numerics;
using RescueHero.Game.Core;

namespace RescueHero.Game.Tests.Gameplay;

/// <summary>The flying form in the game-play scene, as a player meets it: take-off, flight in view, landing.</summary>
[Collection(GamePlayCollection.Name)]
public sealed class FlyingFormTests
{
    [Fact]
    public void The_flying_form_lifts_off_a_few_metres_flies_in_its_own_view_and_landing_hands_the_view_back()
    {
        using var g = GamePlayWorld.Level(Progress.City, 9);
        g.Manager.skip();
        g.Manager.GamePlay();
        g.Run(1);
        var fly = g.Manager.flyController!;
        var start = fly.MianGroundAmbulance!.Transform.Position;
        fly.FlyControlsHandler();
        g.Run(3);
        var form = fly.MianFlyingAmbulance!;
        // A hop off the road, not a leap out of sight.
        Assert.InRange(form.Transform.Position.Y - start.Y, 1f, 12f);
        Assert.Equal("FlyingCamera", g.World.CurrentCamera!.SceneObject.Name);

        fly.move_forward(true);
        g.Run(2);
        var flown = form.Transform.Position;
        // The distance includes the climb. With 12 m of height, 20 m in all still needs 16 m
        // across the ground, so rising alone does not pass.
        Assert.True(Vector3.Distance(flown, start) > 20f, $"flew from {start} to {flown}");
        var camera = g.World.CurrentCamera!.Transform;
        Assert.True(Vector3.Distance(camera.Position, flown) < 20f, $"camera at {camera.Position}, form at {flown}");
        Assert.True(Vector3.Dot(camera.Forward, Vector3.Normalize(flown - camera.Position)) > 0.9f, "the camera looks at the form");

        fly.GroundControlsHandler();
        g.Tick();
        Assert.Equal("VehicleCamera", g.World.CurrentCamera!.SceneObject.Name);

        // The van comes down where the form flew to, on its wheels, with the camera behind it within a second.
        g.Run(1.5);
        var van = fly.MianGroundAmbulance!.Transform;
        // Height is left out, because the van stands on the ground while the form was in the air.
        Assert.True(Vector2.Distance(new Vector2(van.Position.X, van.Position.Z), new Vector2(flown.X, flown.Z)) < 12f, $"landed at {van.Position}, flew to {flown}");
        Assert.True(van.Up.Y > 0.97f, $"up {van.Up}");
        var view = g.World.CurrentCamera!.Transform;
        // The line from camera to van must agree with the van's forward to within about 45
        // degrees, which puts the camera behind it.
        Assert.True(Vector3.Dot(Vector3.Normalize(van.Position - view.Position), van.Forward) > 0.7f, "the camera is behind the van");
    }

    [Fact]
    public void Taking_off_the_flying_camera_is_behind_the_forms_heading_from_its_first_frame()
    {
        using var g = GamePlayWorld.Level(Progress.City, 9);
        g.Manager.skip();
        g.Manager.GamePlay();
        g.Run(1);
        var fly = g.Manager.flyController!;
        fly.FlyControlsHandler();

        for (int frame = 0; frame < 20; frame++)
        {
            g.Tick();
            var form = fly.MianFlyingAmbulance!.Transform;
            var eye = g.World.CurrentCamera!.Transform.Position;
            var towards = new Vector2(form.Position.X - eye.X, form.Position.Z - eye.Z);
            var ahead = new Vector2(form.Forward.X, form.Forward.Z);
            // Heights are dropped so that a camera looking down from above still counts; 0.95
            // allows about 18 degrees to either side.
            Assert.True(Vector2.Dot(Vector2.Normalize(towards), Vector2.Normalize(ahead)) > 0.95f,
                $"frame {frame}: camera at {eye}, form at {form.Position} heading {form.Forward}");
        }
    }
}

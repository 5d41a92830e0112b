/*
 * Covers the handover of control between cars and the camera that follows the car in play. The
 * registry in World.Cars decides which car is the player's, and a chase camera without a target of
 * its own follows that one. Tests place cars and a camera, tick the world so that the camera takes
 * its place, then compare positions, view lines and flags. The return of a camera that is too far
 * out is tested twice: as bare arithmetic through CameraReturn.Step, and through the car's
 * ReturnCamera flag.
 */
using System.Numerics;
using RescueHero.Engine.Kits;

namespace RescueHero.Engine.Tests.Kits;

public class ChaseCameraTests
{
    private readonly KitWorld _kit = new();

    private CarController Car(string name, float x = 0f)
    {
        var car = CarBuilder.Build(name, CarSetup.Ambulance);
        car.Transform.Position = new Vector3(x, 0f, 0f);
        _kit.Add(car);
        var controller = car.GetComponent<CarController>()!;
        // Starts the car parked, so a later CanControl of true can only come from registration.
        controller.CanControl = false;
        return controller;
    }

    private CarChaseCamera Camera() => _kit.Add(new SceneObject("Chase Camera").With(new CarChaseCamera())).GetComponent<CarChaseCamera>()!;

    [Fact]
    public void Registering_a_car_gives_it_control_and_parks_the_one_it_replaces()
    {
        var first = Car("first");
        var second = Car("second", 10f);
        var cars = _kit.World.Cars;

        cars.RegisterPlayerVehicle(first);
        Assert.Same(first, cars.PlayerVehicle);
        Assert.True(first.CanControl);

        cars.RegisterPlayerVehicle(second, canControl: true);
        Assert.Same(second, cars.PlayerVehicle);
        Assert.True(second.CanControl);
        Assert.False(first.CanControl);

        cars.SetPlayerControl(false);
        Assert.False(second.CanControl);
        // Destroying the player's car must leave the registry empty; the earlier car is not
        // promoted in its place.
        _kit.World.DestroyImmediate(second.SceneObject);
        Assert.Null(cars.PlayerVehicle);
    }

    [Fact]
    public void Registering_with_control_off_keeps_the_car_parked()
    {
        var car = Car("car");
        _kit.World.Cars.RegisterPlayerVehicle(car, canControl: false);
        Assert.False(car.CanControl);
    }

    [Fact]
    public void The_camera_sits_behind_and_above_its_target_looking_at_it()
    {
        var car = Car("car");
        car.Transform.Rotation = Rotations.FromEuler(0f, 90f, 0f); // facing +X
        var cam = Camera();
        cam.SetTarget(car.SceneObject);

        _kit.Tick();

        // Facing +X, the car has its rear towards -X, so the camera belongs at minus its distance
        // on X. A single tick is enough, as the first placement does not ease in.
        var expected = new Vector3(-car.CameraDistance, car.CameraHeight, 0f);
        KitWorld.Near(expected, cam.Transform.Position, 0.01f);
        // Aimed over the roof at the road ahead of the car, not at the car itself.
        var aim = new Vector3(car.CameraLookAhead, cam.LookHeight, 0f);
        var towardsAim = Vector3.Normalize(aim - cam.Transform.Position);
        KitWorld.Near(towardsAim, cam.Transform.Forward, 0.01f);
        Assert.True(car.CameraLookAhead > 0f);
    }

    [Fact]
    public void The_view_line_runs_from_the_current_camera_to_the_point_it_follows_and_not_from_a_fixed_camera()
    {
        var car = Car("car");
        var fixedShot = _kit.Add(new SceneObject("Shot").With(new Camera()));
        Assert.False(CameraView.FollowLine(_kit.World, out _, out _));

        // With the fixed shot switched off, the Camera added to the chase object becomes the
        // current one and a follow line exists.
        fixedShot.SetActive(false);
        var cam = Camera();
        cam.SceneObject.Add(new Camera());
        cam.SetTarget(car.SceneObject);
        _kit.Tick();

        Assert.True(CameraView.FollowLine(_kit.World, out var eye, out var target));
        KitWorld.Near(cam.Transform.Position, eye, 1e-4f);
        KitWorld.Near(cam.LookPoint, target, 1e-4f);
    }

    [Fact]
    public void Without_a_target_the_camera_chases_the_player_vehicle()
    {
        Car("parked");
        var player = Car("player", 50f);
        var cam = Camera();
        _kit.World.Cars.RegisterPlayerVehicle(player);

        _kit.Tick();

        Assert.Same(player, cam.Car);
        // The player's car faces +Z, so a camera behind it shares its x of 50; one that chose the
        // parked car would be near 0.
        Assert.InRange(cam.Transform.Position.X, 49f, 51f);
    }

    /// <summary>
    /// At 7 units a second, 20 comes down to 13 after one second and to 6 after two, which clears
    /// the flag. A start of 4 is already inside the configured 6, so it is kept and the flag clears
    /// at once.
    /// </summary>
    public static TheoryData<float, float, float, float, bool> ReturnCases => new()
    {
        // start distance, configured distance, seconds → distance, flag still set
        { 20f, 6f, 1f, 13f, true },
        { 20f, 6f, 2f, 6f, false },
        { 9.5f, 6f, 0.5f, 6f, false },
        { 4f, 6f, 0.1f, 4f, false },
        { 6f, 6f, 0.1f, 6f, false },
    };

    [Theory]
    [MemberData(nameof(ReturnCases))]
    public void Camera_return_closes_in_at_seven_units_a_second_then_clears(float start, float configured, float seconds, float distance, bool stillSet)
    {
        bool returning = true;
        float d = start;
        // Rounded because the division can land just under a whole number, and a plain cast would
        // then drop a step.
        int steps = (int)MathF.Round(seconds / KitWorld.Frame);
        for (int i = 0; i < steps; i++) d = CameraReturn.Step(d, configured, KitWorld.Frame, ref returning);

        Assert.Equal(distance, d, 3);
        Assert.Equal(stillSet, returning);
    }

    [Fact]
    public void The_car_flag_brings_the_chase_camera_back_to_the_car_distance_and_clears()
    {
        var car = Car("car");
        var cam = Camera();
        cam.SetTarget(car.SceneObject);
        _kit.Tick();
        // Seven units too far is one second of return, so halfway through 3.5 remain and the flag
        // must still be set.
        cam.Distance = car.CameraDistance + 7f;

        car.ReturnCamera = true;
        _kit.Run(0.5f);
        Assert.Equal(car.CameraDistance + 3.5f, cam.Distance, 2);
        Assert.True(car.ReturnCamera);

        _kit.Run(0.5f);
        Assert.Equal(car.CameraDistance, cam.Distance, 3);
        Assert.False(car.ReturnCamera);
    }

    [Fact]
    public void A_wall_between_car_and_camera_pulls_the_camera_in_front_of_it()
    {
        var car = Car("car");
        Ground.Box(_kit.World, "Wall", new Vector3(10, 30, 0.5f), new Vector3(0, 0, -4f));
        var cam = Camera();
        cam.SetTarget(car.SceneObject);

        _kit.Tick();

        // The wall is 0.5 thick around z = -4, so its face towards the car is at -3.75.
        Assert.True(cam.Transform.Position.Z > -3.75f, $"camera at {cam.Transform.Position}");
        Assert.False(CameraClearance.IsBlocked(_kit.World.Physics, cam.LookPoint, cam.Transform.Position, car.SceneObject));
    }

    [Fact]
    public void A_built_car_stays_parked_until_it_registers_itself_as_the_players_vehicle()
    {
        Ground.Floor(_kit.World);
        var parked = _kit.Add(CarBuilder.Build("Parked", CarSetup.Ambulance)).GetComponent<CarController>()!;
        var template = CarBuilder.Build("Spawned", CarSetup.Ambulance);
        // Set on the template before Instantiate, so the spawned car carries it. The parked car
        // lacks it and must stay without control after the same tick.
        template.GetComponent<CarController>()!.RegistersAsPlayerVehicle = true;
        var spawned = _kit.World.Instantiate(template, new Vector3(10f, 0f, 0f), Quaternion.Identity).GetComponent<CarController>()!;
        _kit.Tick();
        Assert.False(parked.CanControl);
        Assert.True(spawned.CanControl);
        Assert.Same(spawned, _kit.World.Cars.PlayerVehicle);
    }
}

using System.Numerics;
using RescueHero.Engine.Kits;

namespace RescueHero.Engine.Tests.Kits;

/// <summary>The arm following cameras hang on, and the check of a blocked view.</summary>
public class SpringArmTests
{
    private readonly KitWorld _kit = new();

    private CarChaseCamera ChaseCameraOnParkedCar(out CarController car)
    {
        Ground.Floor(_kit.World);
        var obj = _kit.Add(CarBuilder.Build("car", CarSetup.Ambulance));
        car = obj.GetComponent<CarController>()!;
        car.CanControl = false;
        var cam = _kit.Add(new SceneObject("Chase Camera").With(new Camera()).With(new CarChaseCamera())).GetComponent<CarChaseCamera>()!;
        cam.SetTarget(obj);
        return cam;
    }

    [Fact]
    public void An_orbit_camera_switched_on_between_frames_is_placed_at_once_outside_its_target()
    {
        Ground.Floor(_kit.World);
        var hero = Ground.Box(_kit.World, "Hero", new Vector3(0.8f, 2.4f, 0.6f), new Vector3(0f, 21.2f, 0f));
        var rig = new SceneObject("Rig");
        rig.Transform.Position = hero.Transform.Position + Vector3.UnitY; // where it was left: inside the hero
        var orbit = new OrbitCamera { Target = hero.Transform, Distance = 8f, TargetHeight = 0.5f, VerticalAngle = -28f, InputEnabled = false };
        rig.Add(new Camera());
        rig.Add(orbit);
        rig.SetActive(false);
        _kit.Add(rig);
        _kit.Tick();

        rig.SetActive(true);

        Assert.Equal(8f, Vector3.Distance(orbit.Transform.Position, orbit.LookPoint), 0.01f);
        Assert.False(CameraView.IsBlocked(_kit.World));
    }

    [Fact]
    public void The_arm_pulls_in_before_a_wall_at_once_and_eases_back_out_when_it_goes()
    {
        var cam = ChaseCameraOnParkedCar(out var car);
        _kit.Tick(3);
        float free = Vector3.Distance(cam.Transform.Position, car.Transform.Position);
        var wall = Ground.Box(_kit.World, "Wall", new Vector3(10, 10, 0.5f), new Vector3(0, 0, -4.5f));

        _kit.Tick();
        float pulled = -cam.Transform.Position.Z;
        Assert.True(pulled < 4.25f - CameraClearance.NearReach(null) + 0.05f, $"camera at {cam.Transform.Position}");
        Assert.False(CameraClearance.IsBlocked(_kit.World.Physics, car.Transform.Position + Vector3.UnitY * cam.LookHeight, cam.Transform.Position, car.SceneObject));

        wall.SetActive(false);
        _kit.Tick();
        float afterOne = Vector3.Distance(cam.Transform.Position, car.Transform.Position);
        _kit.Run(2f);
        float later = Vector3.Distance(cam.Transform.Position, car.Transform.Position);

        Assert.True(afterOne < free - 0.5f, "the arm jumped straight back out");
        Assert.Equal(free, later, 1);
    }

    [Fact]
    public void Backed_against_a_wall_the_camera_goes_over_the_car_rather_than_into_it()
    {
        var cam = ChaseCameraOnParkedCar(out var car);
        Ground.Box(_kit.World, "Wall", new Vector3(10, 10, 0.5f), new Vector3(0, 5f, -2.8f));

        _kit.Tick(3);

        Assert.False(CameraView.IsBlocked(_kit.World));
        Assert.True(cam.Transform.Position.Y > 3f, $"camera at {cam.Transform.Position}");
    }

    [Fact]
    public void A_view_counts_as_blocked_by_solids_between_or_around_the_camera_but_not_by_triggers()
    {
        Ground.Floor(_kit.World);
        var target = new Vector3(0f, 1f, 0f);
        var camera = new Vector3(0f, 3f, -8f);
        var physics = _kit.World.Physics;
        Assert.False(CameraClearance.IsBlocked(physics, target, camera, null));

        var gate = Ground.Box(_kit.World, "Gate", new Vector3(6, 6, 1), new Vector3(0f, 2f, -4f));
        gate.GetComponent<BoxCollider>()!.IsTrigger = true;
        _kit.Tick();
        Assert.False(CameraClearance.IsBlocked(physics, target, camera, null));

        gate.GetComponent<BoxCollider>()!.IsTrigger = false;
        _kit.Tick();
        Assert.True(CameraClearance.IsBlocked(physics, target, camera, null));

        gate.SetActive(false);
        Ground.Box(_kit.World, "Post", new Vector3(1, 8, 1), camera);
        _kit.Tick();
        Assert.True(CameraClearance.IsBlocked(physics, target, camera, null));
    }
}

/*
 * Checks that the chase and orbit cameras keep a clear view when walls, drawn bodies or view
 * blockers get in the way. Each test builds its scene with Ground in a fresh KitWorld, runs frames
 * so the camera can place itself, then looks at its position and at whether the view is blocked.
 * CameraView.IsBlocked asks this of the world's view, CameraClearance.IsBlocked of two given
 * points. Drawn adds bodies that physics does not know, and OutsideOf measures the camera's gap to
 * them, which is compared with CameraClearance.NearReach. Cars and walkers start facing +Z, so the
 * camera hangs on the −Z side.
 */
using System.Numerics;
using RescueHero.Engine.Kits;

namespace RescueHero.Engine.Tests.Kits;

/// <summary>The arm following cameras hang on, and the check of a blocked view.</summary>
public class SpringArmTests
{
    private readonly KitWorld _kit = new();

    /// <summary>
    /// CanControl is off so that no input drives the car. No frame has run when this returns, so
    /// callers tick before they read the camera's position.
    /// </summary>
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
        // The hero spans y = 20 to 22.4, which puts the rig's start at 22.2 inside it.
        var hero = Ground.Box(_kit.World, "Hero", new Vector3(0.8f, 2.4f, 0.6f), new Vector3(0f, 21.2f, 0f));
        var rig = new SceneObject("Rig");
        rig.Transform.Position = hero.Transform.Position + Vector3.UnitY; // where it was left: inside the hero
        var orbit = new OrbitCamera { Target = hero.Transform, Distance = 8f, TargetHeight = 0.5f, VerticalAngle = -28f, InputEnabled = false };
        rig.Add(new Camera());
        rig.Add(orbit);
        // Switched off before it joins the world, so the tick below cannot place the camera and
        // the work is left to the activation.
        rig.SetActive(false);
        _kit.Add(rig);
        _kit.Tick();

        rig.SetActive(true);

        // No tick has run since the activation, so the placement must happen within SetActive
        // itself. The full 8 units show that the arm was not shortened by the body it started in.
        Assert.Equal(8f, Vector3.Distance(orbit.Transform.Position, orbit.LookPoint), 0.01f);
        Assert.False(CameraView.IsBlocked(_kit.World));
    }

    [Fact]
    public void The_arm_pulls_in_before_a_wall_at_once_and_eases_back_out_when_it_goes()
    {
        var cam = ChaseCameraOnParkedCar(out var car);
        _kit.Tick(3);
        // The arm's length with nothing in the way, the measure for both the pull-in and the
        // return.
        float free = Vector3.Distance(cam.Transform.Position, car.Transform.Position);
        var wall = Ground.Box(_kit.World, "Wall", new Vector3(10, 10, 0.5f), new Vector3(0, 0, -4.5f));

        _kit.Tick();
        float pulled = -cam.Transform.Position.Z;
        // The wall's near face is at z = −4.25, and the camera must stop its near-plane reach
        // short of that, with 5 cm of slack. One frame has to be enough.
        Assert.True(pulled < 4.25f - CameraClearance.NearReach(null) + 0.05f, $"camera at {cam.Transform.Position}");
        Assert.False(CameraClearance.IsBlocked(_kit.World.Physics, car.Transform.Position + Vector3.UnitY * cam.LookHeight, cam.Transform.Position, car.SceneObject));

        wall.SetActive(false);
        _kit.Tick();
        float afterOne = Vector3.Distance(cam.Transform.Position, car.Transform.Position);
        _kit.Run(2f);
        float later = Vector3.Distance(cam.Transform.Position, car.Transform.Position);

        // One frame after the wall is gone the arm must still be over half a unit short, while two
        // seconds bring it back to its free length.
        Assert.True(afterOne < free - 0.5f, "the arm jumped straight back out");
        Assert.Equal(free, later, 1);
    }

    [Fact]
    public void Backed_against_a_wall_the_camera_goes_over_the_car_rather_than_into_it()
    {
        var cam = ChaseCameraOnParkedCar(out var car);
        // The near face is at z = −2.55 and the wall runs from the floor up to y = 10, so the
        // camera can't look over it and has little room behind the car.
        Ground.Box(_kit.World, "Wall", new Vector3(10, 10, 0.5f), new Vector3(0, 5f, -2.8f));

        _kit.Tick(3);

        Assert.False(CameraView.IsBlocked(_kit.World));
        Assert.True(cam.Transform.Position.Y > 3f, $"camera at {cam.Transform.Position}");
    }

    /// <summary>A drawn box under <paramref name="owner"/>, with no collider: a body part wider than the collider, a carried figure.</summary>
    private static void Drawn(SceneObject owner, Vector3 size, Vector3 centre)
    {
        // Mesh.Box is one unit wide, so the scale is the size in the owner's units. As a child,
        // the part moves and turns with its owner.
        var part = owner.AddChild(new SceneObject("Drawn").With(new MeshRenderer { Mesh = Mesh.Box }));
        part.Transform.LocalPosition = centre;
        part.Transform.LocalScale = size;
    }

    /// <summary>How far <paramref name="point"/> lies outside a box of <paramref name="size"/> round <paramref name="centre"/> in <paramref name="owner"/>'s frame.</summary>
    private static float OutsideOf(SceneObject owner, Vector3 size, Vector3 centre, Vector3 point)
    {
        // Undoing the owner's rotation lets the box be tested along its own axes however the owner
        // has turned. The owner's scale is not undone.
        var local = Vector3.Transform(point - owner.Transform.Position, Quaternion.Inverse(owner.Transform.Rotation)) - centre;
        // Each axis counts only what exceeds half the size, so a point inside gives 0. With a
        // depth of 2.2, a point 3 behind the centre is 3 − 1.1 = 1.9 outside.
        return Vector3.Max(Vector3.Zero, Vector3.Abs(local) - size / 2f).Length();
    }

    [Fact]
    public void Backed_into_a_wall_on_foot_the_camera_stays_out_of_the_robot_and_what_it_carries_and_rises_over_it()
    {
        Ground.Floor(_kit.World);
        Ground.Box(_kit.World, "Wall", new Vector3(20f, 20f, 0.5f), new Vector3(0f, 10f, -4.25f));
        var robot = new SceneObject("Robot");
        robot.Add(new CharacterController { Radius = 0.45f, Height = 2.4f, Center = new Vector3(0f, 1.2f, 0f) });
        var walker = robot.Add(new ThirdPersonController());
        // Arms wider than the capsule, and a patient held in front with no collider of its own.
        var body = new Vector3(1.5f, 2.4f, 2.2f);
        // Together with the size this makes one box round both drawn parts and the capsule: z from
        // −0.6 to 1.6, x to 0.75 on each side.
        var bodyCentre = new Vector3(0f, 1.2f, 0.5f);
        Drawn(robot, new Vector3(1.5f, 2.4f, 0.8f), new Vector3(0f, 1.2f, 0f));
        Drawn(robot, new Vector3(0.6f, 0.5f, 1.2f), new Vector3(0f, 1.3f, 1f));
        _kit.Add(robot);
        var rig = _kit.Add(new SceneObject("Camera").With(new Camera())
            .With(new OrbitCamera { Target = robot.Transform, Distance = 7f, TargetHeight = 1.6f, InputEnabled = false }));
        var orbit = rig.GetComponent<OrbitCamera>()!;
        // The keys walk relative to this transform, so S means towards the camera and, with the
        // view along +Z, towards the wall.
        walker.CameraTransform = rig.Transform;
        orbit.SetAngles(0f, -20f); // looking along +Z: the wall is behind the camera
        float reach = CameraClearance.NearReach(rig.GetComponent<Camera>());
        _kit.World.Input.SetKey(Key.S, true);

        // The view is checked in every one of the 150 frames, since a camera that dips into
        // something for a single frame would not show at the end.
        for (int frame = 0; frame < 150; frame++)
        {
            _kit.Tick();
            var eye = rig.Transform.Position;
            Assert.False(CameraView.IsBlocked(_kit.World), $"view blocked in frame {frame}, camera at {eye}");
            Assert.True(OutsideOf(robot, body, bodyCentre, eye) >= reach, $"camera in the robot's figure in frame {frame}, at {eye}");
        }

        // Makes sure the loop tested what it should. The wall's face is at z = −4 and the
        // capsule's radius 0.45, so the robot can get to about −3.55.
        Assert.True(robot.Transform.Position.Z < -2.9f, $"the robot never reached the wall: {robot.Transform.Position}");
        Assert.True(rig.Transform.Position.Y > 2.4f + reach, $"the camera did not rise over the robot: {rig.Transform.Position}");
        // Still facing about the way it did (the arm may lean a little round the wall), so S keeps its sense.
        Assert.InRange(MapProjection.Yaw(rig.Transform.Rotation), -10f, 10f);
        // The angle the player steers by must stay put even where the camera's actual yaw leans.
        Assert.Equal(0f, orbit.HorizontalAngle, 1);
    }

    [Fact]
    public void A_van_reversed_onto_a_wall_keeps_the_chase_camera_out_of_its_drawn_body()
    {
        Ground.Floor(_kit.World);
        // The near face is at z = −8.75, far enough back that the camera starts free and the van
        // closes the gap during the loop.
        Ground.Box(_kit.World, "Wall", new Vector3(30f, 20f, 0.5f), new Vector3(0f, 10f, -9f));
        var cam = ChaseCameraOnParkedCar(out var car);
        // A light bar and mirrors drawn past the collider.
        var drawn = new Vector3(2.8f, 3f, 5.6f);
        var drawnCentre = new Vector3(0f, 1.5f, 0f);
        // The same box is drawn here and measured below, so the gap refers to what is seen and not
        // to the car's collider.
        Drawn(car.SceneObject, drawn, drawnCentre);
        float reach = CameraClearance.NearReach(cam.GetComponent<Camera>());
        _kit.Run(0.5f);

        for (int frame = 0; frame < 150; frame++)
        {
            // Written anew each frame because nothing else drives the parked car backwards. Its
            // own vertical speed is kept, so gravity and the ground go on acting.
            car.Body!.Velocity = new Vector3(0f, car.Body.Velocity.Y, -4f);
            _kit.Tick();
            var eye = cam.Transform.Position;
            Assert.False(CameraView.IsBlocked(_kit.World), $"view blocked in frame {frame}, camera at {eye}");
            Assert.True(OutsideOf(car.SceneObject, drawn, drawnCentre, eye) >= reach, $"camera in the van in frame {frame}, at {eye}");
        }

        // Unhindered, 3 s at 4 units a second would be 12 units, so passing −5 shows that the van
        // did close in on the wall.
        Assert.True(car.Transform.Position.Z < -5f, $"the van never reached the wall: {car.Transform.Position}");
    }

    [Theory]
    [InlineData(true)]  // a gate's banner: the box of its mesh
    [InlineData(false)] // a hut's thatch in a merged map mesh: a box given
    public void A_gate_banner_drawn_without_a_collider_is_kept_out_of_and_not_looked_through(bool ownMesh)
    {
        var cam = ChaseCameraOnParkedCar(out var car);
        _kit.Tick(3);
        var free = cam.Transform.Position;
        // A banner across the road right where the camera hangs: nothing solid, only drawn.
        var banner = new SceneObject("Banner");
        // Both cases describe the same box, 12 wide along x, 1 high and 0.3 deep. The mesh gets it
        // from its scale, the given size from a yaw of 90 degrees that turns its long z side onto
        // x.
        if (ownMesh) banner.With(new MeshRenderer { Mesh = Mesh.Box }).With(new ViewBlocker()).Transform.LocalScale = new Vector3(12f, 1f, 0.3f);
        else banner.With(new ViewBlocker { Size = new Vector3(0.3f, 1f, 12f), Yaw = 90f });
        banner.Transform.Position = free;
        _kit.Add(banner);
        // Physics finds nothing here, so whatever moves the camera below must come from the
        // ViewBlocker.
        Assert.Empty(_kit.World.Physics.OverlapSphere(free, 1f));

        _kit.Run(0.5f);

        var eye = cam.Transform.Position;
        float reach = CameraClearance.NearReach(cam.GetComponent<Camera>());
        // Half the banner's extents taken off the offset from its centre, the same measure as
        // OutsideOf without a rotation.
        var local = Vector3.Abs(eye - free) - new Vector3(6f, 0.5f, 0.15f);
        Assert.True(Vector3.Max(Vector3.Zero, local).Length() >= reach, $"camera in the banner at {eye}");
        // Being clear of the banner is not enough: behind it the camera would look through it, so
        // it has to come out on the car's side.
        Assert.True(eye.Z > free.Z + 0.15f, $"camera behind the banner at {eye}");
        Assert.False(CameraView.IsBlocked(_kit.World));
        _ = car;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_car_upside_down_is_watched_from_the_side_it_drifts_away_from(float drift)
    {
        // As round a loop, whose road slides sideways to come down beside where it went up: on the drift side the
        // camera would meet the road coming down.
        _kit.World.Physics.Gravity = Vector3.Zero;
        var cam = ChaseCameraOnParkedCar(out var car);
        car.Transform.SetPositionAndRotation(new Vector3(0f, 20f, 0f), Rotations.FromEuler(0f, 0f, 150f));
        // The car's right flattened onto the ground. Rolled by 150 degrees it points to −X, so
        // sides are told by the car's own axis and not by the world's.
        var right = Vector3.Normalize(new Vector3(car.Transform.Right.X, 0f, car.Transform.Right.Z));
        car.Body!.Velocity = right * (4f * drift);

        _kit.Run(1f);

        float side = Vector3.Dot(cam.Transform.Position - car.Transform.Position, right);
        // Multiplying by the drift's sign lets one check serve both rows: drifting right needs the
        // camera more than 3 units to the left, drifting left as far to the right.
        Assert.True(side * drift < -3f, $"camera {side:0.0} to the right of a car drifting {drift}");
        Assert.False(CameraView.IsBlocked(_kit.World));
    }

    [Fact]
    public void A_view_counts_as_blocked_by_solids_between_or_around_the_camera_but_not_by_triggers()
    {
        Ground.Floor(_kit.World);
        var target = new Vector3(0f, 1f, 0f);
        var camera = new Vector3(0f, 3f, -8f);
        var physics = _kit.World.Physics;
        // The bare scene must count as clear first, or the blocked results below would prove
        // nothing.
        Assert.False(CameraClearance.IsBlocked(physics, target, camera, null));

        // Centred on the middle of the line from target to camera, (0, 2, −4), so only the trigger
        // flag decides whether it blocks.
        var gate = Ground.Box(_kit.World, "Gate", new Vector3(6, 6, 1), new Vector3(0f, 2f, -4f));
        gate.GetComponent<BoxCollider>()!.IsTrigger = true;
        _kit.Tick();
        Assert.False(CameraClearance.IsBlocked(physics, target, camera, null));

        gate.GetComponent<BoxCollider>()!.IsTrigger = false;
        _kit.Tick();
        Assert.True(CameraClearance.IsBlocked(physics, target, camera, null));

        // Taken away so that the slab alone can account for the next result.
        gate.SetActive(false);
        // A slab off the line and clear of the camera's own point, but across the edge of its near plane
        // (0.3 ahead, about 0.3 to each side): the picture would start inside it.
        var slab = Ground.Box(_kit.World, "Slab", new Vector3(0.1f, 2f, 0.4f), camera + new Vector3(0.33f, 0f, 0.3f));
        _kit.Tick();
        // The slab's closest edge is 0.28 to the side and 0.1 ahead, about 0.3 from the camera. A
        // test of the camera's point with a radius of 0.2 would miss it.
        Assert.Empty(physics.OverlapSphere(camera, 0.2f));
        Assert.True(CameraClearance.IsBlocked(physics, target, camera, null));

        slab.SetActive(false);
        // This post surrounds the camera's own position, the case of a camera standing inside a
        // solid.
        Ground.Box(_kit.World, "Post", new Vector3(1, 8, 1), camera);
        _kit.Tick();
        Assert.True(CameraClearance.IsBlocked(physics, target, camera, null));
    }
}

/*
 * Checks what happens when the robot, the vehicle or the flying form reaches a trigger, and how
 * the ground and flying forms swap. The trigger tests set WorkingCount on a MissionBench, call
 * NextWorking or Hospital to bring out a point, find it by tag, move a body onto it and tick so
 * that the contact is noticed. Form switching runs on the small Forms rig, which has no mission.
 * The landing test joins the two by hanging a flying controller on the bench.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Content.Gameplay;
using RescueHero.Game.Core;
using RescueHero.Game.Hero;
using RescueHero.Game.Mission;
using RescueHero.Game.Tests.Gameplay;
using RescueHero.Game.Content.Levels;

namespace RescueHero.Game.Tests.Mission;

[Collection(GamePlayCollection.Name)]
public class TriggerAndFormTests
{
    [Theory]
    [InlineData(15)]
    [InlineData(17)]
    public void The_carry_levels_complete_three_and_a_half_seconds_after_the_drop(int level)
    {
        using var bench = new MissionBench(level);
        var gm = bench.Manager;
        // Jumps ahead: from count 2 the next step brings out the drop-off on these levels, without
        // playing the steps before it.
        gm.WorkingCount = 2;
        gm.NextWorking();
        var drop = bench.World.FindWithTag(GameManager.DropColliderTag)!;
        bench.Robot.Transform.Position = drop.Transform.Position;
        // Three ticks, 0.05 s, let the contact register before the clock is read. The wait
        // measured below therefore comes out slightly under 3.5 s, which the lower bound of 3.4
        // allows for.
        bench.Tick(3);
        double dropped = bench.World.Time.ScaledTime;
        Assert.NotEqual(RunOutcome.Completed, bench.World.Outcome);
        Assert.True(gm.Level.Objects[0].ActiveSelf);
        while (bench.World.Outcome != RunOutcome.Completed) bench.Tick();
        Assert.InRange(bench.World.Time.ScaledTime - dropped, 3.4, 3.55);
    }

    [Fact]
    public void A_vehicle_touching_the_drop_off_with_two_colliders_pays_once()
    {
        using var bench = new MissionBench(4);
        var vehicle = bench.Vehicle;
        vehicle.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(2f, 2f, 4f) });
        // The second trigger box sits on a child object, so one arrival can be reported by two
        // colliders.
        vehicle.AddChild(new SceneObject("Bumper")).Add(new BoxCollider { IsTrigger = true, Size = new Vector3(2f, 1f, 1f), Center = new Vector3(0f, 0f, 2f) });
        bench.Tick();
        bench.Manager.Hospital();
        var drop = bench.World.FindWithTag(GameManager.DropColliderTag)!;
        vehicle.Transform.Position = drop.Transform.Position;
        bench.Tick(5);
        // Paying for each collider would give twice the reward. The drop-off must be gone as well,
        // so that staying there can't pay again.
        Assert.Equal(Progress.CompletionReward, bench.World.Prefs.GetInt(PrefsKeys.Coins));
        Assert.Null(bench.World.FindWithTag(GameManager.DropColliderTag));
    }

    /// <summary>The way the robot walks up to the stretcher's point behind the vehicle, in degrees round the point (0: straight at it along +X).</summary>
    public static TheoryData<float> Approaches => new() { 0f, 45f, 135f, 200f };

    [Theory]
    [MemberData(nameof(Approaches))]
    public void The_stretcher_point_is_taken_when_the_robot_reaches_its_ring_from_any_side_and_not_before(float from)
    {
        using var bench = new MissionBench(4);
        var gm = bench.Manager;
        gm.WorkingCount = 2;
        gm.NextWorking();
        var point = bench.World.FindWithTag(GameManager.WorkingColliderTag)!;
        // Makes sure that the step chose door 1, since the walk below is measured from this point.
        Assert.Equal(bench.Manager.Vehicle!.DoorPosition[1].Transform.Position, point.Transform.Position);
        var centre = point.Transform.Position;
        // Unit vector of the walk on the ground plane. At 0 degrees the robot comes from the -X
        // side heading +X; at 135 the way is about (-0.71, 0, 0.71).
        var way = new Vector3(MathF.Cos(from * Rotations.Deg2Rad), 0f, MathF.Sin(from * Rotations.Deg2Rad));
        // The robot's body reaches the ring when its middle is the robot's own reach outside it.
        float ring = MissionRig.WorkingPointSize / 2f + MissionRig.RobotRadius, takenAt = -1f;

        // Step by step towards the middle, as a walk would.
        for (float d = 4f; d >= 0f && takenAt < 0f; d -= 0.05f)
        {
            // The robot is placed 5 cm nearer each time, with a tick after each move, so takenAt
            // is exact to about one step.
            bench.Robot.Transform.Position = centre - way * d;
            bench.Tick();
            if (point.GetComponent<WorkingCheck>()!.once) takenAt = d;
        }

        // Allows one 5 cm step outside the ring and four inside. A point that is never taken
        // leaves takenAt at -1 and fails here too.
        Assert.InRange(takenAt, ring - 0.2f, ring + 0.05f);
    }

    [Fact]
    public void A_second_working_point_replaces_the_first_and_the_first_point_replaces_nothing()
    {
        using var bench = new MissionBench(4);
        var gm = bench.Manager;
        // Cleared so that the first call runs with no earlier point to replace.
        gm.newWorkingCollider = null;
        gm.NextWorking();
        var first = bench.World.FindWithTag(GameManager.WorkingColliderTag);
        Assert.NotNull(first);
        gm.WorkingCount = 3;
        gm.NextWorking();
        Assert.True(first!.IsDestroyed);
        Assert.Single(bench.World.FindAllWithTag(GameManager.WorkingColliderTag));
    }

    [Fact]
    public void Open_doors_and_board_go_with_their_press()
    {
        using var bench = new MissionBench(4);
        var gm = bench.Manager;
        gm.OpenVanDoor!.SetActive(true);
        gm.GrabButtonFun();
        Assert.False(gm.OpenVanDoor.ActiveSelf);
        gm.DoorButton!.SetActive(true);
        gm.DoorButtonFun();
        Assert.False(gm.DoorButton.ActiveSelf);
        // Boarding starts the hospital run, seen by its single drop-off and its text on the label.
        Assert.Single(bench.World.FindAllWithTag(GameManager.DropColliderTag));
        Assert.Equal(GameManager.HospitalRunText, gm.WorkingText!.Text);
    }

    [Fact]
    public void Every_next_step_gives_the_joystick_back_even_without_an_entry()
    {
        using var bench = new MissionBench(4);
        var gm = bench.Manager;
        // Switched off first, so that the true value at the end shows that NextWorking switched it
        // back on.
        gm.MovementJoystick!.StateBindingEnabled = false;
        gm.WorkingCount = 10;
        gm.NextWorking();
        Assert.True(gm.MovementJoystick.StateBindingEnabled);
    }

    [Fact]
    public void The_hospital_run_turns_the_vehicle_except_on_the_carry_levels()
    {
        // A heading of 0 is still a turn. Only null means that the vehicle keeps its heading, and
        // the last check ties null to the carry levels, row by row.
        Assert.Equal(0f, MissionLevels.All[3].HospitalHeading);
        Assert.Equal(-40f, MissionLevels.All[7].HospitalHeading);
        Assert.All(MissionLevels.All, l => Assert.Equal(l.IsCarried, l.HospitalHeading is null));
    }

    /// <summary>
    /// A bare rig for the form switch: one ground and one flying object, three bodies, and a
    /// control group and button for each form. When the constructor ends, the references are set
    /// and one tick has run.
    /// </summary>
    private sealed class Forms
    {
        public readonly World World = new(2);
        public readonly Hero_FlyingVehicleController Fly;
        public readonly SceneObject Ground, Flying;
        public readonly FlightController Flight;

        public Forms()
        {
            UnexpectedErrors.Watch(World);
            Ground = new SceneObject("Ground");
            Flying = new SceneObject("Flying").With(new FlightController());
            Flight = Flying.GetComponent<FlightController>()!;
            // The rig starts in the ground form, so the first FlyControlsHandler call is a real
            // switch.
            Flying.SetActive(false);
            // The flying speed of 30 is the value that the speed test expects while forward is
            // held.
            Fly = new Hero_FlyingVehicleController { MianGroundAmbulance = Ground, MianFlyingAmbulance = Flying, flyingspeed = 30f };
            var root = new SceneObject("Rig").With(Fly);
            // Three bodies, all hidden, so a test can tell that one is shown and the other two
            // stay off.
            foreach (var name in new[] { "Body0", "Body1", "Body2" })
            {
                var body = root.AddChild(new SceneObject(name));
                body.SetActive(false);
                Fly.FlyingAmbulance.Add(body);
            }
            Fly.GroundControls.Add(root.AddChild(new SceneObject("GroundControls")));
            Fly.FlyControls.Add(root.AddChild(new SceneObject("FlyControls")));
            Fly.FlyButton = root.AddChild(new SceneObject("FlyButton"));
            Fly.GroundButton = root.AddChild(new SceneObject("GroundButton"));
            World.Add(root);
            World.Add(Ground);
            World.Add(Flying);
            World.Tick(1f / 60f);
        }
    }

    [Fact]
    public void Switching_forms_swaps_controls_and_pose_and_shows_only_the_chosen_body()
    {
        var f = new Forms();
        f.Ground.Transform.Position = new Vector3(5f, 0f, 7f);
        f.Fly.FlyControlsHandler();
        Assert.True(f.Flying.ActiveSelf);
        Assert.False(f.Ground.ActiveSelf);
        // The form switched on takes over the place of the one switched off.
        Assert.Equal(new Vector3(5f, 0f, 7f), f.Flying.Transform.Position);
        Assert.Equal([true, false, false], f.Fly.FlyingAmbulance.Select(b => b.ActiveSelf));
        Assert.False(f.Fly.FlyButton!.ActiveSelf);
        Assert.True(f.Fly.FlyControls[0].ActiveSelf);
        f.Flying.Transform.Position = new Vector3(9f, 20f, 1f);
        f.Fly.GroundControlsHandler();
        // The height of 20 is carried over too: the switch copies the pose and doesn't bring the
        // vehicle down to the ground.
        Assert.Equal(new Vector3(9f, 20f, 1f), f.Ground.Transform.Position);
        Assert.True(f.Fly.GroundControls[0].ActiveSelf);
        Assert.False(f.Fly.FlyControls[0].ActiveSelf);
        // On the ground already, the ground form still takes the flying form's last pose.
        f.Ground.Transform.Position = Vector3.Zero;
        f.Fly.DisableAllFlyControls();
        Assert.Equal(new Vector3(9f, 20f, 1f), f.Ground.Transform.Position);
        Assert.False(f.Fly.GroundControls[0].ActiveSelf);
        Assert.True(f.Fly.FlyButton.ActiveSelf);
    }

    [Fact]
    public void The_flying_form_moves_at_its_speed_only_while_forward_is_held_and_keeps_the_last_value_on_the_ground()
    {
        var f = new Forms();
        f.Fly.FlyControlsHandler();
        f.Fly.move_forward(true);
        f.World.Tick(1f / 60f);
        Assert.Equal(30f, f.Flight.Speed);
        f.Fly.move_forward(false);
        f.World.Tick(1f / 60f);
        Assert.Equal(0f, f.Flight.Speed);
        f.Fly.move_forward(true);
        f.World.Tick(1f / 60f);
        f.Fly.GroundControlsHandler();
        // Released after the switch to the ground form. The flight speed is no longer refreshed
        // there, so the 30 from the last flying tick remains.
        f.Fly.move_forward(false);
        f.World.Tick(1f / 60f);
        Assert.Equal(30f, f.Flight.Speed);
    }

    [Fact]
    public void The_flying_form_reaching_the_pick_up_lands_and_parks_at_the_pick_up_pose()
    {
        using var bench = new MissionBench(4);
        var gm = bench.Manager;
        // The flying form needs a rigidbody and a trigger box of its own, because it has to touch
        // the pick-up while the ground vehicle is switched off.
        var flying = new SceneObject("FlyingForm").With(new FlightController()).With(new Rigidbody { IsKinematic = true });
        flying.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(2f, 2f, 4f) });
        flying.Add(new AmbulanceController());
        var fly = new Hero_FlyingVehicleController { MianGroundAmbulance = bench.Vehicle, MianFlyingAmbulance = flying };
        bench.World.Add(new SceneObject("Fly").With(fly));
        // The bench leaves this unset, so the manager is given the controller before the contact
        // happens.
        gm.flyController = fly;
        bench.World.Add(flying);
        bench.Tick();
        fly.FlyControlsHandler();
        // The bench's parking points all lie at z 60. With the trigger at z 100, the position
        // check proves that the vehicle was moved to the parking point and not left where the
        // flying form touched down.
        var pick = bench.World.Instantiate(MissionRig.PickTrigger(), new Vector3(100f, 0f, 100f), Quaternion.Identity);
        flying.Transform.Position = pick.Transform.Position;
        bench.Tick(3);
        Assert.False(flying.ActiveSelf);
        Assert.True(bench.Vehicle.ActiveSelf);
        Assert.Equal(gm.Level.vehiclePickPoint!.Position, bench.Vehicle.Transform.Position);
        Assert.True(gm.Workingpannel!.ActiveSelf);
        Assert.True(pick.IsDestroyed);
    }

    [Fact]
    public void At_the_pick_up_the_robot_camera_looks_the_way_the_robot_steps_out()
    {
        using var bench = new MissionBench(4);
        var gm = bench.Manager;
        // The two yaws add up: the vehicle parks at 90 degrees and the step-out point is turned
        // 210 within it, so the robot faces 300 in the world.
        bench.Vehicle.GetComponent<AmbulanceController>()!.PlayerPoint!.Transform.LocalRotation = Rotations.FromEuler(0f, 210f, 0f);
        gm.Level.vehiclePickPoint!.Rotation = Rotations.FromEuler(0f, 90f, 0f);
        bench.Vehicle.GetComponent<AmbulanceController>()!.DoSomething();
        bench.Tick(2);
        var forward = gm.PlayerCamera!.Transform.Forward;
        float cameraYaw = MathF.Atan2(forward.X, forward.Z) * Rotations.Rad2Deg;
        // Atan2 gives -180 to 180 degrees, so a camera looking along 300 reads about -60. The
        // difference of -360 wraps to 0, and one degree of error is allowed.
        Assert.Equal(0f, Rotations.Wrap180(cameraYaw - 300f), 1f);
    }
}

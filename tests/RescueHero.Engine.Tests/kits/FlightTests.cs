/*
 * Flies objects carrying FlightController and FlightInputDriver through a stepped KitWorld and
 * checks where they end up, how fast they go and what their shots hit. Flyer builds a flyer and
 * puts it in the world; a test then writes Speed and other settings, feeds the pointer through
 * Drag or calls the driver directly, and runs frames before it asserts. The static
 * FlightController.Current outlives a test, so the constructor and Dispose both reset it. Expected
 * distances follow from the frame of 1/50 s: 20 units a second for one second is 50 steps of 0.4.
 */
using System.Numerics;
using RescueHero.Engine.Kits;

namespace RescueHero.Engine.Tests.Kits;

/// <summary>Tests that make flight controllers touch <see cref="FlightController.Current"/>, a static: they join this collection so they never overlap.</summary>
[CollectionDefinition(Name)]
public sealed class FlightCurrentCollection
{
    /// <summary>
    /// Both the collection definition and the test class use this constant, because xUnit pairs
    /// them by the string.
    /// </summary>
    public const string Name = "FlightController.Current";
}

[Collection(FlightCurrentCollection.Name)]
public sealed class FlightTests : IDisposable
{
    private readonly KitWorld _kit = new();

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this runs before every one and
    /// drops whatever flyer was current before.
    /// </summary>
    public FlightTests() => FlightController.ResetCurrent();

    public void Dispose() => FlightController.ResetCurrent();

    /// <summary>
    /// With withDriver false the returned Driver is null despite the non-null type, so callers that
    /// pass false discard it.
    /// </summary>
    private (FlightController Flight, FlightInputDriver Driver) Flyer(Vector3 at, bool withDriver = true)
    {
        var obj = new SceneObject("Flying Ambulance").With(new FlightController());
        if (withDriver) obj.Add(new FlightInputDriver());
        obj.Add(new WeaponLauncher());
        // The position is set before the object joins the world, so its first frame already starts
        // from there.
        obj.Transform.Position = at;
        _kit.Add(obj);
        return (obj.GetComponent<FlightController>()!, obj.GetComponent<FlightInputDriver>()!);
    }

    /// <summary>A drag across empty screen of <paramref name="dx"/>, <paramref name="dy"/> canvas units a frame feeds "Mouse X"/"Mouse Y" with a tenth of that.</summary>
    private void Drag(float dx, float dy, int frames)
    {
        var input = _kit.World.Input;
        var at = new Vector2(900, 500);
        input.SetPointer(true, at);
        // The press gets a frame of its own with no movement, so the next position has one to be
        // measured from. A drag therefore runs frames + 1 ticks.
        _kit.Tick();
        for (int i = 0; i < frames; i++)
        {
            // Pointer y grows downwards, so dy is subtracted and a positive dy pushes up.
            at += new Vector2(dx, -dy);
            input.SetPointer(true, at);
            _kit.Tick();
        }
        // No tick follows the release; the world sees it only in the caller's next frame.
        input.SetPointer(false, at);
    }

    [Fact]
    public void The_current_instance_is_the_one_that_became_active_last_and_resets()
    {
        var (first, _) = Flyer(Vector3.Zero);
        Assert.Same(first, FlightController.Current);
        var (second, _) = Flyer(new Vector3(10, 0, 0));
        Assert.Same(second, FlightController.Current);

        // Switching the current flyer off neither clears Current nor hands it back to the first
        // one; only ResetCurrent empties it.
        second.SceneObject.SetActive(false);
        Assert.Same(second, FlightController.Current);
        FlightController.ResetCurrent();
        Assert.Null(FlightController.Current);
    }

    [Fact]
    public void The_speed_setting_moves_it_forward_and_zero_hovers()
    {
        var (flight, _) = Flyer(new Vector3(0, 20, 0), withDriver: false);
        flight.DirectVelocity = true;
        flight.Speed = 20f;
        _kit.Run(1f);
        // One second at 20 units a second along +Z, the direction an unturned flyer faces. Direct
        // velocity leaves no run-up, hence the small tolerance.
        KitWorld.Near(new Vector3(0, 20, 20), flight.Transform.Position, 0.05f);

        flight.Speed = 0f;
        var where = flight.Transform.Position;
        _kit.Run(1f);
        KitWorld.Near(where, flight.Transform.Position, 0.01f);
    }

    [Fact]
    public void Without_direct_velocity_it_gathers_speed_smoothly_towards_the_setting()
    {
        var (flight, driver) = Flyer(new Vector3(0, 20, 0));
        driver.SimpleControl = false;
        flight.Speed = 30f;

        _kit.Run(0.2f);
        float early = flight.Velocity.Length();
        _kit.Run(3f);

        // After 10 frames it must be moving but still well short of 30; after 3.2 s in all it must
        // be close to 30 without overshooting.
        Assert.InRange(early, 1f, 20f);
        Assert.InRange(flight.Velocity.Length(), 28f, 30.01f);
    }

    [Fact]
    public void The_game_writing_the_setting_every_frame_is_what_it_flies_at()
    {
        var (flight, _) = Flyer(new Vector3(0, 20, 0));
        for (int i = 0; i < 150; i++)
        {
            // Two seconds at 12, then one second at 0. At full speed the first part alone would
            // cover 24 units, so asking for more than 12 leaves room for gathering speed, and the
            // last second must shed over half of it.
            flight.Speed = i < 100 ? 12f : 0f;
            _kit.Tick();
        }
        Assert.True(flight.Velocity.Length() < 12f * 0.5f);
        Assert.True(flight.Transform.Position.Z > 12f);
    }

    [Fact]
    public void In_simple_control_the_horizontal_axis_turns_twice_per_frame()
    {
        var (simple, _) = Flyer(new Vector3(0, 20, 0));
        // Both flyers read the same world input, so one drag steers them side by side and only the
        // control mode differs.
        var (plane, planeDriver) = Flyer(new Vector3(50, 20, 0));
        planeDriver.SimpleControl = false;

        Drag(10f, 0f, 1); // "Mouse X" = 1 for one frame
        // The turn that one application of an axis value of 1 gives in one frame. Simple control
        // must show exactly two of these, plane control one and at most 0.1 degrees more.
        float turn = simple.TurnRate * KitWorld.Frame;

        Assert.Equal(2f * turn, simple.Heading, 2);
        Assert.InRange(plane.Heading, turn, turn + 0.1f);
    }

    [Fact]
    public void Simple_control_is_copied_from_the_driver_and_switches_direct_velocity_off_then_plane_control_restores_it()
    {
        var (flight, driver) = Flyer(new Vector3(0, 20, 0));
        flight.DirectVelocity = true;
        // Set against what the driver holds, so the tick has to overwrite it for the test to pass.
        flight.SimpleControl = false;
        _kit.Tick();
        Assert.True(flight.SimpleControl);
        Assert.False(flight.DirectVelocity);

        driver.SimpleControl = false;
        _kit.Tick();
        Assert.False(flight.SimpleControl);
        // DirectVelocity was true before simple control took over, and that value has to survive
        // the switch.
        Assert.True(flight.DirectVelocity);
    }

    [Fact]
    public void An_inactive_driver_steers_nothing()
    {
        var (flight, driver) = Flyer(new Vector3(0, 20, 0));
        driver.Active = false;

        // The same kind of drag turns and lifts a flyer whose driver is active, so unchanged
        // heading and height can only come from the driver being off.
        Drag(10f, 10f, 10);

        Assert.Equal(0f, flight.Heading, 3);
        Assert.Equal(20f, flight.Transform.Position.Y, 3);
    }

    [Fact]
    public void Pushing_the_stick_up_climbs_and_turning_banks_into_the_turn()
    {
        var (flight, _) = Flyer(new Vector3(0, 20, 0));
        flight.Speed = 15f;

        // Half an axis unit to the right and one unit up for 30 frames, which is 0.6 s of
        // steering. Rightward input must give both a positive heading and a positive bank.
        Drag(5f, 10f, 30);

        Assert.True(flight.Transform.Position.Y > 22f);
        Assert.True(flight.Heading > 20f);
        Assert.True(flight.Bank > 10f);
    }

    [Fact]
    public void Diving_into_the_ground_stops_at_the_floor_and_walls_are_not_flown_through()
    {
        Ground.Floor(_kit.World);
        // One unit thick and centred at z = 15, so its near face is at 14.5, the limit asserted
        // below. Unstopped, 100 frames at 20 units a second would carry the flyer about 40 units.
        Ground.Box(_kit.World, "Wall", new Vector3(40, 40, 1), new Vector3(0, 20, 15));
        var (flight, _) = Flyer(new Vector3(0, 3, 0));
        flight.Speed = 20f;

        Drag(0f, -10f, 100);

        Assert.InRange(flight.Transform.Position.Y, flight.GroundClearance - 0.01f, 1.6f);
        Assert.True(flight.Transform.Position.Z < 14.5f, $"through the wall to {flight.Transform.Position}");
    }

    /// <summary>Where the flyer starts (its height over the floor) and whether a ramp rises 3 m under its way.</summary>
    public static TheoryData<string, float, bool> GroundPushes => new()
    {
        { "taking off from the road, origin at the wheels", 0f, false },
        { "skimming up a ramp at hover height", 1.2f, true },
    };

    [Theory]
    [MemberData(nameof(GroundPushes))]
    public void A_push_off_the_ground_never_turns_into_a_climb_unless_asked(string _, float height, bool ramp)
    {
        Ground.Floor(_kit.World);
        // The ramp's top is 14.4 · sin 12°, about 3 units up, and its far edge lies near z = 18.
        // Three seconds at 12 units a second is enough to fly past it.
        float top = ramp ? Ground.Ramp(_kit.World, 4f, 12f, 14.4f, width: 20f).Top : 0f;
        var (flight, _) = Flyer(new Vector3(0, height, 0));
        flight.Speed = 12f;
        float highest = 0f;

        for (int i = 0; i < 150; i++)
        {
            _kit.Tick();
            // The peak is kept, not just the last height, so a hop that sinks back before the end
            // still fails.
            highest = MathF.Max(highest, flight.Transform.Position.Y);
        }

        Assert.True(highest < top + flight.GroundClearance + 0.3f, $"climbed to {highest} over ground at most {top} high");
        if (!ramp) Assert.InRange(flight.Transform.Position.Y, flight.GroundClearance - 0.01f, flight.GroundClearance + 0.15f);
    }

    [Fact]
    public void A_take_off_rises_the_asked_height_and_then_flies_level()
    {
        Ground.Floor(_kit.World);
        var (flight, _) = Flyer(Vector3.Zero);
        flight.Speed = 12f;
        // The lift is counted from a start at y = 0 and has to be used up: LiftLeft must read
        // exactly 0 once the flyer is level.
        flight.LiftOff(4f);

        _kit.Run(3f);
        float settled = flight.Transform.Position.Y;
        _kit.Run(2f);

        Assert.InRange(settled, 4f, 6.5f);
        Assert.Equal(settled, flight.Transform.Position.Y, 1);
        Assert.Equal(0f, flight.LiftLeft);
    }

    [Fact]
    public void Moved_by_the_game_it_flies_on_from_the_new_pose()
    {
        var (flight, _) = Flyer(new Vector3(0, 20, 0), withDriver: false);
        flight.DirectVelocity = true;
        flight.Speed = 10f;
        _kit.Run(0.5f);

        // A yaw of 90 degrees turns the flight direction from +Z to +X, so one second at 10 units
        // a second leads from x = 100 to 110 with y and z unchanged.
        flight.Transform.SetPositionAndRotation(new Vector3(100, 5, 100), Rotations.FromEuler(0f, 90f, 0f));
        _kit.Run(1f);

        KitWorld.Near(new Vector3(110, 5, 100), flight.Transform.Position, 0.05f);
    }

    [Fact]
    public void Shoot_and_wait_each_launch_the_current_weapon()
    {
        var (flight, driver) = Flyer(new Vector3(0, 20, 0));
        var launcher = flight.WeaponController!;
        var target = Ground.Box(_kit.World, "Target", new Vector3(4, 4, 1), new Vector3(0, 20, 30));

        // Three calls but two shots: the first wait falls into the cooldown and launches nothing,
        // the second comes 15 frames later and does.
        driver.shoot();
        driver.wait(); // still cooling down
        _kit.Run(0.3f);
        driver.wait();

        // The list holds on to both shots, so their HitCollider can still be read after they are
        // gone from the world.
        var shots = launcher.Fired.ToList();
        Assert.Equal(2, shots.Count);
        _kit.Run(1f);
        Assert.All(shots, s => Assert.False(s.Alive()));
        Assert.All(shots, s => Assert.Same(target.GetComponent<BoxCollider>(), s.HitCollider));
    }

    [Fact]
    public void A_shot_that_hits_nothing_is_gone_when_its_time_is_up()
    {
        var (flight, driver) = Flyer(new Vector3(0, 20, 0));
        // Half a second is 25 frames: the shot must still fly after 15 and be gone after 30.
        flight.WeaponController!.Current!.Lifetime = 0.5f;
        driver.shoot();
        var shot = flight.WeaponController.Fired.Single();

        _kit.Run(0.3f);
        Assert.True(shot.Alive());
        Assert.True(shot.Transform.Position.Z > 20f);
        _kit.Run(0.3f);
        Assert.False(shot.Alive());
    }
}

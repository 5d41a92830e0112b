/*
 * Drives a real car through a simulated world and measures what a player would feel: speed kept,
 * distance run, heading, and whether the car had to be put back. A test lays a floor, adds
 * obstacles, builds the car with Car, sets it moving with Launch or a held key, then ticks the
 * world and checks positions and speeds. Yaw 0 faces +Z and yaw 90 faces +X. Limits are bands
 * rather than exact values, so tuning of the car can shift within them, and RecoveryCount tells
 * honest driving from an automatic rescue.
 */
using System.Numerics;
using RescueHero.Engine.Kits;

namespace RescueHero.Engine.Tests.Kits;

/// <summary>How the car meets walls, kerbs, props and fences, how it brakes and how it is put back.</summary>
public class CarFeelTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so held keys and obstacles never
    /// leak from one case to the next.
    /// </summary>
    private readonly KitWorld _kit = new();

    /// <summary>
    /// Registering the car as the player's vehicle is what gives it control; without that step the
    /// keys set by Hold would not drive it. It is added to the world first.
    /// </summary>
    private CarController Car(CarSetup setup, Vector3 at = default, float yaw = 0f)
    {
        var car = CarBuilder.Build("Car", setup);
        car.Transform.SetPositionAndRotation(at, Rotations.FromEuler(0f, yaw, 0f));
        _kit.Add(car);
        var controller = car.GetComponent<CarController>()!;
        _kit.World.Cars.RegisterPlayerVehicle(controller);
        return controller;
    }

    private void Hold(Key key, bool down = true) => _kit.World.Input.SetKey(key, down);

    /// <summary>Settles the car, then sets it rolling along its nose at <paramref name="speed"/>.</summary>
    private void Launch(CarController car, float speed)
    {
        // The wait lets the suspension come to rest, so the speed is set on a level car. Writing
        // the velocity directly gives a known starting speed that does not depend on the engine.
        _kit.Run(0.6f);
        car.Body!.Velocity = car.Transform.Forward * speed;
    }

    /// <summary>A long wall along +Z whose face towards the car is at x = 6.</summary>
    private void Wall(string name = "Wall", int layer = 0) =>
        Ground.Box(_kit.World, name, new Vector3(1f, 3f, 300f), new Vector3(6.5f, 1.5f, 100f)).GetComponent<BoxCollider>()!.Layer = layer;

    /// <summary>
    /// At yaw 20 and 14 m/s the car closes on the wall at about 4.8 m/s and runs along it at about
    /// 13.2, so losing only the part into the wall would leave well over the 8.4 m/s asked for. No
    /// key is held, so the throttle cannot hide a loss.
    /// </summary>
    [Fact]
    public void A_glancing_hit_at_20_degrees_keeps_most_of_the_speed()
    {
        Ground.Floor(_kit.World);
        Wall();
        var car = Car(CarSetup.Ambulance, yaw: 20f);
        Launch(car, 14f);
        float slowest = float.MaxValue;

        for (int i = 0; i < 100; i++)
        {
            _kit.Tick();
            // Speed counts only near the wall, from x = 3.5. If the car never gets there, slowest
            // keeps its starting MaxValue, which the first assertion turns into a clear failure.
            if (car.Transform.Position.X > 3.5f) slowest = MathF.Min(slowest, car.Speed);
        }

        Assert.True(slowest < float.MaxValue, "never reached the wall");
        Assert.True(slowest >= 14f * 0.6f, $"slowed to {slowest}");
        Assert.InRange(car.Transform.Position.X, 3f, 5.5f);
    }

    /// <summary>
    /// Yaw is measured from the wall's own direction, so 80 degrees is nearly head-on. The steeper
    /// the angle, the slower the launch, which leaves little speed along the wall to help the car
    /// round.
    /// </summary>
    public static TheoryData<float, float> PressedAngles => new() { { 45f, 6f }, { 60f, 3f }, { 80f, 2f } };

    [Theory]
    [MemberData(nameof(PressedAngles))]
    public void A_car_driven_into_a_wall_slides_along_it_instead_of_sticking(float yaw, float speed)
    {
        Ground.Floor(_kit.World);
        Wall();
        var car = Car(CarSetup.Ambulance, yaw: yaw);
        Launch(car, speed);
        Hold(Key.W);

        _kit.Run(5f);

        Assert.True(car.Transform.Position.Z > 15f, $"stuck at {car.Transform.Position}");
        // A forward Z above 0.9 means the nose is within about 26 degrees of the wall's line. The
        // recovery count must stay 0, or the car could have got along by being put back instead of
        // by sliding.
        Assert.True(car.Transform.Forward.Z > 0.9f, $"facing {car.Transform.Forward}");
        Assert.Equal(0, car.RecoveryCount);
    }

    /// <summary>Where a lamp pole stands across the van's path (its centre from the van's centre line, metres) and the pole's turn.</summary>
    public static TheoryData<float, float> PoleHits => new() { { 0.2f, 0f }, { 0.6f, 0f }, { 0.9f, 0f }, { 0.5f, 30f } };

    [Theory]
    [MemberData(nameof(PoleHits))]
    public void A_car_hitting_a_pole_slides_off_it_and_drives_on(float offset, float poleYaw)
    {
        Ground.Floor(_kit.World);
        var pole = Ground.Box(_kit.World, "Pole", new Vector3(0.3f, 4f, 0.3f), new Vector3(offset, 2f, 10f));
        pole.Transform.Rotation = Rotations.FromEuler(0f, poleYaw, 0f);
        var car = Car(CarSetup.Ambulance);
        Launch(car, 30f / 3.6f);
        Hold(Key.W);
        float held = 0f, pastAt = -1f;

        // The loop ends once the van is past z = 16, 6 m beyond the pole. Until then pastAt stays
        // -1, which doubles as the sign that it never got by.
        for (int i = 0; i < 150 && pastAt < 0f; i++)
        {
            _kit.Tick();
            // Adds up the time spent almost halted near the pole. The z > 5 condition keeps slow
            // running before the pole out of the sum.
            if (car.Transform.Position.Z > 5f && car.Speed < 2f) held += KitWorld.Frame;
            if (car.Transform.Position.Z > 16f) pastAt = i * KitWorld.Frame;
        }

        Assert.True(pastAt >= 0f, $"held by the pole at {car.Transform.Position}");
        Assert.True(held <= 0.25f, $"under 2 m/s for {held} s");
        // Wrap180 centres the heading on zero, so a slight left turn read as 350 degrees counts as
        // -10 and not as a huge swing.
        Assert.InRange(Rotations.Wrap180(MapProjection.Yaw(car.Transform.Rotation)), -20f, 20f);
        Assert.Equal(0, car.RecoveryCount);
    }

    /// <summary>
    /// Angle between the car's path and the kerb's edge: 90 meets it square on (yaw 0), 12 runs
    /// almost along it (yaw 78), where a wheel is most easily turned aside.
    /// </summary>
    public static TheoryData<float> KerbAngles => new() { 90f, 30f, 12f };

    [Theory]
    [MemberData(nameof(KerbAngles))]
    public void A_kerb_is_climbed_at_any_angle(float angle)
    {
        Ground.Floor(_kit.World);
        // The slab's near edge is at z = 3 and its top at 0.18 m. The check for z above 10 and y
        // above 0.1 therefore shows a car standing on it, not one that pushed through at floor
        // height.
        Ground.Box(_kit.World, "Pavement", new Vector3(400f, 0.18f, 30f), new Vector3(0f, 0.09f, 18f));
        var car = Car(CarSetup.Ambulance, yaw: 90f - angle);
        Launch(car, 3f);
        Hold(Key.W);
        float turned = 0f, yaw0 = MapProjection.Yaw(car.Transform.Rotation);

        for (int i = 0; i < 250; i++)
        {
            _kit.Tick();
            // Keeps the largest swing from the starting heading at any tick, so a kick that is
            // steered straight again still counts.
            turned = MathF.Max(turned, MathF.Abs(Rotations.Wrap180(MapProjection.Yaw(car.Transform.Rotation) - yaw0)));
            if (car.Transform.Position.Z > 10f) break;
        }

        Assert.True(car.Transform.Position.Z > 10f && car.Transform.Position.Y > 0.1f, $"at {car.Transform.Position}");
        Assert.True(turned < 8f, $"swung {turned} degrees");
    }

    /// <summary>
    /// From 11.1 m/s, stopping in 5 m takes an average deceleration of about 12.3 m/s², by v² / 2d.
    /// </summary>
    [Fact]
    public void The_brakes_stop_the_car_from_40_kmh_within_5_metres()
    {
        Ground.Floor(_kit.World);
        var car = Car(CarSetup.Ambulance);
        Launch(car, 40f / 3.6f);
        var start = car.Transform.Position;
        Hold(Key.S);

        // Leaving the loop at the stop keeps any travel after it, with S still held, out of the
        // distance. The first assertion then tells a real stop from running out of ticks.
        for (int i = 0; i < 150 && car.ForwardSpeed > 0.05f; i++) _kit.Tick();

        Assert.True(car.ForwardSpeed <= 0.05f);
        Assert.True(Vector3.Distance(start, car.Transform.Position) <= 5f, $"took {Vector3.Distance(start, car.Transform.Position)} m");
    }

    [Fact]
    public void The_van_leaves_the_line_quickly_and_eases_its_steering_with_speed()
    {
        Ground.Floor(_kit.World);
        var car = Car(CarSetup.Ambulance);
        _kit.Run(0.6f);
        Hold(Key.W);
        _kit.Run(1.5f);
        Assert.True(car.Speed * 3.6f > 40f, $"{car.Speed * 3.6f} km/h after 1.5 s");

        // Asks the steering rule directly with this van's own settings: the lock allowed at 25 m/s
        // must be under half of that at 3 m/s.
        float low = CarDrive.SteerLimit(3f, car.MaxSpeed, car.MaxSteerAngle, car.SteerLockAtTopSpeed);
        float high = CarDrive.SteerLimit(25f, car.MaxSpeed, car.MaxSteerAngle, car.SteerLockAtTopSpeed);
        Assert.True(high < low * 0.5f);
    }

    [Fact]
    public void W_and_D_from_a_stand_turn_the_van_gently()
    {
        Ground.Floor(_kit.World);
        var car = Car(CarSetup.Ambulance);
        _kit.Run(0.6f);
        Hold(Key.W);
        Hold(Key.D);

        _kit.Run(0.6f);

        // The lower bound proves that the van answers the wheel from a stand; the upper one rules
        // out a spin.
        Assert.InRange(MapProjection.Yaw(car.Transform.Rotation), 2f, 60f);
    }

    /// <summary>Seconds W is held from a stand, and the least and most the van may then have gone when it has stopped.</summary>
    public static TheoryData<float, float, float> ThrottleTaps => new() { { 0.15f, 0f, 0.3f }, { 0.3f, 0.15f, 1.2f }, { 0.6f, 1.5f, 5f }, { 1f, 6f, 22f } };

    [Theory]
    [MemberData(nameof(ThrottleTaps))]
    public void A_short_throttle_tap_moves_the_van_a_controlled_distance(float held, float least, float most)
    {
        Ground.Floor(_kit.World);
        var car = Car(CarSetup.Ambulance);
        _kit.Run(0.6f);
        var start = car.Transform.Position;
        Hold(Key.W);
        _kit.Run(held);
        Hold(Key.W, false);
        // Six seconds of coasting let the van come to rest, so the distance covers both the push
        // and the roll after it. The speed check comes first because a distance taken while still
        // rolling would mean nothing.
        _kit.Run(6f);

        Assert.True(car.Speed < 0.05f, $"still rolling at {car.Speed}");
        Assert.InRange(Vector3.Distance(start, car.Transform.Position), least, most);
    }

    /// <summary>Speed the van rolls at (units per second) while D is tapped for <c>tap</c> seconds, and the most it may turn.</summary>
    public static TheoryData<float, float, float> SteerTaps => new() { { 4f, 0.2f, 4f }, { 12f, 0.2f, 4f }, { 20f, 0.2f, 4f } };

    [Theory]
    [MemberData(nameof(SteerTaps))]
    public void A_short_steering_tap_turns_the_van_only_a_little_and_a_held_key_turns_it_fully(float speed, float tap, float most)
    {
        Ground.Floor(_kit.World);
        var car = Car(CarSetup.Ambulance);
        Launch(car, speed);
        Hold(Key.D);
        _kit.Run(tap);
        Hold(Key.D, false);
        // The extra second lets the turn finish after the key is up, so tapped holds the whole
        // effect of the tap. The van started at yaw 0, so its heading is the angle turned.
        _kit.Run(1f);
        float tapped = Rotations.Wrap180(MapProjection.Yaw(car.Transform.Rotation));

        // Restores the launch speed along the new heading, since the van has been coasting. The
        // turn from the tap is then subtracted: a final 50 degrees after a 3 degree tap counts as
        // 47.
        car.Body!.Velocity = car.Transform.Forward * speed;
        Hold(Key.W);
        Hold(Key.D);
        _kit.Run(1.5f);
        float held = Rotations.Wrap180(MapProjection.Yaw(car.Transform.Rotation)) - tapped;

        Assert.InRange(tapped, 0.05f, most);
        Assert.True(held > 40f, $"a held key turned it {held} degrees in 1.5 s");
    }

    /// <summary>Seconds of W before the tap (the speed it has reached), and how long D is tapped.</summary>
    public static TheoryData<float, float> TapsUnderThrottle => new() { { 0.8f, 0.25f }, { 1.5f, 0.15f }, { 2.5f, 0.3f }, { 4f, 0.2f } };

    [Theory]
    [MemberData(nameof(TapsUnderThrottle))]
    public void After_a_steering_tap_with_the_throttle_held_the_van_stops_turning_and_runs_straight(float before, float tap)
    {
        Ground.Floor(_kit.World);
        var car = Car(CarSetup.Ambulance);
        _kit.Run(0.6f);
        Hold(Key.W);
        _kit.Run(before);
        float yaw0 = MapProjection.Yaw(car.Transform.Rotation);
        Hold(Key.D);
        _kit.Run(tap);
        Hold(Key.D, false);
        // Headings here are taken relative to yaw0, just before the tap, so whatever drift the
        // run-up left does not count as turning.
        float atRelease = Rotations.Wrap180(MapProjection.Yaw(car.Transform.Rotation) - yaw0);

        // The wheel is back straight within a tenth of a second, and the turn dies with it.
        _kit.Run(0.1f);
        Assert.True(MathF.Abs(car.SteerAngle) < 0.5f, $"wheel still at {car.SteerAngle} degrees");
        _kit.Run(0.2f);
        float settled = Rotations.Wrap180(MapProjection.Yaw(car.Transform.Rotation) - yaw0);
        // The van may turn on a little after release, but not back. A tap that gave 4 degrees may
        // add 1.4; one that gave 1 degree gets the 0.5 degree floor, as 35% of it would be too
        // strict.
        Assert.InRange(settled - atRelease, 0f, MathF.Max(0.5f, atRelease * 0.35f));

        // Then it runs straight: the heading holds and the van goes the way it points.
        var from = car.Transform.Position;
        _kit.Run(3f);
        float later = Rotations.Wrap180(MapProjection.Yaw(car.Transform.Rotation) - yaw0);
        var run = car.Transform.Position - from;
        // Atan2 with X first gives the compass-like heading of the path actually covered, 0 along
        // +Z as for yaw. Comparing it with settled catches a van that holds its heading but slides
        // sideways.
        float course = MathF.Atan2(run.X, run.Z) * Rotations.Rad2Deg - yaw0;
        Assert.True(settled > 0.05f, $"the tap did not turn the van ({settled} degrees)");
        Assert.True(MathF.Abs(later - settled) < 0.2f, $"kept turning: {settled} then {later} degrees");
        Assert.True(MathF.Abs(Rotations.Wrap180(course) - settled) < 0.5f, $"ran at {course} degrees, pointing at {settled}");
    }

    [Fact]
    public void A_held_turn_out_of_a_bay_fits_a_city_street()
    {
        // A van creeping out of its bay, then turned with the throttle still held: the street is 12 m across.
        Ground.Floor(_kit.World);
        var car = Car(CarSetup.Ambulance);
        _kit.Run(0.6f);
        Hold(Key.W);
        _kit.Run(0.8f);
        var start = car.Transform.Position;
        Hold(Key.D);

        // Ticks until the van has come round by 90 degrees. The Z covered since D went down is
        // then the width the turn needed, and 9.5 m leaves room within the 12 m street.
        for (int i = 0; i < 200 && MapProjection.Yaw(car.Transform.Rotation) < 90f; i++) _kit.Tick();

        Assert.True(MapProjection.Yaw(car.Transform.Rotation) >= 90f, "never came round");
        Assert.True(car.Transform.Position.Z - start.Z < 9.5f, $"ran {car.Transform.Position.Z - start.Z} m wide");
    }

    [Fact]
    public void A_prop_hit_at_30_kmh_lets_the_car_past_with_at_least_half_its_speed()
    {
        Ground.Floor(_kit.World);
        var rock = Ground.Box(_kit.World, "Rock", new Vector3(1.5f, 1.5f, 1.5f), new Vector3(0.3f, 0.75f, 5f));
        // This layer is what separates the rock from a wall: the same box on the default layer
        // would be an ordinary obstacle.
        rock.GetComponent<BoxCollider>()!.Layer = CarController.YieldingLayer;
        var car = Car(CarSetup.Ambulance);
        Launch(car, 30f / 3.6f);
        Hold(Key.W);
        float slowest = float.MaxValue;

        for (int i = 0; i < 100; i++)
        {
            _kit.Tick();
            // Counting starts at z = 1.5, short of the rock's near face at 4.25, so the hit itself
            // is included. Should the car never get that far, the z > 8 check fails, although
            // slowest is still MaxValue.
            if (car.Transform.Position.Z > 1.5f) slowest = MathF.Min(slowest, car.Speed);
        }

        Assert.True(slowest >= 30f / 3.6f * 0.5f, $"slowed to {slowest}");
        Assert.True(car.Transform.Position.Z > 8f, $"held at {car.Transform.Position}");
    }

    [Fact]
    public void A_fence_stops_the_car_within_a_metre_and_lets_people_through()
    {
        Ground.Floor(_kit.World);
        var fence = Ground.Box(_kit.World, "Fence", new Vector3(40f, 1.2f, 0.6f), new Vector3(0f, 0.6f, 12f));
        var volume = fence.GetComponent<BoxCollider>()!;
        // A trigger gives no solid contact, so the stop must come from how the car treats
        // BarrierLayer.
        volume.IsTrigger = true;
        volume.Layer = CarController.BarrierLayer;
        var car = Car(CarSetup.Ambulance);
        Launch(car, 30f / 3.6f);
        // Car position at which the nose touches: the fence's centre at 12, less half its 0.6 m
        // depth, less half the body's length. The car may end up to a metre either side of it.
        float noseAtFence = 12f - 0.3f - CarSetup.Ambulance.BodySize.Z * 0.5f;

        _kit.Run(3f);

        Assert.True(car.Transform.Position.Z < noseAtFence + 1f, $"went on to {car.Transform.Position.Z}");
        Assert.True(car.Transform.Position.Z > noseAtFence - 1f, $"stopped short at {car.Transform.Position.Z}");
    }

    [Fact]
    public void A_flipped_car_is_put_back_on_its_wheels_within_4_seconds()
    {
        Ground.Floor(_kit.World);
        var car = Car(CarSetup.Ambulance, new Vector3(0, 2.5f, 0), 30f);
        // Replaces the rotation given by Car with the same yaw and a 180 degree roll, so the car
        // drops on its roof.
        car.Transform.Rotation = Rotations.FromEuler(0f, 30f, 180f);

        _kit.Run(4f);

        Assert.True(car.Transform.Up.Y > 0.98f);
        // Zero decimals compares whole degrees: the car must keep its heading when righted. A
        // single recovery shows that the first attempt held.
        Assert.Equal(30f, MapProjection.Yaw(car.Transform.Rotation), 0);
        Assert.Equal(1, car.RecoveryCount);
    }

    [Fact]
    public void A_stuck_car_fades_out_and_is_put_where_the_game_says_within_4_seconds()
    {
        Ground.Floor(_kit.World);
        Ground.Box(_kit.World, "Block", new Vector3(10f, 3f, 1f), new Vector3(0f, 1.5f, 3f));
        var car = Car(CarSetup.Ambulance);
        var road = (Position: new Vector3(20f, 0.3f, 0f), Rotation: Rotations.FromEuler(0f, 90f, 0f));
        // The game's answer to where the car should go. Its position and heading both differ from
        // the car's own, so being put back on the spot would fail.
        car.RecoveryPose = _ => road;
        Hold(Key.W);
        float darkest = 0f, firstDark = -1f;

        // Runs until the car is moved, noting when the fade begins and how dark it gets. The
        // further run of RecoveryFadeTime gives the picture time to clear before the fade is
        // checked for 0.
        for (int i = 0; i < 200 && car.RecoveryCount == 0; i++)
        {
            _kit.Tick();
            if (car.RecoveryFade > 0f && firstDark < 0f) firstDark = i * KitWorld.Frame;
            darkest = MathF.Max(darkest, car.RecoveryFade);
        }
        float movedAt = firstDark;
        _kit.Run(CarController.RecoveryFadeTime);

        Assert.Equal(1, car.RecoveryCount);
        // The fade may not start before the car has been stuck for about StuckTime, and must start
        // early enough for a full fade to end within 4 seconds.
        Assert.InRange(firstDark, CarController.StuckTime - 0.1f, 4f - CarController.RecoveryFadeTime);
        Assert.True(darkest > 0.9f);
        Assert.Equal(0f, car.RecoveryFade);
        Assert.True(Vector3.Distance(car.Transform.Position, road.Position) < 1f, $"at {car.Transform.Position}");
        Assert.Equal(90f, MapProjection.Yaw(car.Transform.Rotation), 1);
    }

    [Fact]
    public void After_a_jump_the_car_lands_without_bouncing_back_into_the_air()
    {
        Ground.Floor(_kit.World);
        Ground.Ramp(_kit.World, 20f, 18f, 14f);
        var car = Car(CarSetup.Stunt);
        Hold(Key.W);
        int landings = 0;
        bool wasAirborne = false;

        for (int i = 0; i < 500; i++)
        {
            _kit.Tick();
            bool airborne = car.Wheels.All(w => !w.IsGrounded);
            // A landing is a change from all wheels off the ground to at least one on it. One is
            // needed to prove the jump took place, and a second allows for a single small hop.
            if (wasAirborne && !airborne) landings++;
            wasAirborne = airborne;
        }

        Assert.InRange(landings, 1, 2);
        Assert.True(car.Transform.Up.Y > 0.98f);
    }

    [Fact]
    public void A_flyer_set_down_beside_a_wall_lands_upright_on_its_wheels_clear_of_the_wall()
    {
        Ground.Floor(_kit.World);
        Wall();
        var car = Car(CarSetup.Ambulance, new Vector3(-20f, 0f, 0f));
        _kit.Run(0.5f);

        // The flying form hovers 6 m up, nose down and banked, its side half a metre from the wall.
        car.PlaceOnGround(new Vector3(5.5f, 6f, 10f), yaw: 15f);
        float lowestUp = 1f;
        for (int i = 0; i < 100; i++)
        {
            _kit.Tick();
            // Sampled each tick because a brief tip on touching down would be gone by the end;
            // 0.97 allows a lean of about 14 degrees.
            lowestUp = MathF.Min(lowestUp, car.Transform.Up.Y);
        }

        Assert.True(lowestUp > 0.97f, $"tipped to up.y {lowestUp}");
        Assert.All(car.Wheels, w => Assert.True(w.IsGrounded));
        Assert.InRange(car.Transform.Position.Y, -0.1f, 0.1f);
        Assert.Equal(15f, MapProjection.Yaw(car.Transform.Rotation), 0);
        // Placed at x = 5.5, the car would reach into the wall at 6. Ending below 5 shows that it
        // was moved aside.
        Assert.True(car.Transform.Position.X < 6f - 1f, $"overlaps the wall at {car.Transform.Position}");
        Assert.True(car.ReturnCamera || car.Speed < 0.2f);
    }

    /// <summary>
    /// The rows trade angle for speed so that the car meets the rail about equally hard: 28 m/s at
    /// 45 degrees, 40 at 30 and 20 at 70 all give 19 to 20 m/s across it.
    /// </summary>
    [Theory]
    [InlineData(45f, 28f)]
    [InlineData(30f, 40f)]
    [InlineData(70f, 20f)]
    public void A_low_barrier_hit_hard_holds_the_car_on_its_side(float yaw, float speed)
    {
        Ground.Floor(_kit.World);
        Ground.Box(_kit.World, "Rail", new Vector3(0.45f, 0.8f, 300f), new Vector3(6.2f, 0.4f, 100f));
        var car = Car(CarSetup.Stunt, yaw: yaw);
        Launch(car, speed);
        Hold(Key.W);
        float highest = 0f;

        for (int i = 0; i < 150; i++)
        {
            _kit.Tick();
            highest = MathF.Max(highest, car.Transform.Position.Y);
        }

        // The rail's near face is at about 5.98 and its top at 0.8 m, so the limits rule out both
        // crossing it and climbing it.
        Assert.True(car.Transform.Position.X < 6f, $"went over to {car.Transform.Position}");
        Assert.True(highest < 0.5f, $"lifted to {highest}");
    }

    [Fact]
    public void Nose_against_a_wall_the_steering_turns_the_car_off_it()
    {
        Ground.Floor(_kit.World);
        Ground.Box(_kit.World, "Wall", new Vector3(40f, 3f, 1f), new Vector3(0f, 1.5f, 3.2f));
        var car = Car(CarSetup.Stunt);
        Hold(Key.W);
        _kit.Run(1.5f);
        // Confirms the starting condition: the car must be held by the wall before the steering is
        // tried, or the turn would prove nothing.
        Assert.True(car.Speed < 1.5f, "not pressed against the wall");

        Hold(Key.D);
        _kit.Run(1.5f);

        Assert.True(MapProjection.Yaw(car.Transform.Rotation) > 45f, $"yaw {MapProjection.Yaw(car.Transform.Rotation)}");
        // Sideways travel is checked as well as yaw, so turning on the spot against the wall is
        // not enough.
        Assert.True(car.Transform.Position.X > 1f, $"at {car.Transform.Position}");
    }
}

/*
 * Drives built cars through a simulated world and checks how they settle, accelerate, steer,
 * brake, jump and sound. A typical test lays down ground, adds a car through the Car helper, holds
 * keys and runs the world for some seconds before reading the controller. Keys stay held until
 * released, so the order of Hold and Run shapes each manoeuvre. Limits are mostly ranges, because
 * the outcome comes from stepped physics; the pedal rule alone is checked as a plain function.
 */
using System.Numerics;
using RescueHero.Engine.Kits;

namespace RescueHero.Engine.Tests.Kits;

public class CarTests
{
    private readonly KitWorld _kit = new();

    /// <summary>
    /// The pose is set before the car joins the world, so it starts there rather than being moved.
    /// Registering it as the player's vehicle then gives it control, which is why tests of a parked
    /// car must switch CanControl off afterwards.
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

    /// <summary>
    /// Only presses keys; keys from earlier calls stay down, so holding D after W means throttle
    /// and steering together.
    /// </summary>
    private void Hold(params Key[] keys)
    {
        foreach (var k in keys) _kit.World.Input.SetKey(k, true);
    }

    [Fact]
    public void A_car_settles_on_its_wheels_and_stays_there()
    {
        Ground.Floor(_kit.World);
        var car = Car(CarSetup.Ambulance, new Vector3(0, 0.3f, 0));

        _kit.Run(3f);

        Assert.All(car.Wheels, w => Assert.True(w.IsGrounded));
        Assert.InRange(car.Transform.Position.Y, -0.05f, 0.05f);
        Assert.True(car.Speed < 0.1f);
    }

    [Fact]
    public void A_car_whose_controller_is_switched_off_stays_up_on_its_wheels_until_it_is_back()
    {
        Ground.Floor(_kit.World);
        var car = Car(CarSetup.Ambulance, new Vector3(0, 0.3f, 0));
        _kit.Run(2f);
        // Measured after the car has settled, so the drop from 0.3 is not mistaken for sinking.
        float resting = car.Transform.Position.Y;

        car.Enabled = false;
        _kit.Run(2f);
        Assert.InRange(car.Transform.Position.Y, resting - 0.01f, resting + 0.01f);

        car.Enabled = true;
        // A body left kinematic would not respond to the wheels' forces, so the switch back must
        // have freed it before driving resumes.
        Assert.False(car.Body!.IsKinematic);
        Hold(Key.W);
        _kit.Run(1f);
        Assert.True(car.Speed > 1f, "the car drives again once its controller is back");
    }

    public static TheoryData<string, float> ParkedPlaces => new() { { "flat ground", 0f }, { "a slope", 8f } };

    [Theory]
    [MemberData(nameof(ParkedPlaces))]
    public void A_car_that_is_not_controllable_ignores_the_pedals_and_holds_still(string place, float slope)
    {
        _ = place;
        Ground.Box(_kit.World, "Hill", new Vector3(60, 1, 60), new Vector3(0, -0.5f, 0), -slope);
        var car = Car(CarSetup.Ambulance, new Vector3(0, 0.6f, 0));
        car.CanControl = false;
        _kit.Run(2f);
        // Taken after two seconds of settling, so only creep during the next four seconds counts,
        // with 2 cm allowed.
        var parked = car.Transform.Position;

        Hold(Key.W, Key.D, Key.Space);
        _kit.Run(4f);

        Assert.True(Vector3.Distance(parked, car.Transform.Position) < 0.02f, $"crept from {parked} to {car.Transform.Position}");
        Assert.Equal(0f, car.ThrottleInput);
        Assert.Equal(0f, car.SteerAngle);
    }

    [Fact]
    public void Turning_control_back_on_lets_the_car_drive_off()
    {
        Ground.Floor(_kit.World);
        var car = Car(CarSetup.Ambulance);
        car.CanControl = false;
        // W goes down while control is off and is never pressed again, so the car must react to
        // the held key rather than to a new press.
        Hold(Key.W);
        _kit.Run(1f);

        car.CanControl = true;
        _kit.Run(2f);

        Assert.True(car.ForwardSpeed > 8f, $"speed {car.ForwardSpeed}");
    }

    /// <summary>
    /// Columns are the setup, then the lowest and highest accepted speed.
    /// </summary>
    public static TheoryData<string, float, float> TopSpeeds => new()
    {
        { "ambulance", 25f, 35f },
        { "stunt", 36f, 46f },
    };

    [Theory]
    [MemberData(nameof(TopSpeeds))]
    public void Full_throttle_on_flat_ground_reaches_a_sane_top_speed_within_seconds(string kind, float low, float high)
    {
        Ground.Floor(_kit.World, 1200f);
        // Twelve seconds at the highest accepted speed of 46 cover 552 units, so the start is far
        // back on an enlarged floor to keep the whole run on it.
        var car = Car(kind == "stunt" ? CarSetup.Stunt : CarSetup.Ambulance, new Vector3(0, 0, -550));
        Hold(Key.W);

        _kit.Run(7f);
        float early = car.ForwardSpeed;
        _kit.Run(5f);

        // After 7 seconds the car must already have 90% of the low limit, 22.5 for the ambulance,
        // so a car that gets there too slowly fails too.
        Assert.InRange(early, low * 0.9f, high);
        Assert.InRange(car.ForwardSpeed, low, high);
        Assert.True(car.Transform.Up.Y > 0.99f);
    }

    [Fact]
    public void Held_touch_pedals_drive_and_steer_as_the_axes_do()
    {
        Ground.Floor(_kit.World);
        var car = Car(CarSetup.Ambulance);
        var canvas = _kit.Add(new SceneObject("Vehicle Canvas").With(new Canvas()));
        canvas.AddChild(new SceneObject("Gas").With(UiRect.At(UiRect.TopLeft, new Vector2(100, 100), new Vector2(200, 200)))
            .With(new TouchButton { ButtonName = CarController.GasButton }));
        canvas.AddChild(new SceneObject("Right").With(UiRect.At(UiRect.TopLeft, new Vector2(400, 100), new Vector2(200, 200)))
            .With(new TouchButton { ButtonName = CarController.RightButton }));

        _kit.World.Input.SetPointer(true, new Vector2(200, 200));
        _kit.Run(2f);
        Assert.Equal(1f, car.ThrottleInput);
        Assert.True(car.ForwardSpeed > 5f);

        // The pointer is let go for a frame so that touching Right counts as a new press, not as a
        // drag that began on Gas.
        _kit.World.Input.SetPointer(false, new Vector2(200, 200));
        _kit.Tick();
        _kit.World.Input.SetPointer(true, new Vector2(500, 200));
        _kit.Run(0.5f);
        Assert.Equal(1f, car.SteerInput);
        Assert.True(car.SteerAngle > 0f);
    }

    [Fact]
    public void Reverse_brakes_first_then_backs_up_at_the_reverse_speed()
    {
        Ground.Floor(_kit.World);
        var car = Car(CarSetup.Ambulance);
        Hold(Key.W);
        _kit.Run(2f);
        _kit.World.Input.SetKey(Key.W, false);
        Hold(Key.S);

        // Half a second in, the car must still be rolling forward: S brakes first and only drives
        // backwards once the speed is nearly gone.
        _kit.Run(0.5f);
        Assert.True(car.ForwardSpeed > 0f);
        _kit.Run(5f);

        // Reverse speeds are negative, so the lower bound is 0.2 faster than the limit and the
        // upper one is 90% of it.
        Assert.InRange(car.ForwardSpeed, -car.MaxReverseSpeed - 0.2f, -car.MaxReverseSpeed * 0.9f);
    }

    [Fact]
    public void The_car_climbs_a_ramp_onto_a_raised_deck()
    {
        Ground.Floor(_kit.World);
        var (top, endZ) = Ground.Ramp(_kit.World, 15f, 14f, 16f);
        // The deck is as high as the ramp and centred at half that height, so its top is level
        // with the ramp's. Being 80 long and centred 40 past endZ, it starts right where the ramp
        // ends.
        Ground.Box(_kit.World, "Deck", new Vector3(8, top, 80), new Vector3(0, top * 0.5f, endZ + 40f));
        var car = Car(CarSetup.Ambulance);
        Hold(Key.W);

        _kit.Run(6f);

        Assert.True(car.Transform.Position.Z > endZ + 5f, $"stuck at {car.Transform.Position}");
        Assert.InRange(car.Transform.Position.Y, top - 0.25f, top + 0.3f);
        Assert.True(car.Transform.Up.Y > 0.98f);
    }

    [Fact]
    public void The_car_flies_off_a_jump_and_lands_on_its_wheels_without_sinking_through()
    {
        Ground.Floor(_kit.World);
        var (top, _) = Ground.Ramp(_kit.World, 20f, 18f, 14f);
        var car = Car(CarSetup.Stunt);
        Hold(Key.W);
        // Height is sampled every tick because the peak and any dip last only moments; checking
        // the end pose alone would miss both.
        float highest = 0f, lowest = 0f;
        bool airborne = false;

        for (int i = 0; i < 400; i++)
        {
            _kit.Tick();
            highest = MathF.Max(highest, car.Transform.Position.Y);
            lowest = MathF.Min(lowest, car.Transform.Position.Y);
            // Counts as airborne only if all wheels are off the ground in the same tick, so
            // hopping from axle to axle does not pass.
            airborne |= car.Wheels.All(w => !w.IsGrounded);
        }

        Assert.True(airborne);
        Assert.True(highest > top, $"peak {highest}, ramp top {top}");
        // The body may drop by the full suspension travel on landing, plus 5 cm; anything lower
        // means it went through the floor.
        Assert.True(lowest > -car.Wheels[0].SuspensionLength - 0.05f, $"sank to {lowest}");
        Assert.All(car.Wheels, w => Assert.True(w.IsGrounded));
        Assert.True(car.Transform.Up.Y > 0.98f);
    }

    [Fact]
    public void A_hard_turn_at_speed_does_not_roll_the_car_over()
    {
        Ground.Floor(_kit.World);
        var car = Car(CarSetup.Ambulance);
        Hold(Key.W);
        _kit.Run(4f);
        Hold(Key.D);
        // Keeps the worst lean of the whole turn. An up.y of 0.95 is a tilt of about 18 degrees.
        float lowestUp = 1f;

        for (int i = 0; i < 300; i++)
        {
            _kit.Tick();
            lowestUp = MathF.Min(lowestUp, car.Transform.Up.Y);
        }

        Assert.True(lowestUp > 0.95f, $"leaned to up.y {lowestUp}");
        Assert.True(car.Speed > 15f);
        Assert.True(car.SteerAngle > 0f);
    }

    [Fact]
    public void A_car_on_its_roof_is_stood_back_up()
    {
        Ground.Floor(_kit.World);
        var car = Car(CarSetup.Ambulance, new Vector3(0, 2.5f, 0));
        // Upside down with a heading of 30 degrees; the heading must survive, so standing the car
        // up may not simply reset its rotation.
        car.Transform.Rotation = Rotations.FromEuler(0f, 30f, 180f);

        _kit.Run(5f);

        Assert.True(car.Transform.Up.Y > 0.98f);
        Assert.Equal(30f, MapProjection.Yaw(car.Transform.Rotation), 0);
    }

    [Fact]
    public void A_disabled_controller_drives_nothing()
    {
        Ground.Floor(_kit.World);
        var car = Car(CarSetup.Ambulance);
        _kit.Run(1f);
        car.Enabled = false;
        Hold(Key.W);

        _kit.Run(2f);

        // At yaw 0 the car would drive along Z, so a still Z shows that the held W had no effect.
        Assert.True(MathF.Abs(car.Transform.Position.Z) < 0.1f);
    }

    [Fact]
    public void The_sounds_sit_under_All_Audio_Sources_and_the_engine_pitch_follows_speed()
    {
        Ground.Floor(_kit.World);
        var car = Car(CarSetup.Ambulance);
        _kit.Run(1f);
        var root = car.SceneObject.FindChild("All Audio Sources");
        Assert.NotNull(root);
        Assert.Equal(new[] { "engine", "skid", "indicator" }, root!.GetComponentsInChildren<AudioSource>().Select(s => s.Clip));
        // The idle pitch is read before W is held and serves as the baseline for the later rise.
        float idle = car.EngineSound!.Pitch;
        Assert.True(car.EngineSound.IsPlaying);

        Hold(Key.W);
        _kit.Run(4f);
        Assert.True(car.EngineSound.Pitch > idle + 0.5f);

        car.Indicators = true;
        _kit.Tick();
        Assert.True(car.IndicatorSound!.IsPlaying);
    }

    [Fact]
    public void Hiding_All_Audio_Sources_silences_the_car()
    {
        var car = Car(CarSetup.Ambulance);
        _kit.Tick();
        car.SceneObject.FindChild("All Audio Sources")!.SetActive(false);

        // Read without another tick, so the sound must stop as soon as its parent is hidden.
        Assert.False(car.EngineSound!.IsPlaying);
    }

    /// <summary>
    /// A pedal against the rolling direction brakes, with its size as the brake value: throttle 1
    /// at speed -5 gives drive 0, brake 1. At 0.2 the car counts as standing, so -0.5 already
    /// drives backwards.
    /// </summary>
    public static TheoryData<float, float, float, float> PedalCases => new()
    {
        // throttle, forward speed → drive, brake
        { 1f, 10f, 1f, 0f },
        { 1f, -5f, 0f, 1f },
        { -1f, 10f, 0f, 1f },
        { -0.5f, 0.2f, -0.5f, 0f },
        { -1f, -3f, -1f, 0f },
        { 0f, 10f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(PedalCases))]
    public void Pedals_brake_against_the_rolling_direction_and_drive_with_it(float throttle, float speed, float drive, float brake)
    {
        Assert.Equal((drive, brake), CarDrive.Pedals(throttle, speed));
    }
}

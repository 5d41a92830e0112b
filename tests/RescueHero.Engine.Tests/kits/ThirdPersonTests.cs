/*
 * Drives a ThirdPersonController and the OrbitCamera watching it through keys, pointer, joystick
 * and direct calls, and checks how the two influence each other. The hero walks relative to the
 * camera, and the camera swings after the walking hero, so many tests hold a key for some time and
 * compare the camera's HorizontalAngle before and after. Hero builds and links the pair in a fresh
 * KitWorld; tests that need ground lay the floor themselves. Input stays as set until it is
 * changed, so a key set to true is held through all the frames that follow.
 */
using System.Numerics;
using RescueHero.Engine.Kits;

namespace RescueHero.Engine.Tests.Kits;

public class ThirdPersonTests
{
    private readonly KitWorld _kit = new();

    /// <summary>
    /// Keeps a list instead of a flag, so a second entry or an entry by another collider shows up
    /// too.
    /// </summary>
    private sealed class TriggerWatch : Behaviour
    {
        public readonly List<string> Entered = new();
        protected internal override void OnTriggerEnter(Collider other) => Entered.Add(other.Name);
    }

    /// <summary>
    /// Without a CharacterController the hero does not fall, which lets those tests do without a
    /// floor and compare exact positions.
    /// </summary>
    private (ThirdPersonController Hero, OrbitCamera Camera) Hero(Vector3 at, bool withController = true)
    {
        var robot = new SceneObject("Robot") { Tag = "Player" };
        if (withController) robot.Add(new CharacterController { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        var hero = robot.Add(new ThirdPersonController());
        robot.Transform.Position = at;
        _kit.Add(robot);
        // Built after the robot because it needs its transform as Target; the link back, from hero
        // to camera, is set below.
        var cam = _kit.Add(new SceneObject("Player Camera").With(new OrbitCamera { Target = robot.Transform }));
        hero.CameraTransform = cam.Transform;
        return (hero, cam.GetComponent<OrbitCamera>()!);
    }

    /// <summary>
    /// Yaw and pitch in degrees. Some yaws lie outside ±180 on purpose: 297 has to come out as −63
    /// and −182 as 178.
    /// </summary>
    public static TheoryData<float, float> Presets => new()
    {
        { 90f, -20f }, { 0f, -18f }, { -120f, -20f }, { 297f, -41f }, { 75f, -2f }, { -182f, -28f }, { 176f, -8f },
    };

    [Theory]
    [MemberData(nameof(Presets))]
    public void A_preset_faces_yaw_H_pitched_V_and_looks_at_the_hero_from_the_far_side(float h, float v)
    {
        Ground.Floor(_kit.World);
        var (hero, cam) = Hero(Vector3.Zero);
        _kit.Tick();

        cam.SetAngles(h, v);

        // The point the camera looks at is TargetHeight above the hero's origin, not the origin at
        // its feet.
        var look = hero.Transform.Position + Vector3.UnitY * cam.TargetHeight;
        var forward = cam.Transform.Forward;
        // The sine of the pitch is the height part of a unit vector: −20 degrees gives −0.342, so
        // negative angles look down.
        Assert.Equal(MathF.Sin(v * Rotations.Deg2Rad), forward.Y, 3);
        Assert.Equal(Rotations.Wrap180(h), MapProjection.Yaw(cam.Transform.Rotation), 1);
        // Going Distance along the view must end at the look point, which holds only if the arm
        // has its full length. No tick comes after SetAngles, so the call itself has to place the
        // camera.
        KitWorld.Near(look, cam.Transform.Position + forward * cam.Distance, 0.01f);
        Assert.True(cam.Transform.Position.Y > 0.3f, "the camera went under the ground");
        Assert.Equal(0f, cam.Transform.Right.Y, 3); // level horizon
    }

    [Fact]
    public void Preset_90_minus_20_looks_along_plus_X_from_twenty_degrees_above()
    {
        var (hero, cam) = Hero(new Vector3(3, 0, 4), withController: false);
        cam.SetAngles(90f, -20f);

        var look = new Vector3(3, cam.TargetHeight, 4);
        var offset = cam.Transform.Position - look;
        // Looking along +X puts the camera on the −X side: with an arm of 6 that is 6 · cos 20° =
        // 5.64 back and 6 · sin 20° = 2.05 up.
        KitWorld.Near(new Vector3(-6f * MathF.Cos(20f * Rotations.Deg2Rad), 6f * MathF.Sin(20f * Rotations.Deg2Rad), 0f), offset, 0.01f);
        KitWorld.Near(Vector3.Normalize(-offset), cam.Transform.Forward, 0.001f);
        _ = hero;
    }

    [Fact]
    public void A_wall_behind_the_hero_pulls_the_camera_in_and_low_presets_stay_above_the_ground()
    {
        Ground.Floor(_kit.World);
        Ground.Box(_kit.World, "Wall", new Vector3(10, 10, 0.5f), new Vector3(0, 5, -3f));
        var (_, cam) = Hero(Vector3.Zero);
        _kit.Tick();

        cam.SetAngles(0f, -20f);
        // The wall is half a unit thick round z = −3, so its near face is at −2.75. The free arm
        // would reach to about −5.6.
        Assert.True(cam.Transform.Position.Z > -2.75f, $"camera behind the wall at {cam.Transform.Position}");

        cam.TargetHeight = 0.2f;
        cam.SetAngles(90f, 30f); // clamped to 15 above: the ray from the hero runs into the floor
        // At 15 degrees an arm of 6 would end about 1.55 below the look point, which is only 0.2
        // up, so it must be shortened at the floor.
        Assert.True(cam.Transform.Position.Y >= 0f);
    }

    [Fact]
    public void Dragging_the_pointer_orbits_the_camera()
    {
        var (_, cam) = Hero(Vector3.Zero, withController: false);
        cam.SetAngles(0f, -20f);
        var input = _kit.World.Input;
        input.SetPointer(true, new Vector2(900, 500));
        // A frame with the pointer down and still, so the next one measures a movement of 10
        // units, an axis value of 1.
        _kit.Tick();
        input.SetPointer(true, new Vector2(910, 490)); // right and up: "Mouse X" 1, "Mouse Y" 1
        _kit.Tick();

        // One axis unit in one frame turns the camera by exactly DragSensitivity, with no frame
        // time in it. Dragging up raises the vertical angle.
        Assert.Equal(cam.DragSensitivity, cam.HorizontalAngle, 3);
        Assert.Equal(-20f + cam.DragSensitivity, cam.VerticalAngle, 3);
    }

    public static TheoryData<Key, float> WalkedSwings => new()
    {
        { Key.D, 1f },  // walked right: the camera comes round behind it
        { Key.A, -1f },
        { Key.S, 0f },  // walked at the camera: it backs away instead of turning round
        { Key.W, 0f },  // already behind
    };

    /// <summary>
    /// The number beside each key is the sign of the expected swing, and 0 means the angle must not
    /// change.
    /// </summary>
    [Theory]
    [MemberData(nameof(WalkedSwings))]
    public void The_orbit_camera_swings_behind_the_walking_hero_but_not_round_when_it_walks_at_the_camera(Key key, float side)
    {
        Ground.Floor(_kit.World);
        var (hero, cam) = Hero(Vector3.Zero);
        cam.SetAngles(0f, -20f);
        _kit.Tick();
        _kit.World.Input.SetKey(key, true);

        _kit.Run(1.5f);

        if (side == 0f) Assert.Equal(0f, cam.HorizontalAngle, 1);
        else Assert.True(cam.HorizontalAngle * side > 30f, $"camera at {cam.HorizontalAngle}");
        // The swing may only carry the camera round the hero; the arm's length has to stay the
        // same.
        Assert.Equal(cam.Distance, Vector3.Distance(cam.Transform.Position, cam.LookPoint), 1);
        _ = hero;
    }

    [Theory]
    [InlineData(Key.D)]
    [InlineData(Key.A)]
    [InlineData(Key.W)]
    public void Short_taps_of_a_key_step_the_hero_without_swinging_the_view(Key key)
    {
        Ground.Floor(_kit.World);
        var (hero, cam) = Hero(Vector3.Zero);
        cam.SetAngles(0f, -20f);
        // A spot the hero is sent to, in view just ahead: stepping past it or away from it turns nothing either.
        var spot = _kit.Add(new SceneObject("Spot"));
        // Seen from the camera, some 5.6 units behind the hero, this lies about 13 degrees to the
        // right.
        spot.Transform.Position = new Vector3(2f, 0f, 3f);
        cam.Focus = spot.Transform;
        // Lets any turning towards the new focus finish, so that the angle read next is a settled
        // one.
        _kit.Run(1f);
        float start = cam.HorizontalAngle;
        var input = _kit.World.Input;

        // Each tap is 15 frames down and 15 up, too short for the swing that a held key brings
        // about.
        for (int tap = 0; tap < 6; tap++)
        {
            input.SetKey(key, true);
            _kit.Run(0.3f);
            input.SetKey(key, false);
            _kit.Run(0.3f);
        }

        // Shows that the taps really moved the hero; otherwise a still camera would mean nothing.
        Assert.True(hero.Transform.Position.Length() > 2f, $"hero at {hero.Transform.Position}");
        Assert.InRange(cam.HorizontalAngle, start - 2f, start + 2f);
    }

    [Fact]
    public void A_key_held_sideways_swings_the_view_round_once_and_then_holds_it()
    {
        // The keys walk relative to the view: a camera chasing the walk would spin and walk the hero in circles.
        Ground.Floor(_kit.World);
        var (_, cam) = Hero(Vector3.Zero);
        cam.SetAngles(0f, -20f);
        _kit.Tick();
        _kit.World.Input.SetKey(Key.D, true);

        _kit.Run(4f);
        float settled = cam.HorizontalAngle;
        _kit.Run(2f);

        // Walking right in a view along +Z is walking along +X, so the camera belongs near 90
        // degrees. A camera that kept chasing would pass 92 in the two seconds that follow.
        Assert.InRange(settled, 60f, 92f);
        Assert.InRange(cam.HorizontalAngle, settled - 2f, 92f);
    }

    [Fact]
    public void Turning_the_view_by_hand_holds_the_swing_behind_the_hero_for_a_while()
    {
        Ground.Floor(_kit.World);
        var (_, cam) = Hero(Vector3.Zero);
        cam.SetAngles(0f, -20f);
        var input = _kit.World.Input;
        input.SetPointer(true, new Vector2(900, 500));
        _kit.Tick();
        input.SetPointer(true, new Vector2(910, 500));
        _kit.Tick();
        input.SetPointer(false, new Vector2(910, 500));
        // Read after the drag, so that only a swing of the camera's own can change it from here
        // on.
        float dragged = cam.HorizontalAngle;
        input.SetKey(Key.D, true);

        // Stops 0.2 s before the hold runs out, with D held all along; the second after that
        // crosses the end and must show the swing.
        _kit.Run(cam.LookHoldSeconds - 0.2f);
        Assert.Equal(dragged, cam.HorizontalAngle, 2);
        _kit.Run(1f);
        Assert.True(cam.HorizontalAngle > dragged + 10f, $"camera at {cam.HorizontalAngle}");
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)] // the game's own shot of a step, with the player's input off: the camera stays
    [InlineData(true, true, false)]   // the player turned the view by hand: finding the spot is theirs
    public void A_focus_given_beside_the_hero_is_turned_into_view_while_the_player_has_the_hero(bool playerHas, bool dragged, bool turns)
    {
        Ground.Floor(_kit.World);
        var (hero, cam) = Hero(Vector3.Zero);
        cam.SetAngles(0f, -20f);
        hero.InputEnabled = playerHas;
        var spot = _kit.Add(new SceneObject("Spot"));
        spot.Transform.Position = new Vector3(40f, 0f, 0f); // given while still far off
        cam.Focus = spot.Transform;
        // With no hold left over from the drag, the camera in the dragged row can stay still only
        // because the player has turned the view since the focus was given.
        cam.LookHoldSeconds = 0f;
        var input = _kit.World.Input;
        input.SetPointer(dragged, new Vector2(900, 500));
        _kit.Tick();
        // Only the dragged row moves the pointer, 10 units to the left and away from the spot. In
        // the others it is neither pressed nor moved.
        input.SetPointer(dragged, new Vector2(dragged ? 890 : 900, 500));
        _kit.Tick();
        input.SetPointer(false, new Vector2(890, 500));
        float before = cam.HorizontalAngle;

        // The focus object stays the same and only comes closer, so the camera has to follow its
        // distance after it was assigned.
        spot.Transform.Position = new Vector3(8f, 0f, 0f); // now the hero is near it
        _kit.Run(0.5f);

        var to = spot.Transform.Position - cam.Transform.Position;
        // The spot's bearing from the camera less the camera's yaw, wrapped so that 350 counts as
        // −10. From about 5.6 behind the hero the spot at x = 8 lies some 55 degrees to the right.
        float off = Rotations.Wrap180(MathF.Atan2(to.X, to.Z) * Rotations.Rad2Deg - MapProjection.Yaw(cam.Transform.Rotation));
        if (turns) Assert.InRange(MathF.Abs(off), 0f, cam.FocusCone + 2f);
        else Assert.Equal(before, cam.HorizontalAngle, 2);
    }

    [Fact]
    public void In_flight_a_key_held_sideways_turns_the_view_after_the_hero_at_a_bounded_rate()
    {
        var (hero, cam) = Hero(new Vector3(0f, 10f, 0f), withController: false);
        hero.SetFlyMode(true);
        cam.SetAngles(0f, -20f);
        _kit.Tick();
        _kit.World.Input.SetKey(Key.D, true);

        // After exactly one second the angle turned equals the mean rate in degrees a second, so
        // it can be held against FlightSwingLimit directly.
        _kit.Run(1f);

        // It comes round after the hero (which turns to fly where the key points) without spinning the view.
        Assert.InRange(cam.HorizontalAngle, 45f, cam.FlightSwingLimit + 2f);
    }

    [Fact]
    public void The_keys_walk_the_hero_relative_to_the_camera_and_a_full_push_runs()
    {
        Ground.Floor(_kit.World);
        var (hero, cam) = Hero(Vector3.Zero);
        cam.SetAngles(90f, -20f);
        _kit.Run(0.5f);
        _kit.World.Input.SetKey(Key.W, true);

        // The first second is for getting up to speed and is left out; the next lasts exactly one
        // second, so the distance moved equals RunSpeed.
        _kit.Run(1f);
        var start = hero.Transform.Position;
        _kit.Run(1f);
        var moved = hero.Transform.Position - start;

        Assert.Equal(hero.RunSpeed, moved.X, 1);
        Assert.True(MathF.Abs(moved.Z) < 0.05f);
        KitWorld.Near(Vector3.UnitX, hero.Transform.Forward, 0.01f);
        Assert.True(hero.IsGrounded);
    }

    [Fact]
    public void The_forward_input_walks_along_the_heros_facing_only_in_the_frames_it_is_set()
    {
        var (hero, _) = Hero(Vector3.Zero, withController: false);
        hero.Transform.Rotation = Rotations.FromEuler(0f, -90f, 0f); // facing −X

        for (int i = 0; i < 5; i++)
        {
            hero.ForwardInput = 1f;
            _kit.Tick();
        }
        // ForwardInput is no longer written here, so a value that stuck would carry the hero on
        // for another 50 frames. Only the five steps of WalkSpeed · 0.02 may count.
        _kit.Run(1f);

        KitWorld.Near(new Vector3(-5f * hero.WalkSpeed * KitWorld.Frame, 0f, 0f), hero.Transform.Position, 1e-4f);
    }

    [Fact]
    public void Fly_mode_toggles_floats_with_the_up_key_and_landing_falls_back_to_the_ground()
    {
        Ground.Floor(_kit.World);
        var (hero, _) = Hero(new Vector3(0, 0.05f, 0));
        // Lets the hero settle from its start 0.05 above the floor before flight begins.
        _kit.Run(0.5f);
        Assert.False(hero.IsFlying);

        hero.ToggleFlyMode();
        Assert.True(hero.IsFlying);
        _kit.World.Input.SetKey(Key.Space, true);
        _kit.Run(1f);
        _kit.World.Input.SetKey(Key.Space, false);
        float height = hero.Transform.Position.Y;
        // One second of climbing from the ground, so the height reached is the climb speed, give
        // or take a tenth.
        Assert.InRange(height, hero.FlyClimbSpeed * 0.9f, hero.FlyClimbSpeed * 1.1f);
        _kit.Run(1f);
        // With the key released the hero must hover, neither sinking nor gliding on upwards.
        Assert.Equal(height, hero.Transform.Position.Y, 3);

        hero.ToggleFlyMode();
        Assert.False(hero.IsFlying);
        _kit.Run(2f);
        Assert.InRange(hero.Transform.Position.Y, -0.05f, 0.05f);
        Assert.True(hero.IsGrounded);
    }

    [Fact]
    public void The_game_can_hold_the_hero_on_a_point_by_setting_its_position()
    {
        Ground.Floor(_kit.World);
        var (hero, _) = Hero(Vector3.Zero);
        _kit.Run(0.5f);
        _kit.World.Input.SetKey(Key.D, true);
        var point = new Vector3(4f, 0f, 2f);

        for (int i = 0; i < 60; i++)
        {
            // D pulls the hero away for the first half only; the second half runs with no input,
            // so the walk can die down while the hero is held.
            if (i == 30) _kit.World.Input.SetKey(Key.D, false);
            hero.Transform.Position = point;
            _kit.Tick();
        }
        // From here nothing holds the hero any more, so speed stored up during the loop would show
        // as drift over the next second.
        hero.Transform.Position = point;
        _kit.Run(1f);

        KitWorld.Near(point, hero.Transform.Position, 0.02f);
    }

    [Fact]
    public void Trigger_volumes_see_the_hero_walk_in()
    {
        Ground.Floor(_kit.World);
        var watch = new TriggerWatch();
        var point = new SceneObject("Working Point") { Tag = "WorkingCollider" }
            .With(new BoxCollider { IsTrigger = true, Size = new Vector3(1.5f, 2f, 1.5f) }).With(watch);
        // The volume starts at z = 2.25, and the capsule touches it once the hero's centre passes
        // about 1.85.
        point.Transform.Position = new Vector3(0, 1, 3);
        _kit.Add(point);
        var (hero, _) = Hero(Vector3.Zero);

        for (int i = 0; i < 60; i++)
        {
            hero.ForwardInput = 1f;
            _kit.Tick();
        }

        // One entry exactly: the hero must not be reported again in later frames, nor the floor
        // beneath the volume at all.
        Assert.Equal(new[] { "Robot" }, watch.Entered);
    }

    [Fact]
    public void The_orbit_camera_keeps_a_heading_given_from_outside()
    {
        Ground.Floor(_kit.World);
        var (_, cam) = Hero(Vector3.Zero);
        cam.SetAngles(0f, -20f);
        _kit.Tick();
        // The rotation written has no pitch. The camera must take over its yaw of 135 and keep its
        // own −20 degrees, not fall level.
        cam.Transform.Rotation = Rotations.FromEuler(0f, 135f, 0f);
        _kit.Tick();
        Assert.Equal(135f, cam.HorizontalAngle, 2);
        Assert.Equal(-20f, cam.VerticalAngle, 2);
        Assert.Equal(135f, Rotations.Wrap360(cam.Transform.EulerAngles.Y), 1);
    }

    [Fact]
    public void With_a_joystick_the_hero_moves_only_while_it_is_shown_and_bound()
    {
        Ground.Floor(_kit.World);
        var (hero, _) = Hero(Vector3.Zero);
        var canvas = _kit.Add(new SceneObject("Canvas").With(new Canvas()));
        var stick = canvas.AddChild(new SceneObject("Stick").With(new TouchJoystick()));
        hero.Joystick = stick.GetComponent<TouchJoystick>();
        // W stays down for the whole test, so any difference between the walks comes from the
        // joystick's state.
        _kit.World.Input.SetKey(Key.W, true);

        // Runs half a second of the world and returns the straight distance covered, so each call
        // also moves the scene on.
        float Walked()
        {
            var from = hero.Transform.Position;
            _kit.Run(0.5f);
            return Vector3.Distance(from, hero.Transform.Position);
        }

        Assert.True(Walked() > 0.5f);
        stick.SetActive(false);
        // The key alone must not move the hero while a joystick is assigned but hidden. The tight
        // limit also rules out gliding on from the walk before.
        Assert.True(Walked() < 0.01f);
        stick.SetActive(true);
        hero.Joystick.StateBindingEnabled = false;
        Assert.True(Walked() < 0.01f);
        hero.Joystick.StateBindingEnabled = true;
        Assert.True(Walked() > 0.5f);
    }
}

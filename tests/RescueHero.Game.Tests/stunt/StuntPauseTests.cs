/*
 * Checks what pausing a stunt level stops and what resuming gives back in the car, on foot and in
 * the finale. Escape opens the pause panel, sets the time scale to 0 and makes the car's body
 * kinematic; the Resume button undoes this only as far as the state of play calls for. On foot the
 * car controls stay hidden, and in the finale the car stays held and the clock stays stopped. The
 * canvas of the rescue game must stay hidden throughout.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Outcome;
using RescueHero.Game.Stunt;
using RescueHero.Game.Tests.Gameplay;

namespace RescueHero.Game.Tests.Stunt;

[Collection(GamePlayCollection.Name)]
public sealed class StuntPauseTests
{
    [Fact]
    public void Pausing_on_a_track_freezes_time_and_the_car_and_resuming_releases_both_without_the_rescue_controls()
    {
        using var w = new StuntWorld(2);
        var car = w.Stunt.mainCar!;
        var body = car.GetComponent<Rigidbody>()!;
        w.World.Input.SetKey(Key.W, true);
        w.Run(1.5);
        w.World.Input.SetKey(Key.W, false);

        w.PressKey(Key.Escape);
        Assert.True(w.Scene.Shown("Pause_Pannel"));
        Assert.Equal(0f, w.World.Time.Scale);
        Assert.True(body.IsKinematic);
        var parked = car.Transform.Position;
        double clock = w.World.Time.ScaledTime;
        // One second of frames passes with the time scale at 0, so both the car's place and the
        // scaled clock must come out exactly unchanged.
        w.Run(1);
        Assert.Equal(parked, car.Transform.Position);
        Assert.Equal(clock, w.World.Time.ScaledTime);

        w.Scene.Click("Resume");
        Assert.Equal(1f, w.World.Time.Scale);
        Assert.False(body.IsKinematic);
        Assert.False(w.Manager.VehicleCanvas!.ActiveInHierarchy);
        Assert.True(w.Stunt.carControlles.TrueForAll(c => c.ActiveSelf));
        w.World.Input.SetKey(Key.W, true);
        w.Run(1);
        Assert.True(Vector3.Distance(parked, car.Transform.Position) > 2f, "the car drives on");
    }

    [Fact]
    public void A_car_paused_at_speed_goes_on_at_that_speed_after_resuming()
    {
        using var w = new StuntWorld(2);
        var body = w.Stunt.mainCar!.GetComponent<Rigidbody>()!;
        w.World.Input.SetKey(Key.W, true);
        w.Run(1.5);
        w.World.Input.SetKey(Key.W, false);
        // Read after the key is released and just before the pause, so it is the speed the body
        // must get back once it stops being kinematic.
        var moving = body.Velocity;
        Assert.True(moving.Length() > 5f, "the car is under way");

        w.PressKey(Key.Escape);
        w.Run(1);
        w.Scene.Click("Resume");
        Assert.Equal(moving, body.Velocity, new StuntSetUpTests.Vec(0.5f));
    }

    [Fact]
    public void Resuming_on_foot_brings_back_neither_the_car_nor_the_rescue_controls()
    {
        using var w = new StuntWorld(4);
        w.PressKey(Key.Escape);
        w.Scene.Click("Resume");
        Assert.True(w.Robot.ActiveSelf);
        Assert.False(w.Manager.VehicleCanvas!.ActiveInHierarchy);
        Assert.True(w.Stunt.roboControlles.TrueForAll(c => c.ActiveSelf));
        Assert.False(w.Stunt.carControlles.Exists(c => c.ActiveSelf));
    }

    [Fact]
    public void A_pause_in_the_finale_leaves_the_clock_stopped_so_a_finished_level_cannot_run_out()
    {
        using var w = new StuntWorld(2);
        w.Teleport(w.Stunt.mainCar!, w.Stunt.endPoint!.Transform.Position + Vector3.UnitY * 0.5f);
        var timer = w.Scene.Find("Timer").GetComponent<TimerScript>()!;
        // With only 1 left on the timer, a clock restarted by resuming would soon run out and
        // bring up the fail panel.
        timer.timeCount = 1f;
        w.PressKey(Key.Escape);
        w.Scene.Click("Resume");
        Assert.False(w.Manager.TimeCount);
        // Resuming normally frees the body, but a car parked at the end point must remain
        // kinematic.
        Assert.True(w.Stunt.mainCar!.GetComponent<Rigidbody>()!.IsKinematic, "the parked car stays held on its wheels");
        // Runs half a second past the completion delay, so the complete panel has had time to
        // open.
        w.Run(EndPointCheck.CompletionDelay + 0.5);
        Assert.True(w.Scene.Shown("Complete_Pannel"));
        Assert.False(w.Scene.Shown("Fail_Pannel"));
        Assert.Empty(w.Errors);
    }
}

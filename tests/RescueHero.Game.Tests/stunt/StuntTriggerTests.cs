/*
 * Plays stunt levels frame by frame and checks what happens when the car meets show points,
 * checkpoints, the end point and fail volumes, along with a hidden car and a path follower. Most
 * tests start from InTheCar, move the car onto a trigger with Teleport, which also runs three
 * frames so the trigger notices, then advance game time and read the scene, the log and the run
 * outcome. StuntWorld reaches its managers through static instances, so every test disposes its
 * world, and the shared collection keeps these tests from running in parallel with others in it.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Stunt;
using RescueHero.Game.Tests.Gameplay;

namespace RescueHero.Game.Tests.Stunt;

[Collection(GamePlayCollection.Name)]
public sealed class StuntTriggerTests
{
    /// <summary>Level 2 starts in the car; its first show point is a little way along the bridges.</summary>
    private static (StuntWorld World, SceneObject Car, HeroStunt Show) InTheCar()
    {
        // The caller owns the returned world and must dispose it. A deconstructed tuple cannot
        // carry a using itself, so each test declares one on the line after.
        var w = new StuntWorld(2);
        var car = w.Stunt.mainCar!;
        return (w, car, car.GetComponent<HeroStunt>()!);
    }

    [Fact]
    public void A_show_point_raises_the_figure_at_once_poses_it_from_1_1_to_4_1_s_and_hides_it_at_5_1_s()
    {
        var (w, car, show) = InTheCar();
        using var _ = w;
        var figure = show.hero!;
        var magic = figure.GetComponent<Animator>()!;
        // The point is held by reference before the car arrives, because its tag is gone
        // afterwards and Tagged would no longer find it.
        var point = w.Tagged("HeroStunt").First();
        w.Teleport(car, point.Transform.Position + Vector3.UnitY * 0.6f);
        // Teleport has just run three frames and the car enters on the first of them, so entry
        // lies two frames before the present time.
        double entered = w.World.Time.ScaledTime - 2 * StuntWorld.Frame;
        Assert.Equal("Untagged", point.Tag);
        Assert.True(figure.ActiveSelf);
        Assert.True(show.up);
        float rest = Vector3.Distance(figure.Transform.Position, show.startPos!.Position);

        (bool Shown, bool Magic) At(double t)
        {
            // Times count from entry, not from the previous call, so At must be asked in ascending
            // order. The samples bracket each change: 1.0 and 1.2 around 1.1, 4.0 and 4.2 around
            // 4.1, 5.0 and 5.2 around 5.1.
            w.RunUntil(() => w.World.Time.ScaledTime >= entered + t, 10);
            return (figure.ActiveSelf, magic.GetBool("Magic"));
        }
        Assert.Equal((true, false), At(1.0));
        Assert.True(Vector3.Distance(figure.Transform.Position, show.startPos.Position) > rest + 1f, "the figure rises");
        Assert.Equal((true, true), At(1.2));
        Assert.Equal((true, true), At(4.0));
        Assert.Equal((true, false), At(4.2));
        // By 4.2 s the figure must either be on its way down or already be within 0.1 of where it
        // started.
        Assert.True(show.down || Vector3.Distance(figure.Transform.Position, show.startPos.Position) <= 0.1f);
        Assert.Equal((true, false), At(5.0));
        Assert.Equal((false, false), At(5.2));
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void A_checkpoint_fires_once()
    {
        var (w, car, _) = InTheCar();
        using var __ = w;
        var first = w.Tagged("RespawnPosition").First();
        w.Teleport(car, first.Transform.Position + Vector3.UnitY * 0.5f);
        Assert.Same(first.Transform, w.Stunt.respawnPosition);
        // The respawn place is set to something else by hand, so a second firing of the same
        // checkpoint would show as a change back.
        w.Stunt.respawnPosition = w.Stunt.carPos[2];
        w.Teleport(car, first.Transform.Position + new Vector3(0f, 0.5f, 1f));
        Assert.Same(w.Stunt.carPos[2], w.Stunt.respawnPosition);
    }

    public static TheoryData<bool> WithFigure => new() { true, false };

    [Theory, MemberData(nameof(WithFigure))]
    public void The_end_point_parks_the_car_hides_the_controls_plays_the_finale_and_completes_5_s_later(bool figure)
    {
        var (w, car, show) = InTheCar();
        using var _ = w;
        // Without the HeroStunt component the finale has no figure to pose, and the rest of it, up
        // to completion, must still work.
        if (!figure) w.World.DestroyImmediate(show);
        var end = w.Stunt.endPoint!;
        var check = end.GetComponent<EndPointCheck>()!;
        w.Teleport(car, end.Transform.Position + Vector3.UnitY * 0.5f);

        Assert.Equal(check.endCarPos!.Position, car.Transform.Position, new StuntSetUpTests.Vec(0.5f));
        Assert.Equal(EndPointCheck.ParkedDrag, car.GetComponent<Rigidbody>()!.Drag);
        // Without its controller the car has no suspension: the kit holds it where it was parked.
        Assert.True(car.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(car.GetComponent<CarController>()!.Enabled);
        Assert.True(check.particles!.ActiveSelf);
        Assert.True(check.finalCam!.ActiveSelf);
        Assert.All(w.Stunt.otherBts.Concat(w.Stunt.carControlles).Concat(w.Stunt.roboControlles), c => Assert.False(c.ActiveSelf));
        if (figure)
        {
            Assert.True(show.hero!.ActiveSelf);
            Assert.False(show.Enabled);
            Assert.InRange(show.hero.GetComponent<Animator>()!.GetInteger("Random"), 1, 4);
            Assert.True(show.hero.GetComponent<Animator>()!.ApplyRootMotion);
        }
        Assert.True(check.IsCallScheduled(nameof(EndPointCheck.CallLevelComplete)));
        // The run stops just short of the 5 s delay, where the call must still be pending and the
        // outcome open; the next 0.3 s crosses it.
        w.Run(4.8);
        Assert.Equal(check.endCarPos!.Position, car.Transform.Position, new StuntSetUpTests.Vec(0.05f));
        Assert.True(check.IsCallScheduled(nameof(EndPointCheck.CallLevelComplete)));
        Assert.Equal(RunOutcome.None, w.World.Outcome);
        w.Run(0.3);
        Assert.False(check.IsCallScheduled(nameof(EndPointCheck.CallLevelComplete)));
        Assert.Equal(RunOutcome.Completed, w.World.Outcome);
        Assert.True(w.Scene.Shown("Complete_Pannel"));
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void Reaching_the_end_point_with_little_time_left_completes_the_level_and_never_fails_it()
    {
        var (w, car, _) = InTheCar();
        using var __ = w;
        var timer = w.World.FindObjectOfType<Outcome.TimerScript>()!;
        w.Tick();
        // Two seconds is less than the five-second wait before completion, so a clock that kept
        // running and failed the level would do so before the level could complete.
        timer.timeCount = 2f;
        w.Teleport(car, w.Stunt.endPoint!.Transform.Position + Vector3.UnitY * 0.5f);
        w.Run(5.2);
        Assert.Equal(RunOutcome.Completed, w.World.Outcome);
        Assert.False(w.Scene.Shown("Fail_Pannel"));
        Assert.True(w.Scene.Shown("Complete_Pannel"));
    }

    [Fact]
    public void The_finale_ends_a_show_under_way_where_it_is()
    {
        var (w, car, show) = InTheCar();
        using var _ = w;
        w.Teleport(car, w.Tagged("HeroStunt").First().Transform.Position + Vector3.UnitY * 0.6f);
        // Two seconds after entry the figure is raised and in the middle of its pose, so the
        // finale interrupts a show that still has steps to come.
        w.Run(2);
        w.Teleport(car, w.Stunt.endPoint!.Transform.Position + Vector3.UnitY * 0.5f);
        Assert.False(show.HasRunningRoutines);
        // With the two seconds before, this passes 5.1 s, when an uninterrupted show would have
        // hidden the figure.
        w.Run(4);
        Assert.True(show.hero!.ActiveSelf, "the stopped show no longer hides the figure");
        Assert.Equal(show.targetPos!.Position.Y - 0.1f, show.hero.Transform.Position.Y, 0.3f);
    }

    [Fact]
    public void Falling_into_a_fail_volume_logs_it_and_stops_the_clock()
    {
        var (w, car, _) = InTheCar();
        using var __ = w;
        var manager = w.Manager;
        Assert.True(manager.TimeCount, "the clock runs from the start of a stunt level");
        // The car is put 30 units to the side at height 3, off the road, and RunUntil then gives
        // it up to three seconds to touch the volume.
        car.Transform.Position = new Vector3(car.Transform.Position.X + 30f, 3f, car.Transform.Position.Z);
        Assert.True(w.RunUntil(() => w.World.Log.DebugLines.Any(l => l.StartsWith("Stunt Fail = ")), 3));
        Assert.Contains("Stunt Fail = Water", w.World.Log.DebugLines);
        Assert.False(manager.TimeCount);
        Assert.Equal(RunOutcome.Failed, w.World.Outcome);
        Assert.True(w.Scene.Shown("Fail_Pannel"));
        Assert.Contains("Stunt failed", w.World.Find("Fail_Pannel")!.GetComponentsInChildren<Label>().Select(l => l.Text));
    }

    [Fact]
    public void Only_the_player_fails_in_a_fail_volume()
    {
        var (w, _, _) = InTheCar();
        using var __ = w;
        var manager = w.Manager;
        // The crate has a body and a collider, so it can fall into a volume just as the car does;
        // what it lacks is being the player.
        var crate = new SceneObject("Crate").With(new Rigidbody()).With(new BoxCollider());
        crate.Transform.Position = new Vector3(60f, 3f, 60f);
        w.World.Add(crate);
        w.Run(1.5);
        Assert.DoesNotContain(w.World.Log.DebugLines, l => l.StartsWith("Stunt Fail"));
        Assert.True(manager.TimeCount);
    }

    [Fact]
    public void A_hidden_car_comes_back_upright_and_a_little_raised()
    {
        using var w = new StuntWorld(2);
        var car = w.Stunt.cars[7];
        car.SetActive(true);
        car.Transform.SetPositionAndRotation(new Vector3(3f, 20f, 4f), Rotations.FromEuler(10f, 70f, 160f));
        car.SetActive(false);
        // Hiding adds 0.75 to the height, 20 to 20.75, keeps x and z, and clears the whole
        // rotation, the 70 degree heading included.
        Assert.Equal(new Vector3(3f, 20.75f, 4f), car.Transform.Position);
        Assert.Equal(Quaternion.Identity, car.Transform.Rotation);
    }

    [Fact]
    public void A_path_follower_with_a_stop_stops_when_told()
    {
        using var w = new StuntWorld(2);
        // At 5 units a second the 100-unit path takes 20 s, so after one second the mover is far
        // from its end and only StopIt can account for the stop.
        var mover = new SplineMover { Points = [new Vector3(0f, 30f, 0f), new Vector3(0f, 30f, 100f)], Speed = 5f, StartOnActivation = true };
        var traffic = new SceneObject("Traffic").With(mover).With(new StopCar());
        w.World.Add(traffic);
        w.Run(1);
        Assert.True(mover.IsMoving);
        traffic.GetComponent<StopCar>()!.StopIt();
        var at = traffic.Transform.Position;
        w.Run(1);
        Assert.False(mover.IsStarted);
        Assert.Equal(at, traffic.Transform.Position);
    }
}

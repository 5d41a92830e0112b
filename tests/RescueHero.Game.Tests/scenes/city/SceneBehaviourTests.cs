/*
 * Exercises single city scene behaviours on hand-built objects, and call answering in loaded
 * levels. SceneBehaviourTests puts a small fixture into a FrontendWorld, with Gunfight building
 * the one the shooting tests share, then runs time forward and checks active objects, scheduled
 * calls and bullets. CallAnsweringTests loads a level through GamePlayWorld, runs until the call
 * button shows and calls AttendCall directly. Run times add up within a test, so changing one
 * shifts the later checks.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Core;
using RescueHero.Game.Scenes.City;
using RescueHero.Game.Tests.Frontend;
using RescueHero.Game.Tests.Gameplay;

namespace RescueHero.Game.Tests.Scenes.City;

/// <summary>The scene behaviours on small fixtures, for the cases the openings never meet.</summary>
[Collection(GamePlayCollection.Name)]
public sealed class SceneBehaviourTests
{
    private readonly FrontendWorld _w = new();

    /// <summary>
    /// The template built in Gunfight is not added to the world, so roots with this name are fired
    /// copies; a destroyed one is left out even if Roots still lists it.
    /// </summary>
    private int Bullets => _w.World.Roots.Count(r => r.Name == "Bullet" && !r.IsDestroyed);

    /// <summary>
    /// Adds the scene without ticking, so a test's first Run measures from the scene's start. The
    /// type parameter lets Shooting and ShootingJogging share one fixture.
    /// </summary>
    private T Gunfight<T>() where T : ShootingScene, new()
    {
        var bullet = new SceneObject("Bullet").With(new Rigidbody { UseGravity = false }).With(new SphereCollider { Radius = 0.1f });
        var gunman = FrontendWorld.Obj("Gunman");
        var muzzle = new SceneObject("Muzzle").With(new ParticleSystem { PlayOnAwake = false });
        var stand = FrontendWorld.Obj("Stand");
        stand.Transform.Position = new Vector3(5f, 0f, 5f);
        var parts = new[] { FrontendWorld.Obj("Car"), FrontendWorld.Obj("PoliceCar", false), FrontendWorld.Obj("Police", false), FrontendWorld.Obj("Doctor", false), FrontendWorld.Obj("Cam") };
        parts[0].Add(new Engine.Kits.SplineMover { Enabled = false, Points = [Vector3.Zero, Vector3.UnitZ] });
        var panel = FrontendWorld.Obj("CallPanel");
        var call = panel.AddChild(FrontendWorld.Obj("CallButton", false));
        var shooting = new T
        {
            shooter = gunman.Transform, bullet = bullet, bulletPoint = gunman.Transform, shootPosition = stand.Transform,
            muzzle = muzzle.GetComponent<ParticleSystem>(), anim = gunman.Add(new Animator()), car = parts[0], policeCar = parts[1],
            policeMan = parts[2], doctorMan = parts[3], effectCam = parts[4], callButton = call,
        };
        _w.Add(shooting, [gunman, muzzle, stand, .. parts, panel, new SceneObject(Game.Scenes.SceneSteps.RingName).With(new AudioSource { PlayOnAwake = false })]);
        return shooting;
    }

    /// <summary>
    /// The run times place the first bullet between 7.6 and 7.8 s and the second between 10.2 and
    /// 10.4 s. No third has come by 15.4 s, which shows that one window gives two shots.
    /// </summary>
    [Fact]
    public void One_firing_window_fires_two_bullets_2_5_s_apart_and_the_chain_ends_at_the_call_button()
    {
        var shooting = Gunfight<Shooting>();
        _w.Run(7.6);
        Assert.Equal(0, Bullets);
        Assert.Equal(new Vector3(5f, 0f, 5f), shooting.shooter!.Position);
        _w.Run(0.2);
        Assert.Equal(1, Bullets);
        _w.Run(2.4);
        Assert.Equal(1, Bullets);
        _w.Run(0.2);
        Assert.Equal(2, Bullets);
        _w.Run(5);
        Assert.Equal(2, Bullets);
        Assert.False(shooting.shooter.SceneObject.ActiveSelf);
        Assert.True(shooting.car!.GetComponent<Engine.Kits.SplineMover>()!.Enabled);
        _w.Run(22);
        Assert.True(shooting.callButton!.ActiveSelf);
        // The chain's own waits make 30.9 s; with the 5.3 s added here they give the 36.2 s that
        // CityOpeningsTests expects for level 5.
        Assert.Equal(36.2f, Shooting.Steps.Delay(nameof(Shooting.StartThings), nameof(Shooting.OnCallBt)) + 5.3f, 3);
    }

    /// <summary>
    /// The call at 5 s neither fires nor holds up the first shot, which still comes by 7.8 s. The
    /// call right after that shot fires again within 0.1 s instead of waiting out the 2.5 s pause.
    /// </summary>
    [Fact]
    public void StartShooting_outside_the_window_does_nothing_and_inside_it_allows_a_shot_before_the_pause_is_over()
    {
        var shooting = Gunfight<Shooting>();
        _w.Run(5);
        shooting.StartShooting();
        _w.Run(0.1);
        Assert.Equal(0, Bullets);
        _w.Run(2.7);
        Assert.Equal(1, Bullets);
        shooting.StartShooting();
        _w.Run(0.1);
        Assert.Equal(2, Bullets);
    }

    [Fact]
    public void ShootingJogging_hands_back_to_the_jogging_scene_and_never_shows_its_own_call_button()
    {
        var people = FrontendWorld.Objs("Person", 3, active: true);
        foreach (var p in people) p.Add(new Animator());
        var jogging = new CutSceneJogging { Cameras = FrontendWorld.Objs("Cam", 4), Characters = people, DoctorMan = FrontendWorld.Obj("Doc", false), CallButton = FrontendWorld.Obj("JogCall", false) };
        _w.Add(jogging, [.. jogging.Cameras, .. people, jogging.DoctorMan, jogging.CallButton]);
        // Both scenes share one world, so the gunfight can cue the jogging scene. By the level 3
        // timings, 13.7 s to the gunman's exit and 13 s more, the jogging call button is due near
        // 26.7 s, well inside the 44 s run.
        var copy = Gunfight<ShootingJogging>();
        _w.Run(14);
        Assert.True(jogging.Cameras[3].ActiveSelf);
        _w.Run(30);
        Assert.True(jogging.CallButton.ActiveSelf);
        Assert.False(copy.callButton!.ActiveSelf);
        Assert.False(copy.policeCar!.ActiveSelf);
    }

    [Fact]
    public void Hitcar_sets_off_the_gorilla_and_the_crash_and_without_a_CutScene4_breaks_nothing()
    {
        var gorilla = FrontendWorld.Obj("Gorilla");
        var attack = gorilla.Add(new Animator());
        _w.World.Add(gorilla);
        var zone = _w.Root("Zone", new BoxCollider { IsTrigger = true, Size = new Vector3(4f, 4f, 4f) }, new Hitcar());
        var hitcar = zone.GetComponent<Hitcar>()!;
        var car = new SceneObject("Car") { Tag = Hitcar.CarTag }.With(new Rigidbody { IsKinematic = true }).With(new BoxCollider { Size = Vector3.One });
        var count = car.Add(new Animator());
        car.Transform.Position = new Vector3(20f, 0f, 0f);
        _w.World.Add(car);
        // An untagged body left at its default place checks that Hitcar reacts to CarTag and not
        // to any body in its volume. The car waits at x = 20, outside a box that reaches 2 units
        // from its centre.
        var stranger = new SceneObject("Stranger").With(new Rigidbody { IsKinematic = true }).With(new BoxCollider { Size = Vector3.One });
        _w.World.Add(stranger);
        _w.Tick(3);
        Assert.False(hitcar.IsCallScheduled());
        car.Transform.Position = Vector3.Zero;
        _w.Tick(3);
        Assert.True(attack.GetTrigger(Hitcar.Attack));
        Assert.Equal(2, count.GetInteger(Hitcar.Count));
        Assert.True(hitcar.IsCallScheduled(nameof(Hitcar.CutSceneActivator)));
        _w.Run(2.5);
        Assert.False(hitcar.IsCallScheduled());
    }

    [Fact]
    public void ManThings_under_an_inactive_parent_falls_and_bleeds_but_never_calls_the_panel()
    {
        var man = new SceneObject("Man");
        var anim = man.Add(new Animator());
        var things = man.Add(new ManThings());
        var blood = man.AddChild(FrontendWorld.Obj(ManThings.BloodName, false));
        var parent = FrontendWorld.Obj("Parent", active: false);
        parent.AddChild(man);
        _w.Root("Street", parent);
        _w.Tick();
        things.anim = anim;
        // The immediate effects, the animator flag and the blood child's own active flag, apply
        // even under an inactive parent. No delayed call gets scheduled there, so the panel is not
        // asked for.
        things.Fall();
        Assert.True(anim.GetBool("Fall"));
        Assert.True(blood.ActiveSelf);
        Assert.False(things.IsCallScheduled());
    }

    [Fact]
    public void CameraRotator_drifts_when_untouched_and_held_still_it_comes_to_rest()
    {
        var vehicle = FrontendWorld.Obj("Vehicle");
        var rotator = new CameraRotator { vehicleRoot = vehicle.Transform };
        var cam = _w.Root("Cam", new Camera { FieldOfView = 60f }, rotator);
        cam.Transform.Position = new Vector3(0f, 2f, -8f);
        _w.World.Add(vehicle);
        _w.Run(3);
        Assert.Equal(0.1f, rotator.x, 3);
        // A pointer held at one spot gives no movement, so the drift of 0.1 must die away to about
        // zero, while the field of view narrows from 60 to between 48 and 56.
        _w.World.Input.SetPointer(true, new Vector2(900f, 500f));
        _w.Run(3);
        Assert.InRange(rotator.x, -0.001f, 0.001f);
        Assert.InRange(cam.GetComponent<Camera>()!.FieldOfView, 48f, 56f);
        _w.World.Input.SetPointer(false, new Vector2(900f, 500f));
    }

    [Fact]
    public void CutScene4_goes_on_when_its_first_driver_is_already_gone()
    {
        var scene = new CutScene4
        {
            Drivers = FrontendWorld.Objs("Driver", 2, active: true), Cameras = FrontendWorld.Objs("Cam", 5),
            cars = [FrontendWorld.Obj("A"), FrontendWorld.Obj("B"), FrontendWorld.Obj("C", false)], carMat = new Material("Paint"),
        };
        _w.Add(scene, [.. scene.Drivers, .. scene.Cameras]);
        _w.Tick();
        // The destroyed driver stays in the Drivers array, so OnDrivers has to cope with a dead
        // first entry and still switch to the camera at index 3.
        _w.World.Destroy(scene.Drivers[0]);
        _w.Run(7.5);
        scene.OnDrivers();
        Assert.True(scene.Cameras[3].ActiveSelf);
        Assert.False(scene.Cameras[2].ActiveSelf);
    }

    [Fact]
    public void CutScene2_waits_for_its_cue_at_double_speed()
    {
        var scene = new CutScene2 { Cameras = FrontendWorld.Objs("Cam", 7), CallButton = FrontendWorld.Obj("Call", false) };
        _w.Add(scene, scene.Cameras);
        // The level 8 opening starts moving at 4 s. Nothing gives the cue here, so 60 s without a
        // camera shows that the scene waits for the cue and not for a timer.
        _w.Run(60);
        Assert.Equal(2f, _w.World.Time.Scale);
        Assert.DoesNotContain(scene.Cameras, c => c.ActiveSelf);
        Assert.False(scene.HasRunningRoutines);
    }
}

/// <summary>The call answering's cases the openings do not press.</summary>
[Collection(GamePlayCollection.Name)]
public sealed class CallAnsweringTests
{
    [Fact]
    public void Two_presses_run_two_routines_that_show_the_same_lines_and_both_end()
    {
        using var g = GamePlayWorld.Level(Progress.City, 4);
        g.RunUntil(() => g.Record.CallButton!.ActiveInHierarchy, 30, "the call");
        var answer = g.Record.CutScene!.GetComponent<CallAnswering>()!;
        answer.AttendCall();
        g.Run(0.5);
        answer.AttendCall();
        g.Run(1.1);
        Assert.True(answer.First!.ActiveSelf);
        g.RunUntil(() => g.Manager.InstructionPannel!.ActiveSelf, 16, "the instruction");
        // The second routine trails the first by the 0.5 s between the two calls, so the hidden
        // panel must be back within 0.6 s.
        g.Manager.InstructionPannel!.SetActive(false);
        g.Run(0.6);
        Assert.True(g.Manager.InstructionPannel.ActiveSelf);
        Assert.False(answer.HasRunningRoutines);
    }

    [Fact]
    public void AttendCall4_writes_no_text_of_its_own()
    {
        using var g = GamePlayWorld.Level(Progress.City, 0);
        g.RunUntil(() => g.Record.CallButton!.ActiveInHierarchy, 30, "the call");
        // A marker text replaces the level's instruction, so a write by AttendCall4 during its
        // routine would show up in the last check.
        g.Manager.InstructionText!.Text = "as set at level start";
        g.Record.CutScene!.GetComponent<AttendCall4>()!.AttendCall();
        g.RunUntil(() => g.Manager.InstructionPannel!.ActiveSelf, 16, "the instruction");
        Assert.Equal("as set at level start", g.Manager.InstructionText.Text);
    }
}

/*
 * Runs the jungle scene behaviours one at a time in a bare world: the bear accident, the tiger and
 * lion fight, the dog's run, its camera, the animal hit and the tiger's escape. Each test builds
 * just the objects its behaviour looks for, adds them to the world and steps simulated time with
 * Run, so scheduled calls fall due at known moments. Checks made between steps pin down when
 * something happens as well as whether it does. Times add up across the Run calls of a test, so
 * changing one step shifts the later checks.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Scenes.Jungle;
using RescueHero.Game.Tests.Frontend;
using RescueHero.Game.Tests.Gameplay;

namespace RescueHero.Game.Tests.Scenes.Jungle;

/// <summary>The jungle scene behaviours in a bare world: guards, repeated entry points, camera moves and trigger filters.</summary>
[Collection(GamePlayCollection.Name)]
public sealed class JungleSceneBehaviourTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so objects added by one test are not
    /// seen by the next. Static state such as TigerLionFight.secondTurn does outlive a test.
    /// </summary>
    private readonly FrontendWorld _w = new();

    private SceneObject Add(SceneObject o)
    {
        _w.World.Add(o);
        return o;
    }

    private static SceneObject Walker(params Component[] parts)
    {
        var o = Cast.Animal(AnimalKind.Tiger, "Fighter", clip: AnimalClips.Walk);
        foreach (var p in parts) o.Add(p);
        return o;
    }

    /// <summary>
    /// Builds a new mover on each call, so pausing one fighter leaves the others walking. The path
    /// loops, so a LoopType of None seen later must come from the fighter's move.
    /// </summary>
    private static SplineMover Ring() => new() { Points = [Vector3.Zero, new(0f, 0f, 5f), new(5f, 0f, 5f)], LoopType = LoopType.Loop, StartOnActivation = true, Speed = 1f };

    /// <summary>
    /// Complete must return quietly and leave OnPanel unscheduled when there is no controller. The
    /// further 2.1 s give any late call time to show up in the error log.
    /// </summary>
    [Fact]
    public void The_bear_scene_without_a_mission_controller_brings_up_nothing_and_logs_nothing()
    {
        var scene = new BearAccidentScene();
        Add(new SceneObject("BearAccidentScene").With(scene));
        _w.Run(0.1);
        scene.Complete();
        _w.Run(2.1);
        Assert.False(scene.IsCallScheduled(nameof(AnimalAccidentScene.OnPanel)));
        Assert.Empty(_w.World.Log.Errors);
    }

    /// <summary>
    /// The flag is static: first.TrueDont() sets it and second obeys it. While it is false
    /// second-phase moves are ignored, and once it is true first-phase moves are. A new
    /// TigerLionFight clears it, so a replayed fight starts in the first phase.
    /// </summary>
    [Fact]
    public void SecondTurn_is_one_flag_for_every_fighter_and_a_fight_starting_clears_it()
    {
        var first = new TigerFight();
        var second = new TigerFight();
        var lion = new LionFight();
        Add(Walker(Ring(), first));
        var other = Add(Walker(Ring(), second));
        Add(Walker(Ring(), lion));
        _w.Run(0.2);

        second.PlayAnimSecond("Roar");
        Assert.False(second.IsCallScheduled(nameof(TigerFight.ResumeIt)));   // before the turn: ignored
        first.TrueDont();
        Assert.True(TigerLionFight.secondTurn);
        second.PlayAnimFirst("Roar");
        Assert.False(second.IsCallScheduled(nameof(TigerFight.ResumeIt)));   // after it: first-phase moves ignored
        second.PlayAnimSecond("Roar");
        var mover = other.GetComponent<SplineMover>()!;
        Assert.True(mover.IsPaused);
        Assert.Equal(LoopType.None, mover.LoopType);
        Assert.Equal("Roar", second.anim!.CurrentClip);
        // The accepted move paused the path and queued ResumeIt, which falls due within these 1.75
        // s and puts both the path and the walk clip back.
        _w.Run(1.75);
        Assert.False(mover.IsPaused);
        Assert.Equal("Walk", second.anim.CurrentClip);

        // The clock now stands at 0.2 + 1.75 + 0.5 = 2.45 s, so the lion's start-up chain cannot
        // be what resumes the path in the check below.
        _w.Run(0.5);   // past the lion's own walk-on at 2.2 s; its chain resumes the path no more
        lion.TrueDont();
        lion.PlayAnim("Attack Paw");
        _w.Run(2);
        Assert.True(lion.GetComponent<SplineMover>()!.IsPaused);   // left standing until another step resumes it

        Add(new SceneObject("Fight").With(new TigerLionFight()));
        _w.Run(0.1);
        Assert.False(TigerLionFight.secondTurn);
    }

    [Fact]
    public void IncreaseSpeed_adds_up_and_a_second_attack_during_a_jump_pauses_and_resumes_the_path_twice()
    {
        var things = new DogThings();
        var dog = Cast.Animal(AnimalKind.Dog, "Dog", clip: AnimalClips.Run);
        dog.Add(new NavAgent { Speed = 3f });
        dog.Add(new NavMover { Points = [new(0f, 0f, 200f)], StartOnActivation = true });
        dog.Add(things);
        Add(dog);
        _w.Run(0.1);
        Assert.Equal(0.57f, things.anim!["Run"]!.Speed);
        for (int i = 0; i < 3; i++) things.IncreaseSpeed();
        // The three calls add up to 2.16 on top of the agent's own speed of 3, giving 5.16, so
        // each call builds on the one before instead of setting a fixed speed.
        Assert.Equal(3f + 2.16f, dog.GetComponent<NavAgent>()!.Speed, 4);

        var mover = things.sm!;
        var paused = new List<bool>();
        things.Attack();
        _w.Run(2.6);
        things.Attack();   // while the first jump is under way
        // An attack pauses the path 2.9 s after the call and resumes it at 4.6 s. The second
        // attack comes at 2.6 s, so its own pair falls at 5.5 s and 7.2 s; the samples land just
        // after each of the four changes.
        foreach (double t in new[] { 0.4, 1.7, 1.0, 1.7 })
        {
            _w.Run(t);
            paused.Add(mover.IsPaused);
        }
        // paused 2.9, resumed 4.6, paused again 5.5, resumed 7.2 (sampled at 3.0, 4.7, 5.7, 7.4)
        Assert.Equal([true, false, true, false], paused);
        Assert.Equal("Run", things.anim.CurrentClip);
    }

    [Fact]
    public void DogCam_drifts_left_for_one_second_then_stays_put_in_its_scene_still_watching()
    {
        var stage = Add(new SceneObject("Stage").With(new SceneStage()));
        var dolly = stage.AddChild(new SceneObject("Dolly"));
        var target = stage.AddChild(new SceneObject("Target"));
        target.Transform.LocalPosition = new Vector3(0f, 0f, 10f);
        var cam = dolly.AddChild(new SceneObject("Cam").With(new DogCam { target = target.Transform }));
        _w.Run(1.75);
        var before = cam.Transform.Position;
        _w.Run(1.1);
        var after = cam.Transform.Position;
        Assert.InRange(Vector3.Distance(before, after), 0.95f, 1.05f);
        // The camera has left the dolly for the stage, which is why moving the dolly below must
        // not carry it along.
        Assert.Same(stage, cam.Parent);
        dolly.Transform.Position += new Vector3(5f, 0f, 0f);   // the old parent moves on without it
        target.Transform.Position += new Vector3(0f, 3f, 0f);
        _w.Run(1);
        Assert.Equal(after, cam.Transform.Position);
        // A dot product above 0.999 means the camera points within about 2.6 degrees of the
        // target's new place, so it still turns although it no longer moves.
        Assert.True(Vector3.Dot(cam.Transform.Forward, Vector3.Normalize(target.Transform.Position - after)) > 0.999f);
    }

    [Fact]
    public void HitAnimal_plays_the_death_of_a_DrivingCar_that_drives_in_and_ignores_others()
    {
        var volume = Add(new SceneObject("HitVolume").With(new BoxCollider { Size = new(2f, 2f, 2f), IsTrigger = true }).With(new HitAnimal()));
        volume.Transform.Position = new Vector3(0f, 1f, 0f);
        LegacyAnimation Car(string tag, float x)
        {
            var car = new SceneObject(tag) { Tag = tag };
            var body = car.AddChild(new SceneObject("Body"));
            var anim = body.Add(new LegacyAnimation { PlayAutomatically = false });
            anim.AddClip(new AnimationClip("Death", 0.5f));
            car.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
            car.Add(new BoxCollider { Size = Vector3.One });
            car.Transform.Position = new Vector3(x, 1f, -6f);
            // At speed 6 the car covers 7.2 units in the 1.2 s run, from z = -6 to 1.2. The volume
            // reaches from z = -1 to 1, so the car's front enters it after about 0.75 s.
            car.Add(new SplineMover { Points = [new(x, 1f, -6f), new(x, 1f, 6f)], Speed = 6f, StartOnActivation = true, OrientToPath = false });
            Add(car);
            return anim;
        }
        var hit = Car(HitAnimal.CarTag, 0f);
        // Half a unit to the side still passes through the volume, so only the tag sets this car
        // apart from the first.
        var other = Car("Vehicle", 0.5f);
        _w.Run(1.2);
        Assert.Equal("Death", hit.CurrentClip);
        Assert.Null(other.CurrentClip);
    }

    [Fact]
    public void The_escaping_tiger_flees_from_the_vehicle_once_and_is_gone_at_its_hiding_place()
    {
        var root = Add(new SceneObject("GamePlayObject"));
        var tiger = RescueHero.Game.Content.Openings.TigerEscapeSpot.Build(root);
        var escape = tiger.GetComponent<TigerEscape>()!;
        _w.Run(0.5);
        Assert.False(tiger.GetComponent<NavAgent>()!.Enabled);

        var car = Add(new SceneObject(TigerEscape.VehicleName).With(new Rigidbody { IsKinematic = true, UseGravity = false }).With(new BoxCollider { Size = new(2f, 2f, 4f) }));
        car.Transform.Position = tiger.Transform.Position + new Vector3(4f, 1f, 0f);
        _w.Run(0.1);
        Assert.True(tiger.GetComponent<NavAgent>()!.Enabled);
        Assert.False(tiger.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal("Run", escape.anim!.CurrentClip);
        // Steps until the tiger switches itself off, for at most 150 × 0.1 = 15 s, so a tiger that
        // never arrives fails the check below instead of hanging the test.
        for (int i = 0; i < 150 && tiger.ActiveSelf; i++) _w.Run(0.1);
        Assert.False(tiger.ActiveSelf);
    }
}

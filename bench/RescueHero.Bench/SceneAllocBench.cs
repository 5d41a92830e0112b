using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Bench;

/// <summary>
/// Steady-state allocations and cost of a frame with every kind of engine component busy at once: a
/// canvas of buttons under a held pointer, particles, an animator, a playing sound and twenty boxes
/// kept hopping on a floor, so the bodies are awake and colliding while it is measured.
/// </summary>
internal sealed class SceneAllocBench : IBench
{
    public string Name => "scene";

    /// <summary>Kicks its box up again each time it comes to rest on the floor.</summary>
    private sealed class Hopper : Behaviour
    {
        private Rigidbody? _body;
        protected internal override void OnStart() => _body = GetComponent<Rigidbody>();

        protected internal override void PhysicsStep()
        {
            if (Transform.Position.Y > 0.8f || _body!.Velocity.Y > 0.5f) return;
            float side = World!.Random.Range(-1.5f, 1.5f);
            _body.AddForce(new Vector3(side, 5f, -side), ForceMode.VelocityChange);
        }
    }

    public void Run()
    {
        var world = new World(5);
        var canvas = new SceneObject("Canvas").With(new Canvas());
        for (int i = 0; i < 50; i++)
        {
            var b = canvas.AddChild(new SceneObject("Button" + i));
            b.Add(UiRect.At(UiRect.TopLeft, new Vector2(20 + (i % 10) * 180, 20 + (i / 10) * 120), new Vector2(160, 100)));
            b.Add(new Image { Sprite = Sprite.ButtonShape });
            b.Add(new Button());
            b.AddChild(new SceneObject("Label")).Add(new Label { Text = "Button " + i });
        }
        world.Add(canvas);

        var fire = new SceneObject("Fire");
        fire.Add(new ParticleSystem { EmissionRate = 200, MaxParticles = 400, StartLifetime = 1.5f, Loop = true });
        fire.Add(new AudioSource { Clip = "fire", Loop = true });
        fire.Add(new Animator());
        world.Add(fire);

        var floor = new SceneObject("Floor").With(new BoxCollider { Size = new Vector3(100, 1, 100) });
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        world.Add(floor);
        for (int i = 0; i < 20; i++)
        {
            var box = new SceneObject("Box" + i).With(new BoxCollider()).With(new Rigidbody { Mass = 1 }).With(new Hopper());
            box.Transform.Position = new Vector3(i * 2 - 20, 2 + i, 0);
            world.Add(box);
        }

        world.Input.SetPointer(true, new Vector2(100, 70));
        for (int i = 0; i < 600; i++) world.Tick(1f / 60f);

        const int ticks = 2000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < ticks; i++) world.Tick(1f / 60f);
        Measure.Print("alloc_per_tick_scene", (GC.GetAllocatedBytesForCurrentThread() - before) / (double)ticks, "bytes");
        var bodies = world.FindObjectsOfType<Rigidbody>();
        int awakeSamples = 0, samples = 0;
        double tick = Measure.MedianMicroseconds(() =>
        {
            world.Tick(1f / 60f);
            foreach (var b in bodies) awakeSamples += b.IsSleeping ? 0 : 1;
            samples++;
        }, samples: 1000);
        Measure.Print("tick_scene_awake", tick, "us");
        Measure.Print("tick_scene_awake_bodies", awakeSamples / (double)samples, "");

        // A fresh world builds the map's themes on its first load; a restart finds them built.
        Measure.Print("load_ms_gameplay", Measure.MedianMicroseconds(() => GamePlayCity.Load(GamePlayCity.NewWorld()), samples: 30) / 1000.0, "ms");
        var game = GamePlayCity.NewWorld();
        Measure.Print("load_ms_gameplay_restart", Measure.MedianMicroseconds(() => GamePlayCity.Load(game), samples: 30) / 1000.0, "ms");
    }
}

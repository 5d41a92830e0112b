/*
 * Fills a world with ground, trigger volumes and rolling balls, then ticks it by the fixed step.
 * Roller keeps the balls on the field, while Volume and Roller count trigger events so the
 * handlers have work to do. Run lets the balls settle, times the steps, and only then measures
 * allocation, when the code is warm.
 */
using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Bench;

/// <summary>
/// Cost of one physics step with 2,000 static trigger volumes (each with a handler) and 50 balls
/// rolling through them on a static ground, turning back at the edges of the field.
/// </summary>
internal sealed class PhysicsBench : IBench
{
    public string Name => "physics";

    private const int Columns = 50, Rows = 40; // 2,000 volumes
    private const float Spacing = 4f;

    private sealed class Volume : Behaviour
    {
        public int Entries;
        protected internal override void OnTriggerEnter(Collider other) => Entries++;
    }

    private sealed class Roller : Behaviour
    {
        public Rigidbody? Body;
        public int Inside;
        protected internal override void OnStart() => Body = GetComponent<Rigidbody>();
        protected internal override void OnTriggerEnter(Collider other) => Inside++;
        protected internal override void OnTriggerExit(Collider other) => Inside--;

        protected internal override void PhysicsStep()
        {
            var p = Transform.Position;
            var v = Body!.Velocity;
            // Only outward motion is turned: a ball at X -0.1 with speed -6 gets 6, and if still
            // outside on the next step it keeps 6 instead of flipping back.
            if ((p.X < 0f && v.X < 0f) || (p.X > Columns * Spacing && v.X > 0f)) v.X = -v.X;
            if ((p.Z < 0f && v.Z < 0f) || (p.Z > Rows * Spacing && v.Z > 0f)) v.Z = -v.Z;
            if (v != Body.Velocity) Body.Velocity = v;
        }
    }

    public void Run()
    {
        var world = new World(7);
        // The field is 200 by 160; the slab is 220 by 180, leaving 10 units around it for balls
        // that overshoot before turning, and its top lies at height 0.
        var ground = new SceneObject("Ground").With(new BoxCollider { Size = new Vector3(Columns * Spacing + 20f, 1f, Rows * Spacing + 20f) });
        ground.Transform.LocalPosition = new Vector3(Columns * Spacing / 2f, -0.5f, Rows * Spacing / 2f);
        world.Add(ground);

        for (int x = 0; x < Columns; x++)
            for (int z = 0; z < Rows; z++)
            {
                var volume = new SceneObject("Volume");
                // Boxes 2 wide stand 4 apart and reach from height 0 to 2, so balls keep entering
                // and leaving them.
                volume.Transform.LocalPosition = new Vector3(x * Spacing, 1f, z * Spacing);
                volume.Add(new BoxCollider { Size = new Vector3(2f), IsTrigger = true });
                volume.Add(new Volume());
                world.Add(volume);
            }

        for (int i = 0; i < 50; i++)
        {
            var ball = new SceneObject("Ball");
            ball.Transform.LocalPosition = new Vector3(world.Random.Range(0f, Columns * Spacing), 0.5f, world.Random.Range(0f, Rows * Spacing));
            ball.Add(new SphereCollider { Radius = 0.5f });
            var angle = world.Random.Range(0f, MathF.Tau);
            ball.Add(new Rigidbody { Mass = 2f, Velocity = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 6f });
            ball.Add(new Roller());
            world.Add(ball);
        }

        for (int i = 0; i < 50; i++) world.Tick(Time.FixedDeltaTime); // settle on the ground
        Measure.Print("trigger_step_2000", Measure.MedianMicroseconds(() => world.Tick(Time.FixedDeltaTime)), "us");

        long before = GC.GetAllocatedBytesForCurrentThread();
        const int steps = 1000;
        for (int i = 0; i < steps; i++) world.Tick(Time.FixedDeltaTime);
        // Integer division drops the fraction, so under 1000 bytes over the 1000 steps prints 0;
        // only this thread's allocations count.
        Measure.Print("physics_alloc_per_step", (GC.GetAllocatedBytesForCurrentThread() - before) / steps, "bytes");

        // Counts entries since the first tick, including the timed warm-up, so the total depends
        // on the machine's speed.
        int entries = world.FindObjectsOfType<Volume>().Sum(v => v.Entries);
        Measure.Print("trigger_entries_seen", entries, "");
    }
}

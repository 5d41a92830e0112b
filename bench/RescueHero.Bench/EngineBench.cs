using RescueHero.Engine;

namespace RescueHero.Bench;

/// <summary>Cost of the engine tick itself: many behaviours, steady-state allocations, many pending calls.</summary>
internal sealed class EngineBench : IBench
{
    public string Name => "engine";

    private sealed class Adder : Behaviour
    {
        public int Sum;
        protected internal override void FrameStep() => Sum++;
    }

    private sealed class Waiter : Behaviour
    {
        public void Ring() { }
    }

    public void Run()
    {
        var world = new World(1);
        for (int i = 0; i < 10_000; i++) world.Add(new SceneObject("b" + i).With(new Adder()));
        world.Tick(1f / 60f);
        Measure.Print("tick_10k_behaviours", Measure.MedianMicroseconds(() => world.Tick(1f / 60f)), "us");

        long before = GC.GetAllocatedBytesForCurrentThread();
        const int ticks = 1000;
        for (int i = 0; i < ticks; i++) world.Tick(1f / 60f);
        long perTick = (GC.GetAllocatedBytesForCurrentThread() - before) / ticks;
        Measure.Print("alloc_per_tick", perTick, "bytes");

        var calls = new World(2);
        for (int i = 0; i < 10_000; i++)
        {
            var w = calls.Add(new SceneObject("w" + i).With(new Waiter())).GetComponent<Waiter>()!;
            w.ScheduleCall(nameof(Waiter.Ring), 1e6f);
        }
        calls.Tick(1f / 60f);
        Measure.Print("scheduled_10k", Measure.MedianMicroseconds(() => calls.Tick(1f / 60f)), "us");
    }
}

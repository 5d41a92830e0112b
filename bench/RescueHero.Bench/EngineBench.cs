using RescueHero.Engine;

namespace RescueHero.Bench;

/// <summary>Cost of the engine tick itself: many behaviours, steady-state allocations, many calls coming due.</summary>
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
        public int Rung;
        public void Ring() => Rung++;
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

        ScheduledCalls();
    }

    /// <summary>
    /// 10k behaviours each schedule a call by name for the next frame, and the next tick runs them all:
    /// the scheduling and the tick in which they come due are timed apart, on the same rounds.
    /// </summary>
    private static void ScheduledCalls()
    {
        const int count = 10_000;
        var world = new World(2);
        var waiters = new Waiter[count];
        for (int i = 0; i < count; i++) waiters[i] = world.Add(new SceneObject("w" + i).With(new Waiter())).GetComponent<Waiter>()!;
        world.Tick(1f / 60f);
        void Schedule() { foreach (var w in waiters) w.ScheduleCall(nameof(Waiter.Ring), 1f / 120f); }
        void ComeDue() => world.Tick(1f / 60f);

        var (schedule, due) = Measure.MedianMicroseconds(Schedule, ComeDue, samples: 300);
        long before = GC.GetAllocatedBytesForCurrentThread();
        const int ticks = 200;
        for (int i = 0; i < ticks; i++) { Schedule(); ComeDue(); }
        long perTick = (GC.GetAllocatedBytesForCurrentThread() - before) / ticks;
        int rung = waiters.Sum(w => w.Rung);
        long expected = (long)count * waiters[0].Rung;
        if (rung != expected || world.PendingScheduledCalls != 0) throw new InvalidOperationException("scheduled calls went missing");

        Measure.Print("scheduled_10k_due", due, "us");
        Measure.Print("scheduled_10k_schedule", schedule, "us");
        Measure.Print("scheduled_alloc_per_tick", perTick, "bytes");
    }
}

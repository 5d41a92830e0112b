/*
 * Checks timed steps in two forms: a StepChain, where each step method passes its own name on to
 * schedule the next, and a Timetable, whose rows run inside one routine. Start adds a Walker to
 * the world and ticks once so that its first step can run. The tests then advance time and compare
 * the log in Ran with the expected names and scaled times.
 */
using RescueHero.Engine;
using RescueHero.Game.Scenes;
using RescueHero.Game.Tests.Frontend;

namespace RescueHero.Game.Tests.Scenes;

public sealed class StepChainTests
{
    /// <summary>A scene of three timed steps, an entry point and one more step; it logs when each step ran.</summary>
    private sealed class Walker : Behaviour
    {
        /// <summary>
        /// Each number is the wait after the step before it, so Third comes 4 + 6 = 10 s after
        /// First. The entry point ends the automatic run: Cue must be called by hand, and Last
        /// follows it 2 s later.
        /// </summary>
        public static readonly StepChain Chain = new(("First", 0f), ("Second", 4f), ("Third", 6f), StepChain.Entry("Cue"), ("Last", 2f));
        public readonly List<(string, double)> Ran = new();

        protected internal override void OnStart() => First();
        public void First() => Log();
        public void Second() => Log();
        public void Third() => Log();
        public void Cue() => Log();
        public void Last() => Log();
        protected internal override void OnBecameInactive() => SceneSteps.Close(this, null);

        private void Log([System.Runtime.CompilerServices.CallerMemberName] string step = "")
        {
            Ran.Add((step, World!.Time.ScaledTime));
            // CallerMemberName supplies the calling method's name, so the step methods must be
            // named exactly as in Chain.
            Chain.Continue(this, step);
        }
    }

    private readonly FrontendWorld _w = new();

    private (SceneObject, Walker) Start()
    {
        var walker = _w.Add(new Walker());
        _w.Tick();
        return (walker.SceneObject, walker);
    }

    [Fact]
    public void Steps_run_by_name_at_their_delays_and_the_chain_stops_before_an_entry_point()
    {
        var (_, walker) = Start();
        _w.Run(30);
        Assert.Equal(["First", "Second", "Third"], walker.Ran.Select(r => r.Item1));
        Assert.Equal(4.0, walker.Ran[1].Item2 - walker.Ran[0].Item2, 2);
        Assert.Equal(10.0, walker.Ran[2].Item2 - walker.Ran[0].Item2, 2);

        walker.Cue();
        _w.Run(3);
        Assert.Equal(["First", "Second", "Third", "Cue", "Last"], walker.Ran.Select(r => r.Item1));
        Assert.Equal(10f, Walker.Chain.Delay("First", "Third"));
        Assert.Equal(2f, Walker.Chain.Delay("Cue", "Last"));
    }

    [Fact]
    public void A_scene_closed_mid_chain_runs_no_step_later_and_reopened_it_stays_quiet()
    {
        var (host, walker) = Start();
        _w.Run(5);
        host.SetActive(false);
        _w.Run(20);
        // Reopening must not resume the chain: Third was due at 10 s, and the close at 5 s dropped
        // it.
        host.SetActive(true);
        _w.Run(20);
        Assert.Equal(["First", "Second"], walker.Ran.Select(r => r.Item1));
        Assert.False(walker.IsCallScheduled());
    }

    [Fact]
    public void Timetable_rows_run_at_their_accumulated_waits()
    {
        var walker = _w.Add(new Walker());
        var seen = new List<double>();
        Timetable.Row[] rows = [(2f, () => seen.Add(_w.World.Time.ScaledTime)), (3f, () => seen.Add(_w.World.Time.ScaledTime))];
        _w.Tick();
        double start = _w.World.Time.ScaledTime;
        walker.StartRoutine(Timetable.Run(rows));
        _w.Run(6);
        Assert.Equal(2, seen.Count);
        Assert.Equal(2.0, seen[0] - start, 1);
        Assert.Equal(5.0, seen[1] - start, 1);
        // Until sums the waits up to and including the given zero-based row: 2 + 3 = 5.
        Assert.Equal(5f, Timetable.Until(rows, 1));
    }
}

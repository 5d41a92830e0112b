/*
 * Tests deferred work on behaviours: calls scheduled by method name and routines that yield waits.
 * Setup gives a watched world with one Timer, whose methods note what ran and at which real time.
 * RunFor ticks the world at 60 frames per second, and the tests then compare the order and spacing
 * of the notes. Caller and Relay add cases for due-time order, exceptions and cancelling. Delays
 * count scaled time, so the real wait depends on world.Time.Scale.
 */
using System.Collections;
using RescueHero.Engine;

namespace RescueHero.Engine.Tests.Core;

public class DeferredWorkTests
{
    private sealed class Timer : Behaviour
    {
        /// <summary>
        /// Stamped with real time rather than scaled time, so tests can measure how long a wait
        /// lasted whatever the time scale was.
        /// </summary>
        public readonly List<(string What, double RealTime)> Fired = new();
        public Action<string>? Became;
        public void Ring() => Fired.Add(("ring", World!.Time.RealTime));
        protected internal override void OnBecameActive() => Became?.Invoke("active");
        protected internal override void OnBecameInactive() => Became?.Invoke("inactive");
        /// <summary>
        /// Schedules from inside a scheduled call, which shows that the queue accepts new entries
        /// while it is being run.
        /// </summary>
        public void Again() { Fired.Add(("again", World!.Time.RealTime)); ScheduleCall(nameof(Ring), 0.5f); }

        /// <summary>
        /// Passes through a scaled wait, a real wait and a wait of one frame, with a note before
        /// and after each. The part up to the first yield runs inside StartRoutine, so step0 is
        /// noted even if the routine is stopped straight afterwards.
        /// </summary>
        public IEnumerator Steps()
        {
            Fired.Add(("step0", World!.Time.RealTime));
            yield return Wait.Seconds(1f);
            Fired.Add(("step1", World!.Time.RealTime));
            yield return Wait.RealSeconds(1f);
            Fired.Add(("step2", World!.Time.RealTime));
            yield return null;
            Fired.Add(("step3", World!.Time.RealTime));
        }
    }

    private static (World, Timer, SceneObject) Setup()
    {
        var world = new World(1);
        UnexpectedErrors.Watch(world);
        var timer = new Timer();
        var obj = world.Add(new SceneObject("t").With(timer));
        return (world, timer, obj);
    }

    private static void RunFor(World world, double realSeconds)
    {
        // Rounds to whole frames, so 0.95 s becomes 57 ticks; differences smaller than a frame
        // cannot be tested with this helper.
        int frames = (int)Math.Round(realSeconds * 60);
        for (int i = 0; i < frames; i++) world.Tick(1 / 60f);
    }

    /// <summary>
    /// The real wait is the delay divided by the scale: one scaled second takes 0.5 real seconds at
    /// scale 2. The test looks 0.05 s before and after that moment.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0)]
    [InlineData(2f, 0.5)]
    [InlineData(0.5f, 2.0)]
    public void Scheduled_calls_count_scaled_seconds(float scale, double realWait)
    {
        var (world, timer, _) = Setup();
        world.Time.Scale = scale;
        timer.ScheduleCall(nameof(Timer.Ring), 1f);
        RunFor(world, realWait - 0.05);
        Assert.Empty(timer.Fired);
        RunFor(world, 0.1);
        Assert.Single(timer.Fired);
    }

    [Fact]
    public void Time_scale_zero_freezes_scheduled_calls_and_scaled_waits_but_not_real_ones()
    {
        var (world, timer, _) = Setup();
        timer.ScheduleCall(nameof(Timer.Ring), 0.5f);
        world.Time.Scale = 0f;
        timer.StartRoutine(nameof(Timer.Steps));
        // After five real seconds the routine is still held at its scaled one-second wait, so only
        // step0 is noted, and the ring is still pending rather than dropped.
        RunFor(world, 5);
        Assert.Equal(new[] { "step0" }, timer.Fired.Select(f => f.What));
        Assert.True(timer.IsCallScheduled(nameof(Timer.Ring)));
    }

    [Fact]
    public void Cancelled_calls_never_run_and_a_call_may_schedule_the_next()
    {
        var (world, timer, _) = Setup();
        timer.ScheduleCall(nameof(Timer.Ring), 1f);
        timer.ScheduleCall(nameof(Timer.Ring), 2f);
        // Without a name this clears both pending rings. The single ring seen later therefore
        // comes from Again, which runs at 0.5 s and schedules it for 1.0 s.
        timer.CancelScheduledCalls();
        Assert.False(timer.IsCallScheduled());
        timer.ScheduleCall(nameof(Timer.Again), 0.5f);
        RunFor(world, 3);
        Assert.Equal(new[] { "again", "ring" }, timer.Fired.Select(f => f.What));
        Assert.Equal(0.5, timer.Fired[1].RealTime - timer.Fired[0].RealTime, 2);
    }

    private sealed class Caller : Behaviour
    {
        /// <summary>
        /// Static, so its content outlives a single Caller and is shared between tests; a test that
        /// reads it must clear it first. Tests of one xUnit class do not run in parallel, so they
        /// do not mix their entries.
        /// </summary>
        public static readonly List<string> Calls = new();
        public void A() => Calls.Add("a");
        public void B() => Calls.Add("b");
        public void C() => Calls.Add("c");
        /// <summary>
        /// A delay of 0 makes C due at the moment Now runs, which tests its place among calls
        /// already waiting for that time.
        /// </summary>
        public void Now() { Calls.Add("now"); ScheduleCall(nameof(C), 0f); }
        public void Fail() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Calls_of_different_delays_run_by_due_time_then_by_the_order_they_were_made()
    {
        var (world, _, obj) = Setup();
        UnexpectedErrors.Expect(world);
        var caller = obj.Add(new Caller());
        Caller.Calls.Clear();
        caller.ScheduleCall(nameof(Caller.A), 0.3f);
        caller.ScheduleCall(nameof(Caller.B), 0.1f);
        caller.ScheduleCall(nameof(Caller.C), 0.3f);
        caller.ScheduleCall(nameof(Caller.Now), 0.2f);
        caller.ScheduleCall(nameof(Caller.B), 0.2f);
        caller.ScheduleCall(nameof(Caller.Fail), 0.1f);
        caller.ScheduleCall(nameof(Caller.A), 0.1f);
        // B, Fail (logged), A at 0.1; at 0.2 Now makes C for now, which runs after the B made before it.
        RunFor(world, 0.5);
        // The final a and c are the two calls at 0.3, in the order they were scheduled. Fail
        // leaves no entry of its own, and the a after it shows that its exception did not stop the
        // rest of that moment's calls.
        Assert.Equal(new[] { "b", "a", "now", "b", "c", "a", "c" }, Caller.Calls);
        Assert.Equal(0, world.PendingScheduledCalls);
    }

    private sealed class Relay : Behaviour
    {
        public readonly List<string> Calls = new();
        public void Tap() => Calls.Add("tap");
        public void Echo() => Calls.Add("echo");
        /// <summary>
        /// Echo has to be scheduled before the throw, since the test is about whether a call made
        /// by a failing method survives.
        /// </summary>
        public void Pass() { Calls.Add("pass"); ScheduleCall(nameof(Echo), 0.1f); throw new InvalidOperationException("boom"); }
    }

    /// <summary>
    /// The numbers vary how many taps share the due time of Pass while Pass adds another call with
    /// the same 0.1 s delay.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(15)]
    public void A_call_that_schedules_the_same_delay_and_throws_keeps_the_new_call_however_many_wait(int waiting)
    {
        var (world, _, obj) = Setup();
        UnexpectedErrors.Expect(world);
        var relay = obj.Add(new Relay());
        relay.ScheduleCall(nameof(Relay.Pass), 0.1f);
        for (int i = 0; i < waiting; i++) relay.ScheduleCall(nameof(Relay.Tap), 0.1f);
        RunFor(world, 0.5);
        // With two waiting, the order is pass, tap, tap, echo: the taps are due at 0.1 s, while
        // echo counts its delay from when Pass ran. The single logged error shows that nothing but
        // Pass failed.
        Assert.Equal(new[] { "pass" }.Concat(Enumerable.Repeat("tap", waiting)).Append("echo"), relay.Calls);
        Assert.Contains("Pass failed", Assert.Single(world.Log.Errors));
        Assert.Equal(0, world.PendingScheduledCalls);
    }

    [Fact]
    public void Cancelling_by_name_leaves_the_other_calls_and_spent_records_do_not_come_back()
    {
        var (world, timer, obj) = Setup();
        var caller = obj.Add(new Caller());
        Caller.Calls.Clear();
        caller.ScheduleCall(nameof(Caller.A), 0.1f);
        caller.ScheduleCall(nameof(Caller.B), 0.1f);
        caller.ScheduleCall(nameof(Caller.A), 0.2f);
        // Removes both pending A calls, at 0.1 and 0.2 s, and leaves the B scheduled between them.
        caller.CancelScheduledCall(nameof(Caller.A));
        Assert.True(caller.IsCallScheduled(nameof(Caller.B)));
        Assert.False(caller.IsCallScheduled(nameof(Caller.A)));
        RunFor(world, 0.5);
        Assert.Equal(new[] { "b" }, Caller.Calls);
        Assert.False(caller.IsCallScheduled());

        // The records of the spent calls serve new ones; cancelling those must not touch the others.
        caller.ScheduleCall(nameof(Caller.C), 0.1f);
        timer.ScheduleCall(nameof(Timer.Ring), 0.1f);
        // Cancels only the calls of this behaviour: the timer sits on the same object, yet its
        // ring with the same delay must still fire.
        caller.CancelScheduledCalls();
        RunFor(world, 0.5);
        Assert.Equal(new[] { "b" }, Caller.Calls);
        Assert.Single(timer.Fired);
    }

    [Fact]
    public void A_misspelt_method_name_fails_loudly_naming_type_and_method()
    {
        var (_, timer, _) = Setup();
        // The name is looked up when the call is scheduled, so the exception reaches the caller at
        // once, with no frame run.
        var e = Assert.Throws<MissingMethodException>(() => timer.ScheduleCall("Rnig", 1f));
        Assert.Contains("Timer", e.Message);
        Assert.Contains("Rnig", e.Message);
        Assert.Throws<MissingMethodException>(() => timer.StartRoutine("Stpes"));
    }

    [Fact]
    public void Routines_wait_scaled_then_real_seconds_then_a_frame()
    {
        var (world, timer, _) = Setup();
        world.Time.Scale = 2f;
        timer.StartRoutine(nameof(Timer.Steps));
        RunFor(world, 2);
        // ToDictionary throws on a duplicate key, so this also fails if a step is noted twice. The
        // whole routine needs about 1.52 real seconds, which fits in the two that ran.
        var t = timer.Fired.ToDictionary(f => f.What, f => f.RealTime);
        Assert.Equal(0.5, t["step1"] - t["step0"], 1);   // one scaled second at scale 2
        Assert.Equal(1.0, t["step2"] - t["step1"], 1);   // one real second
        Assert.Equal(1 / 60.0, t["step3"] - t["step2"], 3);
        Assert.False(timer.HasRunningRoutines);
    }

    [Fact]
    public void Routines_stop_with_their_object_and_can_be_stopped_by_name()
    {
        var (world, timer, obj) = Setup();
        timer.StartRoutine(nameof(Timer.Steps));
        // Deactivating ends the routine for good; activating the object again does not resume it,
        // so three seconds later only step0 is there.
        obj.SetActive(false);
        obj.SetActive(true);
        RunFor(world, 3);
        Assert.Equal(new[] { "step0" }, timer.Fired.Select(f => f.What));

        timer.Fired.Clear();
        timer.StartRoutine(nameof(Timer.Steps));
        timer.StopRoutine(nameof(Timer.Steps));
        RunFor(world, 3);
        Assert.Equal(new[] { "step0" }, timer.Fired.Select(f => f.What));
    }

    [Fact]
    public void Disabling_a_behaviour_stops_its_routines_and_enabling_it_again_starts_one_copy()
    {
        var (world, timer, _) = Setup();
        var steps = new List<string>();
        // Attached after Setup has already activated the timer, so the first activation is not
        // recorded and the list holds only the disable and enable below.
        timer.Became = steps.Add;
        timer.StartRoutine(nameof(Timer.Steps));
        timer.Enabled = false;
        RunFor(world, 3);
        Assert.Equal(new[] { "step0" }, timer.Fired.Select(f => f.What));
        Assert.False(timer.HasRunningRoutines);

        timer.Enabled = true;
        timer.StartRoutine(nameof(Timer.Steps));
        RunFor(world, 3);
        // The first step0 belongs to the run that was stopped. If enabling had revived that run
        // beside the new one, the later steps would appear twice.
        Assert.Equal(new[] { "step0", "step0", "step1", "step2", "step3" }, timer.Fired.Select(f => f.What));
        Assert.Equal(new[] { "inactive", "active" }, steps);
    }

    [Fact]
    public void Scheduled_calls_of_a_destroyed_behaviour_are_dropped()
    {
        var (world, timer, obj) = Setup();
        timer.ScheduleCall(nameof(Timer.Ring), 0.1f);
        world.Destroy(obj);
        RunFor(world, 1);
        Assert.Empty(timer.Fired);
        // The count shows that the call has left the queue, not merely that it was skipped when it
        // came due.
        Assert.Equal(0, world.PendingScheduledCalls);
    }
}

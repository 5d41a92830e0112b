using System.Diagnostics;

namespace RescueHero.Engine;

/// <summary>
/// Pending scheduled calls of the whole world, run by due time then by the order they were made.
/// Calls made with the same delay come due in the order they were made (scaled time only moves
/// forward), so each delay keeps a plain first-in-first-out run and only the runs' heads are kept
/// in a heap: a call that comes due costs no heap work unless another run's call is due first.
/// Cancelled calls stay in their run and are skipped when they come up, which keeps cancel O(1).
/// Runs are reused, and each keeps the records of its spent calls in the slots they left, so a
/// steady rhythm of calls allocates nothing.
/// </summary>
internal sealed class Scheduler
{
    private const double Tolerance = 1e-9;

    private readonly Dictionary<float, CallRun> _runs = new();
    private readonly PriorityQueue<CallRun, (double, long)> _heads = new();
    private readonly Stack<CallRun> _spareRuns = new();
    private CallRun? _draining;
    private long _order;
    // The call being made, for the error line should it throw.
    private Behaviour? _calling;
    private string _callingName = "";

    public int PendingCount { get; private set; }

    public ScheduledCall Add(Behaviour target, string methodName, Action<Behaviour> invoke, double now, float delay)
    {
        if (!_runs.TryGetValue(delay, out var run))
        {
            run = _spareRuns.Count > 0 ? _spareRuns.Pop() : new CallRun();
            run.Delay = delay;
            _runs.Add(delay, run);
        }
        Debug.Assert(run.Count == 0 || run.Last.Due <= now + delay, "scaled time went backwards");
        var call = run.Push();
        call.Set(target, methodName, invoke, now + delay, _order++);
        // A run in the dictionary is in the heap whenever it has calls, except the one being run.
        if (run.Count == 1 && run != _draining) _heads.Enqueue(run, call.Key);
        PendingCount++;
        return call;
    }

    /// <summary>Runs every call due by <paramref name="now"/>, including ones those calls schedule for now.</summary>
    public void RunDue(double now, World world)
    {
        double limit = now + Tolerance;
        while (_heads.TryPeek(out var run, out var head) && head.Item1 <= limit)
        {
            _heads.Dequeue();
            // Calls made while running come after every call already due, so the other runs' first
            // call bounds this stretch.
            bool bounded = _heads.TryPeek(out _, out var next);
            _draining = run;
            Drain(run, limit, bounded, next, world);
            _draining = null;
            if (run.Count > 0) _heads.Enqueue(run, run.First.Key);
            else
            {
                _runs.Remove(run.Delay);
                _spareRuns.Push(run);
            }
        }
    }

    /// <summary>Runs the run's due calls up to the bound; a call that throws is logged and the rest still run.</summary>
    private void Drain(CallRun run, double limit, bool bounded, (double, long) next, World world)
    {
        // The handler sits outside the loop, so the loop itself carries no exception frame; after a
        // throw the loop picks up again at the next call.
        while (true)
        {
            try
            {
                DrainUnguarded(run, limit, bounded, next);
                return;
            }
            catch (Exception e)
            {
                world.Log.Error($"{_calling}: {_callingName} failed: {e}");
            }
        }
    }

    private void DrainUnguarded(CallRun run, double limit, bool bounded, (double, long) next)
    {
        while (run.Count > 0)
        {
            var call = run.First;
            if (call.Due > limit || (bounded && call.Key.CompareTo(next) >= 0)) break;
            run.DropFirst();
            PendingCount--;
            if (call.Cancelled)
            {
                call.Clear();
                continue;
            }
            // The record is spent before the call is made: a call it makes may land in the same slot.
            var target = call.Target;
            var invoke = call.Invoke;
            _callingName = call.MethodName;
            target.ForgetCall(call);
            call.Clear();
            // Destroying an object marks its components and cancels their calls, so the
            // behaviour's own flag covers a call it made while being destroyed.
            if (target.IsDestroyed) continue;
            _calling = target;
            invoke(target);
        }
        _calling = null; // keeps no behaviour alive
    }

    /// <summary>
    /// The pending calls of one delay, oldest first, in a ring that doubles as it fills. A slot keeps
    /// its record when the call is spent, and the next call to land there reuses it.
    /// </summary>
    private sealed class CallRun
    {
        private ScheduledCall?[] _items = new ScheduledCall?[4]; // a power of two, so a mask wraps the ring
        private int _head;

        public float Delay;
        public int Count { get; private set; }
        public ScheduledCall First => _items[_head]!;
        public ScheduledCall Last => _items[(_head + Count - 1) & (_items.Length - 1)]!;

        /// <summary>The record for a new last call.</summary>
        public ScheduledCall Push()
        {
            if (Count == _items.Length)
            {
                var grown = new ScheduledCall?[_items.Length * 2];
                for (int i = 0; i < Count; i++) grown[i] = _items[(_head + i) & (_items.Length - 1)];
                _items = grown;
                _head = 0;
            }
            int slot = (_head + Count) & (_items.Length - 1);
            Count++;
            return _items[slot] ??= new ScheduledCall();
        }

        public void DropFirst()
        {
            _head = (_head + 1) & (_items.Length - 1);
            Count--;
        }
    }
}

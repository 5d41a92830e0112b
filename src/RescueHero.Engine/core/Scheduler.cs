using System.Diagnostics;

namespace RescueHero.Engine;

/// <summary>
/// Pending scheduled calls of the whole world, run by due time then by the order they were made.
/// Calls made with the same delay come due in the order they were made (scaled time only moves
/// forward), so each delay keeps a plain first-in-first-out run and only the runs' heads are kept
/// in a heap: a call that comes due costs no heap work unless another run's call is due first.
/// Cancelled calls stay in their run and are skipped when they come up, which keeps cancel O(1).
/// Records and runs are reused, so a steady rhythm of calls allocates nothing.
/// </summary>
internal sealed class Scheduler
{
    private const double Tolerance = 1e-9;

    private readonly Dictionary<float, CallRun> _runs = new();
    private readonly PriorityQueue<CallRun, (double, long)> _heads = new();
    private readonly Stack<CallRun> _spareRuns = new();
    private readonly Stack<ScheduledCall> _spareCalls = new();
    private CallRun? _draining;
    private long _order;

    public int PendingCount { get; private set; }

    public ScheduledCall Add(Behaviour target, string methodName, Action<Behaviour> invoke, double now, float delay)
    {
        var call = _spareCalls.Count > 0 ? _spareCalls.Pop() : new ScheduledCall();
        call.Set(target, methodName, invoke, now + delay, _order++);
        if (!_runs.TryGetValue(delay, out var run))
        {
            run = _spareRuns.Count > 0 ? _spareRuns.Pop() : new CallRun();
            run.Delay = delay;
            _runs.Add(delay, run);
        }
        Debug.Assert(run.Count == 0 || run.Last.Due <= call.Due, "scaled time went backwards");
        run.Push(call);
        // A run in the dictionary is in the heap whenever it has calls, except the one being run.
        if (run.Count == 1 && run != _draining) _heads.Enqueue(run, call.Key);
        PendingCount++;
        return call;
    }

    /// <summary>Runs every call due by <paramref name="now"/>, including ones those calls schedule for now.</summary>
    public void RunDue(double now, World world)
    {
        while (_heads.TryPeek(out var run, out var head) && head.Item1 <= now + Tolerance)
        {
            _heads.Dequeue();
            // Calls made while running come after every call already due, so the other runs' first
            // call bounds this stretch.
            bool bounded = _heads.TryPeek(out _, out var next);
            _draining = run;
            do
            {
                var call = run.Pop();
                PendingCount--;
                Run(call, world);
            } while (run.Count > 0 && run.First.Due <= now + Tolerance && (!bounded || run.First.Key.CompareTo(next) < 0));
            _draining = null;
            if (run.Count > 0) _heads.Enqueue(run, run.First.Key);
            else
            {
                _runs.Remove(run.Delay);
                _spareRuns.Push(run);
            }
        }
    }

    private void Run(ScheduledCall call, World world)
    {
        if (!call.Cancelled)
        {
            call.Target.ForgetCall(call);
            if (call.Target.Exists) world.Guard(call.Target, call.MethodName, call.Invoke);
        }
        call.Clear();
        _spareCalls.Push(call);
    }

    /// <summary>The pending calls of one delay, oldest first, in a ring that doubles as it fills.</summary>
    private sealed class CallRun
    {
        private ScheduledCall[] _items = new ScheduledCall[4]; // a power of two, so a mask wraps the ring
        private int _head;

        public float Delay;
        public int Count { get; private set; }
        public ScheduledCall First => _items[_head];
        public ScheduledCall Last => _items[(_head + Count - 1) & (_items.Length - 1)];

        public void Push(ScheduledCall call)
        {
            if (Count == _items.Length)
            {
                var grown = new ScheduledCall[_items.Length * 2];
                for (int i = 0; i < Count; i++) grown[i] = _items[(_head + i) & (_items.Length - 1)];
                _items = grown;
                _head = 0;
            }
            _items[(_head + Count) & (_items.Length - 1)] = call;
            Count++;
        }

        public ScheduledCall Pop()
        {
            var call = _items[_head];
            _items[_head] = null!;
            _head = (_head + 1) & (_items.Length - 1);
            Count--;
            return call;
        }
    }
}

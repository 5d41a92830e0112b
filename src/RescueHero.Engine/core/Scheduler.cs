namespace RescueHero.Engine;

/// <summary>
/// Pending scheduled calls of the whole world, ordered by due time then by the order they were made.
/// Cancelled calls stay in the queue and are skipped when they come up, which keeps cancel O(1).
/// </summary>
internal sealed class Scheduler
{
    private readonly PriorityQueue<ScheduledCall, (double, long)> _queue = new();
    private long _order;

    public int PendingCount => _queue.Count;

    public ScheduledCall Add(Behaviour target, System.Reflection.MethodInfo method, double due)
    {
        var call = new ScheduledCall(target, method, due, _order++);
        _queue.Enqueue(call, (due, call.Order));
        return call;
    }

    /// <summary>Runs every call due by <paramref name="now"/>, including ones those calls schedule for now.</summary>
    public void RunDue(double now, World world)
    {
        while (_queue.TryPeek(out var call, out var key) && key.Item1 <= now + 1e-9)
        {
            _queue.Dequeue();
            if (call.Cancelled) continue;
            call.Target.ForgetCall(call);
            if (!call.Target.Exists) continue;
            Run(call, world);
        }
    }

    // Kept apart so the closure is only made when a call actually runs.
    private static void Run(ScheduledCall call, World world) =>
        world.Guard(call.Target, call.Method.Name, () => call.Method.Invoke(call.Target, null));
}

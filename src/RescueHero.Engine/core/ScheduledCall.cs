namespace RescueHero.Engine;

/// <summary>
/// A call of one of a behaviour's own methods, by name, after a delay in scaled seconds. The record
/// is reused for a later call once this one has run or been dropped, so it describes the call only
/// while the call is pending.
/// </summary>
public sealed class ScheduledCall
{
    internal ScheduledCall() { }

    public Behaviour Target { get; private set; } = null!;
    public string MethodName { get; private set; } = "";
    internal Action<Behaviour> Invoke { get; private set; } = null!;
    /// <summary>Scaled time at which the call is due.</summary>
    public double Due { get; private set; }
    internal long Order { get; private set; }
    public bool Cancelled { get; internal set; }

    internal (double Due, long Order) Key => (Due, Order);

    // The target's other pending calls, so forgetting one needs no search.
    internal ScheduledCall? NextOfTarget { get; private set; }
    private ScheduledCall? _previousOfTarget;

    internal void LinkBefore(ScheduledCall? next)
    {
        NextOfTarget = next;
        if (next is not null) next._previousOfTarget = this;
    }

    /// <summary>Out of the target's list; keeps its own next link so a walk over the list can go on.</summary>
    internal void Unlink()
    {
        if (_previousOfTarget is not null) _previousOfTarget.NextOfTarget = NextOfTarget;
        if (NextOfTarget is not null) NextOfTarget._previousOfTarget = _previousOfTarget;
        _previousOfTarget = null;
    }

    internal void Set(Behaviour target, string methodName, Action<Behaviour> invoke, double due, long order)
    {
        Target = target;
        MethodName = methodName;
        Invoke = invoke;
        Due = due;
        Order = order;
        Cancelled = false;
    }

    /// <summary>Lets go of the behaviour, so a spare record keeps nothing alive.</summary>
    internal void Clear()
    {
        Target = null!;
        Invoke = null!;
        NextOfTarget = null;
        _previousOfTarget = null;
    }
}

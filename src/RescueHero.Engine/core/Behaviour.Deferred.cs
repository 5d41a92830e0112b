/*
 * Lets a behaviour run its own methods later, either as delayed calls found by name or as routines
 * that return IEnumerator. The world's scheduler and routine list receive the work, while the
 * behaviour keeps its own record of it so that it can cancel, stop or query by name. Pending calls
 * form a linked list threaded through the call records, and routines sit in a list created on
 * first use. ForgetCall and ForgetRoutine drop an entry from these records without cancelling or
 * stopping it.
 */
using System.Collections;

namespace RescueHero.Engine;

public abstract partial class Behaviour
{
    [NonSerialized] private ScheduledCall? _firstCall; // pending calls, linked through the records
    [NonSerialized] private List<WaitRoutine>? _routines;

    /// <summary>Calls this behaviour's method <paramref name="methodName"/> after <paramref name="delay"/> scaled seconds.</summary>
    public ScheduledCall ScheduleCall(string methodName, float delay)
    {
        var world = World ?? throw new InvalidOperationException($"{this}: cannot schedule '{methodName}' outside a world.");
        var invoke = MethodInvokers.Of(GetType(), methodName);
        // A negative delay counts as 0. The due time is based on scaled time, so the time scale
        // stretches the wait.
        var call = world.Scheduler.Add(this, methodName, invoke, world.Time.ScaledTime, Math.Max(0f, delay));
        // The new call goes in front of the old head, so the list runs from newest to oldest.
        call.LinkBefore(_firstCall);
        _firstCall = call;
        return call;
    }

    /// <summary>Cancels every pending scheduled call of this behaviour.</summary>
    public void CancelScheduledCalls()
    {
        // Cancelling only flags each record; nothing here removes it from the scheduler.
        for (var c = _firstCall; c is not null; c = c.NextOfTarget) c.Cancelled = true;
        _firstCall = null;
    }

    public void CancelScheduledCall(string methodName)
    {
        for (var c = _firstCall; c is not null; c = c.NextOfTarget)
        {
            if (c.MethodName != methodName) continue;
            c.Cancelled = true;
            ForgetCall(c);
        }
    }

    /// <summary>
    /// Looks only at the list head, so a call that has run must leave through ForgetCall or this
    /// stays true.
    /// </summary>
    public bool IsCallScheduled() => _firstCall is not null;

    public bool IsCallScheduled(string methodName)
    {
        for (var c = _firstCall; c is not null; c = c.NextOfTarget) if (c.MethodName == methodName) return true;
        return false;
    }

    internal void ForgetCall(ScheduledCall call)
    {
        // The head must move on before Unlink, because the next call is read from the record being
        // removed.
        if (_firstCall == call)
        {
            // Mostly the only call: storing a plain null skips the write barrier.
            if (call.NextOfTarget is { } next) _firstCall = next;
            else _firstCall = null;
        }
        call.Unlink();
    }

    /// <summary>Starts a routine; its first step runs at once. On an inactive object nothing starts.</summary>
    public WaitRoutine? StartRoutine(IEnumerator routine) => StartRoutine(routine, null);

    /// <summary>Starts the routine method of that name, so it can later be stopped by the same name.</summary>
    public WaitRoutine? StartRoutine(string methodName)
    {
        var method = MethodLookup.Require(GetType(), methodName);
        if (!typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
            throw new MissingMethodException($"{GetType().Name}.{methodName} is not a routine (it must return IEnumerator)");
        // Invoked without arguments, so the routine method can't have parameters.
        return StartRoutine((IEnumerator)method.Invoke(this, null)!, methodName);
    }

    private WaitRoutine? StartRoutine(IEnumerator body, string? name)
    {
        // Enabled is not checked: a disabled behaviour on an active object can still start
        // routines.
        if (World is not { } world || !SceneObject.ActiveInHierarchy)
        {
            World?.Log.Error($"{this}: routine {name ?? "(unnamed)"} not started, the object is inactive");
            return null;
        }
        var routine = new WaitRoutine(this, body, name);
        (_routines ??= new()).Add(routine);
        // Handed over only once listed, so a first step that stops routines by name already finds
        // this one.
        world.AddRoutine(routine);
        return routine;
    }

    public void StopRoutine(WaitRoutine? routine)
    {
        if (routine is null) return;
        routine.Stop();
        _routines?.Remove(routine);
    }

    public void StopRoutine(string methodName)
    {
        if (_routines is null) return;
        // Walks backwards so that RemoveAt shifts only entries already visited.
        for (int i = _routines.Count - 1; i >= 0; i--)
        {
            if (_routines[i].Name != methodName) continue;
            _routines[i].Stop();
            _routines.RemoveAt(i);
        }
    }

    public void StopAllRoutines()
    {
        if (_routines is null) return;
        foreach (var r in _routines) r.Stop();
        _routines.Clear();
    }

    /// <summary>
    /// The list may still hold finished routines, so a count alone would not do.
    /// </summary>
    public bool HasRunningRoutines => _routines is { Count: > 0 } && _routines.Exists(r => !r.Finished);

    internal void ForgetRoutine(WaitRoutine routine) => _routines?.Remove(routine);
}

namespace RescueHero.Engine;

public sealed partial class World
{
    private readonly List<object> _pendingDestroys = new();
    private readonly List<(SceneObject Obj, double Due)> _timedDestroys = new();

    /// <summary>
    /// Brings an object's subtree in line with its active flags: created and became-active callbacks
    /// for what wakes up, became-inactive for what goes to sleep. Runs at once, inside the caller.
    /// The whole subtree's flags change first, so callbacks already see their neighbours as they will be.
    /// </summary>
    internal void RefreshActivation(SceneObject obj)
    {
        if (_collectingScene && obj.Parent is null) return; // the scene wakes as a whole once built
        RefreshActivation(new[] { obj });
    }

    internal void RefreshActivation(IReadOnlyList<SceneObject> objects)
    {
        var woken = new List<SceneObject>();
        var slept = new List<SceneObject>();
        foreach (var obj in objects) MarkActivation(obj, woken, slept);

        foreach (var obj in slept)
        {
            foreach (var c in obj.Components.ToArray())
            {
                if (c is not Behaviour b) continue;
                b.StopAllRoutines();
                if (b.Running) Deactivate(b);
            }
        }
        foreach (var obj in woken)
        {
            foreach (var c in obj.Components.ToArray())
            {
                if (!obj.ActiveInHierarchy) break; // a callback switched the object off again
                if (c is Behaviour b && !c.IsDestroyed) Wake(b);
            }
        }
    }

    private void MarkActivation(SceneObject obj, List<SceneObject> woken, List<SceneObject> slept)
    {
        bool should = !obj.Destroying && obj.ActiveSelf && obj.World == this && !obj.IsDestroyed
                      && (obj.Parent is null || obj.Parent.ActiveInHierarchy);
        if (should == obj.ActiveInHierarchy) return;
        obj._activeInHierarchy = should;
        (should ? woken : slept).Add(obj);
        foreach (var child in obj.Children) MarkActivation(child, woken, slept);
    }

    private void Wake(Behaviour b)
    {
        if (!b.Created)
        {
            b.Created = true;
            try { b.OnCreated(); }
            catch (Exception e) { Log.Error($"{b}: created failed: {e}"); }
        }
        if (b.Enabled && !b.Running && b.SceneObject.ActiveInHierarchy && !b.IsDestroyed) Activate(b);
    }

    internal void AttachedAtRunTime(Behaviour b)
    {
        if (b.SceneObject.ActiveInHierarchy) Wake(b);
    }

    internal void Activate(Behaviour b)
    {
        if (b.Running) return;
        b.Running = true;
        var steps = StepOverrides.Of(b.GetType());
        if (steps.Frame) _frame.Add(b);
        if (steps.Physics) _physics.Add(b);
        if (steps.Late) _late.Add(b);
        if (!b.Started && !b.StartPending)
        {
            b.StartPending = true;
            _pendingStarts.Add(b);
        }
        try { b.OnBecameActive(); }
        catch (Exception e) { Log.Error($"{b}: became active failed: {e}"); }
    }

    internal void Deactivate(Behaviour b)
    {
        if (!b.Running) return;
        b.Running = false;
        _frame.Remove(b);
        _physics.Remove(b);
        _late.Remove(b);
        // Switching a behaviour off is becoming inactive: its wait routines end with it, so switching it on
        // again starts them once, not beside the old ones.
        b.StopAllRoutines();
        try { b.OnBecameInactive(); }
        catch (Exception e) { Log.Error($"{b}: became inactive failed: {e}"); }
    }

    /// <summary>Destroys the object at the end of this frame.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj is { IsDestroyed: false }) _pendingDestroys.Add(obj);
    }

    /// <summary>Destroys the object after <paramref name="delay"/> scaled seconds.</summary>
    public void Destroy(SceneObject? obj, float delay)
    {
        if (obj is not { IsDestroyed: false }) return;
        if (delay <= 0f) { Destroy(obj); return; }
        _timedDestroys.Add((obj, Time.ScaledTime + delay));
    }

    public void Destroy(Component? component)
    {
        if (component is { IsDestroyed: false }) _pendingDestroys.Add(component);
    }

    private void FlushDestroys()
    {
        for (int i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            if (_timedDestroys[i].Due > Time.ScaledTime) continue;
            Destroy(_timedDestroys[i].Obj);
            _timedDestroys.RemoveAt(i);
        }
        for (int i = 0; i < _pendingDestroys.Count; i++)
        {
            switch (_pendingDestroys[i])
            {
                case SceneObject o: DestroyImmediate(o); break;
                case Component c: DestroyImmediate(c); break;
            }
        }
        _pendingDestroys.Clear();
    }

    /// <summary>Destroys at once: inactive callbacks first, then destroyed callbacks, children before parents. Nothing does nothing.</summary>
    public void DestroyImmediate(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        obj.Destroying = true;
        if (obj.World == this) RefreshActivation(obj);
        TearDown(obj);
        if (obj.Parent is { } parent)
        {
            parent.DetachChildEntry(obj);
            obj.ClearParentEntry();
        }
        else RemoveRoot(obj);
    }

    private void TearDown(SceneObject obj)
    {
        foreach (var child in obj.Children.ToArray()) TearDown(child);
        foreach (var c in obj.Components.ToArray()) FinishComponent(c);
        obj.IsDestroyed = true;
    }

    public void DestroyImmediate(Component? c)
    {
        if (c is null || c.IsDestroyed) return;
        if (c is Behaviour { Running: true } b) Deactivate(b);
        FinishComponent(c);
        c.SceneObject.RemoveComponentEntry(c);
    }

    private void FinishComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            b.CancelScheduledCalls();
            b.StopAllRoutines();
            if (b.Created)
            {
                try { b.OnDestroyed(); }
                catch (Exception e) { Log.Error($"{b}: destroyed failed: {e}"); }
            }
        }
        c.IsDestroyed = true;
    }
}

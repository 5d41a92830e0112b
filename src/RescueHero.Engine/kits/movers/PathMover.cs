using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>
/// Moves its object along a list of waypoints: start, stop, pause (with no automatic resume unless
/// a time is given), resume, a loop type, and per-waypoint events fired when the object reaches
/// that waypoint. Waypoints are transforms (read afresh every frame, so they may move) or, when
/// there are none, fixed points. <see cref="SplineMover"/> glides along a line or curve at its own
/// speed; <see cref="NavMover"/> walks from waypoint to waypoint with a <see cref="NavAgent"/>.
/// </summary>
public abstract class PathMover : Behaviour
{
    public List<Transform> Waypoints = new();
    /// <summary>Used when <see cref="Waypoints"/> is empty.</summary>
    public List<Vector3> Points = new();
    /// <summary>Entry i is called, in order, each time the object reaches waypoint i; missing entries call nothing.</summary>
    public List<List<MethodCall>> Events = new();
    public LoopType LoopType = LoopType.None;
    /// <summary>Start moving whenever the mover becomes active (enabled on an active object).</summary>
    public bool StartOnActivation;

    [NonSerialized] private bool _moving;
    [NonSerialized] private bool _paused;
    [NonSerialized] private int _currentWaypoint = -1;
    [NonSerialized] private int _runId;

    /// <summary>Started and not yet stopped or finished (also while paused).</summary>
    public bool IsStarted => _moving;
    public bool IsPaused => _moving && _paused;
    /// <summary>Started, not paused, not finished.</summary>
    public bool IsMoving => _moving && !_paused;
    /// <summary>The waypoint reached last, −1 before the first.</summary>
    public int CurrentWaypoint => _currentWaypoint;

    public int WaypointCount => Waypoints.Count > 0 ? Waypoints.Count : Points.Count;

    /// <summary>World position of waypoint <paramref name="index"/>; a missing transform reads as its last known point.</summary>
    public Vector3 WaypointPosition(int index)
    {
        if (Waypoints.Count == 0) return Points[index];
        var t = Waypoints[index];
        return t.Alive() ? t.Position : Transform.Position;
    }

    /// <summary>Starts from the first waypoint; a running or paused movement starts over.</summary>
    public void StartMove()
    {
        CancelScheduledCall(nameof(Resume));
        _runId++;
        _paused = false;
        _currentWaypoint = -1;
        if (WaypointCount == 0)
        {
            _moving = false;
            World?.Log.Error($"{this}: no waypoints to move along");
            return;
        }
        _moving = true;
        BeginPath();
    }

    /// <summary>Ends the movement where the object is; only <see cref="StartMove"/> sets it going again.</summary>
    public void Stop()
    {
        CancelScheduledCall(nameof(Resume));
        _runId++;
        _moving = false;
        _paused = false;
        OnEnded();
    }

    /// <summary>Holds the object where it is; after <paramref name="seconds"/> (scaled) it resumes by itself, with 0 only <see cref="Resume"/> does.</summary>
    public void Pause(float seconds = 0f)
    {
        if (!_moving) return;
        CancelScheduledCall(nameof(Resume));
        _paused = true;
        OnHeld();
        if (seconds > 0f && World is not null) ScheduleCall(nameof(Resume), seconds);
    }

    /// <summary>Carries on from where a pause held the object; does nothing unless paused.</summary>
    public void Resume()
    {
        CancelScheduledCall(nameof(Resume));
        if (!_moving || !_paused) return;
        _paused = false;
        OnResumed();
    }

    /// <summary>The loop type as an operation, for scene content that binds calls by name.</summary>
    public void SetLoopType(LoopType loopType) => LoopType = loopType;

    protected internal override void OnBecameActive()
    {
        if (StartOnActivation && !_moving) StartMove();
        else if (IsMoving) OnResumed();
    }

    protected internal override void OnBecameInactive()
    {
        if (_moving) OnHeld();
    }

    /// <summary>
    /// Marks waypoint <paramref name="index"/> reached and fires its events. Returns false when a
    /// handler stopped, paused or restarted the movement, so the caller must not move on.
    /// </summary>
    protected bool ReachWaypoint(int index)
    {
        _currentWaypoint = index;
        int run = _runId;
        if (index < Events.Count && Events[index] is { } calls)
        {
            // By index: a handler may add to the list it is called from.
            for (int i = 0; i < calls.Count; i++)
            {
                var call = calls[i];
                if (call is null) continue;
                try { call.Invoke(); }
                catch (Exception e) { World?.Log.Error($"{this}: event of waypoint {index} ({call}) failed: {e}"); }
            }
        }
        return run == _runId && IsMoving;
    }

    /// <summary>
    /// The waypoint that follows <paramref name="index"/> when moving in <paramref name="direction"/>
    /// (+1 or −1; ping-pong turns it round at the ends). False when the path ends at <paramref name="index"/>.
    /// </summary>
    protected bool NextWaypoint(int index, ref int direction, out int next)
    {
        int n = WaypointCount;
        next = index;
        if (n < 2) return false;
        if (direction > 0)
        {
            if (index < n - 1) { next = index + 1; return true; }
            if (LoopType == LoopType.Loop) { next = 0; return true; }
            if (LoopType == LoopType.PingPong) { direction = -1; next = n - 2; return true; }
            return false;
        }
        if (index > 0) { next = index - 1; return true; }
        if (LoopType == LoopType.None) return false;
        direction = 1;
        next = 1;
        return true;
    }

    /// <summary>The movement ran out of path: it ends as a stop would.</summary>
    protected void Finish()
    {
        _moving = false;
        _paused = false;
        OnEnded();
    }

    /// <summary>The movement starts over at the first waypoint.</summary>
    protected abstract void BeginPath();

    /// <summary>Paused, or made inactive while moving: hold still, ready to go on.</summary>
    protected virtual void OnHeld() { }

    /// <summary>Stopped or finished.</summary>
    protected virtual void OnEnded() { }

    /// <summary>Moving again after a pause or after becoming active.</summary>
    protected virtual void OnResumed() { }
}

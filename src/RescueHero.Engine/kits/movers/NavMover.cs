namespace RescueHero.Engine.Kits;

/// <summary>
/// Walks its object from waypoint to waypoint with the <see cref="NavAgent"/> on the same object,
/// which sets the pace (its speed) and keeps it on the ground. Starting heads for the first
/// waypoint from wherever the object stands. A pause holds the agent; stopping clears its
/// destination, so the agent can be sent elsewhere afterwards.
/// </summary>
public sealed class NavMover : PathMover
{
    /// <summary>Within this ground distance of a waypoint (or the agent's stopping distance, if larger) it counts as reached.</summary>
    public float ReachDistance = 0.2f;

    [NonSerialized] private int _target, _direction = 1;

    /// <summary>The waypoint the object is heading for.</summary>
    public int TargetWaypoint => _target;

    public NavAgent? Agent => GetComponent<NavAgent>();

    protected override void BeginPath()
    {
        _target = 0;
        _direction = 1;
        if (Agent is not { } agent)
        {
            World?.Log.Error($"{this}: no navigation agent on the object");
            Finish();
            return;
        }
        agent.IsStopped = false;
        agent.SetDestination(WaypointPosition(0));
    }

    protected internal override void FrameStep()
    {
        if (!IsMoving || Agent is not { } agent) return;
        var goal = WaypointPosition(_target);
        agent.SetDestination(goal);
        float reach = MathF.Max(ReachDistance, agent.StoppingDistance) + NavAgent.ArrivalTolerance;
        if (NavAgent.Flat(goal - Transform.Position).Length() > reach) return;

        int reached = _target;
        bool more = NextWaypoint(reached, ref _direction, out _target);
        if (more) agent.SetDestination(WaypointPosition(_target));
        if (!ReachWaypoint(reached)) return;
        if (!more) Finish();
    }

    protected override void OnHeld()
    {
        if (Agent is { } agent) agent.IsStopped = true;
    }

    protected override void OnResumed()
    {
        if (Agent is { } agent)
        {
            agent.IsStopped = false;
            agent.SetDestination(WaypointPosition(_target));
        }
    }

    protected override void OnEnded()
    {
        if (Agent is not { } agent) return;
        agent.IsStopped = false;
        agent.ResetPath();
    }
}

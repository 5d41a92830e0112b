using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>
/// Walks its object over the ground towards <see cref="Destination"/> at <see cref="Speed"/> units
/// per scaled second, turning to face the way it goes, and stops within
/// <see cref="StoppingDistance"/> of it. There is no navigation mesh: the agent heads straight for
/// its destination, slides along walls in its way and keeps its feet on the ground below it (both
/// by ray casts against the world's colliders). A disabled agent stands still and keeps its
/// destination.
/// </summary>
public sealed partial class NavAgent : Behaviour
{
    /// <summary>Distances this close count as arrived even with a stopping distance of 0.</summary>
    public const float ArrivalTolerance = 0.01f;

    public float Speed = 3.5f;
    /// <summary>Degrees per second the agent turns towards its heading; 0 or less turns at once.</summary>
    public float AngularSpeed = 720f;
    public float StoppingDistance;
    /// <summary>Turn the object to face the way it walks.</summary>
    public bool UpdateRotation = true;
    /// <summary>Held where it is though it keeps its destination (the pause of a path).</summary>
    public bool IsStopped;

    [NonSerialized] private Vector3 _destination;
    [NonSerialized] private bool _hasPath;
    [NonSerialized] private Vector3 _velocity;

    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    public bool HasPath => _hasPath;

    /// <summary>Ground distance (ignoring height) left to the destination; 0 without one.</summary>
    public float RemainingDistance => _hasPath ? Flat(_destination - Transform.Position).Length() : 0f;

    /// <summary>Has a destination and stands within the stopping distance of it.</summary>
    public bool HasArrived => _hasPath && RemainingDistance <= MathF.Max(StoppingDistance, ArrivalTolerance);

    /// <summary>How fast it walked in its last step.</summary>
    public Vector3 Velocity => _velocity;

    public void SetDestination(Vector3 destination)
    {
        _destination = destination;
        _hasPath = true;
    }

    /// <summary>Forgets the destination; the agent stands still until given a new one.</summary>
    public void ResetPath()
    {
        _hasPath = false;
        _velocity = Vector3.Zero;
    }

    protected internal override void OnBecameInactive() => _velocity = Vector3.Zero;

    protected internal override void FrameStep()
    {
        _velocity = Vector3.Zero;
        float dt = Time.DeltaTime;
        if (!_hasPath || IsStopped || dt <= 0f) return;

        var position = Transform.Position;
        var toGoal = Flat(_destination - position);
        float distance = toGoal.Length();
        float stopAt = MathF.Max(StoppingDistance, ArrivalTolerance);
        if (distance <= stopAt) return;

        float step = MathF.Min(MathF.Max(0f, Speed) * dt, distance - MathF.Max(StoppingDistance, 0f));
        var heading = toGoal / distance;
        var motion = SlideAlongObstacles(position, heading * step);
        var next = position + motion;
        next.Y = GroundHeight(next, position.Y);
        Transform.Position = next;
        _velocity = (next - position) / dt;
        if (UpdateRotation) TurnTowards(Flat(motion).LengthSquared() > 1e-12f ? Flat(motion) : heading, dt);
    }

    private void TurnTowards(Vector3 direction, float dt)
    {
        var want = Rotations.LookRotation(direction, Vector3.UnitY);
        if (AngularSpeed <= 0f)
        {
            Transform.Rotation = want;
            return;
        }
        var have = Transform.Rotation;
        float angle = AngleBetween(have, want);
        float turn = AngularSpeed * dt;
        Transform.Rotation = angle <= turn ? want : Quaternion.Slerp(have, want, turn / angle);
    }

    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)));
        return 2f * MathF.Acos(dot) * Rotations.Rad2Deg;
    }

    internal static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}

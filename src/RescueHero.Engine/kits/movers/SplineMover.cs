using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>
/// Glides its object along its waypoints at <see cref="Speed"/> units per scaled second, on straight
/// lines or a smooth curve, turning it to face along the path if asked. Starting puts the object on
/// the first waypoint (and fires that waypoint's events); with <see cref="LoopType.Loop"/> the path
/// closes from the last waypoint back to the first.
/// </summary>
public sealed class SplineMover : PathMover
{
    public float Speed = 5f;
    public PathType PathType = PathType.CatmullRom;
    /// <summary>Turn the object to face the way it travels, staying upright.</summary>
    public bool OrientToPath = true;

    [NonSerialized] private int _from, _to, _direction = 1;
    [NonSerialized] private float _distance;

    /// <summary>The waypoint the object is heading for.</summary>
    public int TargetWaypoint => _to;

    protected override void BeginPath()
    {
        _from = 0;
        _direction = 1;
        _distance = 0f;
        bool more = NextWaypoint(0, ref _direction, out _to);
        Place(WaypointPosition(0), more ? WaypointPosition(_to) - WaypointPosition(0) : Vector3.Zero);
        if (!ReachWaypoint(0)) return;
        if (!more) Finish();
    }

    protected internal override void FrameStep()
    {
        if (!IsMoving) return;
        Span<float> table = stackalloc float[SplineCurve.Samples + 1];
        var curve = Stretch();
        float length = curve.Measure(table);
        float remaining = MathF.Max(0f, Speed) * Time.DeltaTime;
        // Zero-length stretches are crossed at once; the guard keeps a path of one repeated point from spinning forever.
        int guard = 2 * WaypointCount + 2;
        while (remaining >= length - _distance && guard-- > 0)
        {
            remaining -= length - _distance;
            int reached = _to;
            var arrivingAlong = curve.Tangent(1f);
            _from = reached;
            bool more = NextWaypoint(reached, ref _direction, out _to);
            _distance = 0f;
            Place(WaypointPosition(reached), arrivingAlong);
            if (!ReachWaypoint(reached)) return;
            if (!more)
            {
                Finish();
                return;
            }
            curve = Stretch();
            length = curve.Measure(table);
        }
        _distance = MathF.Min(_distance + remaining, length);
        float t = SplineCurve.ParameterAt(table, _distance);
        Place(curve.Point(t), curve.Tangent(t));
    }

    /// <summary>The stretch being travelled, built in the order of travel.</summary>
    private SplineCurve Stretch()
    {
        int step = _direction;
        return new SplineCurve(Neighbour(_from - step), WaypointPosition(_from), WaypointPosition(_to), Neighbour(_to + step), PathType);
    }

    /// <summary>The waypoint at <paramref name="index"/>, wrapped round on a looping path and held at the ends otherwise.</summary>
    private Vector3 Neighbour(int index)
    {
        int n = WaypointCount;
        index = LoopType == LoopType.Loop ? ((index % n) + n) % n : Math.Clamp(index, 0, n - 1);
        return WaypointPosition(index);
    }

    private void Place(Vector3 position, Vector3 along)
    {
        Transform.Position = position;
        if (OrientToPath && along.LengthSquared() > 1e-10f) Transform.Rotation = Rotations.LookRotation(along, Vector3.UnitY);
    }
}

using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Content.Map;

namespace RescueHero.Game.Mission.Guidance;

/// <summary>
/// The way to the current target, kept up each frame: what the player moves (the vehicle, its flying form
/// or the robot), where the mission sends them (the trigger their arrow points at) and the route there.
/// On the ground the vehicle's route runs along the roads (<see cref="RoadGraph"/>) and is found again when
/// the target changes or the vehicle strays from it, and so does the robot's long carry to a hospital; other
/// walks and flights take the straight line; between steps (the "Well done!" card) there is none. The
/// arrows, the beacon, the road chevrons and the minimap all read it.
/// </summary>
public sealed class RouteGuide : Behaviour
{
    public static RouteGuide? instance
    {
        get => Controller<RouteGuide>.Instance;
        set => Controller<RouteGuide>.Instance = value;
    }

    /// <summary>Metres from the route beyond which the vehicle has left it and the route is found again.</summary>
    public const float OffRouteLimit = 14f;
    /// <summary>On foot a target nearer than this is walked to straight, never along the streets.</summary>
    public const float WalkStraightWithin = 40f;
    /// <summary>Metres ahead of the vehicle it looks for the road its way starts on.</summary>
    public const float LookAhead = 10f;
    /// <summary>A corner this close is passed: the arrow points on to the one after.</summary>
    public const float CornerReach = 9f;

    [NonSerialized] private readonly List<Vector3> _route = new();
    [NonSerialized] private Transform? _target;
    [NonSerialized] private Transform? _mover;
    [NonSerialized] private bool _onRoads;
    [NonSerialized] private int _corner = 1;
    /// <summary>Where the stretch being travelled began: the corner last passed, or where the route was found.</summary>
    [NonSerialized] private Vector3 _last;
    [NonSerialized] private bool _lastOnRoad;

    /// <summary>What the player moves now, null before play.</summary>
    public Transform? Mover => _mover;
    /// <summary>The trigger the player is sent to, null when there is none.</summary>
    public Transform? Target => _target.Alive() ? _target : null;
    public GuideTarget Kind { get; private set; }
    /// <summary>The way from the mover to the target, first point the mover's place, in world space (y 0).</summary>
    public IReadOnlyList<Vector3> Route => _route;
    /// <summary>True while the route follows the roads (the vehicle on the ground, the robot carrying to a far hospital).</summary>
    public bool OnRoads => _onRoads;
    /// <summary>Where the arrow points: the next corner of the route still ahead, or the target.</summary>
    public Vector3 NextTurn { get; private set; }
    /// <summary>
    /// Where the way lies on the roads' middles from the mover on (while <see cref="OnRoads"/>): the mover's place
    /// brought onto the stretch it travels, then the corners ahead and the target. Before a first corner is passed
    /// it starts at the road point nearest where the route was found, never across the pavement from the mover.
    /// </summary>
    public Vector3 RoadStart
    {
        get
        {
            if (_route.Count < 2) return _route.Count > 0 ? _route[0] : Vector3.Zero;
            if (!_onRoads || !_lastOnRoad) return _onRoads && _route.Count > 2 ? _route[1] : _route[0];
            var a = new Vector2(_last.X, _last.Z);
            var ab = new Vector2(_route[1].X, _route[1].Z) - a;
            float t = ab.LengthSquared() < 1e-6f ? 1f : Math.Clamp(Vector2.Dot(new Vector2(_route[0].X, _route[0].Z) - a, ab) / ab.LengthSquared(), 0f, 1f);
            var q = a + ab * t;
            return new Vector3(q.X, 0f, q.Y);
        }
    }

    /// <summary>Metres in a straight line from the mover to the target (height left out).</summary>
    public float Distance { get; private set; }
    /// <summary>How many times a route was found: a new target, a change of form, or a stray.</summary>
    public int Searches { get; private set; }

    protected override void OnCreated() => instance = this;

    protected override void FrameStep() => Refresh();

    /// <summary>Works out mover, target and route from where things are now.</summary>
    public void Refresh()
    {
        var gm = GameManager.instance;
        var (mover, arrow, onRoads) = MoverNow(gm);
        // While "Well done!" shows, the step the arrow still points at is finished and the next spot is not
        // placed yet: no beacon, ring, route or metres lead back to where the player already is.
        bool between = gm?.Workingpannel is { ActiveInHierarchy: true };
        var target = !between && arrow?.target is { } t && t.Alive() ? t : null;
        if (mover is null || target is null)
        {
            (_mover, _target, Kind) = (mover, null, GuideTarget.None);
            _route.Clear();
            return;
        }
        var at = Flat(mover.Position);
        // A target that moved (the cones' trigger steps on to the next point) is a new target.
        bool fresh = target != _target || mover != _mover || onRoads != _onRoads || _route.Count < 2
            || Vector3.Distance(_route[^1], Flat(target.Position)) > 1f;
        (_mover, _target, _onRoads) = (mover, target, onRoads);
        if (fresh) Kind = KindOf(gm, target);
        if (fresh || (onRoads && OffRoute(at) > OffRouteLimit)) Search(at, Flat(target.Position), mover);
        else _route[0] = at;
        Distance = Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(target.Position.X, target.Position.Z));
        NextTurn = Ahead(at);
    }

    // The robot while it walks, else the flying form while it flies, else the vehicle; with its arrow.
    private static (Transform? Mover, AmbulanceArrow? Arrow, bool OnRoads) MoverNow(GameManager? gm)
    {
        if (gm is null) return (null, null, false);
        // On foot the way is straight, but for the long carry to a hospital, which keeps to the streets.
        if (gm.Player is { ActiveInHierarchy: true } robot)
        {
            var arrow = gm.Robot?.Arrow?.GetComponent<AmbulanceArrow>();
            bool carry = arrow?.target is { } to && to.Alive() && to.SceneObject.CompareTag(GameManager.DropColliderTag)
                && Vector3.Distance(to.Position, robot.Transform.Position) > WalkStraightWithin;
            return (robot.Transform, arrow, carry);
        }
        if (gm.flyController?.MianFlyingAmbulance is { ActiveInHierarchy: true } flying)
            return (flying.Transform, ArrowOf(flying) ?? ArrowOf(gm.Ambulance), false);
        if (gm.Ambulance is { ActiveInHierarchy: true } car) return (car.Transform, ArrowOf(car), true);
        return (null, null, false);
    }

    private static AmbulanceArrow? ArrowOf(SceneObject? vehicle) =>
        vehicle?.GetComponent<AmbulanceController>()?.Arrow?.GetComponent<AmbulanceArrow>() is { target: not null } a ? a : null;

    /// <summary>What a trigger stands for: the accident, the hospital, or a working point by what lies beside it.</summary>
    public static GuideTarget KindOf(GameManager? gm, Transform target)
    {
        var obj = target.SceneObject;
        if (obj.CompareTag(GameManager.PickColliderTag)) return GuideTarget.Accident;
        if (obj.CompareTag(GameManager.DropColliderTag)) return GuideTarget.Hospital;
        if (gm is null) return GuideTarget.WorkingPoint;
        var p = target.Position;
        if (gm.Vehicle?.DoorPosition is { } doors && doors.Any(d => Vector3.Distance(d.Transform.Position, p) < 1f)) return GuideTarget.Vehicle;
        if (gm.LevelCount < gm._ambulanceLevels.Count && gm.Level.Patient is { } patient && patient.ActiveInHierarchy
            && Vector3.Distance(Flat(patient.Transform.Position), Flat(p)) < 3f) return GuideTarget.Patient;
        return GuideTarget.WorkingPoint;
    }

    private void Search(Vector3 from, Vector3 to, Transform mover)
    {
        _route.Clear();
        _route.Add(from);
        if (_onRoads)
        {
            // The way the vehicle faces picks the way along its road, unless it stands across the road.
            var graph = RoadGraph.World;
            var start = new Vector2(from.X, from.Z);
            float yaw = MapProjection.Yaw(mover.Rotation);
            var facing = new Vector2(MathF.Sin(yaw * Rotations.Deg2Rad), MathF.Cos(yaw * Rotations.Deg2Rad));
            // Off the roads and facing one (parked in a bay, or heading back from a field), the way starts on
            // the road ahead rather than on one nearer behind or beside, which is reached only across the grass.
            var ahead = start + facing * LookAhead;
            if (graph.DistanceToRoad(ahead) < graph.DistanceToRoad(start)) start = ahead;
            var edge = graph.Edges[graph.Nearest(start).Edge];
            var along = Vector2.Normalize(graph.Nodes[edge.B] - graph.Nodes[edge.A]);
            float? heading = MathF.Abs(Vector2.Dot(along, facing)) > 0.5f ? yaw : null;
            var way = graph.Route(start, new Vector2(to.X, to.Z), heading);
            foreach (var p in way) _route.Add(new Vector3(p.X, 0f, p.Y));
        }
        _route.Add(to);
        (_corner, _last, _lastOnRoad) = (1, from, false);
        Searches++;
    }

    // How far the place is from the route: the stretch from the corner last passed on, and the rest ahead.
    private float OffRoute(Vector3 at)
    {
        var p = new Vector2(at.X, at.Z);
        float best = Polyline.SegmentDistance(new Vector2(_last.X, _last.Z), new Vector2(_route[1].X, _route[1].Z), p);
        for (int i = 1; i + 1 < _route.Count; i++)
            best = MathF.Min(best, Polyline.SegmentDistance(new Vector2(_route[i].X, _route[i].Z), new Vector2(_route[i + 1].X, _route[i + 1].Z), p));
        return best;
    }

    // Corners are passed in order: the first one not yet within reach is the next turn. Passed ones leave
    // the route, which then runs from the mover straight to that corner.
    private Vector3 Ahead(Vector3 at)
    {
        // Back on the route further along it (a short cut, a turn taken early): the corners before go.
        var p = new Vector2(at.X, at.Z);
        for (int i = _route.Count - 2; i >= 1; i--)
            if (Polyline.SegmentDistance(new Vector2(_route[i].X, _route[i].Z), new Vector2(_route[i + 1].X, _route[i + 1].Z), p) < CornerReach)
            {
                _corner = Math.Max(_corner, i + 1);
                break;
            }
        while (_corner < _route.Count - 1 && (Vector3.Distance(at, _route[_corner]) < CornerReach || Beyond(at, _corner))) _corner++;
        if (_corner > 1)
        {
            (_last, _lastOnRoad) = (_route[_corner - 1], true);
            _route.RemoveRange(1, _corner - 1);
            _corner = 1;
        }
        return _route[1];
    }

    // Past a corner already: nearer the stretch after it than the corner itself, and on that stretch's side.
    private bool Beyond(Vector3 at, int corner)
    {
        var c = _route[corner];
        var next = _route[corner + 1];
        var along = next - c;
        return along.LengthSquared() > 1e-4f && Vector3.Dot(at - c, along) > 0f
            && Polyline.SegmentDistance(new Vector2(c.X, c.Z), new Vector2(next.X, next.Z), new Vector2(at.X, at.Z)) < OffRouteLimit;
    }

    private static Vector3 Flat(Vector3 p) => new(p.X, 0f, p.Z);
}

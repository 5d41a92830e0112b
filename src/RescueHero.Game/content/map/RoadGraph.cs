using System.Numerics;

namespace RescueHero.Game.Content.Map;

/// <summary>
/// The map's roads as a graph: a node at every junction and road end, an edge for every stretch of road
/// between two of them with its width and lanes. It holds the city's avenues and streets, the highway
/// down to the village, the village's dirt roads and the bridge, joined where they meet. Routes are
/// found on it by <see cref="Route"/>; the minimap draws its edges.
/// </summary>
public sealed class RoadGraph
{
    /// <summary>Ends closer than this are one node.</summary>
    private const float Joint = 0.5f;

    public readonly record struct Edge(int A, int B, float Length, float Width, int Lanes);

    private readonly List<Vector2> _nodes = new();
    private readonly List<Edge> _edges = new();
    private readonly List<List<int>> _edgesAt = new();

    /// <summary>The one graph of the world map.</summary>
    public static RoadGraph World { get; } = Build();

    public IReadOnlyList<Vector2> Nodes => _nodes;
    public IReadOnlyList<Edge> Edges => _edges;

    /// <summary>The edges that meet at node <paramref name="node"/>.</summary>
    public IReadOnlyList<int> EdgesAt(int node) => _edgesAt[node];

    /// <summary>The roads as drawn: each (start, end, width, lanes) before it is cut at its junctions.</summary>
    public static IEnumerable<(Vector2 A, Vector2 B, float Width, int Lanes)> Roads()
    {
        float north = MapAnchors.CityStreetsZ[^1];
        foreach (float x in MapAnchors.CityAvenuesX)
            yield return (new Vector2(x, x == 0f ? VillageRoads.HighwayEndZ : 0f), new Vector2(x, north), MapAnchors.RoadWidth, 2);
        // The north street starts at the westmost avenue: the harbour lies west of it.
        foreach (float z in MapAnchors.CityStreetsZ)
            yield return (new Vector2(z == north ? MapAnchors.CityAvenuesX[0] : CityStreets.MinX, z), new Vector2(CityStreets.MaxX, z), MapAnchors.RoadWidth, 2);
        foreach (var path in VillageRoads.Dirt)
            for (int i = 0; i + 1 < path.Length; i++) yield return (path[i], path[i + 1], VillageRoads.DirtWidth, 1);
        var bridge = MapAnchors.VillageBridge.Position;
        yield return (new Vector2(bridge.X, bridge.Z + MapAnchors.BridgeHalfLength), new Vector2(bridge.X, bridge.Z - MapAnchors.BridgeHalfLength),
            MapAnchors.BridgeHalfWidth * 2f, 1);
    }

    public static RoadGraph Build()
    {
        var graph = new RoadGraph();
        var roads = Roads().ToArray();
        for (int s = 0; s < roads.Length; s++)
        {
            var (a, b, width, lanes) = roads[s];
            var stops = new List<float> { 0f, 1f };
            for (int o = 0; o < roads.Length; o++)
                if (o != s && Cross(a, b, roads[o].A, roads[o].B) is { } t) stops.Add(t);
            stops.Sort();
            for (int i = 0; i + 1 < stops.Count; i++)
            {
                int u = graph.Node(Vector2.Lerp(a, b, stops[i])), v = graph.Node(Vector2.Lerp(a, b, stops[i + 1]));
                if (u != v) graph.Join(u, v, width, lanes);
            }
        }
        return graph;
    }

    private int Node(Vector2 p)
    {
        for (int i = 0; i < _nodes.Count; i++)
            if (Vector2.Distance(_nodes[i], p) < Joint) return i;
        _nodes.Add(p);
        _edgesAt.Add(new());
        return _nodes.Count - 1;
    }

    private void Join(int u, int v, float width, int lanes)
    {
        foreach (int e in _edgesAt[u])
            if (_edges[e].A == v || _edges[e].B == v) return;
        _edges.Add(new Edge(u, v, Vector2.Distance(_nodes[u], _nodes[v]), width, lanes));
        _edgesAt[u].Add(_edges.Count - 1);
        _edgesAt[v].Add(_edges.Count - 1);
    }

    /// <summary>Where <paramref name="p"/> lies nearest the roads: the edge, how far along it (0 at A, 1 at B), the point and its distance.</summary>
    public (int Edge, float T, Vector2 Point, float Distance) Nearest(Vector2 p)
    {
        var best = (Edge: 0, T: 0f, Point: _nodes[0], Distance: float.MaxValue);
        for (int e = 0; e < _edges.Count; e++)
        {
            var a = _nodes[_edges[e].A];
            var ab = _nodes[_edges[e].B] - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            var q = a + ab * t;
            float d = Vector2.Distance(p, q);
            if (d < best.Distance) best = (e, t, q, d);
        }
        return best;
    }

    /// <summary>How far <paramref name="p"/> is from the nearest road's middle.</summary>
    public float DistanceToRoad(Vector2 p) => Nearest(p).Distance;

    /// <summary>
    /// The shortest way along the roads from <paramref name="from"/> to <paramref name="to"/>: the road point
    /// nearest the start, every junction passed and the road point nearest the goal. With
    /// <paramref name="heading"/> (degrees of yaw) the way sets off along its road in the direction nearer
    /// that heading, unless that way leads nowhere.
    /// </summary>
    public List<Vector2> Route(Vector2 from, Vector2 to, float? heading = null)
    {
        var start = Nearest(from);
        var goal = Nearest(to);
        Vector2? setOff = heading is { } yaw ? Ahead(yaw) : null;
        if (start.Edge == goal.Edge && (setOff is not { } way || Vector2.Dot(goal.Point - start.Point, way) >= -0.01f))
            return [start.Point, goal.Point];
        // Setting off the way the heading says, unless that way only comes back by turning round, or goes so far
        // round the blocks that turning round where the vehicle is would be quicker (a target just behind it).
        var free = Search(start, goal, null, out _, out float freeCost);
        if (setOff is not null && Search(start, goal, setOff, out bool turnedBack, out float aheadCost) is { } ahead
            && !turnedBack && (free is null || aheadCost <= freeCost + TurnRoundWorth)) return ahead;
        return free ?? [start.Point, goal.Point];
    }

    /// <summary>Metres of way ahead a turn on the spot is worth: a way round longer than that by more turns the vehicle round instead.</summary>
    public const float TurnRoundWorth = 250f;

    private List<Vector2>? Search((int Edge, float T, Vector2 Point, float Distance) start, (int Edge, float T, Vector2 Point, float Distance) goal,
        Vector2? setOff, out bool turnedBack, out float wayCost)
    {
        (turnedBack, wayCost) = (false, float.MaxValue);
        var startEdge = _edges[start.Edge];
        var goalEdge = _edges[goal.Edge];

        // Dijkstra over (node, the edge it was reached by): a turn costs a little, turning back along the
        // road just driven a lot, so of equally long ways the one with fewer turns wins. The start is
        // node N, the goal N + 1.
        int n = _nodes.Count, s = n, g = n + 1;
        var best = new Dictionary<(int Node, int By), float>();
        var prev = new Dictionary<(int Node, int By), (int Node, int By)>();
        var queue = new PriorityQueue<(int Node, int By), float>();
        Vector2 At(int node) => node == s ? start.Point : node == g ? goal.Point : _nodes[node];

        IEnumerable<(int To, int By, float Length)> Next(int u)
        {
            if (u == s)
            {
                // From the start: along its road either way, or down any road of the junction it stands on.
                foreach (var (to, by, length) in FromStart(start))
                    if (setOff is not { } way || Vector2.Dot(_nodes[to] - _nodes[Other(by, to)], way) >= 0f) yield return (to, by, length);
                yield break;
            }
            if (u == g) yield break;
            if (u == goalEdge.A) yield return (g, goal.Edge, goal.T * goalEdge.Length);
            if (u == goalEdge.B) yield return (g, goal.Edge, (1f - goal.T) * goalEdge.Length);
            foreach (int e in _edgesAt[u])
            {
                var edge = _edges[e];
                yield return (edge.A == u ? edge.B : edge.A, e, edge.Length);
            }
        }

        var first = (s, -1);
        best[first] = 0f;
        queue.Enqueue(first, 0f);
        (int Node, int By)? reached = null;
        while (queue.TryDequeue(out var state, out float d))
        {
            if (d > best[state]) continue;
            if (state.Node == g) { reached = state; break; }
            var here = At(state.Node);
            Vector2? came = prev.TryGetValue(state, out var back) ? here - At(back.Node) : setOff;
            foreach (var (v, by, length) in Next(state.Node))
            {
                var go = At(v) - here;
                float cost = length + (came is { } c ? TurnCost(c, go) : 0f);
                var next = (v, by);
                if (best.TryGetValue(next, out float known) && known <= d + cost) continue;
                best[next] = d + cost;
                prev[next] = state;
                queue.Enqueue(next, d + cost);
            }
        }
        if (reached is not { } end) return null;
        (turnedBack, wayCost) = (best[end] >= UTurnCost, best[end]);
        var path = new List<Vector2>();
        for (var st = end; ; st = prev[st])
        {
            path.Add(At(st.Node));
            if (!prev.ContainsKey(st)) break;
        }
        path.Reverse();
        return Corners(path);
    }

    private IEnumerable<(int To, int By, float Length)> FromStart((int Edge, float T, Vector2 Point, float Distance) start)
    {
        var edge = _edges[start.Edge];
        int? at = start.T * edge.Length < Joint ? edge.A : (1f - start.T) * edge.Length < Joint ? edge.B : null;
        if (at is not { } node)
        {
            yield return (edge.B, start.Edge, (1f - start.T) * edge.Length);
            yield return (edge.A, start.Edge, start.T * edge.Length);
            yield break;
        }
        foreach (int e in _edgesAt[node])
        {
            int to = Other(e, node);
            yield return (to, e, Vector2.Distance(start.Point, _nodes[to]));
        }
    }

    private int Other(int edge, int node) => _edges[edge].A == node ? _edges[edge].B : _edges[edge].A;

    /// <summary>What a change of direction adds to a way's length: a turn a little, turning back a lot.</summary>
    private static float TurnCost(Vector2 came, Vector2 go)
    {
        if (came.LengthSquared() < 1e-6f || go.LengthSquared() < 1e-6f) return 0f;
        float dot = Vector2.Dot(Vector2.Normalize(came), Vector2.Normalize(go));
        return dot < -0.9f ? UTurnCost : dot < 0.9f ? TurnPenalty : 0f;
    }

    /// <summary>Metres a turn at a junction is worth, and turning back along the road.</summary>
    private const float TurnPenalty = 6f, UTurnCost = 400f;

    private Vector2 Along(Edge edge) => _nodes[edge.B] - _nodes[edge.A];

    private static Vector2 Ahead(float yaw) => new(MathF.Sin(yaw * MathF.PI / 180f), MathF.Cos(yaw * MathF.PI / 180f));

    // Keeps the points where the way turns, and both ends.
    private static List<Vector2> Corners(List<Vector2> path)
    {
        var corners = new List<Vector2> { path[0] };
        for (int i = 1; i + 1 < path.Count; i++)
        {
            if (Vector2.Distance(path[i], corners[^1]) < 1e-3f) continue;
            var a = Vector2.Normalize(path[i] - corners[^1]);
            var b = path[i + 1] - path[i];
            if (b.LengthSquared() < 1e-6f) continue;
            if (Vector2.Dot(a, Vector2.Normalize(b)) < 0.999f) corners.Add(path[i]);
        }
        if (path.Count > 1 && Vector2.Distance(path[^1], corners[^1]) > 1e-3f) corners.Add(path[^1]);
        if (corners.Count == 1) corners.Add(path[^1]);
        return corners;
    }

    // Where segment a-b meets c-d, as a fraction along a-b; touching ends count.
    private static float? Cross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var r = b - a;
        var s = d - c;
        float den = r.X * s.Y - r.Y * s.X;
        if (MathF.Abs(den) < 1e-6f) return null;
        var ac = c - a;
        float t = (ac.X * s.Y - ac.Y * s.X) / den;
        float u = (ac.X * r.Y - ac.Y * r.X) / den;
        float slackT = Joint / r.Length(), slackU = Joint / s.Length();
        if (t < -slackT || t > 1f + slackT || u < -slackU || u > 1f + slackU) return null;
        return Math.Clamp(t, 0f, 1f);
    }
}

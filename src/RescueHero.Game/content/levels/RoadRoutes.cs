using System.Numerics;
using RescueHero.Game.Content.Map;

namespace RescueHero.Game.Content.Levels;

/// <summary>
/// Shortest ways along the map's roads: the city's avenues and streets, the highway down to the village
/// and the village's dirt roads with the bridge, as one graph of (x, z) segments joined where they cross.
/// A route starts on the road nearest its start and may be told which way it sets off; it ends on the
/// road nearest its goal. It is what the route markers to a site and to the hospital are laid along.
/// </summary>
public static class RoadRoutes
{
    private const float Joint = 0.5f;

    private static readonly (Vector2 A, Vector2 B)[] Segments = BuildSegments();

    private static (Vector2, Vector2)[] BuildSegments()
    {
        var list = new List<(Vector2, Vector2)>();
        float north = MapAnchors.CityStreetsZ[^1];
        foreach (float x in MapAnchors.CityAvenuesX)
            list.Add((new Vector2(x, x == 0f ? VillageRoads.HighwayEndZ : 0f), new Vector2(x, north)));
        foreach (float z in MapAnchors.CityStreetsZ)
            list.Add((new Vector2(z == north ? MapAnchors.CityAvenuesX[0] : -300f, z), new Vector2(300f, z)));
        foreach (var path in VillageRoads.Dirt)
            for (int i = 0; i + 1 < path.Length; i++) list.Add((path[i], path[i + 1]));
        var bridge = MapAnchors.VillageBridge.Position;
        list.Add((new Vector2(bridge.X, bridge.Z + MapAnchors.BridgeHalfLength), new Vector2(bridge.X, bridge.Z - MapAnchors.BridgeHalfLength)));
        return list.ToArray();
    }

    /// <summary>The point on the roads nearest <paramref name="p"/>.</summary>
    public static Vector2 Nearest(Vector2 p) => Project(p).Point;

    /// <summary>
    /// The way from <paramref name="from"/> to <paramref name="to"/> as its corner points, the road points
    /// nearest both ends included. With <paramref name="heading"/> the route sets off in the road's
    /// direction nearer that heading (degrees, yaw).
    /// </summary>
    public static List<Vector2> Route(Vector2 from, Vector2 to, float? heading = null)
    {
        var start = Project(from);
        var goal = Project(to);
        var nodes = new List<Vector2>();
        var edges = new List<List<(int To, float Cost)>>();
        int Node(Vector2 p)
        {
            for (int i = 0; i < nodes.Count; i++)
                if (Vector2.Distance(nodes[i], p) < Joint) return i;
            nodes.Add(p);
            edges.Add(new());
            return nodes.Count - 1;
        }

        int startNode = -1, goalNode = -1;
        for (int s = 0; s < Segments.Length; s++)
        {
            var (a, b) = Segments[s];
            var stops = new List<(float T, Vector2 P)> { (0f, a), (1f, b) };
            for (int o = 0; o < Segments.Length; o++)
                if (o != s && Cross(a, b, Segments[o].A, Segments[o].B) is { } t) stops.Add((t, Vector2.Lerp(a, b, t)));
            if (s == start.Segment) stops.Add((start.T, start.Point));
            if (s == goal.Segment) stops.Add((goal.T, goal.Point));
            stops.Sort((x, y) => x.T.CompareTo(y.T));
            for (int i = 0; i + 1 < stops.Count; i++)
            {
                int u = Node(stops[i].P), v = Node(stops[i + 1].P);
                if (u == v) continue;
                float cost = Vector2.Distance(nodes[u], nodes[v]);
                edges[u].Add((v, cost));
                edges[v].Add((u, cost));
            }
            if (s == start.Segment) startNode = Node(start.Point);
            if (s == goal.Segment) goalNode = Node(goal.Point);
        }

        // The way ahead may be a dead end: then the route turns round where it starts.
        var removed = new List<(int To, float Cost)>();
        if (heading is { } yaw)
        {
            // Setting off the other way along the road costs a turn in the road: keep only the way ahead.
            var ahead = new Vector2(MathF.Sin(yaw * MathF.PI / 180f), MathF.Cos(yaw * MathF.PI / 180f));
            var (sa, sb) = Segments[start.Segment];
            var along = Vector2.Normalize(sb - sa);
            float sign = Vector2.Dot(along, ahead) >= 0f ? 1f : -1f;
            removed = edges[startNode].FindAll(e => Vector2.Dot(nodes[e.To] - nodes[startNode], along * sign) < 0f);
            edges[startNode].RemoveAll(removed.Contains);
        }
        var found = Shortest(edges, startNode, goalNode);
        if (found is null && removed.Count > 0)
        {
            edges[startNode].AddRange(removed);
            found = Shortest(edges, startNode, goalNode);
        }
        var path = (found ?? [startNode, goalNode]).Select(i => nodes[i]).ToList();
        return Corners(path);
    }

    private static List<int>? Shortest(List<List<(int To, float Cost)>> edges, int from, int to)
    {
        var dist = Enumerable.Repeat(float.MaxValue, edges.Count).ToArray();
        var prev = Enumerable.Repeat(-1, edges.Count).ToArray();
        var queue = new PriorityQueue<int, float>();
        dist[from] = 0f;
        queue.Enqueue(from, 0f);
        while (queue.TryDequeue(out int u, out float d))
        {
            if (d > dist[u]) continue;
            if (u == to) break;
            foreach (var (v, cost) in edges[u])
                if (d + cost < dist[v])
                {
                    dist[v] = d + cost;
                    prev[v] = u;
                    queue.Enqueue(v, dist[v]);
                }
        }
        var path = new List<int>();
        for (int n = to; n >= 0; n = prev[n]) path.Add(n);
        path.Reverse();
        return path[0] == from ? path : null;
    }

    // Keeps the points where the way turns, and both ends.
    private static List<Vector2> Corners(List<Vector2> path)
    {
        var corners = new List<Vector2> { path[0] };
        for (int i = 1; i + 1 < path.Count; i++)
        {
            var a = Vector2.Normalize(path[i] - corners[^1]);
            var b = Vector2.Normalize(path[i + 1] - path[i]);
            if (Vector2.Dot(a, b) < 0.999f) corners.Add(path[i]);
        }
        if (path.Count > 1) corners.Add(path[^1]);
        return corners;
    }

    private static (int Segment, float T, Vector2 Point) Project(Vector2 p)
    {
        var best = (Segment: 0, T: 0f, Point: Segments[0].A);
        float bestDistance = float.MaxValue;
        for (int s = 0; s < Segments.Length; s++)
        {
            var (a, b) = Segments[s];
            var ab = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            var q = a + ab * t;
            float d = Vector2.Distance(p, q);
            if (d < bestDistance) (bestDistance, best) = (d, (s, t, q));
        }
        return best;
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

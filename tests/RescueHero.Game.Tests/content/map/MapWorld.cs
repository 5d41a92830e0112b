using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Map;

namespace RescueHero.Game.Tests.Content.Map;

/// <summary>
/// Both themes loaded into one world, as level 9 has them, with the hospitals, the tower and the
/// animals; and the questions the map tests ask of it: is a spot free to drive, can a vehicle get from
/// one place to another, how far is the nearest drawn road.
/// </summary>
public sealed class MapWorld
{
    /// <summary>About the half-width of a vehicle, and the height of its body above the ground.</summary>
    public const float VehicleRadius = 1.3f, BodyHeight = 1.6f;
    private const float Cell = 3f;

    public MapWorld()
    {
        World = new World(1);
        UnexpectedErrors.Watch(World);
        WorldMap.Register(World);
        City = World.Instantiate(World.Resources.Load(WorldMap.CityTheme)!);
        Village = World.Instantiate(World.Resources.Load(WorldMap.VillageTheme)!);
        foreach (var landmark in new[] { WorldMap.CityHospital(), WorldMap.Tower(), WorldMap.VillageHospital(), WorldMap.VillageAnimals() })
            World.Add(landmark);
        World.Tick(1f / 60f);
    }

    public World World { get; }
    public SceneObject City { get; }
    public SceneObject Village { get; }

    /// <summary>No solid thing and no water where a vehicle's body would be.</summary>
    public bool Drivable(Vector2 at)
    {
        var centre = new Vector3(at.X, BodyHeight, at.Y);
        foreach (var c in World.Physics.OverlapSphere(centre, VehicleRadius, includeTriggers: true))
            if (!c.IsTrigger || c.SceneObject.CompareTag(WorldMap.WaterTag)) return false;
        return true;
    }

    /// <summary>Whether a vehicle can drive from <paramref name="from"/> to within a cell of <paramref name="to"/>, on a grid of 3-unit steps inside the half.</summary>
    public bool Reachable(Vector2 from, Vector2 to, float minZ, float maxZ)
    {
        var seen = new HashSet<(int, int)>();
        var queue = new Queue<(int X, int Z)>();
        var start = Snap(from);
        var goal = Snap(to);
        queue.Enqueue(start);
        seen.Add(start);
        while (queue.Count > 0)
        {
            var (x, z) = queue.Dequeue();
            if (Math.Abs(x - goal.Item1) <= 1 && Math.Abs(z - goal.Item2) <= 1) return true;
            foreach (var (dx, dz) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                var next = (x + dx, z + dz);
                var p = new Vector2(next.Item1 * Cell, next.Item2 * Cell);
                if (p.X < -300f || p.X > 300f || p.Y < minZ || p.Y > maxZ || !seen.Add(next)) continue;
                if (Drivable(p)) queue.Enqueue(next);
            }
        }
        return false;
    }

    /// <summary>
    /// Where a vehicle setting off from <paramref name="from"/> could drive into water: every wet spot it reaches
    /// on a grid of <paramref name="cell"/>-unit steps inside the half, going anywhere nothing solid stands.
    /// </summary>
    public List<Vector2> WaterWithinReach(Vector2 from, float minZ, float maxZ, float cell = 1.5f)
    {
        var wet = new List<Vector2>();
        var seen = new HashSet<(int, int)>();
        var queue = new Queue<(int X, int Z)>();
        var start = ((int)MathF.Round(from.X / cell), (int)MathF.Round(from.Y / cell));
        queue.Enqueue(start);
        seen.Add(start);
        while (queue.Count > 0)
        {
            var (x, z) = queue.Dequeue();
            foreach (var (dx, dz) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                var next = (x + dx, z + dz);
                var p = new Vector2(next.Item1 * cell, next.Item2 * cell);
                if (p.X < -300f || p.X > 300f || p.Y < minZ || p.Y > maxZ || !seen.Add(next)) continue;
                bool solid = false, water = false;
                foreach (var c in World.Physics.OverlapSphere(new Vector3(p.X, BodyHeight, p.Y), VehicleRadius, includeTriggers: true))
                {
                    if (!c.IsTrigger) solid = true;
                    else if (c.SceneObject.CompareTag(WorldMap.WaterTag)) water = true;
                }
                if (solid) continue;
                if (water) wet.Add(p);
                else queue.Enqueue(next);
            }
        }
        return wet;
    }

    /// <summary>How far <paramref name="at"/> is from the nearest road surface drawn (asphalt or dirt).</summary>
    public float DistanceToRoad(Vector2 at)
    {
        float best = float.MaxValue;
        foreach (var r in World.Roots.SelectMany(o => o.GetComponentsInChildren<MeshRenderer>()).Where(r => r.Static))
        {
            if (r.Material?.Name is not ("MapRoad" or "MapDirt") || r.Mesh is not { } mesh) continue;
            var v = mesh.Vertices;
            var idx = mesh.Indices;
            var toWorld = r.Transform.LocalToWorld;
            for (int t = 0; t < idx.Length; t += 3)
            {
                var a = Flat(Vector3.Transform(v[idx[t]], toWorld));
                var b = Flat(Vector3.Transform(v[idx[t + 1]], toWorld));
                var c = Flat(Vector3.Transform(v[idx[t + 2]], toWorld));
                best = MathF.Min(best, TriangleDistance(at, a, b, c));
                if (best == 0f) return 0f;
            }
        }
        return best;
    }

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
    public static Vector2 Flat(MapPose p) => Flat(p.Position);

    private static (int, int) Snap(Vector2 p) => ((int)MathF.Round(p.X / Cell), (int)MathF.Round(p.Y / Cell));

    private static float TriangleDistance(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
        bool inside = (d1 >= 0 && d2 >= 0 && d3 >= 0) || (d1 <= 0 && d2 <= 0 && d3 <= 0);
        if (inside) return 0f;
        return MathF.Min(Segment(p, a, b), MathF.Min(Segment(p, b, c), Segment(p, c, a)));
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var d = b - a;
        float t = d.LengthSquared() < 1e-9f ? 0f : Math.Clamp(Vector2.Dot(p - a, d) / d.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + d * t);
    }
}

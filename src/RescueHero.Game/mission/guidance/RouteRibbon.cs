using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Mission.Guidance;

/// <summary>
/// Chevrons laid on the ground along the guide's route ahead of the player, fading out with distance: the
/// vehicle's reach down the road, the robot's a short walk. Rebuilt a few times a second as one mesh of
/// world-space corners; none while flying or without a target. The mesh keeps room for the most chevrons
/// either reach lays and rewrites the same buffers in place (chevrons not laid fold to a point), so
/// rebuilding allocates nothing.
/// </summary>
public sealed class RouteRibbon : Behaviour
{
    public const float Rebuild = 0.15f;
    /// <summary>Height over the road surface and its markings.</summary>
    public const float Lift = 0.13f;

    public static readonly Color Paint = Color.FromBytes(255, 214, 0);

    /// <summary>Spacing, size and reach of the chevrons in metres, for the vehicle and for the robot.</summary>
    public static readonly (float Spacing, float Size, float Reach, float From) Driving = (7f, 3f, 170f, 9f), Walking = (1.6f, 0.9f, 28f, 1.2f);

    /// <summary>The most chevrons the longer of the two reaches lays.</summary>
    public static readonly int Capacity = Math.Max(Laid(Driving), Laid(Walking));

    private const int CornersPerChevron = GuideShapes.FlatCorners;

    [NonSerialized] private Mesh? _mesh;
    [NonSerialized] private Vector3[] _vertices = [];
    [NonSerialized] private Vector3[] _normals = [];
    [NonSerialized] private Vector2[] _uvs = [];
    [NonSerialized] private Color[] _colors = [];
    [NonSerialized] private int[] _indices = [];
    [NonSerialized] private float _next;
    [NonSerialized] private int _chevrons;

    /// <summary>Chevrons laid at the last rebuild.</summary>
    public int Chevrons => _chevrons;

    protected override void OnStart()
    {
        int corners = Capacity * CornersPerChevron;
        (_vertices, _normals, _uvs, _colors, _indices) = (new Vector3[corners], new Vector3[corners], new Vector2[corners], new Color[corners], new int[corners / 4 * 6]);
        Vector2[] quadUvs = [Vector2.Zero, new(0f, 1f), Vector2.One, new(1f, 0f)];
        for (int q = 0; q < corners / 4; q++)
        {
            for (int k = 0; k < 4; k++) (_normals[q * 4 + k], _uvs[q * 4 + k]) = (Vector3.UnitY, quadUvs[k]);
            int i = q * 4;
            (_indices[q * 6], _indices[q * 6 + 1], _indices[q * 6 + 2], _indices[q * 6 + 3], _indices[q * 6 + 4], _indices[q * 6 + 5]) = (i, i + 1, i + 2, i, i + 2, i + 3);
        }
        _mesh = new Mesh("RouteRibbon", [], []);
        var material = GuidePaint.Glow("RouteRibbon", Paint, surface: Color.White);
        material.Transparent = true;
        SceneObject.Add(new MeshRenderer { Mesh = _mesh, Material = material, CastShadows = false });
    }

    protected override void LateStep()
    {
        _next -= Time.DeltaTime;
        if (_next > 0f || _mesh is null) return;
        _next = Rebuild;
        Build();
    }

    /// <summary>Lays the chevrons now; the behaviour does this every <see cref="Rebuild"/> seconds.</summary>
    public void Build()
    {
        if (_mesh is null) return;
        var guide = RouteGuide.instance;
        _chevrons = 0;
        bool walking = guide?.Mover?.SceneObject.CompareTag("Player") == true;
        if (guide is { Target: not null, Route.Count: >= 2 } g && (g.OnRoads || walking))
        {
            var (spacing, size, reach, from) = walking ? Walking : Driving;
            var route = g.Route;
            // On the roads the chevrons keep to the road's middle: from where the mover is along its stretch
            // (or the road nearest where the way was found), never across a kerb to the mover itself.
            var start = g.OnRoads ? g.RoadStart : route[0];
            int firstCorner = g.OnRoads && route.Count > 2 && Vector3.Distance(start, route[1]) < 0.01f ? 2 : 1;
            float walked = 0f, nextAt = from;
            for (int i = firstCorner - 1; i + 1 < route.Count && nextAt < reach && _chevrons < Capacity; i++)
            {
                var a = i == firstCorner - 1 ? start : route[i];
                var c = route[i + 1];
                float length = Vector3.Distance(a, c);
                if (length < 1e-3f) continue;
                var dir = new Vector2(c.X - a.X, c.Z - a.Z);
                while (nextAt <= walked + length && nextAt < reach && _chevrons < Capacity)
                {
                    var p = Vector3.Lerp(a, c, (nextAt - walked) / length);
                    // The last stretch of a walk stops short of the ring it leads to.
                    if (Vector3.Distance(p, route[^1]) > size) Lay(new Vector3(p.X, Lift, p.Z), dir, size, Paint.WithAlpha(0.85f * (1f - nextAt / reach)));
                    nextAt += spacing;
                }
                walked += length;
            }
        }
        // The room left over folds to the last corner laid (or the mover), with no area and no colour.
        var rest = _chevrons > 0 ? _vertices[_chevrons * CornersPerChevron - 1] : guide?.Mover?.Position ?? Vector3.Zero;
        Array.Fill(_vertices, rest, _chevrons * CornersPerChevron, _vertices.Length - _chevrons * CornersPerChevron);
        Array.Fill(_colors, Color.Clear, _chevrons * CornersPerChevron, _colors.Length - _chevrons * CornersPerChevron);
        _mesh.SetData(_vertices, _indices, _normals, _uvs, _colors);
    }

    private void Lay(Vector3 at, Vector2 forward, float size, Color color)
    {
        int first = _chevrons * CornersPerChevron;
        GuideShapes.FlatChevron(_vertices.AsSpan(first, CornersPerChevron), at, forward, size);
        Array.Fill(_colors, color, first, CornersPerChevron);
        _chevrons++;
    }

    private static int Laid((float Spacing, float Size, float Reach, float From) kind) => (int)MathF.Ceiling((kind.Reach - kind.From) / kind.Spacing) + 1;
}

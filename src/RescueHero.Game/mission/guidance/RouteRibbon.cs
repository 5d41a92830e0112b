using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Mission.Guidance;

/// <summary>
/// Chevrons laid on the ground along the guide's route ahead of the player, fading out with distance: the
/// vehicle's reach down the road, the robot's a short walk. Rebuilt a few times a second as one mesh of
/// world-space corners; none while flying or without a target.
/// </summary>
public sealed class RouteRibbon : Behaviour
{
    public const float Rebuild = 0.15f;
    /// <summary>Height over the road surface and its markings.</summary>
    public const float Lift = 0.13f;

    public static readonly Color Paint = Color.FromBytes(255, 214, 0);

    /// <summary>Spacing, size and reach of the chevrons in metres, for the vehicle and for the robot.</summary>
    public static readonly (float Spacing, float Size, float Reach, float From) Driving = (7f, 3f, 170f, 9f), Walking = (1.6f, 0.9f, 28f, 1.2f);

    [NonSerialized] private Mesh? _mesh;
    [NonSerialized] private float _next;
    [NonSerialized] private int _chevrons;

    /// <summary>Chevrons laid at the last rebuild.</summary>
    public int Chevrons => _chevrons;

    protected override void OnStart()
    {
        _mesh = new Mesh("RouteRibbon", [], []);
        var material = new Material("RouteRibbon", Color.White) { Transparent = true, EmissionColor = Paint, FlatShaded = true };
        material.EnableKeyword(Material.EmissionKeyword);
        SceneObject.Add(new MeshRenderer { Mesh = _mesh, Material = material, CastShadows = false });
    }

    protected override void LateStep()
    {
        _next -= Time.DeltaTime;
        if (_next > 0f || _mesh is null) return;
        _next = Rebuild;
        Build();
    }

    private void Build()
    {
        var guide = RouteGuide.instance;
        var b = new MeshBuilder();
        _chevrons = 0;
        bool walking = guide?.Mover?.SceneObject.CompareTag("Player") == true;
        if (guide is { Target: not null, Route.Count: >= 2 } g && (g.OnRoads || walking))
        {
            var (spacing, size, reach, from) = walking ? Walking : Driving;
            var route = g.Route;
            float walked = 0f, nextAt = from;
            for (int i = 0; i + 1 < route.Count && nextAt < reach; i++)
            {
                var a = route[i];
                var c = route[i + 1];
                float length = Vector3.Distance(a, c);
                var dir = new Vector2(c.X - a.X, c.Z - a.Z);
                while (nextAt <= walked + length && nextAt < reach)
                {
                    var p = Vector3.Lerp(a, c, (nextAt - walked) / length);
                    // The last stretch of a walk stops short of the ring it leads to.
                    if (Vector3.Distance(p, route[^1]) > size)
                    {
                        b.Color = Paint.WithAlpha(0.85f * (1f - nextAt / reach));
                        GuideShapes.FlatChevron(b, new Vector3(p.X, Lift, p.Z), dir, size);
                        _chevrons++;
                    }
                    nextAt += spacing;
                }
                walked += length;
            }
        }
        var built = b.Build("RouteRibbon");
        _mesh!.SetData(built.Vertices.ToArray(), built.Indices.ToArray(), built.Normals.ToArray(), built.Uvs.ToArray(),
            built.HasColors ? built.Colors.ToArray() : null);
    }
}

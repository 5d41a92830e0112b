using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Content.Map;

namespace RescueHero.Game.Mission.Guidance;

/// <summary>
/// What the minimap shows of the guidance: the streets of the road graph under everything, the guide's
/// route over them, and the current target's marker in the target's own icon and colour, the only item
/// kept on the rim when out of range. It sits beside the guide, so the target is marked while the map is hidden too.
/// </summary>
public sealed class MinimapGuide : Behaviour
{
    public MinimapController? Map;

    public static readonly Color StreetColor = Color.FromBytes(170, 196, 208, 150);
    public static readonly Color RouteColor = Color.FromBytes(255, 214, 0, 235);
    public const float RouteWidth = 5f;

    /// <summary>The route as the minimap draws it; its <see cref="MapPath.OnMap"/> is in map units.</summary>
    [NonSerialized] public readonly MapPath Route = new() { Color = RouteColor, Width = RouteWidth };

    [NonSerialized] private MapMarker? _marked;

    protected override void OnStart()
    {
        if (Map is not { } map) return;
        var graph = RoadGraph.World;
        foreach (var edge in graph.Edges)
        {
            var street = new MapPath { Color = StreetColor, Width = edge.Width };
            street.Points.Add(At(graph.Nodes[edge.A]));
            street.Points.Add(At(graph.Nodes[edge.B]));
            map.Paths.Add(street);
        }
        map.Paths.Add(Route);
    }

    protected override void FrameStep()
    {
        var guide = RouteGuide.instance;
        Route.Points.Clear();
        if (guide?.Target is { } target)
        {
            foreach (var p in guide.Route) Route.Points.Add(p);
            Mark(target.SceneObject.GetComponent<MapMarker>(), guide.Kind);
        }
        else Mark(null, GuideTarget.None);
    }

    // The target's marker takes its kind's look and stays on the rim; the one before lets go of it.
    private void Mark(MapMarker? marker, GuideTarget kind)
    {
        // The one before goes from the map: a point already worked has nothing more to show there.
        if (_marked.Alive() && _marked != marker) (_marked!.KeepOnEdge, _marked.Size) = (false, 0f);
        _marked = marker;
        if (marker is null) return;
        marker.KeepOnEdge = true;
        (marker.IconName, marker.Size) = (IconOf(kind), 1.25f);
        marker.Color = GuideBeacon.ColorOf(kind);
    }

    public static string IconOf(GuideTarget kind) => kind switch
    {
        GuideTarget.Accident => "icon.siren",
        GuideTarget.Hospital => "hospital",
        GuideTarget.Vehicle => "car",
        GuideTarget.Patient => "icon.heart",
        _ => "icon.hand",
    };

    private static Vector3 At(Vector2 p) => new(p.X, 0f, p.Y);
}

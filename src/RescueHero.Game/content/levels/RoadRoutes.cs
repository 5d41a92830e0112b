using System.Numerics;
using RescueHero.Game.Content.Map;

namespace RescueHero.Game.Content.Levels;

/// <summary>
/// Shortest ways along the map's roads (<see cref="RoadGraph"/>): the city's avenues and streets, the
/// highway down to the village and the village's dirt roads with the bridge. A route starts on the road
/// nearest its start and may be told which way it sets off; it ends on the road nearest its goal. It is
/// what the route markers to a site and to the hospital are laid along.
/// </summary>
public static class RoadRoutes
{
    /// <summary>The point on the roads nearest <paramref name="p"/>.</summary>
    public static Vector2 Nearest(Vector2 p) => RoadGraph.World.Nearest(p).Point;

    /// <summary>
    /// The way from <paramref name="from"/> to <paramref name="to"/> as its corner points, the road points
    /// nearest both ends included. With <paramref name="heading"/> the route sets off in the road's
    /// direction nearer that heading (degrees, yaw).
    /// </summary>
    public static List<Vector2> Route(Vector2 from, Vector2 to, float? heading = null) => RoadGraph.World.Route(from, to, heading);
}

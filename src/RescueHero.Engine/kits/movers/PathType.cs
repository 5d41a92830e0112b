namespace RescueHero.Engine.Kits;

/// <summary>How a spline mover joins its waypoints.</summary>
public enum PathType
{
    /// <summary>Straight lines from waypoint to waypoint.</summary>
    Linear,
    /// <summary>A smooth curve through every waypoint (Catmull-Rom).</summary>
    CatmullRom,
}

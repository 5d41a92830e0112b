namespace RescueHero.Engine.Kits;

/// <summary>What a path mover does at the end of its waypoints.</summary>
public enum LoopType
{
    /// <summary>Stops at the last waypoint.</summary>
    None,
    /// <summary>Goes on from the last waypoint back to the first, round and round.</summary>
    Loop,
    /// <summary>Turns round at either end and goes back along the same waypoints.</summary>
    PingPong,
}

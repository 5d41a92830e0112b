using System.Numerics;

namespace RescueHero.Game.Content.Map;

/// <summary>A place on the world map: a ground position and a heading (yaw in degrees, 0 = +Z, 90 = +X).</summary>
public readonly record struct MapPose(Vector3 Position, float Yaw)
{
    public MapPose(float x, float z, float yaw) : this(new Vector3(x, 0f, z), yaw) { }
}

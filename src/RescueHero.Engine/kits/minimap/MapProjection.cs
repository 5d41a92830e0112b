using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>
/// Top-down projection of the world onto the minimap. The map is centred on a point and turned by a
/// heading (a yaw in degrees) so that the heading points up; a heading of 0 is north-up, with world
/// +Z up and +X to the right. <paramref name="radius"/> world units reach from the centre to the edge.
/// </summary>
public static class MapProjection
{
    /// <summary>Map units of a world point (height ignored): x right, y up, ±1 at the edge.</summary>
    public static Vector2 ToMap(Vector3 world, Vector3 centre, float heading, float radius)
    {
        float dx = world.X - centre.X, dz = world.Z - centre.Z;
        float yaw = heading * Rotations.Deg2Rad;
        float sin = MathF.Sin(yaw), cos = MathF.Cos(yaw);
        // Right of the heading is (cos, −sin) and its forward (sin, cos) in world (x, z).
        var map = new Vector2(dx * cos - dz * sin, dx * sin + dz * cos);
        return radius > 0f ? map / radius : Vector2.Zero;
    }

    /// <summary>The world point (at the centre's height) under a map position, the inverse of <see cref="ToMap"/>.</summary>
    public static Vector3 ToWorld(Vector2 map, Vector3 centre, float heading, float radius)
    {
        float yaw = heading * Rotations.Deg2Rad;
        float sin = MathF.Sin(yaw), cos = MathF.Cos(yaw);
        var m = map * radius;
        return new Vector3(centre.X + m.X * cos + m.Y * sin, centre.Y, centre.Z - m.X * sin + m.Y * cos);
    }

    /// <summary>Pulls a position beyond the edge back onto it (a circle of radius 1 or the square ±1).</summary>
    public static Vector2 ClampToEdge(Vector2 map, bool round, out bool clamped)
    {
        if (round)
        {
            float length = map.Length();
            clamped = length > 1f;
            return clamped ? map / length : map;
        }
        float biggest = MathF.Max(MathF.Abs(map.X), MathF.Abs(map.Y));
        clamped = biggest > 1f;
        return clamped ? map / biggest : map;
    }

    /// <summary>Yaw in degrees of a rotation's forward axis seen from above.</summary>
    public static float Yaw(Quaternion rotation)
    {
        var f = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(f.X, f.Z) * Rotations.Rad2Deg;
    }
}

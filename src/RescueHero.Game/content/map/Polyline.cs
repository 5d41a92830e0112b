using System.Numerics;

namespace RescueHero.Game.Content.Map;

/// <summary>Ground paths as lists of points (x, z): how far a place is from one, and where a path crosses a line of x.</summary>
internal static class Polyline
{
    public static float Distance(IReadOnlyList<Vector2> path, Vector2 p)
    {
        float best = float.MaxValue;
        for (int i = 0; i + 1 < path.Count; i++) best = MathF.Min(best, SegmentDistance(path[i], path[i + 1], p));
        return best;
    }

    public static float SegmentDistance(Vector2 a, Vector2 b, Vector2 p)
    {
        var d = b - a;
        float t = d.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, d) / d.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + d * t);
    }

    /// <summary>The z of the path where it passes <paramref name="x"/> (paths that run west to east), or the nearest end's.</summary>
    public static float ZAt(IReadOnlyList<Vector2> path, float x)
    {
        if (x <= path[0].X) return path[0].Y;
        for (int i = 0; i + 1 < path.Count; i++)
            if (x <= path[i + 1].X)
                return path[i].Y + (path[i + 1].Y - path[i].Y) * (x - path[i].X) / (path[i + 1].X - path[i].X);
        return path[^1].Y;
    }

    /// <summary>The heading (degrees, 0 = +z, 90 = +x) from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static float Yaw(Vector2 a, Vector2 b) => MathF.Atan2(b.X - a.X, b.Y - a.Y) * (180f / MathF.PI);
}

using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>Keeps a following camera in clear view of what it follows: in front of walls, above the ground.</summary>
public static class CameraClearance
{
    /// <summary>Gap kept between the camera and the surface in its way.</summary>
    public const float Margin = 0.3f;

    /// <summary>
    /// <paramref name="wanted"/>, or the point just short of the first solid collider on the line from
    /// <paramref name="look"/> to it (the followed object itself is left out).
    /// </summary>
    public static Vector3 Clear(Physics physics, Vector3 look, Vector3 wanted, SceneObject? followed)
    {
        var line = wanted - look;
        float length = line.Length();
        if (length < 1e-4f) return wanted;
        var dir = line / length;
        if (!physics.Raycast(look, dir, length + Margin, out var hit, ignore: followed)) return wanted;
        return look + dir * MathF.Max(0f, hit.Distance - Margin);
    }
}

using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>Keeps a following camera in clear view of what it follows: in front of walls, above the ground.</summary>
public static class CameraClearance
{
    /// <summary>Gap kept between the camera and the surface in its way.</summary>
    public const float Margin = 0.3f;
    /// <summary>Radius of the sphere swept from the target to the camera: the camera's own size, near plane included.</summary>
    public const float ProbeRadius = 0.3f;
    /// <summary>Distance from the camera within which a solid collider counts as cutting the near plane.</summary>
    public const float NearPlane = 0.1f;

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
        return look + dir * ClearLength(physics, look, dir, length, followed);
    }

    /// <summary>
    /// How far along <paramref name="dir"/> from <paramref name="look"/> a camera-sized sphere goes before
    /// it would touch a solid collider (at most <paramref name="length"/>): a ray down the middle and four
    /// round its rim, the first hit less the margin.
    /// </summary>
    public static float ClearLength(Physics physics, Vector3 look, Vector3 dir, float length, SceneObject? followed)
    {
        float clear = length;
        var side = Vector3.Cross(Vector3.UnitY, dir);
        side = side.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(side);
        var up = Vector3.Cross(dir, side);
        Span<Vector3> offsets = [Vector3.Zero, side, -side, up, -up];
        foreach (var o in offsets)
        {
            var from = look + o * ProbeRadius;
            if (physics.Raycast(from, dir, length + Margin, out var hit, ignore: followed))
                clear = MathF.Min(clear, hit.Distance - Margin);
        }
        return MathF.Max(0f, clear);
    }

    /// <summary>
    /// True when the view from <paramref name="camera"/> to <paramref name="target"/> is blocked: a ray from
    /// the target's point to the camera meets a solid collider that is not the target's own, or the camera's
    /// near plane lies inside a solid collider (the target's own included). Trigger volumes never count.
    /// </summary>
    public static bool IsBlocked(Physics physics, Vector3 target, Vector3 camera, SceneObject? followed)
    {
        var line = camera - target;
        float length = line.Length();
        if (length > 1e-3f && physics.Raycast(target, line / length, length, ignore: followed)) return true;
        return physics.OverlapSphere(camera, NearPlane).Length > 0;
    }
}

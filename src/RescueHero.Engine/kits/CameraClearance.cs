using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>Keeps a following camera in clear view of what it follows: in front of walls, above the ground.</summary>
public static class CameraClearance
{
    /// <summary>Near clip and field of view of a camera that says nothing else (the engine camera's defaults).</summary>
    public const float DefaultNearClip = 0.3f, DefaultFieldOfView = 60f;

    /// <summary>
    /// How far from the camera its near plane reaches, as the near-plane test below sees it: to the plane's
    /// corners (on the canvas's aspect) and the little the test's spheres stand out past them. Nothing solid may
    /// come nearer than this, whichever way the camera turns, or the near plane cuts it and the screen fills
    /// with its inside.
    /// </summary>
    public static float NearReach(float nearClip, float fieldOfView)
    {
        var (w, h) = NearHalfSize(nearClip, fieldOfView);
        return MathF.Sqrt(nearClip * nearClip + w * w + h * h) + GridRadius(w, h);
    }

    /// <summary>The reach of <paramref name="camera"/>'s near plane (the defaults' without a camera).</summary>
    public static float NearReach(Camera? camera) =>
        camera is null ? NearReach(DefaultNearClip, DefaultFieldOfView) : NearReach(camera.NearClip, camera.FieldOfView);

    /// <summary>
    /// How far along <paramref name="dir"/> from <paramref name="look"/> a sphere of <paramref name="radius"/> goes
    /// before it would touch a solid collider (at most <paramref name="length"/>): a ray down the middle and four
    /// round its rim, the first hit less the radius.
    /// </summary>
    public static float ClearLength(Physics physics, Vector3 look, Vector3 dir, float length, SceneObject? followed, float radius)
    {
        float clear = length;
        var side = Vector3.Cross(Vector3.UnitY, dir);
        side = side.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(side);
        var up = Vector3.Cross(dir, side);
        Span<Vector3> offsets = [Vector3.Zero, side, -side, up, -up];
        foreach (var o in offsets)
        {
            var from = look + o * radius;
            if (physics.Raycast(from, dir, length + radius, out var hit, ignore: followed))
                clear = MathF.Min(clear, hit.Distance - radius);
        }
        return MathF.Max(0f, clear);
    }

    /// <summary>
    /// Whether a camera at <paramref name="at"/> sees <paramref name="look"/> cleanly: nothing solid within
    /// <paramref name="reach"/> of it (the followed object's own colliders included: the camera must not sit
    /// in what it follows) and nothing solid but the followed object's on the line between.
    /// </summary>
    public static bool Fits(Physics physics, Vector3 look, Vector3 at, SceneObject? followed, float reach)
    {
        if (physics.OverlapSphere(at, reach).Length > 0) return false;
        var line = at - look;
        float length = line.Length();
        return length < 1e-3f || !physics.Raycast(look, line / length, length, ignore: followed);
    }

    /// <summary>
    /// True when the view of <paramref name="camera"/> on <paramref name="target"/> is blocked: a ray from the
    /// target's point to the camera meets a solid collider that is not the followed object's own, or the
    /// camera's near plane (where the picture starts) lies in a solid collider, the followed object's own
    /// included. Trigger volumes never count.
    /// </summary>
    public static bool IsBlocked(Physics physics, Vector3 target, Camera camera, SceneObject? followed) =>
        IsBlocked(physics, target, camera.Transform.Position, camera.Transform.Rotation, camera.NearClip, camera.FieldOfView, followed);

    /// <summary>The same for a default camera at <paramref name="eye"/> looking straight at <paramref name="target"/>.</summary>
    public static bool IsBlocked(Physics physics, Vector3 target, Vector3 eye, SceneObject? followed)
    {
        var rotation = Vector3.DistanceSquared(eye, target) < 1e-6f ? Quaternion.Identity : Rotations.LookRotation(target - eye, Vector3.UnitY);
        return IsBlocked(physics, target, eye, rotation, DefaultNearClip, DefaultFieldOfView, followed);
    }

    private static bool IsBlocked(Physics physics, Vector3 target, Vector3 eye, Quaternion rotation, float nearClip, float fieldOfView,
        SceneObject? followed)
    {
        var line = eye - target;
        float length = line.Length();
        if (length > 1e-3f && physics.Raycast(target, line / length, length, ignore: followed)) return true;
        return NearPlaneTouches(physics, eye, rotation, nearClip, fieldOfView);
    }

    /// <summary>
    /// Whether a solid collider meets the near plane of a camera at <paramref name="eye"/>: the plane's rectangle
    /// is covered by a 3 × 2 grid of small spheres, so the test reaches little off the plane itself.
    /// </summary>
    private static bool NearPlaneTouches(Physics physics, Vector3 eye, Quaternion rotation, float nearClip, float fieldOfView)
    {
        var (w, h) = NearHalfSize(nearClip, fieldOfView);
        float cw = w / Columns, ch = h / Rows, radius = GridRadius(w, h);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var centre = eye + forward * nearClip;
        for (int i = 0; i < Columns; i++)
            for (int j = 0; j < Rows; j++)
            {
                var at = centre + right * (-w + cw * (2 * i + 1)) + up * (-h + ch * (2 * j + 1));
                if (physics.OverlapSphere(at, radius).Length > 0) return true;
            }
        return false;
    }

    private const int Columns = 3, Rows = 2;

    private static float GridRadius(float halfWidth, float halfHeight)
    {
        float cw = halfWidth / Columns, ch = halfHeight / Rows;
        return MathF.Sqrt(cw * cw + ch * ch);
    }

    /// <summary>Half the width and half the height of the near plane, on the canvas's aspect.</summary>
    private static (float Width, float Height) NearHalfSize(float nearClip, float fieldOfView)
    {
        float h = nearClip * MathF.Tan(fieldOfView * Rotations.Deg2Rad / 2f);
        return (h * Canvas.ReferenceWidth / Canvas.ReferenceHeight, h);
    }
}

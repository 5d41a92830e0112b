using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>A camera that follows something: the point it looks at and the object it follows (whose own colliders never block its view).</summary>
public interface IFollowCamera
{
    Vector3 LookPoint { get; }
    SceneObject? Followed { get; }
}

/// <summary>Whether the player's view is blocked this frame, for benches that count blocked frames.</summary>
public static class CameraView
{
    /// <summary>
    /// True when the world's current camera follows something and a solid collider cuts the line from
    /// what it follows to it, or its near plane lies inside one (see <see cref="CameraClearance.IsBlocked"/>).
    /// Cameras that follow nothing (cut-scenes, fixed shots) never count.
    /// </summary>
    public static bool IsBlocked(World world) =>
        Following(world, out var camera, out var follow)
        && CameraClearance.IsBlocked(world.Physics, follow.LookPoint, camera, follow.Followed);

    /// <summary>
    /// The line from the world's current camera to the point it follows (the renderer lets the scenery
    /// on it show through); false when the camera follows nothing.
    /// </summary>
    public static bool FollowLine(World world, out Vector3 camera, out Vector3 target)
    {
        camera = target = default;
        if (!Following(world, out var cam, out var follow)) return false;
        camera = cam.Transform.Position;
        target = follow.LookPoint;
        return true;
    }

    private static bool Following(World world, out Camera camera, out IFollowCamera follow)
    {
        follow = null!;
        camera = world.CurrentCamera!;
        if (camera is null) return false;
        foreach (var c in camera.SceneObject.Components)
            if (c is IFollowCamera { Followed: not null } f && c is Behaviour { IsActiveAndEnabled: true })
            {
                follow = f;
                return true;
            }
        return false;
    }
}

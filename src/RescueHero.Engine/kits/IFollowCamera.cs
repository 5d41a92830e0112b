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
    public static bool IsBlocked(World world)
    {
        if (world.CurrentCamera is not { } camera) return false;
        foreach (var c in camera.SceneObject.Components)
            if (c is IFollowCamera { Followed: { } followed } follow && c is Behaviour { IsActiveAndEnabled: true })
                return CameraClearance.IsBlocked(world.Physics, follow.LookPoint, camera.Transform.Position, followed);
        return false;
    }
}

using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Bot.Pace;

/// <summary>Where a point of the scene lands on the 1920×1080 canvas through a camera, as the window draws it.</summary>
internal static class ScreenProjection
{
    /// <summary>The canvas point, or null while the point lies behind the camera.</summary>
    public static Vector2? ToCanvas(Camera camera, Vector3 world)
    {
        var p = camera.Transform.InverseTransformPoint(world);
        if (p.Z <= camera.NearClip) return null;
        float tanHalf = MathF.Tan(camera.FieldOfView * 0.5f * Rotations.Deg2Rad);
        float aspect = Canvas.ReferenceWidth / Canvas.ReferenceHeight;
        float x = p.X / (p.Z * tanHalf * aspect), y = p.Y / (p.Z * tanHalf);
        return new Vector2(Canvas.ReferenceWidth * 0.5f * (1f + x), Canvas.ReferenceHeight * 0.5f * (1f - y));
    }
}

using System.Numerics;

namespace RescueHero.Engine;

/// <summary>
/// Where a world point lands on the 1920×1080 canvas as a camera sees it (the canvas's own aspect), so scene
/// code can put a label over a thing in the world without a window. Null behind the camera.
/// </summary>
public static class CameraProjection
{
    public static Vector2? ToCanvas(Camera camera, Vector3 world)
    {
        var t = camera.Transform;
        var d = world - t.Position;
        float z = Vector3.Dot(d, t.Forward);
        if (z <= camera.NearClip) return null;
        float tan = MathF.Tan(camera.FieldOfView * Rotations.Deg2Rad / 2f);
        float aspect = Canvas.ReferenceWidth / Canvas.ReferenceHeight;
        float x = Vector3.Dot(d, t.Right) / (z * tan * aspect);
        float y = Vector3.Dot(d, t.Up) / (z * tan);
        return new Vector2(Canvas.ReferenceWidth * (0.5f + x / 2f), Canvas.ReferenceHeight * (0.5f - y / 2f));
    }
}

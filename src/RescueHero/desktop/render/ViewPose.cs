using System.Numerics;

namespace RescueHero.Desktop.Render;

/// <summary>Where the frame is seen from, in the game's frame: a camera's pose and lens, or the default view.</summary>
internal readonly record struct ViewPose(Vector3 Position, Quaternion Rotation, float FieldOfView, float Near, float Far)
{
    /// <summary>Standing at the origin looking at the horizon, for frames without a camera.</summary>
    public static readonly ViewPose Default = new(new Vector3(0f, 1.7f, 0f), Quaternion.Identity, 60f, 0.3f, 1000f);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public static ViewPose Of(Engine.Camera camera) =>
        new(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, camera.NearClip, camera.FarClip);
}

using RescueHero.Engine;

namespace RescueHero.Game.Scenes.City;

/// <summary>A camera mount: <see cref="CameraAnim"/> snaps the camera onto it, and the camera rides along from then on.</summary>
public sealed class CameraAnimation : Behaviour
{
    public SceneObject? ThisCamera;

    public void CameraAnim()
    {
        ThisCamera!.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        ThisCamera.SetParent(SceneObject);
    }
}

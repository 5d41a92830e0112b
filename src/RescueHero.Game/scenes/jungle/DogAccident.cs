using RescueHero.Engine;
using RescueHero.Engine.Kits;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>The dog that is hit: it stops where it is, lies on its side and lets its camera go.</summary>
public sealed class DogAccident : Behaviour
{
    public const string CameraChild = "Camera1";

    public Animator? anim;

    protected override void OnStart() => anim = GetComponent<Animator>();

    public void Hit()
    {
        anim?.SetBool("idle", true);
        GetComponent<NavMover>()?.Stop();
        if (GetComponent<NavAgent>() is { } agent) agent.Enabled = false;
        if (SceneObject.FindChild(CameraChild) is { } camera) SceneStage.Release(camera);
        // The x of the quaternion, read as degrees: within a degree of lying flat on its side.
        Transform.LocalEulerAngles = new(Transform.LocalRotation.X, 90f, -90f);
    }
}

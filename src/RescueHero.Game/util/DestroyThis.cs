using RescueHero.Engine;

namespace RescueHero.Game.Util;

/// <summary>Its object goes after 4 s or at its first collision, whichever comes first.</summary>
public sealed class DestroyThis : Behaviour
{
    public const float Lifetime = 4f;

    protected override void OnStart() => ScheduleCall(nameof(DestroyIt), Lifetime);

    public void DestroyIt() => Destroy(SceneObject);

    protected override void OnCollisionEnter(Collision collision) => Destroy(SceneObject);

    protected override void OnDestroyed() => CancelScheduledCalls();
}

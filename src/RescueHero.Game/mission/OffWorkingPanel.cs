using RescueHero.Engine;

namespace RescueHero.Game.Mission;

/// <summary>The working panel: shown when a step is done, it closes itself 5 s later and the next step begins.</summary>
public sealed class OffWorkingPanel : Behaviour
{
    public const float ShowSeconds = 5f;

    protected override void OnBecameActive() => ScheduleCall(nameof(OffIt), ShowSeconds);

    public void OffIt()
    {
        if (!SceneObject.ActiveSelf) return;
        SceneObject.SetActive(false);
        GameManager.instance.NextWorking();
    }

    protected override void OnBecameInactive() => CancelScheduledCalls();
}

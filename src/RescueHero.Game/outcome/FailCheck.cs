using RescueHero.Engine;
using RescueHero.Game.Mission;

namespace RescueHero.Game.Outcome;

/// <summary>Falling into water fails the mission half a second later; every entry schedules its own failure.</summary>
public sealed class FailCheck : Behaviour
{
    public const string WaterTag = "Water";
    public const float FailDelay = 0.5f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(WaterTag)) return;
        GameManager.instance.RunClock(false);
        Gameplay_Vurovu.instance.ScheduleCall(nameof(Gameplay_Vurovu.GameFail), FailDelay);
    }
}

using RescueHero.Engine;
using RescueHero.Engine.Kits;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>The chasing dog: it runs its path, speeds up when told, and leaps at its victim.</summary>
public sealed class DogThings : Behaviour
{
    public const float SpeedStep = 0.72f;

    public NavMover? sm;
    public LegacyAnimation? anim;

    protected override void OnStart()
    {
        sm = GetComponent<NavMover>();
        anim = GetComponent<LegacyAnimation>();
        if (anim?["Run"] is { } run) run.Speed = 0.57f;
    }

    public void IncreaseSpeed()
    {
        if (GetComponent<NavAgent>() is { } agent) agent.Speed += SpeedStep;
    }

    public void Attack() => ScheduleCall(nameof(Jump), 2.5f);

    public void Jump()
    {
        anim?.Play("JumpLow");
        ScheduleCall(nameof(PauseIt), 0.4f);
    }

    public void PauseIt()
    {
        sm?.Pause();
        ScheduleCall(nameof(ResumeIt), 1.7f);
    }

    public void ResumeIt()
    {
        sm?.Resume();
        anim?.Play("Run");
    }

    protected override void OnBecameInactive()
    {
        StopAllRoutines();
        CancelScheduledCalls();
    }
}

using RescueHero.Engine;
using RescueHero.Game.Scenes;
using RescueHero.Engine.Kits;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>The chasing dog: it runs its path, speeds up when told, and leaps at its victim.</summary>
public sealed class DogThings : Behaviour
{
    /// <summary>From <see cref="Attack"/>: the leap 2.5 s later, held on the victim, then on the run again.</summary>
    public static readonly StepChain Leap = new(
        (nameof(Jump), 2.5f),
        (nameof(PauseIt), 0.4f),
        (nameof(ResumeIt), 1.7f));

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

    public void Attack() => Leap.Begin(this);

    public void Jump()
    {
        anim?.Play("JumpLow");
        Leap.Continue(this);
    }

    public void PauseIt()
    {
        sm?.Pause();
        Leap.Continue(this);
    }

    public void ResumeIt()
    {
        sm?.Resume();
        anim?.Play("Run");
    }

    protected override void OnBecameInactive()
    {
        SceneSteps.Stop(this);
    }
}

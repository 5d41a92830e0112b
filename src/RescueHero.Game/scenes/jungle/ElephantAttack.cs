/*
 * Halts the elephant on its spline when Attack is called, plays the strike, and 1.9 s later sets
 * it running again through PlayRun.
 */
using RescueHero.Engine;
using RescueHero.Game.Scenes;
using RescueHero.Engine.Kits;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>The charging elephant: it stops to strike, then runs on along its path.</summary>
public sealed class ElephantAttack : Behaviour
{
    public SplineMover? sm;
    public LegacyAnimation? anim;

    protected override void OnStart()
    {
        sm = GetComponent<SplineMover>();
        anim = GetComponent<LegacyAnimation>();
    }

    public void Attack()
    {
        sm?.Pause();
        anim?.Play("Attack");
        // The path stays paused until this call comes; without it the elephant would stand where
        // it struck.
        ScheduleCall(nameof(PlayRun), 1.9f);
    }

    public void PlayRun()
    {
        sm?.Resume();
        anim?.Play("Run");
    }

    protected override void OnBecameInactive()
    {
        SceneSteps.Stop(this);
    }
}

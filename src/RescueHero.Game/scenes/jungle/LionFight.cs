using RescueHero.Engine;
using RescueHero.Engine.Kits;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>The lion of the fight: it roars, circles and strikes, and at the end strikes once more and goes down.</summary>
public sealed class LionFight : Behaviour
{
    public LegacyAnimation? anim;
    public bool dont;

    private SplineMover? Mover => GetComponent<SplineMover>();

    protected override void OnStart()
    {
        anim = SceneObject.GetComponentInChildren<LegacyAnimation>();
        ScheduleCall(nameof(PlayRoar), 1f);
    }

    public void PlayRoar()
    {
        Mover?.Pause();
        anim?.Play("Roar");
        ScheduleCall(nameof(PlayWalk), 1.2f);
    }

    public void PlayWalk()
    {
        Mover?.Resume();
        anim?.Play("Walk");
        ScheduleCall(nameof(PlayAttack), 3f);
    }

    public void PlayAttack()
    {
        anim?.Play("Attack");
        ScheduleCall(nameof(PlayWalk2), 1.3f);
    }

    public void PlayWalk2()
    {
        anim?.Play("Walk");
        ScheduleCall(nameof(PlayAttack2), 3f);
    }

    public void PlayAttack2()
    {
        anim?.Play("Attack");
        ScheduleCall(nameof(PlayWalk3), 1.3f);
    }

    public void PlayWalk3() => anim?.Play("Walk");

    public void PlayAnim(string s)
    {
        Mover?.Pause();
        anim?.Play(s);
        if (!dont) ScheduleCall(nameof(ResumeIt), TigerFight.ResumeDelay);
    }

    public void ResumeIt()
    {
        Mover?.Resume();
        anim?.Play("Walk");
    }

    public void Death()
    {
        anim?.Play("Attack");
        ScheduleCall(nameof(Dead), 1.4f);
    }

    public void Dead() => anim?.Play("Death");

    public void TrueDont() => dont = true;

    protected override void OnBecameInactive()
    {
        StopAllRoutines();
        CancelScheduledCalls();
    }
}

/*
 * Runs a fixed opening of strikes and walks from OnStart, and offers PlayAnim, TrueDont and Death
 * for the later moves. Each opening step plays its clip and then continues the chain, which brings
 * the next step after its own delay. Whether the lion circles during a clip depends on the spline
 * mover being paused or resumed.
 */
using RescueHero.Engine;
using RescueHero.Game.Scenes;
using RescueHero.Engine.Kits;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>The lion of the fight: it roars, circles and strikes, and at the end strikes once more and goes down.</summary>
public sealed class LionFight : Behaviour
{
    /// <summary>The lion's opening: a roar, then strikes between walks.</summary>
    public static readonly StepChain Opening = new(
        (nameof(PlayRoar), 1f),
        (nameof(PlayWalk), 1.2f),
        (nameof(PlayAttack), 3f),
        (nameof(PlayWalk2), 1.3f),
        (nameof(PlayAttack2), 3f),
        (nameof(PlayWalk3), 1.3f));

    public LegacyAnimation? anim;
    public bool dont;

    private SplineMover? Mover => GetComponent<SplineMover>();

    protected override void OnStart()
    {
        anim = SceneObject.GetComponentInChildren<LegacyAnimation>();
        Opening.Begin(this);
    }

    public void PlayRoar()
    {
        Mover?.Pause();
        anim?.Play("Roar");
        Opening.Continue(this);
    }

    public void PlayWalk()
    {
        Mover?.Resume();
        anim?.Play("Walk");
        Opening.Continue(this);
    }

    public void PlayAttack()
    {
        // The mover is not paused here, so this strike lands on the move, unlike the roar.
        anim?.Play("Attack");
        Opening.Continue(this);
    }

    public void PlayWalk2()
    {
        anim?.Play("Walk");
        Opening.Continue(this);
    }

    public void PlayAttack2()
    {
        anim?.Play("Attack");
        Opening.Continue(this);
    }

    /// <summary>
    /// Last step, reached at 1 + 1.2 + 3 + 1.3 + 3 + 1.3 = 10.8 s, so it does not continue the
    /// chain.
    /// </summary>
    public void PlayWalk3() => anim?.Play("Walk");

    public void PlayAnim(string s)
    {
        Mover?.Pause();
        anim?.Play(s);
        // Once dont is set, no new resume is scheduled, and the lion stays halted after the clip.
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
        SceneSteps.Stop(this);
    }
}

/*
 * Drives a fighter through an opening chain started in OnStart, then plays single clips on request
 * with the spline mover halted. PlayAnimFirst and PlayAnimSecond divide those requests between two
 * phases by reading TigerLionFight.secondTurn, which TrueDont sets and the start of the fight
 * clears. Both return to the walk through ResumeIt.
 */
using RescueHero.Engine;
using RescueHero.Game.Scenes;
using RescueHero.Engine.Kits;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>A fighter circling on its spline: an opening chain of lunges, then the moves the scene content calls at waypoints.</summary>
public sealed class TigerFight : Behaviour
{
    /// <summary>The opening lunges, each step after the one before.</summary>
    public static readonly StepChain Opening = new(
        (nameof(PauseIt), 1f),
        (nameof(Resume2), 1.2f),
        (nameof(Attack2), 3f),
        (nameof(PlayWalk), 1.3f),
        (nameof(Attack3), 3f),
        (nameof(PlayWalk2), 1.3f));

    /// <summary>
    /// LionFight.PlayAnim waits this long too, so a change here shifts both animals.
    /// </summary>
    public const float ResumeDelay = 1.7f;

    public LegacyAnimation? anim;

    private SplineMover? Mover => GetComponent<SplineMover>();

    protected override void OnStart()
    {
        anim = SceneObject.GetComponentInChildren<LegacyAnimation>();
        Opening.Begin(this);
    }

    public void PauseIt()
    {
        Mover?.Pause();
        anim?.Play("Attack");
        Opening.Continue(this);
    }

    public void Resume2()
    {
        Mover?.Resume();
        anim?.Play("Walk");
        Opening.Continue(this);
    }

    public void Attack2()
    {
        // The mover has been running since Resume2, so this lunge happens while circling.
        anim?.Play("Attack");
        Opening.Continue(this);
    }

    public void PlayWalk()
    {
        anim?.Play("Walk");
        Opening.Continue(this);
    }

    public void Attack3()
    {
        anim?.Play("Attack");
        Opening.Continue(this);
    }

    public void PlayWalk2() => anim?.Play("Walk");

    public void PlayAnimFirst(string s)
    {
        if (TigerLionFight.secondTurn) return;
        Mover?.Pause();
        anim?.Play(s);
        ScheduleCall(nameof(ResumeIt), ResumeDelay);
    }

    public void PlayAnimSecond(string s)
    {
        // The opposite of the guard in PlayAnimFirst: if both are called at one waypoint, only the
        // one for the current phase acts.
        if (!TigerLionFight.secondTurn) return;
        // ResumeIt does not restore the loop, so the path stays unlooped afterwards.
        Mover?.SetLoopType(LoopType.None);
        Mover?.Pause();
        anim?.Play(s);
        ScheduleCall(nameof(ResumeIt), ResumeDelay);
    }

    public void ResumeIt()
    {
        Mover?.Resume();
        anim?.Play("Walk");
    }

    public void AttackNow() => Attack();

    public void Attack()
    {
        Mover?.Pause();
        anim?.Play("Attack");
        // The paw strike follows 1.2 s later; neither method resumes the mover, so the fighter
        // stays halted.
        ScheduleCall(nameof(SecondAttack), 1.2f);
    }

    public void SecondAttack() => anim?.Play("Attack Paw");

    public void TrueDont() => TigerLionFight.secondTurn = true;

    protected override void OnBecameInactive()
    {
        SceneSteps.Stop(this);
    }
}

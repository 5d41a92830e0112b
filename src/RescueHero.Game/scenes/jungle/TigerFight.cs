using RescueHero.Engine.Kits;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>A fighter circling on its spline: an opening chain of lunges, then the moves the scene content calls at waypoints.</summary>
public sealed class TigerFight : SplineFight
{
    /// <summary>The opening lunges, each step after the one before.</summary>
    public static readonly StepChain Opening = new(
        (nameof(PauseIt), 1f),
        (nameof(Resume2), 1.2f),
        (nameof(Attack2), 3f),
        (nameof(PlayWalk), 1.3f),
        (nameof(Attack3), 3f),
        (nameof(PlayWalk2), 1.3f));

    protected override StepChain Chain => Opening;

    public void PauseIt() => StandAndPlay("Attack");
    public void Resume2() => WalkOn();
    public void Attack2() => Play("Attack");
    public void PlayWalk() => Play("Walk");
    public void Attack3() => Play("Attack");
    public void PlayWalk2() => anim?.Play("Walk");

    /// <summary>A move of the fight's first turn; ignored once the second has begun.</summary>
    public void PlayAnimFirst(string s)
    {
        if (TigerLionFight.secondTurn) return;
        Hold(s, resumes: true);
    }

    /// <summary>A move of the fight's second turn, after which the tiger leaves its circle.</summary>
    public void PlayAnimSecond(string s)
    {
        if (!TigerLionFight.secondTurn) return;
        Mover?.SetLoopType(LoopType.None);
        Hold(s, resumes: true);
    }

    public void AttackNow() => Attack();

    public void Attack() => FinalStrike(stops: true, nameof(SecondAttack), 1.2f);

    public void SecondAttack() => anim?.Play("Attack Paw");

    public void TrueDont() => TigerLionFight.secondTurn = true;
}

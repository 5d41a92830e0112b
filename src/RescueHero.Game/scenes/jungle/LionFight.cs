namespace RescueHero.Game.Scenes.Jungle;

/// <summary>The lion of the fight: it roars, circles and strikes, and at the end strikes once more and goes down.</summary>
public sealed class LionFight : SplineFight
{
    /// <summary>The lion's opening: a roar, then strikes between walks.</summary>
    public static readonly StepChain Opening = new(
        (nameof(PlayRoar), 1f),
        (nameof(PlayWalk), 1.2f),
        (nameof(PlayAttack), 3f),
        (nameof(PlayWalk2), 1.3f),
        (nameof(PlayAttack2), 3f),
        (nameof(PlayWalk3), 1.3f));

    public bool dont;

    protected override StepChain Chain => Opening;

    public void PlayRoar() => StandAndPlay("Roar");
    public void PlayWalk() => WalkOn();
    public void PlayAttack() => Play("Attack");
    public void PlayWalk2() => Play("Walk");
    public void PlayAttack2() => Play("Attack");
    public void PlayWalk3() => anim?.Play("Walk");

    /// <summary>A move at a waypoint; once the lion's last turn has come it no longer walks on.</summary>
    public void PlayAnim(string s) => Hold(s, resumes: !dont);

    public void Death() => FinalStrike(stops: false, nameof(Dead), 1.4f);

    public void Dead() => anim?.Play("Death");

    public void TrueDont() => dont = true;
}

using System.Runtime.CompilerServices;
using RescueHero.Engine;
using RescueHero.Engine.Kits;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>
/// A fighter of the tiger-and-lion fight, circling on its spline: its opening chain of strikes between walks
/// starts with the behaviour, and the scene content calls its moves at waypoints. The fighters share these
/// moves and differ in a row of details: the clip the opening starts with, which moves they answer, and their
/// finale.
/// </summary>
public abstract class SplineFight : Behaviour
{
    /// <summary>Scaled seconds a move at a waypoint holds the fighter before it walks on.</summary>
    public const float ResumeDelay = 1.7f;

    public LegacyAnimation? anim;

    protected SplineMover? Mover => GetComponent<SplineMover>();

    /// <summary>The fighter's opening: a first clip standing, then strikes between walks.</summary>
    protected abstract StepChain Chain { get; }

    protected override void OnStart()
    {
        anim = SceneObject.GetComponentInChildren<LegacyAnimation>();
        Chain.Begin(this);
    }

    /// <summary>An opening step that stops on the spline and plays <paramref name="clip"/>.</summary>
    protected void StandAndPlay(string clip, [CallerMemberName] string step = "")
    {
        Mover?.Pause();
        anim?.Play(clip);
        Chain.Continue(this, step);
    }

    /// <summary>An opening step that walks on along the spline.</summary>
    protected void WalkOn([CallerMemberName] string step = "")
    {
        Mover?.Resume();
        anim?.Play("Walk");
        Chain.Continue(this, step);
    }

    /// <summary>An opening step that plays <paramref name="clip"/> while moving.</summary>
    protected void Play(string clip, [CallerMemberName] string step = "")
    {
        anim?.Play(clip);
        Chain.Continue(this, step);
    }

    /// <summary>A move at a waypoint: stop and play <paramref name="clip"/>, walking on after <see cref="ResumeDelay"/> when it resumes.</summary>
    protected void Hold(string clip, bool resumes)
    {
        Mover?.Pause();
        anim?.Play(clip);
        if (resumes) ScheduleCall(nameof(ResumeIt), ResumeDelay);
    }

    public void ResumeIt()
    {
        Mover?.Resume();
        anim?.Play("Walk");
    }

    /// <summary>The last strike, then <paramref name="then"/> after <paramref name="after"/> seconds.</summary>
    protected void FinalStrike(bool stops, string then, float after)
    {
        if (stops) Mover?.Pause();
        anim?.Play("Attack");
        ScheduleCall(then, after);
    }

    protected override void OnBecameInactive()
    {
        SceneSteps.Stop(this);
    }
}

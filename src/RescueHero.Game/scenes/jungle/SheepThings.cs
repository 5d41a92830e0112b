using RescueHero.Engine;
using RescueHero.Engine.Kits;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>The sheep's moves: stop on its path to graze, or run.</summary>
public sealed class SheepThings : Behaviour
{
    public SplineMover? sm;
    public LegacyAnimation? anim;

    protected override void OnStart()
    {
        sm = GetComponent<SplineMover>();
        anim = GetComponent<LegacyAnimation>();
    }

    public void Drinking()
    {
        sm?.Pause();
        anim?.Play("Eat");
    }

    public void PlayRun() => (anim ?? GetComponent<LegacyAnimation>())?.Play("Run");
}

using RescueHero.Engine;
using RescueHero.Engine.Kits;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>The bear that is hit: it falls where it walked.</summary>
public sealed class BearAccident : Behaviour
{
    public LegacyAnimation? anim;

    protected override void OnStart() => anim = GetComponent<LegacyAnimation>();

    public void Hit()
    {
        anim?.Play("Death");
        GetComponent<PathMover>()?.Stop();
    }
}

using RescueHero.Engine;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>The crocodile that is hit: it rolls over, slowly.</summary>
public sealed class CrocoAccident : Behaviour
{
    public LegacyAnimation? anim;

    protected override void OnStart() => anim = GetComponent<LegacyAnimation>();

    public void Hit()
    {
        anim?.Play("Death");
        if (anim?["Death"] is { } death) death.Speed = 0.7f;
    }
}

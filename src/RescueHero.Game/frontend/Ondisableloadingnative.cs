using RescueHero.Engine;

namespace RescueHero.Game.Frontend;

/// <summary>Hides a loading panel's companion (its native advertisement view) whenever the panel closes.</summary>
public sealed class Ondisableloadingnative : Behaviour
{
    public SceneObject? native;

    protected override void OnBecameInactive() => native!.SetActive(false);
}

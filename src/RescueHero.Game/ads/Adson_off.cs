using RescueHero.Engine;

namespace RescueHero.Game.Ads;

/// <summary>Hides an advertising object while its own object is shown.</summary>
public sealed class Adson_off : Behaviour
{
    public SceneObject? ads;

    protected override void OnBecameActive() => ads!.SetActive(false);

    protected override void OnBecameInactive() => ads!.SetActive(true);
}

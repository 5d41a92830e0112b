using RescueHero.Engine;

namespace RescueHero.Game.Ads;

/// <summary>Hides the banner objects while its own object is shown; they stay hidden once it is destroyed.</summary>
public sealed class Banner_Check : Behaviour
{
    public SceneObject[] banners = [];

    protected override void OnBecameActive() => SetAll(false);

    protected override void OnBecameInactive() => SetAll(true);

    protected override void OnDestroyed() => SetAll(false);

    private void SetAll(bool active)
    {
        foreach (var banner in banners) banner.SetActive(active);
    }
}

using RescueHero.Engine;

namespace RescueHero.Game.Util;

/// <summary>Shows the first or the second of its panels, at even odds, whenever it is shown.</summary>
public sealed class OnRandomPanel : Behaviour
{
    public List<SceneObject> panels = new();

    protected override void OnBecameActive()
    {
        HideAll();
        panels[Random.Range(0, 2)].SetActive(true);
    }

    protected override void OnBecameInactive() => HideAll();

    private void HideAll()
    {
        foreach (var p in panels) p.SetActive(false);
    }
}

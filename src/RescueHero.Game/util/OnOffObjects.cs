using RescueHero.Engine;

namespace RescueHero.Game.Util;

/// <summary>Its objects are shown while it is shown and hidden while it is hidden.</summary>
public sealed class OnOffObjects : Behaviour
{
    public List<SceneObject> objects = new();

    protected override void OnBecameActive()
    {
        foreach (var o in objects) o.SetActive(true);
    }

    protected override void OnBecameInactive()
    {
        foreach (var o in objects) o.SetActive(false);
    }
}

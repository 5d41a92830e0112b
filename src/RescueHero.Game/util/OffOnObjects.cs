using RescueHero.Engine;

namespace RescueHero.Game.Util;

/// <summary>Its objects are hidden while it is shown and shown again when it hides; missing entries are passed over.</summary>
public sealed class OffOnObjects : Behaviour
{
    public List<SceneObject?> objects = new();

    protected override void OnBecameActive() => Switch(false);

    protected override void OnBecameInactive() => Switch(true);

    private void Switch(bool active)
    {
        foreach (var o in objects)
            if (o.Alive()) o!.SetActive(active);
    }
}

using RescueHero.Engine;

namespace RescueHero.Game.Util;

/// <summary>Hides its objects whenever it is shown.</summary>
public sealed class OffObjects : Behaviour
{
    public List<SceneObject> objects = new();

    protected override void OnBecameActive()
    {
        foreach (var o in objects) o.SetActive(false);
    }
}

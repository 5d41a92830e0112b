using RescueHero.Engine;
using RescueHero.Engine.Kits;

namespace RescueHero.Game.Util;

/// <summary>Brings its map icon back to its normal size when its object hides or goes.</summary>
public sealed class MapIconCheck : Behaviour
{
    protected override void OnBecameInactive() => ResetSize();

    protected override void OnDestroyed() => ResetSize();

    private void ResetSize()
    {
        if (GetComponent<MapIconItem>() is { } icon) icon.Size = 1f;
    }
}

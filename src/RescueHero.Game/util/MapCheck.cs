using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Mission;

namespace RescueHero.Game.Util;

/// <summary>Half a second after it is shown, switches its map marker on if the minimap itself is shown.</summary>
public sealed class MapCheck : Behaviour
{
    public const float Delay = 0.5f;

    protected override void OnBecameActive() => ScheduleCall(nameof(CrossCheck), Delay);

    public void CrossCheck()
    {
        if (GameManager.instance?.VehicleMinimap is { ActiveSelf: true } && GetComponent<MapMarker>() is { } marker)
            marker.Enabled = true;
    }
}

using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Core;
using RescueHero.Game.Mission;

namespace RescueHero.Game.Util;

/// <summary>Makes the minimap follow its object when it is shown, outside stunt mode.</summary>
public sealed class AssignMapTarget : Behaviour
{
    protected override void OnBecameActive()
    {
        if (GameModes.Stored(World!.Prefs) is { IsStunt: true }) return;
        if (GameManager.instance?.VehicleMinimap?.GetComponent<MinimapController>() is { } map) map.Target = Transform;
    }
}

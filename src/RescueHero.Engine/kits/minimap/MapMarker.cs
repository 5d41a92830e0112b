namespace RescueHero.Engine.Kits;

/// <summary>
/// A place marked on the minimap (a pick-up point, the hospital, a target). Scene content usually
/// leaves it disabled and switches it on with <see cref="Behaviour.Enabled"/> once the map is shown.
/// </summary>
public sealed class MapMarker : MapItem
{
}

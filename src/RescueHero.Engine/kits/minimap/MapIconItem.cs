namespace RescueHero.Engine.Kits;

/// <summary>An icon on the minimap whose <see cref="MapItem.Size"/> scene code changes (a blip that grows to draw the eye).</summary>
public sealed class MapIconItem : MapItem
{
}

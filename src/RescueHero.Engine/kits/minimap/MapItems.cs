namespace RescueHero.Engine.Kits;

/// <summary>A world's map markers and icon items that are active and enabled, in the order they became so.</summary>
internal sealed class MapItems
{
    public List<MapItem> Items { get; } = new();

    public static List<MapItem> Of(World world) => world.Controllers.GetOrAdd(() => new MapItems()).Items;
}

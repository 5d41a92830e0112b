using RescueHero.Engine.Kits;

namespace RescueHero.Engine;

public sealed partial class World
{
    private CarRegistry? _cars;

    /// <summary>The car-physics kit's registry of the player's vehicle.</summary>
    public CarRegistry Cars => _cars ??= new CarRegistry();

    /// <summary>Map markers and icon items that are active and enabled, in the order they became so.</summary>
    internal List<MapItem> MapItems { get; } = new();
}

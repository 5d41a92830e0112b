namespace RescueHero.Engine;

public sealed partial class World
{
    /// <summary>Canvases active and enabled right now, in the order they woke.</summary>
    internal List<Canvas> Canvases { get; } = new();
}

namespace RescueHero.Engine;

public sealed partial class World
{
    /// <summary>Canvases active and enabled right now; the layout keeps them in draw order.</summary>
    internal List<Canvas> Canvases { get; } = new();
}

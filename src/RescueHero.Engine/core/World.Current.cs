namespace RescueHero.Engine;

public sealed partial class World
{
    [ThreadStatic] private static World? _current;

    /// <summary>
    /// The world that last ticked, loaded a scene or was made on this thread. Each world runs on one thread,
    /// so two worlds in one process (parallel tests, a headless run beside a benchmark) never see each other.
    /// </summary>
    public static World? Current => _current;

    /// <summary>The scene's single controllers by type, behind the game's static <c>instance</c> fields.</summary>
    public Controllers Controllers { get; } = new();

    /// <summary>Makes this the world that static controller look-ups on this thread read.</summary>
    public void MakeCurrent() => _current = this;
}

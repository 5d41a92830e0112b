namespace RescueHero.Engine;

public sealed partial class World
{
    /// <summary>The listener's global state: pause, volume, the clip lengths and the live sources.</summary>
    public AudioListenerState Audio { get; } = new();
}

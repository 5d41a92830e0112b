using RescueHero.Engine.Services;

namespace RescueHero.Engine;

public sealed partial class World
{
    /// <summary>The preference store; in memory until the host gives the world a file-backed one.</summary>
    public Prefs Prefs { get; set; } = null!;
    public Analytics Analytics { get; set; } = null!;
    /// <summary>Web addresses, reachability, quit and screen sleep. Headless worlds open nothing.</summary>
    public Platform Platform { get; set; } = null!;

    partial void InitServices()
    {
        Prefs = Prefs.InMemory();
        Analytics = Analytics.Recording();
        Platform = new Platform(opener: _ => { }, reachability: () => NetworkReachability.NotReachable);
    }
}

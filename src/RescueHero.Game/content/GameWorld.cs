using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Frontend.Settings;

namespace RescueHero.Game.Content;

/// <summary>
/// Builds the world a player's run lives in: file-backed services and settings in the data directory, the
/// advertising service (on or off as the settings say), and every scene and resource.
/// </summary>
public static class GameWorld
{
    /// <param name="houseAdCount">How many house ads the window rotates through.</param>
    public static World Create(string dataDir, int seed, int houseAdCount = 1)
    {
        Directory.CreateDirectory(dataDir);
        var world = new World(seed)
        {
            Prefs = Prefs.InDirectory(dataDir),
            Analytics = Analytics.ToFile(dataDir),
            Platform = new Platform(),
        };
        var settings = GameSettings.InDirectory(dataDir);
        settings.AttachTo(world);
        var ads = Advertising.Install(world, new Advertising(houseAdCount));
        ads.Enabled = settings.AdvertisingEnabled;
        settings.Changed += () => ads.Enabled = settings.AdvertisingEnabled;
        GameContent.Register(world);
        return world;
    }
}

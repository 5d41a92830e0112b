using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Ads;
using RescueHero.Game.Frontend.Settings;

namespace RescueHero.Game.Content;

/// <summary>
/// Builds the world a player's run lives in: file-backed services and settings in the data directory, the
/// advertising service (on or off as the settings say), and every scene and resource.
/// </summary>
public static class GameWorld
{
    public static World Create(string dataDir, int seed)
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
        var ads = Advertising.Install(world, new Advertising(HouseAds.Count));
        ads.Enabled = settings.AdvertisingEnabled;
        // Every analytics line says which difficulty it was played at.
        world.Analytics.Difficulty = settings.Difficulty.Word();
        settings.Changed += () =>
        {
            ads.Enabled = settings.AdvertisingEnabled;
            world.Analytics.Difficulty = settings.Difficulty.Word();
        };
        GameContent.Register(world);
        return world;
    }
}

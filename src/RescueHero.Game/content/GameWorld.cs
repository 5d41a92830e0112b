using RescueHero.Engine;
using RescueHero.Engine.Services;

namespace RescueHero.Game.Content;

/// <summary>Builds the world a player's run lives in: file-backed services in the data directory and every scene and resource.</summary>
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
        GameContent.Register(world);
        return world;
    }
}

using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Content;
using RescueHero.Game.Core;

namespace RescueHero.Bench;

/// <summary>A headless world in the game-play scene of one level, as the mode panel and level list leave the prefs.</summary>
internal static class BotLevel
{
    /// <summary>The world, loaded, before the bot is installed; <paramref name="before"/> runs ahead of the load.</summary>
    public static World Load(int mode, int level, int seed = 1, Action<World>? before = null)
    {
        var world = new World(seed) { Prefs = Prefs.InMemory() };
        world.Log.ErrorWriter = null;
        GameContent.Register(world);
        before?.Invoke(world);
        world.Prefs.SetInt(PrefsKeys.Mode, mode);
        world.Prefs.SetInt(Progress.CurrentLevelKey(mode)!, level);
        world.LoadSceneImmediate(GameContent.GamePlayScene);
        return world;
    }
}

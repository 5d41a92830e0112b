/*
 * Fills a new world's scene table with build methods, which are handed over here and not run.
 * GameWorld.Create calls it as its last step, once services, settings and advertising are
 * attached; the map and the stunt tracks add their own entries.
 */
using RescueHero.Engine;
using RescueHero.Game.Content.Gameplay;
using RescueHero.Game.Content.Map;
using RescueHero.Game.Content.Screens;
using RescueHero.Game.Content.Stunt;
using RescueHero.Game.Frontend;

namespace RescueHero.Game.Content;

/// <summary>Registers every scene by build index and name, and every resource loaded by name.</summary>
public static class GameContent
{
    public const int BootScene = FrontendScenes.Boot;
    public const int GamePlayScene = FrontendScenes.GamePlay;

    public static void Register(World world)
    {
        // The namespace prefix is needed here and for GamePlayScene, because the int constants
        // above hide the classes of the same name.
        world.Scenes.Register(FrontendScenes.Boot, "Boot", Screens.BootScene.Build);
        world.Scenes.Register(FrontendScenes.MainMenu, FrontendScenes.MainMenuName, MainMenuScene.Build);
        world.Scenes.Alias(FrontendScenes.MenuAlias, FrontendScenes.MainMenu);
        world.Scenes.Register(FrontendScenes.LevelSelection, "LevelSelection", LevelSelectionScene.Build);
        world.Scenes.Register(FrontendScenes.Garage, "Garage", GarageScene.Build);
        world.Scenes.Register(FrontendScenes.GamePlay, FrontendScenes.GamePlayName, Gameplay.GamePlayScene.Build);
        WorldMap.Register(world);
        StuntTracks.Register(world);
    }
}

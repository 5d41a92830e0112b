using RescueHero.Engine;

namespace RescueHero.Game.Content;

/// <summary>Registers every scene by build index and name, and every resource loaded by name.</summary>
public static class GameContent
{
    public const int BootScene = 0;
    public const int GamePlayScene = 4;

    public static void Register(World world)
    {
        world.Scenes.Register(BootScene, "Boot", _ => { });
    }
}

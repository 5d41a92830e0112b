using RescueHero.Engine;

namespace RescueHero.Game.Content.Screens;

/// <summary>The main menu's 3D view behind the buttons.</summary>
public static class MenuBackdrop
{
    public static void Build(World world)
    {
    }
}

namespace RescueHero.Game.Frontend;

/// <summary>Build indices of the scenes the front end moves between.</summary>
public static class FrontendScenes
{
    public const int Boot = 0;
    public const int MainMenu = 1;
    public const int LevelSelection = 2;
    public const int Garage = 3;
    public const int GamePlay = 4;

    public const string MainMenuName = "Vurovu_MainMenu";
    public const string GamePlayName = "Vurovu_GamePlay";

    /// <summary>The name the splash of the loading screens loads; it is the main menu.</summary>
    public const string MenuAlias = "Menu";
}

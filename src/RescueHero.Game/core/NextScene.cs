namespace RescueHero.Game.Core;

/// <summary>Where the completion panel's next control leads; the values are scene build indices.</summary>
public enum NextScene
{
    /// <summary>No mode chosen: no scene is loaded.</summary>
    None = -1,

    LevelSelection = 2,

    GamePlay = 4,
}

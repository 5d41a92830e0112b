using RescueHero.Game.Core;

namespace RescueHero.Game.Content;

/// <summary>What each level is about, as its button and the loading screens name it: the mode table's names.</summary>
public static class LevelNames
{
    public static IReadOnlyList<string> City => GameModes.City.LevelNames;
    public static IReadOnlyList<string> Jungle => GameModes.Jungle.LevelNames;
    public static IReadOnlyList<string> Stunt => GameModes.Stunt.LevelNames;

    /// <summary>The level names of a mode; city's for no mode.</summary>
    public static IReadOnlyList<string> Of(int mode) => (GameModes.Of(mode) ?? GameModes.City).LevelNames;

    /// <summary>The title of a mode; city's for no mode.</summary>
    public static string ModeTitle(int mode) => (GameModes.Of(mode) ?? GameModes.City).Title;
}

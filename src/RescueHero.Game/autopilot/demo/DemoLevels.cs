using RescueHero.Engine;
using RescueHero.Game.Core;

namespace RescueHero.Game.Bot;

/// <summary>What the demo may play: a level of one of these modes, each with a bot that plays it to its end.</summary>
public static class DemoLevels
{
    public static readonly IReadOnlyList<GameMode> Modes =
    [
        GameModes.City,
        GameModes.Jungle,
        GameModes.Stunt,
    ];

    /// <summary>A mode and a level by the world's random; any level will do, since the demo keeps nothing.</summary>
    public static (GameMode Mode, int Level) Pick(GameRandom random) =>
        (Modes[random.Range(0, Modes.Count)], random.Range(0, Progress.LevelsPerMode));
}

using RescueHero.Game.Content.Levels;

namespace RescueHero.Game.Stunt;

/// <summary>
/// A stunt track's times in seconds, counted from taking the car: the limit (bronze), silver, and gold,
/// which needs a clean, fast run.
/// </summary>
public readonly record struct StuntMarks(float Limit, float Silver, float Gold)
{
    public static StuntMarks Of(int track) => StuntLevels.All[track] is var row ? new(row.TimeLimit, row.SilverTime, row.GoldTime) : default;
}

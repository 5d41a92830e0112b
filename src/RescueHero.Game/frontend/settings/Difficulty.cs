namespace RescueHero.Game.Frontend.Settings;

/// <summary>
/// How the mission clock treats the player. Classic: the level's limit counts down and running out fails the
/// level. Relaxed: the clock counts the time up and never fails the level; everything else plays the same.
/// </summary>
public enum Difficulty { Classic, Relaxed }

public static class Difficulties
{
    /// <summary>The word for a difficulty in <c>settings.json</c>, the result line and the analytics lines.</summary>
    public static string Word(this Difficulty d) => d == Difficulty.Relaxed ? "relaxed" : "classic";

    public static Difficulty? Parse(string? word) => word switch
    {
        "classic" => Difficulty.Classic,
        "relaxed" => Difficulty.Relaxed,
        _ => null,
    };
}

namespace RescueHero.Engine.Services;

public enum AnalyticsKind
{
    LevelStarted,
    LevelFailed,
    LevelCompleted,
    DesignEvent,
}

/// <summary>One reported event; <see cref="Level"/> is the level number as text, null for design events.</summary>
public sealed record AnalyticsEvent(AnalyticsKind Kind, string Name, string? Level)
{
    /// <summary>The difficulty the game was set to when the event came, when the game names one.</summary>
    public string? Difficulty { get; init; }
}

namespace RescueHero.Engine.Services;

/// <summary>
/// The analytics service the game reports to: level starts, failures and completions (name prefix and the
/// level number as decimal text) and design events (menu choices). Nothing it does is seen by the game.
/// </summary>
public sealed class Analytics
{
    private readonly IAnalyticsSink _sink;

    public Analytics(IAnalyticsSink sink) => _sink = sink;

    /// <summary>Stamped on every event from now on (the game's difficulty setting); null leaves events without it.</summary>
    public string? Difficulty { get; set; }

    /// <summary>Events appended to <c>analytics.jsonl</c> in <paramref name="dataDir"/>.</summary>
    public static Analytics ToFile(string dataDir, TextWriter? log = null) => new(new AnalyticsFile(dataDir, log));

    /// <summary>Events kept in memory and readable through <see cref="Events"/>.</summary>
    public static Analytics Recording() => new(new AnalyticsRecorder());

    /// <summary>The events so far, in order, when this service records in memory; empty for other sinks.</summary>
    public IReadOnlyList<AnalyticsEvent> Events => (_sink as AnalyticsRecorder)?.Events ?? [];

    public void LevelStarted(string name, string level) => Level(AnalyticsKind.LevelStarted, name, level);

    public void LevelFailed(string name, string level) => Level(AnalyticsKind.LevelFailed, name, level);

    public void LevelCompleted(string name, string level) => Level(AnalyticsKind.LevelCompleted, name, level);

    public void DesignEvent(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        _sink.Write(new AnalyticsEvent(AnalyticsKind.DesignEvent, name, null) { Difficulty = Difficulty });
    }

    private void Level(AnalyticsKind kind, string name, string level)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(level);
        _sink.Write(new AnalyticsEvent(kind, name, level) { Difficulty = Difficulty });
    }
}

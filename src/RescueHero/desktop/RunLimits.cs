namespace RescueHero.Desktop;

/// <summary>When a window run stops by itself: --max-seconds of simulated time, or the --at moment of a screenshot.</summary>
internal sealed class RunLimits
{
    private const double Slack = 1e-9;
    private readonly double? _maxSeconds;
    private readonly double? _screenshotAt;

    public RunLimits(double? maxSeconds, double? screenshotAt)
    {
        _maxSeconds = maxSeconds;
        _screenshotAt = screenshotAt;
    }

    public bool OutOfTime(FrameClock clock) => _maxSeconds is { } max && clock.SimSeconds >= max - Slack;

    /// <summary>The frame just ticked is the first at or past the screenshot moment.</summary>
    public bool ScreenshotDue(FrameClock clock) => _screenshotAt is { } at && clock.SimSeconds >= at - Slack;
}

namespace RescueHero.Tests.Desktop;

/// <summary>
/// A test that opens the real window under a virtual X server. Skipped only where xvfb-run is
/// missing on a developer's machine; in CI (CI=true) a missing xvfb-run is a failure, not a skip.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (VirtualDisplay.XvfbRun is null && !VirtualDisplay.InCi)
            Skip = "xvfb-run is not installed (apt-get install xvfb xauth); with CI=true this fails instead";
    }
}

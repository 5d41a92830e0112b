namespace RescueHero.Tests.Desktop.Render;

/// <summary>A table of cases that draw in a window under a virtual X server; skipped as <see cref="WindowFactAttribute"/> is.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (VirtualDisplay.XvfbRun is null && !VirtualDisplay.InCi)
            Skip = "xvfb-run is not installed (apt-get install xvfb xauth); with CI=true this fails instead";
    }
}

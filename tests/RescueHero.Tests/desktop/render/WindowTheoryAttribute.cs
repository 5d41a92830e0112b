namespace RescueHero.Tests.Desktop.Render;

/// <summary>A table of cases that draw in a window under a virtual X server; skipped as <see cref="WindowFactAttribute"/> is.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (WindowTools.Missing is { } why && !WindowTools.InCi) Skip = why;
    }
}

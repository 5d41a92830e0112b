namespace RescueHero.Tests.Desktop;

/// <summary>
/// A test that opens the real window under a virtual X server of its own. Skipped where the programs it
/// runs are missing on a developer's machine (<see cref="WindowSkipNotice"/> says so once for the run); in
/// CI (CI=true) it fails with that message instead.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (WindowTools.Missing is { } why && !WindowTools.InCi) Skip = why;
    }
}

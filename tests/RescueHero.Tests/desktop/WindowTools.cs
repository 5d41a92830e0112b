namespace RescueHero.Tests.Desktop;

/// <summary>
/// Whether this machine can run the window tests, decided once from the programs they really start: the
/// virtual X server (<c>Xvfb</c>, package xvfb) and <c>xwininfo</c> (package x11-utils), which finds the
/// game's window on it. Without them a developer's run skips those tests with <see cref="Missing"/>; under
/// CI=true the same message fails them.
/// </summary>
internal static class WindowTools
{
    private static readonly (string Program, string Package)[] Needed = [("Xvfb", "xvfb"), ("xwininfo", "x11-utils")];

    public static bool InCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>Why the window tests cannot run here, or null when they can.</summary>
    public static string? Missing { get; } = Check(Environment.GetEnvironmentVariable("PATH"));

    internal static string? Check(string? path)
    {
        var dirs = (path ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        var absent = Needed.Where(n => !dirs.Any(d => File.Exists(Path.Combine(d, n.Program)))).ToList();
        if (absent.Count == 0) return null;
        return $"window tests need {string.Join(" and ", absent.Select(a => a.Program))} " +
               $"(apt-get install {string.Join(' ', absent.Select(a => a.Package).Distinct())}); " +
               "skipped here, and failed with this message when CI=true";
    }

    /// <summary>Stops a window test on a machine without the tools with the one message, instead of a process error.</summary>
    public static void Require()
    {
        if (Missing is { } why) throw new InvalidOperationException(why);
    }
}

using RescueHero.Engine.Services;

namespace RescueHero.Cli;

/// <summary>
/// Checks the data directory before anything starts and takes its lock: a path that is not a directory, cannot be
/// made or cannot be written is refused with one line (exit 64 when the command line named it), and so is a
/// directory another running game holds (exit 3), whose files are then left untouched.
/// </summary>
public static class DataDirClaim
{
    /// <param name="InUse">Refused because another game holds the directory (the window says so too).</param>
    public sealed record Result(DataDirLock? Lock, string? Problem, int ExitCode, bool InUse = false);

    public static Result Take(string dataDir, bool named)
    {
        int bad = named ? RunVerdict.ExitBadArguments : RunVerdict.ExitError;
        string shown = ReportOnce.Printable(dataDir.Length > 120 ? dataDir[..117] + "..." : dataDir);
        try
        {
            if (!Directory.Exists(dataDir) && (File.Exists(dataDir) || new FileInfo(dataDir).LinkTarget != null))
                return new(null, $"data directory {shown} is not a directory", bad);
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new(null, $"data directory {shown} cannot be made ({Reason(e, dataDir)})", bad);
        }
        try
        {
            if (DataDirLock.TryTake(dataDir) is { } held) return new(held, null, 0);
            return new(null, $"data directory {shown} is in use by another RescueHero; close that one first (nothing was changed)", RunVerdict.ExitError, InUse: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(null, $"data directory {shown} is not writable ({Reason(e, dataDir)})", bad);
        }
    }

    /// <summary>The system's reason without the path it repeats.</summary>
    private static string Reason(Exception e, string dataDir)
    {
        var message = e.Message.Replace(dataDir, "", StringComparison.Ordinal).Trim().TrimEnd(':', '\'', '"', ' ').Trim();
        return ReportOnce.Printable(message.Length > 100 ? message[..100] : message);
    }
}

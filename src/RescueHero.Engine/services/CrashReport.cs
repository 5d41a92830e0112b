using System.Globalization;

namespace RescueHero.Engine.Services;

/// <summary>
/// What an unhandled exception leaves: the whole trace in <c>crash-TIME.txt</c> of the data directory (owner-only,
/// never through a link; the last <see cref="Kept"/> are kept) and one line on stderr saying where it is.
/// </summary>
public static class CrashReport
{
    public const int Kept = 5;
    private const string Prefix = "crash-", Suffix = ".txt";

    /// <summary>
    /// Runs <paramref name="body"/>; an exception out of it gives <paramref name="exitCode"/>. A failure of the
    /// machine (a full disk, a file it may not write) is one line of its own; anything else is a fault of the
    /// game and gets a report.
    /// </summary>
    public static int Guard(string dataDir, TextWriter log, int exitCode, Func<int> body)
    {
        try
        {
            return body();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportOnce.WriteLine(log, $"rescuehero: {Shorten(e.Message)}");
            return exitCode;
        }
        catch (Exception e)
        {
            Write(dataDir, log, e, DateTime.UtcNow);
            return exitCode;
        }
    }

    /// <summary>Writes the report and its one line; the path of the report, or null when it could not be written.</summary>
    public static string? Write(string dataDir, TextWriter log, Exception e, DateTime utcNow)
    {
        var path = Path.Combine(dataDir, string.Create(CultureInfo.InvariantCulture, $"{Prefix}{utcNow:yyyyMMdd'T'HHmmss'Z'}-{Environment.ProcessId}{Suffix}"));
        var first = $"{e.GetType().Name}: {Shorten(e.Message)}";
        bool created = false;
        try
        {
            OwnedFiles.KeepNewest(dataDir, Prefix, Suffix, Kept - 1);
            using (var file = UnixFiles.CreateNew(path))
            using (var text = new StreamWriter(file))
            {
                created = true;
                text.WriteLine(string.Create(CultureInfo.InvariantCulture, $"RescueHero crashed at {utcNow:yyyy-MM-dd HH:mm:ss} UTC"));
                text.WriteLine(e.ToString());
            }
            ReportOnce.WriteLine(log, $"rescuehero: crashed ({first}); the report is at {path}");
            return path;
        }
        catch (Exception writeFailure)
        {
            // Reporting is the last thing a crashed run does: whatever stops it (a full disk too) costs only the report.
            if (created) TryDelete(path);
            ReportOnce.WriteLine(log, $"rescuehero: crashed ({first}); no report could be written ({writeFailure.Message})");
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static string Shorten(string message)
    {
        var line = message.ReplaceLineEndings(" ");
        return line.Length > 200 ? line[..200] + "…" : line;
    }
}

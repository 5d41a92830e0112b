using System.Globalization;
using System.Text;

namespace RescueHero.Engine.Services;

/// <summary>
/// A copy of everything a run writes to stderr, in <c>run-TIME-PID.log</c> of the data directory, so a player can
/// send what went wrong after the terminal is gone. The last <see cref="Kept"/> logs are kept; the file is made
/// owner-only and never opened through a link. A log that cannot be written costs the copy, never the run.
/// </summary>
public sealed class RunLog : TextWriter
{
    public const int Kept = 5;
    private const string Prefix = "run-", Suffix = ".log";

    private readonly TextWriter _screen;
    private FileStream? _file;

    private RunLog(TextWriter screen, FileStream? file, string? path)
    {
        _screen = screen;
        _file = file;
        FilePath = path;
    }

    /// <summary>The log of this run; null when it could not be made.</summary>
    public string? FilePath { get; }

    public override Encoding Encoding => _screen.Encoding;

    /// <summary>Starts this run's log beside the older ones, leaving the newest <see cref="Kept"/> in all.</summary>
    public static RunLog Start(string dataDir, TextWriter screen, DateTime utcNow)
    {
        OwnedFiles.KeepNewest(dataDir, Prefix, Suffix, Kept - 1);
        var path = Path.Combine(dataDir, string.Create(CultureInfo.InvariantCulture,
            $"{Prefix}{utcNow:yyyyMMdd'T'HHmmss'Z'}-{Environment.ProcessId}{Suffix}"));
        try
        {
            return new RunLog(screen, UnixFiles.CreateNew(path), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportOnce.WriteLine(screen, $"log: cannot write {path} ({e.Message}); this run keeps no log");
            return new RunLog(screen, null, null);
        }
    }

    public override void Write(char value)
    {
        _screen.Write(value);
        ToFile([value]);
    }

    public override void Write(string? value)
    {
        _screen.Write(value);
        if (value != null) ToFile(value);
    }

    public override void WriteLine(string? value)
    {
        _screen.WriteLine(value);
        ToFile((value ?? "") + "\n");
    }

    public override void Flush() => _screen.Flush();

    private void ToFile(ReadOnlySpan<char> text)
    {
        if (_file == null) return;
        try
        {
            _file.Write(Encoding.UTF8.GetBytes(text.ToArray()));
            _file.Flush();
        }
        catch (Exception e) when (e is IOException or ArgumentOutOfRangeException)
        {
            // A full disk (or a file grown past what the file system allows): the screen still gets every line.
            _file.Dispose();
            _file = null;
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) _file?.Dispose();
        _file = null;
        base.Dispose(disposing);
    }
}

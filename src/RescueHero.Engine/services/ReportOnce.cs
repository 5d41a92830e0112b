namespace RescueHero.Engine.Services;

/// <summary>
/// Writes one line to the error log the first time a recurring failure happens, so a full disk or a
/// read-only data directory does not flood stderr every frame.
/// </summary>
public sealed class ReportOnce
{
    private readonly TextWriter _log;
    private bool _reported;

    public ReportOnce(TextWriter log) => _log = log;

    public void Report(string line)
    {
        if (_reported) return;
        _reported = true;
        WriteLine(_log, line);
    }

    /// <summary>
    /// Writes a line, ignoring a log that can no longer be written: reporting must not fail the game. Control
    /// characters (from a key name or a path in a file) become '?', so nothing a file holds reaches a terminal
    /// as an escape sequence or as a line of its own.
    /// </summary>
    public static void WriteLine(TextWriter log, string line)
    {
        try
        {
            log.WriteLine(Printable(line));
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
        }
    }

    public static string Printable(string text)
    {
        if (!text.Any(IsControl)) return text;
        return string.Create(text.Length, text, static (span, t) =>
        {
            for (int i = 0; i < t.Length; i++) span[i] = IsControl(t[i]) ? '?' : t[i];
        });
    }

    private static bool IsControl(char c) => char.IsControl(c) || c is '\u2028' or '\u2029' or '\u202E' or '\u202D';
}

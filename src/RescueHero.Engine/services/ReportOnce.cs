namespace RescueHero.Engine.Services;

/// <summary>
/// Writes one line to the error log the first time a recurring failure happens, so a full disk or a
/// read-only data directory does not flood stderr every frame.
/// </summary>
internal sealed class ReportOnce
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

    /// <summary>Writes a line, ignoring a log that can no longer be written: reporting must not fail the game.</summary>
    public static void WriteLine(TextWriter log, string line)
    {
        try
        {
            log.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
        }
    }
}

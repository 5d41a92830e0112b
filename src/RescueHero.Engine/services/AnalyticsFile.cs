using System.Globalization;
using System.Text;
using System.Text.Json;

namespace RescueHero.Engine.Services;

/// <summary>
/// Appends one JSON object per line to <c>analytics.jsonl</c>:
/// <c>{"time":"…Z","kind":"level_started","name":"…","level":"3","difficulty":"classic"}</c>, without "level" for
/// design events and without "difficulty" when the game names none.
/// </summary>
public sealed class AnalyticsFile : IAnalyticsSink
{
    public const string FileName = "analytics.jsonl";

    private readonly string _dataDir;
    private readonly ReportOnce _writeFailure;

    public AnalyticsFile(string dataDir, TextWriter? log = null)
    {
        _dataDir = dataDir;
        _writeFailure = new ReportOnce(log ?? Console.Error);
    }

    public string FilePath => Path.Combine(_dataDir, FileName);

    public void Write(AnalyticsEvent analyticsEvent)
    {
        var line = Encode(analyticsEvent, DateTime.UtcNow);
        try
        {
            Directory.CreateDirectory(_dataDir);
            // One write call per line, so a crash loses at most the line being written. A link planted at the
            // name is refused, never appended through.
            using var stream = UnixFiles.OpenToAppend(FilePath);
            stream.Write(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _writeFailure.Report($"analytics: cannot write {FilePath}; events are dropped ({e.Message})");
        }
    }

    internal static byte[] Encode(AnalyticsEvent analyticsEvent, DateTime utcTime)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", utcTime.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("kind", KindName(analyticsEvent.Kind));
            json.WriteString("name", analyticsEvent.Name);
            if (analyticsEvent.Level != null) json.WriteString("level", analyticsEvent.Level);
            if (analyticsEvent.Difficulty != null) json.WriteString("difficulty", analyticsEvent.Difficulty);
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>
    /// A kind without its own arm is written as design_event, so a new one needs an arm here.
    /// </summary>
    private static string KindName(AnalyticsKind kind) => kind switch
    {
        AnalyticsKind.LevelStarted => "level_started",
        AnalyticsKind.LevelFailed => "level_failed",
        AnalyticsKind.LevelCompleted => "level_completed",
        _ => "design_event",
    };
}

using System.Globalization;

namespace RescueHero.Engine.Services;

/// <summary>
/// The preference store: 32-bit integers by case-sensitive key. A key never written reads as 0 (or the
/// given default). With a data directory every write goes to <c>prefs.json</c> at once, replacing the file
/// atomically, so a crash or a kill mid-write leaves either the old or the new file, never a mix.
/// </summary>
public sealed class Prefs
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, int> _values;
    private readonly string? _dataDir;
    private readonly ReportOnce? _writeFailure;

    private Prefs(Dictionary<string, int> values, string? dataDir, TextWriter? log)
    {
        _values = values;
        _dataDir = dataDir;
        if (log != null) _writeFailure = new ReportOnce(log);
    }

    /// <summary>A store kept only in memory (tests, or a run that must not touch the player's progress).</summary>
    public static Prefs InMemory() => new(new Dictionary<string, int>(StringComparer.Ordinal), null, null);

    /// <summary>
    /// The store persisted as <c>prefs.json</c> in <paramref name="dataDir"/>. A damaged file is moved aside
    /// and reported on <paramref name="log"/> (stderr by default); the store then starts from defaults.
    /// </summary>
    public static Prefs InDirectory(string dataDir, TextWriter? log = null)
    {
        log ??= Console.Error;
        var values = PrefsFile.Load(Path.Combine(dataDir, FileName), log);
        return new Prefs(values, dataDir, log);
    }

    public string? FilePath => _dataDir == null ? null : Path.Combine(_dataDir, FileName);

    public int GetInt(string key) => GetInt(key, 0);

    public int GetInt(string key, int defaultValue) => _values.TryGetValue(key, out var value) ? value : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>Stores the value and, for a file store, writes the file before returning.</summary>
    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        if (_dataDir == null) return;
        try
        {
            PrefsFile.Save(_dataDir, _values);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The value stays in memory and the next write tries the whole store again.
            _writeFailure!.Report(string.Create(CultureInfo.InvariantCulture,
                $"prefs: cannot save {Path.Combine(_dataDir, FileName)}; progress is kept for this run only ({e.Message})"));
        }
    }
}

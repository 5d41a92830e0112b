using System.Globalization;

namespace RescueHero.Engine.Services;

/// <summary>
/// The preference store: 32-bit integers by case-sensitive key. A key never written reads as 0 (or the
/// given default). With a data directory every write goes to <c>prefs.json</c> at once, replacing the file
/// atomically, so a crash or a kill mid-write leaves either the old or the new file, never a mix. Keys that
/// change together are written together with <see cref="Batch"/>.
/// </summary>
public sealed class Prefs
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, int> _values;
    private readonly string? _dataDir;
    private readonly ReportOnce? _writeFailure;
    private int _batchDepth;

    private Prefs(Dictionary<string, int> values, string? dataDir, TextWriter? log)
    {
        _values = values;
        _dataDir = dataDir;
        if (log != null) _writeFailure = new ReportOnce(log);
    }

    /// <summary>
    /// Set when <c>prefs.json</c> is there but could not be read: progress is kept in memory only, so the file
    /// is never overwritten by a store that does not know what it held. Says why, for the settings panel.
    /// </summary>
    public string? NotSaved { get; private set; }

    /// <summary>A store kept only in memory (tests, or a run that must not touch the player's progress).</summary>
    public static Prefs InMemory() => new(new Dictionary<string, int>(StringComparer.Ordinal), null, null);

    /// <summary>
    /// The store persisted as <c>prefs.json</c> in <paramref name="dataDir"/>. Every valid key of the file is
    /// kept; what could not be read is reported on <paramref name="log"/> (stderr by default) and the file as
    /// found kept aside, and the next write leaves a clean file. A file that cannot be read at all is left
    /// alone, and this run saves nothing (<see cref="NotSaved"/>).
    /// </summary>
    public static Prefs InDirectory(string dataDir, TextWriter? log = null)
    {
        log ??= Console.Error;
        var (values, found) = PrefsFile.Load(Path.Combine(dataDir, FileName), log);
        var prefs = new Prefs(values, dataDir, log);
        if (found == StoreFile.Found.Unreadable) prefs.NotSaved = $"Not saving: {FileName} cannot be read";
        // The readable part of a damaged file is written back at once; the file as found was copied aside.
        else if (found == StoreFile.Found.Salvaged) prefs.Save();
        return prefs;
    }

    /// <summary>An in-memory store holding this one's keys as they are now; what it is given never reaches this one or its file.</summary>
    public Prefs InMemoryCopy() => new(new Dictionary<string, int>(_values, StringComparer.Ordinal), null, null);

    public string? FilePath => _dataDir == null ? null : Path.Combine(_dataDir, FileName);

    /// <summary>Sees each step of every file write; a test throws from it to stop a write where a kill would.</summary>
    internal Action<StoreFile.Step>? WriteProbe { get; set; }

    public int GetInt(string key) => GetInt(key, 0);

    public int GetInt(string key, int defaultValue) => _values.TryGetValue(key, out var value) ? value : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>Stores the value and, for a file store, writes the file before returning (inside a batch, at its end).</summary>
    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        if (_batchDepth == 0) Save();
    }

    /// <summary>
    /// Runs <paramref name="changes"/> and writes everything it set in one atomic write, so a kill leaves all of
    /// it or none of it. A batch inside a batch writes with the outer one. When <paramref name="changes"/>
    /// throws, the store is put back as it was and nothing is written.
    /// </summary>
    public void Batch(Action changes)
    {
        var before = _batchDepth == 0 ? new Dictionary<string, int>(_values, StringComparer.Ordinal) : null;
        _batchDepth++;
        try
        {
            changes();
        }
        catch
        {
            if (before != null) Restore(before);
            throw;
        }
        finally
        {
            _batchDepth--;
        }
        if (_batchDepth == 0) Save();
    }

    private void Restore(Dictionary<string, int> before)
    {
        _values.Clear();
        foreach (var (key, value) in before) _values[key] = value;
    }

    private void Save()
    {
        if (_dataDir == null || NotSaved != null) return;
        try
        {
            PrefsFile.Save(FilePath!, _values, WriteProbe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The value stays in memory and the next write tries the whole store again.
            _writeFailure!.Report(string.Create(CultureInfo.InvariantCulture,
                $"prefs: cannot save {FilePath}; progress is kept for this run only ({e.Message})"));
        }
    }
}

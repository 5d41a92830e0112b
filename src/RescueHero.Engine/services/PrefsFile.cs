using System.Globalization;
using System.Text.Json;

namespace RescueHero.Engine.Services;

/// <summary>Reading and atomically replacing the JSON file behind <see cref="Prefs"/>.</summary>
internal static class PrefsFile
{
    private const string TempSuffix = ".tmp";

    public static Dictionary<string, int> Load(string path, TextWriter log)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return values;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(path, log, $"cannot be read ({e.Message})");
            return values;
        }

        if (!TryParse(bytes, values))
        {
            values.Clear();
            SetAside(path, log, "is damaged");
        }
        return values;
    }

    public static void Save(string dataDir, Dictionary<string, int> values)
    {
        Directory.CreateDirectory(dataDir);
        var path = Path.Combine(dataDir, Prefs.FileName);
        var temp = path + TempSuffix;
        // FileShare.None: a second game on the same directory fails its write instead of mixing into ours.
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            JsonSerializer.Serialize(stream, values);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    private static bool TryParse(byte[] bytes, Dictionary<string, int> values)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return false;
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out var value))
                    return false;
                values[property.Name] = value;
            }
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static void SetAside(string path, TextWriter log, string problem)
    {
        var aside = AsideName(path);
        string outcome;
        try
        {
            File.Move(path, aside, overwrite: false);
            outcome = $"moved to {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            outcome = $"could not be moved aside ({e.Message})";
        }
        ReportOnce.WriteLine(log, $"prefs: {path} {problem}; {outcome}; starting from defaults");
    }

    private static string AsideName(string path)
    {
        var aside = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        // Two damaged files within one second keep both.
        var candidate = aside;
        for (var n = 1; File.Exists(candidate); n++) candidate = $"{aside}-{n}";
        return candidate;
    }
}

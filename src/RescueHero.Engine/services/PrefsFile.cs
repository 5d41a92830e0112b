using System.Globalization;
using System.Text.Json;

namespace RescueHero.Engine.Services;

/// <summary>
/// The JSON file behind <see cref="Prefs"/>: one object of keys to 32-bit integers. Reading keeps every key
/// it can: an integer beyond the 32-bit range is clamped to it, and a value that is not an integer is skipped
/// and reported.
/// </summary>
internal static class PrefsFile
{
    private const string Label = "prefs";

    public static (Dictionary<string, int> Values, StoreFile.Found Found) Load(string path, TextWriter log)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        var found = StoreFile.Read(path, Label, log, (member, problems) =>
        {
            switch (Integer(member.Value))
            {
                case (true, var value, false):
                    values[member.Name] = value;
                    break;
                case (true, var value, true):
                    values[member.Name] = value;
                    problems.Add($"\"{member.Name}\" clamped to {value}");
                    break;
                default:
                    values.Remove(member.Name);
                    problems.Add($"\"{member.Name}\" skipped (not an integer)");
                    break;
            }
        });
        return (values, found);
    }

    public static void Save(string path, Dictionary<string, int> values, Action<StoreFile.Step>? probe) =>
        StoreFile.WriteAtomically(path, stream => JsonSerializer.Serialize(stream, values), probe);

    /// <summary>A whole number (also written as 2.0 or 1e3), clamped into the 32-bit range when it lies beyond it.</summary>
    private static (bool Ok, int Value, bool Clamped) Integer(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Number) return default;
        if (e.TryGetInt32(out var exact)) return (true, exact, false);
        // Numbers too large for a double read as infinity, which clamps like any other out-of-range value.
        var d = double.Parse(e.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture);
        if (double.IsFinite(d) && Math.Floor(d) != d) return default;
        if (d >= int.MinValue && d <= int.MaxValue) return (true, (int)d, false);
        return (true, d < 0 ? int.MinValue : int.MaxValue, true);
    }
}

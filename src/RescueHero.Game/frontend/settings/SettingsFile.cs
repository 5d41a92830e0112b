using System.Globalization;
using System.Text.Json;

namespace RescueHero.Game.Frontend.Settings;

/// <summary>
/// Reading and atomically replacing <c>settings.json</c>. A field that is missing or of the wrong kind
/// keeps its default; a file that is not a JSON object is moved aside and reported.
/// </summary>
internal static class SettingsFile
{
    private const string TempSuffix = ".tmp";

    internal sealed record Values(float MusicVolume, float EffectsVolume, bool Fullscreen, bool Advertising, WebLinks Links,
        DesktopSettings Desktop);

    /// <summary>The stored values, or null when there is no file or it had to be set aside.</summary>
    public static Values? Load(string path, TextWriter log)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return null;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.WriteLine($"settings: {path} cannot be read ({e.Message}); using the defaults");
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind == JsonValueKind.Object) return Read(document.RootElement, log);
        }
        catch (JsonException)
        {
        }
        SetAside(path, log);
        return null;
    }

    public static void Save(string dataDir, Values values)
    {
        Directory.CreateDirectory(dataDir);
        var path = Path.Combine(dataDir, GameSettings.FileName);
        var temp = path + TempSuffix;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                Write(json, values);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    private static Values Read(JsonElement root, TextWriter log)
    {
        var links = new WebLinks();
        if (root.TryGetProperty("links", out var l) && l.ValueKind == JsonValueKind.Object)
        {
            links = new WebLinks
            {
                ConsentPolicy = Text(l, "consentPolicy", links.ConsentPolicy),
                RememberedConsentPolicy = Text(l, "rememberedConsentPolicy", links.RememberedConsentPolicy),
                MakerBackground = Text(l, "makerBackground", links.MakerBackground),
                PrivacyPolicy = Text(l, "privacyPolicy", links.PrivacyPolicy),
                Rate = Text(l, "rate", links.Rate),
                MoreGames = Text(l, "moreGames", links.MoreGames),
                Promotions = Texts(l, "promotions", links.Promotions),
            };
        }
        return new Values(
            Number(root, "musicVolume", GameSettings.DefaultMusicVolume),
            Number(root, "effectsVolume", GameSettings.DefaultEffectsVolume),
            Flag(root, "fullscreen", false),
            Flag(root, "advertising", true),
            links,
            DesktopSettingsFile.Read(root, log));
    }

    private static void Write(Utf8JsonWriter json, Values v)
    {
        json.WriteStartObject();
        json.WriteNumber("musicVolume", Math.Round(v.MusicVolume, 3));
        json.WriteNumber("effectsVolume", Math.Round(v.EffectsVolume, 3));
        json.WriteBoolean("fullscreen", v.Fullscreen);
        json.WriteBoolean("advertising", v.Advertising);
        DesktopSettingsFile.Write(json, v.Desktop);
        json.WriteStartObject("links");
        json.WriteString("consentPolicy", v.Links.ConsentPolicy);
        json.WriteString("rememberedConsentPolicy", v.Links.RememberedConsentPolicy);
        json.WriteString("makerBackground", v.Links.MakerBackground);
        json.WriteString("privacyPolicy", v.Links.PrivacyPolicy);
        json.WriteString("rate", v.Links.Rate);
        json.WriteString("moreGames", v.Links.MoreGames);
        json.WriteStartArray("promotions");
        foreach (var page in v.Links.Promotions) json.WriteStringValue(page);
        json.WriteEndArray();
        json.WriteEndObject();
        json.WriteEndObject();
    }

    private static float Number(JsonElement o, string name, float fallback) =>
        o.TryGetProperty(name, out var p) && p.ValueKind == JsonValueKind.Number && p.TryGetSingle(out var f) && float.IsFinite(f)
            ? f : fallback;

    private static bool Flag(JsonElement o, string name, bool fallback) =>
        o.TryGetProperty(name, out var p) && p.ValueKind is JsonValueKind.True or JsonValueKind.False ? p.GetBoolean() : fallback;

    private static string Text(JsonElement o, string name, string fallback) =>
        o.TryGetProperty(name, out var p) && p.ValueKind == JsonValueKind.String ? p.GetString()! : fallback;

    private static IReadOnlyList<string> Texts(JsonElement o, string name, IReadOnlyList<string> fallback)
    {
        if (!o.TryGetProperty(name, out var p) || p.ValueKind != JsonValueKind.Array) return fallback;
        var list = new List<string>();
        foreach (var item in p.EnumerateArray())
            if (item.ValueKind == JsonValueKind.String) list.Add(item.GetString()!);
        return list;
    }

    private static void SetAside(string path, TextWriter log)
    {
        var aside = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var candidate = aside;
        for (var n = 1; File.Exists(candidate); n++) candidate = $"{aside}-{n}";
        string outcome;
        try
        {
            File.Move(path, candidate, overwrite: false);
            outcome = $"moved to {candidate}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            outcome = $"could not be moved aside ({e.Message})";
        }
        log.WriteLine($"settings: {path} is damaged; {outcome}; using the defaults");
    }
}

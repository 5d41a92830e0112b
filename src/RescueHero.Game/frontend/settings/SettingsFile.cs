/*
 * Converts between settings.json and an immutable Values record, which GameSettings takes in at
 * start and produces again for each save. Load starts from Defaults and lets StoreFile.Read pass
 * in the members, each of which replaces the record with a changed copy. Members without a case
 * here go to DesktopSettingsFile, and "links" has its own reader. Save writes the full set of
 * known members, so a member that Load left out is gone from the file after the next save. A new
 * setting needs a place in Values, Load and Write alike.
 */
using System.Text.Json;
using RescueHero.Engine.Services;

namespace RescueHero.Game.Frontend.Settings;

/// <summary>
/// Reading and atomically replacing <c>settings.json</c> through <see cref="StoreFile"/>. A field that is missing
/// or of the wrong kind keeps its default; a file that is not a JSON object is moved aside and reported.
/// </summary>
internal static class SettingsFile
{
    private const string Label = "settings";

    /// <summary>
    /// GameSettings also holds one of these as the state to put back after an unsaved run.
    /// StuntGhost is not a constructor parameter, so code that builds a record must set it in an
    /// initializer or it stays true.
    /// </summary>
    internal sealed record Values(float MusicVolume, float EffectsVolume, bool Fullscreen, bool Advertising, WebLinks Links,
        DesktopSettings Desktop, Difficulty Difficulty = Difficulty.Classic)
    {
        /// <summary>The best run's ghost rides along on the stunt tracks.</summary>
        public bool StuntGhost { get; init; } = true;
    }

    /// <summary>
    /// The stored values, or null when there is no file, it had to be set aside or it cannot be read. A member of the wrong kind
    /// keeps its default and is reported; unknown members are left out.
    /// </summary>
    public static (Values? Values, StoreFile.Found Found) Load(string path, TextWriter log)
    {
        // The callback below reassigns this local. The shared Defaults stay untouched, since
        // "with" makes a copy.
        var values = Defaults;
        var read = StoreFile.Read(path, Label, log, (member, problems) =>
        {
            var v = member.Value;
            // Null here means a known member with an unusable value, while an unknown member
            // yields the unchanged record. Desktop members never give null, because
            // DesktopSettingsFile reports its own problems. A difficulty of "hard" is text but no
            // known word, so it also ends as null.
            Values? taken = member.Name switch
            {
                "musicVolume" => Number(v) is { } music ? values with { MusicVolume = music } : null,
                "effectsVolume" => Number(v) is { } effects ? values with { EffectsVolume = effects } : null,
                "fullscreen" => Flag(v) is { } full ? values with { Fullscreen = full } : null,
                "advertising" => Flag(v) is { } ads ? values with { Advertising = ads } : null,
                "stuntGhost" => Flag(v) is { } ghost ? values with { StuntGhost = ghost } : null,
                "difficulty" => Difficulties.Parse(v.ValueKind == JsonValueKind.String ? v.GetString() : null) is { } d ? values with { Difficulty = d } : null,
                "links" => v.ValueKind == JsonValueKind.Object ? values with { Links = ReadLinks(v, problems) } : null,
                _ => DesktopSettingsFile.Take(member, values.Desktop, problems) is { } desktop ? values with { Desktop = desktop } : values,
            };
            if (taken == null) problems.Add($"\"{member.Name}\" skipped (of the wrong kind)");
            values = taken ?? values;
        });
        // The outcome is returned beside the values because GameSettings decides by it whether to
        // write the file back or to stop saving.
        return (read is StoreFile.Found.Read or StoreFile.Found.Salvaged ? values : null, read);
    }

    public static void Save(string dataDir, Values values) =>
        StoreFile.WriteAtomically(Path.Combine(dataDir, GameSettings.FileName), stream =>
        {
            // The writer buffers its output. Disposing it at the end of this callback flushes the
            // rest into the stream before StoreFile.WriteAtomically gets control back.
            using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
            Write(json, values);
        });

    /// <summary>
    /// Difficulty and StuntGhost are not named here and come from the record's own defaults,
    /// Classic and true.
    /// </summary>
    private static readonly Values Defaults = new(GameSettings.DefaultMusicVolume, GameSettings.DefaultEffectsVolume, false, true, new WebLinks(), new DesktopSettings());

    private static WebLinks ReadLinks(JsonElement o, List<string> problems)
    {
        // Reading starts from fresh links, so an address missing from the file keeps its default.
        var links = new WebLinks();
        foreach (var member in o.EnumerateObject())
        {
            var v = member.Value;
            if (member.Name == "promotions")
            {
                if (v.ValueKind != JsonValueKind.Array)
                {
                    problems.Add("\"links.promotions\" skipped (not a list)");
                    continue;
                }
                // Entries that are not text are dropped one by one: "a", 5, "b" gives a and b with
                // one problem noted. An empty list is valid and replaces the default pages with
                // none.
                var pages = new List<string>();
                foreach (var item in v.EnumerateArray())
                    if (item.ValueKind == JsonValueKind.String) pages.Add(item.GetString()!);
                    else problems.Add("an entry of \"links.promotions\" skipped (not text)");
                links = links with { Promotions = pages };
                continue;
            }
            // The setter is looked up before the kind is checked, so an unknown name is passed
            // over silently and only a known one can be reported.
            Func<WebLinks, string, WebLinks>? set = member.Name switch
            {
                "consentPolicy" => static (l, t) => l with { ConsentPolicy = t },
                "rememberedConsentPolicy" => static (l, t) => l with { RememberedConsentPolicy = t },
                "makerBackground" => static (l, t) => l with { MakerBackground = t },
                "privacyPolicy" => static (l, t) => l with { PrivacyPolicy = t },
                "rate" => static (l, t) => l with { Rate = t },
                "moreGames" => static (l, t) => l with { MoreGames = t },
                _ => null,
            };
            if (set == null) continue;
            if (v.ValueKind == JsonValueKind.String) links = set(links, v.GetString()!);
            else problems.Add($"\"links.{member.Name}\" skipped (not text)");
        }
        return links;
    }

    private static void Write(Utf8JsonWriter json, Values v)
    {
        json.WriteStartObject();
        // Widening a float to double shows its error, so 0.8 would be written as about
        // 0.800000012. Rounding to three places writes 0.8.
        json.WriteNumber("musicVolume", Math.Round(v.MusicVolume, 3));
        json.WriteNumber("effectsVolume", Math.Round(v.EffectsVolume, 3));
        json.WriteBoolean("fullscreen", v.Fullscreen);
        json.WriteBoolean("advertising", v.Advertising);
        json.WriteBoolean("stuntGhost", v.StuntGhost);
        json.WriteString("difficulty", v.Difficulty.Word());
        // These members go into the same top-level object, not one of their own, which is why Load
        // can offer them to DesktopSettingsFile by name.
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

    /// <summary>
    /// A number too large for a float, such as 1e999, can parse as infinity, which the last test
    /// rejects. The range is not checked here: a volume of 2 passes and GameSettings clamps it to
    /// 1.
    /// </summary>
    private static float? Number(JsonElement v) =>
        v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f) ? f : null;

    /// <summary>
    /// GetBoolean throws on other kinds, so the kind is tested first; the text "true" and the
    /// number 1 both give null.
    /// </summary>
    private static bool? Flag(JsonElement v) => v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : null;
}

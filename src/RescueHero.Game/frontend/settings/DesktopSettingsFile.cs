using System.Globalization;
using System.Text.Json;
using RescueHero.Engine;

namespace RescueHero.Game.Frontend.Settings;

/// <summary>
/// The desktop part of <c>settings.json</c>. A value that is missing keeps its default quietly; one that is
/// there but of the wrong kind or unknown (a hand-edited or damaged file) keeps its default too and says so
/// in one line on the log. Stored key bindings that clash with each other are all put back to the defaults.
/// </summary>
internal static class DesktopSettingsFile
{
    public static DesktopSettings Read(JsonElement root, TextWriter log)
    {
        var d = new DesktopSettings();
        return d with
        {
            Keys = ReadKeys(root, log),
            WindowSize = Choice(root, "windowSize", DesktopSettings.WindowSizes, DesktopSettings.SizeText, d.WindowSize, log),
            Graphics = Choice(root, "graphics", Enum.GetValues<GraphicsQuality>(), Name, d.Graphics, log),
            UiScale = Choice(root, "uiScale", DesktopSettings.UiScales, Percent, d.UiScale, log),
            PauseWhenUnfocused = Flag(root, "pauseWhenUnfocused", d.PauseWhenUnfocused, log),
        };
    }

    public static void Write(Utf8JsonWriter json, DesktopSettings d)
    {
        json.WriteString("windowSize", DesktopSettings.SizeText(d.WindowSize));
        json.WriteString("graphics", Name(d.Graphics));
        json.WriteString("uiScale", Percent(d.UiScale));
        json.WriteBoolean("pauseWhenUnfocused", d.PauseWhenUnfocused);
        json.WriteStartObject("keys");
        foreach (var (slot, keys) in d.Keys)
        {
            json.WriteStartArray(slot);
            foreach (var k in keys) json.WriteStringValue(k.ToString());
            json.WriteEndArray();
        }
        json.WriteEndObject();
    }

    public static string Name(GraphicsQuality q) => q.ToString().ToLowerInvariant();

    public static string Percent(float scale) => ((int)MathF.Round(scale * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    private static T Choice<T>(JsonElement root, string name, IReadOnlyList<T> options, Func<T, string> text, T fallback, TextWriter log)
    {
        if (!root.TryGetProperty(name, out var p)) return fallback;
        if (p.ValueKind == JsonValueKind.String)
            foreach (var o in options)
                if (text(o) == p.GetString()) return o;
        log.WriteLine($"settings: \"{name}\" is {Shown(p)}, not one of {string.Join(", ", options.Select(text))}; using {text(fallback)}");
        return fallback;
    }

    private static bool Flag(JsonElement root, string name, bool fallback, TextWriter log)
    {
        if (!root.TryGetProperty(name, out var p)) return fallback;
        if (p.ValueKind is JsonValueKind.True or JsonValueKind.False) return p.GetBoolean();
        log.WriteLine($"settings: \"{name}\" is {Shown(p)}, not true or false; using {(fallback ? "true" : "false")}");
        return fallback;
    }

    private static Dictionary<string, Key[]> ReadKeys(JsonElement root, TextWriter log)
    {
        var keys = new Dictionary<string, Key[]>();
        if (!root.TryGetProperty("keys", out var section)) return keys;
        if (section.ValueKind != JsonValueKind.Object)
        {
            log.WriteLine($"settings: \"keys\" is {Shown(section)}, not a list of bindings; using the default keys");
            return keys;
        }
        foreach (var entry in section.EnumerateObject())
        {
            if (InputBindings.FindSlot(entry.Name) is null)
            {
                log.WriteLine($"settings: \"keys\" names an unknown control \"{Printable(entry.Name)}\"; it is left out");
                continue;
            }
            if (KeyList(entry.Value) is { } list) keys[entry.Name] = list;
            else log.WriteLine($"settings: the keys of \"{entry.Name}\" are {Shown(entry.Value)}; using its default keys");
        }
        if (Clash(keys) is { } clash)
        {
            log.WriteLine($"settings: the stored keys use {clash} twice; using the default keys");
            keys.Clear();
        }
        return keys;
    }

    private static Key[]? KeyList(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Array) return null;
        var list = new List<Key>();
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String || KeyNames.Parse(item.GetString()) is not { } key) return null;
            if (Array.IndexOf(InputBindings.Reserved, key) >= 0 || list.Contains(key)) return null;
            list.Add(key);
        }
        return list.Count == 0 ? null : list.ToArray();
    }

    /// <summary>A key two slots of one group would share once the stored keys are applied, or null.</summary>
    private static string? Clash(Dictionary<string, Key[]> stored)
    {
        var bindings = new DesktopSettings { Keys = stored }.CreateBindings();
        var seen = new Dictionary<(BindingGroup, Key), string>();
        foreach (var slot in InputBindings.Slots)
            foreach (var key in bindings.KeysOf(slot.Id))
                if (!seen.TryAdd((slot.Group, key), slot.Id)) return KeyNames.Label(key);
        return null;
    }

    private static string Shown(JsonElement p)
    {
        var raw = p.GetRawText();
        return Printable(raw.Length > 40 ? raw[..40] + "…" : raw);
    }

    private static string Printable(string s) => new(s.Select(c => char.IsControl(c) ? '?' : c).ToArray());
}

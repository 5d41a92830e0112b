/*
 * Turns the window, graphics, frame limit, focus, caption and key settings into JSON members and
 * back. SettingsFile hands Take each stored member it has no case for, and Take answers with a
 * changed copy of the settings or null. Write puts the same members into the object SettingsFile
 * has open. Both directions use the same text functions for the choice settings, so a value
 * offered as an option reads back as it was written. Keys take a longer path: ReadKeys checks each
 * entry by itself, then Clash checks the whole table.
 */
using System.Globalization;
using System.Text.Json;
using RescueHero.Engine;

namespace RescueHero.Game.Frontend.Settings;

/// <summary>
/// The desktop part of <c>settings.json</c>, member by member. A value that is there but of the wrong kind or
/// unknown (a hand-edited or damaged file) keeps its default and is noted for the one report line of the file.
/// Stored key bindings that clash with each other are all put back to the defaults.
/// </summary>
internal static class DesktopSettingsFile
{
    /// <summary>
    /// <paramref name="current"/> with <paramref name="member"/> taken in, or null when the member is not one of
    /// the desktop settings (then it belongs to someone else, or to nobody).
    /// </summary>
    public static DesktopSettings? Take(JsonProperty member, DesktopSettings current, List<string> problems)
    {
        var v = member.Value;
        var defaults = new DesktopSettings();
        switch (member.Name)
        {
            case "windowSize":
                return current with { WindowSize = Choice(member, DesktopSettings.WindowSizes, DesktopSettings.SizeText, defaults.WindowSize, problems) };
            case "graphics":
                return current with { Graphics = Choice(member, Enum.GetValues<GraphicsQuality>(), Name, defaults.Graphics, problems) };
            case "uiScale":
                return current with { UiScale = Choice(member, DesktopSettings.UiScales, Percent, defaults.UiScale, problems) };
            case "frameLimit":
                return current with { FrameLimit = Choice(member, Enum.GetValues<FrameLimit>(), DesktopSettings.LimitText, defaults.FrameLimit, problems) };
            case "pauseWhenUnfocused":
                if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return current with { PauseWhenUnfocused = v.GetBoolean() };
                problems.Add("\"pauseWhenUnfocused\" skipped (not true or false)");
                return current;
            case "captions":
                if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return current with { Captions = v.GetBoolean() };
                problems.Add("\"captions\" skipped (not true or false)");
                return current;
            case "keys":
                // The stored table replaces the current one as a whole; the two are not merged.
                return current with { Keys = ReadKeys(v, problems) };
            default:
                // Null makes SettingsFile.Load keep its values unchanged and report nothing, so an
                // unknown member passes silently.
                return null;
        }
    }

    public static void Write(Utf8JsonWriter json, DesktopSettings d)
    {
        json.WriteString("windowSize", DesktopSettings.SizeText(d.WindowSize));
        json.WriteString("graphics", Name(d.Graphics));
        json.WriteString("uiScale", Percent(d.UiScale));
        json.WriteString("frameLimit", DesktopSettings.LimitText(d.FrameLimit));
        json.WriteBoolean("pauseWhenUnfocused", d.PauseWhenUnfocused);
        json.WriteBoolean("captions", d.Captions);
        json.WriteStartObject("keys");
        // After a reset the table is empty and "keys" is written as an empty object, which reads
        // back as no stored keys.
        foreach (var (slot, keys) in d.Keys)
        {
            json.WriteStartArray(slot);
            foreach (var k in keys) json.WriteStringValue(k.ToString());
            json.WriteEndArray();
        }
        json.WriteEndObject();
    }

    /// <summary>
    /// The lower-cased member name is the stored word, so GraphicsQuality.Off becomes "off".
    /// Renaming an enum member would make words already stored under the old name unreadable.
    /// </summary>
    public static string Name(GraphicsQuality q) => q.ToString().ToLowerInvariant();

    /// <summary>
    /// A scale of 1.25 gives "125%". Rounding comes before the cast because the cast alone would
    /// cut a product just under a whole number down by one.
    /// </summary>
    public static string Percent(float scale) => ((int)MathF.Round(scale * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    private static T Choice<T>(JsonProperty member, IReadOnlyList<T> options, Func<T, string> text, T fallback, List<string> problems)
    {
        // The match is exact, case included, against the text of each option. A number or other
        // kind goes straight to the report and the fallback.
        if (member.Value.ValueKind == JsonValueKind.String)
            foreach (var o in options)
                if (text(o) == member.Value.GetString()) return o;
        problems.Add($"\"{member.Name}\" skipped (not one of {string.Join(", ", options.Select(text))})");
        return fallback;
    }

    private static Dictionary<string, Key[]> ReadKeys(JsonElement section, List<string> problems)
    {
        var keys = new Dictionary<string, Key[]>();
        if (section.ValueKind != JsonValueKind.Object)
        {
            problems.Add("\"keys\" skipped (not a table of controls)");
            return keys;
        }
        foreach (var entry in section.EnumerateObject())
        {
            // The name is checked before the value, so an entry for an unknown control is reported
            // once, whatever it holds. A bad entry drops only itself; the others stay.
            if (InputBindings.FindSlot(entry.Name) is null) problems.Add($"\"keys.{Printable(entry.Name)}\" skipped (no such control)");
            else if (KeyList(entry.Value) is { } list) keys[entry.Name] = list;
            else problems.Add($"\"keys.{entry.Name}\" skipped (not a list of keys)");
        }
        // This needs the complete table, because two entries that are fine alone can still share a
        // key.
        if (Clash(keys) is { } clash)
        {
            problems.Add($"\"keys\" skipped ({clash} is used twice)");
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
            // One bad item rejects the whole list instead of shortening it, so a slot never ends
            // up with only part of its stored keys.
            if (item.ValueKind != JsonValueKind.String || KeyNames.Parse(item.GetString()) is not { } key) return null;
            if (Array.IndexOf(InputBindings.Reserved, key) >= 0 || list.Contains(key)) return null;
            list.Add(key);
        }
        // An empty list counts as invalid, so a stored entry cannot leave its slot without keys
        // this way.
        return list.Count == 0 ? null : list.ToArray();
    }

    /// <summary>A key two slots of one group would share once the stored keys are applied, or null.</summary>
    private static string? Clash(Dictionary<string, Key[]> stored)
    {
        // Going through full bindings lets a stored key be compared with the keys of slots that
        // the file doesn't mention, too.
        var bindings = new DesktopSettings { Keys = stored }.CreateBindings();
        // The group is part of the entry, so one key may serve two slots of different groups. Add
        // returns false on the second use within a group.
        var seen = new HashSet<(BindingGroup, Key)>();
        foreach (var slot in InputBindings.Slots)
            foreach (var key in bindings.KeysOf(slot.Id))
                if (!seen.Add((slot.Group, key))) return KeyNames.Label(key);
        return null;
    }

    /// <summary>
    /// Names come from the file and go into a report line, so at most 40 characters are kept and
    /// control characters are masked: a name with a line break between a and b becomes "a?b".
    /// </summary>
    private static string Printable(string s) => new((s.Length > 40 ? s[..40] : s).Select(c => char.IsControl(c) ? '?' : c).ToArray());
}

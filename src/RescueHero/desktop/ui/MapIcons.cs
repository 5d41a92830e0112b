using RescueHero.Engine;

namespace RescueHero.Desktop.Ui;

/// <summary>
/// Which drawn icon a map item's icon name shows, and how big against a standard icon. Scene
/// content uses short names ("car", "robot", "hospital", ...) or any full "icon.*" name; anything
/// else, the default "dot" included, is a plain dot.
/// </summary>
internal static class MapIcons
{
    private static readonly Dictionary<string, (string Icon, float Scale)> Short = new(StringComparer.OrdinalIgnoreCase)
    {
        ["car"] = ("icon.car", 1f),
        ["robot"] = ("icon.robot", 1f),
        ["flyer"] = ("icon.fly", 1f),
        ["hospital"] = ("icon.hospital", 1.1f),
        ["ramp"] = ("icon.arrow.up", 0.7f),
        ["jump"] = ("icon.jump", 0.7f),
    };

    /// <summary>The icon to draw (null for a dot) and its scale.</summary>
    public static (string? Icon, float Scale) For(string iconName)
    {
        if (Short.TryGetValue(iconName, out var known)) return known;
        if (iconName.StartsWith(Sprite.IconPrefix, StringComparison.Ordinal)) return (iconName, 1f);
        return (null, 0.6f);
    }
}

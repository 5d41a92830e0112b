using RescueHero.Engine;

namespace RescueHero.Game.Content.Ui;

/// <summary>
/// Every icon the game shows, by the short name scene content gives <see cref="Sprite.Icon"/> ("lock",
/// "arrow.left"). The window draws each one; an icon missing here fails the binding check of the scenes.
/// </summary>
public static class GameIcons
{
    public static readonly IReadOnlyList<string> Names =
    [
        "lock", "star", "star.empty", "coin", "play", "back", "pause", "settings", "car", "heart", "fire", "hand",
        "phone", "check", "cross", "arrow.left", "arrow.right", "wrench", "stretcher", "extinguisher", "cutter",
        "fly", "map", "home", "restart", "next", "sound.on", "sound.off", "music", "siren", "camera", "timer",
        "door", "shuffle",
        // On the minimap.
        "robot", "hospital", "arrow.up", "jump",
    ];

    /// <summary>The sprite names, <see cref="Sprite.IconPrefix"/> included, as images carry them.</summary>
    public static IEnumerable<string> SpriteNames => Names.Select(n => Sprite.Icon(n).Name);
}

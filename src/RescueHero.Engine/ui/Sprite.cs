namespace RescueHero.Engine;

/// <summary>
/// What an <see cref="Image"/> shows, by name; the renderer draws it. Names starting with "icon."
/// ("icon.lock", "icon.star", "icon.coin", ...) are icons drawn in code; <see cref="Panel"/>,
/// <see cref="ButtonShape"/> and <see cref="Circle"/> are plain shapes filled with the image colour;
/// any other name is a texture the renderer makes or loads under that name. Immutable, so copies of
/// an object share it.
/// </summary>
public sealed record Sprite(string Name)
{
    public const string IconPrefix = "icon.";

    public static readonly Sprite Panel = new("panel");
    public static readonly Sprite ButtonShape = new("button");
    public static readonly Sprite Circle = new("circle");

    public static Sprite Icon(string name) => new(IconPrefix + name);

    public bool IsIcon => Name.StartsWith(IconPrefix, StringComparison.Ordinal);

    public override string ToString() => Name;
}

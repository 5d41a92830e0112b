using RescueHero.Engine;
using RescueHero.Game.Content.Models;

namespace RescueHero.Game.Content.Characters;

/// <summary>One material per colour for every character, so their parts batch together when drawn.</summary>
internal static class CharacterPaint
{
    private static readonly Dictionary<Color, Material> Cache = new();

    public static Material Of(Color color)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(color, out var m))
                Cache[color] = m = Parts.Paint($"Character{Cache.Count}", color);
            return m;
        }
    }

    public static Material Rgb(byte r, byte g, byte b) => Of(Color.FromBytes(r, g, b));
}

namespace RescueHero.Desktop.Ui;

/// <summary>
/// The pixel sizes the fonts are baked at, and which one serves a text of a given size on screen:
/// the smallest bake at least as large (shrinking keeps edges crisp), or the largest for huge text.
/// </summary>
internal static class FontSizes
{
    public static readonly int[] Baked = [24, 40, 64, 96];

    public static int IndexFor(float pixelSize)
    {
        for (int i = 0; i < Baked.Length; i++)
            if (Baked[i] >= pixelSize) return i;
        return Baked.Length - 1;
    }
}

namespace RescueHero.Desktop.Ui;

/// <summary>
/// The characters the fonts are baked with: printable ASCII, Latin-1 (accents, "£", "°", "×")
/// and the few symbols the game's texts use. All of them are in DejaVu Sans and DejaVu Sans Bold;
/// anything else draws as the font's fallback box.
/// </summary>
internal static class UiGlyphs
{
    public const string Symbols = "★☆✓✔✗✘♥€•…←→↑↓▶✕–—“”‘’™";

    public static int[] Codepoints { get; } = Build();

    private static int[] Build()
    {
        var points = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) points.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) points.Add(c);
        foreach (var rune in Symbols.EnumerateRunes()) points.Add(rune.Value);
        return points.Distinct().ToArray();
    }
}

using System.Numerics;
using Raylib_cs;

namespace RescueHero.Desktop.Ui;

/// <summary>
/// DejaVu Sans and DejaVu Sans Bold baked at a few pixel sizes with the glyphs the game uses,
/// filtered bilinearly; each text is drawn from the bake nearest its size on screen.
/// </summary>
internal sealed class UiFonts : IDisposable
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    private readonly Font[] _regular;
    private readonly Font[] _bold;

    private UiFonts(Font[] regular, Font[] bold)
    {
        _regular = regular;
        _bold = bold;
    }

    /// <summary>Loads both faces from <paramref name="fontsDir"/>; a missing file falls back to Raylib's built-in font.</summary>
    public static UiFonts Load(string fontsDir, TextWriter? stderr = null)
    {
        return new UiFonts(LoadFace(Path.Combine(fontsDir, RegularFile), stderr), LoadFace(Path.Combine(fontsDir, BoldFile), stderr));
    }

    public Font Pick(float pixelSize, bool bold) => (bold ? _bold : _regular)[FontSizes.IndexFor(pixelSize)];

    public Vector2 Measure(string text, float pixelSize, bool bold) =>
        Raylib.MeasureTextEx(Pick(pixelSize, bold), text, pixelSize, 0f);

    public void Draw(string text, Vector2 position, float pixelSize, bool bold, Color color) =>
        Raylib.DrawTextEx(Pick(pixelSize, bold), text, position, pixelSize, 0f, color);

    /// <summary>The same for text already in UTF-8 with its closing zero, so nothing is converted per draw.</summary>
    public unsafe void Draw(byte[] utf8, Vector2 position, float pixelSize, bool bold, Color color)
    {
        fixed (byte* text = utf8) Raylib.DrawTextEx(Pick(pixelSize, bold), (sbyte*)text, position, pixelSize, 0f, color);
    }

    /// <summary>UTF-8 bytes of <paramref name="text"/> with a closing zero, as Raylib reads text.</summary>
    public static byte[] Utf8(string text)
    {
        var bytes = new byte[System.Text.Encoding.UTF8.GetByteCount(text) + 1];
        System.Text.Encoding.UTF8.GetBytes(text, bytes);
        return bytes;
    }

    public void Dispose()
    {
        foreach (var f in _regular.Concat(_bold))
            if (f.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(f);
    }

    private static Font[] LoadFace(string path, TextWriter? stderr)
    {
        var fonts = new Font[FontSizes.Baked.Length];
        if (!File.Exists(path))
        {
            stderr?.WriteLine($"rescuehero: font {path} is missing; using the built-in font");
            Array.Fill(fonts, Raylib.GetFontDefault());
            return fonts;
        }
        var codepoints = UiGlyphs.Codepoints;
        for (int i = 0; i < fonts.Length; i++)
        {
            var font = Raylib.LoadFontEx(path, FontSizes.Baked[i], codepoints, codepoints.Length);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            fonts[i] = font;
        }
        return fonts;
    }
}

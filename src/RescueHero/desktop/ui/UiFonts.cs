using System.Numerics;
using Raylib_cs;

namespace RescueHero.Desktop.Ui;

/// <summary>
/// DejaVu Sans and DejaVu Sans Bold baked at a few pixel sizes with the glyphs the game uses,
/// filtered bilinearly, each with its outline baked beside it (drawn in one pass by
/// <see cref="OutlinedTextShader"/>); each text is drawn from the bake nearest its size on screen.
/// A size (plain or outlined) is baked the first time a text asks for it (the biggest bakes hold
/// most of the fonts' memory, and a small window seldom asks for them), its glyph bitmaps let go once
/// its atlas is made.
/// </summary>
internal sealed class UiFonts : IDisposable
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    private readonly Face _regular;
    private readonly Face _bold;
    private readonly OutlinedTextShader _outlined = new();

    /// <summary>One face at each baked size: the text, and the text with its outline (<see cref="OutlineFont"/>), when baked.</summary>
    private sealed record Face(Font[] Text, Font[] Outline, bool Outlined, string? Path = null, byte[]? Ttf = null)
    {
        private readonly bool[] _textBaked = new bool[Text.Length], _outlineBaked = new bool[Text.Length];

        public Font TextAt(int i)
        {
            if (!_textBaked[i] && Ttf is not null)
            {
                var font = Raylib.LoadFontEx(Path!, FontSizes.Baked[i], UiGlyphs.Codepoints, UiGlyphs.Codepoints.Length);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                Text[i] = Baked(font, _textBaked, i);
            }
            return Text[i];
        }

        public Font OutlineAt(int i)
        {
            if (!_outlineBaked[i] && Ttf is not null)
                Outline[i] = Baked(OutlineFont.Bake(Ttf, FontSizes.Baked[i], UiGlyphs.Codepoints, OutlineReach(FontSizes.Baked[i])), _outlineBaked, i);
            return Outline[i];
        }

        private static Font Baked(Font font, bool[] baked, int i)
        {
            Render.NativeHeap.DropGlyphImages(font);
            Render.NativeHeap.GiveBackFreePages();
            baked[i] = true;
            return font;
        }

        public IEnumerable<Font> Baked() => Text.Where((_, i) => _textBaked[i]).Concat(Outline.Where((_, i) => _outlineBaked[i]));
    }

    private UiFonts(Face regular, Face bold)
    {
        _regular = regular;
        _bold = bold;
    }

    /// <summary>Loads both faces from <paramref name="fontsDir"/>; a missing file falls back to Raylib's built-in font.</summary>
    public static UiFonts Load(string fontsDir, TextWriter? stderr = null)
    {
        return new UiFonts(LoadFace(Path.Combine(fontsDir, RegularFile), stderr), LoadFace(Path.Combine(fontsDir, BoldFile), stderr));
    }

    public Font Pick(float pixelSize, bool bold) => (bold ? _bold : _regular).TextAt(FontSizes.IndexFor(pixelSize));

    public Vector2 Measure(string text, float pixelSize, bool bold) =>
        Raylib.MeasureTextEx(Pick(pixelSize, bold), text, pixelSize, 0f);

    public void Draw(string text, Vector2 position, float pixelSize, bool bold, Color color) =>
        Raylib.DrawTextEx(Pick(pixelSize, bold), text, position, pixelSize, 0f, color);

    /// <summary>The same for text already in UTF-8 with its closing zero, so nothing is converted per draw.</summary>
    public void Draw(byte[] utf8, Vector2 position, float pixelSize, bool bold, Color color) =>
        Draw(Pick(pixelSize, bold), utf8, position, pixelSize, color);

    /// <summary>The text over its dark outline, in one draw; the text alone where the font could not be baked.</summary>
    public void DrawOutlined(byte[] utf8, Vector2 position, float pixelSize, bool bold, Color color)
    {
        var face = bold ? _bold : _regular;
        if (!face.Outlined)
        {
            Draw(utf8, position, pixelSize, bold, color);
            return;
        }
        _outlined.Begin();
        Draw(face.OutlineAt(FontSizes.IndexFor(pixelSize)), utf8, position, pixelSize, color);
        _outlined.End();
    }

    private static unsafe void Draw(Font font, byte[] utf8, Vector2 position, float pixelSize, Color color)
    {
        fixed (byte* text = utf8) Raylib.DrawTextEx(font, (sbyte*)text, position, pixelSize, 0f, color);
    }

    /// <summary>UTF-8 bytes of <paramref name="text"/> with a closing zero, as Raylib reads text.</summary>
    public static byte[] Utf8(string text)
    {
        var bytes = new byte[System.Text.Encoding.UTF8.GetByteCount(text) + 1];
        System.Text.Encoding.UTF8.GetBytes(text, bytes);
        return bytes;
    }

    /// <summary>
    /// How far an outline reaches at a baked size, in texels: 6 % of the size, as the painter used
    /// to offset its copies, and never under 1.5 texels, so small text keeps a visible edge.
    /// </summary>
    public static float OutlineReach(int bakedSize) => MathF.Max(1.5f, bakedSize * 0.06f);

    public void Dispose()
    {
        foreach (var f in new[] { _regular, _bold }.SelectMany(face => face.Baked())) Raylib.UnloadFont(f);
        _outlined.Dispose();
    }

    private static Face LoadFace(string path, TextWriter? stderr)
    {
        var text = new Font[FontSizes.Baked.Length];
        var outline = new Font[FontSizes.Baked.Length];
        if (!File.Exists(path))
        {
            stderr?.WriteLine($"rescuehero: font {path} is missing; using the built-in font");
            Array.Fill(text, Raylib.GetFontDefault());
            Array.Fill(outline, Raylib.GetFontDefault());
            return new Face(text, outline, Outlined: false);
        }
        return new Face(text, outline, Outlined: true, path, File.ReadAllBytes(path));
    }
}

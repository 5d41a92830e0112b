using Raylib_cs;

namespace RescueHero.Desktop.Ui;

/// <summary>
/// A face baked with its dark outline: every glyph widened by a reach in eight directions, as if it
/// were drawn eight times, moved that far each way, with the darkness those eight layers would add
/// up to, in alpha; the glyph itself stays in red. An outlined line is then one draw of this face
/// (<see cref="OutlinedTextShader"/>) instead of nine. The glyphs get more room in the atlas than the
/// text font's, so no outline is cut off.
/// </summary>
internal static unsafe class OutlineFont
{
    private const int Padding = 8;
    /// <summary>How dark each of the eight layers is, at full opacity.</summary>
    private const float LayerAlpha = 0.85f;

    /// <param name="reach">How far the outline reaches beyond the glyph, in atlas texels (at most the padding).</param>
    public static Font Bake(byte[] ttf, int size, int[] codepoints, float reach)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, ttf.Length, size, wanted, codepoints.Length, FontType.Default);
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        Raylib.ImageFormat(&atlas, PixelFormat.UncompressedR8G8B8A8);
        // Only the glyphs' cells (each glyph with its padding) can take any outline.
        var cells = new (int X, int Y, int Width, int Height)[codepoints.Length];
        for (int i = 0; i < cells.Length; i++)
        {
            var r = recs[i];
            cells[i] = ((int)r.X - Padding, (int)r.Y - Padding, (int)r.Width + 2 * Padding, (int)r.Height + 2 * Padding);
        }
        Widen(new Span<byte>(atlas.Data, atlas.Width * atlas.Height * 4), atlas.Width, atlas.Height, MathF.Min(reach, Padding), cells);
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = codepoints.Length,
            GlyphPadding = Padding,
            Texture = Raylib.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    /// <summary>
    /// Pixels whose alpha is what eight dark layers, each the glyph moved by the reach one way, leave,
    /// worked out inside <paramref name="cells"/> (all of the image when none are given) and clear elsewhere;
    /// red, green and blue keep the glyph's own coverage.
    /// </summary>
    internal static void Widen(Span<byte> rgba, int width, int height, float reach, (int X, int Y, int Width, int Height)[]? cells = null)
    {
        var alpha = new float[width * height];
        for (int i = 0; i < alpha.Length; i++) alpha[i] = rgba[i * 4 + 3] / 255f;
        var dx = new float[8];
        var dy = new float[8];
        for (int k = 0; k < 8; k++)
        {
            dx[k] = MathF.Cos(k * MathF.PI / 4f) * reach;
            dy[k] = MathF.Sin(k * MathF.PI / 4f) * reach;
        }
        cells ??= [(0, 0, width, height)];
        var widened = new byte[alpha.Length];
        // Cells apart, on every core: the largest atlases are a few million texels, at start-up.
        Parallel.ForEach(cells, cell =>
        {
            int x0 = Math.Max(0, cell.X), y0 = Math.Max(0, cell.Y);
            int x1 = Math.Min(width, cell.X + cell.Width), y1 = Math.Min(height, cell.Y + cell.Height);
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                {
                    float clear = 1f;
                    for (int k = 0; k < 8; k++) clear *= 1f - LayerAlpha * Sample(alpha, width, height, x - dx[k], y - dy[k]);
                    widened[y * width + x] = (byte)MathF.Round((1f - clear) * 255f);
                }
        });
        for (int i = 0; i < widened.Length; i++)
        {
            rgba[i * 4] = rgba[i * 4 + 1] = rgba[i * 4 + 2] = rgba[i * 4 + 3];
            rgba[i * 4 + 3] = widened[i];
        }
    }

    /// <summary>Bilinear alpha at a point between texel centres; outside the atlas is clear.</summary>
    private static float Sample(float[] alpha, int width, int height, float x, float y)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float At(int xi, int yi) => xi < 0 || yi < 0 || xi >= width || yi >= height ? 0f : alpha[yi * width + xi];
        float top = At(x0, y0) + (At(x0 + 1, y0) - At(x0, y0)) * fx;
        float bottom = At(x0, y0 + 1) + (At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * fx;
        return top + (bottom - top) * fy;
    }
}

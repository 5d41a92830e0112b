using System.Numerics;
using Raylib_cs;
using RescueHero.Engine;
using RaylibColor = Raylib_cs.Color;

namespace RescueHero.Desktop.Ui;

/// <summary>Draws a <see cref="Label"/> with the real font: size, colour, alignment, wrapping, bold, outline and shadow.</summary>
internal sealed class LabelPainter(UiFonts fonts)
{
    public const float LineSpacing = 1.18f;
    private const int KeepUnusedFrames = 1800; // half a minute at 60 fps: texts that come back in turn (feature cards) stay laid out

    /// <summary>A text broken into lines and measured, kept while it is drawn the same way.</summary>
    private sealed class Layout(string[] lines, float[] widths)
    {
        public readonly string[] Lines = lines;
        public readonly byte[][] Utf8 = lines.Select(UiFonts.Utf8).ToArray();
        public readonly float[] Widths = widths;
        public long LastUsed;
    }

    private readonly record struct LayoutKey(string Text, float PixelSize, bool Bold, float WrapWidth);

    private readonly Dictionary<LayoutKey, Layout> _layouts = new();
    private Vector2[] _places = new Vector2[8];
    private long _frame;

    public void Draw(Label label, Rectangle r, float unit)
    {
        if (string.IsNullOrEmpty(label.Text)) return;
        float px = label.FontSize * unit;
        if (px < 1f) return;
        var color = Paint.ToRaylib(label.Color);
        if (color.A == 0) return;
        Draw(label.Text, r, px, label.Bold, color, label.Alignment, label.Wrap, label.Outline, label.Shadow);
    }

    /// <summary>Once per painted frame: layouts not drawn for a while are let go.</summary>
    public void EndFrame()
    {
        if (++_frame % KeepUnusedFrames != 0) return;
        foreach (var (key, layout) in _layouts)
            if (_frame - layout.LastUsed > KeepUnusedFrames) _layouts.Remove(key);
    }

    public void Draw(string text, Rectangle r, float px, bool bold, RaylibColor color, TextAlignment alignment,
        bool wrap = true, bool outline = false, bool shadow = false)
    {
        var layout = LayoutOf(text, px, bold, wrap ? r.Width : float.PositiveInfinity);
        var lines = layout.Lines;
        if (_places.Length < lines.Length) _places = new Vector2[Math.Max(lines.Length, _places.Length * 2)];
        var places = _places.AsSpan(0, lines.Length);
        TextLayout.Place(layout.Widths, px * LineSpacing, new UiRectangle(r.X, r.Y, r.Width, r.Height), alignment, places);

        float edge = MathF.Max(1f, px * 0.06f);
        var dark = new RaylibColor(0, 0, 0, (int)(color.A * 0.85f));
        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            var utf8 = layout.Utf8[i];
            // Whole pixels keep the bilinear-filtered glyphs sharp.
            var at = new Vector2(MathF.Round(places[i].X), MathF.Round(places[i].Y + px * (LineSpacing - 1f) * 0.5f));
            if (shadow) fonts.Draw(utf8, at + new Vector2(edge, edge * 1.3f), px, bold, Paint.WithAlpha(dark, 0.65f));
            if (outline) fonts.DrawOutlined(utf8, at, px, bold, color);
            else fonts.Draw(utf8, at, px, bold, color);
        }
    }

    private Layout LayoutOf(string text, float px, bool bold, float wrapWidth)
    {
        var key = new LayoutKey(text, px, bold, wrapWidth);
        if (!_layouts.TryGetValue(key, out var layout)) _layouts.Add(key, layout = NewLayout(key));
        layout.LastUsed = _frame;
        return layout;
    }

    // Apart from LayoutOf, so the measuring closure is only made when a layout is.
    private Layout NewLayout(LayoutKey key)
    {
        var (text, px, bold, wrapWidth) = key;
        var lines = TextLayout.Lines(text, !float.IsPositiveInfinity(wrapWidth), wrapWidth, s => fonts.Measure(s, px, bold).X);
        return new Layout(lines.ToArray(), lines.Select(line => fonts.Measure(line, px, bold).X).ToArray());
    }
}

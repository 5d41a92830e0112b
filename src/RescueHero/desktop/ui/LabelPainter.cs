using System.Numerics;
using Raylib_cs;
using RescueHero.Engine;
using RaylibColor = Raylib_cs.Color;

namespace RescueHero.Desktop.Ui;

/// <summary>Draws a <see cref="Label"/> with the real font: size, colour, alignment, wrapping, bold, outline and shadow.</summary>
internal sealed class LabelPainter(UiFonts fonts)
{
    public const float LineSpacing = 1.18f;

    private readonly List<float> _widths = new();

    public void Draw(Label label, Rectangle r, float unit)
    {
        if (string.IsNullOrEmpty(label.Text)) return;
        float px = label.FontSize * unit;
        if (px < 1f) return;
        var color = Paint.ToRaylib(label.Color);
        if (color.A == 0) return;
        Draw(label.Text, r, px, label.Bold, color, label.Alignment, label.Wrap, label.Outline, label.Shadow);
    }

    public void Draw(string text, Rectangle r, float px, bool bold, RaylibColor color, TextAlignment alignment,
        bool wrap = true, bool outline = false, bool shadow = false)
    {
        var lines = TextLayout.Lines(text, wrap, r.Width, s => fonts.Measure(s, px, bold).X);
        _widths.Clear();
        foreach (var line in lines) _widths.Add(fonts.Measure(line, px, bold).X);
        var places = TextLayout.Place(_widths, px * LineSpacing, new UiRectangle(r.X, r.Y, r.Width, r.Height), alignment);

        float edge = MathF.Max(1f, px * 0.06f);
        var dark = new RaylibColor(0, 0, 0, (int)(color.A * 0.85f));
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i].Length == 0) continue;
            // Whole pixels keep the bilinear-filtered glyphs sharp.
            var at = new Vector2(MathF.Round(places[i].X), MathF.Round(places[i].Y + px * (LineSpacing - 1f) * 0.5f));
            if (shadow) fonts.Draw(lines[i], at + new Vector2(edge, edge * 1.3f), px, bold, Paint.WithAlpha(dark, 0.65f));
            if (outline)
                for (int k = 0; k < 8; k++)
                {
                    float a = k * MathF.PI / 4f;
                    fonts.Draw(lines[i], at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * edge, px, bold, dark);
                }
            fonts.Draw(lines[i], at, px, bold, color);
        }
    }
}

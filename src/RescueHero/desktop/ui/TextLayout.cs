using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Desktop.Ui;

/// <summary>
/// Breaks a label's text into lines and places them in its rectangle by its alignment. Measuring
/// is handed in, so the layout is the same for any font and can be checked without a window.
/// </summary>
internal static class TextLayout
{
    /// <summary>Lines of the text: explicit line breaks always, and word wrapping at <paramref name="maxWidth"/> when asked.</summary>
    public static List<string> Lines(string text, bool wrap, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || measure(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measure(candidate) > maxWidth)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            lines.Add(line);
        }
        return lines;
    }

    /// <summary>Top-left corner of each line inside <paramref name="box"/>.</summary>
    public static Vector2[] Place(IReadOnlyList<float> lineWidths, float lineHeight, UiRectangle box, TextAlignment alignment)
    {
        var places = new Vector2[lineWidths.Count];
        Place(lineWidths, lineHeight, box, alignment, places);
        return places;
    }

    /// <summary>The same, into <paramref name="places"/> (one per line), allocating nothing.</summary>
    public static void Place(IReadOnlyList<float> lineWidths, float lineHeight, UiRectangle box, TextAlignment alignment, Span<Vector2> places)
    {
        int column = (int)alignment % 3, row = (int)alignment / 3;
        float blockHeight = lineWidths.Count * lineHeight;
        float top = row switch
        {
            0 => box.Y,
            1 => box.Y + (box.Height - blockHeight) * 0.5f,
            _ => box.Y + box.Height - blockHeight,
        };
        for (int i = 0; i < lineWidths.Count; i++)
        {
            float left = column switch
            {
                0 => box.X,
                1 => box.X + (box.Width - lineWidths[i]) * 0.5f,
                _ => box.X + box.Width - lineWidths[i],
            };
            places[i] = new Vector2(left, top + i * lineHeight);
        }
    }
}

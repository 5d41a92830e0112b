using Raylib_cs;
using RescueHero.Engine;

namespace RescueHero.Desktop.Ui;

/// <summary>
/// A short note in a dark pill that fades after a few seconds ("Screenshot saved" and where): a heading and
/// an optional second line. It goes to the lowest place, in the middle or beside it, where it covers no text
/// on screen and no banner, so a tip or a caption stays readable under it.
/// </summary>
internal sealed class ScreenNote
{
    public const double Seconds = 4.0;
    private const float Width = 820f, Height = 110f, Edge = 15f, Step = 15f;
    private static readonly float[] Lefts = [(1920f - Width) / 2f, 1920f - Width - Edge, Edge];

    private string? _heading, _detail;
    private double _shownAt;

    public void Show(string heading, string? detail, double now)
    {
        (_heading, _detail) = (heading, detail);
        _shownAt = now;
    }

    /// <summary>Where the note goes among <paramref name="elements"/> (the canvas drawn this frame) and <paramref name="banner"/>.</summary>
    public static UiRectangle PlaceAmong(IReadOnlyList<UiElement> elements, UiRectangle? banner = null)
    {
        for (float top = 1080f - Height - Edge; top >= Edge; top -= Step)
            foreach (float left in Lefts)
            {
                var spot = new UiRectangle(left, top, Width, Height);
                if (!CoversText(elements, spot) && !(banner is { } ad && Overlaps(ad, spot))) return spot;
            }
        return new UiRectangle(Lefts[0], 1080f - Height - Edge, Width, Height);
    }

    public void Draw(LabelPainter labels, CanvasMapping mapping, IReadOnlyList<UiElement> elements, UiRectangle? banner)
    {
        if (_heading is null) return;
        double age = Raylib.GetTime() - _shownAt;
        if (age > Seconds)
        {
            _heading = null;
            return;
        }
        float alpha = (float)Math.Clamp((Seconds - age) / 0.4, 0.0, 1.0);
        var r = mapping.ToScreen(PlaceAmong(elements, banner));
        UiShapes.RoundedRect(r, r.Height * 0.3f, Paint.WithAlpha(Paint.Rgb(20, 24, 32, 235), alpha));
        var white = Paint.WithAlpha(Paint.Rgb(255, 255, 255), alpha);
        float unit = mapping.Scale;
        if (_detail is null)
        {
            labels.Draw(_heading, r, 38f * unit, bold: true, white, TextAlignment.MiddleCenter, wrap: false);
            return;
        }
        labels.Draw(_heading, r with { Height = r.Height * 0.5f, Y = r.Y + 6f * unit }, 34f * unit, bold: true, white, TextAlignment.MiddleCenter, wrap: false);
        labels.Draw(_detail, r with { Y = r.Y + r.Height * 0.5f, Height = r.Height * 0.45f }, 22f * unit, bold: false, white, TextAlignment.MiddleCenter, wrap: false);
    }

    private static bool CoversText(IReadOnlyList<UiElement> elements, UiRectangle spot)
    {
        foreach (var e in elements)
            if (e.Label is { Text.Length: > 0 } && e.Object.ActiveInHierarchy && Overlaps(e.Rect, spot)) return true;
        return false;
    }

    private static bool Overlaps(UiRectangle a, UiRectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}

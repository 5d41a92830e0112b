/*
 * Keeps one note at a time: Show stores the text and its start time, replacing any earlier note,
 * and Draw derives the opacity from its age and clears it once expired.
 */
using Raylib_cs;
using RescueHero.Engine;

namespace RescueHero.Desktop.Ui;

/// <summary>A short line in a dark pill at the foot of the picture that fades after a few seconds.</summary>
internal sealed class ScreenNote
{
    public const double Seconds = 2.5;

    private string? _text;
    private double _shownAt;

    /// <summary>
    /// The time must be on the Raylib.GetTime clock, in seconds, because Draw subtracts it from
    /// that.
    /// </summary>
    public void Show(string text, double now)
    {
        _text = text;
        _shownAt = now;
    }

    public void Draw(LabelPainter labels, CanvasMapping mapping)
    {
        if (_text is null) return;
        double age = Raylib.GetTime() - _shownAt;
        if (age > Seconds)
        {
            _text = null;
            return;
        }
        // Full opacity until 0.4 s remain, then a linear fade: at age 2.3, 0.2 / 0.4 gives 0.5.
        float alpha = (float)Math.Clamp((Seconds - age) / 0.4, 0.0, 1.0);
        // Centred on the 1920-wide reference canvas: 460 + 1000 + 460.
        var r = mapping.ToScreen(new UiRectangle(460f, 960f, 1000f, 80f));
        UiShapes.RoundedRect(r, r.Height * 0.5f, Paint.WithAlpha(Paint.Rgb(20, 24, 32, 230), alpha));
        labels.Draw(_text, r, 36f * mapping.Scale, bold: true, Paint.WithAlpha(Paint.Rgb(255, 255, 255), alpha), TextAlignment.MiddleCenter, wrap: false);
    }
}

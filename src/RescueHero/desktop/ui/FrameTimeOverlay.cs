using System.Globalization;
using Raylib_cs;
using RescueHero.Engine;

namespace RescueHero.Desktop.Ui;

/// <summary>
/// F3's frame-time line in the top left corner of the window, over everything: the median and the worst
/// frame of the last second and the frames drawn in it. The text changes four times a second, so it can be read.
/// </summary>
internal sealed class FrameTimeOverlay
{
    private const double RefreshSeconds = 0.25;

    private string _text = "";
    private double _shownAt = double.NegativeInfinity;

    public bool Visible { get; private set; }

    public void Toggle()
    {
        Visible = !Visible;
        _shownAt = double.NegativeInfinity;
    }

    public void Draw(LabelPainter labels, FrameTimes times, int screenWidth, int screenHeight)
    {
        if (!Visible) return;
        double now = Raylib.GetTime();
        if (now - _shownAt >= RefreshSeconds)
        {
            var (median, worst, frames) = times.LastSecond();
            _text = string.Create(CultureInfo.InvariantCulture, $"frame {median * 1000:0.0} ms median, {worst * 1000:0.0} ms worst, {frames} fps (F3 hides)");
            _shownAt = now;
        }
        float px = MathF.Max(16f, screenHeight / 45f);
        var r = new Rectangle(px * 0.4f, px * 0.4f, MathF.Min(screenWidth - px * 0.8f, px * 24f), px * 1.5f);
        UiShapes.RoundedRect(r, px * 0.4f, Paint.Rgb(12, 14, 20, 210));
        labels.Draw(_text, r with { X = r.X + px * 0.5f, Width = r.Width - px }, px, bold: false, Paint.Rgb(255, 255, 255),
            TextAlignment.MiddleLeft, wrap: false);
    }
}

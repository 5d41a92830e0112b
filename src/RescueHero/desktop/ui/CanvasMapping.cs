using System.Numerics;
using Raylib_cs;
using RescueHero.Engine;

namespace RescueHero.Desktop.Ui;

/// <summary>
/// Where the 1920×1080 reference canvas sits in the window: one uniform scale and the letterbox
/// (or pillarbox) offsets that centre it. The painter draws with it and the input feeder maps the
/// mouse back with it, so a click lands on what was drawn under it.
/// </summary>
public readonly record struct CanvasMapping(float Scale, Vector2 Offset)
{
    public static CanvasMapping ForWindow(int screenWidth, int screenHeight)
    {
        var fit = CanvasFit.For(screenWidth, screenHeight);
        return new CanvasMapping(fit.Scale, fit.Offset);
    }

    public Vector2 ToCanvas(Vector2 screenPoint) => (screenPoint - Offset) / Scale;

    public Vector2 ToScreen(Vector2 canvasPoint) => canvasPoint * Scale + Offset;

    public Rectangle ToScreen(UiRectangle r)
    {
        var min = ToScreen(r.Min);
        return new Rectangle(min.X, min.Y, r.Width * Scale, r.Height * Scale);
    }

    /// <summary>The window area the canvas covers; outside it are the bars.</summary>
    public Rectangle CanvasArea => ToScreen(Canvas.Bounds);
}

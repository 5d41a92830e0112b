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
    /// <param name="uiScale">The player's UI scale (at most 1): the canvas shrinks about the middle of the picture.</param>
    public static CanvasMapping ForWindow(int screenWidth, int screenHeight, float uiScale = 1f)
    {
        var fit = CanvasFit.For(screenWidth, screenHeight);
        float k = Math.Clamp(uiScale, 0.5f, 1f);
        var middle = new Vector2(screenWidth, screenHeight) * 0.5f;
        return new CanvasMapping(fit.Scale * k, middle + (fit.Offset - middle) * k);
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

using System.Numerics;

namespace RescueHero.Engine;

/// <summary>
/// How the 1920×1080 canvas sits in a window: scaled uniformly to fit and centred, with bars on the
/// longer side. The renderer draws with it and the host maps the mouse with it, so both agree.
/// </summary>
public readonly record struct CanvasFit(float Scale, Vector2 Offset)
{
    public static CanvasFit For(float windowWidth, float windowHeight)
    {
        if (windowWidth <= 0f || windowHeight <= 0f) return new CanvasFit(1f, Vector2.Zero);
        float scale = MathF.Min(windowWidth / Canvas.ReferenceWidth, windowHeight / Canvas.ReferenceHeight);
        var offset = new Vector2(windowWidth - Canvas.ReferenceWidth * scale, windowHeight - Canvas.ReferenceHeight * scale) * 0.5f;
        return new CanvasFit(scale, offset);
    }

    public Vector2 ToCanvas(Vector2 windowPoint) => (windowPoint - Offset) / Scale;
    public Vector2 ToWindow(Vector2 canvasPoint) => canvasPoint * Scale + Offset;

    public UiRectangle ToWindow(UiRectangle r)
    {
        var min = ToWindow(r.Min);
        return new UiRectangle(min.X, min.Y, r.Width * Scale, r.Height * Scale);
    }
}

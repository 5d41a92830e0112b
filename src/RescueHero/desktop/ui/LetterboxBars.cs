using Raylib_cs;

namespace RescueHero.Desktop.Ui;

/// <summary>
/// The window outside the 1920×1080 picture: plain dark bars, drawn last so neither the 3D view nor a UI
/// element that reaches past the canvas edge shows in them.
/// </summary>
internal static class LetterboxBars
{
    public static readonly Color Colour = Paint.Rgb(10, 14, 24);

    public static void Draw(CanvasMapping mapping, int screenWidth, int screenHeight)
    {
        var area = mapping.CanvasArea;
        int left = (int)MathF.Floor(area.X), top = (int)MathF.Floor(area.Y);
        int right = (int)MathF.Ceiling(area.X + area.Width), bottom = (int)MathF.Ceiling(area.Y + area.Height);
        if (left > 0) Raylib.DrawRectangle(0, 0, left, screenHeight, Colour);
        if (right < screenWidth) Raylib.DrawRectangle(right, 0, screenWidth - right, screenHeight, Colour);
        if (top > 0) Raylib.DrawRectangle(0, 0, screenWidth, top, Colour);
        if (bottom < screenHeight) Raylib.DrawRectangle(0, bottom, screenWidth, screenHeight - bottom, Colour);
    }
}

/*
 * Turns an image into raylib calls in two steps: Draw settles how much of it shows, and Shape
 * picks what to draw from its sprite. A full image goes straight to Shape, and a horizontal or
 * vertical fill runs Shape inside a scissor. A radial fill draws a pie instead, with Shape beneath
 * it only for icons.
 */
using Raylib_cs;
using RescueHero.Engine;
using RaylibColor = Raylib_cs.Color;
using Image = RescueHero.Engine.Image;

namespace RescueHero.Desktop.Ui;

/// <summary>
/// Draws an <see cref="Image"/>: plain or rounded rectangles, panels, raised buttons, circles,
/// icons and named textures, shown whole or in part by its fill (horizontal and vertical fills
/// clip the shape, radial fills draw a pie).
/// </summary>
internal sealed class ImagePainter(Func<string, Texture2D?>? textures, BoxShader boxes)
{
    public void Draw(Image image, Rectangle r, UiRectangle canvasRect, CanvasMapping mapping, RaylibColor color, float unit, bool pressed)
    {
        if (color.A == 0 || r.Width <= 0 || r.Height <= 0) return;
        if (image.FillMethod == FillMethod.None || image.FillAmount >= 1f)
        {
            Shape(image, r, color, unit, pressed);
            return;
        }
        // Zero fill hides the image altogether, even the faint icon a radial fill would show.
        if (image.FillAmount <= 0f) return;

        if (image.FillMethod == FillMethod.Radial360)
        {
            var (start, sweep) = image.RadialSweep();
            bool round = image.Sprite == Sprite.Circle;
            if (image.Sprite is { IsIcon: true })
            {
                // An icon filling up: the icon shows faintly, the filled part as a light pie over it.
                Shape(image, r, Paint.WithAlpha(color, 0.35f), unit, pressed);
                UiShapes.Pie(r, start, sweep, round: true, Paint.WithAlpha(color, 0.45f));
                return;
            }
            UiShapes.Pie(r, start, sweep, round, color);
            return;
        }

        // Shape still gets the whole r, so a half-filled bar is cut off, not squeezed. Ending the
        // scissor turns clipping off entirely, so one set by a caller would not outlast this call.
        var part = mapping.ToScreen(image.FilledPart(canvasRect));
        Raylib.BeginScissorMode((int)MathF.Floor(part.X), (int)MathF.Floor(part.Y), (int)MathF.Ceiling(part.Width), (int)MathF.Ceiling(part.Height));
        Shape(image, r, color, unit, pressed);
        Raylib.EndScissorMode();
    }

    private void Shape(Image image, Rectangle r, RaylibColor color, float unit, bool pressed)
    {
        // Zero radius means the default for panels and buttons: at unit 1, a button 100 high gets
        // 30 and one 200 high stops at 36. The null test must stay first, as later branches read
        // the sprite's members.
        float radius = image.CornerRadius * unit;
        var sprite = image.Sprite;
        if (sprite is null) UiShapes.RoundedRect(r, radius, color);
        else if (sprite == Sprite.Panel) UiShapes.Panel(boxes, r, radius > 0 ? radius : 28f * unit, color, unit);
        else if (sprite == Sprite.ButtonShape) UiShapes.Button(boxes, r, radius > 0 ? radius : MathF.Min(r.Height * 0.3f, 36f * unit), color, pressed, unit);
        else if (sprite == Sprite.Circle) UiShapes.Ellipse(r, color);
        else if (sprite.IsIcon) IconTable.Draw(sprite.Name, r, color);
        else if (textures?.Invoke(sprite.Name) is { } texture) DrawTexture(texture, r, color, image.PreserveAspect);
        else UiShapes.RoundedRect(r, MathF.Max(radius, 12f * unit), color);
    }

    private static void DrawTexture(Texture2D texture, Rectangle r, RaylibColor color, bool preserveAspect)
    {
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var dest = r;
        // A 200 by 100 texture in a 100 by 100 rectangle gives k = 0.5 and is drawn 100 by 50, 25
        // down. The size tests prevent division by zero.
        if (preserveAspect && texture.Width > 0 && texture.Height > 0)
        {
            float k = MathF.Min(r.Width / texture.Width, r.Height / texture.Height);
            float w = texture.Width * k, h = texture.Height * k;
            dest = new Rectangle(r.X + (r.Width - w) / 2, r.Y + (r.Height - h) / 2, w, h);
        }
        Raylib.DrawTexturePro(texture, source, dest, System.Numerics.Vector2.Zero, 0f, color);
    }
}

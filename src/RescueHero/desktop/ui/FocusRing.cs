using Raylib_cs;
using RescueHero.Engine;
using Color = Raylib_cs.Color;

namespace RescueHero.Desktop.Ui;

/// <summary>
/// The keyboard and gamepad focus: a bright double outline just outside the focused control. Its key badge
/// (Enter, or A) is drawn by the painter outside the ring, so the ring never cuts it.
/// </summary>
internal static class FocusRing
{
    private static readonly Color Outer = Paint.Rgb(255, 213, 79);
    private static readonly Color Inner = Paint.Rgb(20, 24, 32, 230);

    /// <returns>The ring's outer edge on screen, or null when no focus is drawn.</returns>
    public static Rectangle? Draw(World world, List<UiElement> elements, CanvasMapping mapping)
    {
        if (!world.Focus.Visible || world.Focus.Focused is not { } focused) return null;
        foreach (var e in elements)
        {
            if (e.Control != focused) continue;
            float unit = mapping.Scale;
            var r = mapping.ToScreen(e.Rect);
            float gap = 8f * unit, width = MathF.Max(2f, 7f * unit);
            var ring = new Rectangle(r.X - gap, r.Y - gap, r.Width + 2f * gap, r.Height + 2f * gap);
            float radius = MathF.Min(ring.Height * 0.5f, 34f * unit);
            UiShapes.RoundedOutline(ring, radius, width, Outer);
            UiShapes.RoundedOutline(new Rectangle(ring.X + width, ring.Y + width, ring.Width - 2f * width, ring.Height - 2f * width),
                MathF.Max(0f, radius - width), MathF.Max(1f, 2f * unit), Inner);
            return ring;
        }
        return null;
    }
}

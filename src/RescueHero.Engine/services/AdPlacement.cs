using System.Numerics;

namespace RescueHero.Engine.Services;

/// <summary>
/// Where a banner goes on the canvas, in canvas units: the window draws it there, and the game keeps the pieces of
/// its screens clear of it when they grow with the UI scale.
/// </summary>
public static class AdPlacement
{
    public static readonly Vector2 SmallBannerSize = new(820f, 100f);
    private const float Margin = 12f;

    public static UiRectangle SmallBanner(AdPosition position) => Banner(SmallBannerSize, position);

    public static UiRectangle Banner(Vector2 size, AdPosition position)
    {
        float left = Margin, centreX = (Canvas.ReferenceWidth - size.X) / 2f, right = Canvas.ReferenceWidth - size.X - Margin;
        float top = Margin, centreY = (Canvas.ReferenceHeight - size.Y) / 2f, bottom = Canvas.ReferenceHeight - size.Y - Margin;
        var (x, y) = position switch
        {
            AdPosition.Top => (centreX, top),
            AdPosition.Bottom => (centreX, bottom),
            AdPosition.TopLeft => (left, top),
            AdPosition.TopRight => (right, top),
            AdPosition.BottomLeft => (left, bottom),
            AdPosition.BottomRight => (right, bottom),
            _ => (centreX, centreY),
        };
        return new UiRectangle(x, y, size.X, size.Y);
    }
}

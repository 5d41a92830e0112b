using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Services;

namespace RescueHero.Desktop.Ui;

/// <summary>Where the advertising overlay puts its banner and the full-screen ad's close control, in canvas units.</summary>
internal static class AdLayout
{
    public static readonly Vector2 SmallBannerSize = new(820f, 100f);
    private const float Margin = 12f;

    /// <summary>The card of the full-screen ad.</summary>
    public static readonly UiRectangle InterstitialCard = new(260f, 110f, 1400f, 860f);

    /// <summary>The full-screen ad's close control, on the card's top-right corner; big enough to hit with a thumb.</summary>
    public static readonly UiRectangle InterstitialClose = new(InterstitialCard.X + InterstitialCard.Width - 110f, InterstitialCard.Y + 20f, 90f, 90f);

    /// <summary>Whether a point of the canvas lies on the banner on show.</summary>
    public static bool HitsBanner(Advertising ads, Vector2 canvasPoint) =>
        ads.SmallBanner is { } small && Banner(SmallBannerSize, small).Contains(canvasPoint);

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

using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Services;

namespace RescueHero.Desktop.Ui;

/// <summary>Where the advertising overlay puts its banner and the full-screen ad's close control, in canvas units.</summary>
internal static class AdLayout
{
    public static readonly Vector2 SmallBannerSize = AdPlacement.SmallBannerSize;

    /// <summary>The card of the full-screen ad.</summary>
    public static readonly UiRectangle InterstitialCard = new(260f, 110f, 1400f, 860f);

    /// <summary>The full-screen ad's close control, on the card's top-right corner; big enough to hit with a thumb.</summary>
    public static readonly UiRectangle InterstitialClose = new(InterstitialCard.X + InterstitialCard.Width - 110f, InterstitialCard.Y + 20f, 90f, 90f);

    /// <summary>Whether a point of the canvas lies on the banner on show.</summary>
    public static bool HitsBanner(Advertising ads, Vector2 canvasPoint) =>
        ads.SmallBanner is { } small && Banner(SmallBannerSize, small).Contains(canvasPoint);

    public static UiRectangle Banner(Vector2 size, AdPosition position) => AdPlacement.Banner(size, position);
}

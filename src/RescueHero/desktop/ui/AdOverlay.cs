/*
 * Turns the advertising service's current state into draw calls, back to front, so later shapes
 * cover earlier ones. Draw picks one house ad and hands it to SmallBanner and FullScreen, which
 * can both run in the same call. Places come from AdLayout in canvas units and are mapped to the
 * screen, while the mapping's scale is passed on as the unit that sizes fonts, radii and margins.
 * The only state kept between calls is the cached footer text.
 */
using System.Numerics;
using Raylib_cs;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Ads;
using RaylibColor = Raylib_cs.Color;

namespace RescueHero.Desktop.Ui;

/// <summary>
/// Draws what the advertising service has on screen: the house banner at its position and the full-screen
/// ad with its countdown and, once it can be closed, its close control. It only reads the service.
/// </summary>
internal sealed class AdOverlay(LabelPainter text, BoxShader boxes)
{
    private static readonly RaylibColor White = Paint.Rgb(255, 255, 255);

    public void Draw(Advertising ads, CanvasMapping mapping, int screenWidth, int screenHeight)
    {
        // An index outside the list falls back to the first or last ad. The list must hold at
        // least one, since Clamp throws when its maximum is below its minimum.
        var ad = HouseAds.All[Math.Clamp(ads.HouseAd, 0, HouseAds.Count - 1)];
        if (ads.SmallBanner is { } small) SmallBanner(ad, mapping.ToScreen(AdLayout.Banner(AdLayout.SmallBannerSize, small)), mapping.Scale);
        if (ads.InterstitialOpen) FullScreen(ads, ad, mapping, screenWidth, screenHeight);
    }

    private void SmallBanner(HouseAds.HouseAd ad, Rectangle r, float unit)
    {
        var accent = Paint.ToRaylib(ad.Accent);
        UiShapes.Panel(boxes, r, 18f * unit, accent, unit);
        float icon = r.Height * 0.76f;
        IconTable.Draw(Sprite.Icon(ad.Icon).Name, new Rectangle(r.X + r.Height * 0.12f, r.Y + r.Height * 0.12f, icon, icon), White);
        // For a banner 100 high, the icon spans 12 to 88, the words start at 100 and stop 70 short
        // of the right edge, which leaves room for the AD tag.
        var words = new Rectangle(r.X + r.Height, r.Y + 8f * unit, r.Width - r.Height * 1.7f, r.Height - 16f * unit);
        text.Draw(ad.Title, words with { Height = words.Height * 0.55f }, 32f * unit, bold: true, White, TextAlignment.MiddleLeft, wrap: false);
        text.Draw(ad.Line, words with { Y = words.Y + words.Height * 0.52f, Height = words.Height * 0.48f }, 24f * unit, bold: false, White, TextAlignment.MiddleLeft, wrap: false);
        AdMark(r, unit);
    }

    private void FullScreen(Advertising ads, HouseAds.HouseAd ad, CanvasMapping mapping, int screenWidth, int screenHeight)
    {
        float unit = mapping.Scale;
        // Covers the whole window, not just the card, and so also dims a banner drawn before it.
        Raylib.DrawRectangle(0, 0, screenWidth, screenHeight, new RaylibColor(0, 0, 0, 190));
        var card = mapping.ToScreen(AdLayout.InterstitialCard);
        var accent = Paint.ToRaylib(ad.Accent);
        UiShapes.Panel(boxes, card, 40f * unit, accent, unit);
        float icon = card.Height * 0.4f;
        // On the 860-unit card the icon runs from 86 to 430 down, the title starts at 473, the
        // line at 602 and the footer at 722.
        IconTable.Draw(Sprite.Icon(ad.Icon).Name, new Rectangle(card.X + (card.Width - icon) / 2, card.Y + card.Height * 0.1f, icon, icon), White);
        text.Draw(ad.Title, new Rectangle(card.X, card.Y + card.Height * 0.55f, card.Width, card.Height * 0.14f), 72f * unit, true, White, TextAlignment.MiddleCenter, outline: false, shadow: true);
        text.Draw(ad.Line, new Rectangle(card.X + 60 * unit, card.Y + card.Height * 0.7f, card.Width - 120 * unit, card.Height * 0.1f), 40f * unit, false, White, TextAlignment.MiddleCenter);

        text.Draw(Footer(ads), new Rectangle(card.X, card.Y + card.Height * 0.84f, card.Width, card.Height * 0.1f), 32f * unit, false, Paint.WithAlpha(White, 0.85f), TextAlignment.MiddleCenter);

        // The close control appears once it works.
        if (!ads.InterstitialClosable)
        {
            AdMark(card, unit, onLeft: true);
            return;
        }
        var close = mapping.ToScreen(AdLayout.InterstitialClose);
        var centre = new Vector2(close.X + close.Width / 2, close.Y + close.Height / 2);
        Raylib.DrawCircleV(centre, close.Width / 2, Paint.Rgb(20, 24, 32, 230));
        Raylib.DrawRing(centre, close.Width / 2 - 4 * unit, close.Width / 2, 0, 360, 40, White);
        float arm = close.Width * 0.22f, thick = MathF.Max(2f, 8f * unit);
        Raylib.DrawLineEx(centre - new Vector2(arm, arm), centre + new Vector2(arm, arm), thick, White);
        // The second stroke flips the sign of Y, crossing the first to form an X.
        Raylib.DrawLineEx(centre - new Vector2(arm, -arm), centre + new Vector2(arm, -arm), thick, White);
        AdMark(card, unit, onLeft: true);
    }

    private string _footer = "";
    /// <summary>
    /// A countdown with time left gives 1 or more, so -1 makes the first call build the text.
    /// </summary>
    private (int Left, bool Rewarded) _footerFor = (-1, false);
    private bool _footerClosable;

    /// <summary>The countdown line, made again only when the second it shows changes.</summary>
    private string Footer(Advertising ads)
    {
        // Rounds up: 4.2 seconds left shows 5, and 0.3 still shows 1.
        var key = ((int)MathF.Ceiling(Advertising.InterstitialSeconds - ads.InterstitialOpenSeconds), ads.InterstitialIsRewardedVideo);
        bool closable = ads.InterstitialClosable;
        // Closability is compared too, because it can change within one displayed second and adds
        // the Esc hint.
        if (key == _footerFor && closable == _footerClosable) return _footer;
        (_footerFor, _footerClosable) = (key, closable);
        string how = closable ? " · Esc to close" : "";
        return _footer = key.Item2 ? $"Rewarded video · closes in {key.Item1} s{how}" : $"Closes in {key.Item1} s{how}";
    }

    /// <summary>The small "AD" tag every ad carries.</summary>
    private void AdMark(Rectangle r, float unit, bool onLeft = false)
    {
        // The full-screen card takes its tag on the left, as the close control fills the top-right
        // corner.
        float x = onLeft ? r.X + 24 * unit : r.X + r.Width - 54 * unit;
        var tag = new Rectangle(x, r.Y + (onLeft ? 20 : 8) * unit, 44 * unit, 26 * unit);
        UiShapes.RoundedRect(tag, 6 * unit, new RaylibColor(0, 0, 0, 140));
        text.Draw("AD", tag, 18f * unit, true, White, TextAlignment.MiddleCenter, wrap: false);
    }
}

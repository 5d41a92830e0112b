/*
 * Checks that the UI's lookup tables and layout agree with what the game asks of them: icons, font
 * codepoints, baked font sizes, and the places of banners and the full-screen ad's close control.
 * Most tests compare static data directly; the last needs a world with Advertising installed,
 * because UiPainter reads the ad state from there.
 */
using RescueHero.Desktop.Ui;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Ads;
using RescueHero.Game.Content.Ui;

namespace RescueHero.Tests.Ui;

public class UiLookTests
{
    [Fact]
    public void Icon_table_draws_exactly_the_icons_the_game_declares()
    {
        // Sorting both sides ignores order but still fails on a missing, extra or repeated name.
        Assert.Equal(GameIcons.SpriteNames.Order(), IconTable.Names.Order());
        Assert.All(HouseAds.All, ad => Assert.Contains(ad.Icon, GameIcons.Names));
    }

    [Fact]
    public void Fonts_carry_ascii_latin1_and_the_symbols_the_texts_use()
    {
        var set = UiGlyphs.Codepoints.ToHashSet();
        foreach (var c in "AZaz09$£€%&?!:.,'\"()[]+-×°éèüñßÀÿ★☆✓✗♥…←→") Assert.Contains((int)c, set);
        // The set drops repeats, so equal counts prove that no codepoint is listed twice.
        Assert.Equal(set.Count, UiGlyphs.Codepoints.Length);
    }

    /// <summary>
    /// The rows sit on both sides of a limit: 24 still fits the 24 bake, while 25 moves up to 40.
    /// Above the largest bake there is nothing bigger to pick, so 300 gets 96.
    /// </summary>
    [Theory]
    [InlineData(10f, 24)]
    [InlineData(24f, 24)]
    [InlineData(25f, 40)]
    [InlineData(36f, 40)]
    [InlineData(64f, 64)]
    [InlineData(90f, 96)]
    [InlineData(300f, 96)]
    public void Text_is_drawn_from_the_smallest_bake_at_least_its_size(float pixels, int baked) =>
        Assert.Equal(baked, FontSizes.Baked[FontSizes.IndexFor(pixels)]);

    [Fact]
    public void Banners_stay_on_the_canvas_at_every_position()
    {
        foreach (var position in Enum.GetValues<AdPosition>())
        foreach (var size in new[] { AdLayout.SmallBannerSize })
        {
            var r = AdLayout.Banner(size, position);
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= Canvas.ReferenceWidth && r.Y + r.Height <= Canvas.ReferenceHeight, $"{position}");
        }
        // Canvas y grows downwards, so the top banner has the smaller Y.
        Assert.True(AdLayout.Banner(AdLayout.SmallBannerSize, AdPosition.Top).Y < AdLayout.Banner(AdLayout.SmallBannerSize, AdPosition.Bottom).Y);
        Assert.True(AdLayout.Banner(AdLayout.SmallBannerSize, AdPosition.TopLeft).X < AdLayout.Banner(AdLayout.SmallBannerSize, AdPosition.TopRight).X);
    }

    [Fact]
    public void Close_control_of_the_full_screen_ad_answers_only_while_one_is_open()
    {
        var centre = AdLayout.InterstitialClose.Center;
        var world = new World(1); // the world made last on this thread is the one the painter asks
        var ads = Advertising.Install(world, new Advertising(HouseAds.Count));
        Assert.False(UiPainter.HitsInterstitialClose(centre));
        ads.ShowInterstitial();
        Assert.True(UiPainter.HitsInterstitialClose(centre));
        // With the ad open, a click on the middle of its card must not count as closing it.
        Assert.False(UiPainter.HitsInterstitialClose(AdLayout.InterstitialCard.Center));
    }
}

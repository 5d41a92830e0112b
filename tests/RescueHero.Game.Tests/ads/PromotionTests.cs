/*
 * Checks the game's own promotion pictures: banners that rotate and open a page when tapped,
 * blinking pictures, and switches that hide other banners. Tests add a component to a
 * FrontendWorld, run the clock, and read the sprite on show or the list of opened addresses.
 * Samples are taken between swaps, so a frame more or less does not change the result.
 */
using RescueHero.Engine;
using RescueHero.Game.Ads;
using RescueHero.Game.Tests.Frontend;

namespace RescueHero.Game.Tests.Ads;

public class PromotionTests
{
    private readonly FrontendWorld _w = new();
    private static readonly Sprite[] Pictures = [new("promo.0"), new("promo.1"), new("promo.2")];
    /// <summary>
    /// Matched to Pictures by index: the page opened is the one at the position of the picture on
    /// show.
    /// </summary>
    private static readonly string[] Pages = ["https://example.test/0", "https://example.test/1", "https://example.test/2"];

    /// <summary>
    /// The picture starts with a sprite that is not in the rotation, so a test can tell whether the
    /// banner has replaced it.
    /// </summary>
    private (SwapBannerImages Banner, Image Picture, SceneObject Obj) PromotionBanner(Sprite[] pictures)
    {
        var picture = new Image { Sprite = new Sprite("promo.start") };
        var banner = new SwapBannerImages { sourceImg = picture, swapImges = pictures, urls = Pages, count = 2, urlCount = 2 };
        var obj = _w.Root("Promo", picture, banner);
        return (banner, picture, obj);
    }

    [Fact]
    public void Pictures_take_turns_every_three_seconds_and_a_tap_opens_the_page_of_the_one_on_show()
    {
        var (banner, picture, _) = PromotionBanner(Pictures);
        // Read before any time has passed: showing the banner puts up the first picture at once.
        var seen = new List<string> { picture.Sprite!.Name };
        // Moves the samples to the middle of the three-second turns: 4.5, 7.5 and 10.5 seconds
        // show pictures 1, 2 and 0 again.
        _w.Run(1.5);
        for (int i = 0; i < 3; i++)
        {
            _w.Run(3);
            seen.Add(picture.Sprite!.Name);
        }
        Assert.Equal(["promo.0", "promo.1", "promo.2", "promo.0"], seen);

        // Now at 13.5 seconds, when picture 1 is on show, so the tap must open page 1.
        _w.Run(3);
        banner.GotoLink();

        Assert.Equal(["https://example.test/1"], _w.Opened);
    }

    [Fact]
    public void The_rotation_starts_over_when_the_banner_is_shown_again()
    {
        var (_, picture, obj) = PromotionBanner(Pictures);
        _w.Run(4);
        obj.SetActive(false);
        // Time passes while the banner is hidden, but the picture stays where the 4 seconds on
        // show had left it.
        _w.Run(10);
        Assert.Equal("promo.1", picture.Sprite!.Name);
        obj.SetActive(true);
        Assert.Equal("promo.0", picture.Sprite!.Name);
    }

    [Fact]
    public void A_single_picture_does_not_rotate_and_a_tap_opens_the_first_page()
    {
        var (banner, picture, _) = PromotionBanner([Pictures[1]]);
        // Long enough for two swaps. With a single picture even the first placement is left out,
        // so the starting sprite remains.
        _w.Run(7);
        banner.GotoLink();
        Assert.Equal("promo.start", picture.Sprite!.Name);
        Assert.Equal(["https://example.test/0"], _w.Opened);
    }

    [Fact]
    public void A_promotion_control_opens_its_bound_page_and_a_refused_address_opens_nothing()
    {
        var control = _w.Add(new CrossBannerCalling());
        // Goes through a bound call with a fixed argument, the way a button handler reaches the
        // method; the next line calls it directly.
        new MethodCall(control, nameof(CrossBannerCalling.GotoLink), "https://example.test/promo").Invoke();
        control.GotoLink("javascript:alert(1)");
        Assert.Equal(["https://example.test/promo"], _w.Opened);
    }

    [Fact]
    public void A_blinking_picture_swaps_its_two_frames_every_half_second_starting_with_the_first()
    {
        var picture = new Image { Sprite = new Sprite("start") };
        _w.Root("Blink", picture, new ShowSwap { img = picture, sprites = [new("on"), new("off")] });
        var seen = new List<string>();
        // Samples at 0.25, 0.75, 1.25 seconds and so on fall between swaps. The first swap comes
        // after half a second, so the starting sprite is seen once.
        _w.Run(0.25);
        for (int i = 0; i < 5; i++)
        {
            seen.Add(picture.Sprite!.Name);
            _w.Run(0.5);
        }
        Assert.Equal(["start", "on", "off", "on", "off"], seen);
    }

    [Fact]
    public void Banner_switches_hide_their_objects_while_shown_and_for_good_once_destroyed()
    {
        var banners = FrontendWorld.Objs("Banner", 2, active: true);
        var single = FrontendWorld.Obj("Ads");
        var obj = _w.Root("Panel", new Banner_Check { banners = banners }, new Adson_off { ads = single });
        Assert.All(banners, b => Assert.False(b.ActiveSelf));
        Assert.False(single.ActiveSelf);

        // Hiding the panel brings the banners back, so the switch follows whether its object is
        // shown.
        obj.SetActive(false);
        Assert.All(banners, b => Assert.True(b.ActiveSelf));
        Assert.True(single.ActiveSelf);

        obj.SetActive(true);
        // Destroyed while shown. Unlike hiding, this must not bring the banners back.
        _w.World.DestroyImmediate(obj);
        Assert.All(banners, b => Assert.False(b.ActiveSelf));
    }
}

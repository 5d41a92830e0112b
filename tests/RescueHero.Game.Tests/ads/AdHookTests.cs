/*
 * Checks which requests the game's ad behaviours send to the Advertising service, and when. The
 * base class installs a fresh service for the test's world; the tests open, close or run panels
 * there and compare the service's Requests in order. Banner and interstitial behaviours act as
 * their panel is shown or hidden, AdsScript acts when called, and panelDelay acts as time passes.
 * The last class runs the same hooks in a world where it installs no service and expects an empty
 * error log.
 */
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Ads;
using RescueHero.Game.Tests.Frontend;
using static RescueHero.Engine.Services.AdRequestKind;

namespace RescueHero.Game.Tests.Ads;

public class AdHookTests : WithAdvertising
{
    private FrontendWorld _w => W;

    private IEnumerable<AdRequestKind> Calls => Ads.Requests.Select(r => r.Kind);

    [Fact]
    public void A_screen_asking_for_a_large_banner_hides_the_small_one_and_closing_it_does_not_bring_it_back()
    {
        _w.Root("Menu", new Banner());
        var panel = _w.Root("ExitPanel", new MediumBanner());
        Assert.Null(Ads.SmallBanner);

        panel.SetActive(false);

        Assert.Equal([ShowSmallBanner, HideSmallBanner, ShowLargeBanner, HideLargeBanner], Calls);
        // Requests that hide a banner carry no position and are filtered out, which leaves the
        // small banner's Top and the large one's TopLeft.
        Assert.Equal([AdPosition.Top, AdPosition.TopLeft], Ads.Requests.Where(r => r.Position != null).Select(r => r.Position!.Value));
        Assert.Null(Ads.SmallBanner);
    }

    [Fact]
    public void Closing_a_screen_with_a_small_banner_leaves_it_up_and_hides_the_large_one()
    {
        var menu = _w.Root("Menu", new Banner());
        // Asked for directly, the large banner leaves the small one up. The hide request in the
        // test above therefore comes with the MediumBanner behaviour.
        Ads.ShowLargeBanner(AdPosition.TopLeft);

        menu.SetActive(false);

        Assert.Equal(AdPosition.Top, Ads.SmallBanner);
        Assert.Equal([ShowSmallBanner, ShowLargeBanner, HideLargeBanner], Calls);
    }

    [Fact]
    public void A_panel_with_an_interstitial_asks_for_one_each_time_it_opens()
    {
        // Adding the active panel already counts as opening it, so one reopening makes two
        // requests.
        var panel = _w.Root("Loading", new Interstatial_Ads());
        panel.SetActive(false);
        panel.SetActive(true);
        Assert.Equal([ShowInterstitial, ShowInterstitial], Calls);
    }

    [Fact]
    public void Button_hooks_make_their_one_call_each()
    {
        var hooks = _w.Add(new AdsScript());
        hooks.ShowSmallBanner();
        hooks.HideSmallBanner();
        hooks.ShowMediumBanner();
        hooks.HideMediumBanner();
        hooks.ShowInterstitial();
        hooks.ShowRewardedVideo();

        // Whole requests are compared, so the banner positions and the reward of 0 are checked
        // along with kind and order.
        Assert.Equal(
            [
                new AdRequest(ShowSmallBanner, AdPosition.Top), new AdRequest(HideSmallBanner),
                new AdRequest(ShowLargeBanner, AdPosition.TopLeft), new AdRequest(HideLargeBanner),
                new AdRequest(ShowInterstitial), new AdRequest(ShowRewardedVideo, Reward: 0),
            ],
            Ads.Requests);
    }

    private (SceneObject Panel, Image Bar) LoadingPanel(float seconds, bool active = true)
    {
        var bar = new Image { FillMethod = FillMethod.Horizontal };
        var panel = FrontendWorld.Obj("LoadingPanel", active).With(new panelDelay { Bar = bar, TimeDelay = seconds });
        // The bar is attached before the panel enters the world, so it is in place when panelDelay
        // starts.
        panel.AddChild(new SceneObject("Bar").With(bar));
        _w.World.Add(panel);
        return (panel, bar);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_loading_panel_fills_in_real_time_asks_for_an_interstitial_after_a_second_and_closes_itself(float timeScale)
    {
        // A scale of 0 stops game time, so the row with 0 passes only if the panel counts real
        // time.
        _w.World.Time.Scale = timeScale;
        var (panel, bar) = LoadingPanel(3f);

        _w.Run(0.95);
        Assert.Empty(Calls);
        _w.Run(0.1);
        Assert.Equal([ShowInterstitial], Calls);
        // About 1.05 of 3 seconds have passed, so the fill should be near 0.35; the range leaves
        // room for a frame or so.
        Assert.InRange(bar.FillAmount, 0.33f, 0.37f);
        // This brings the total to 2.95 seconds, just short of closing, and the next 0.1 passes
        // the limit.
        _w.Run(1.9);
        Assert.True(panel.ActiveSelf);
        _w.Run(0.1);
        Assert.False(panel.ActiveSelf);
        Assert.True(panel.GetComponent<panelDelay>()!.check);
    }

    [Fact]
    public void A_loading_panel_shorter_than_a_second_asks_for_no_interstitial()
    {
        var (panel, bar) = LoadingPanel(0.5f);
        _w.Run(0.6);
        Assert.False(panel.ActiveSelf);
        // Running on past the one-second mark shows that the closed panel does not ask late.
        _w.Run(2);
        Assert.Empty(Calls);
    }

    [Fact]
    public void A_loading_panel_opened_again_starts_from_an_empty_bar()
    {
        var (panel, bar) = LoadingPanel(1f);
        _w.Run(1.1);
        Assert.False(panel.ActiveSelf);

        panel.SetActive(true);

        // The bar is emptied on opening, before a frame has run. Still being open half a second
        // later shows that the timer restarted too.
        Assert.Equal(0f, bar.FillAmount);
        _w.Run(0.5);
        Assert.True(panel.ActiveSelf);
    }

    [Fact]
    public void The_advertising_loading_screen_opens_the_main_menu_after_five_seconds()
    {
        _w.Add(new Ads_Loading());
        _w.SceneChangesAfter(5, 1);
    }
}

/// <summary>Without the service installed the hooks ask nothing and nothing fails.</summary>
public class AdHooksWithoutServiceTests
{
    [Fact]
    public void Every_hook_does_nothing_without_the_service()
    {
        var w = new FrontendWorld();
        var bar = new Image();
        var panel = w.Root("Panel", new Banner(), new MediumBanner(), new Interstatial_Ads(), new panelDelay { Bar = bar, TimeDelay = 2f }, new SceneObject("Bar").With(bar));
        var hooks = w.Add(new AdsScript());
        hooks.ShowSmallBanner();
        hooks.HideSmallBanner();
        hooks.ShowMediumBanner();
        hooks.HideMediumBanner();
        hooks.ShowInterstitial();
        hooks.ShowRewardedVideo();
        // This passes the one-second point at which panelDelay would ask for an interstitial;
        // hiding the panel then runs the closing hooks as well.
        w.Run(1.5);
        panel.SetActive(false);

        Assert.Empty(w.World.Log.Errors);
    }
}

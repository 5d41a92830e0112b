/*
 * Checks how Advertising records requests and what it then puts on show. Each test drives a fresh
 * instance by hand: Show, Hide and Close calls change the state, and Advance is the sole source of
 * time, so limits measured in minutes run instantly. Interstitials and rewarded videos share one
 * full-screen slot, read through InterstitialOpen, so they also share its countdown, its minimum
 * gap and its once-per-visit limit. A refused request still lands in Requests, which is why many
 * tests end by counting that list.
 */
using RescueHero.Engine.Services;

namespace RescueHero.Engine.Tests.Services;

public class AdvertisingTests
{
    /// <summary>
    /// Scene content stores these positions as plain numbers, so reordering the enum would silently
    /// move banners.
    /// </summary>
    [Fact]
    public void The_positions_keep_the_numbers_scene_content_uses()
    {
        Assert.Equal(0, (int)AdPosition.Top);
        Assert.Equal(2, (int)AdPosition.TopLeft);
    }

    [Fact]
    public void A_medium_rectangle_is_recorded_and_shows_nothing_and_the_small_banner_stays_as_the_game_left_it()
    {
        var ads = new Advertising();
        // A small banner goes up first so that the large-banner calls have something to disturb:
        // Top must survive a large show and hide, and a hidden banner must not come back.
        ads.ShowSmallBanner(AdPosition.Top);
        ads.ShowLargeBanner(AdPosition.Center);
        ads.HideLargeBanner();
        Assert.Equal(AdPosition.Top, ads.SmallBanner);

        ads.HideSmallBanner();
        ads.ShowLargeBanner(AdPosition.TopLeft);
        ads.HideLargeBanner();
        Assert.Null(ads.SmallBanner);
        // Three shows and three hides, including the large-banner calls that displayed nothing.
        Assert.Equal(6, ads.Requests.Count);
    }

    [Fact]
    public void At_most_one_full_screen_ad_opens_in_any_five_minutes_and_every_request_is_still_recorded()
    {
        var ads = new Advertising();
        ads.ShowInterstitial();
        // The first ad runs its whole countdown and closes itself, so later refusals come from the
        // gap and not from an ad still being up.
        ads.Advance(Advertising.InterstitialSeconds);
        Assert.False(ads.InterstitialOpen);

        // Into the garage and out again, and on the way home: asked for, not shown.
        foreach (var seconds in new[] { 30f, 60f, Advertising.FullScreenGapSeconds - 100f })
        {
            // With the 5 seconds already spent, the steps add up to 5 + 30 + 60 + (gap - 100), so
            // the last refusal falls 5 seconds short of the gap.
            ads.Advance(seconds);
            ads.ShowInterstitial();
            ads.ShowRewardedVideo(0);
            Assert.False(ads.InterstitialOpen);
        }
        // Brings the total to 5 seconds past the gap. It is measured from the last ad that opened;
        // if refused requests restarted it, this ad would be refused too.
        ads.Advance(10f);   // five minutes since the first opened
        ads.ShowInterstitial();
        Assert.True(ads.InterstitialOpen);
        // One opening request, two in each of three rounds, and the final one: 1 + 6 + 1.
        Assert.Equal(8, ads.Requests.Count);
    }

    [Fact]
    public void A_visit_opens_one_full_screen_ad_however_long_it_lasts_and_its_end_lets_the_gap_alone_decide()
    {
        var ads = new Advertising();
        ads.BeginVisit();
        ads.ShowInterstitial();
        // Outlasts both the countdown and the gap, leaving the visit's own limit as the sole
        // reason to refuse the video.
        ads.Advance(Advertising.FullScreenGapSeconds + 1f);
        ads.ShowRewardedVideo(0);
        Assert.False(ads.InterstitialOpen);

        ads.EndVisit();
        ads.ShowInterstitial();
        Assert.True(ads.InterstitialOpen);
        Assert.Equal(3, ads.Requests.Count);

        // A visit that begins while an ad is up counts that ad as its one.
        ads.BeginVisit();
        // The gap has passed again, so the refusal below shows that the ad carried into the visit
        // used up its allowance.
        ads.Advance(Advertising.FullScreenGapSeconds + 1f);
        ads.ShowInterstitial();
        Assert.False(ads.InterstitialOpen);

        // A visit without an ad so far still opens its first.
        ads.EndVisit();
        ads.BeginVisit();
        ads.Advance(Advertising.FullScreenGapSeconds + 1f);
        ads.ShowInterstitial();
        Assert.True(ads.InterstitialOpen);
    }

    [Fact]
    public void The_close_control_works_once_the_ad_has_been_up_two_seconds()
    {
        var ads = new Advertising();
        ads.ShowInterstitial();
        ads.Advance(Advertising.ClosableAfterSeconds - 0.1f);
        Assert.False(ads.InterstitialClosable);
        // Closing too early is ignored rather than remembered: the ad stays up and needs another
        // call once it is closable.
        ads.CloseInterstitial();
        Assert.True(ads.InterstitialOpen);

        ads.Advance(0.1f);
        Assert.True(ads.InterstitialClosable);
        ads.CloseInterstitial();
        Assert.False(ads.InterstitialOpen);
    }

    [Fact]
    public void Every_request_is_recorded_in_order()
    {
        var ads = new Advertising();

        ads.ShowSmallBanner(AdPosition.Top);
        ads.HideSmallBanner();
        ads.ShowLargeBanner(AdPosition.TopLeft);
        ads.HideLargeBanner();
        ads.ShowInterstitial();
        // The interstitial is still open here, so the video cannot start, yet its request is
        // recorded with its reward.
        ads.ShowRewardedVideo(0);

        Assert.Equal(
        [
            new AdRequest(AdRequestKind.ShowSmallBanner, AdPosition.Top),
            new AdRequest(AdRequestKind.HideSmallBanner),
            new AdRequest(AdRequestKind.ShowLargeBanner, AdPosition.TopLeft),
            new AdRequest(AdRequestKind.HideLargeBanner),
            new AdRequest(AdRequestKind.ShowInterstitial),
            new AdRequest(AdRequestKind.ShowRewardedVideo, Reward: 0),
        ], ads.Requests);
    }

    [Fact]
    public void The_house_ad_on_show_stays_while_a_full_screen_ad_counts_down()
    {
        var ads = new Advertising(houseAdCount: 3);
        // Leaves the house ad one second from its change. The full-screen time must not count
        // towards it: 7 + 4.9 seconds would otherwise pass the 8-second mark.
        ads.Advance(Advertising.HouseAdSeconds - 1f);
        ads.ShowInterstitial();
        ads.Advance(Advertising.InterstitialSeconds - 0.1f);
        Assert.Equal(0, ads.HouseAd);
        ads.Advance(0.2f);
        Assert.False(ads.InterstitialOpen);
        // The rotation resumes where it paused, so this last second completes the 8.
        ads.Advance(1f);
        Assert.Equal(1, ads.HouseAd);
    }

    [Fact]
    public void An_interstitial_closes_itself_after_five_real_seconds()
    {
        var ads = new Advertising();
        ads.ShowInterstitial();

        ads.Advance(3f);
        ads.ShowInterstitial(); // already open: the clock keeps running
        ads.Advance(1.9f);
        // 3 + 1.9 seconds is just under the limit of 5. Had the second request restarted the
        // clock, it would read 1.9.
        Assert.True(ads.InterstitialOpen);
        Assert.Equal(4.9f, ads.InterstitialOpenSeconds, 3);

        ads.Advance(0.1f);
        Assert.False(ads.InterstitialOpen);
        Assert.Equal(0f, ads.InterstitialOpenSeconds);
    }

    [Fact]
    public void The_close_control_ends_a_rewarded_video()
    {
        var ads = new Advertising();
        ads.ShowRewardedVideo(3);
        Assert.True(ads.InterstitialOpen);
        // Both kinds use the same open flag and close call; this property alone tells them apart,
        // and it must clear on closing.
        Assert.True(ads.InterstitialIsRewardedVideo);

        ads.Advance(Advertising.ClosableAfterSeconds);
        ads.CloseInterstitial();

        Assert.False(ads.InterstitialOpen);
        Assert.False(ads.InterstitialIsRewardedVideo);
    }

    [Fact]
    public void Turned_off_it_records_requests_and_shows_nothing()
    {
        var ads = new Advertising();
        ads.ShowSmallBanner(AdPosition.Top);
        ads.ShowInterstitial();

        // Switching off takes effect at once, clearing the banner and the open ad without any hide
        // or close call.
        ads.Enabled = false;
        Assert.Null(ads.SmallBanner);
        Assert.False(ads.InterstitialOpen);

        ads.ShowLargeBanner(AdPosition.TopLeft);
        ads.ShowSmallBanner(AdPosition.Bottom);
        ads.ShowRewardedVideo(0);
        Assert.Null(ads.SmallBanner);
        Assert.False(ads.InterstitialOpen);
        Assert.Equal(5, ads.Requests.Count);
    }

    /// <summary>
    /// Each ad lasts 8 seconds and the index wraps after three. The last case is 1000 full rounds
    /// plus one step, 24008 / 8 = 3001, which leaves 1 modulo 3.
    /// </summary>
    [Theory]
    [InlineData(7.9f, 0)]
    [InlineData(8f, 1)]
    [InlineData(16f, 2)]
    [InlineData(24f, 0)]
    [InlineData(8f * 3 * 1000 + 8f, 1)]
    public void The_house_ad_rotates_on_real_time(float seconds, int expected)
    {
        var ads = new Advertising(houseAdCount: 3);

        ads.Advance(seconds);

        Assert.Equal(expected, ads.HouseAd);
    }

    [Fact]
    public void A_huge_time_step_does_not_hang_the_frame()
    {
        var ads = new Advertising(houseAdCount: 3);

        // At this size a float does not change when 8 is subtracted, so a loop taking off one
        // period at a time would never end. The next, ordinary step checks that the index is still
        // usable.
        ads.Advance(1e30f);
        ads.Advance(1f);

        Assert.InRange(ads.HouseAd, 0, 2);
    }

    /// <summary>
    /// NaN fails every ordered comparison and infinity would end any countdown, so each must be
    /// rejected before it reaches the clocks.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Nonsense_time_steps_change_nothing(float seconds)
    {
        var ads = new Advertising(houseAdCount: 2);
        ads.ShowInterstitial();

        ads.Advance(seconds);

        Assert.True(ads.InterstitialOpen);
        Assert.Equal(0f, ads.InterstitialOpenSeconds);
        Assert.Equal(0, ads.HouseAd);
    }
}

/*
 * Plays one trip from level selection through the garage into the level and checks that it shows a
 * single full-screen ad. The ad opens on the way in, and InVisit then holds back the next one
 * until the game-play scene loads.
 */
using RescueHero.Engine.Services;
using RescueHero.Game.Frontend;
using RescueHero.Game.Tests.Content;
using static RescueHero.Engine.Services.AdRequestKind;

namespace RescueHero.Game.Tests.Ads;

/// <summary>The way into the garage, the garage and the way out show one full-screen ad, however long the player browses.</summary>
public sealed class GarageVisitAdTests : IDisposable
{
    /// <summary>
    /// The random part keeps runs from sharing saved data.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rescuehero-visit-" + Guid.NewGuid().ToString("N"));

    public GarageVisitAdTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_long_garage_visit_shows_the_ad_before_it_and_not_the_one_on_the_way_out()
    {
        var game = new GameScenes(_dir, advertising: true);
        var ads = game.Ads!;
        game.Load(FrontendScenes.LevelSelection);
        game.Click("LevelSelectionCanvas/ModeSelection/CityRescue");
        game.Click("LevelSelectionCanvas/AmbulanceLevels/CityRescueLevels/List/Level1");
        game.Run(1.1);
        Assert.True(ads.InterstitialOpen);
        game.Run(2);
        Assert.Equal(FrontendScenes.Garage, game.Scene);
        Assert.True(ads.InVisit);

        // Longer than the gap between two full-screen ads: still the same visit.
        game.Run(Advertising.InterstitialSeconds);
        // The ad clock is moved past the gap, so the gap alone can no longer explain a refusal.
        ads.Advance(Advertising.FullScreenGapSeconds + 1f);
        int asked = ads.Requests.Count(r => r.Kind == ShowInterstitial);
        game.Click("RescueGarageCanvas/Select");
        // The request is still made and recorded; the service just opens nothing.
        Assert.Equal(asked + 1, ads.Requests.Count(r => r.Kind == ShowInterstitial));
        Assert.False(ads.InterstitialOpen);

        game.SceneChangesAfter(5, FrontendScenes.GamePlay);
        Assert.False(ads.InVisit);
        // With the visit over, the same request opens an ad again.
        ads.ShowInterstitial();
        Assert.True(ads.InterstitialOpen);
    }
}

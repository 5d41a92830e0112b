using RescueHero.Desktop.Ui;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Content.Gameplay;
using RescueHero.Game.Core;
using RescueHero.Game.Mission;
using RescueHero.Game.Outcome;

namespace RescueHero.Tests.Ui;

/// <summary>The small banner a menu put up stays over the top middle during play: the mission clock and pause stay readable beside it.</summary>
public class MissionHudTests
{
    [Fact]
    public void Clock_and_pause_lie_clear_of_the_top_banner()
    {
        var hud = GamePlayHud.Build(new GameManager(), new Gameplay_Vurovu(), "90", GameModes.City);
        var banner = AdLayout.Banner(AdLayout.SmallBannerSize, AdPosition.Top);
        foreach (var part in new[] { hud.Timer, hud.PauseButton })
        {
            var r = UiLayout.RectOf(part)!.Value;
            bool overlaps = r.X < banner.X + banner.Width && banner.X < r.X + r.Width && r.Y < banner.Y + banner.Height && banner.Y < r.Y + r.Height;
            Assert.False(overlaps, $"{part.Name} {r} lies under the banner {banner}");
        }
    }
}

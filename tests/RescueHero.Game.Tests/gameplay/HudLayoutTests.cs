using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Core;
using RescueHero.Game.Content.Levels;

namespace RescueHero.Game.Tests.Gameplay;

/// <summary>The window draws the minimap over the HUD's top right corner: no control of play may lie under it.</summary>
[Collection(GamePlayCollection.Name)]
public sealed class HudLayoutTests
{
    [Theory]
    [InlineData(Progress.City, 9)] // drives, with the fly toggle, the siren and the music shuffle
    [InlineData(Progress.City, 1)] // walks, with the robot's fly toggle
    public void No_control_of_play_lies_under_the_minimap(int mode, int level)
    {
        using var g = GamePlayWorld.Level(mode, level);
        g.Manager.skip();
        g.Manager.GamePlay();
        g.Tick();
        var map = g.Manager.VehicleMinimap!;
        Assert.True(map.ActiveInHierarchy);
        var mapRect = map.GetComponent<MinimapController>()!.CanvasRect;
        Assert.Empty(ControlsUnder(g, mapRect));
        if (mode == Progress.City && !MissionLevels.All[level].IsOnFoot)
        {
            g.Manager.flyController!.FlyControlsHandler();
            g.Tick();
            Assert.Empty(ControlsUnder(g, mapRect));
        }
    }

    private static List<string> ControlsUnder(GamePlayWorld g, UiRectangle area) =>
        UiLayout.Collect(g.World)
            .Where(e => e.Control is not null && e.Rect.X < area.X + area.Width && area.X < e.Rect.X + e.Rect.Width
                && e.Rect.Y < area.Y + area.Height && area.Y < e.Rect.Y + e.Rect.Height)
            .Select(e => $"{e.Object.Name} {e.Rect}").ToList();
}

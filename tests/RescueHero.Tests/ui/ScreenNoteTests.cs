using RescueHero.Desktop.Ui;
using RescueHero.Engine;
using RescueHero.Game.Frontend;
using RescueHero.Tests.Desktop;

namespace RescueHero.Tests.Ui;

public class ScreenNoteTests
{
    [Theory]
    [InlineData(FrontendScenes.Boot)]
    [InlineData(FrontendScenes.MainMenu)]
    [InlineData(FrontendScenes.GamePlay)]
    public void The_screenshot_note_covers_no_text_on_screen(int scene)
    {
        var world = LoadedGame.Scene(scene, ("Consent", 1));
        var elements = UiLayout.Collect(world);
        var spot = ScreenNote.PlaceAmong(elements);
        Assert.DoesNotContain(elements, e => e.Label is { Text.Length: > 0 } && e.Object.ActiveInHierarchy &&
            e.Rect.X < spot.X + spot.Width && spot.X < e.Rect.X + e.Rect.Width && e.Rect.Y < spot.Y + spot.Height && spot.Y < e.Rect.Y + e.Rect.Height);
    }
}

/*
 * Loads three scenes of the game and checks that the spot ScreenNote picks among the collected UI
 * elements overlaps neither a banner rectangle nor a visible text.
 */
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
        // Past the menu's loading panel, with its panels and tiles up.
        var world = LoadedGame.Scene(scene, 12.0, ("Consent", 1));
        var elements = UiLayout.Collect(world);
        var banner = new UiRectangle(550f, 12f, 820f, 100f);
        var spot = ScreenNote.PlaceAmong(elements, banner);
        // Strict comparisons let the note touch the banner's edge without counting as an overlap.
        Assert.False(spot.X < banner.X + banner.Width && banner.X < spot.X + spot.Width && spot.Y < banner.Y + banner.Height && banner.Y < spot.Y + spot.Height);
        // Only active objects whose label has text count, so the note may cover pictures, empty
        // labels and hidden panels.
        Assert.DoesNotContain(elements, e => e.Label is { Text.Length: > 0 } && e.Object.ActiveInHierarchy &&
            e.Rect.X < spot.X + spot.Width && spot.X < e.Rect.X + e.Rect.Width && e.Rect.Y < spot.Y + spot.Height && spot.Y < e.Rect.Y + e.Rect.Height);
    }
}

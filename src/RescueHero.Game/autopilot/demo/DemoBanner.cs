using RescueHero.Engine;
using RescueHero.Game.Content.Ui;

namespace RescueHero.Game.Bot;

/// <summary>
/// The strip at the foot of the screen while the demo plays, below the level's instruction card and the step line
/// under the clock; it takes no input, so nothing beneath it changes.
/// </summary>
public static class DemoBanner
{
    public const string Text = "Demo — press any key";
    /// <summary>Above every screen's canvas.</summary>
    public const int SortOrder = 100;

    /// <summary>The banner's canvas under <paramref name="parent"/>, hidden.</summary>
    public static SceneObject Build(SceneObject parent)
    {
        var canvas = parent.AddChild(UiKit.Canvas("DemoBanner", SortOrder));
        var strip = UiKit.Fill(canvas, "Strip", UiKit.Box(560f, 930f, 800f, 100f), UiPalette.Card, radius: 50f);
        UiKit.Text(strip.SceneObject, "Text", UiRect.Stretch(), Text, 52f, bold: true);
        canvas.SetActive(false);
        return canvas;
    }
}

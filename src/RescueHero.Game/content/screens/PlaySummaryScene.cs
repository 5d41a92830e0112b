/*
 * Reads the stored mode, then the level and vehicle saved under that mode's own keys, and lays
 * them out as three rows of caption and value on a card. Build does all of this once; the rows get
 * finished strings, so they don't follow a later change of the preferences. The card's one button
 * loads the main menu.
 */
using RescueHero.Engine;
using RescueHero.Game.Content.Audio;
using RescueHero.Game.Content.Ui;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend;
using static RescueHero.Game.Content.Ui.UiKit;

namespace RescueHero.Game.Content.Screens;

/// <summary>
/// Build index 4 until the missions arrive: a centred card telling which mode, level and vehicle were
/// chosen, with the way back to the main menu.
/// </summary>
public static class PlaySummaryScene
{
    public static void Build(World world)
    {
        world.Add(UiClickSound.Create());
        world.Time.Scale = 1f;
        var prefs = world.Prefs;
        var mode = GameModes.StoredOrCity(prefs);
        int level = Progress.Read(prefs, mode.CurrentLevelKey);
        var vehicles = VehicleCatalog.Of(mode.Vehicles);
        int vehicle = Progress.Read(prefs, mode.SelectedVehicleKey, vehicles.Length);

        var canvas = Canvas("PlayCanvas");
        Fill(canvas, "Background", UiRect.Stretch(), UiPalette.ScreenBlue);
        var card = Card(canvas, "Card", Box(460f, 220f, 1000f, 640f));
        Icon(card, "Flag", Box(430f, 40f, 140f, 140f), "play", UiPalette.Yellow);
        Text(card, "Title", Box(40f, 190f, 920f, 90f), "Ready to roll!", 72f, bold: true);
        Line(card, 0, "Mode", mode.Title);
        // Levels are stored counting from 0: a stored 2 reads "3:" followed by LevelNames[2], so
        // the value has to lie inside that list.
        Line(card, 1, "Level", $"{level + 1}: {mode.LevelNames[level]}");
        Line(card, 2, mode.Vehicles == VehicleKind.StuntCar ? "Car" : "Vehicle", vehicles[vehicle].Name);
        var back = Button(card, "MainMenu", Box(300f, 500f, 400f, 100f), "Main menu", UiPalette.Red, "home", InputBindings.Pause);
        back.OnClick.Add(() => world.LoadScene(FrontendScenes.MainMenu));
        world.Add(canvas);
    }

    private static void Line(SceneObject card, int row, string caption, string value)
    {
        // Rows are 60 apart, starting at 300: row 2 sits at 420 and ends at 476, just above the
        // button at 500. A fourth row would start at 480 and overlap it.
        float y = 300f + row * 60f;
        Text(card, caption, Box(80f, y, 260f, 56f), caption, 40f, UiPalette.TextSoft, TextAlignment.MiddleRight);
        Text(card, caption + "Value", Box(370f, y, 560f, 56f), value, 40f, UiPalette.Gold, TextAlignment.MiddleLeft, bold: true);
    }
}

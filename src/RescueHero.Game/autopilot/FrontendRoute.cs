using System.Globalization;
using RescueHero.Engine;
using RescueHero.Game.Content;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend;

namespace RescueHero.Game.Bot;

/// <summary>
/// The way through the front end, screen by screen, read off what is shown: accept the consent notice,
/// play from the main menu, take the mode and then a level, and select the vehicle in the garage. Each
/// call names the one button to press next, or none while the screen is still busy (typing, loading).
/// A panel that opened over the wanted button is closed first.
/// </summary>
internal static class FrontendRoute
{
    /// <summary>Buttons that close a panel lying over the screen: the rating and settings panels, the exit question.</summary>
    private static readonly string[] Dismissers = ["Close", "No"];

    private const string LevelPrefix = "Level";

    public static Button? Next(ScreenView screen, int scene, int mode, int? level)
    {
        var wanted = scene switch
        {
            FrontendScenes.Boot => screen.Find("Accept", under: "Consent"),
            FrontendScenes.MainMenu => screen.Find("Play", under: "MenuPanel"),
            FrontendScenes.LevelSelection => LevelSelection(screen, mode, level),
            FrontendScenes.Garage => Garage(screen),
            _ => null,
        };
        if (wanted is null || screen.CanPress(wanted)) return wanted;
        foreach (var name in Dismissers)
            if (screen.Find(name) is { } close && screen.CanPress(close)) return close;
        return null;
    }

    private static Button? LevelSelection(ScreenView screen, int mode, int? level)
    {
        string modeName = ButtonName((GameModes.Of(mode) ?? GameModes.City).Title);
        if (screen.Find(modeName, under: "ModeSelection") is { } modeCard) return modeCard;

        string panel = modeName + "Levels";
        var levels = screen.ButtonsUnder(panel).Where(b => LevelOf(b) is not null).ToList();
        // Another mode's levels are open: back to the modes.
        if (levels.Count == 0) return screen.Find("Back", under: "AmbulanceLevels");

        var open = levels.Where(IsOpen).ToList();
        if (open.Count == 0) return null;
        var pick = open.FirstOrDefault(b => LevelOf(b) == level) ?? open.MaxBy(b => LevelOf(b));
        float x = ScreenView.Aim(pick!).X;
        if (x < 0f) return screen.Find("ScrollLeft", under: panel);
        if (x > Canvas.ReferenceWidth) return screen.Find("ScrollRight", under: panel);
        return pick;
    }

    /// <summary>Select the vehicle on show; one that is not owned yet offers buying instead, so page on to one that is.</summary>
    private static Button? Garage(ScreenView screen)
    {
        if (screen.Find("Select") is { } select) return select;
        return screen.Find("Buy") is null ? null : screen.Find("Next");
    }

    /// <summary>The level of a level button ("Level1" is level 0), or null for any other button.</summary>
    private static int? LevelOf(Button b)
    {
        var name = b.SceneObject.Name;
        return name.StartsWith(LevelPrefix, StringComparison.Ordinal)
               && int.TryParse(name.AsSpan(LevelPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1
            ? n - 1
            : null;
    }

    /// <summary>A level button shows its lock picture while the level is closed.</summary>
    private static bool IsOpen(Button b) => b.SceneObject.FindChild("Lock") is not { ActiveSelf: true };

    private static string ButtonName(string title) => title.Replace(" ", "", StringComparison.Ordinal);
}

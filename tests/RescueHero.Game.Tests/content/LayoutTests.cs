using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend;
using RescueHero.Game.Frontend.Settings;
using RescueHero.Game.Tests.Ads;

namespace RescueHero.Game.Tests.Content;

/// <summary>
/// Every screen and panel as the player sees it: the controls and texts of the top layer (above the last
/// full-screen panel that stops the pointer) sit inside the canvas, do not overlap one another, and each
/// text's rectangle is tall enough for its letters.
/// </summary>
public sealed class LayoutTests : IDisposable
{
    private readonly string _dir = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "rescuehero-layout-" + Guid.NewGuid().ToString("N"));

    public LayoutTests()
    {
        Directory.CreateDirectory(_dir);
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    public static TheoryData<string> States => new()
    {
        "consent", "consent typed", "splash", "menu loading", "menu", "exit", "rating", "rating thanks", "rating submit", "settings", "settings choosing a key",
        "modes", "city levels", "jungle levels", "stunt levels", "level loading",
        "rescue garage", "rescue garage locked", "rescue garage low cash", "garage loading", "stunt garage", "play", "paused", "failed",
    };

    [Theory, MemberData(nameof(States))]
    public void The_top_layer_of_each_screen_is_tidy(string state) => Tidy(state, 1f);

    /// <summary>The biggest UI scale: every piece grows as far as it stays on the screen and clear of the others.</summary>
    [Theory, MemberData(nameof(States))]
    public void The_top_layer_of_each_screen_is_tidy_at_the_biggest_ui_scale(string state) => Tidy(state, DesktopSettings.UiScales.Max());

    public static TheoryData<string, float> StatesAndScales()
    {
        var data = new TheoryData<string, float>();
        foreach (var state in States) foreach (float scale in new[] { 0.8f, 1f, DesktopSettings.UiScales.Max() }) data.Add(state, scale);
        return data;
    }

    /// <summary>
    /// With ads on, nothing the player reads or presses, and no card, sits under the small banner the window draws
    /// over the screen, at any UI scale (below 100 % the banner shrinks with the canvas, so it covers the same pieces).
    /// </summary>
    [Theory, MemberData(nameof(StatesAndScales))]
    public void Nothing_to_read_or_press_sits_under_the_ad_banner(string state, float uiScale)
    {
        var game = new GameScenes(_dir, advertising: true);
        GameSettings.Of(game.World).SetUiScale(uiScale);
        // The banner the garage put up stays over the level that follows.
        if (state is "play" or "paused" or "failed") game.Ads!.ShowSmallBanner(AdPosition.Top);
        Show(game, state);
        if (game.Ads!.SmallBanner is not { } at) return;
        // With room for the shadow the banner casts.
        var drawn = AdPlacement.SmallBanner(at);
        var banner = new UiRectangle(drawn.X - BannerShadow, drawn.Y - BannerShadow, drawn.Width + 2f * BannerShadow, drawn.Height + 2f * BannerShadow);
        var all = UiLayout.Collect(game.World);
        var under = all.Skip(UiLayout.InputFloor(all) + 1)
            .Where(e => (e.Control is not (null or ScrollArea) || e.Label is { Text.Length: > 0 } || e.Image is { RaycastTarget: true })
                && !InSlidingList(e.Object) && Overlap(e.Rect, banner))
            .Select(e => $"{Path(e.Object)} {e.Rect}").ToList();
        Assert.True(under.Count == 0, $"{state} at {uiScale:P0}, under the banner {banner}:\n" + string.Join("\n", under));
    }

    private const float BannerShadow = 8f;

    private void Tidy(string state, float uiScale)
    {
        var game = new GameScenes(_dir);
        GameSettings.Of(game.World).SetUiScale(uiScale);
        Show(game, state);
        var problems = Problems(UiLayout.Collect(game.World));
        Assert.True(problems.Count == 0, state + ":\n" + string.Join("\n", problems));
    }

    private static void Show(GameScenes game, string state)
    {
        var prefs = game.World.Prefs;
        switch (state)
        {
            case "consent": game.Load(FrontendScenes.Boot); break;
            case "consent typed": game.Load(FrontendScenes.Boot); game.Run(3); break;
            case "splash": game.Load(FrontendScenes.Boot); game.Run(3); game.Click("BootCanvas/Consent/Card/Accept"); break;
            case "menu loading": game.Load(FrontendScenes.MainMenu); break;
            case "menu": Menu(game); break;
            case "exit": Menu(game); game.Click("MainMenuCanvas/MenuPanel/Exit"); break;
            case "rating": Menu(game); game.Click("MainMenuCanvas/MenuPanel/Rate"); break;
            case "rating thanks": Menu(game); game.Click("MainMenuCanvas/MenuPanel/Rate"); game.Click("MainMenuCanvas/RatingPanel/Card/Star2"); game.Run(1); break;
            case "rating submit": Menu(game); game.Click("MainMenuCanvas/MenuPanel/Rate"); game.Click("MainMenuCanvas/RatingPanel/Card/Star5"); break;
            case "settings": Menu(game); game.Click("MainMenuCanvas/Settings"); break;
            case "settings choosing a key": Menu(game); game.Click("MainMenuCanvas/Settings"); game.Click("MainMenuCanvas/SettingsPanel/Card/Keys/Key0"); break;
            case "modes": game.Load(FrontendScenes.LevelSelection); break;
            case "city levels": Levels(game, "CityRescue"); break;
            case "jungle levels": Levels(game, "JungleRescue"); break;
            case "stunt levels": Levels(game, "StuntMode"); break;
            case "level loading":
                Levels(game, "CityRescue");
                game.Click("LevelSelectionCanvas/AmbulanceLevels/CityRescueLevels/List/Level1");
                break;
            case "rescue garage": game.Load(FrontendScenes.Garage); break;
            case "rescue garage locked": game.Load(FrontendScenes.Garage); game.Click("RescueGarageCanvas/Next"); break;
            case "rescue garage low cash":
                game.Load(FrontendScenes.Garage);
                game.Click("RescueGarageCanvas/Next");
                game.Click("RescueGarageCanvas/Buy");
                break;
            case "garage loading": game.Load(FrontendScenes.Garage); game.Click("RescueGarageCanvas/Select"); break;
            case "stunt garage": prefs.SetInt(PrefsKeys.Mode, Progress.Stunt); game.Load(FrontendScenes.Garage); break;
            case "play": game.Load(FrontendScenes.GamePlay); break;
            case "paused":
                game.Load(FrontendScenes.GamePlay);
                game.Run(1);
                game.World.Input.SetKey(Key.Escape, true);
                game.Tick();
                game.World.Input.SetKey(Key.Escape, false);
                game.Tick();
                Assert.True(game.Shown("GamePlayCanvas/Pause_Pannel"), "no pause panel");
                break;
            case "failed":
                game.Load(FrontendScenes.GamePlay);
                game.Run(1);
                game.World.Controllers.Get<Game.Outcome.Gameplay_Vurovu>()!.GameFail();
                game.Tick();
                Assert.True(game.Shown("GamePlayCanvas/Fail_Pannel"), "no failure panel");
                break;
        }
        game.Tick();
    }

    private static void Menu(GameScenes game)
    {
        game.Load(FrontendScenes.MainMenu);
        game.Run(10.2);
    }

    private static void Levels(GameScenes game, string mode)
    {
        game.Load(FrontendScenes.LevelSelection);
        game.Click("LevelSelectionCanvas/ModeSelection/" + mode);
    }

    private static List<string> Problems(List<UiElement> all)
    {
        int top = all.FindLastIndex(e => e.Image is { RaycastTarget: true } && Covers(e.Rect));
        var layer = all.Skip(top + 1).ToList();
        var problems = new List<string>();
        // A scrolling strip lies behind its list by design: only the faces on it count.
        var parts = layer.Where(e => e.Control is not (null or ScrollArea) || e.Label is { Text.Length: > 0 }).ToList();
        foreach (var e in parts)
        {
            if (!InsideCanvas(e.Rect) && !InSlidingList(e.Object)) problems.Add($"{Path(e.Object)} leaves the screen: {e.Rect}");
            if (e.Label is { } label && !TextFits(label, e.Rect, e.Scale.Y))
                problems.Add($"{Path(e.Object)}: \"{label.Text}\" at {label.FontSize} does not fit {e.Rect}");
        }
        for (int i = 0; i < parts.Count; i++)
            for (int j = i + 1; j < parts.Count; j++)
            {
                var (a, b) = (parts[i], parts[j]);
                if (Related(a.Object, b.Object) || !Overlap(a.Rect, b.Rect)) continue;
                if (a.Control is null != (b.Control is null)) continue; // a caption over someone else's face is checked by the pair of controls
                problems.Add($"{Path(a.Object)} {a.Rect} overlaps {Path(b.Object)} {b.Rect}");
            }
        return problems;
    }

    /// <summary>
    /// Whether a text fits its rectangle, by a slightly generous estimate of the widths the window's font
    /// draws at (measured on its screenshots: capitals and digits about 0.62 of the size, small letters
    /// 0.45, bold an eighth wider, and a twentieth to spare), wrapping at the rectangle's width when the label wraps.
    /// </summary>
    private static bool TextFits(Label label, UiRectangle rect, float scale)
    {
        float size = label.FontSize * scale;
        float width = label.Text.Sum(c => c == ' ' ? 0.3f : char.IsUpper(c) || char.IsDigit(c) ? 0.62f : 0.45f) * size;
        width *= label.Bold ? 1.12f * 1.05f : 1.05f;
        int lines = label.Wrap ? Math.Max(1, (int)Math.Ceiling(width / rect.Width)) : 1;
        if (!label.Wrap && width > rect.Width) return false;
        return lines * size * (lines > 1 ? 1.2f : 1f) <= rect.Height + 0.5f;
    }

    private static bool Covers(UiRectangle r) => r.X <= 0 && r.Y <= 0 && r.Width >= Canvas.ReferenceWidth && r.Height >= Canvas.ReferenceHeight;

    private static bool InsideCanvas(UiRectangle r) =>
        r.X >= -0.5f && r.Y >= -0.5f && r.X + r.Width <= Canvas.ReferenceWidth + 0.5f && r.Y + r.Height <= Canvas.ReferenceHeight + 0.5f;

    /// <summary>The level lists slide sideways and run past the screen's edges by design.</summary>
    private static bool InSlidingList(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent) if (p.Name == "List") return true;
        return false;
    }

    private static bool Related(SceneObject a, SceneObject b)
    {
        for (var p = a; p is not null; p = p.Parent) if (p == b) return true;
        for (var p = b; p is not null; p = p.Parent) if (p == a) return true;
        return false;
    }

    private static bool Overlap(UiRectangle a, UiRectangle b) =>
        a.X < b.X + b.Width - 0.5f && b.X < a.X + a.Width - 0.5f && a.Y < b.Y + b.Height - 0.5f && b.Y < a.Y + a.Height - 0.5f;

    private static string Path(SceneObject o) => o.Parent is null ? o.Name : Path(o.Parent) + "/" + o.Name;
}

/*
 * Loads a level under the demo strip and reports every place where the strip hides something or
 * leaves the window. Modes pairs each demo mode with two UI scales, and the test runs sixteen
 * seconds of play for each pair. Once a second it collects the laid-out elements, passes them to
 * Covered, then presses whatever button would move the level on. Covered converts the rectangles
 * to each offered window size and yields one message per clash, so a failure lists all clashes
 * together.
 */
using RescueHero.Engine;
using RescueHero.Game.Bot;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend;
using RescueHero.Game.Frontend.Settings;
using RescueHero.Game.Tests.Content;
using RescueHero.Game.Tests.Gameplay;

namespace RescueHero.Game.Tests.Bot;

/// <summary>
/// The demo's "press any key" strip over the level the bot plays: it covers none of the level's texts or
/// controls (the instruction card, the step line under the clock, the ad banner) in any window size offered.
/// </summary>
[Collection(GamePlayCollection.Name)]
public sealed class DemoBannerLayoutTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each gets its own directory, which Dispose
    /// removes.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rh-demo-layout-" + Guid.NewGuid().ToString("N"));

    public DemoBannerLayoutTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    public static TheoryData<int, float> Modes()
    {
        var data = new TheoryData<int, float>();
        // Only the ends are tried: scale 1 and the largest scale offered.
        foreach (var mode in DemoLevels.Modes) foreach (float scale in new[] { 1f, DesktopSettings.UiScales.Max() }) data.Add(mode.Number, scale);
        return data;
    }

    [Theory, MemberData(nameof(Modes))]
    public void The_strip_keeps_clear_of_what_the_level_shows(int mode, float uiScale)
    {
        var game = new GameScenes(_dir, advertising: true);
        GameSettings.Of(game.World).SetUiScale(uiScale);
        game.World.Prefs.SetInt(PrefsKeys.Mode, mode);
        game.Ads!.ShowSmallBanner(Engine.Services.AdPosition.Top);
        var host = new SceneObject("Demo");
        var strip = DemoBanner.Build(host);
        game.World.Add(host);
        // The strip is built before the level loads, so its host must outlive the scene change.
        game.World.KeepAcrossLoads(host);
        strip.SetActive(true);
        game.Load(FrontendScenes.GamePlay);

        var problems = new List<string>();
        // Before the instruction card, with it up, then on the way with the step's line under the clock.
        bool stepLine = false;
        for (int second = 1; second <= 16; second++)
        {
            game.Run(1);
            var all = UiLayout.Collect(game.World);
            // Latches, so one sighting in any of the sixteen seconds is enough.
            stepLine |= all.Any(e => e.Object.Name == "WorkingText" && e.Label is { Text.Length: > 0 });
            problems.AddRange(Covered(game, all, strip, $"at {second} s"));
            // As the bot does: past an opening scene and the instruction card.
            var next = all.Where(e => e.Object.Name is "Confirm" or "Skip" && e.Control is not null).Select(e => e.Object).FirstOrDefault();
            // Clicked only after the check above, so a card is measured while still up; at most
            // one button is pressed per second.
            if (next is not null) game.Click(PathOf(next));
        }
        // Stunt mode is exempt from having to show the step line.
        Assert.True(stepLine || mode == GameModes.Stunt.Number, "the step's line never showed: " + string.Join("; ", UiLayout.Collect(game.World).Where(e => e.Label is { Text.Length: > 0 }).Select(e => e.Object.Name + "=" + e.Label!.Text)));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static IEnumerable<string> Covered(GameScenes game, List<UiElement> all, SceneObject stripCanvas, string when)
    {
        // Single throws unless exactly one "Strip" lies under this canvas, so a renamed strip
        // fails loudly.
        var face = all.Single(e => e.Object.Name == "Strip" && Under(e.Object, stripCanvas)).Rect;
        var banner = Engine.Services.AdPlacement.SmallBanner(game.Ads!.SmallBanner!.Value);
        // Elements up to and including the floor index are dropped: a floor of 3 skips the first
        // four. The ad banner is appended separately, from its own placement.
        var shown = all.Skip(UiLayout.InputFloor(all) + 1)
            .Where(e => !Under(e.Object, stripCanvas) && (e.Control is not null || e.Label is { Text.Length: > 0 }))
            .Select(e => (Name: e.Object.Name + " \"" + e.Label?.Text + "\"", e.Rect))
            .Append(("ad banner", banner));
        // One collected layout serves all window sizes; only the conversion differs.
        foreach (var (w, h) in DesktopSettings.WindowSizes)
        {
            var fit = CanvasFit.For(w, h);
            var onScreen = fit.ToWindow(face);
            if (onScreen.X < 0 || onScreen.Y < 0 || onScreen.X + onScreen.Width > w || onScreen.Y + onScreen.Height > h)
                yield return $"{when}, {w}×{h}: the strip {onScreen} leaves the window";
            foreach (var (name, rect) in shown)
                if (Overlap(onScreen, fit.ToWindow(rect)))
                    yield return $"{when}, {w}×{h}: the strip {onScreen} covers {name} {fit.ToWindow(rect)}";
        }
    }

    private static string PathOf(SceneObject o) => o.Parent is null ? o.Name : PathOf(o.Parent) + "/" + o.Name;

    private static bool Under(SceneObject o, SceneObject root)
    {
        for (var p = o; p is not null; p = p.Parent) if (p == root) return true;
        return false;
    }

    /// <summary>
    /// Strict comparisons let edges touch: spans 0–100 and 100–200 do not overlap.
    /// </summary>
    private static bool Overlap(UiRectangle a, UiRectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}

/*
 * Loads real game scenes, changes the UI scale in the world's settings and measures the resulting
 * rectangles by object path. Most tests share a pattern: measure at 100 %, set 1.5, tick once so
 * the layout takes up the scale, then measure again. The constructor opens the city rescue level
 * list for them, while the banner test builds games of its own with advertising on.
 */
using RescueHero.Engine;
using RescueHero.Game.Frontend;
using RescueHero.Game.Frontend.Settings;
using RescueHero.Game.Tests.Content;

namespace RescueHero.Game.Tests.Frontend;

/// <summary>
/// A UI scale above 100 % makes the level list's pieces bigger, keeps every level reachable, and going back to 100 %
/// puts every piece back where it was. (That nothing leaves the screen or overlaps at 150 % the layout tests show.)
/// </summary>
public sealed class UiGrowthTests : IDisposable
{
    private const string Panel = "LevelSelectionCanvas/AmbulanceLevels/CityRescueLevels";
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rescuehero-grow-" + Guid.NewGuid().ToString("N"));
    private readonly GameScenes _game;

    public UiGrowthTests()
    {
        Directory.CreateDirectory(_dir);
        _game = new GameScenes(_dir);
        _game.Load(FrontendScenes.LevelSelection);
        // The level list lies behind the mode selection, so this click has to come before the
        // paths under Panel are used.
        _game.Click("LevelSelectionCanvas/ModeSelection/CityRescue");
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Throws if the object has no rectangle, so a renamed or missing piece fails the test instead
    /// of being passed over.
    /// </summary>
    private UiRectangle RectOf(string path) => UiLayout.RectOf(_game.At(path))!.Value;

    private string[] Pieces => ["Title", "Back", "ScrollLeft", "ScrollRight", "Hint", "List/Level2"];

    [Fact]
    public void At_150_percent_the_pieces_grow_and_back_at_100_percent_they_are_where_they_were()
    {
        var settings = GameSettings.Of(_game.World);
        var before = Pieces.Select(p => RectOf($"{Panel}/{p}")).ToArray();

        settings.SetUiScale(1.5f);
        _game.Tick();
        var grown = Pieces.Select(p => RectOf($"{Panel}/{p}")).ToArray();
        // Asks for a tenth more height, not the full half, since a piece need not grow by the
        // whole scale.
        for (int i = 0; i < Pieces.Length; i++)
            Assert.True(grown[i].Height >= before[i].Height * 1.1f, $"{Pieces[i]}: {before[i]} -> {grown[i]}");

        settings.SetUiScale(1f);
        _game.Tick();
        // Exact equality, without tolerance: any drift left by growing and shrinking would show
        // here.
        Assert.Equal(before, Pieces.Select(p => RectOf($"{Panel}/{p}")).ToArray());
    }

    [Fact]
    public void At_150_percent_a_drag_moves_the_list_as_far_as_the_pointer()
    {
        GameSettings.Of(_game.World).SetUiScale(1.5f);
        _game.Tick();
        float x = RectOf($"{Panel}/List/Level3").X;
        var at = RectOf($"{Panel}/List/Level3").Center;
        var input = _game.World.Input;
        // Presses in the middle of a level and ticks once before moving, so that the drag has a
        // starting point.
        input.SetPointer(true, at);
        _game.Tick();
        // Moves left in ten steps of 30, one per frame, 300 in all.
        for (int i = 1; i <= 10; i++)
        {
            input.SetPointer(true, at - new System.Numerics.Vector2(30f * i, 0f));
            _game.Tick();
        }
        input.SetPointer(false, at - new System.Numerics.Vector2(300f, 0f));
        _game.Tick();
        // The list must follow the pointer one to one. Were the scale mixed in, it would move 450
        // or 200 instead of 300, far outside the tolerance of 1.
        Assert.Equal(x - 300f, RectOf($"{Panel}/List/Level3").X, 1f);
    }

    [Fact]
    public void At_150_percent_the_last_level_slides_in_to_where_it_ends_at_100_percent()
    {
        float EndSlidAllTheWay()
        {
            for (int i = 0; i < 4; i++) _game.Click($"{Panel}/ScrollRight");
            var last = RectOf($"{Panel}/List/Level10");
            // Measures the right edge, because a grown piece is wider and its left edge would
            // differ even when the list ends at the same place.
            return last.X + last.Width;
        }
        float atFull = EndSlidAllTheWay();
        // Slides back to the start, so that the run at 150 % begins from the same position as the
        // first.
        for (int i = 0; i < 4; i++) _game.Click($"{Panel}/ScrollLeft");

        GameSettings.Of(_game.World).SetUiScale(1.5f);
        _game.Tick();
        Assert.Equal(atFull, EndSlidAllTheWay(), 6f);
        // Slid back the whole way, the first one comes back to its place at the left.
        for (int i = 0; i < 4; i++) _game.Click($"{Panel}/ScrollLeft");
        Assert.InRange(RectOf($"{Panel}/List/Level1").X, 0f, 200f);
    }

    /// <summary>The banner the window draws over the screen: nothing sits under it at 100 %, nor once the pieces have grown.</summary>
    [Theory]
    [InlineData(FrontendScenes.LevelSelection)]
    [InlineData(FrontendScenes.GamePlay)]
    public void Grown_pieces_keep_clear_of_the_ad_banner(int scene)
    {
        string Overlapping(float uiScale)
        {
            var game = new GameScenes(_dir, advertising: true);
            GameSettings.Of(game.World).SetUiScale(uiScale);
            // The banner the garage put up stays over the level that follows.
            game.Ads!.ShowSmallBanner(Engine.Services.AdPosition.Top);
            game.Load(scene);
            game.Run(1);
            // Without a banner there would be nothing to overlap, so its presence is checked
            // first.
            Assert.True(game.Ads.SmallBanner is not null);
            var banner = Engine.Services.AdPlacement.SmallBanner(game.Ads.SmallBanner!.Value);
            var all = UiLayout.Collect(game.World);
            // Keeps what comes after the input floor and is either a control or a label with text;
            // plain backgrounds may lie under the banner.
            var onTop = all.Skip(UiLayout.InputFloor(all) + 1).Where(e => e.Control is not null || e.Label is { Text.Length: > 0 });
            // Returns the names of the offenders in sorted order, so a failed comparison with the
            // empty string says which pieces are covered.
            return string.Join(" ", onTop.Where(e => Overlap(e.Rect, banner)).Select(e => e.Object.Name).Order());
        }

        Assert.Equal("", Overlapping(1f));
        Assert.Equal("", Overlapping(1.5f));
    }

    /// <summary>
    /// Strict comparisons, so pieces that merely touch do not overlap: spans 0..10 and 10..20 share
    /// an edge, and 10 &lt; 10 is false.
    /// </summary>
    private static bool Overlap(UiRectangle a, UiRectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}

/*
 * Checks the level selection screen with its opening panels, the scroll position of its lists, and
 * the arrows that slide a list. The screen shows thirty buttons, ten for each mode, so a button's
 * index is the mode's offset plus the level. Tests write prefs first, then call Open, which stores
 * the mode and puts the prepared screen into the world, and then call the screen's methods as its
 * controls would. Results are read from the buttons' children, the prefs, the analytics events and
 * the active scene.
 */
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend;

namespace RescueHero.Game.Tests.Frontend;

public class LevelSelectionTests
{
    private readonly FrontendWorld _w = new();
    private readonly SceneObject[] _buttons = Enumerable.Range(0, 30).Select(LevelButton).ToArray();
    private readonly SceneObject[] _highlights = FrontendWorld.Objs("Highlight", 30);
    private readonly SceneObject _loading = FrontendWorld.Obj("Loading", active: false);
    private readonly Label _coins = new();
    private readonly SceneObject _screen;
    private readonly Vurovu_GameLevelselection _selection;

    /// <summary>
    /// The screen is only assembled here. It enters the world in Open, so a test can still change
    /// prefs or attach further children before the screen's first frame.
    /// </summary>
    public LevelSelectionTests()
    {
        _selection = new Vurovu_GameLevelselection { Levels = _buttons, loading = _loading, coinsText = _coins, buttonHighlights = _highlights };
        _screen = new SceneObject("Screen").With(_selection).With(_coins);
    }

    /// <summary>A level button as the screen expects it: number, caption, lock (child 2), marker (child 3), and a pulse that is off.</summary>
    private static SceneObject LevelButton(int i)
    {
        var b = new SceneObject("Level" + i).With(new ScalePulse { Enabled = false });
        b.AddChild(new SceneObject("Number"));
        b.AddChild(new SceneObject("Caption"));
        b.AddChild(new SceneObject("Lock"));
        b.AddChild(FrontendWorld.Obj("Marker", active: false));
        return b;
    }

    /// <summary>
    /// The mode is stored before the screen is added, so the start logic finds it. Children are
    /// attached here too, which makes this a call to make once per test.
    /// </summary>
    private void Open(int mode)
    {
        _w.Prefs.SetInt(PrefsKeys.Mode, mode);
        foreach (var b in _buttons) _screen.AddChild(b);
        _screen.AddChild(_loading);
        _w.World.Add(_screen);
        _w.Tick();
    }

    /// <summary>
    /// The child positions follow the order in which LevelButton adds them, so inserting a child
    /// there shifts what Locked and Marked look at.
    /// </summary>
    private static bool Locked(SceneObject b) => b.GetChild(2).ActiveSelf;
    private static bool Marked(SceneObject b) => b.GetChild(3).ActiveSelf;
    private static bool Pulsing(SceneObject b) => b.GetComponent<ScalePulse>()!.Enabled;

    public static TheoryData<int, int, string, string> Modes => new()
    {
        { Progress.City, 0, PrefsKeys.LevelLock, PrefsKeys.CurrentLevel },
        { Progress.Jungle, 10, PrefsKeys.LevelLock2, PrefsKeys.CurrentLevel2 },
        { Progress.Stunt, 20, PrefsKeys.LevelLock3, PrefsKeys.CurrentLevel3 },
    };

    [Theory, MemberData(nameof(Modes))]
    public void Fresh_install_opens_only_level_zero_of_the_mode_marked_and_pulsing(int mode, int offset, string _, string __)
    {
        Open(mode);
        // Opening the screen leaves every button locked; the unlocking is a separate call, which
        // ForLevelsUnlock makes in the game when a panel is shown.
        _selection.LevelsUnlocked();

        for (int i = 0; i < 30; i++)
        {
            bool first = i == offset;
            Assert.Equal(!first, Locked(_buttons[i]));
            Assert.Equal(first, Marked(_buttons[i]));
            Assert.Equal(first, Pulsing(_buttons[i]));
        }
    }

    /// <summary>
    /// The lock is the highest open level, not a count: 4 opens the five levels 0 to 4. The other
    /// twenty buttons must stay locked, since each mode has its own lock.
    /// </summary>
    [Theory, MemberData(nameof(Modes))]
    public void Levels_up_to_the_lock_open_and_the_current_one_is_marked(int mode, int offset, string lockKey, string currentKey)
    {
        _w.Prefs.SetInt(lockKey, 4);
        _w.Prefs.SetInt(currentKey, 2);
        Open(mode);
        _selection.LevelsUnlocked();

        var own = _buttons.Skip(offset).Take(10).ToArray();
        Assert.Equal([false, false, false, false, false, true, true, true, true, true], own.Select(Locked));
        Assert.Equal([false, false, true, false, false, false, false, false, false, false], own.Select(Marked));
        Assert.True(Pulsing(own[2]));
        Assert.All(_buttons.Except(own), b => Assert.True(Locked(b)));
    }

    [Fact]
    public void Tampered_keys_are_read_within_the_ten_levels()
    {
        // 99 reads as 9 and opens all ten city levels, and -4 reads as 0 and marks the first.
        // Button 10 belongs to jungle and shows that the large lock does not spill into the next
        // block.
        _w.Prefs.SetInt(PrefsKeys.LevelLock, 99);
        _w.Prefs.SetInt(PrefsKeys.CurrentLevel, -4);
        Open(Progress.City);
        _selection.LevelsUnlocked();

        Assert.All(_buttons.Take(10), b => Assert.False(Locked(b)));
        Assert.True(Marked(_buttons[0]));
        Assert.True(Locked(_buttons[10]));
        Assert.Empty(_w.World.Log.Errors);
    }

    [Fact]
    public void Choosing_an_open_jungle_level_stores_it_marks_it_reports_it_and_opens_the_garage_three_seconds_later()
    {
        _w.Prefs.SetInt(PrefsKeys.LevelLock2, 3);
        Open(Progress.Jungle);
        // A marker is lit on a city button by hand. The choice must clear it although it lies
        // outside the jungle block, leaving only button 12 marked.
        _buttons[5].GetChild(3).SetActive(true);

        // The argument is the level within the mode. Jungle level 2 is stored as 2 but shown on
        // button 12 and reported as level 12, both with the offset of 10.
        _selection.Level_Selection(2);

        Assert.Equal(2, _w.Prefs.GetInt(PrefsKeys.CurrentLevel2));
        Assert.Equal([12], Enumerable.Range(0, 30).Where(i => Marked(_buttons[i])));
        Assert.True(_loading.ActiveSelf);
        Assert.Equal(new AnalyticsEvent(AnalyticsKind.LevelStarted, "Selected_Level_", "12"), _w.World.Analytics.Events.Single());
        _w.SceneChangesAfter(3, FrontendScenes.Garage);
    }

    [Fact]
    public void A_city_choice_reports_the_level_as_it_is_and_a_stunt_choice_reports_nothing()
    {
        Open(Progress.City);
        _selection.Level_Selection(0);
        // The mode is changed while the screen stays open, so the second choice follows the stored
        // mode of that moment. Single then fails if the stunt choice added an event of its own.
        _w.Prefs.SetInt(PrefsKeys.Mode, Progress.Stunt);
        _selection.Level_Selection(0);

        Assert.Equal("0", _w.World.Analytics.Events.Single().Level);
    }

    [Fact]
    public void A_locked_level_choice_does_nothing()
    {
        _w.Prefs.SetInt(PrefsKeys.LevelLock3, 4);
        _w.Prefs.SetInt(PrefsKeys.CurrentLevel3, 1);
        Open(Progress.Stunt);

        // With a lock of 4, level 5 is the first closed one, which tests the boundary itself.
        _selection.Level_Selection(5);

        Assert.Equal(1, _w.Prefs.GetInt(PrefsKeys.CurrentLevel3));
        Assert.False(_loading.ActiveSelf);
        Assert.Empty(_w.World.Analytics.Events);
        // The wait is longer than the three-second delay, so a load that had been started in spite
        // of the lock would show.
        _w.Run(4);
        Assert.Equal(-1, _w.Scene);
    }

    [Fact]
    public void Leaving_the_screen_before_the_delay_ends_loads_nothing()
    {
        Open(Progress.City);
        _selection.Level_Selection(0);
        _w.Run(1);
        // One second before and three after make four, past the three-second delay. The load must
        // not happen, because switching the screen off ends its pending wait.
        _screen.SetActive(false);
        _w.Run(3);
        Assert.Equal(-1, _w.Scene);
    }

    [Fact]
    public void The_screen_starts_at_normal_speed_with_the_bare_balance()
    {
        _w.Prefs.SetInt(PrefsKeys.Coins, 3600);
        _w.World.Time.Scale = 2f;
        Open(Progress.City);
        Assert.Equal("3600", _coins.Text);
        Assert.Equal(1f, _w.World.Time.Scale);
    }

    [Fact]
    public void Highlights_follow_the_touched_button_within_the_current_mode_only()
    {
        Open(Progress.Jungle);
        // Highlight 3 belongs to city and 11 to jungle. Touching level 4 clears 11 and lights 10 +
        // 4 = 14, while 3 stays lit because only the current mode's ten are touched.
        _highlights[3].SetActive(true);
        _highlights[11].SetActive(true);

        _selection.ButtonHighlighters(4);

        Assert.Equal([3, 14], Enumerable.Range(0, 30).Where(i => _highlights[i].ActiveSelf));
    }

    [Fact]
    public void Back_from_the_level_panels_is_reported()
    {
        Open(Progress.City);
        _selection.LevelsBack();
        Assert.Equal(["LevelSelection_Back"], _w.DesignEvents);
    }

    [Fact]
    public void A_level_panel_refreshes_the_buttons_each_time_it_opens()
    {
        // The panel starts inactive and is attached before Open, so its refresh runs when it is
        // first shown and not when the screen enters the world.
        var panel = FrontendWorld.Obj("CityPanel", active: false).With(new ForLevelsUnlock { levelSelection = _selection });
        _screen.AddChild(panel);
        Open(Progress.City);
        Assert.True(Locked(_buttons[0]));

        panel.SetActive(true);
        Assert.False(Locked(_buttons[0]));

        // The refresh is tied to the panel becoming active, so the new lock shows only after
        // closing and opening it again.
        panel.SetActive(false);
        _w.Prefs.SetInt(PrefsKeys.LevelLock, 1);
        panel.SetActive(true);
        Assert.False(Locked(_buttons[1]));
    }

    /// <summary>
    /// The shift depends on the stored level in steps: 0 up to level 3, -185 from 4 to 7, and -1000
    /// from 8. Only the current mode's list moves; jungle and stunt share the second one.
    /// </summary>
    [Theory]
    [InlineData(Progress.City, 6, -185f, 0f)]
    [InlineData(Progress.City, 9, -1000f, 0f)]
    [InlineData(Progress.City, 3, 0f, 0f)]
    [InlineData(Progress.City, 4, -185f, 0f)]
    [InlineData(Progress.City, 8, -1000f, 0f)]
    [InlineData(Progress.Jungle, 7, 0f, -185f)]
    [InlineData(Progress.Stunt, 8, 0f, -1000f)]
    public void The_scroll_position_moves_the_list_of_the_mode_by_the_stored_level(int mode, int level, float cityShift, float otherShift)
    {
        _w.Prefs.SetInt(PrefsKeys.Mode, mode);
        _w.Prefs.SetInt(PrefsKeys.CurrentLevel, mode == Progress.City ? level : 0);
        // The stunt row stores its level under CurrentLevel2 as well, since that is the key the
        // second list follows here.
        _w.Prefs.SetInt(PrefsKeys.CurrentLevel2, mode == Progress.City ? 0 : level);
        // A starting point other than zero shows that the shift is added to the list's X, as in 40
        // - 185 = -145, and that Y keeps its 7.
        var city = new UiRect { AnchoredPosition = new(40f, 7f) };
        var other = new UiRect { AnchoredPosition = new(40f, 7f) };
        _w.Add(new LevelsScrollPosition { content = city, content2 = other }, new SceneObject("City").With(city), new SceneObject("Other").With(other));
        _w.Tick();

        Assert.Equal(new System.Numerics.Vector2(40f + cityShift, 7f), city.AnchoredPosition);
        Assert.Equal(new System.Numerics.Vector2(40f + otherShift, 7f), other.AnchoredPosition);
    }
}

/// <summary>
/// Covers the arrows apart from the selection screen, with a scroll area whose limits and step do
/// not divide evenly, so that both ends cut a step short.
/// </summary>
public class LevelStripScrollerTests
{
    [Fact]
    public void The_arrows_slide_the_list_a_step_at_a_time_and_stop_at_its_ends()
    {
        var w = new FrontendWorld();
        var list = new UiRect { AnchoredPosition = new(60f, 330f) };
        var area = w.Add(new ScrollArea { Content = list, Leftmost = -940f, Rightmost = 60f }, new SceneObject("List").With(list));
        var arrows = area.SceneObject.Add(new LevelStripScroller { area = area, step = 765f });

        var seen = new List<float>();
        foreach (var right in new[] { true, true, false, false, false })
        {
            if (right) arrows.ScrollRight();
            else arrows.ScrollLeft();
            seen.Add(list.AnchoredPosition.X);
        }

        // Scrolling right moves the list left. From 60 the first step gives 60 - 765 = -705, the
        // next would reach -1470 and stops at -940. Going back gives -175, then 590 is cut to 60,
        // where a further step changes nothing.
        Assert.Equal([-705f, -940f, -175f, 60f, 60f], seen);
        Assert.Equal(330f, list.AnchoredPosition.Y);
    }
}

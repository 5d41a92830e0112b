/*
 * Checks the panel on which the player picks a mode, which then hides itself and shows that mode's
 * level list. The constructor places the controller on the panel it hides, with the level
 * container inactive; Open puts both under one root and runs a frame. Stored mode, time scale and
 * sound must be set before Open, because opening the panel reads or resets them.
 */
using RescueHero.Engine;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend;

namespace RescueHero.Game.Tests.Frontend;

public class ModeSelectionTests
{
    private readonly FrontendWorld _w = new();
    private readonly SceneObject[] _levels = FrontendWorld.Objs("Levels", 3);
    private readonly SceneObject _container = FrontendWorld.Obj("AmbulanceLevels", active: false);
    private readonly SceneObject _modePanel = new("ModeSelection");
    private readonly Hero_ModeSelection _modes;

    public ModeSelectionTests()
    {
        _modes = new Hero_ModeSelection { levels = _levels, ambulanceLevels = _container, modeSelection = _modePanel };
        _modePanel.Add(_modes);
    }

    private void Open()
    {
        _w.Root("Screen", _modePanel, _container);
        _w.Tick();
    }

    [Fact]
    public void Opening_the_panel_resets_time_and_sound_makes_city_the_first_mode_and_reports()
    {
        _w.World.Time.Scale = 0f;
        _w.World.Audio.Pause = true;
        Open();

        Assert.Equal(1f, _w.World.Time.Scale);
        Assert.False(_w.World.Audio.Pause);
        Assert.Equal(Progress.City, _w.Prefs.GetInt(PrefsKeys.Mode));
        Assert.Equal(["ModeSel"], _w.DesignEvents);
    }

    [Fact]
    public void A_stored_mode_is_kept_when_the_panel_opens()
    {
        _w.Prefs.SetInt(PrefsKeys.Mode, Progress.Stunt);
        Open();
        Assert.Equal(Progress.Stunt, _w.Prefs.GetInt(PrefsKeys.Mode));
    }

    /// <summary>
    /// No frame runs between the taps, so the first must block the second by itself. Jungle is mode
    /// 2 and shows levels[1], the list at mode - 1; the single Mode_Selected event confirms that
    /// the second tap was dropped.
    /// </summary>
    [Fact]
    public void Two_quick_mode_taps_take_only_the_first()
    {
        Open();
        _modes.OnClick(Progress.Jungle);
        _modes.OnClick(Progress.Stunt);

        Assert.Equal(Progress.Jungle, _w.Prefs.GetInt(PrefsKeys.Mode));
        Assert.False(_modePanel.ActiveSelf);
        Assert.True(_container.ActiveSelf);
        Assert.Equal([false, true, false], _levels.Select(l => l.ActiveSelf));
        Assert.Equal(["ModeSel", "Mode_Selected"], _w.DesignEvents);
    }

    /// <summary>
    /// After a choice the panel ignores taps until it is activated again. The test puts the objects
    /// back by hand, and since no frame runs before the second choice, SetActive(true) alone must
    /// make the panel accept it.
    /// </summary>
    [Fact]
    public void Opening_the_panel_again_takes_a_new_choice()
    {
        Open();
        _modes.OnClick(Progress.Jungle);
        _levels[1].SetActive(false);
        _container.SetActive(false);
        _modePanel.SetActive(true);

        _modes.OnClick(Progress.Stunt);

        Assert.Equal(Progress.Stunt, _w.Prefs.GetInt(PrefsKeys.Mode));
        Assert.True(_levels[2].ActiveSelf);
    }

    [Fact]
    public void Back_reports_and_opens_the_main_menu()
    {
        Open();
        _modes.GotoMenu();
        _w.Tick();
        Assert.Equal("ModeSel_Backmed", _w.DesignEvents.Last());
        Assert.Equal(FrontendScenes.MainMenu, _w.Scene);
    }
}

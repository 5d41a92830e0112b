/*
 * Plays the front end through simulated mouse, keyboard and gamepad input and asserts on what is
 * shown, focused, saved or loaded. Each test gets a fresh GameScenes over its own data directory,
 * writes the saved values it needs, loads a scene, then feeds input through the small helpers.
 * Those helpers set a state, tick the world, clear the state and tick again, since input takes
 * effect as frames pass. Waits such as Run(10.2) or Run(3.1) carry a test past a loading phase, so
 * input sent before them would meet a different screen.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend;

namespace RescueHero.Game.Tests.Content;

/// <summary>The front end as a desktop player meets it: double clicks, keys under overlays, keyboard-only and gamepad-only walks.</summary>
public sealed class DesktopInputTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the Guid gives each case its
    /// own directory and saved values cannot pass from one to another.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rescuehero-desktop-" + Guid.NewGuid().ToString("N"));
    private readonly GameScenes _game;

    public DesktopInputTests()
    {
        // The directory is made first because GameScenes hands its path to Prefs.InDirectory while
        // building the world.
        Directory.CreateDirectory(_dir);
        _game = new GameScenes(_dir);
    }

    /// <summary>
    /// xUnit calls this after each test case, passed or failed. The delete is recursive because the
    /// directory may hold saved files by then.
    /// </summary>
    public void Dispose()
    {
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// The saved values of the world in _game. Tests write them before Load, so that the scene
    /// starts from them, and read them afterwards to see what a press stored.
    /// </summary>
    private Prefs Prefs => _game.World.Prefs;

    /// <summary>Two clicks on one spot a few frames apart, as a mouse double click arrives.</summary>
    private void DoubleClick(string path)
    {
        // The centre is taken once, before the first press, so the second click lands on the same
        // spot even when the first has changed the screen. Unlike GameScenes.Click, nothing here
        // checks that the control is shown.
        var at = UiLayout.RectOf(_game.At(path))!.Value.Center;
        for (int i = 0; i < 2; i++)
        {
            _game.World.Input.SetPointer(true, at);
            // Two frames down and three up put the second press five frames after the first, about
            // 83 ms at 60 frames a second.
            _game.Tick(2);
            _game.World.Input.SetPointer(false, at);
            _game.Tick(3);
        }
    }

    /// <summary>
    /// Does what Key does, but for a world passed in: the advertising test builds one of its own
    /// beside _game.
    /// </summary>
    private static void Press(GameScenes game, Key key)
    {
        game.World.Input.SetKey(key, true);
        game.Tick();
        game.World.Input.SetKey(key, false);
        game.Tick();
    }

    /// <summary>
    /// Down for one frame and up for the next, so a single press and release is seen. The method
    /// shares its name with the enum, which is why key values in this class are written
    /// Engine.Key.Escape and not Key.Escape.
    /// </summary>
    private void Key(Key key)
    {
        _game.World.Input.SetKey(key, true);
        _game.Tick();
        _game.World.Input.SetKey(key, false);
        _game.Tick();
    }

    private void Pad(GamepadButton button)
    {
        _game.World.Input.SetGamepadButton(button, true);
        _game.Tick();
        _game.World.Input.SetGamepadButton(button, false);
        _game.Tick();
    }

    /// <summary>
    /// Centres the stick again after one frame, so that a push counts as one step: a single push
    /// right goes from CityRescue to JungleRescue and no further.
    /// </summary>
    private void Stick(Vector2 push)
    {
        _game.World.Input.SetGamepadStick(push);
        _game.Tick();
        _game.World.Input.SetGamepadStick(Vector2.Zero);
        _game.Tick();
    }

    /// <summary>
    /// Null when nothing has the focus. Whether the focus is drawn is a separate matter, read from
    /// Focus.Visible.
    /// </summary>
    private string? FocusedName => _game.World.Focus.Focused?.SceneObject.Name;

    [Fact]
    public void A_double_click_on_a_mode_card_opens_its_levels_and_starts_none()
    {
        Prefs.SetInt(PrefsKeys.LevelLock, 5);
        // A marker value: had the second click chosen Level 2, the 3 would have been overwritten.
        Prefs.SetInt(PrefsKeys.CurrentLevel, 3);
        _game.Load(FrontendScenes.LevelSelection);
        // The second click lands where the City card was: on the Level 2 card of the list that replaced it.
        DoubleClick("LevelSelectionCanvas/ModeSelection/CityRescue");

        Assert.True(_game.Shown("LevelSelectionCanvas/AmbulanceLevels/CityRescueLevels"));
        Assert.False(_game.Shown("LevelSelectionCanvas/Loading"));
        Assert.Equal(3, Prefs.GetInt(PrefsKeys.CurrentLevel));
        // A chosen level leads to the garage within 3.1 seconds in the other tests, so four
        // seconds without a scene change show that no load was under way.
        _game.Run(4);
        Assert.Equal(FrontendScenes.LevelSelection, _game.Scene);
    }

    [Fact]
    public void A_double_click_on_buy_buys_and_does_not_select()
    {
        // Enough coins for the purchase to go through; without them Buy would stay and the second
        // click would have no Select to land on.
        Prefs.SetInt(PrefsKeys.Coins, 50000);
        _game.Load(FrontendScenes.Garage);
        _game.Click("RescueGarageCanvas/Next");
        DoubleClick("RescueGarageCanvas/Buy");

        Assert.Equal(1, Prefs.GetInt("Car1"));
        Assert.True(_game.Shown("RescueGarageCanvas/Select"));
        Assert.False(_game.Shown("RescueGarageCanvas/Loading"));
        // Select has taken Buy's place by the second click. CurrentVehicle still at 0, while Car1
        // is owned, shows that this click did not press it.
        Assert.Equal(0, Prefs.GetInt(PrefsKeys.CurrentVehicle));
    }

    /// <summary>
    /// The counterpart of the two tests above: Next stays in place between the clicks, so both
    /// count, from vehicle 0 to 1 to 2. Ignoring second clicks everywhere would break this.
    /// </summary>
    [Fact]
    public void Paging_by_double_click_pages_twice()
    {
        _game.Load(FrontendScenes.Garage);
        DoubleClick("RescueGarageCanvas/Next");
        Assert.True(_game.Shown("RescueStage/Vehicle2"));
    }

    [Fact]
    public void Esc_under_the_loading_picture_reaches_nothing_beneath()
    {
        _game.Load(FrontendScenes.LevelSelection);
        _game.Click("LevelSelectionCanvas/ModeSelection/CityRescue");
        _game.Click("LevelSelectionCanvas/AmbulanceLevels/CityRescueLevels/List/Level1");
        // Sent while the level is loading. Were it to reach the level list, it would go back to
        // the mode cards, as B does from that list; the run that follows also checks that the load
        // still finishes.
        Key(Engine.Key.Escape);

        Assert.False(_game.Shown("LevelSelectionCanvas/ModeSelection"));
        Assert.True(_game.Shown("LevelSelectionCanvas/AmbulanceLevels/CityRescueLevels"));
        _game.Run(3.1);
        Assert.Equal(FrontendScenes.Garage, _game.Scene);
    }

    [Fact]
    public void Nothing_takes_input_while_a_full_screen_ad_is_open()
    {
        // _game was built without advertising, so this test makes a second world over the same
        // directory and leaves the first one idle.
        var game = new GameScenes(_dir, advertising: true);
        game.Load(FrontendScenes.MainMenu);
        game.Run(10.2);
        // The menu's own full-screen ad has come and gone: one opened now is another service's first.
        var ads = Advertising.Install(game.World, new Advertising());
        // GameScenes.Tick looks the service up through Advertising.Of(World) in each frame, so the
        // newly installed one is advanced, while game.Ads still refers to the earlier one.
        ads.ShowInterstitial();
        Press(game, Engine.Key.Escape);
        game.Click("MainMenuCanvas/MenuPanel/Rate");
        Assert.False(game.Shown("MainMenuCanvas/ExitPanel"));
        Assert.False(game.Shown("MainMenuCanvas/RatingPanel"));

        // Once the ad's time is over the same Esc opens the exit panel, which shows that the ad
        // was holding the input back and not the state of the menu.
        game.Run(Advertising.InterstitialSeconds);
        Press(game, Engine.Key.Escape);
        Assert.True(game.Shown("MainMenuCanvas/ExitPanel"));
    }

    /// <summary>The loading panel's bar runs on real time and may close it a frame before the menu is due.</summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.0123f)]
    public void After_the_loading_panel_the_focus_starts_on_play_at_any_frame_rate(float frame)
    {
        _game.Load(FrontendScenes.Boot);
        _game.Run(3);
        Key(Engine.Key.Enter);
        _game.Run(4.1);
        // Calls World.Tick directly because GameScenes.Tick has a fixed step of 1/60 s. Eleven
        // seconds take about 660 frames at 1/60 and 895 at 0.0123, where steps do not fall on the
        // same instants.
        for (int i = 0; i < 11f / frame; i++) _game.World.Tick(frame);
        Assert.Equal("Play", FocusedName);
    }

    [Fact]
    public void The_keyboard_alone_walks_from_the_consent_to_the_game()
    {
        _game.Load(FrontendScenes.Boot);
        // Three seconds let the consent text finish typing before its button is looked for.
        _game.Run(3);
        Assert.Equal("Accept", FocusedName);
        Key(Engine.Key.Enter);
        _game.Run(4.1);
        Assert.Equal(FrontendScenes.MainMenu, _game.Scene);

        _game.Run(10.2);
        // Enter was the player's last key: the focus shows on the menu's first choice from the start.
        Assert.True(_game.World.Focus.Visible);
        Assert.Equal("Play", FocusedName);
        Key(Engine.Key.Down);
        Assert.Equal("Rate", FocusedName);
        Key(Engine.Key.Up);
        Key(Engine.Key.Enter);
        Assert.Equal(FrontendScenes.LevelSelection, _game.Scene);
        // Gives the screen that has just opened one more frame before its focus is read.
        _game.Tick();

        Assert.Equal("CityRescue", FocusedName);
        Key(Engine.Key.Tab);
        Assert.Equal("JungleRescue", FocusedName);
        // Shift stays down across the whole Tab press, which turns the step round: from
        // JungleRescue back to CityRescue, the card that Enter then chooses.
        _game.World.Input.SetKey(Engine.Key.Shift, true);
        Key(Engine.Key.Tab);
        _game.World.Input.SetKey(Engine.Key.Shift, false);
        Key(Engine.Key.Enter);
        Assert.Equal(Progress.City, Prefs.GetInt(PrefsKeys.Mode));
        _game.Tick();

        Assert.Equal("Level1", FocusedName);
        Key(Engine.Key.Enter);
        _game.Run(3.1);
        Assert.Equal(FrontendScenes.Garage, _game.Scene);

        Assert.Equal("Select", FocusedName);
        Key(Engine.Key.Enter);
        _game.Run(5.1);
        Assert.Equal(FrontendScenes.GamePlay, _game.Scene);
        Assert.Empty(_game.World.Log.Errors);
    }

    [Fact]
    public void The_gamepad_alone_walks_from_the_consent_to_the_game()
    {
        _game.Load(FrontendScenes.Boot);
        _game.Run(3);
        Pad(GamepadButton.A);
        // 4.1 seconds for the splash and 10.2 for the menu's loading panel, run in one go because
        // nothing is checked in between.
        _game.Run(4.1 + 10.2);
        Pad(GamepadButton.A);
        Assert.Equal(FrontendScenes.LevelSelection, _game.Scene);

        _game.Tick();
        Assert.Equal("CityRescue", FocusedName);   // shown from the start: A pressed the menu's PLAY
        Stick(new Vector2(1f, 0f));
        Assert.Equal("JungleRescue", FocusedName);
        Pad(GamepadButton.A);
        Assert.Equal(Progress.Jungle, Prefs.GetInt(PrefsKeys.Mode));

        Pad(GamepadButton.A);
        _game.Run(3.1);
        Assert.Equal(FrontendScenes.Garage, _game.Scene);
        Pad(GamepadButton.A);
        _game.Run(5.1);
        Assert.Equal(FrontendScenes.GamePlay, _game.Scene);
        // The jungle levels keep their choice under CurrentLevel2, not under the CurrentLevel key
        // read in the city test.
        Assert.Equal(0, Prefs.GetInt(PrefsKeys.CurrentLevel2));
    }

    [Fact]
    public void Escape_and_b_go_back_and_the_badges_follow_the_device()
    {
        _game.Load(FrontendScenes.LevelSelection);
        _game.Tick();
        // The button is held across the change of device, so the two hints are read from the same
        // object: Esc at first, B after a gamepad button was the last thing pressed.
        var back = _game.At("LevelSelectionCanvas/ModeSelection/Back").GetComponent<Button>()!;
        Assert.Equal("Esc", back.KeyHint);
        _game.Click("LevelSelectionCanvas/ModeSelection/CityRescue");
        Pad(GamepadButton.B);
        Assert.True(_game.Shown("LevelSelectionCanvas/ModeSelection"));
        _game.Tick();
        Assert.Equal("B", back.KeyHint);
        // Back goes one level at a time: B left the level list for the mode cards, and Esc now
        // leaves the cards for the main menu.
        Key(Engine.Key.Escape);
        Assert.Equal(FrontendScenes.MainMenu, _game.Scene);
    }

    [Fact]
    public void The_level_list_scrolls_by_wheel_shoulder_button_and_drag_and_follows_the_focus()
    {
        _game.Load(FrontendScenes.LevelSelection);
        _game.Click("LevelSelectionCanvas/ModeSelection/CityRescue");
        var list = _game.At("LevelSelectionCanvas/AmbulanceLevels/CityRescueLevels/List").GetComponent<UiRect>()!;
        // The resting offset, against which the wheel, the shoulder button and the drag are
        // measured. A smaller X means the list has moved left, towards later levels.
        float start = list.AnchoredPosition.X;

        _game.World.Input.AddWheel(-1f);
        _game.Tick(2);
        Assert.True(list.AnchoredPosition.X < start);
        // Exact equality with the start means that LB brings the list to its first position and
        // does not carry it beyond.
        Pad(GamepadButton.LB);
        Assert.Equal(start, list.AnchoredPosition.X);

        // A drag that starts on a level card slides the list and does not choose the level.
        var on = UiLayout.RectOf(_game.At("LevelSelectionCanvas/AmbulanceLevels/CityRescueLevels/List/Level1"))!.Value.Center;
        _game.World.Input.SetPointer(true, on);
        _game.Tick();
        // The pointer moves 300 units left while held and is released there, so the list should
        // follow by the same distance: start - 300, within 1 unit.
        _game.World.Input.SetPointer(true, on - new Vector2(300f, 0f));
        _game.Tick();
        _game.World.Input.SetPointer(false, on - new Vector2(300f, 0f));
        _game.Tick();
        Assert.Equal(start - 300f, list.AnchoredPosition.X, 1f);
        Assert.False(_game.Shown("LevelSelectionCanvas/Loading"));

        // Takes the list back from the drag, so that the walk begins at its first position.
        Pad(GamepadButton.LB);
        // This press brings the focus up on Level1. The nine in the loop then step from 1 to 10.
        Key(Engine.Key.Right);
        for (int i = 0; i < 9; i++) Key(Engine.Key.Right);
        Assert.Equal("Level10", FocusedName);
        var shown = UiLayout.RectOf(_game.At("LevelSelectionCanvas/AmbulanceLevels/CityRescueLevels/List/Level10"))!.Value;
        // Level10 starts out beyond the right edge, so its right side lying within the canvas
        // shows that the list slid along with the focus.
        Assert.True(shown.X + shown.Width <= Engine.Canvas.ReferenceWidth);
    }

    [Fact]
    public void A_key_chosen_in_the_settings_panel_goes_on_its_control_and_reaches_nothing_else()
    {
        _game.Load(FrontendScenes.MainMenu);
        _game.Run(10.2);
        _game.Click("MainMenuCanvas/Settings");
        // The rows of the panel are named Key0, Key1 and so on by their place in
        // InputBindings.Slots, so the row is found by id and the test survives a change of order.
        // A missing id gives -1, and the click then throws because no such row exists.
        int pause = InputBindings.Slots.ToList().FindIndex(s => s.Id == InputBindings.Pause);
        _game.Click($"MainMenuCanvas/SettingsPanel/Card/Keys/Key{pause}");
        Assert.Equal(Game.Frontend.Settings.SettingsPanel.PressAKey, _game.TextAt($"MainMenuCanvas/SettingsPanel/Card/Keys/Key{pause}/Caption"));

        Key(Engine.Key.P);
        // The chosen key sits behind Escape, which keeps its first place, and the caption joins
        // the two in that order.
        Assert.Equal([Engine.Key.Escape, Engine.Key.P], _game.World.Input.Bindings.KeysOf(InputBindings.Pause));
        Assert.Equal("Esc+P", _game.TextAt($"MainMenuCanvas/SettingsPanel/Card/Keys/Key{pause}/Caption"));

        // Esc is taken as the new key, not as the panel's back key, and refused: it always pauses.
        _game.Click($"MainMenuCanvas/SettingsPanel/Card/Keys/Key{pause}");
        Key(Engine.Key.Escape);
        Assert.True(_game.Shown("MainMenuCanvas/SettingsPanel"));
        Assert.Equal("Esc always stays on Pause", _game.TextAt("MainMenuCanvas/SettingsPanel/Card/Keys/Message"));
        Assert.Equal([Engine.Key.Escape, Engine.Key.P], _game.World.Input.Bindings.KeysOf(InputBindings.Pause));

        // A key that belongs to another control is refused with a message, and Pause keeps Esc+P
        // from the earlier choice.
        _game.Click($"MainMenuCanvas/SettingsPanel/Card/Keys/Key{pause}");
        Key(Engine.Key.E);
        Assert.Equal("E is already used for Action", _game.TextAt("MainMenuCanvas/SettingsPanel/Card/Keys/Message"));
        Assert.Equal("Esc+P", _game.TextAt($"MainMenuCanvas/SettingsPanel/Card/Keys/Key{pause}/Caption"));
    }

    [Fact]
    public void Reset_keys_pressed_from_the_keyboard_puts_every_key_back_and_esc_still_goes_back()
    {
        _game.Load(FrontendScenes.MainMenu);
        _game.Run(10.2);
        _game.Click("MainMenuCanvas/Settings");
        int back = InputBindings.Slots.ToList().FindIndex(s => s.Id == InputBindings.Back);
        _game.Click($"MainMenuCanvas/SettingsPanel/Card/Keys/Key{back}");
        Key(Engine.Key.G);
        // G has taken the place of Backspace, the second default key of Back, while Escape stays.
        // The reset below has to bring Backspace back.
        Assert.Equal([Engine.Key.Escape, Engine.Key.G], _game.World.Input.Bindings.KeysOf(InputBindings.Back));

        Key(Engine.Key.Tab);
        // Walks down until Reset has the focus, without relying on the number of rows. The limit
        // of 80 presses turns an unreachable button into a failed assertion instead of an endless
        // loop.
        for (int i = 0; i < 80 && FocusedName != "Reset"; i++) Key(Engine.Key.Down);
        Assert.Equal("Reset", FocusedName);
        Key(Engine.Key.Enter);
        Assert.Equal([Engine.Key.Escape, Engine.Key.Backspace], _game.World.Input.Bindings.KeysOf(InputBindings.Back));
        Assert.Equal("Keys are back to the defaults", _game.TextAt("MainMenuCanvas/SettingsPanel/Card/Keys/Message"));
        Assert.Equal("Esc+Bksp", _game.TextAt($"MainMenuCanvas/SettingsPanel/Card/Keys/Key{back}/Caption"));

        Key(Engine.Key.Escape);
        Assert.False(_game.Shown("MainMenuCanvas/SettingsPanel"));
    }

    [Fact]
    public void A_link_that_cannot_be_shown_says_so_on_screen_for_a_while()
    {
        // Makes GameScenes report each opened link as failed. The address is recorded before that
        // report, so Opened holds one entry even though nothing was shown.
        _game.LinksFail = true;
        _game.Load(FrontendScenes.MainMenu);
        _game.Run(10.2);
        _game.Click("MainMenuCanvas/MenuPanel/Privacy");
        _game.Tick();

        Assert.Single(_game.Opened);
        Assert.True(_game.Shown("MainMenuCanvas/LinkNotice"));
        // A tenth of a second past the notice's own duration, so that it is surely over when
        // checked.
        _game.Run(LinkNotice.ShownSeconds + 0.1);
        Assert.False(_game.Shown("MainMenuCanvas/LinkNotice"));
    }

    [Fact]
    public void In_play_esc_pauses_without_skipping_and_esc_again_resumes()
    {
        _game.Load(FrontendScenes.GamePlay);
        _game.Run(1);
        Assert.True(_game.Shown("GamePlayCanvas/RescueHud/Skip"));
        // The arrows drive here: no focus walks the buttons of the screen.
        Key(Engine.Key.Right);
        Assert.Null(_game.World.Focus.Focused);
        // Esc pauses here, so the skip control shows the other key of going back.
        Assert.Equal("Bksp", _game.At("GamePlayCanvas/RescueHud/Skip").GetComponent<Button>()!.KeyHint);
        Key(Engine.Key.Escape);
        Assert.True(_game.Shown("GamePlayCanvas/Pause_Pannel"));
        Assert.False(_game.Shown("GamePlayCanvas/RescueHud/InstructionPannel"));
        Key(Engine.Key.Enter);   // shows the focus on the panel's way out, and presses nothing yet
        Assert.True(_game.Shown("GamePlayCanvas/Pause_Pannel"));
        Assert.Equal("Resume", _game.World.Focus.Focused?.SceneObject.Name);

        // Pressed with the focus already on Resume, Esc closes the panel and stays in the level.
        Key(Engine.Key.Escape);
        Assert.False(_game.Shown("GamePlayCanvas/Pause_Pannel"));
        Assert.Equal(FrontendScenes.GamePlay, _game.Scene);
    }

    /// <summary>The level's outcome panels keep a player who presses Esc (to pause as the car falls) or Backspace.</summary>
    [Theory]
    [InlineData(nameof(Outcome.Gameplay_Vurovu.GameFail), "Fail_Pannel", "Restart")]
    [InlineData(nameof(Outcome.Gameplay_Vurovu.GameCompleted), "Complete_Pannel", "Next")]
    public void Esc_and_backspace_on_an_outcome_panel_only_show_its_first_choice(string outcome, string panel, string first)
    {
        _game.Load(FrontendScenes.GamePlay);
        _game.Run(1);
        // Attribute arguments must be constants, so the outcome arrives as a method name and is
        // called by reflection, with null for no arguments. The static instance is read only after
        // GamePlay has been loaded.
        typeof(Outcome.Gameplay_Vurovu).GetMethod(outcome)!.Invoke(Outcome.Gameplay_Vurovu.instance, null);
        _game.Tick();
        // The first key meets a panel whose focus is not yet shown, the next two meet it already
        // on the first choice. Neither case may press that choice, and half a second after each
        // key leaves time for a scene change to show.
        foreach (var key in new[] { Engine.Key.Escape, Engine.Key.Backspace, Engine.Key.Escape })
        {
            Key(key);
            _game.Run(0.5);
            Assert.Equal(FrontendScenes.GamePlay, _game.Scene);
            Assert.True(_game.Shown($"GamePlayCanvas/{panel}"));
            Assert.True(_game.World.Focus.Visible);
            Assert.Equal(first, FocusedName);
        }
        // Moved to Home, Esc brings the focus back rather than pressing it.
        Key(Engine.Key.Left);
        Assert.NotEqual(first, FocusedName);
        Key(Engine.Key.Escape);
        Assert.Equal(first, FocusedName);
        Assert.Equal(FrontendScenes.GamePlay, _game.Scene);
    }

    /// <summary>
    /// Esc on this panel resumes, but Backspace, though also a key of going back, must leave the
    /// game paused and just show the focus on Resume.
    /// </summary>
    [Fact]
    public void Backspace_on_the_pause_panel_stays_paused()
    {
        _game.Load(FrontendScenes.GamePlay);
        _game.Run(1);
        Key(Engine.Key.Escape);
        Key(Engine.Key.Backspace);
        _game.Run(0.5);
        Assert.True(_game.Shown("GamePlayCanvas/Pause_Pannel"));
        Assert.Equal("Resume", FocusedName);
        Assert.Equal(FrontendScenes.GamePlay, _game.Scene);
    }

    [Fact]
    public void A_locked_level_says_which_level_opens_it_and_keeps_no_highlight()
    {
        // With the lock at 1, level 4 is still closed. The hint names the level before it, 4 - 1 =
        // 3, and the highlights count from zero, so that of Level4 is Highlight3.
        Prefs.SetInt(PrefsKeys.LevelLock, 1);
        _game.Load(FrontendScenes.LevelSelection);
        _game.Click("LevelSelectionCanvas/ModeSelection/CityRescue");
        const string list = "LevelSelectionCanvas/AmbulanceLevels/CityRescueLevels";
        _game.Click(list + "/List/Level4");
        Assert.Equal("Finish level 3 to unlock", _game.TextAt(list + "/Hint"));
        Assert.False(_game.Shown(list + "/List/Highlight3"));
        // Longer than the 3.1 seconds in which an open level would have led to the garage.
        _game.Run(3.5);
        Assert.Equal(FrontendScenes.LevelSelection, _game.Scene);
    }

    [Fact]
    public void Paging_the_level_list_with_the_focus_on_a_level_slides_it_and_the_focus_goes_with_the_page()
    {
        _game.Load(FrontendScenes.LevelSelection);
        // No key has been pressed in this world yet, so the first Enter just shows the focus on
        // the mode card and the second one opens its levels.
        Key(Engine.Key.Enter);
        _game.Tick(5);
        Key(Engine.Key.Enter);
        _game.Tick(5);
        Assert.Equal("Level1", FocusedName);
        var list = _game.At("LevelSelectionCanvas/AmbulanceLevels/CityRescueLevels/List").GetComponent<UiRect>()!;
        float start = list.AnchoredPosition.X;

        Key(Engine.Key.PageDown);
        _game.Tick(3);
        // One page moves the list by exactly ListSlide and the focus by three cards, from Level1
        // to Level4; PageUp undoes both.
        Assert.Equal(start - Game.Content.Screens.LevelSelectionScene.ListSlide, list.AnchoredPosition.X);
        Assert.Equal("Level4", FocusedName);
        Key(Engine.Key.PageUp);
        _game.Tick(3);
        Assert.Equal(start, list.AnchoredPosition.X);
        Assert.Equal("Level1", FocusedName);
    }

    [Fact]
    public void In_the_garage_the_focus_starts_on_buy_or_select_and_stays_there_while_paging()
    {
        _game.Load(FrontendScenes.Garage);
        _game.Run(0.5);
        // Tab brings up the focus without moving it. It rests on Select because the first vehicle
        // is already owned.
        Key(Engine.Key.Tab);
        Assert.Equal("Select", FocusedName);
        Key(Engine.Key.PageDown);
        Assert.True(_game.Shown("RescueStage/Vehicle1"));
        _game.Tick();
        // The second vehicle is not owned, so Buy stands where Select was, and the focus passes to
        // it instead of being lost with the hidden button.
        Assert.Equal("Buy", FocusedName);
        Key(Engine.Key.PageUp);
        _game.Tick();
        Assert.Equal("Select", FocusedName);
    }

    [Theory]
    [InlineData("Junglerescues", "JungleRescue")]
    [InlineData("Stunttracks", "StuntMode")]
    public void A_mode_tile_on_the_menu_opens_the_mode_screen_on_its_card_without_choosing_it(string tile, string card)
    {
        _game.Load(FrontendScenes.MainMenu);
        _game.Run(10.2);
        // The tiles are not all in view at once, and Click asserts that its target is shown, so
        // the loop ticks until this one appears.
        var at = "MainMenuCanvas/MenuPanel/Features/" + tile;
        while (!_game.Shown(at)) _game.Tick();
        _game.Click(at);
        _game.Run(0.5);
        Assert.Equal(FrontendScenes.LevelSelection, _game.Scene);
        Assert.True(_game.Shown("LevelSelectionCanvas/ModeSelection"));
        // After a mouse click, the first arrow key shows the focus where the screen placed it: on
        // the tile's card. The saved mode is still City, since opening the screen is not a choice.
        Key(Engine.Key.Down);
        Assert.Equal(card, FocusedName);
        Assert.Equal(Progress.City, Prefs.GetInt(PrefsKeys.Mode));
    }

    [Fact]
    public void In_the_settings_tab_walks_each_column_in_turn_and_the_arrows_stop_at_every_row()
    {
        _game.Load(FrontendScenes.MainMenu);
        _game.Run(10.2);
        _game.Click("MainMenuCanvas/Settings");
        Key(Engine.Key.Tab);   // shows the focus on the panel's way out
        Assert.Equal("Close", FocusedName);
        var order = new List<string?>();
        // Fourteen steps cover the twelve rows of the first column and then the first two key
        // rows, which shows where Tab changes column.
        for (int i = 0; i < 14; i++)
        {
            Key(Engine.Key.Tab);
            order.Add(FocusedName);
        }
        Assert.Equal(["MusicSlider", "EffectsSlider", "FullscreenSwitch", "WindowChoice", "GraphicsChoice", "UIscaleChoice",
            "FramelimitChoice", "PauseinbackgroundSwitch", "AdvertisingSwitch", "DifficultyChoice", "CaptionsSwitch", "StuntghostSwitch", "Key0", "Key1"], order);
        // Two steps back, from Key1 over Key0 to StuntghostSwitch, return to the bottom of the
        // first column, where the walk upwards begins.
        _game.World.Input.SetKey(Engine.Key.Shift, true);
        Key(Engine.Key.Tab);
        Key(Engine.Key.Tab);
        _game.World.Input.SetKey(Engine.Key.Shift, false);
        Assert.Equal("StuntghostSwitch", FocusedName);

        // Nine presses of Up, checked one by one, so a skipped row fails at the step where it
        // happens.
        foreach (var (key, expected) in new[] { (Engine.Key.Up, "CaptionsSwitch"), (Engine.Key.Up, "DifficultyChoice"), (Engine.Key.Up, "AdvertisingSwitch"), (Engine.Key.Up, "PauseinbackgroundSwitch"), (Engine.Key.Up, "FramelimitChoice"),
                     (Engine.Key.Up, "UIscaleChoice"), (Engine.Key.Up, "GraphicsChoice"), (Engine.Key.Up, "WindowChoice"), (Engine.Key.Up, "FullscreenSwitch") })
        {
            Key(key);
            Assert.Equal(expected, FocusedName);
        }
    }

    [Fact]
    public void On_the_menu_tab_walks_the_buttons_column_then_the_scenes_then_the_tiles()
    {
        _game.Load(FrontendScenes.MainMenu);
        // The wait after this goes on until the last of the three tiles is in view, as the
        // expected walk ends on it.
        _game.Run(10.2);
        while (!_game.Shown("MainMenuCanvas/MenuPanel/Features/Stunttracks")) _game.Tick();
        Key(Engine.Key.Tab);   // shows the focus on PLAY
        var order = new List<string?> { FocusedName };
        // Nine steps after PLAY make ten names: five buttons, two scene arrows and three tiles.
        for (int i = 0; i < 9; i++)
        {
            Key(Engine.Key.Tab);
            order.Add(FocusedName);
        }
        Assert.Equal(["Play", "Rate", "MoreGames", "Privacy", "Exit", "PreviousScene", "NextScene", "Cityrescues", "Junglerescues", "Stunttracks"], order);
    }
}

/*
 * Drives the main menu with simulated clicks and pointer moves, then checks what is on screen,
 * which links were opened and which settings were stored. xUnit builds a new instance for each
 * test, so the constructor gives every test its own temporary data directory and a menu that has
 * already run for 10.2 seconds, and Dispose removes the directory again. Most tests work through
 * _game and address objects by their path in the scene. The last two create worlds directly, one
 * of them over the same directory to check what is kept there.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Content;
using RescueHero.Game.Frontend;
using RescueHero.Game.Frontend.Settings;
using RescueHero.Game.Tests.Ads;

namespace RescueHero.Game.Tests.Content;

public sealed class MainMenuSceneTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test a directory of its own, so settings saved by one test cannot change
    /// the starting state of another.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rescuehero-menu-" + Guid.NewGuid().ToString("N"));
    private readonly GameScenes _game;

    public MainMenuSceneTests()
    {
        Directory.CreateDirectory(_dir);
        _game = new GameScenes(_dir, advertising: true);
        _game.Load(FrontendScenes.MainMenu);
        _game.Run(10.2);
    }

    public void Dispose()
    {
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void A_high_rating_sends_the_player_to_the_store_page()
    {
        _game.Click("MainMenuCanvas/MenuPanel/Rate");
        Assert.True(_game.Shown("MainMenuCanvas/RatingPanel"));
        _game.Click("MainMenuCanvas/RatingPanel/Card/Star4");
        // Four stars still need Submit, and the link is checked only after it. Two stars, in the
        // next test, never offer that button.
        _game.Click("MainMenuCanvas/RatingPanel/Card/Submit");

        Assert.False(_game.Shown("MainMenuCanvas/RatingPanel"));
        Assert.Equal([WebLinks.DefaultRate], _game.Opened);
    }

    [Fact]
    public void A_low_rating_is_thanked()
    {
        _game.Click("MainMenuCanvas/MenuPanel/Rate");
        _game.Click("MainMenuCanvas/RatingPanel/Card/Star2");
        // The star click alone settles a low rating: the thanks replace Submit and no link is
        // opened.
        Assert.False(_game.Shown("MainMenuCanvas/RatingPanel/Card/Submit"));
        Assert.True(_game.Shown("MainMenuCanvas/RatingPanel/Card/Thanks"));
        Assert.Empty(_game.Opened);
    }

    [Fact]
    public void Exit_asks_first_and_yes_quits()
    {
        _game.Click("MainMenuCanvas/MenuPanel/Exit");
        // No ad covers the question: the small banner goes and the medium rectangle asked for is not shown.
        Assert.Null(_game.Ads!.SmallBanner);
        Assert.Contains(_game.Ads.Requests, r => r.Kind == AdRequestKind.ShowLargeBanner);
        Assert.False(_game.Shown("MainMenuCanvas/MenuPanel/Promotion"));
        _game.Click("MainMenuCanvas/ExitPanel/Card/Yes");
        Assert.True(_game.World.Platform.QuitRequested);
    }

    [Fact]
    public void The_promotion_banner_opens_the_page_of_the_picture_on_show()
    {
        // Any page in DefaultPromotions passes, so the test does not depend on which picture is up
        // after these three seconds.
        _game.Run(3);
        _game.Click("MainMenuCanvas/MenuPanel/Promotion");
        Assert.Single(_game.Opened);
        Assert.Contains(_game.Opened[0], WebLinks.DefaultPromotions);
    }

    [Fact]
    public void The_settings_panel_stores_and_applies_each_change_at_once()
    {
        var settings = GameSettings.Of(_game.World);
        _game.Click("MainMenuCanvas/Settings");
        var slider = _game.At("MainMenuCanvas/SettingsPanel/Card/MusicSlider");
        var rect = UiLayout.RectOf(slider)!.Value;
        // A press a quarter of the way along must give 0.25. With a slider at X 100 and 200 wide,
        // the pointer lands on 150, and (150 − 100) / 200 = 0.25. The tick after it lets the world
        // see the pointer down before it is released.
        _game.World.Input.SetPointer(true, new Vector2(rect.X + rect.Width * 0.25f, rect.Center.Y));
        _game.Tick();
        // The release is at the centre, which would read as 0.5, so the check below also proves
        // that the place of release does not set the volume.
        _game.World.Input.SetPointer(false, rect.Center);
        _game.Tick();
        Assert.Equal(0.25f, settings.MusicVolume, 2);

        _game.Click("MainMenuCanvas/SettingsPanel/Card/FullscreenSwitch");
        _game.Click("MainMenuCanvas/SettingsPanel/Card/AdvertisingSwitch");
        // One click flips each switch from its starting value: fullscreen goes from off to on,
        // advertising from on to off. The icons must follow, a check for on and a cross for off.
        Assert.True(settings.Fullscreen);
        Assert.False(settings.AdvertisingEnabled);
        Assert.Equal(Sprite.Icon("check"), _game.At("MainMenuCanvas/SettingsPanel/Card/FullscreenSwitch/Icon").GetComponent<Image>()!.Sprite);
        Assert.Equal(Sprite.Icon("cross"), _game.At("MainMenuCanvas/SettingsPanel/Card/AdvertisingSwitch/Icon").GetComponent<Image>()!.Sprite);

        // The label is fetched once and read again after the click, so the panel has to update
        // this same label.
        var difficulty = _game.At("MainMenuCanvas/SettingsPanel/Card/DifficultyChoice/Caption").GetComponent<Label>()!;
        Assert.Equal(SettingsPanel.Caption(Difficulty.Classic), difficulty.Text);
        _game.Click("MainMenuCanvas/SettingsPanel/Card/DifficultyChoice");
        Assert.Equal(Difficulty.Relaxed, settings.Difficulty);
        Assert.Equal(SettingsPanel.Caption(Difficulty.Relaxed), difficulty.Text);

        _game.Click("MainMenuCanvas/SettingsPanel/Card/Close");
        Assert.False(_game.Shown("MainMenuCanvas/SettingsPanel"));
        Assert.True(_game.Shown("MainMenuCanvas/MenuPanel/Promotion"));
    }

    [Fact]
    public void The_mode_panel_shows_the_difficulty_and_switches_it_for_every_mode()
    {
        var settings = GameSettings.Of(_game.World);
        // Relaxed is set before the scene loads and differs from the Classic a new data directory
        // starts with, so a caption that ignored the stored setting would fail.
        settings.SetDifficulty(Difficulty.Relaxed);
        _game.Load(FrontendScenes.LevelSelection);
        _game.Run(1.0);
        var caption = _game.At("LevelSelectionCanvas/ModeSelection/Difficulty/Caption").GetComponent<Label>()!;
        Assert.Equal(SettingsPanel.Caption(Difficulty.Relaxed), caption.Text);
        _game.Click("LevelSelectionCanvas/ModeSelection/Difficulty");
        Assert.Equal(Difficulty.Classic, settings.Difficulty);
        Assert.Equal(SettingsPanel.Caption(Difficulty.Classic), caption.Text);
    }

    [Fact]
    public void The_game_world_keeps_the_settings_in_the_data_directory_and_switches_advertising_with_them()
    {
        var world = GameWorld.Create(_dir, seed: 1);
        var settings = GameSettings.Of(world);
        Assert.True(File.Exists(Path.Combine(_dir, GameSettings.FileName)));
        Assert.True(Advertising.Of(world)!.Enabled);

        settings.SetAdvertisingEnabled(false);
        Assert.False(Advertising.Of(world)!.Enabled);

        // A second world over the same directory acts as a restart: it must read the switched-off
        // value back from disk, and it must have its own Advertising object, not one shared
        // between worlds.
        var again = GameWorld.Create(_dir, seed: 1);
        Assert.False(GameSettings.Of(again).AdvertisingEnabled);
        Assert.False(Advertising.Of(again)!.Enabled);
        Assert.NotSame(Advertising.Of(world), Advertising.Of(again));
    }

    [Fact]
    public void Every_scene_has_its_build_index_and_names()
    {
        var world = new World();
        GameContent.Register(world);
        Assert.Equal(
            [(0, "Boot"), (1, "Vurovu_MainMenu"), (2, "LevelSelection"), (3, "Garage"), (4, "Vurovu_GamePlay")],
            Enumerable.Range(0, 5).Select(i => (world.Scenes.Get(i).Index, world.Scenes.Get(i).Name)));
        // Lookup by name also accepts "Menu" for the scene whose own name is Vurovu_MainMenu.
        Assert.Equal(1, world.Scenes.Get("Menu").Index);
    }
}

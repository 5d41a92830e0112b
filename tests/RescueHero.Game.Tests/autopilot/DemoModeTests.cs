using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Bot;
using RescueHero.Game.Content;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend;
using RescueHero.Game.Frontend.Settings;
using RescueHero.Game.Tests.Content;
using RescueHero.Game.Tests.Gameplay;

namespace RescueHero.Game.Tests.Bot;

/// <summary>
/// The main menu's demo in a player's world, with its files in a data directory of its own. The host hands
/// control back on the player's first press; here the test is the host.
/// </summary>
[Collection(GamePlayCollection.Name)]
public sealed class DemoModeTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rh-demo-" + Guid.NewGuid().ToString("N"));
    private readonly World _world;
    private readonly DemoMode _demo;

    public DemoModeTests()
    {
        Directory.CreateDirectory(_dir);
        // A returning player part-way through the stunt levels; no loading panel in front of the menu.
        File.WriteAllText(PrefsPath, """{"Consent": 1, "GM_FPS_D": 1, "Mode": 1, "Coins": 700, "LevelLock3": 2, "CurrentLevel3": 1}""");
        _world = GameWorld.Create(_dir, seed: 5);
        UnexpectedErrors.Watch(_world);
        _world.Platform = new Platform(opener: _ => { }, log: TextWriter.Null);
        _world.LoadSceneImmediate(FrontendScenes.MainMenu);
        _demo = DemoMode.Install(_world);
    }

    public void Dispose() => Directory.Delete(_dir, true);

    private string PrefsPath => Path.Combine(_dir, Prefs.FileName);
    private string SettingsPath => Path.Combine(_dir, GameSettings.FileName);
    private string AnalyticsPath => Path.Combine(_dir, AnalyticsFile.FileName);
    private bool BannerShown => _demo.banner!.ActiveInHierarchy;

    private void Run(double seconds)
    {
        double end = _world.Time.RealTime + seconds - 1e-6;
        while (_world.Time.RealTime < end) _world.Tick(Frame);
    }

    private bool RunUntil(Func<bool> done, double maxSeconds)
    {
        double end = _world.Time.RealTime + maxSeconds;
        while (!done() && _world.Time.RealTime < end) _world.Tick(Frame);
        return done();
    }

    /// <summary>The data directory's files as bytes, and when each was last written.</summary>
    private (byte[] Prefs, byte[] Settings, bool Analytics, DateTime PrefsWritten, DateTime SettingsWritten) Files() =>
        (File.ReadAllBytes(PrefsPath), File.ReadAllBytes(SettingsPath), File.Exists(AnalyticsPath),
            File.GetLastWriteTimeUtc(PrefsPath), File.GetLastWriteTimeUtc(SettingsPath));

    [Fact]
    public void After_a_minute_idle_on_the_menu_the_bot_plays_a_level_to_its_end_and_nothing_of_it_is_saved()
    {
        var player = _world.Prefs;
        // The first write of the run, so a write by the demo would show in the time as well as the bytes.
        player.SetInt(PrefsKeys.Coins, 700);
        var before = Files();

        Run(DemoMode.IdleSeconds - 1);
        Assert.False(_demo.Running);
        Run(1.5);
        Assert.True(_demo.Running);
        Assert.True(BannerShown);
        Assert.Equal(DemoBanner.Text, _demo.banner!.FindChild("Strip")!.FindChild("Text")!.GetComponent<Label>()!.Text);
        Assert.True(RunUntil(() => _world.ActiveSceneIndex == FrontendScenes.GamePlay, 5));
        Assert.Contains(DemoLevels.Modes, m => m.Number == _world.Prefs.GetInt(PrefsKeys.Mode));

        // The bot finishes the level: the demo's store gets the prize, the demo's analytics the report.
        Assert.True(RunUntil(() => _world.Outcome == RunOutcome.Completed, DemoMode.LongestSeconds), "the bot did not finish the level");
        var demoStore = _world.Prefs;
        Assert.Equal(700 + 1800, demoStore.GetInt(PrefsKeys.Coins));
        Assert.Contains(_world.Analytics.Events, e => e.Kind == AnalyticsKind.LevelCompleted);

        // The finished level shows a moment, then the menu is back with the player's own store and outcome.
        Assert.True(RunUntil(() => !_demo.Running, DemoMode.AfterEndSeconds + 1));
        Assert.True(RunUntil(() => _world.ActiveSceneIndex == FrontendScenes.MainMenu, 2));
        Assert.False(BannerShown);
        Assert.Same(player, _world.Prefs);
        Assert.Equal(RunOutcome.None, _world.Outcome);
        Assert.Equal(700, player.GetInt(PrefsKeys.Coins));
        Assert.Equal(2, player.GetInt(PrefsKeys.LevelLock3));
        Assert.Equal(1, player.GetInt(PrefsKeys.Mode));
        Assert.Null(_world.Find(Autopilot.ObjectName));
        var after = Files();
        Assert.Equal(before.Prefs, after.Prefs);
        Assert.Equal(before.PrefsWritten, after.PrefsWritten);
        Assert.Equal(before.Settings, after.Settings);
        Assert.Equal(before.SettingsWritten, after.SettingsWritten);
        Assert.False(after.Analytics, "the demo wrote analytics lines");
    }

    [Fact]
    public void A_press_hands_the_menu_back_at_once_and_the_next_demo_waits_another_idle_minute()
    {
        var before = Files();
        var device = _world.Input.Device;
        Run(DemoMode.IdleSeconds + 0.5);
        Assert.True(RunUntil(() => _world.ActiveSceneIndex == FrontendScenes.GamePlay, 5));
        Run(8);
        _world.Input.SetGamepadButton(GamepadButton.A, true);   // as the bot's presses would
        Run(0.1);
        _world.Input.SetGamepadButton(GamepadButton.A, false);
        Assert.False(_world.Input.GamepadInUse);   // the bot's presses leave the badges on the keys
        // A settings change during the demo (none of the bot's) applies but is neither written nor kept.
        var settings = GameSettings.Of(_world);
        settings.SetMusicVolume(0.1f);
        Assert.Equal(0.1f, settings.MusicVolume);

        _demo.HandBack();
        Run(0.5);
        Assert.Equal(FrontendScenes.MainMenu, _world.ActiveSceneIndex);
        Assert.False(_demo.Running);
        Assert.False(BannerShown);
        Assert.Equal(GameSettings.DefaultMusicVolume, settings.MusicVolume);
        // The bot let go of everything it held, and the badges show the player's device again.
        Assert.Equal(device, _world.Input.Device);
        Assert.Equal(Vector2.Zero, _world.Input.GamepadStick);
        Assert.False(_world.Input.AnyInUse);
        var after = Files();
        Assert.Equal(before.Prefs, after.Prefs);
        Assert.Equal(before.Settings, after.Settings);
        Assert.False(after.Analytics);

        Run(DemoMode.IdleSeconds - 1);
        Assert.False(_demo.Running);
        Run(1.5);
        Assert.True(_demo.Running);
    }

    public static TheoryData<string, Action<Input>> Presses => new()
    {
        { "a key", i => i.SetKey(Key.Space, true) },
        { "a click", i => i.SetPointer(true, new Vector2(100f, 100f)) },
        { "the mouse moved", i => i.SetPointer(false, new Vector2(300f, 200f)) },
        { "the wheel", i => i.AddWheel(1f) },
        { "a gamepad button", i => i.SetGamepadButton(GamepadButton.X, true) },
        { "the stick", i => i.SetGamepadStick(new Vector2(0f, 0.8f)) },
    };

    [Theory, MemberData(nameof(Presses))]
    public void Input_on_the_menu_starts_the_idle_minute_again(string what, Action<Input> press)
    {
        Run(30);
        press(_world.Input);
        _world.Tick(Frame);
        // Let go again where it was, so only the one input counts.
        _world.Input.SetKey(Key.Space, false);
        _world.Input.SetPointer(false, _world.Input.Pointer.Position);
        _world.Input.SetGamepadButton(GamepadButton.X, false);
        _world.Input.SetGamepadStick(Vector2.Zero);
        Run(DemoMode.IdleSeconds - 1);
        Assert.False(_demo.Running, $"{what}: the demo began within a minute of it");
        Run(1.5);
        Assert.True(_demo.Running, what);
    }

    [Fact]
    public void No_demo_starts_off_the_main_menu()
    {
        _world.LoadSceneImmediate(FrontendScenes.LevelSelection);
        Run(DemoMode.IdleSeconds + 5);
        Assert.False(_demo.Running);
        Assert.Equal(FrontendScenes.LevelSelection, _world.ActiveSceneIndex);
    }
}

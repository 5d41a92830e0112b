using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend;
using RescueHero.Game.Frontend.Settings;

namespace RescueHero.Game.Bot;

/// <summary>
/// The main menu's demo: after a minute there without input, the bot plays a level under the banner until
/// the host hands control back (the player's first key, click or gamepad button: <see cref="HandBack"/>) or
/// the level is over, and the main menu comes back. The demo plays on a copy of the player's store, reports
/// to analytics of its own and keeps the settings unsaved, so nothing it does outlives it.
/// </summary>
/// <remarks>
/// While it runs, the bot writes the world's input; the host must not feed the player's input into the world
/// then, only look for a press.
/// </remarks>
public sealed class DemoMode : Behaviour
{
    public const string ObjectName = "DemoMode";
    public const float IdleSeconds = 60f;
    /// <summary>How long a finished level's panel shows before the menu comes back.</summary>
    public const float AfterEndSeconds = 5f;
    /// <summary>The menu comes back by then even if the bot never finished the level.</summary>
    public const float LongestSeconds = 240f;

    public SceneObject? banner;

    /// <summary>The player's own services, put aside while the demo plays.</summary>
    private sealed record PutAside(Prefs Prefs, Analytics Analytics, RunOutcome Outcome, SceneObject Pilot, double Since, InputDevice Device);

    [NonSerialized] private PutAside? _aside;
    [NonSerialized] private double? _endedAt;
    [NonSerialized] private int _scene = -1;
    [NonSerialized] private double _idleSince;
    [NonSerialized] private Vector2 _lastPointer;

    /// <summary>Puts the demo into the world, on an object that survives scene loads.</summary>
    public static DemoMode Install(World world)
    {
        var obj = new SceneObject(ObjectName);
        var demo = obj.Add(new DemoMode());
        demo.banner = DemoBanner.Build(obj);
        world.Add(obj);
        world.KeepAcrossLoads(obj);
        return demo;
    }

    public bool Running => _aside is not null;

    protected override void FrameStep()
    {
        var world = World!;
        double now = world.Time.RealTime;
        if (_aside is { } aside)
        {
            if (_endedAt is null && world.Outcome != RunOutcome.None) _endedAt = now;
            if (now - _endedAt >= AfterEndSeconds || now - aside.Since >= LongestSeconds) HandBack();
            return;
        }

        var input = world.Input;
        bool active = input.AnyInUse || input.Pointer.Position != _lastPointer;
        _lastPointer = input.Pointer.Position;
        if (active || world.ActiveSceneIndex != _scene)
        {
            _scene = world.ActiveSceneIndex;
            _idleSince = now;
            return;
        }
        // Choosing a key for a binding waits for the player, and the bot's keys would be taken for it.
        if (_scene == FrontendScenes.MainMenu && !input.CapturingKey && now - _idleSince >= IdleSeconds) Begin(world, now);
    }

    private void Begin(World world, double now)
    {
        var (mode, level) = DemoLevels.Pick(world.Random);
        var store = world.Prefs.InMemoryCopy();
        store.SetInt(PrefsKeys.Mode, mode.Number);
        store.SetInt(mode.CurrentLevelKey, level);
        // Taken before the bot arrives: from then on the badges show the keys, whatever it presses.
        var device = world.Input.Device;
        var pilot = Autopilot.Install(world, mode.Number, level);
        _aside = new PutAside(world.Prefs, world.Analytics, world.Outcome, pilot.SceneObject, now, device);
        _endedAt = null;
        world.Prefs = store;
        world.Analytics = Analytics.Recording();
        world.Outcome = RunOutcome.None;
        GameSettings.Of(world).KeepUnsaved();
        banner!.SetActive(true);
        world.Log.Debug($"demo: mode {mode.Number} level {level}");
        world.LoadScene(FrontendScenes.GamePlay);
    }

    /// <summary>Ends the demo: the bot goes, the player's store, analytics and settings come back, and so does the main menu.</summary>
    public void HandBack()
    {
        if (_aside is not { } aside) return;
        var world = World!;
        _aside = null;
        // Still this frame, so it writes no input after the release below.
        aside.Pilot.SetActive(false);
        world.Destroy(aside.Pilot);
        ReleaseBotInput(world.Input);
        // The badges show the player's device again, not the gamepad the bot pressed.
        world.Input.Device = aside.Device;
        if (Advertising.Of(world) is { InterstitialOpen: true } ads) ads.TakeDown();
        world.Prefs = aside.Prefs;
        world.Analytics = aside.Analytics;
        world.Outcome = aside.Outcome;
        GameSettings.Of(world).PutBack();
        banner!.SetActive(false);
        _scene = -1;
        world.Log.Debug("demo: ended");
        world.LoadScene(FrontendScenes.MainMenu);
    }

    /// <summary>Lets go of whatever the bot was holding; the host feeds the player's own state from the next frame.</summary>
    private static void ReleaseBotInput(Input input)
    {
        foreach (var key in Enum.GetValues<Key>()) input.SetKey(key, false);
        foreach (var button in Enum.GetValues<GamepadButton>()) input.SetGamepadButton(button, false);
        input.SetGamepadStick(Vector2.Zero);
        input.SetPointer(false, input.Pointer.Position);
    }
}

using System.Globalization;
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend;
using RescueHero.Game.Mission;
using RescueHero.Game.Stunt;

namespace RescueHero.Game.Outcome;

/// <summary>
/// The outcome controller of the game-play scene, in every mode: completion (the only place progress is
/// written), failure, pause and resume, and the choices of the three panels.
/// </summary>
public sealed class Gameplay_Vurovu : Behaviour
{
    public static Gameplay_Vurovu instance
    {
        get => Controller<Gameplay_Vurovu>.Instance!;
        set => Controller<Gameplay_Vurovu>.Instance = value;
    }

    public SceneObject? Complete_Pannel;
    public SceneObject? Fail_Pannel;
    public SceneObject? Pause_Pannel;
    public int countActive;

    public const int ShownCompletion = 0, ShownFailure = 1, ShownPause = 2;

    // Whether the clock ran when the pause came: resuming restarts only a clock the pause stopped, not one
    // a finished run (a stunt finale) had stopped for good.
    [NonSerialized] private bool _clockRanAtPause;
    // The stunt car's motion when the pause froze it (freezing a body stops it dead): it goes on from there,
    // and a car already held still (parked at the finale) stays held.
    [NonSerialized] private Vector3 _carVelocity, _carSpin;
    [NonSerialized] private bool _carHeldAtPause;

    protected override void OnCreated() => instance = this;

    /// <summary>The stored mode's row of the mode table; null before the player has chosen one.</summary>
    private GameMode? Mode => GameModes.Stored(World!.Prefs);
    private static GameManager Manager => GameManager.instance;

    public void GameCompleted()
    {
        var manager = Manager;
        var prefs = World!.Prefs;
        countActive = ShownCompletion;
        manager.VehicleMinimap?.SetActive(false);
        int stuntLevel = StuntGameManager.instance?.currentLevel ?? 0;
        // The lock and the coins go in one write: a kill never leaves one without the other.
        Progress.CompleteLevel(prefs, manager.LevelCount, stuntLevel);
        manager.PlayerCanvas?.SetActive(false);
        manager.VehicleCanvas?.SetActive(false);
        manager.RunClock(false);
        Complete_Pannel?.SetActive(true);
        if (Mode is { } mode) World.Analytics.LevelCompleted(mode.CompletedEvent, Text(mode.CompletedLevel(manager.LevelCount, stuntLevel)));
        World.Outcome = RunOutcome.Completed;
    }

    public void GameFail()
    {
        var manager = Manager;
        countActive = ShownFailure;
        manager.VehicleMinimap?.SetActive(false);
        manager.RunClock(false);
        manager.PlayerCanvas?.SetActive(false);
        manager.VehicleCanvas?.SetActive(false);
        if (Mode is { } mode)
            World!.Analytics.LevelFailed(mode.FailedEvent, Text(mode.FailedLevel(manager.LevelCount, StuntGameManager.instance?.currentLevel ?? 0)));
        Fail_Pannel?.SetActive(true);
        manager.VehicleMinimap?.SetActive(false);
        // A failure after a completion leaves the run completed.
        if (World!.Outcome == RunOutcome.None) World.Outcome = RunOutcome.Failed;
    }

    public void GamePause()
    {
        var manager = Manager;
        countActive = ShownPause;
        manager.VehicleMinimap?.SetActive(false);
        // Every mode stands still behind the pause panel: the vehicle, the opening scene and the clock.
        Time.Scale = 0f;
        var mode = Mode;
        if (mode is { IsStunt: true } && StuntGameManager.instance?.mainCar?.GetComponent<Rigidbody>() is { } body)
        {
            _carHeldAtPause = body.IsKinematic;
            _carVelocity = body.Velocity;
            _carSpin = body.AngularVelocity;
            body.IsKinematic = true;
        }
        // Like every design event but the four reporting ones, it goes out only once a mode is chosen.
        if (mode is not null) World!.Analytics.DesignEvent("Pause");
        Pause_Pannel?.SetActive(true);
        _clockRanAtPause = manager.TimeCount;
        manager.RunClock(false);
        manager.VehicleMinimap?.SetActive(false);
    }

    public void Resume()
    {
        var manager = Manager;
        Pause_Pannel?.SetActive(false);
        manager.RunClock(_clockRanAtPause);
        var mode = Mode;
        bool stunt = mode is { IsStunt: true };
        if (!stunt)
        {
            manager.VehicleMinimap?.SetActive(true);
            if (mode is not null) World!.Analytics.DesignEvent("Resume");
        }
        else
        {
            if (StuntGameManager.instance?.mainCar?.GetComponent<Rigidbody>() is { } body && !_carHeldAtPause)
            {
                body.IsKinematic = false;
                body.Velocity = _carVelocity;
                body.AngularVelocity = _carSpin;
            }
            World!.Analytics.DesignEvent("Resume");
        }
        // Back in the rescue vehicle (robot and flying form both away): its controls come back. Stunt mode
        // has controls of its own.
        if (!stunt && manager.Player is { ActiveSelf: false }
            && manager.flyController?.MianFlyingAmbulance is { ActiveSelf: false })
            manager.VehicleCanvas?.SetActive(true);
        Time.Scale = 1f;
    }

    public void GameRestart()
    {
        if (Mode is not null) World!.Analytics.DesignEvent("Restart");
        World!.LoadScene(FrontendScenes.GamePlayName);
        Time.Scale = 1f;
    }

    public void MainMenu()
    {
        if (Mode is not null) World!.Analytics.DesignEvent("GoToMainMenu");
        World!.LoadScene(FrontendScenes.MainMenuName);
        Time.Scale = 1f;
    }

    public void Next()
    {
        if (Mode is null)
        {
            Time.Scale = 1f;
            return;
        }
        var next = Progress.Next(World!.Prefs);
        World.LoadScene(next == NextScene.LevelSelection ? FrontendScenes.LevelSelection : FrontendScenes.GamePlay);
        World.Analytics.DesignEvent("Next");
        Time.Scale = 1f;
    }

    public void PauseRestart() => World!.Analytics.DesignEvent("Restart");
    public void PauseHome() => World!.Analytics.DesignEvent("Pause");
    public void FailHome() => World!.Analytics.DesignEvent("Fail");
    public void SuccessHome() => World!.Analytics.DesignEvent("Success");

    /// <summary>Shows again the panel shown last, when a screen laid over the panels closes.</summary>
    public void CheckPannel()
    {
        var panel = countActive switch
        {
            ShownPause => Pause_Pannel,
            ShownFailure => Fail_Pannel,
            ShownCompletion => Complete_Pannel,
            _ => null,
        };
        panel?.SetActive(true);
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}

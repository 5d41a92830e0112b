using System.Globalization;
using RescueHero.Engine;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend.Settings;
using RescueHero.Game.Mission;
using RescueHero.Game.Stunt;

namespace RescueHero.Game.Outcome;

/// <summary>
/// The mission clock, while the mission controller's clock flag is up. In the classic difficulty it counts the
/// level's time limit down in scaled seconds, shows it, warns below <see cref="WarningSeconds"/> (red and
/// pulsing, a tick each second for the last <see cref="TickSeconds"/>) and fails the mission once when it runs
/// out. In the relaxed difficulty it counts the time up from zero and never fails the mission.
/// </summary>
public sealed class TimerScript : Behaviour
{
    public const float WarningSeconds = 20f, TickSeconds = 10f;
    /// <summary>The clip of the last seconds' tick.</summary>
    public const string TickClip = Content.Audio.GameClips.TimerTick;
    public static readonly Color WarningColor = Content.Ui.UiPalette.Red;

    public Label? timerText;
    public float timeCount;
    /// <summary>Swells the clock while it warns.</summary>
    public ScalePulse? pulse;
    /// <summary>Plays the ticks.</summary>
    public AudioSource? tickSource;
    public float tickVolume = 0.8f;

    // The limit is read when play begins: the scene's own start may come before the stunt controller has
    // read its level.
    [NonSerialized] private bool _limitRead;
    [NonSerialized] private float _limit;
    [NonSerialized] private bool _relaxed;
    [NonSerialized] private Color _restColor;
    [NonSerialized] private int _lastTick = int.MaxValue;

    /// <summary>The level's limit in seconds, once play has begun.</summary>
    public float? Limit => _limitRead ? _limit : null;
    /// <summary>The clock counts up and cannot fail the level.</summary>
    public bool Relaxed => _relaxed;
    /// <summary>The clock shows its warning: red and pulsing.</summary>
    public bool Warning { get; private set; }

    protected override void FrameStep()
    {
        var manager = GameManager.instance;
        if (manager is null || !manager.TimeCount) return;
        if (!_limitRead)
        {
            if (LevelLimit(manager) is not { } limit)
            {
                // Waiting for the car to be taken: the clock shows the time there will be.
                if (StuntGameManager.instance is { } waiting && waiting.time.Count > waiting.currentLevel) Show(waiting.time[waiting.currentLevel]);
                return;
            }
            (_limit, _limitRead) = (limit, true);
            _relaxed = GameSettings.Of(World!).Difficulty == Difficulty.Relaxed;
            timeCount = _relaxed ? 0f : limit;
            _restColor = timerText?.Color ?? Color.White;
        }
        if (_relaxed)
        {
            timeCount += Time.DeltaTime;
            Show(timeCount);
            return;
        }
        timeCount -= Time.DeltaTime;
        // The last frame overshoots zero a little; the display stops at 0 rather than "-0".
        Show(MathF.Max(timeCount, 0f));
        Warn();
        if (timeCount <= 0f)
        {
            if (StuntGameManager.instance is { } stunt && GameModes.Stored(World!.Prefs) is { IsStunt: true }) stunt.Failure = StuntFailure.TimeUp;
            Gameplay_Vurovu.instance.GameFail();
            manager.RunClock(false);
        }
    }

    private void Show(float seconds)
    {
        if (timerText is not null) timerText.Text = seconds.ToString("F0", CultureInfo.InvariantCulture);
    }

    private void Warn()
    {
        bool warning = timeCount < WarningSeconds;
        if (warning != Warning)
        {
            Warning = warning;
            if (timerText is not null) timerText.Color = warning ? WarningColor : _restColor;
            if (pulse is not null) pulse.Enabled = warning;
        }
        // A tick as each of the last seconds begins: 10, 9, … 1.
        int second = (int)MathF.Ceiling(timeCount);
        if (second < _lastTick && second is > 0 and <= (int)TickSeconds) tickSource?.PlayOneShot(TickClip, tickVolume);
        _lastTick = second;
    }

    /// <summary>The level's time limit; none yet while the stunt controller has not come or the car is not taken.</summary>
    private float? LevelLimit(GameManager manager)
    {
        if (GameModes.Stored(World!.Prefs) is not { IsStunt: true }) return manager.Level.Timer;
        // The stunt clock starts when the robot takes the car, not during the dive-in or the walk to it.
        return StuntGameManager.instance is { ClockRunning: true } stunt ? stunt.time[stunt.currentLevel] : null;
    }
}

using RescueHero.Engine;

namespace RescueHero.Game.Stunt;

/// <summary>Why a stunt run ended without reaching the finish.</summary>
public enum StuntFailure { None, Fell, TimeUp }

// The run on a track: the clock starts when the robot becomes the car (not during the dive-in or the
// walk to the car), stops at the finish, and the time is offered as the track's best.
public sealed partial class StuntGameManager
{
    [NonSerialized] private double? _runStartedAt;
    [NonSerialized] private int _lastRunMs;

    /// <summary>True once the player has the car: the stunt clock counts from here.</summary>
    public bool ClockRunning => _runStartedAt is not null;

    /// <summary>Seconds since the car was taken (0 before).</summary>
    public float RunSeconds => _runStartedAt is { } at ? (float)(World!.Time.ScaledTime - at) : 0f;

    /// <summary>The finished run's time in whole milliseconds (0 while unfinished).</summary>
    public int LastRunMs => _lastRunMs;

    /// <summary>The best time kept before this run finished, in milliseconds (0 for none).</summary>
    [field: NonSerialized] public int PreviousBestMs { get; private set; }

    /// <summary>True when the finished run set a new best time.</summary>
    [field: NonSerialized] public bool NewBest { get; private set; }

    [field: NonSerialized] public StuntFailure Failure { get; set; }

    /// <summary>The line of the failure panel for what went wrong.</summary>
    public string FailureLine => Failure switch
    {
        StuntFailure.Fell => "The car fell off the track",
        StuntFailure.TimeUp => "Time is up before the finish",
        _ => "The car did not make it to the finish",
    };

    private void StartClock() => _runStartedAt ??= World!.Time.ScaledTime;

    /// <summary>The car crossed the finish: the run's time is kept, and saved as the best when it beats it.</summary>
    public void FinishRun()
    {
        if (!ClockRunning || _lastRunMs > 0) return;
        _lastRunMs = Math.Max(1, (int)Math.Round(RunSeconds * 1000.0));
        var prefs = World!.Prefs;
        PreviousBestMs = StuntRecords.BestMs(prefs, currentLevel);
        NewBest = StuntRecords.Offer(prefs, currentLevel, _lastRunMs);
        World.Log.Debug($"Stunt run: level={currentLevel} ms={_lastRunMs} best={PreviousBestMs} new={NewBest}");
    }
}

using System.Globalization;
using RescueHero.Engine;
using RescueHero.Game.Core;
using RescueHero.Game.Mission;
using RescueHero.Game.Stunt;

namespace RescueHero.Game.Outcome;

/// <summary>
/// The mission clock: counts the level's time limit down in scaled seconds while the mission controller's
/// clock flag is up, shows it, and fails the mission once when it runs out.
/// </summary>
public sealed class TimerScript : Behaviour
{
    public Label? timerText;
    public float timeCount;

    // The limit is read when play begins: the scene's own start may come before the stunt controller has
    // read its level.
    [NonSerialized] private bool _limitRead;

    protected override void FrameStep()
    {
        var manager = GameManager.instance;
        if (manager is null || !manager.TimeCount) return;
        if (!_limitRead)
        {
            if (Limit(manager) is not { } limit)
            {
                // Waiting for the car to be taken: the clock shows the time there will be.
                if (timerText is not null && StuntGameManager.instance is { } waiting && waiting.time.Count > waiting.currentLevel)
                    timerText.Text = waiting.time[waiting.currentLevel].ToString("F0", CultureInfo.InvariantCulture);
                return;
            }
            timeCount = limit;
            _limitRead = true;
        }
        timeCount -= Time.DeltaTime;
        // The last frame overshoots zero a little; the display stops at 0 rather than "-0".
        if (timerText is not null) timerText.Text = MathF.Max(timeCount, 0f).ToString("F0", CultureInfo.InvariantCulture);
        if (timeCount <= 0f)
        {
            if (StuntGameManager.instance is { } stunt && GameModes.Stored(World!.Prefs) is { IsStunt: true }) stunt.Failure = StuntFailure.TimeUp;
            Gameplay_Vurovu.instance.GameFail();
            manager.TimeCount = false;
        }
    }

    /// <summary>The level's time limit; none yet while the stunt controller has not come or the car is not taken.</summary>
    private float? Limit(GameManager manager)
    {
        if (GameModes.Stored(World!.Prefs) is not { IsStunt: true }) return manager.Level.Timer;
        // The stunt clock starts when the robot takes the car, not during the dive-in or the walk to it.
        return StuntGameManager.instance is { ClockRunning: true } stunt ? stunt.time[stunt.currentLevel] : null;
    }
}

/*
 * Plays two levels from the opening with the bot at player pace and requires completion, spare
 * time, over a hundred decisions and an empty error log.
 */
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Content;
using RescueHero.Game.Core;
using RescueHero.Game.Outcome;
using RescueHero.Game.Tests.Gameplay;

namespace RescueHero.Game.Tests.Bot;

[Collection(GamePlayCollection.Name)]
public sealed class PacePilotTests
{
    // On foot to the hospital, and a jungle animal carried to safety after a drive.
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 5)]
    public void At_a_players_pace_it_plays_the_level_from_the_opening_to_completion_with_over_half_the_clock_left(int mode, int level)
    {
        // The 600-second cap ends a stalled run, which then fails the outcome check.
        var run = BotRun.InLevel(mode, level, seed: 1, playerPace: true);
        while (run.World.Outcome == RunOutcome.None && run.Seconds < 600) run.World.Tick(BotRun.Frame);

        Assert.Equal(RunOutcome.Completed, run.World.Outcome);
        var clock = run.World.FindObjectOfType<TimerScript>()!;
        // Strictly over half: of a 120 s limit, 61 s left passes and 60 s fails.
        Assert.True(clock.timeCount / clock.Limit!.Value > 0.5f, $"{clock.timeCount:0} s of {clock.Limit:0} s left");
        var bot = run.Pilot.Pace!.Player;
        Assert.True(bot.Decisions > 100);
        Assert.Empty(run.World.Log.Errors);
    }
}

/*
 * Checks how the bot gets through the city levels' openings: by watching and answering, by
 * skipping, or by a way drawn from the world's seed. `AtLevel` starts a run in the game-play scene
 * with the choice forced or left open, and the tests tick it and read the result from the pilot,
 * the mission manager and the analytics events.
 */
using RescueHero.Engine.Services;
using RescueHero.Game.Core;
using RescueHero.Game.Mission;
using RescueHero.Game.Tests.Gameplay;

namespace RescueHero.Game.Tests.Bot;

[Collection(GamePlayCollection.Name)]
public sealed class OpeningPilotTests
{
    /// <summary>
    /// A null `skip` leaves the decision to the pilot. The choice is set before any frame has run,
    /// so it is in place when the opening starts.
    /// </summary>
    private static BotRun AtLevel(int level, bool? skip, int seed = 3)
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt(PrefsKeys.Mode, Progress.City);
        prefs.SetInt(PrefsKeys.CurrentLevel, level);
        var run = new BotRun(Progress.City, level, prefs, Game.Content.GameContent.GamePlayScene, seed);
        run.Pilot.Opening.Choice = skip;
        return run;
    }

    /// <summary>
    /// Counts logged events and not the pilot's intention, so a call that ends in skip by itself
    /// counts too.
    /// </summary>
    private static int Skips(BotRun run) => run.World.Analytics.Events.Count(e => e.Kind == AnalyticsKind.DesignEvent && e.Name == "Skip");

    [Theory]
    // level, skip, answered with the skip of the call's own ending (levels 2 and 8 end their call in skip)
    [InlineData(0, false, 0)]
    [InlineData(2, false, 1)]
    [InlineData(6, false, 0)]
    [InlineData(7, false, 0)]
    [InlineData(0, true, 1)]
    [InlineData(5, true, 1)]
    // Level 7 hides its skip: the bot waits for the instruction either way.
    [InlineData(7, true, 0)]
    public void It_watches_and_answers_or_skips_then_confirms_the_instruction(int level, bool skip, int skipEvents)
    {
        var run = AtLevel(level, skip);
        double end = run.Seconds + 90;
        while (!run.Pilot.Opening.Done && run.Seconds < end) run.World.Tick(BotRun.Frame);
        Assert.True(run.Pilot.Opening.Done, "the opening never ended");
        // One more second lets the confirmed panel close and the time scale return to 1.
        run.Run(1);
        var manager = run.World.Controllers.Get<GameManager>()!;
        Assert.False(manager.InstructionPannel!.ActiveSelf);
        Assert.False(manager.Level.CutScene!.ActiveSelf);
        Assert.Equal(1f, run.World.Time.Scale);
        Assert.Equal(skipEvents, Skips(run));
    }

    [Fact]
    public void The_seed_chooses_the_way_and_both_ways_come_up()
    {
        // Half a second is enough for the way to be decided, so the eight openings need not be
        // played out.
        var ways = Enumerable.Range(1, 8).Select(seed =>
        {
            var run = AtLevel(0, null, seed);
            run.Run(0.5);
            return run.Pilot.Opening.Skips;
        }).ToList();
        Assert.Contains(true, ways);
        Assert.Contains(false, ways);
        // A second run with seed 1 must decide as the first did, so the choice depends on the seed
        // alone.
        Assert.Equal(ways[0], AtLevelSkips(1));
    }

    private static bool AtLevelSkips(int seed)
    {
        var run = AtLevel(0, null, seed);
        run.Run(0.5);
        return run.Pilot.Opening.Skips;
    }
}

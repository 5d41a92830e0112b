/*
 * Runs the opening pilot through each listed opening twice, once watching and once skipping, and
 * checks that both ways end in the same running mission. Openings supplies the cases; the pilot's
 * Choice must be set before the first tick loop.
 */
using RescueHero.Engine.Services;
using RescueHero.Game.Core;
using RescueHero.Game.Mission;
using RescueHero.Game.Tests.Gameplay;

namespace RescueHero.Game.Tests.Bot;

/// <summary>The opening pilot on the jungle openings and the tower: watched to the instruction panel, or skipped, and the mission begins.</summary>
[Collection(GamePlayCollection.Name)]
public sealed class JungleOpeningPilotTests
{
    public static TheoryData<int, int, bool> Openings()
    {
        var data = new TheoryData<int, int, bool>();
        foreach (bool skip in new[] { false, true })
        {
            // Ten jungle levels plus one city level, watched and skipped, give 22 cases.
            for (int level = 0; level < 10; level++) data.Add(Progress.Jungle, level, skip);
            data.Add(Progress.City, 9, skip);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Openings))]
    public void The_pilot_watches_or_skips_each_opening_and_confirms_its_instruction(int mode, int level, bool skip)
    {
        var run = BotRun.InLevel(mode, level, seed: 5);
        run.Pilot.Opening.Choice = skip;
        // The limit counts from the run's current time, so a stuck opening fails at the assertion
        // below instead of looping forever.
        double end = run.Seconds + 60;
        while (!run.Pilot.Opening.Done && run.Seconds < end) run.World.Tick(BotRun.Frame);
        Assert.True(run.Pilot.Opening.Done, "the opening never ended");
        run.Run(1);
        var manager = run.World.Controllers.Get<GameManager>()!;
        Assert.False(manager.InstructionPannel!.ActiveSelf);
        Assert.False(manager.Level.CutScene!.ActiveSelf);
        Assert.True(manager.TimeCount, "the mission clock runs");
        Assert.Equal(1f, run.World.Time.Scale);
        // Skipping must log exactly one "Skip" event, and watching none.
        Assert.Equal(skip ? 1 : 0, run.World.Analytics.Events.Count(e => e.Kind == AnalyticsKind.DesignEvent && e.Name == "Skip"));
    }
}

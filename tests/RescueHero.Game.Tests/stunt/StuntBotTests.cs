/*
 * Lets the bot drive each stunt track headless and requires a finish within half the time limit,
 * with no failed run or logged error; the end point's final camera turning on marks the finish.
 */
using RescueHero.Engine;
using RescueHero.Game.Bot;
using RescueHero.Game.Content.Stunt;
using RescueHero.Game.Stunt;
using RescueHero.Game.Tests.Gameplay;
using RescueHero.Game.Content.Levels;

namespace RescueHero.Game.Tests.Stunt;

[Collection(GamePlayCollection.Name)]
public sealed class StuntBotTests
{
    public static TheoryData<int> Levels => new() { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 };

    [Theory, MemberData(nameof(Levels))]
    public void The_bot_drives_every_track_to_its_end_point_in_under_half_the_time_limit(int level)
    {
        using var w = new StuntWorld(level);
        w.World.Add(new SceneObject("Pilot").With(new StuntPilot()));
        var end = w.Stunt.endPoint!.GetComponent<EndPointCheck>()!;
        // The clock runs from taking the car and stops at the end point; the dive-in comes before.
        double allowed = StuntLevels.All[level].TimeLimit / 2.0;
        // The extra 20 s cover the dive-in: a 120 s limit would allow 60 s of driving but 80 s of
        // waiting.
        Assert.True(w.RunUntil(() => end.finalCam!.ActiveSelf, allowed + 20.0), "never at the end point");
        // The lower bound rejects a run time of zero.
        Assert.InRange(w.Stunt.LastRunMs, 1, allowed * 1000.0);
        Assert.DoesNotContain(w.World.Log.DebugLines, l => l.StartsWith("Stunt Fail"));
        if (StuntLevels.All[level].Cars is not null) Assert.Same(w.Stunt.drivingCar2, w.Stunt.mainCar);
        Assert.Empty(w.Errors);
    }
}

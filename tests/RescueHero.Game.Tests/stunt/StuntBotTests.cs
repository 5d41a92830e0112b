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
    public void The_bot_drives_every_track_to_its_end_point_with_a_fifth_of_the_time_limit_to_spare(int level)
    {
        using var w = new StuntWorld(level);
        w.World.Add(new SceneObject("Pilot").With(new StuntPilot()));
        var end = w.Stunt.endPoint!.GetComponent<EndPointCheck>()!;
        // The clock stops at the end point.
        double allowed = StuntLevels.All[level].TimeLimit / 1.25;
        Assert.True(w.RunUntil(() => end.finalCam!.ActiveSelf, allowed), $"not at the end point after {allowed:0} s");
        Assert.DoesNotContain(w.World.Log.DebugLines, l => l.StartsWith("Stunt Fail"));
        if (StuntLevels.All[level].Cars is not null) Assert.Same(w.Stunt.drivingCar2, w.Stunt.mainCar);
        Assert.Empty(w.Errors);
    }
}

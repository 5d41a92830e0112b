using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Content;
using RescueHero.Game.Content.Levels;
using RescueHero.Game.Content.Map;
using RescueHero.Game.Core;
using RescueHero.Game.Mission;
using RescueHero.Game.Tests.Gameplay;

namespace RescueHero.Game.Tests.Bot;

[Collection(GamePlayCollection.Name)]
public sealed class MissionPilotTests
{
    // One of each kind: the wreck, the tower with its fire and cones, on foot to the hospital, a standard
    // jungle rescue, an animal carried to safety.
    public static TheoryData<int, int> Levels => new()
    {
        { Progress.City, 0 }, { Progress.City, 9 }, { Progress.City, 1 }, { Progress.Jungle, 2 }, { Progress.Jungle, 5 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void From_the_opening_it_plays_the_level_to_completion_within_its_time_limit(int mode, int level)
    {
        var run = BotRun.InLevel(mode, level, unlocked: true);
        int index = Progress.LevelCount(mode, level);
        double end = run.Seconds + MissionLevels.All[index].Timer + 20;
        while (run.World.Outcome == RunOutcome.None && run.Seconds < end) run.World.Tick(BotRun.Frame);

        Assert.Equal(RunOutcome.Completed, run.World.Outcome);
        Assert.True(GameManager.instance.WorkingCount > 1, "it played the rescue steps");
        Assert.Equal(Progress.CompletionReward, run.Prefs.GetInt(PrefsKeys.Coins));
        // The highest open level raises the lock; the last level leaves it there.
        Assert.Equal(Math.Min(level + 1, Progress.LastLevel), run.Prefs.GetInt(Progress.LockKey(mode)!));
        Assert.Empty(run.World.Log.Errors);
    }

    [Fact]
    public void Driving_into_the_harbour_fails_the_level_half_a_second_after_the_entry()
    {
        using var g = GamePlayWorld.Level(Progress.City, 5);
        g.Manager.skip();
        g.Manager.GamePlay();
        var car = g.Manager.Ambulance!;
        // Off the south quay of the harbour basin at speed, foot down: over the low quay wall and in.
        car.Transform.SetPositionAndRotation(new Vector3(-250f, 1.6f, MapAnchors.HarbourSouthZ - 5f), Quaternion.Identity);
        car.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, 14f);
        g.World.Input.SetGamepadStick(new Vector2(0f, 1f));
        g.RunUntil(() => !g.Manager.TimeCount, 10, "the entry into the water");
        double entered = g.World.Time.ScaledTime;
        g.RunUntil(() => g.World.Outcome == RunOutcome.Failed, 2, "the failure");
        Assert.InRange(g.World.Time.ScaledTime - entered, 0.48, 0.52 + GamePlayWorld.Frame);
        Assert.True(g.Outcome.Fail_Pannel!.ActiveSelf);
    }
}

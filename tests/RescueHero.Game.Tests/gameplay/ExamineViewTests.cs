using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Content;
using RescueHero.Game.Core;
using RescueHero.Game.Mission;
using RescueHero.Game.Tests.Bot;

namespace RescueHero.Game.Tests.Gameplay;

/// <summary>When the examine button comes up, the level's camera preset shows the patient: the robot kneeling at it does not stand in the way.</summary>
[Collection(GamePlayCollection.Name)]
public sealed class ExamineViewTests
{
    public static TheoryData<int, int> Levels()
    {
        var levels = new TheoryData<int, int>();
        foreach (int level in new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 }) levels.Add(Progress.City, level);
        foreach (int level in new[] { 0, 1, 2, 3, 4, 6, 8, 9 }) levels.Add(Progress.Jungle, level);
        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_examine_view_shows_the_patient_beside_the_robot_not_behind_it(int mode, int level)
    {
        var run = BotRun.InLevel(mode, level);
        double end = run.Seconds + 240;
        while (GameManager.instance?.StandtoSitButton is not { ActiveInHierarchy: true })
        {
            Assert.True(run.Seconds < end, "the examine button never came");
            run.World.Tick(BotRun.Frame);
        }
        run.World.Tick(BotRun.Frame);
        var gm = GameManager.instance;
        var eye = run.World.CurrentCamera!.Transform.Position;
        var robot = gm.Player!.Transform.Position + Vector3.UnitY * 0.8f;
        var patient = gm.Level.Patient!.Transform.Position + Vector3.UnitY * 0.3f;
        var toRobot = robot - eye;
        float along = Vector3.Dot(patient - eye, Vector3.Normalize(toRobot));
        // Farther than the robot and close to the line through it: hidden behind the robot's body.
        float offLine = Vector3.Distance(patient, eye + Vector3.Normalize(toRobot) * along);
        Assert.False(along > toRobot.Length() && offLine < 0.9f, $"the patient lies {offLine:0.00} m off the line through the robot, behind it");
    }
}

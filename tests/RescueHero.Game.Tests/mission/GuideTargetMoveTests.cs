using System.Numerics;
using RescueHero.Game.Core;
using RescueHero.Game.Mission.Guidance;
using RescueHero.Game.Tests.Gameplay;

namespace RescueHero.Game.Tests.Mission;

[Collection(GamePlayCollection.Name)]
public sealed class GuideTargetMoveTests
{
    [Fact]
    public void A_target_that_steps_on_to_another_place_gets_a_route_and_an_arrow_to_where_it_is_now()
    {
        // On foot in city level 3: the robot is sent to the jogger's working point from the start of play.
        using var g = GamePlayWorld.Level(Progress.City, 3);
        g.Click(g.Manager.skipbutton!);
        g.RunUntil(() => g.Shown("InstructionPannel"), 3.0, "the instruction");
        g.Click("Confirm");
        g.Run(0.5);
        var guide = RouteGuide.instance!;
        var target = guide.Target!;
        int searches = guide.Searches;

        // The same trigger moved on, as the cones' trigger does after each cone.
        target.Position += new Vector3(12f, 0f, -9f);
        g.Tick(2);

        var now = new Vector3(target.Position.X, 0f, target.Position.Z);
        Assert.Equal(now, guide.Route[^1]);
        Assert.Equal(now, guide.NextTurn);
        Assert.Equal(searches + 1, guide.Searches);
    }
}

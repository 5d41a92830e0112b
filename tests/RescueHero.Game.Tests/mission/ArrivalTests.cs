using System.Numerics;
using RescueHero.Game.Core;
using RescueHero.Game.Mission;
using RescueHero.Game.Tests.Gameplay;

namespace RescueHero.Game.Tests.Mission;

/// <summary>The flying form arrives at the accident the way a player brings it there: hovering low over the ring, or landing in it.</summary>
[Collection(GamePlayCollection.Name)]
public sealed class ArrivalTests
{
    [Theory]
    [InlineData(5, 6f, false)]
    [InlineData(7, 10f, false)]
    [InlineData(5, 6f, true)]
    [InlineData(7, 0.3f, true)]
    public void The_flying_form_arrives_hovering_over_the_ring_or_landing_in_it(int level, float height, bool land)
    {
        using var g = GamePlayWorld.Level(Progress.Jungle, level);
        g.Manager.skip();
        g.Manager.GamePlay();
        g.Run(1);
        var fly = g.Manager.flyController!;
        fly.FlyControlsHandler();
        g.Run(2);
        var form = fly.MianFlyingAmbulance!;
        var pick = g.World.FindWithTag(GameManager.PickColliderTag)!.Transform.Position;
        // Two metres off the ring's middle.
        var over = pick + new Vector3(1.5f, height, 1.3f);
        double until = g.World.Time.ScaledTime + 2;
        while (g.World.Time.ScaledTime < until && !g.Manager.Player!.ActiveSelf)
        {
            form.Transform.Position = over;
            if (land && g.World.Time.ScaledTime > until - 1.9) fly.GroundControlsHandler();
            g.Tick();
        }
        Assert.True(g.Manager.Player!.ActiveSelf, $"no arrival at {over}, the ring at {pick}");
    }
}

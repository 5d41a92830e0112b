using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Engine.Services;
using RescueHero.Game.Content.Map;
using RescueHero.Game.Core;
using RescueHero.Game.Tests.Gameplay;

namespace RescueHero.Game.Tests.Content.Map;

/// <summary>
/// The city hospital's bay approached as players do: along the front wall, under the canopy, past its
/// post. The van reaches the bay and the drop-off registers.
/// </summary>
[Collection(GamePlayCollection.Name)]
public sealed class HospitalBayApproachTests
{
    private sealed class ContactLog : Behaviour
    {
        public readonly List<string> Hits = new();
        protected internal override void OnCollisionEnter(Collision collision) =>
            Hits.Add($"{collision.Collider.SceneObject.Name} at {collision.Point}");
    }

    [Theory]
    // Coming down the wall lane at speed, straight past the bay's door end.
    [InlineData(1f, 6f, 22f, 0f, null)]
    [InlineData(-1f, 6.5f, 22f, 0f, null)]
    // From a stop beside the wall, under the canopy, turning out towards the bay round the canopy's post.
    [InlineData(-1f, 6.9f, -3f, 15f, Key.A)]
    public void A_van_along_the_front_wall_reaches_the_bay_and_arrives(float fromSide, float offBay, float along, float intoWall, Key? turn)
    {
        using var g = GamePlayWorld.Playing(Progress.City, 2);
        var van = g.Manager.Ambulance!;
        var log = new ContactLog();
        van.Add(log);
        var bay = MapAnchors.CityHospitalBay;
        var ahead = MapProps.Forward(bay.Yaw);
        var side = MapProps.Right(bay.Yaw);
        var start = (bay.Position - ahead * offBay + side * (along * fromSide)) with { Y = 0.5f };
        float yaw = MathF.Atan2(-side.X * fromSide, -side.Z * fromSide) * Rotations.Rad2Deg - intoWall * fromSide;
        var pose = Rotations.FromEuler(0f, yaw, 0f);
        // The level starts with the van in the bay: it leaves before the drop-off is placed.
        van.Transform.SetPositionAndRotation(start, pose);
        g.Tick();
        g.Manager.DoorButtonFun();
        van.Transform.SetPositionAndRotation(start, pose);
        g.Tick();

        // Three seconds of driving: time enough to pass the bay or to swing round the post into it.
        var trace = new List<string>();
        g.World.Input.SetKey(Key.W, true);
        if (turn is { } key) g.World.Input.SetKey(key, true);
        for (int i = 0; i < 30 && g.World.Outcome != RunOutcome.Completed; i++)
        {
            var p = van.Transform.Position;
            trace.Add($"{p} {Vector2.Distance(new(p.X, p.Z), new(bay.Position.X, bay.Position.Z)):0.0} m from the ring");
            g.Tick(6);
        }
        Assert.True(g.World.Outcome == RunOutcome.Completed,
            "no arrival; contacts:\n" + string.Join("\n", log.Hits) + "\npath:\n" + string.Join("\n", trace));
    }
}

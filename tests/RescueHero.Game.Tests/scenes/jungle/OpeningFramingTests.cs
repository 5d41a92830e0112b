/*
 * Plays levels headless and checks that the camera or the actors end up where the shot needs them.
 * Each test advances a level by a set time or tick count, then compares world positions. Where the
 * view matters, the camera's forward is dotted with the unit direction to the subject.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Tests.Gameplay;

namespace RescueHero.Game.Tests.Scenes.Jungle;

[Collection(GamePlayCollection.Name)]
public sealed class OpeningFramingTests
{
    private static float Distance(SceneObject a, SceneObject b) => Vector3.Distance(a.Transform.Position, b.Transform.Position);

    [Fact]
    public void The_bomb_camera_ends_near_the_fallen_villager_above_the_ground()
    {
        using var w = GamePlayWorld.Level(2, 9);
        var camera = w.Find("BombCamera");
        var villager = w.Find("Villager");
        // At time scale 2 this is 32 scaled seconds, shortly before the panel comes at 34.
        w.Run(16);
        Assert.InRange(Distance(camera, villager), 3f, 9f);
        Assert.True(camera.Transform.Position.Y > villager.Transform.Position.Y + 0.8f, "the camera is in the ground");
        var toVillager = Vector3.Normalize(villager.Transform.Position - camera.Transform.Position);
        // Above 0.95 the villager lies within about 18 degrees of the middle of the view.
        Assert.True(Vector3.Dot(camera.Transform.Forward, toVillager) > 0.95f, "the camera looks past the villager");
    }

    [Fact]
    public void Tiger_and_lion_meet_in_their_fight()
    {
        using var w = GamePlayWorld.Level(2, 4);
        var tiger = w.Find("Tiger");
        var lion = w.Find("Lion");
        float closest = float.MaxValue;
        // The nearest approach can fall on any frame, so the minimum is kept over 720 ticks.
        for (int i = 0; i < 60 * 12; i++)
        {
            w.Tick();
            closest = MathF.Min(closest, Distance(tiger, lion));
        }
        Assert.True(closest < 2.2f, $"closest {closest:F2}");
    }

    [Fact]
    public void The_ledge_camera_comes_close_to_the_stuck_sheep_before_it_drops()
    {
        using var w = GamePlayWorld.Level(2, 5);
        var camera = w.Find("LedgeCamera");
        var sheep = w.Find("StuckSheep");
        // 11 scaled seconds: after the camera reaches the ledge at 9.75, before the sheep climbs
        // at 11.75.
        w.Run(5.5);
        Assert.InRange(Distance(camera, sheep), 4f, 9f);
    }

    [Theory]
    [InlineData(2, 9)] // starts in the vehicle
    [InlineData(1, 3)] // starts on foot
    public void After_skip_the_view_is_of_where_the_level_starts(int mode, int level)
    {
        using var w = GamePlayWorld.Level(mode, level);
        w.Run(2);
        w.Click(w.Manager.skipbutton!);
        w.Tick(3);
        var camera = w.World.CurrentCamera!.Transform;
        var start = w.Record.VehiclePoint!.Transform;
        Assert.InRange(Vector3.Distance(camera.Position, start.Position), 3f, 12f);
        // The aim is 1.2 above the start point, and 0.9 allows about 26 degrees off it.
        var toStart = Vector3.Normalize(start.Position + new Vector3(0f, 1.2f, 0f) - camera.Position);
        Assert.True(Vector3.Dot(camera.Forward, toStart) > 0.9f, "the camera looks away from the start");
    }
}

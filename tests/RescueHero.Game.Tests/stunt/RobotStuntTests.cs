/*
 * Follows the robot to the jump-off pad, once where the pad is open and once where a car must be
 * chosen first. On the open pad contact starts the jump, and a delayed call then swaps the robot
 * and its controls for the car and its controls. On the fenced level the robot must not get near
 * enough for that call to be scheduled.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Stunt;
using RescueHero.Game.Tests.Gameplay;

namespace RescueHero.Game.Tests.Stunt;

[Collection(GamePlayCollection.Name)]
public sealed class RobotStuntTests
{
    [Fact]
    public void The_jump_off_pad_plays_the_jump_and_turns_the_robot_into_the_car_after_1_8_s()
    {
        using var w = new StuntWorld(0);
        var s = w.Stunt;
        // Level 0 starts with a dive, so the robot is inactive until it lands and cannot be
        // teleported to the pad before then.
        Assert.True(w.RunUntil(() => w.Robot.ActiveSelf, 12), "the robot never landed");
        var pad = w.World.FindWithTag("start_stunt")!;
        w.Teleport(w.Robot, pad.Transform.Position + Vector3.UnitY * 0.1f);
        var fountains = w.Track.GetComponent<OffParticles>()!.particles;
        Assert.NotEmpty(fountains);
        Assert.All(fountains, p => Assert.True(p.ActiveSelf));
        var anim = w.Robot.GetComponent<Animator>()!;
        Assert.True(anim.IsInState("StuntJump"));
        Assert.Equal(1f, anim.GetLayerWeight(0));
        // Brackets the 1.8 s change: at 1.6 s the robot is still there, and at 1.6 + 0.3 = 1.9 s
        // the car has taken its place.
        w.Run(1.6);
        Assert.True(w.Robot.ActiveSelf);
        Assert.False(s.mainCar!.ActiveSelf);
        w.Run(0.3);
        Assert.False(w.Robot.ActiveSelf);
        Assert.True(s.mainCar.ActiveSelf);
        Assert.Equal(s.carPos[0].Position, s.mainCar.Transform.Position, new StuntSetUpTests.Vec(0.3f));
        Assert.True(s.carControlles.TrueForAll(c => c.ActiveSelf));
        Assert.False(s.roboControlles.Exists(c => c.ActiveSelf));
        Assert.True(pad.ActiveSelf, "the jump-off pad stays");
        Assert.All(w.Track.GetComponent<OffParticles>()!.particles, p => Assert.False(p.ActiveSelf));
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void While_a_car_is_to_be_chosen_the_jump_off_pad_is_fenced_off()
    {
        using var w = new StuntWorld(8);
        var pad = w.World.FindWithTag("start_stunt")!;
        // Starts 6 units short of the pad and holds the stick forward for 4 s, so the robot really
        // pushes against the fence. It must still be over 2 units away at the end.
        w.Teleport(w.Robot, pad.Transform.Position + new Vector3(0f, 0.1f, -6f));
        w.World.Input.SetGamepadStick(new Vector2(0f, 1f));
        w.Run(4);
        Assert.True(Vector3.Distance(w.Robot.Transform.Position, pad.Transform.Position) > 2f);
        Assert.False(w.Stunt.IsCallScheduled("TransformIntoCar"));
    }
}

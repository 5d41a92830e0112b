/*
 * Checks which cars a car choice level offers, what boarding one of them changes, and where a
 * respawn then puts the car. Each test builds a StuntWorld for a level, optionally with the
 * player's own car chosen, and acts through the robot, the keys or the stunt manager. Boarding
 * replaces mainCar and respawnPosition on the manager, and a checkpoint reached later replaces
 * respawnPosition again. Values needed from before such a step are therefore read into locals
 * first.
 */
using System.Numerics;
using RescueHero.Game.Stunt;
using RescueHero.Game.Tests.Gameplay;

namespace RescueHero.Game.Tests.Stunt;

/// <summary>
/// xUnit runs the classes of one collection one after another, not side by side.
/// </summary>
[Collection(GamePlayCollection.Name)]
public sealed class CarChoiceTests
{
    // level, the player's car, then the extra cars and the car poses they park at
    public static TheoryData<int, int, int, int, int, int> Table => new()
    {
        { 1, 0, 1, 10, 2, 4 },
        { 1, 1, 0, 10, 2, 4 },
        { 1, 2, 1, 10, 3, 4 },
        { 4, 0, 3, 10, 4, 1 },
        { 4, 3, 0, 10, 4, 1 },
        { 4, 4, 3, 10, 5, 1 },
        { 8, 5, 0, 10, 6, 4 },
        { 8, 6, 5, 10, 7, 4 },
        { 8, 11, 5, 10, 6, 4 },
    };

    /// <summary>
    /// An extra car that would be the player's own is swapped for another. On level 1 the extras
    /// are cars 1 and 2; a player who owns car 2 gets 1 and 3, parked at poses 10 and 4, and one
    /// who owns car 1 gets 0 and 2.
    /// </summary>
    [Theory, MemberData(nameof(Table))]
    public void The_extra_cars_come_from_the_table_and_skip_the_players_own(int level, int own, int car2, int spot2, int car3, int spot3)
    {
        using var w = new StuntWorld(level, car: own);
        var s = w.Stunt;
        Assert.Same(s.cars[own], s.mainCar);
        Assert.Same(s.cars[car2], s.drivingCar2);
        Assert.Same(s.carPos[spot2], s.car2Pos);
        Assert.Same(s.cars[car3], s.drivingCar3);
        Assert.Same(s.carPos[spot3], s.car3Pos);
        Assert.Equal(s.carPos[spot3].Position, s.drivingCar3!.Transform.Position, new StuntSetUpTests.Vec(0.3f));
    }

    [Theory]
    [InlineData("DrivingCar2")]
    [InlineData("DrivingCar3")]
    public void Walking_into_an_offered_car_boards_it_and_makes_its_bay_the_respawn_point(string tag)
    {
        using var w = new StuntWorld(1);
        var s = w.Stunt;
        // Read before the teleport, because boarding makes mainCar the chosen car and the old one
        // could no longer be checked for lost control.
        var own = s.mainCar;
        var chosen = tag == "DrivingCar2" ? s.drivingCar2! : s.drivingCar3!;
        var volume = w.Tagged(tag).Single();
        w.Teleport(w.Robot, volume.Transform.Position + new Vector3(0f, 0.1f, -2.5f));
        Assert.False(volume.ActiveSelf);
        // The choice takes effect on contact, with the fading panel up, while the robot stays
        // visible until its delayed boarding. The 0.45 s run just passes that 0.4 s.
        Assert.Same(chosen, s.mainCar);
        Assert.True(w.Manager.fadingPanel!.ActiveSelf);
        Assert.True(w.Robot.ActiveSelf, "the robot boards 0.4 s later");
        w.Run(0.45);
        Assert.False(w.Robot.ActiveSelf);
        Assert.Same(chosen.GetComponent<Engine.Kits.CarController>(), w.PlayerCar);
        Assert.False(own!.GetComponent<Engine.Kits.CarController>()!.CanControl);
        Assert.Same(tag == "DrivingCar2" ? s.car2Pos : s.car3Pos, s.respawnPosition);
        Assert.False(s.blockCollider!.ActiveSelf);
        Assert.False(s.pickCarText!.ActiveSelf);
        Assert.True(s.carControlles.TrueForAll(c => c.ActiveSelf));
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void Boarding_the_own_car_keeps_the_levels_car_pose_as_the_respawn_point()
    {
        using var w = new StuntWorld(4, car: 2);
        var s = w.Stunt;
        w.Teleport(w.Robot, w.Tagged("DrivingCar").Single().Transform.Position + new Vector3(0f, 0.1f, -2.5f));
        w.Run(0.45);
        Assert.Same(s.cars[2], s.mainCar);
        // Pose 4 is the one belonging to level 4, whereas the extra cars of this level park at
        // poses 10 and 1.
        Assert.Same(s.carPos[4], s.respawnPosition);
        Assert.Same(s.cars[2].GetComponent<Engine.Kits.CarController>(), w.PlayerCar);
    }

    [Fact]
    public void A_checkpoint_after_a_car_choice_becomes_the_respawn_point_and_the_respawn_button_puts_the_car_there()
    {
        using var w = new StuntWorld(1);
        var s = w.Stunt;
        w.Teleport(w.Robot, w.Tagged("DrivingCar2").Single().Transform.Position + new Vector3(0f, 0.1f, -2.5f));
        w.Run(0.45);
        var car = s.mainCar!;
        var checkpoint = w.Tagged("RespawnPosition").First();
        w.Teleport(car, checkpoint.Transform.Position + Vector3.UnitY * 0.5f);
        Assert.Same(checkpoint.Transform, s.respawnPosition);
        // Having lost its tag, a used checkpoint is no longer found by a search for
        // "RespawnPosition".
        Assert.Equal("Untagged", checkpoint.Tag);

        // Far away and moving, the button brings it back at rest, facing along the road.
        car.Transform.Position += new Vector3(30f, 10f, 0f);
        car.Transform.Rotation = Engine.Rotations.FromEuler(0f, 120f, 40f);
        w.Tick();
        w.PressKey(Engine.Key.R);
        Assert.Equal(checkpoint.Transform.Position, car.Transform.Position, new StuntSetUpTests.Vec(0.3f));
        // A quaternion and its negative describe the same rotation, so a dot product near 1 or
        // near -1 both mean the car faces as the checkpoint does.
        Assert.True(Quaternion.Dot(checkpoint.Transform.Rotation, car.Transform.Rotation) is > 0.99f or < -0.99f);
        Assert.False(car.GetComponent<Engine.Rigidbody>()!.IsKinematic);
    }

    [Fact]
    public void Respawning_before_any_checkpoint_returns_the_car_to_where_it_started()
    {
        using var w = new StuntWorld(2);
        var s = w.Stunt;
        var car = s.mainCar!;
        car.Transform.Position += new Vector3(5f, 3f, 40f);
        w.Tick();
        s.RespawnVehicle();
        // Compared exactly, since no frame runs between the respawn and the check. Pose 2 is the
        // start pose of level 2.
        Assert.Equal(s.carPos[2].Position, car.Transform.Position);
    }
}

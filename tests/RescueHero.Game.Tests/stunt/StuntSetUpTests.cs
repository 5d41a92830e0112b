/*
 * Checks the state a stunt level is in right after set-up, for each of its three kinds of start:
 * diving in, choosing a car on foot, and sitting in the car. The dive is also followed through to
 * the landing, where the robot and its controls take over. StuntWorld builds the level, and the
 * tests read the stunt manager's lists, in which poses, cars and sounds are picked by index. The
 * Vec comparer at the end is shared with the other stunt tests for positions that need only be
 * close.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Stunt;
using RescueHero.Game.Scenes.Jungle;
using RescueHero.Game.Stunt;
using RescueHero.Game.Tests.Gameplay;

namespace RescueHero.Game.Tests.Stunt;

[Collection(GamePlayCollection.Name)]
public sealed class StuntSetUpTests
{
    /// <summary>
    /// The three lists together hold the levels 0 to 9, each in just one list, so a level that
    /// changes its kind of start must move from one list to another.
    /// </summary>
    public static TheoryData<int> DiveInLevels => new() { 0, 3, 6, 7 };
    public static TheoryData<int> CarChoiceLevels => new() { 1, 4, 8 };
    public static TheoryData<int> InCarLevels => new() { 2, 5, 9 };

    [Theory, MemberData(nameof(DiveInLevels))]
    public void A_dive_in_level_waits_for_the_landing_with_every_control_hidden(int level)
    {
        using var w = new StuntWorld(level);
        var s = w.Stunt;
        Assert.True(s.diving!.ActiveSelf);
        Assert.False(w.Robot.ActiveSelf);
        Assert.All(s.roboControlles.Concat(s.carControlles).Concat(s.otherBts), c => Assert.False(c.ActiveSelf));
        Assert.Equal(level, s.currentLevel);
        Assert.Equal(level, s.soundCounter);
        Assert.True(s.sounds[level].ActiveSelf);
        Assert.Equal(s.carPos[level], s.respawnPosition);
        var template = w.World.Resources.Load("Level" + level);
        // The level in the world is a copy of the loaded template, under the same name, so play
        // does not alter the template itself.
        Assert.NotSame(template, s.lvl);
        Assert.Same(w.World, s.lvl!.World);
        Assert.Equal(template!.Name, s.lvl.Name);
    }

    [Theory, MemberData(nameof(DiveInLevels))]
    public void The_dive_in_is_watched_from_the_side_followed_down_and_handed_to_the_robots_camera_on_landing(int level)
    {
        using var w = new StuntWorld(level);
        var s = w.Stunt;
        var shot = s.diving!.GetComponentInChildren<DivingCam>(includeInactive: true)!;
        var fall = s.landing!;
        // Looked up while the landing object is still inactive. The diver is the parent of the one
        // object tagged "Destiny", so a second object with that tag would make Single throw.
        var diver = fall.SelfAndDescendants().Single(o => o.Tag == "Destiny").Parent!;
        var fallCamera = fall.GetComponentInChildren<Camera>(includeInactive: true)!;

        w.Run(1);
        Assert.True(shot.cam!.SceneObject.GetComponent<Camera>()!.IsCurrent, "the ambulance's flight is watched from the side");
        Assert.False(fall.ActiveSelf);
        // The two phases of the side shot, flying in and cutting to the robot, bound the wait. The
        // height is read straight after it, before the robot has fallen far.
        Assert.True(w.RunUntil(() => fall.ActiveSelf, DivingCam.FlyIn + DivingCam.ToRobot), "the robot never dropped out");
        float dropFrom = diver.Transform.Position.Y;
        Assert.True(dropFrom > s.roboPos[0].Position.Y + 20f, "the robot drops from high above the deck");
        w.Run(1);
        Assert.True(fallCamera.IsCurrent, "a camera follows the robot down");
        Assert.True(diver.Transform.Position.Y < dropFrom - 2f, "the robot falls");
        Assert.True(w.RunUntil(() => !fall.ActiveSelf, 4), "the diving robot never landed");
        Assert.False(shot.SceneObject.ActiveSelf);

        Assert.True(w.Robot.ActiveSelf);
        Assert.Equal(s.roboPos[0].Position, w.Robot.Transform.Position, new Vec(0.3f));
        // The first of the robot's controls carries its camera, so the order of that list matters.
        Assert.Same(s.roboControlles[0].GetComponent<Camera>(), w.World.CurrentCamera);
        Assert.True(s.roboControlles.TrueForAll(c => c.ActiveSelf));
        Assert.True(s.otherBts.TrueForAll(c => c.ActiveSelf));
        Assert.False(s.carControlles.Exists(c => c.ActiveSelf));
        Assert.False(s.mainCar!.ActiveSelf);
        Assert.Empty(w.Errors);
    }

    [Theory, MemberData(nameof(CarChoiceLevels))]
    public void A_car_choice_level_offers_three_cars_and_the_robot_on_foot(int level)
    {
        using var w = new StuntWorld(level);
        var s = w.Stunt;
        Assert.True(w.Robot.ActiveSelf);
        Assert.True(s.blockCollider!.ActiveSelf);
        Assert.True(s.pickCarText!.ActiveSelf);
        var offered = new[] { s.mainCar!, s.drivingCar2!, s.drivingCar3! };
        Assert.All(offered, c => Assert.True(c.ActiveSelf));
        // Guards against the same car being offered twice, which could happen if the player's own
        // car were also picked as an extra.
        Assert.Equal(3, offered.Distinct().Count());
        Assert.Equal(s.carPos[level].Position, s.mainCar!.Transform.Position, new Vec(0.3f));
        Assert.Equal(s.car2Pos!.Position, s.drivingCar2!.Transform.Position, new Vec(0.3f));
        Assert.True(s.roboControlles.TrueForAll(c => c.ActiveSelf));
        // There is no player car until the robot boards one, even though mainCar is already set.
        Assert.Null(w.PlayerCar);
        Assert.Empty(w.Errors);
    }

    [Theory, MemberData(nameof(InCarLevels))]
    public void An_in_car_level_starts_in_the_car_at_the_level_pose(int level)
    {
        // Picks car 3 so that the test shows the player's choice is used and not merely the first
        // car.
        using var w = new StuntWorld(level, car: 3);
        var s = w.Stunt;
        Assert.False(w.Robot.ActiveSelf);
        Assert.Same(s.cars[3], s.mainCar);
        Assert.True(s.mainCar!.ActiveSelf);
        Assert.Equal(s.carPos[level].Position, s.mainCar.Transform.Position, new Vec(0.3f));
        Assert.Same(s.mainCar.GetComponent<Engine.Kits.CarController>(), w.PlayerCar);
        Assert.True(w.PlayerCar!.CanControl);
        Assert.True(s.carControlles.TrueForAll(c => c.ActiveSelf));
        Assert.False(s.roboControlles.Exists(c => c.ActiveSelf));
        // The first of the car's controls is the chase camera, which must follow the car the
        // player sits in.
        Assert.Same(s.mainCar, s.carControlles[0].GetComponent<Engine.Kits.CarChaseCamera>()!.Target);
        Assert.False(s.diving!.ActiveSelf);
        Assert.False(s.blockCollider!.ActiveSelf);
        Assert.Equal(s.endPointPos[level].Position, s.endPoint!.Transform.Position);
        Assert.Empty(w.Errors);
    }

    /// <summary>
    /// On foot not even the player's own car takes the keys. Every car is tagged "Player", so it is
    /// CanControl and not the tag that tells which one is being driven.
    /// </summary>
    [Fact]
    public void Cars_other_than_the_players_never_take_the_keys()
    {
        using var w = new StuntWorld(4, car: 2);
        Assert.All(w.Stunt.cars, c => Assert.False(c.GetComponent<Engine.Kits.CarController>()!.CanControl));
        Assert.All(w.Stunt.cars, c => Assert.Equal("Player", c.Tag));
    }

    /// <summary>Compares vectors within a tolerance.</summary>
    public sealed class Vec(float tolerance) : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// The tolerance itself still counts as equal. Closeness does not carry over: with 0.3,
        /// points at 0 and 0.3 match, as do 0.3 and 0.6, but 0 and 0.6 do not, so use this for
        /// comparing pairs.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that count as equal must share a hash code, and with a tolerance only a constant
        /// ensures that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}

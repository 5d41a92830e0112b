using System.Numerics;
using RescueHero.Game.Stunt;

namespace RescueHero.Game.Tests.Stunt;

public class StuntSpeedometerTests
{
    public static TheoryData<Vector3, Vector3, bool, float> Cases => new()
    {
        // falling nose-down off a jump at 25 m/s over the ground, 95 m/s down: the ground pace, not the fall
        { new Vector3(0f, -95f, 25f), Vector3.Normalize(new Vector3(0f, -1f, 0.2f)), false, 25f },
        // flying sideways in the air: every horizontal metre counts
        { new Vector3(12f, 3f, 16f), Vector3.UnitZ, false, 20f },
        // up a loop's wall with the wheels on it: the pace along the road
        { new Vector3(0f, 20f, 0f), Vector3.UnitY, true, 20f },
        // reversing on the road reads as a speed, not a negative number
        { new Vector3(0f, 0f, -5f), Vector3.UnitZ, true, 5f },
    };

    [Theory, MemberData(nameof(Cases))]
    public void Reads_the_pace_along_the_road_and_ignores_the_fall(Vector3 velocity, Vector3 forward, bool onRoad, float expected) =>
        Assert.Equal(expected, StuntSpeedometer.RoadSpeed(velocity, forward, onRoad), 2);
}

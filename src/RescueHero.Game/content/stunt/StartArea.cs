using System.Numerics;

namespace RescueHero.Game.Content.Stunt;

/// <summary>
/// The raised deck every stunt level starts on: the robot's spot at the back, three parking bays
/// (left, middle, right) facing the exit, the jump-off pad in front of the middle bay, and the exit
/// where each track begins.
/// </summary>
public static class StartArea
{
    public const float Height = 12f;
    public const float HalfWidth = 20f;
    public const float Back = -26f, Front = 12f;

    public static readonly Vector3 TrackEntry = new(0f, Height, Front);
    public static readonly Vector3 RobotSpot = new(0f, Height, -18f);
    public static readonly Vector3 JumpOff = new(-12f, Height, -12f);
    public static readonly Vector3 Min = new(-HalfWidth, 0f, Back);
    public static readonly Vector3 Max = new(HalfWidth, Height, Front);

    /// <summary>The bays by their x; the car of every level stands in one of them.</summary>
    public const float LeftBay = -8f, MiddleBay = 0f, RightBay = 8f;
    public const float BayZ = 0f;

    /// <summary>The bay of each entry of the car poses: the car-choice levels and their parking spots (entries 1, 4, 8 and 10) use three different bays.</summary>
    public static float BayOf(int carPosIndex) => carPosIndex switch
    {
        4 => RightBay,
        10 => LeftBay,
        _ => MiddleBay,
    };

    public static Vector3 Bay(int carPosIndex) => new(BayOf(carPosIndex), Height, BayZ);
}

using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>
/// Where an orbit camera stands for a horizontal angle H and a vertical angle V (degrees): it looks
/// along yaw H, pitched by V (negative looks down), from <paramref name="distance"/> back from the
/// point it looks at. So (90, −20) looks along +X at the point from 20° above it.
/// </summary>
public static class OrbitPose
{
    public static Quaternion Rotation(float horizontal, float vertical) => Rotations.FromEuler(-vertical, horizontal, 0f);

    public static Vector3 Position(Vector3 lookAt, float horizontal, float vertical, float distance) =>
        lookAt - Vector3.Transform(Vector3.UnitZ, Rotation(horizontal, vertical)) * distance;
}

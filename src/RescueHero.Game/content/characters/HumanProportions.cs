using System.Numerics;

namespace RescueHero.Game.Content.Characters;

/// <summary>
/// Bone lengths of a humanoid rig, in units, feet on the ground: the legs from the hips down, the
/// torso up to the shoulders, the head above them and the arms from the shoulders down.
/// </summary>
public sealed record HumanProportions(
    float Thigh, float Shin, float Ankle, float Spine, float Neck,
    float UpperArm, float ForeArm, float ShoulderHalfWidth, float HipHalfWidth)
{
    /// <summary>An adult of about 1.8 units.</summary>
    public static readonly HumanProportions Adult = new(0.44f, 0.44f, 0.08f, 0.56f, 0.2f, 0.3f, 0.28f, 0.22f, 0.1f);

    /// <summary>The rescue robot, about 2.5 units: long boxy legs and arms, a big head.</summary>
    public static readonly HumanProportions Robot = new(0.4f, 0.38f, 0.12f, 0.65f, 0.41f, 0.35f, 0.36f, 0.52f, 0.2f);

    /// <summary>A gorilla: short legs, a deep torso and arms that reach the ground.</summary>
    public static readonly HumanProportions Gorilla = new(0.34f, 0.32f, 0.08f, 0.78f, 0.22f, 0.5f, 0.48f, 0.42f, 0.18f);

    public float HipHeight => Thigh + Shin + Ankle;
    public float LegLength => Thigh + Shin;
    public float ShoulderHeight => HipHeight + Spine;

    /// <summary>The same body <paramref name="factor"/> times as tall.</summary>
    public HumanProportions Scaled(float factor) => factor == 1f ? this : new(
        Thigh * factor, Shin * factor, Ankle * factor, Spine * factor, Neck * factor,
        UpperArm * factor, ForeArm * factor, ShoulderHalfWidth * factor, HipHalfWidth * factor);

    public Vector3 HipsRest => new(0f, HipHeight, 0f);
}

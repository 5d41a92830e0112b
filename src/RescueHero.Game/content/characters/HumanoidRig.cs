using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Content.Characters;

/// <summary>
/// The skeleton every person, the robot and the gorilla share: empty pivots named as
/// <see cref="HumanJoints"/> at the joints of <see cref="HumanProportions"/>, facing +z with the feet
/// on the ground. A pivot turns its part about the joint; the dressers hang the meshes on them.
/// </summary>
public static class HumanoidRig
{
    public static SceneObject Build(string name, HumanProportions p)
    {
        var root = new SceneObject(name);
        var hips = Pivot(root, "Hips", p.HipsRest);
        var torso = Pivot(hips, "Torso", Vector3.Zero);
        Pivot(torso, "Head", new Vector3(0f, p.Spine + NeckBase, 0f));
        foreach (var (side, x) in Sides)
        {
            var upperArm = Pivot(torso, side + "UpperArm", new Vector3(x * p.ShoulderHalfWidth, p.Spine - 0.04f, 0f));
            var lowerArm = Pivot(upperArm, side + "LowerArm", new Vector3(0f, -p.UpperArm, 0f));
            Pivot(lowerArm, side + "Hand", new Vector3(0f, -p.ForeArm, 0f));
            var upperLeg = Pivot(hips, side + "UpperLeg", new Vector3(x * p.HipHalfWidth, 0f, 0f));
            var lowerLeg = Pivot(upperLeg, side + "LowerLeg", new Vector3(0f, -p.Thigh, 0f));
            Pivot(lowerLeg, side + "Foot", new Vector3(0f, -p.Shin, 0f));
        }
        return root;
    }

    /// <summary>How far above the shoulder line the head turns; the head's centre is <see cref="HumanProportions.Neck"/> up.</summary>
    public const float NeckBase = 0.04f;

    public static readonly (string Side, float X)[] Sides = { ("Left", -1f), ("Right", 1f) };

    /// <summary>The joint at <paramref name="path"/> (one of <see cref="HumanJoints"/>).</summary>
    public static SceneObject Joint(SceneObject root, string path) =>
        root.FindChild(path) ?? throw new ArgumentException($"{root.Name} has no joint {path}");

    /// <summary>The hand and foot chains the animator's IK goals move.</summary>
    public static List<IKLimb> Limbs() => new()
    {
        new(AvatarIKGoal.LeftHand, HumanJoints.LeftUpperArm, HumanJoints.LeftLowerArm, HumanJoints.LeftHand, -Vector3.UnitZ),
        new(AvatarIKGoal.RightHand, HumanJoints.RightUpperArm, HumanJoints.RightLowerArm, HumanJoints.RightHand, -Vector3.UnitZ),
        new(AvatarIKGoal.LeftFoot, HumanJoints.LeftUpperLeg, HumanJoints.LeftLowerLeg, HumanJoints.LeftFoot, Vector3.UnitZ),
        new(AvatarIKGoal.RightFoot, HumanJoints.RightUpperLeg, HumanJoints.RightLowerLeg, HumanJoints.RightFoot, Vector3.UnitZ),
    };

    /// <summary>An empty joint at <paramref name="at"/> in its parent.</summary>
    internal static SceneObject Pivot(SceneObject parent, string name, Vector3 at)
    {
        var pivot = new SceneObject(name);
        pivot.Transform.LocalPosition = at;
        return parent.AddChild(pivot);
    }
}

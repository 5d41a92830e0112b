namespace RescueHero.Game.Content.Characters;

/// <summary>
/// The joints of the humanoid rig by their paths from the character's root, the names its clips
/// and IK limbs move. Every joint is an empty pivot; its meshes hang from it.
/// </summary>
public static class HumanJoints
{
    public const string Hips = "Hips";
    public const string Torso = Hips + "/Torso";
    public const string Head = Torso + "/Head";
    public const string LeftUpperArm = Torso + "/LeftUpperArm";
    public const string LeftLowerArm = LeftUpperArm + "/LeftLowerArm";
    public const string LeftHand = LeftLowerArm + "/LeftHand";
    public const string RightUpperArm = Torso + "/RightUpperArm";
    public const string RightLowerArm = RightUpperArm + "/RightLowerArm";
    public const string RightHand = RightLowerArm + "/RightHand";
    public const string LeftUpperLeg = Hips + "/LeftUpperLeg";
    public const string LeftLowerLeg = LeftUpperLeg + "/LeftLowerLeg";
    public const string LeftFoot = LeftLowerLeg + "/LeftFoot";
    public const string RightUpperLeg = Hips + "/RightUpperLeg";
    public const string RightLowerLeg = RightUpperLeg + "/RightLowerLeg";
    public const string RightFoot = RightLowerLeg + "/RightFoot";

    /// <summary>The joints every clip poses, so a clip never leaves a joint where the last one put it.</summary>
    public static readonly string[] Posed =
    {
        Hips, Torso, Head, LeftUpperArm, LeftLowerArm, LeftHand, RightUpperArm, RightLowerArm, RightHand,
        LeftUpperLeg, LeftLowerLeg, LeftFoot, RightUpperLeg, RightLowerLeg, RightFoot,
    };
}

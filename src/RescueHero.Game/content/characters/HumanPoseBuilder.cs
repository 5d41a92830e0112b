namespace RescueHero.Game.Content.Characters;

/// <summary>Writes humanoid poses by body part, mirroring the sides so the tables read as a person moves.</summary>
internal static class HumanPoseBuilder
{
    public static Pose Hips(this Pose p, float down, float pitch = 0f, float yaw = 0f, float roll = 0f, float forward = 0f) =>
        p.Move(down, forward).Set(HumanJoints.Hips, pitch, yaw, roll);

    public static Pose Torso(this Pose p, float pitch, float yaw = 0f, float roll = 0f) => p.Set(HumanJoints.Torso, pitch, yaw, roll);

    public static Pose Head(this Pose p, float pitch, float yaw = 0f, float roll = 0f) => p.Set(HumanJoints.Head, pitch, yaw, roll);

    /// <summary>An arm: swing (negative forward), outward lift, elbow bend (negative folds the forearm forward) and a twist.</summary>
    public static Pose Arm(this Pose p, bool left, float swing, float outward = 0f, float elbow = 0f, float twist = 0f, float wrist = 0f)
    {
        float s = left ? -1f : 1f;
        p.Set(left ? HumanJoints.LeftUpperArm : HumanJoints.RightUpperArm, swing, twist * s, outward * s);
        p.Set(left ? HumanJoints.LeftLowerArm : HumanJoints.RightLowerArm, elbow);
        return p.Set(left ? HumanJoints.LeftHand : HumanJoints.RightHand, wrist);
    }

    public static Pose Arms(this Pose p, float swing, float outward = 0f, float elbow = 0f, float twist = 0f) =>
        p.Arm(true, swing, outward, elbow, twist).Arm(false, swing, outward, elbow, twist);

    /// <summary>A leg: swing at the hip (negative forward), knee bend (positive folds the shin back), ankle and outward spread.</summary>
    public static Pose Leg(this Pose p, bool left, float swing, float knee = 0f, float ankle = 0f, float outward = 0f)
    {
        float s = left ? -1f : 1f;
        p.Set(left ? HumanJoints.LeftUpperLeg : HumanJoints.RightUpperLeg, swing, 0f, outward * s);
        p.Set(left ? HumanJoints.LeftLowerLeg : HumanJoints.RightLowerLeg, knee);
        return p.Set(left ? HumanJoints.LeftFoot : HumanJoints.RightFoot, ankle);
    }

    public static Pose Legs(this Pose p, float swing, float knee = 0f, float ankle = 0f, float outward = 0f) =>
        p.Leg(true, swing, knee, ankle, outward).Leg(false, swing, knee, ankle, outward);

    /// <summary>The same pose with left and right swapped (the other half of a stride).</summary>
    public static Pose Mirrored(this Pose p)
    {
        var m = new Pose().Move(-p.Offset.Y, p.Offset.Z, -p.Offset.X);
        foreach (var (joint, a) in p.Angles)
        {
            string other = joint.Contains("Left") ? joint.Replace("Left", "Right") : joint.Replace("Right", "Left");
            m.Set(other, a.X, -a.Y, -a.Z);
        }
        return m;
    }
}

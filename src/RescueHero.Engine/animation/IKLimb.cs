using System.Numerics;

namespace RescueHero.Engine;

/// <summary>
/// The two-bone chain an IK goal moves: the upper joint (shoulder, hip), the lower joint (elbow,
/// knee) and the end (hand, foot), by their paths from the animator's object. <see cref="Bend"/>
/// is the way the middle joint bends when the limb is straight, in the animator object's frame.
/// </summary>
[Serializable]
public sealed class IKLimb
{
    public AvatarIKGoal Goal;
    public string Upper = "";
    public string Lower = "";
    public string End = "";
    public Vector3 Bend = -Vector3.UnitZ;

    public IKLimb() { }

    public IKLimb(AvatarIKGoal goal, string upper, string lower, string end, Vector3 bend)
    {
        Goal = goal;
        Upper = upper;
        Lower = lower;
        End = end;
        Bend = bend;
    }
}

using RescueHero.Engine;

namespace RescueHero.Game.Util;

/// <summary>
/// Puts a character's hands on two transforms while <see cref="ikActive"/>. Switched off, it lets go of the
/// right hand only; the left hand keeps its last weights.
/// </summary>
public sealed class IKHandler : Behaviour
{
    public bool ikActive;
    public Animator? animator;
    public Transform? rightHand;
    public Transform? leftHand;

    protected override void OnAnimatorIK(int layerIndex)
    {
        if (animator is null) return;
        if (ikActive)
        {
            Hold(AvatarIKGoal.RightHand, rightHand);
            Hold(AvatarIKGoal.LeftHand, leftHand);
        }
        else
        {
            animator.SetIKPositionWeight(AvatarIKGoal.RightHand, 0f);
            animator.SetIKRotationWeight(AvatarIKGoal.RightHand, 0f);
        }
    }

    private void Hold(AvatarIKGoal goal, Transform? hand)
    {
        animator!.SetIKPositionWeight(goal, 1f);
        animator.SetIKRotationWeight(goal, 1f);
        if (hand is null) return;
        animator.SetIKPosition(goal, hand.Position);
        animator.SetIKRotation(goal, hand.Rotation);
    }
}

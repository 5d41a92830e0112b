namespace RescueHero.Engine;

/// <summary>The limbs an animator can steer towards a goal.</summary>
public enum AvatarIKGoal { LeftFoot, RightFoot, LeftHand, RightHand }

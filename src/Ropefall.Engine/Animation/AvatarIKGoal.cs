namespace Ropefall.Engine;

/// <summary>The end bones a component can place during the inverse-kinematics pass.</summary>
public enum AvatarIKGoal
{
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}

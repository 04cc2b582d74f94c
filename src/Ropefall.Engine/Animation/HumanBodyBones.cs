namespace Ropefall.Engine;

/// <summary>
/// The bones of a humanoid figure. A bone is found by the object name equal to its enum name
/// ("LeftUpperArm"), anywhere under the animator's object, so any body built with these names animates.
/// </summary>
public enum HumanBodyBones
{
    Hips,
    Spine,
    Chest,
    Neck,
    Head,
    LeftUpperArm,
    LeftLowerArm,
    LeftHand,
    RightUpperArm,
    RightLowerArm,
    RightHand,
    LeftUpperLeg,
    LeftLowerLeg,
    LeftFoot,
    RightUpperLeg,
    RightLowerLeg,
    RightFoot,
}

/*
 * Pulls the hands, feet and head of a posed figure toward goals that components supply in world
 * space. The setters only store values; bones move when RunIKPass clears the weights, calls each
 * active receiver and applies what they left. AnimationSystem runs that pass after the loop that
 * advances the animators, so goals blend against this frame's pose. Weights have to be set again
 * inside OnAnimatorIK on each pass, because those set earlier are wiped before the receivers run.
 */
using System.Numerics;

namespace Ropefall.Engine;

public sealed partial class Animator
{
    private const float MaxHeadTurnDegrees = 80f;

    /// <summary>
    /// These four arrays are indexed by the goal cast to int, so AvatarIKGoal values must stay
    /// within 0 to 3.
    /// </summary>
    private readonly Vector3[] _goalPositions = new Vector3[4];
    /// <summary>
    /// Starts at identity because a default Quaternion is all zeros, which is no rotation to blend
    /// toward.
    /// </summary>
    private readonly Quaternion[] _goalRotations = { Quaternion.Identity, Quaternion.Identity, Quaternion.Identity, Quaternion.Identity };
    private readonly float[] _goalPositionWeights = new float[4];
    private readonly float[] _goalRotationWeights = new float[4];
    private Vector3 _lookAtPosition;
    private float _lookAtWeight;

    public void SetIKPosition(AvatarIKGoal goal, Vector3 worldPosition) => _goalPositions[(int)goal] = worldPosition;
    public void SetIKRotation(AvatarIKGoal goal, Quaternion worldRotation) => _goalRotations[(int)goal] = Quaternion.Normalize(worldRotation);
    public void SetIKPositionWeight(AvatarIKGoal goal, float weight) => _goalPositionWeights[(int)goal] = Math.Clamp(weight, 0f, 1f);
    public void SetIKRotationWeight(AvatarIKGoal goal, float weight) => _goalRotationWeights[(int)goal] = Math.Clamp(weight, 0f, 1f);
    public Vector3 GetIKPosition(AvatarIKGoal goal) => _goalPositions[(int)goal];
    public Quaternion GetIKRotation(AvatarIKGoal goal) => _goalRotations[(int)goal];
    public float GetIKPositionWeight(AvatarIKGoal goal) => _goalPositionWeights[(int)goal];
    public float GetIKRotationWeight(AvatarIKGoal goal) => _goalRotationWeights[(int)goal];
    public void SetLookAtPosition(Vector3 worldPosition) => _lookAtPosition = worldPosition;
    public void SetLookAtWeight(float weight) => _lookAtWeight = Math.Clamp(weight, 0f, 1f);

    /// <summary>
    /// Asks the <see cref="IAnimatorIK"/> behaviours of this object for this frame's goals and applies them.
    /// Goals are cleared first, so a component that stops setting them (disabled, destroyed) lets go.
    /// </summary>
    internal void RunIKPass()
    {
        if (!IKPassEnabled)
            return;
        ClearGoals();
        bool asked = false;
        var components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IAnimatorIK receiver)
                continue;
            // A receiver that is not a Behaviour has no enabled state to test and is asked
            // regardless.
            if (components[i] is Behaviour behaviour && !behaviour.IsActiveAndEnabled)
                continue;
            asked = true;
            try
            {
                // Receivers write to the same goals, so for one goal the later component in the
                // list wins.
                receiver.OnAnimatorIK(0);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, components[i]);
            }
        }
        if (asked)
            ApplyGoals();
    }

    /// <summary>
    /// Positions and rotations keep their old values; a zero weight is enough to stop them being
    /// applied.
    /// </summary>
    private void ClearGoals()
    {
        Array.Clear(_goalPositionWeights);
        Array.Clear(_goalRotationWeights);
        _lookAtWeight = 0f;
    }

    private void ApplyGoals()
    {
        // Arms get a pole pointing down and behind the figure, legs one along its local Z, both
        // turned to world space like the goals.
        var back = Transform.TransformDirection(new Vector3(0f, -1f, -0.6f));
        var front = Transform.TransformDirection(Vector3.UnitZ);
        ApplyLimb(AvatarIKGoal.LeftHand, HumanBodyBones.LeftUpperArm, HumanBodyBones.LeftLowerArm, HumanBodyBones.LeftHand, back);
        ApplyLimb(AvatarIKGoal.RightHand, HumanBodyBones.RightUpperArm, HumanBodyBones.RightLowerArm, HumanBodyBones.RightHand, back);
        ApplyLimb(AvatarIKGoal.LeftFoot, HumanBodyBones.LeftUpperLeg, HumanBodyBones.LeftLowerLeg, HumanBodyBones.LeftFoot, front);
        ApplyLimb(AvatarIKGoal.RightFoot, HumanBodyBones.RightUpperLeg, HumanBodyBones.RightLowerLeg, HumanBodyBones.RightFoot, front);
        ApplyLookAt();
    }

    private void ApplyLimb(AvatarIKGoal goal, HumanBodyBones upperBone, HumanBodyBones middleBone, HumanBodyBones endBone, Vector3 pole)
    {
        float positionWeight = _goalPositionWeights[(int)goal];
        float rotationWeight = _goalRotationWeights[(int)goal];
        if (positionWeight <= 0f && rotationWeight <= 0f)
            return;
        var bones = Bones;
        var upper = bones.Get((int)upperBone);
        var middle = bones.Get((int)middleBone);
        var end = bones.Get((int)endBone);
        if (upper is null || middle is null || end is null)
            return;
        if (positionWeight > 0f)
        {
            // The weight moves the target, not the solved joints: a hand at height 1 with a goal
            // at 2 and weight 0.25 reaches for 1.25.
            var target = Vector3.Lerp(end.Position, _goalPositions[(int)goal], positionWeight);
            TwoBoneIK.Solve(upper, middle, end, target, pole);
        }
        // Comes after the solve, since turning the upper bones carries the end bone's world
        // rotation along.
        if (rotationWeight > 0f)
            end.Rotation = Quaternion.Slerp(end.Rotation, _goalRotations[(int)goal], rotationWeight);
    }

    private void ApplyLookAt()
    {
        if (_lookAtWeight <= 0f)
            return;
        var head = Bones.Get((int)HumanBodyBones.Head);
        if (head is null)
            return;
        var direction = _lookAtPosition - head.Position;
        // Within 0.0001 units of the head there is no usable direction to look along.
        if (direction.LengthSquared() < 1e-8f)
            return;
        // The head turns from where the neck holds it, and no further than a neck can.
        var neutral = head.Parent is null ? head.Rotation : head.Parent.Rotation * Bones.BindRotation((int)HumanBodyBones.Head);
        var upAxis = Transform.TransformDirection(Vector3.UnitY);
        // Limiting from neutral rather than the head's current rotation keeps the turn from
        // creeping past 80 degrees over several frames; a target 120 degrees away yields 80.
        var look = Rotations.RotateTowards(neutral, Rotations.LookRotation(direction, upAxis), MaxHeadTurnDegrees);
        head.Rotation = Quaternion.Slerp(head.Rotation, look, _lookAtWeight);
    }
}

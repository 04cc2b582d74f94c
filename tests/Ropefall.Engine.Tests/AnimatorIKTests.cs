/*
 * Checks that goals set in the OnAnimatorIK callback move a figure's limbs and head. Tests build
 * figures with MakeFigure, tick the world to get a pose, change the Reacher's fields, tick again
 * and compare bones. Nothing moves between ticks, so a changed field shows only after the next
 * one. xUnit creates the class anew for each test case, which gives each its own world and log
 * capture.
 */
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Engine.Tests;

public sealed class AnimatorIKTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly World _world = new();
    /// <summary>
    /// Capture starts with the field, before the constructor body, so errors logged during set-up
    /// count too.
    /// </summary>
    private readonly LogCapture _log = Log.Capture();

    public AnimatorIKTests()
    {
        // MakeFigure names no world when it creates objects, so the one being ticked has to be
        // current first.
        World.Current = _world;
        Log.ConsoleEnabled = false;
    }

    /// <summary>
    /// Runs after each test and fails it if an error was logged, even when its own assertions held.
    /// </summary>
    public void Dispose()
    {
        Assert.Empty(_log.Errors);
        _log.Dispose();
    }

    /// <summary>
    /// Passes its fields to the Animator afresh at each callback, so a test steers the figure by
    /// assigning them between ticks. Weight governs the limb goal only; the look-at is sent at full
    /// weight, or not at all while LookAt is null.
    /// </summary>
    private sealed class Reacher : Behaviour, IAnimatorIK
    {
        public AvatarIKGoal Goal = AvatarIKGoal.RightHand;
        public Vector3 Target;
        public float Weight = 1f;
        public Vector3? LookAt;

        public void OnAnimatorIK(int layerIndex)
        {
            var animator = GetComponent<Animator>()!;
            animator.SetIKPositionWeight(Goal, Weight);
            animator.SetIKPosition(Goal, Target);
            if (LookAt is { } look)
            {
                animator.SetLookAtWeight(1f);
                animator.SetLookAtPosition(look);
            }
        }
    }

    /// <summary>
    /// The Reacher looks up the Animator on its own object, so both go on the same body.
    /// </summary>
    private (Animator Animator, Reacher Reacher) MakeFigure(Vector3 position)
    {
        var body = new SceneObject("Body");
        body.Transform.Position = position;
        ProceduralBody.Build(body, BodyStyle.Default);
        var animator = body.AddComponent<Animator>();
        animator.Controller = HumanoidController.Default;
        var reacher = body.AddComponent<Reacher>();
        return (animator, reacher);
    }

    /// <summary>
    /// The offsets are measured from the limb's root joint and kept short enough to reach: the
    /// first is about 0.42 long, the foot's about 0.72.
    /// </summary>
    [Theory]
    [InlineData(AvatarIKGoal.RightHand, HumanBodyBones.RightUpperArm, HumanBodyBones.RightHand, 0.1f, -0.2f, 0.35f)]
    [InlineData(AvatarIKGoal.LeftHand, HumanBodyBones.LeftUpperArm, HumanBodyBones.LeftHand, -0.2f, 0.1f, 0.4f)]
    [InlineData(AvatarIKGoal.LeftFoot, HumanBodyBones.LeftUpperLeg, HumanBodyBones.LeftFoot, 0f, -0.6f, 0.4f)]
    public void Full_weight_puts_the_limb_end_on_a_reachable_goal(AvatarIKGoal goal, HumanBodyBones root, HumanBodyBones end, float x, float y, float z)
    {
        // Standing away from the origin shows up a goal wrongly taken as relative to the body.
        var (animator, reacher) = MakeFigure(new Vector3(2f, 0f, -3f));
        _world.Tick(Frame);
        reacher.Goal = goal;
        // The target is fixed once, in world space, and the limb end must then meet it on all 30
        // frames, the first included, not merely settle there.
        reacher.Target = animator.GetBoneTransform(root)!.Position + new Vector3(x, y, z);
        for (int i = 0; i < 30; i++)
        {
            _world.Tick(Frame);
            Assert.True(Vector3.Distance(reacher.Target, animator.GetBoneTransform(end)!.Position) < 0.005f, $"frame {i}");
        }
    }

    [Fact]
    public void Out_of_reach_goal_stretches_the_arm_towards_it()
    {
        var (animator, reacher) = MakeFigure(Vector3.Zero);
        _world.Tick(Frame);
        var shoulder = animator.GetBoneTransform(HumanBodyBones.RightUpperArm)!;
        // Three units straight ahead is beyond the arm, so only its direction can be checked: a
        // dot product above 0.99 is within about 8 degrees.
        reacher.Target = shoulder.Position + new Vector3(0f, 0f, 3f);
        _world.Tick(Frame);
        var hand = animator.GetBoneTransform(HumanBodyBones.RightHand)!.Position;
        var reach = Vector3.Normalize(hand - shoulder.Position);
        Assert.True(Vector3.Dot(reach, Vector3.UnitZ) > 0.99f);
    }

    [Fact]
    public void Zero_weight_or_disabled_receiver_leaves_the_animated_pose()
    {
        // The figure with the disabled receiver serves as the reference: both walk in step, so any
        // difference must come from the weighted one's IK.
        var (plain, plainReacher) = MakeFigure(Vector3.Zero);
        plainReacher.Enabled = false;
        var (weighted, reacher) = MakeFigure(Vector3.Zero);
        reacher.Weight = 0f;
        reacher.Target = new Vector3(0.5f, 1.5f, 0.5f);
        plain.SetBool("Walk", true);
        weighted.SetBool("Walk", true);
        for (int i = 0; i < 20; i++)
            _world.Tick(Frame);
        // Rotations are compared exactly, without a tolerance: zero weight must leave no trace of
        // the target.
        foreach (var bone in new[] { HumanBodyBones.RightUpperArm, HumanBodyBones.RightLowerArm, HumanBodyBones.RightHand })
            Assert.Equal(plain.GetBoneTransform(bone)!.Rotation, weighted.GetBoneTransform(bone)!.Rotation);

        // Letting go: a receiver that stops (disabled) releases the hand on the next pass.
        reacher.Weight = 1f;
        _world.Tick(Frame);
        // Proves the goal does take hold at full weight; without this, the release check below
        // could pass with IK doing nothing.
        Assert.NotEqual(plain.GetBoneTransform(HumanBodyBones.RightHand)!.Position, weighted.GetBoneTransform(HumanBodyBones.RightHand)!.Position);
        reacher.Enabled = false;
        _world.Tick(Frame);
        Assert.Equal(plain.GetBoneTransform(HumanBodyBones.RightLowerArm)!.Rotation, weighted.GetBoneTransform(HumanBodyBones.RightLowerArm)!.Rotation);
    }

    [Fact]
    public void Look_at_turns_the_head_towards_the_target_within_a_necks_reach()
    {
        var (animator, reacher) = MakeFigure(Vector3.Zero);
        // Switches the hand goal off so that only the look-at acts.
        reacher.Weight = 0f;
        var head = animator.GetBoneTransform(HumanBodyBones.Head)!;
        _world.Tick(Frame);
        // Equal steps sideways and ahead put the target 45 degrees to one side, which the head
        // must face to within about 3 degrees.
        reacher.LookAt = head.Position + new Vector3(3f, 0f, 3f);
        _world.Tick(Frame);
        Assert.True(Vector3.Dot(head.Transform.Forward, Vector3.Normalize(new Vector3(1f, 0f, 1f))) > 0.999f);

        // Directly behind is 180 degrees away, more than the neck allows, so the head has to stop
        // at its limit, here expected between 75 and 81 degrees.
        reacher.LookAt = head.Position + new Vector3(0f, 0f, -3f);
        _world.Tick(Frame);
        // Rounding can push the dot product just past 1, where Acos returns NaN; the clamp
        // prevents that.
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(head.Forward, Vector3.UnitZ), -1f, 1f)) * 180f / MathF.PI;
        Assert.InRange(turned, 75f, 81f);
    }
}

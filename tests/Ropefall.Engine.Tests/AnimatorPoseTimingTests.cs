using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Engine.Tests;

/// <summary>
/// An animator whose bones nobody looks at leaves its pose to be written when a bone is next used. These
/// tests run two identical figures side by side, one looked at every frame and one only now and then,
/// and ask that the second can never be told apart from the first: same bones, same events, same frames.
/// </summary>
public sealed class AnimatorPoseTimingTests : CoreTest
{
    private static readonly HumanBodyBones[] Watched =
    {
        HumanBodyBones.Hips, HumanBodyBones.Chest, HumanBodyBones.RightUpperArm, HumanBodyBones.RightHand,
        HumanBodyBones.LeftLowerLeg, HumanBodyBones.LeftFoot,
    };

    private sealed class Muzzle : Behaviour
    {
        public Transform? Tip;
        public List<(int Frame, string Name, Vector3 Tip)> Seen { get; } = new();

        // Where a shot would leave from, read while the event fires, before this frame's pose exists.
        public void Hit() => Seen.Add((Time.FrameCount, "Hit", Tip!.Position));

        public void AttackEnd() => Seen.Add((Time.FrameCount, "AttackEnd", Tip!.Position));
    }

    private (Animator Animator, Muzzle Muzzle) MakeFigure(string name)
    {
        var body = new SceneObject(name);
        ProceduralBody.Build(body, BodyStyle.Default);
        body.Transform.Position = new Vector3(1f, 0f, 2f);
        body.Transform.Rotation = Rotations.Euler(0f, 30f, 0f);
        var tip = new SceneObject(name + " tip");
        tip.Transform.SetParent(body.Transform.FindDeep(nameof(HumanBodyBones.RightHand)), false);
        tip.Transform.LocalPosition = new Vector3(0f, -0.2f, 0.1f);
        var animator = body.AddComponent<Animator>();
        animator.Controller = HumanoidController.Default;
        var muzzle = body.AddComponent<Muzzle>();
        muzzle.Tip = tip.Transform;
        return (animator, muzzle);
    }

    private static Vector3[] Pose(Animator animator, Transform tip)
    {
        var points = Watched.Select(b => animator.GetBoneTransform(b)!.Position).ToList();
        points.Add(tip.Position);
        return points.ToArray();
    }

    // Walk, attack out of the walk (a cross-fade), idle, attack again, then fall: every kind of change.
    private static void Drive(Animator animator, int frame)
    {
        if (frame == 5)
            animator.SetBool("Walk", true);
        if (frame == 40)
            animator.SetTrigger("Attack");
        if (frame == 60)
            animator.SetBool("Walk", false);
        if (frame == 110)
            animator.SetTrigger("Attack");
        if (frame == 170)
            animator.SetTrigger("Die");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(45)]
    [InlineData(1000)]
    public void Figure_looked_at_now_and_then_matches_one_looked_at_every_frame(int every)
    {
        var (seen, seenMuzzle) = MakeFigure("Seen");
        var (unseen, unseenMuzzle) = MakeFigure("Unseen");

        for (int frame = 0; frame < 220; frame++)
        {
            Drive(seen, frame);
            Drive(unseen, frame);
            Step();
            var expected = Pose(seen, seenMuzzle.Tip!);
            if (frame % every == 0 || frame == 219)
                Assert.Equal(expected, Pose(unseen, unseenMuzzle.Tip!));
        }

        Assert.Equal(seenMuzzle.Seen, unseenMuzzle.Seen);
        Assert.Equal(2, unseenMuzzle.Seen.Count(s => s.Name == "Hit"));
    }

    [Fact]
    public void Bone_written_after_the_frame_keeps_the_written_value_until_the_next_pose()
    {
        var (seen, _) = MakeFigure("Seen");
        var (unseen, _) = MakeFigure("Unseen");
        seen.SetBool("Walk", true);
        unseen.SetBool("Walk", true);
        Step(10);
        Pose(seen, seen.Transform);

        // Game code bends an animated bone and sets the (unanimated) spine between two frames.
        var bend = Quaternion.Normalize(Rotations.Euler(40f, 0f, 0f));
        foreach (var animator in new[] { seen, unseen })
        {
            animator.GetBoneTransform(HumanBodyBones.LeftUpperLeg)!.LocalRotation = bend;
            animator.GetBoneTransform(HumanBodyBones.Spine)!.LocalRotation = bend;
        }
        Assert.Equal(Pose(seen, seen.Transform), Pose(unseen, unseen.Transform));
        Assert.Equal(bend, unseen.GetBoneTransform(HumanBodyBones.LeftUpperLeg)!.LocalRotation);

        Step();
        Assert.Equal(Pose(seen, seen.Transform), Pose(unseen, unseen.Transform));
        Assert.NotEqual(bend, unseen.GetBoneTransform(HumanBodyBones.LeftUpperLeg)!.LocalRotation);
        Assert.Equal(bend, unseen.GetBoneTransform(HumanBodyBones.Spine)!.LocalRotation);
    }

    [Fact]
    public void Rebind_while_a_pose_waits_restores_the_bind_pose()
    {
        var (animator, _) = MakeFigure("Figure");
        var arm = animator.GetBoneTransform(HumanBodyBones.RightUpperArm)!;
        var bind = arm.LocalRotation;
        animator.SetTrigger("Attack");
        Step(20);

        animator.Rebind();

        Assert.True(Quaternion.Dot(bind, arm.LocalRotation) > 0.99999f, "the attack's arm must not come back after the rebind");
        Assert.Equal("Idle", animator.CurrentStateName);
    }
}

/*
 * Tests the parts that join an animated body to its surroundings: attack events with no unit to
 * receive them, placement of hands and head, and a part that turns with the camera. Figure builds
 * a body with an animator, a look target and a single grip; the tests then change a flag or weight
 * and step the world, because the effect appears with the next frame.
 */
using System.Numerics;
using _Scripts;
using _Scripts._Animation;
using _Scripts._Helpers;
using Ropefall.Engine;

namespace Ropefall.Game.Tests.Units;

public class AnimationGlueTests
{
    [Fact]
    public void A_body_with_no_unit_above_it_plays_its_attack_and_relays_nothing()
    {
        using var w = new TestWorld();
        var body = w.World.BuildDeferred(() =>
        {
            var obj = new SceneObject(w.World, "Body");
            ProceduralBody.Build(obj, BodyStyle.Default);
            obj.AddComponent<Animator>().Controller = HumanoidController.Create("Shoot", "ResetAttack");
            // The handler sits on a body with no parent, so the attack's events find a receiver
            // here but no unit to pass them on to.
            obj.AddComponent<AnimationEventHandler>();
            return obj;
        });
        body.GetComponent<Animator>()!.SetTrigger("Attack");

        w.StepSeconds(1f);

        Assert.Equal("Idle", body.GetComponent<Animator>()!.CurrentStateName);
        Assert.DoesNotContain(w.Logs, e => e.Message.Contains("no receiver"));
    }

    /// <summary>
    /// The look target stands 3 units to the side and 0.5 ahead, so a turned head clearly points
    /// along +X. The second hand entry is null, which also covers a figure that grips with one
    /// hand.
    /// </summary>
    private static (Animator Animator, IKController Ik, Transform Look) Figure(TestWorld w)
    {
        var look = w.Object("Look", new Vector3(3f, 1.7f, 0.5f)).Transform;
        var hand = w.Object("Grip", new Vector3(0.3f, 1.2f, 0.4f)).Transform;
        return w.World.BuildDeferred(() =>
        {
            var obj = new SceneObject(w.World, "Servant");
            ProceduralBody.Build(obj, BodyStyle.Default);
            var animator = obj.AddComponent<Animator>();
            animator.Controller = HumanoidController.Default;
            var ik = obj.AddComponent<IKController>();
            ik.lookObj = look;
            ik.hands = new List<Transform?> { hand, null };
            return (animator, ik, look);
        });
    }

    [Fact]
    public void With_placement_on_and_no_weight_the_hands_follow_the_animation_while_the_head_still_turns_and_off_lets_go()
    {
        using var w = new TestWorld();
        var (animator, ik, look) = Figure(w);
        var head = animator.GetBoneTransform(HumanBodyBones.Head)!;
        var hand = animator.GetBoneTransform(HumanBodyBones.RightHand)!;
        w.Step(2);
        // Taken while placement is off, as the baseline for where the animation alone puts the
        // hand.
        var handAnimated = hand.Position;

        ik.ikActive = true;
        ik.weight = 0f;
        w.Step();
        Assert.Equal(0f, animator.GetIKPositionWeight(AvatarIKGoal.RightHand));
        // The tolerance leaves room for the animation's own movement over the frame.
        Assert.True(Vector3.Distance(handAnimated, hand.Position) < 0.05f);
        // A dot product above 0.5 means the head points within 60° of +X.
        Assert.True(Vector3.Dot(head.Forward, Vector3.UnitX) > 0.5f, "the head turns to the look target");

        ik.weight = 1f;
        w.Step();
        Assert.Equal(1f, animator.GetIKPositionWeight(AvatarIKGoal.RightHand));

        ik.ikActive = false;
        w.Step();
        // The component's weight is still 1 here, so these zeros come from switching placement
        // off, for position and rotation alike.
        Assert.Equal(0f, animator.GetIKPositionWeight(AvatarIKGoal.RightHand));
        Assert.Equal(0f, animator.GetIKRotationWeight(AvatarIKGoal.RightHand));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_floating_part_faces_the_way_the_camera_looks_or_the_opposite_way(bool reverse)
    {
        using var w = new TestWorld();
        var camera = w.Add<Camera>("Main Camera", c => c.SceneObject.Tag = Tags.MainCamera);
        camera.Transform.Rotation = Rotations.Euler(60f, 20f, 0f);
        var bar = w.Add<LookAtCamera>("Bar", b => b.reverse = reverse);

        w.Step();

        // The expected direction is the camera's own forward, not the line from the bar to the
        // camera, so where the bar stands makes no difference.
        var expected = camera.Transform.Forward * (reverse ? -1f : 1f);
        Assert.True(Vector3.Distance(expected, bar.Transform.Forward) < 1e-4f);
    }
}

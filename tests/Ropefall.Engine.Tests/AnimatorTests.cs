/*
 * Checks the Animator by ticking a private World and then reading state names, event counts and
 * bone rotations. MakeUnit builds a body with an Animator and an EventProbe, a test sets
 * parameters or triggers, and Run advances the world frame by frame, so that transitions, events
 * and posing happen inside World.Tick. Parameters therefore take effect only at the next tick,
 * which is why many tests tick once right after setting a trigger. The constructor makes the world
 * current before any object is built, and Dispose fails a test that logged an error.
 */
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly World _world = new();
    private readonly LogCapture _log = Log.Capture();

    public AnimatorTests()
    {
        // SceneObject takes no world argument, so objects join the current world; without this
        // line _world.Tick would not drive them.
        World.Current = _world;
        Log.ConsoleEnabled = false;
    }

    public void Dispose()
    {
        // xUnit makes a new instance for each test and disposes it afterwards, so an error logged
        // anywhere during a test fails it even when its own asserts pass.
        Assert.Empty(_log.Errors);
        _log.Dispose();
    }

    private sealed class EventProbe : Behaviour
    {
        public int Hits;
        public int Ends;
        public List<string> Order { get; } = new();

        public void Hit() { Hits++; Order.Add("Hit"); }

        /// <summary>
        /// Being private, this is reached only if the event lookup also finds non-public methods.
        /// </summary>
        private void AttackEnd() { Ends++; Order.Add("AttackEnd"); }
    }

    /// <summary>
    /// A null controller means the default humanoid one. The probe sits on the same object as the
    /// animator, where events look for their receiver.
    /// </summary>
    private (Animator Animator, EventProbe Probe) MakeUnit(AnimatorController? controller = null)
    {
        var body = new SceneObject("Body");
        ProceduralBody.Build(body, BodyStyle.Default);
        var animator = body.AddComponent<Animator>();
        animator.Controller = controller ?? HumanoidController.Default;
        var probe = body.AddComponent<EventProbe>();
        return (animator, probe);
    }

    private void Run(float seconds, float frame = Frame)
    {
        // The small margin absorbs float drift in the summed t, which could otherwise add a tick.
        // Run(1.5f, 0.3f) ticks at t = 0, 0.3, 0.6, 0.9 and 1.2, five times; a frame longer than
        // the whole span still ticks once.
        for (float t = 0; t < seconds - 1e-5f; t += frame)
            _world.Tick(frame);
    }

    [Fact]
    public void Clips_may_pose_bones_by_any_name_and_each_copy_keeps_its_own()
    {
        // "HeadTop" is not a humanoid bone and "Tail" is on no body: the first is posed on each copy, the
        // second is skipped, and neither disturbs the humanoid bones that come before them.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
        var controller = new AnimatorController("Nodder");
        // The pose delegate ignores its first argument, so the expected rotation is the same
        // whenever the bones are read.
        controller.AddState("Nod", new AnimationClip("Nod", 1f, true, (_, p) =>
        {
            p.Rotate("Tail", tilt);
            p.Rotate("HeadTop", tilt);
            p.Rotate(HumanBodyBones.Head, tilt);
        }));
        var first = MakeUnit(controller).Animator;
        var second = MakeUnit(controller).Animator;
        Run(0.1f);

        foreach (var animator in new[] { first, second })
        {
            var head = animator.GetBoneTransform(HumanBodyBones.Head)!;
            Assert.True(Rotations.Angle(tilt, head.LocalRotation) < 0.05f);
            Assert.True(Rotations.Angle(tilt, head.FindDeep(ProceduralBody.HeadTop)!.LocalRotation) < 0.05f);
        }
        // Both animators share one controller, so this shows that bones are looked up per body and
        // not kept with the controller.
        Assert.NotSame(first.GetBoneTransform(HumanBodyBones.Head), second.GetBoneTransform(HumanBodyBones.Head));
    }

    [Fact]
    public void Trigger_transitions_once_and_is_consumed()
    {
        var (animator, _) = MakeUnit();
        _world.Tick(Frame);
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetTrigger("Die");
        _world.Tick(Frame);
        Assert.Equal("Die", animator.CurrentStateName);
        Assert.False(animator.IsTriggerSet("Die"));

        // Were the trigger still set, the state would be entered again on each tick and its
        // normalized time would stay near zero.
        Run(0.5f);
        Assert.Equal("Die", animator.CurrentStateName);
        Assert.True(animator.GetCurrentNormalizedTime() > 0.4f, "a consumed trigger must not restart the state");
    }

    [Fact]
    public void Bool_switches_between_idle_and_walk()
    {
        var (animator, _) = MakeUnit();
        int walk = Animator.StringToHash("Walk");
        animator.SetBool(walk, true);
        _world.Tick(Frame);
        Assert.Equal("Walk", animator.CurrentStateName);
        Assert.True(animator.GetBool(walk));

        Run(1f);
        Assert.Equal("Walk", animator.CurrentStateName);
        // Set by hash above and cleared by name here: both forms must reach the same parameter.
        animator.SetBool("Walk", false);
        _world.Tick(Frame);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void One_shot_returns_to_idle_after_its_end()
    {
        var (animator, _) = MakeUnit();
        animator.SetTrigger("Attack");
        _world.Tick(Frame);
        Assert.Equal("Attack", animator.CurrentStateName);
        // With the first tick this is about 0.72 s into the attack, and the next run brings it to
        // about 0.87 s, so the clip has to end between the two.
        Run(0.7f);
        Assert.Equal("Attack", animator.CurrentStateName);
        Run(0.15f);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Theory]
    [InlineData(1f, Frame)]
    [InlineData(3f, Frame)]
    [InlineData(1f, 5f)]
    public void Attack_events_fire_once_per_play_in_order(float speed, float frame)
    {
        // A 5 s frame would otherwise be cut to the default maximum. In that case Run(2f, 5f) is a
        // single tick that crosses Hit, AttackEnd and the end of the clip together, and both
        // events must still fire in order.
        _world.Timing.MaximumDeltaTime = 10f;
        var (animator, probe) = MakeUnit();
        animator.Speed = speed;
        animator.SetTrigger("Attack");
        _world.Tick(Frame);

        Run(2f, frame);
        Assert.Equal(1, probe.Hits);
        Assert.Equal(1, probe.Ends);
        Assert.Equal(new[] { "Hit", "AttackEnd" }, probe.Order);
        Assert.Equal("Idle", animator.CurrentStateName);

        // A second play must fire both events again, so whatever marks an event as fired has to be
        // reset on entry.
        animator.SetTrigger("Attack");
        _world.Tick(Frame);
        Run(2f, frame);
        Assert.Equal(2, probe.Hits);
        Assert.Equal(2, probe.Ends);
    }

    [Theory]
    [InlineData(Frame)]
    [InlineData(0.3f)]
    public void Looping_clip_fires_its_event_once_per_loop(float frame)
    {
        // 1.5 s of a 0.5 s clip is three loops. Frames of 0.3 s reach 0.3, 0.6, 0.9, 1.2 and 1.5,
        // so loops wrap in the middle of a frame and the event may be neither lost nor doubled
        // there.
        var step = new AnimationClip("Step", 0.5f, true, (_, _) => { }).AddEvent(0.5f, "Hit");
        var controller = new AnimatorController("Stepper");
        controller.AddState("Stepping", step);
        var (_, probe) = MakeUnit(controller);
        Run(1.5f, frame);
        Assert.Equal(3, probe.Hits);
    }

    private class BaseStepper : Behaviour
    {
        public int Steps;

        /// <summary>
        /// Reflection on a derived type does not return private methods of its base, so the lookup
        /// has to walk up the base types to find this one for Stepper.
        /// </summary>
        private void Step() => Steps++;
    }

    private sealed class Stepper : BaseStepper
    {
    }

    // The receiver is found once per component type and shared by every copy: each copy must still be
    // called on itself, also when the method is a private one of a base type.
    [Fact]
    public void Copies_of_one_type_each_receive_their_own_events()
    {
        var controller = new AnimatorController("Stepper");
        controller.AddState("Stepping", new AnimationClip("Step", 0.5f, true, (_, _) => { }).AddEvent(0.5f, "Step"));
        var steppers = new List<BaseStepper>();
        for (int i = 0; i < 3; i++)
        {
            var (_, probe) = MakeUnit(controller);
            // The first and third units share the type Stepper while the second uses the base
            // itself, so a cached receiver is tried both within one type and across related types.
            steppers.Add(i == 1 ? probe.SceneObject.AddComponent<BaseStepper>() : probe.SceneObject.AddComponent<Stepper>());
        }
        Run(1f);
        // By now each has two steps; the inactive third one must miss the loop that the others
        // still play.
        steppers[2].SceneObject.SetActive(false);
        Run(0.5f);

        Assert.Equal(new[] { 3, 3, 2 }, steppers.Select(s => s.Steps));
    }

    [Fact]
    public void Hit_fires_at_its_moment_not_before()
    {
        var (animator, probe) = MakeUnit();
        animator.SetTrigger("Attack");
        _world.Tick(Frame);
        // The two runs bracket the event: nothing after about 0.37 s, one Hit by about 0.47 s,
        // with AttackEnd still to come.
        Run(0.35f);
        Assert.Equal(0, probe.Hits);
        Run(0.1f);
        Assert.Equal(1, probe.Hits);
        Assert.Equal(0, probe.Ends);
    }

    [Fact]
    public void State_left_before_the_event_does_not_fire_it()
    {
        var (animator, probe) = MakeUnit();
        animator.SetTrigger("Attack");
        _world.Tick(Frame);
        Run(0.2f);
        // Attack is left at roughly 0.2 s, before its Hit is due. The long run that follows passes
        // the moments of both events, so a late firing would show.
        animator.SetTrigger("Die");
        Run(1.5f);
        Assert.Equal("Die", animator.CurrentStateName);
        Assert.Equal(0, probe.Hits);
        Assert.Equal(0, probe.Ends);
    }

    [Fact]
    public void Event_without_receiver_warns_once_and_play_goes_on()
    {
        var body = new SceneObject("Body");
        ProceduralBody.Build(body, BodyStyle.Default);
        var animator = body.AddComponent<Animator>();
        animator.Controller = HumanoidController.Create(HumanoidClips.CreateAttack("Shoot", "ResetAttack"));
        // Playing twice tells one warning per event name from one per play. The return to Idle
        // shows that the missing receiver did not stop the clip.
        for (int i = 0; i < 2; i++)
        {
            animator.SetTrigger("Attack");
            _world.Tick(Frame);
            Run(1f);
        }
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Single(_log.Warnings, w => w.Message.Contains("'Shoot'"));
    }

    [Fact]
    public void Event_that_rebinds_the_animator_leaves_it_in_the_default_state()
    {
        var body = new SceneObject("Body");
        ProceduralBody.Build(body, BodyStyle.Default);
        var animator = body.AddComponent<Animator>();
        animator.Controller = HumanoidController.Default;
        var relay = body.AddComponent<RebindOnHit>();
        animator.SetTrigger("Attack");
        _world.Tick(Frame);
        Run(1f);
        Assert.Equal(1, relay.Calls);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    private sealed class RebindOnHit : Behaviour
    {
        public int Calls;
        /// <summary>
        /// Rebind runs while the animator is still handling the event that called it, so the
        /// animator must not carry on with the state it was in before the call.
        /// </summary>
        public void Hit() { Calls++; GetComponent<Animator>()!.Rebind(); }
        /// <summary>
        /// Reached only if the animator goes on firing events of the play that Rebind has ended.
        /// </summary>
        public void AttackEnd() => throw new InvalidOperationException("the attack was cut short by the rebind");
    }

    [Fact]
    public void Rebind_restores_default_state_parameters_and_pose()
    {
        var (animator, _) = MakeUnit();
        var arm = animator.GetBoneTransform(HumanBodyBones.RightUpperArm)!;
        var spine = animator.GetBoneTransform(HumanBodyBones.Spine)!;
        // Read before the first tick, while no clip has posed the arm yet.
        var bindArm = arm.LocalRotation;
        animator.SetBool("Walk", true);
        animator.SetTrigger("Die");
        animator.SetFloat("Speed", 3f);
        Run(0.5f);
        // Clips leave the spine alone here, so this rotation can only be undone by Rebind
        // restoring bones that game code has turned.
        spine.LocalRotation = Rotations.Euler(-30f, 0f, 0f);
        // Set after the last tick, so the trigger is still pending when Rebind has to clear it.
        animator.SetTrigger("Jump");
        Assert.NotEqual(bindArm, arm.LocalRotation);

        animator.Rebind();
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(0f, animator.GetCurrentNormalizedTime());
        Assert.False(animator.GetBool("Walk"));
        Assert.False(animator.IsTriggerSet("Jump"));
        // The float returns to the controller's default of 1, not to zero. All these reads come
        // without a tick in between, so Rebind must act at once.
        Assert.Equal(1f, animator.GetFloat("Speed"));
        Assert.Equal(bindArm, arm.LocalRotation);
        Assert.Equal(Quaternion.Identity, spine.LocalRotation);
    }

    [Fact]
    public void Empty_or_missing_controller_leaves_the_pose_alone()
    {
        var (empty, _) = MakeUnit(new AnimatorController("Nothing"));
        var (none, _) = MakeUnit();
        // The controller is removed before any tick, so the arm must still be in its bind pose at
        // the end. Setting a trigger without a controller must not fail.
        none.Controller = null;
        none.SetTrigger("Attack");
        empty.Play("Attack");
        Run(0.2f);
        Assert.Equal("", empty.CurrentStateName);
        Assert.Equal(Quaternion.Identity, none.GetBoneTransform(HumanBodyBones.RightUpperArm)!.LocalRotation);
        // Only the Play call on the empty controller may give this warning; the trigger set
        // without a controller adds none.
        Assert.Single(_log.Warnings, w => w.Message.Contains("no state named 'Attack'"));
    }

    [Fact]
    public void Speed_zero_freezes_the_pose()
    {
        var (animator, _) = MakeUnit();
        animator.SetBool("Walk", true);
        Run(0.3f);
        var leg = animator.GetBoneTransform(HumanBodyBones.LeftUpperLeg)!;
        animator.Speed = 0f;
        _world.Tick(Frame);
        var frozen = leg.LocalRotation;
        float time = animator.GetCurrentNormalizedTime();
        // At speed 0 transitions wait as well. The cleared bool is kept and leads to Idle only
        // once the speed is back at 1.
        animator.SetBool("Walk", false);
        Run(0.5f);
        Assert.Equal(frozen, leg.LocalRotation);
        Assert.Equal(time, animator.GetCurrentNormalizedTime());
        Assert.Equal("Walk", animator.CurrentStateName);

        animator.Speed = 1f;
        Run(0.3f);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void String_to_hash_is_stable_and_distinguishes_names()
    {
        Assert.Equal(Animator.StringToHash("Attack"), Animator.StringToHash("Attack"));
        Assert.Equal(583849776, Animator.StringToHash("Walk")); // FNV-1a: the same id in every run and on every machine
        var names = new[] { "Walk", "Attack", "Die", "Fall", "Push", "Jump", "Speed", "Kick" };
        // Hashes stand in for names in SetBool and GetBool, so a collision would merge two
        // parameters.
        Assert.Equal(names.Length, names.Select(Animator.StringToHash).Distinct().Count());
    }

    [Fact]
    public void Spine_and_head_are_left_to_game_code()
    {
        var (animator, _) = MakeUnit();
        animator.SetTrigger("Push");
        Run(0.2f);
        var spine = animator.GetBoneTransform(HumanBodyBones.Spine)!;
        var lean = Rotations.Euler(-30f, 0f, 0f);
        spine.LocalRotation = lean;
        Run(0.5f);
        // Still being in Push proves that the clip was posing the body all the while and yet left
        // the hand-set lean alone.
        Assert.Equal("Push", animator.CurrentStateName);
        Assert.True(Rotations.Angle(lean, spine.LocalRotation) < 0.01f);
    }

    [Fact]
    public void Posing_a_walking_crowd_allocates_nothing()
    {
        var animators = Enumerable.Range(0, 10).Select(_ => MakeUnit().Animator).ToArray();
        foreach (var animator in animators)
            animator.SetBool("Walk", true);
        // Warms up first, so that one-time work such as state entry is not counted below.
        Run(0.5f);
        var system = _world.GetSystem<AnimationSystem>();

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Steps the animation system by itself, which keeps allocations of other systems out of
        // the count. The counter covers this thread only.
        for (int i = 0; i < 100; i++)
            system.Step(_world);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

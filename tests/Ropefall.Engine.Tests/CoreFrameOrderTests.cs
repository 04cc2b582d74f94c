/*
 * Pins the order in which a World runs its frame. Behaviours and probe systems write their names
 * to one shared Journal, Step runs frames, and Drain hands over the entries and empties the list
 * for comparison. Creating objects already writes entries such as Awake and OnEnable, so tests
 * drain once after the setup to keep only what the frames produce. The nested types each provoke
 * one case: spawning, destroying or throwing in mid-frame.
 */
using System.Collections;

namespace Ropefall.Engine.Tests;

public class CoreFrameOrderTests : CoreTest
{
    private sealed class Leader : Probe
    {
        public SceneObject? Victim;

        /// <summary>
        /// The part before the first yield runs inside StartRoutine, so its note is drained with
        /// the setup and the measured frame shows only "A.routine".
        /// </summary>
        public IEnumerator Ticker()
        {
            Note("routine-first-step");
            while (true)
            {
                yield return null;
                Note("routine");
            }
        }

        protected override void Start()
        {
            base.Start();
            // The key is set before the frame, so this note appears only if the input stage has
            // run before Start.
            if (Input.GetKeyDown(Key.Space))
                Note("sees-space");
        }

        protected override void Update()
        {
            base.Update();
            // Destroying is deferred: B is doomed in A's Update but still gets its own Update and
            // LateUpdate, and is taken down in the destroy stage. Clearing Victim keeps this to a
            // single frame.
            if (Victim is not null)
                World.Destroy(Victim);
            Victim = null;
        }
    }

    [Fact]
    public void One_frame_runs_every_stage_in_the_documented_order()
    {
        // Systems are asked for out of order: the world sorts them by stage.
        World.GetSystem<DestroyProbe>();
        World.GetSystem<RenderProbe>();
        World.GetSystem<TweensProbe>();
        World.GetSystem<InputProbe>();
        World.GetSystem<PhysicsProbe>();
        World.GetSystem<StartProbe>();
        World.GetSystem<LateUpdateProbe>();
        World.GetSystem<UpdateProbe>();
        World.GetSystem<AnimationProbe>();
        World.GetSystem<RoutinesProbe>();

        var leader = new SceneObject("A").AddComponent<Leader>();
        leader.Victim = ObjectWithProbe("B");
        leader.StartRoutine(leader.Ticker());
        World.Input.SetKey(Key.Space, true);
        Drain();

        Step();

        // Within a stage the behaviours come first, in creation order, and the probe system of
        // that stage follows.
        Assert.Equal(new[]
        {
            "system.Input",
            "A.Start", "A.sees-space", "B.Start", "system.Start",
            "A.Update", "B.Update", "system.Update",
            "A.routine", "system.Routines",
            "system.Tweens",
            "A.LateUpdate", "B.LateUpdate", "system.LateUpdate",
            "system.Animation", "system.Physics", "system.Render",
            "B.OnDisable", "B.OnDestroy", "system.Destroy",
        }, Drain());
        Assert.Equal(FrameStage.Input, World.FindSystem<InputProbe>()!.Stage);
        Assert.Null(World.CurrentStage);
    }

    private sealed class Spawner : Probe
    {
        protected override void Update()
        {
            base.Update();
            // Limits the spawning to the first frame. Its Start stage is over by then, so C wakes
            // at once but gets no Start, Update or LateUpdate until the next frame.
            if (Time.FrameCount == 1)
                ObjectWithProbe("C");
        }
    }

    [Fact]
    public void An_object_made_during_a_frame_wakes_at_once_and_starts_next_frame()
    {
        new SceneObject("A").AddComponent<Spawner>();
        Drain();

        Step();
        Assert.Equal(new[] { "A.Start", "A.Update", "C.Awake", "C.OnEnable", "A.LateUpdate" }, Drain());

        Step();
        Assert.Equal(new[] { "C.Start", "A.Update", "C.Update", "A.LateUpdate", "C.LateUpdate" }, Drain());
    }

    private abstract class Ticking : Behaviour
    {
        protected override void Update() => Journal.Add($"{Name}.Update");
    }

    /// <summary>
    /// Declares no hook of its own, so a search limited to the methods declared on the type itself
    /// would miss the inherited Update.
    /// </summary>
    private sealed class InheritsTick : Ticking { }

    private sealed class Silent : Behaviour { }

    private sealed class LateOnly : Behaviour
    {
        protected override void LateUpdate() => Journal.Add($"{Name}.LateUpdate");
    }

    [Fact]
    public void Hooks_run_in_creation_order_whether_a_type_declares_them_or_inherits_them()
    {
        new SceneObject("A").AddComponent<InheritsTick>();
        new SceneObject("B").AddComponent<Silent>();
        new SceneObject("C").AddComponent<LateOnly>();
        var d = ObjectWithProbe("D");
        var e = new SceneObject("E");
        // E carries two components with different hooks, and D is later removed from between C and
        // E; neither may disturb the order of the others.
        e.AddComponent<InheritsTick>();
        e.AddComponent<LateOnly>();
        Step();
        Drain();

        // Destroyed between frames, D still takes part in the whole next frame and leaves at its
        // end, so only the second frame is without it.
        World.Destroy(d);
        Step();
        Step();

        Assert.Equal(new[]
        {
            "A.Update", "D.Update", "E.Update", "C.LateUpdate", "D.LateUpdate", "E.LateUpdate", "D.OnDisable", "D.OnDestroy",
            "A.Update", "E.Update", "C.LateUpdate", "E.LateUpdate",
        }, Drain());
    }

    private sealed class Thrower : Probe
    {
        /// <summary>
        /// Only Update fails; the inherited LateUpdate shows that the behaviour is still called
        /// after the exception.
        /// </summary>
        protected override void Update() => throw new InvalidOperationException("boom in update");
    }

    private sealed class ThrowingSystem : IWorldSystem
    {
        public FrameStage Stage => FrameStage.Physics;
        public void Step(World world) => throw new InvalidOperationException("boom in physics");
    }

    [Fact]
    public void A_failing_behaviour_or_system_is_logged_with_its_object_and_the_frame_goes_on()
    {
        new SceneObject("Bad").AddComponent<Thrower>();
        World.GetSystem<ThrowingSystem>();
        World.GetSystem<RenderProbe>();
        ObjectWithProbe("Good");
        Drain();

        Step(2);

        var seen = Drain();
        Assert.Equal(2, seen.Count(s => s == "Good.Update"));
        Assert.Equal(2, seen.Count(s => s == "Bad.LateUpdate"));
        var errors = TakeErrors();
        // Two errors for two frames: a behaviour that throws is not switched off but called again
        // in the next frame.
        Assert.Equal(2, errors.Count(e => e.Message.Contains("boom in update") && e.Context!.Contains("Bad")));
        Assert.Equal(2, errors.Count(e => e.Message.Contains("boom in physics")));
        Assert.Equal(2, Time.FrameCount);
    }

    private sealed class LateJoiner : IWorldSystem
    {
        public FrameStage Stage => FrameStage.Render;

        public void Step(World world)
        {
            Journal.Add("system.LateJoiner");
            // Both systems belong to stages before Render, so they are sorted in ahead of the one
            // now running. A loop that merely counted positions would then step LateJoiner twice.
            world.GetSystem<InputProbe>();
            world.GetSystem<RoutinesProbe>();
        }
    }

    [Fact]
    public void A_system_made_during_a_frame_joins_without_any_system_stepping_twice()
    {
        World.GetSystem<LateJoiner>();
        World.GetSystem<DestroyProbe>();
        Step();
        // The new systems wait for the next frame, since their stages have already passed in this
        // one.
        Assert.Equal(new[] { "system.LateJoiner", "system.Destroy" }, Drain());
        Step();
        Assert.Equal(new[] { "system.Input", "system.Routines", "system.LateJoiner", "system.Destroy" }, Drain());
    }

    [Fact]
    public void A_long_stall_is_clamped_and_time_scale_scales_only_game_time()
    {
        // The 5 s are cut to the maximum, which the sums below show to be 1/3 s. The time scale is
        // still 1 here, so both clocks start equal.
        Step(1, 5f);
        Assert.Equal(World.Timing.MaximumDeltaTime, Time.UnscaledDeltaTime);
        Assert.Equal(World.Timing.MaximumDeltaTime, Time.DeltaTime);

        Time.TimeScale = 2f;
        Step(1, 0.1f);
        Assert.Equal(0.2f, Time.DeltaTime, 5);
        Assert.Equal(0.1f, Time.UnscaledDeltaTime, 5);
        // Game time grows by 0.1 * 2 to about 0.533, unscaled time by 0.1 to about 0.433.
        Assert.Equal(1f / 3f + 0.2f, Time.GameTime, 5);
        Assert.Equal(1f / 3f + 0.1f, Time.UnscaledTime, 5);

        // A negative step counts as zero time, yet the frame itself is still run and counted.
        Step(1, -1f);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(3, Time.FrameCount);
    }
}

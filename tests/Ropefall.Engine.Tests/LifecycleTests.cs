/*
 * Pins down when behaviours get their lifecycle calls as objects are built, copied, switched on
 * and off, and destroyed. Probes write their calls to the shared Journal of CoreTest, and a test
 * drains it after each action to compare the exact sequence. What an action causes at once is read
 * before Step, and what waits for the frame is read after it. A Drain whose result is dropped only
 * clears setup calls out of the way. Objects join the current world on construction, so the tests
 * never register them.
 */
using System.Numerics;

namespace Ropefall.Engine.Tests;

public class LifecycleTests : CoreTest
{
    /// <summary>
    /// Notes the value of Power at the moment of waking. A copy that woke before its build had
    /// finished would note 0 instead of the number the template assigns.
    /// </summary>
    private sealed class Configured : Probe
    {
        public int Power;

        protected override void Awake() => Note($"Awake power={Power}");
    }

    /// <summary>
    /// The child's probe is added before the root's Configured, so creation order is child first
    /// while waking order is parent first. That difference lets a test tell the two orders apart.
    /// The child sits 1 above the root, which the root's scale of 2 turns into 2 in world space.
    /// </summary>
    private static readonly Template Unit = new("Unit", root =>
    {
        var child = ObjectWithProbe("Child", root);
        root.AddComponent<Configured>().Power = 7;
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
    }, scale: new Vector3(2, 2, 2));

    [Fact]
    public void AddComponent_on_an_active_object_wakes_at_once_and_starts_before_the_first_update()
    {
        var obj = ObjectWithProbe("A");
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, Drain());
        Assert.True(obj.GetComponent<Probe>()!.IsActiveAndEnabled);

        Step(2);
        Assert.Equal(new[] { "A.Start", "A.Update", "A.LateUpdate", "A.Update", "A.LateUpdate" }, Drain());
    }

    [Fact]
    public void Instantiate_wakes_the_whole_copy_after_its_build_ran_parents_first()
    {
        var copy = World.Instantiate(Unit, new Vector3(5, 0, 0), Rotations.Euler(0, 90, 0));

        Assert.Equal(new[] { "Unit.Awake power=7", "Unit.OnEnable", "Child.Awake", "Child.OnEnable" }, Drain());
        Assert.Equal(new Vector3(5, 0, 0), copy.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 2), copy.Transform.LocalScale);
        // The local height of 1 times the scale of 2 gives 2, and the quarter turn about the y
        // axis leaves heights alone.
        Assert.Equal(2f, copy.Transform.GetChild(0).Position.Y, 4);

        // Start follows the waking order; Update keeps creation order (the child's probe was added first).
        Step();
        Assert.Equal(new[] { "Unit.Start", "Child.Start", "Child.Update", "Unit.Update" }, Drain().Take(4));
    }

    /// <summary>
    /// Makes a second copy while its own object is still waking, and notes whether that copy had
    /// already woken when Instantiate returned.
    /// </summary>
    private sealed class Summoner : Probe
    {
        protected override void Awake()
        {
            base.Awake();
            var helper = World.Instantiate(Unit, Transform);
            Note(helper.GetComponent<Configured>()!.HasAwoken ? "helper awake" : "helper asleep");
        }
    }

    private static readonly Template Caller = new("Caller", root =>
    {
        root.AddComponent<Summoner>();
        ObjectWithProbe("Guard", root);
    });

    [Fact]
    public void A_copy_made_in_another_copys_Awake_is_awake_when_its_Instantiate_returns()
    {
        World.Instantiate(Caller);
        World.Instantiate(Caller);

        // The helper's four calls fall between Caller.Awake and Caller.OnEnable, so the inner copy
        // wakes completely inside the outer one's Awake. Guard belongs to the outer copy and has
        // to wait its turn. The same sequence for a second Caller shows that nesting leaves
        // nothing behind that changes later copies.
        var once = new[]
        {
            "Caller.Awake", "Unit.Awake power=7", "Unit.OnEnable", "Child.Awake", "Child.OnEnable", "Caller.helper awake",
            "Caller.OnEnable", "Guard.Awake", "Guard.OnEnable",
        };
        Assert.Equal(once.Concat(once), Drain());
    }

    [Fact]
    public void Instantiate_under_a_parent_keeps_the_given_world_pose()
    {
        var holder = new SceneObject("Holder");
        holder.Transform.Position = new Vector3(10, 0, 0);
        holder.Transform.LocalScale = new Vector3(3, 3, 3);

        var copy = World.Instantiate(Unit, new Vector3(1, 2, 3), Quaternion.Identity, holder.Transform);

        Assert.Same(holder.Transform, copy.Transform.Parent);
        // Under a parent at x 10 with scale 3, a world position of (1, 2, 3) needs a local one of
        // about (-3, 0.67, 1). That division can round, hence a tolerance and not exact equality.
        AssertClose(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.Same(holder.Transform, World.Instantiate(Unit, holder.Transform).Transform.Parent);
    }

    [Fact]
    public void A_copy_made_inactive_wakes_on_first_activation_and_starts_the_frame_after()
    {
        var inactive = new Template("Sleeper", root => root.AddComponent<Configured>().Power = 3, active: false);
        var copy = World.Instantiate(inactive);
        Step();
        Assert.Empty(Drain());
        Assert.False(copy.ActiveSelf);

        copy.SetActive(true);
        Assert.Equal(new[] { "Sleeper.Awake power=3", "Sleeper.OnEnable" }, Drain());
        Step();
        Assert.Equal(new[] { "Sleeper.Start", "Sleeper.Update", "Sleeper.LateUpdate" }, Drain());
    }

    [Fact]
    public void Pooled_copies_switched_off_before_their_Start_start_in_queue_order_the_frame_after_they_are_switched_on()
    {
        var first = ObjectWithProbe("First");
        var second = ObjectWithProbe("Second");
        // Both have woken but are switched off before any frame ran, so their Start is still owed.
        first.SetActive(false);
        second.SetActive(false);
        Step(5);
        Drain();

        // Switched on in reverse on purpose: First still starts before Second, so a waiting Start
        // keeps its place in the queue whatever the order of activation.
        second.SetActive(true);
        first.SetActive(true);
        Drain();
        Step();
        Assert.Equal(new[] { "First.Start", "Second.Start", "First.Update", "Second.Update", "First.LateUpdate", "Second.LateUpdate" }, Drain());
    }

    [Fact]
    public void SetActive_cascades_to_children_and_keeps_their_own_switch()
    {
        var parent = ObjectWithProbe("P");
        var child = ObjectWithProbe("C", parent);
        Step();
        Drain();

        parent.SetActive(false);
        Assert.Equal(new[] { "P.OnDisable", "C.OnDisable" }, Drain());
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Step();
        Assert.Empty(Drain());

        // The child is already inactive through its parent, so this causes no call. It does clear
        // the child's own switch, which is why reactivating the parent brings back P alone.
        child.SetActive(false);
        Assert.Empty(Drain());
        parent.SetActive(true);
        Assert.Equal(new[] { "P.OnEnable" }, Drain());
        Assert.False(child.ActiveInHierarchy);

        child.SetActive(true);
        Assert.Equal(new[] { "C.OnEnable" }, Drain());
    }

    [Fact]
    public void An_object_made_inactive_or_under_an_inactive_parent_waits_for_activation_to_awake()
    {
        var parent = new SceneObject("P");
        parent.SetActive(false);
        var child = new SceneObject("C");
        // The child's own switch stays on; only the parent holds it back. P carries no probe and
        // so leaves nothing in the journal.
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Probe>();
        var loner = new SceneObject("L");
        loner.SetActive(false);
        loner.AddComponent<Probe>();
        Step();
        Assert.Empty(Drain());

        parent.SetActive(true);
        loner.SetActive(true);
        Assert.Equal(new[] { "C.Awake", "C.OnEnable", "L.Awake", "L.OnEnable" }, Drain());
    }

    [Fact]
    public void Enabled_toggles_OnEnable_and_OnDisable_and_a_disabled_behaviour_starts_when_first_enabled()
    {
        var probe = ObjectWithProbe("A").GetComponent<Probe>()!;
        // Switched off before the first frame, so OnDisable comes at once and Start remains due
        // until the behaviour is enabled again.
        probe.Enabled = false;
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.OnDisable" }, Drain());
        Step(2);
        Assert.Empty(Drain());
        Assert.False(probe.IsActiveAndEnabled);

        probe.Enabled = true;
        // Setting the same value again must not bring a second OnEnable.
        probe.Enabled = true;
        Step();
        Assert.Equal(new[] { "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate" }, Drain());
    }

    [Fact]
    public void Destroy_takes_the_object_and_its_children_at_the_end_of_the_frame()
    {
        var parent = ObjectWithProbe("P");
        var child = ObjectWithProbe("C", parent);
        var probe = child.GetComponent<Probe>()!;
        Step();
        Drain();

        World.Destroy(parent);
        // Destroy only marks the object. It still counts as true, and a repeated Destroy is
        // harmless, until the end of the coming frame.
        Assert.True(parent);
        Assert.True(parent.IsDestroying);
        Assert.Null(Record.Exception(() => World.Destroy(parent)));
        Step();

        var seen = Drain();
        Assert.Equal(new[] { "P.Update", "C.Update", "P.LateUpdate", "C.LateUpdate" }, seen.Take(4));
        // The marked objects get their full last frame first, and then the teardown runs children
        // before parents, the reverse of waking.
        Assert.Equal(new[] { "C.OnDisable", "C.OnDestroy", "P.OnDisable", "P.OnDestroy" }, seen.Skip(4));
        // The reference itself is not null here; an object or component converts to false once it
        // has been destroyed.
        Assert.False(parent);
        Assert.False(child.Exists());
        Assert.False(probe);
        Assert.True(parent.IsDestroyed);
        Assert.DoesNotContain(parent, World.Objects);
        Assert.DoesNotContain(child, World.Objects);
        Assert.Null(World.FindFirst<Probe>());

        Step();
        Assert.Empty(Drain());
    }

    /// <summary>
    /// Records which instances were updated and in what order. Seen is static and CoreTest clears
    /// only the Journal, so the test using it has to empty it itself.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public static readonly List<int> Seen = new();
        public int Number;

        protected override void Update() => Seen.Add(Number);
    }

    [Fact]
    public void Destroying_many_objects_over_many_frames_keeps_the_survivors_in_creation_order()
    {
        var all = Enumerable.Range(0, 3000).Select(i =>
        {
            var obj = new SceneObject($"N{i}");
            obj.AddComponent<Counter>().Number = i;
            return obj;
        }).ToList();
        var live = new List<SceneObject>(all);
        Step();

        // Waves of destruction land between sweeps, in whatever part of the lists the sweep has reached.
        for (int wave = 0; wave < 12; wave++)
        {
            // Takes every fifth survivor, shifted by the wave: wave 0 takes indices 0, 5, 10 and
            // wave 1 takes 4, 9, 14. ToList fixes the choice first, because the loop removes from
            // the list being searched.
            foreach (var obj in live.Where((_, i) => (i + wave) % 5 == 0).ToList())
            {
                World.Destroy(obj);
                live.Remove(obj);
            }
            // Runs one, two or three frames in turn, so the check meets the cleanup at different
            // points.
            Step(wave % 3 + 1);
            Counter.Seen.Clear();
            Step();
            // One frame must update each survivor exactly once, in creation order; a skipped,
            // doubled or swapped entry fails here.
            Assert.Equal(live.Select(o => o.GetComponent<Counter>()!.Number), Counter.Seen);
        }

        Assert.Equal(live, World.Objects);
        Assert.Equal(live.Count, World.FindAll<Counter>().Count);
        Counter.Seen.Clear();
    }

    [Fact]
    public void Destroy_with_a_delay_counts_game_time()
    {
        var obj = ObjectWithProbe("A");
        World.Destroy(obj, 1f);
        Time.TimeScale = 2f;

        // At time scale 2 each step of 0.1 counts as 0.2, so four steps reach 0.8 and the fifth
        // reaches the delay of 1.
        Step(4, 0.1f);
        Assert.True(obj);
        Step(1, 0.1f);
        Assert.False(obj);

        var paused = ObjectWithProbe("B");
        World.Destroy(paused, 0.5f);
        Time.TimeScale = 0f;
        // Sixty steps would be 6 seconds of real time, but at scale 0 game time stands still and
        // the 0.5 delay never runs out.
        Step(60, 0.1f);
        Assert.True(paused);
    }

    [Fact]
    public void Destroying_one_component_leaves_its_object_and_a_never_woken_one_gets_no_OnDestroy()
    {
        var obj = ObjectWithProbe("A");
        var probe = obj.GetComponent<Probe>()!;
        var sleeper = new SceneObject("S");
        sleeper.SetActive(false);
        sleeper.AddComponent<Probe>();
        Drain();

        World.Destroy(probe);
        World.Destroy(sleeper);
        Step();

        // The probe is destroyed before its first frame yet still starts and updates in it. S is
        // missing because a behaviour that never woke gets no closing calls either.
        Assert.Equal(new[] { "A.Start", "A.Update", "A.LateUpdate", "A.OnDisable", "A.OnDestroy" }, Drain());
        Assert.True(obj);
        Assert.False(probe);
        Assert.Null(obj.GetComponent<Probe>());
        Assert.False(sleeper);
    }

    /// <summary>
    /// Asks for another object's destruction from within its own, while the world is already
    /// tearing objects down.
    /// </summary>
    private sealed class Chain : Probe
    {
        public SceneObject? Next;

        protected override void OnDestroy()
        {
            base.OnDestroy();
            World.Destroy(Next);
        }
    }

    [Fact]
    public void An_object_destroyed_from_OnDestroy_goes_in_the_same_frame()
    {
        var first = new SceneObject("First");
        var second = ObjectWithProbe("Second");
        first.AddComponent<Chain>().Next = second;
        World.Destroy(first);
        // A single frame has to suffice, so the teardown must also take in requests made while it
        // runs.
        Step();
        Assert.False(second);
    }

    [Fact]
    public void DestroyImmediate_tears_down_at_once_and_a_destroyed_child_leaves_its_parent()
    {
        var parent = new SceneObject("P");
        var obj = ObjectWithProbe("A", parent);
        Drain();
        World.DestroyImmediate(obj);
        Assert.Equal(new[] { "A.OnDisable", "A.OnDestroy" }, Drain());
        Assert.False(obj);
        Assert.True(parent);
        // The parent's child list is updated together with the teardown, without waiting for a
        // frame.
        Assert.Equal(0, parent.Transform.ChildCount);
        Step();
        Assert.Empty(Drain());
    }

    /// <summary>
    /// Only Awake throws; the hooks inherited from Probe still write to the journal.
    /// </summary>
    private sealed class BadAwake : Probe
    {
        protected override void Awake() => throw new InvalidOperationException("bad awake");
    }

    [Fact]
    public void A_failing_Awake_is_logged_and_the_rest_of_the_copy_still_wakes()
    {
        var template = new Template("Fragile", root =>
        {
            root.AddComponent<BadAwake>();
            ObjectWithProbe("Sound", root);
        });

        var copy = World.Instantiate(template);
        Step();

        Assert.Contains("Sound.Awake", Journal);
        // The behaviour whose Awake failed is not switched off: it goes on to receive Update.
        Assert.Contains("Fragile.Update", Journal);
        // TakeErrors also empties the capture; otherwise the expected error would fail the test in
        // Dispose.
        Assert.Contains(TakeErrors(), e => e.Message.Contains("bad awake") && e.Context!.Contains("Fragile"));
        Assert.True(copy);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}

/*
 * Pins down when routines started on a behaviour advance, wait, stop and fail. Tests start the
 * Steps or Forever iterators on the shared Host, advance frames with Step, and read the outcome
 * from the iterator's log and from the returned handle. StartRoutine runs a routine up to its
 * first wait before it returns, so logs hold an entry before a frame has passed. Several
 * expectations are exact frame numbers, and an extra Step before them would shift them.
 */
using System.Collections;

namespace Ropefall.Engine.Tests;

public class RoutineTests : CoreTest
{
    /// <summary>
    /// Empty on purpose: the tests only need an owner that can be disabled, deactivated or
    /// destroyed.
    /// </summary>
    private sealed class Host : Behaviour
    {
    }

    private readonly Host _host;

    public RoutineTests() => _host = new SceneObject("Host").AddComponent<Host>();

    /// <summary>
    /// Yields the given values in turn. The frame is read after the yield returns, so each entry
    /// tells when the routine resumed, not when it began to wait. With no values it logs "begin"
    /// and "end" in one go.
    /// </summary>
    private static IEnumerator Steps(List<string> log, params object?[] yields)
    {
        log.Add("begin");
        for (int i = 0; i < yields.Length; i++)
        {
            yield return yields[i];
            log.Add($"after {i} at frame {Time.FrameCount}");
        }
        log.Add("end");
    }

    /// <summary>
    /// Logs before it yields, so a log holds one entry from the start plus one for each frame run
    /// since.
    /// </summary>
    private static IEnumerator Forever(List<string> log)
    {
        while (true)
        {
            log.Add($"frame {Time.FrameCount}");
            yield return null;
        }
    }

    [Fact]
    public void The_first_step_runs_inside_StartRoutine_and_null_waits_one_frame()
    {
        var log = new List<string>();
        var handle = _host.StartRoutine(Steps(log, null, null));
        Assert.Equal(new[] { "begin" }, log);
        Assert.True(handle.IsRunning);

        Step(2);
        // The second resume and the end share frame 2: running off the end of the iterator costs
        // no further frame.
        Assert.Equal(new[] { "begin", "after 0 at frame 1", "after 1 at frame 2", "end" }, log);
        Assert.False(handle.IsRunning);
    }

    [Theory]
    [InlineData(1f, 60)]   // one second of game time at 60 frames a second
    [InlineData(2f, 30)]   // double speed halves the wait
    [InlineData(0.5f, 120)]
    public void Wait_Seconds_counts_scaled_game_time(float timeScale, int expectedFrame)
    {
        var log = new List<string>();
        Time.TimeScale = timeScale;
        _host.StartRoutine(Steps(log, Wait.Seconds(1f)));
        // Stopping one frame short shows that the wait does not end early: at double speed 29
        // frames make only 58/60 of a second.
        Step(expectedFrame - 1);
        Assert.Single(log);
        Step();
        Assert.Equal($"after 0 at frame {expectedFrame}", log[1]);
    }

    [Fact]
    public void Wait_RealSeconds_ignores_the_time_scale()
    {
        var log = new List<string>();
        // With a scale of 0 game time stands still, so only a wait on unscaled time can end: 0.5 s
        // is 30 frames.
        Time.TimeScale = 0f;
        _host.StartRoutine(Steps(log, Wait.RealSeconds(0.5f)));
        Step(30);
        Assert.Equal("after 0 at frame 30", log[1]);
    }

    [Fact]
    public void Wait_Seconds_hands_out_one_shared_object_per_duration()
    {
        // Since two routines can yield the very same object, a wait must not carry the progress of
        // one routine in it.
        Assert.Same(Wait.Seconds(0.5f), Wait.Seconds(0.5f));
        Assert.NotSame(Wait.Seconds(0.5f), Wait.Seconds(0.25f));
        Assert.Same(Wait.RealSeconds(2f), Wait.RealSeconds(2f));
    }

    [Fact]
    public void Wait_Until_resumes_on_the_first_frame_the_condition_holds()
    {
        var log = new List<string>();
        bool open = false;
        _host.StartRoutine(Steps(log, Wait.Until(() => open)));
        Step(3);
        Assert.Single(log);
        open = true;
        Step();
        Assert.Equal("after 0 at frame 4", log[1]);
    }

    [Fact]
    public void A_nested_routine_or_a_yielded_handle_is_waited_for_to_its_end()
    {
        var log = new List<string>();
        var inner = new List<string>();
        // The inner routine begins within StartRoutine too, and the outer one resumes in the frame
        // the inner one ends, not one later.
        _host.StartRoutine(Steps(log, Steps(inner, null, null)));
        Assert.Equal(new[] { "begin" }, inner);
        Step(2);
        Assert.Equal(new[] { "begin", "after 0 at frame 2", "end" }, log);
        Assert.Equal("end", inner[^1]);

        var waited = new List<string>();
        var other = _host.StartRoutine(Steps(new List<string>(), Wait.Seconds(0.1f)));
        _host.StartRoutine(Steps(waited, other));
        // The count stands at frame 2 here and 0.1 s takes 6 frames, so five steps leave the
        // routine waiting and the sixth, frame 8, releases it.
        Step(5);
        Assert.Single(waited);
        Step();
        Assert.Equal("after 0 at frame 8", waited[1]);

        var finished = new List<string>();
        // Waiting on a handle that has already finished costs no frame, so all three entries are
        // there when StartRoutine returns.
        _host.StartRoutine(Steps(finished, RoutineHandle.Finished));
        Assert.Equal(new[] { "begin", $"after 0 at frame {Time.FrameCount}", "end" }, finished);
    }

    [Fact]
    public void StopRoutine_and_StopAllRoutines_end_routines_before_their_next_step()
    {
        var a = new List<string>();
        var b = new List<string>();
        var handleA = _host.StartRoutine(Forever(a));
        _host.StartRoutine(Forever(b));
        Step();
        _host.StopRoutine(handleA);
        Step();
        // Start and first step give a two entries, and the stop comes before a third. The other
        // routine runs on to three and stays there after StopAllRoutines.
        Assert.Equal(2, a.Count);
        Assert.Equal(3, b.Count);
        Assert.False(handleA.IsRunning);

        _host.StopAllRoutines();
        Step();
        Assert.Equal(3, b.Count);
        // Passing null must simply do nothing.
        _host.StopRoutine(null);
    }

    public static TheoryData<string> Interruptions => new() { "disable", "deactivate", "deactivate parent", "destroy" };

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void Routines_stop_when_their_owner_stops_running(string how)
    {
        var parent = new SceneObject("Parent");
        _host.Transform.SetParent(parent.Transform);
        var log = new List<string>();
        var handle = _host.StartRoutine(Forever(log));
        Step();

        switch (how)
        {
            case "disable": _host.Enabled = false; break;
            case "deactivate": _host.SceneObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            // Destroying gets a Step of its own so the removal has gone through before the entries
            // are counted.
            case "destroy": World.Destroy(_host.SceneObject); Step(); break;
        }
        int count = log.Count;
        Step(3);
        Assert.Equal(count, log.Count);
        Assert.False(handle.IsRunning);

        if (how != "destroy")
        {
            // Coming back does not revive a stopped routine.
            _host.Enabled = true;
            _host.SceneObject.SetActive(true);
            parent.SetActive(true);
            Step();
            Assert.Equal(count, log.Count);
        }
    }

    [Fact]
    public void An_owner_whose_earlier_routines_ended_still_stops_the_one_it_runs_now()
    {
        var log = new List<string>();
        // The cast matters: a bare null would be taken as the params array itself, and reading its
        // Length would throw.
        var quick = _host.StartRoutine(Steps(log, (object?)null));
        // With nothing to yield this routine ends inside StartRoutine, so the host has both kinds
        // of ended routine behind it.
        _host.StartRoutine(Steps(log));
        Step(2);
        Assert.False(quick.IsRunning);

        var other = new SceneObject("Other").AddComponent<Host>();
        var elsewhere = other.StartRoutine(Forever(new List<string>()));
        var now = _host.StartRoutine(Forever(log));
        Step();
        _host.Enabled = false;

        // Read without a Step in between: disabling the owner ends its routine at once.
        Assert.False(now.IsRunning);
        Assert.True(elsewhere.IsRunning, "another owner's routine runs on");
        _host.Enabled = true;
        var again = _host.StartRoutine(Forever(log));
        Step();
        _host.SceneObject.SetActive(false);
        Assert.False(again.IsRunning);
        Assert.True(elsewhere.IsRunning);
    }

    [Fact]
    public void A_finished_routines_handle_stays_finished_when_its_record_runs_another_routine()
    {
        var log = new List<string>();
        var first = _host.StartRoutine(Steps(log, (object?)null));
        Step();
        Assert.False(first.IsRunning);

        // The runner reuses the finished routine's record for the next start.
        var second = _host.StartRoutine(Forever(log));
        // The old handle must not report the record's new routine as its own.
        Assert.False(first.IsRunning);
        Assert.True(second.IsRunning);

        // Stopping through the old handle leaves the new routine alone.
        _host.StopRoutine(first);
        Step();
        Assert.True(second.IsRunning);
        _host.StopRoutine(second);
        Step();
        Assert.False(second.IsRunning);
        Assert.False(RoutineHandle.Finished.IsRunning);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_owner_that_is_not_running()
    {
        _host.Enabled = false;
        var handle = _host.StartRoutine(Forever(new List<string>()));
        Assert.False(handle.IsRunning);
        // A refused start is a warning, not an error, and still returns a handle that can be
        // asked.
        Assert.Contains(Logged.Warnings, w => w.Message.Contains("not started"));
    }

    /// <summary>
    /// Starts its routine while AddComponent is still running. The owner must already count as
    /// running in Awake, or the start would be refused with a warning.
    /// </summary>
    private sealed class EagerStarter : Behaviour
    {
        public readonly List<string> Log = new();
        public RoutineHandle? Handle;

        protected override void Awake() => Handle = StartRoutine(Forever(Log));
    }

    [Fact]
    public void A_routine_started_in_Awake_runs()
    {
        var starter = new SceneObject("Eager").AddComponent<EagerStarter>();
        Step(2);
        Assert.True(starter.Handle!.Value.IsRunning);
        // The entry for frame 0 comes from Awake itself, the other two from the steps.
        Assert.Equal(new[] { "frame 0", "frame 1", "frame 2" }, starter.Log);
        Assert.Empty(Logged.Warnings);
    }

    [Fact]
    public void An_unsupported_yield_or_a_failing_step_is_logged_and_stops_the_routine()
    {
        var log = new List<string>();
        // The boxed float is rejected when it is yielded, inside StartRoutine, so the handle is
        // already finished on return.
        var handle = _host.StartRoutine(Steps(log, 0.5f, null));
        Assert.False(handle.IsRunning);
        Assert.Contains(TakeErrors(), e => e.Message.Contains("Single") && e.Message.Contains("not a wait"));

        // Failing yields once before it throws, so the exception comes up during Step, which must
        // log it and not let it escape.
        var failing = _host.StartRoutine(Failing());
        Step();
        Assert.False(failing.IsRunning);
        Assert.Contains(TakeErrors(), e => e.Message.Contains("routine broke"));

        // The exception comes from the condition and not from the iterator body, and has to end
        // the routine in the same way.
        var condition = _host.StartRoutine(Steps(log, Wait.Until(() => throw new InvalidOperationException("condition broke"))));
        Step();
        Assert.False(condition.IsRunning);
        Assert.Contains(TakeErrors(), e => e.Message.Contains("condition broke"));
    }

    private static IEnumerator Failing()
    {
        yield return null;
        throw new InvalidOperationException("routine broke");
    }
}

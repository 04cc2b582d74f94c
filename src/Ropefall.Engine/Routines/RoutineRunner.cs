/*
 * Drives iterator bodies as cooperative routines: a body runs until it yields a wait and goes on
 * once that wait is over. Start runs the first stretch at once through Advance and lists the
 * routine only if it is still running; Step advances the listed ones in list order. Stopping only
 * clears a record's Running flag; RemoveFinished later takes such records off the list, lowers
 * their owners' RoutineCount and puts them on the spare stack. Since records are reused, a handle
 * checks the run number as well as the record.
 */
using System.Collections;

namespace Ropefall.Engine;

/// <summary>Steps every timed routine of a world once per frame, at the routines stage.</summary>
internal sealed class RoutineRunner
{
    /// <summary>
    /// Slack in seconds for rounding in the summed clock: with ResumeAt 1.0, a time of 0.9999995
    /// already counts as reached instead of costing one more frame.
    /// </summary>
    private const double Epsilon = 1e-6;

    private readonly World _world;
    private readonly List<Routine> _routines = new();
    // Finished routines' records, reused by the next start: shots and effects start a routine each,
    // several times a second in a battle.
    private readonly Stack<Routine> _spare = new();
    /// <summary>
    /// Makes a Step called from inside a routine body return at once; a nested pass would compact
    /// the list under the outer loop's index.
    /// </summary>
    private bool _stepping;

    public RoutineRunner(World world) => _world = world;

    /// <summary>
    /// Stopped routines stay listed until the next RemoveFinished, so the list's length can be
    /// higher than this.
    /// </summary>
    public int Count => _routines.Count(r => r.Running);

    /// <summary>Spare routine records for <paramref name="count"/> routines at once, made now rather than as play first needs them.</summary>
    public void Reserve(int count)
    {
        _routines.EnsureCapacity(count);
        // Listed records count towards the total, as they become spare later: for a count of 32
        // with 5 spare and 7 listed, 20 are made.
        for (int i = _spare.Count + _routines.Count; i < count; i++)
            _spare.Push(new Routine());
    }

    public RoutineHandle Start(Behaviour owner, IEnumerator body)
    {
        var routine = _spare.Count > 0 ? _spare.Pop() : new Routine();
        routine.Begin(owner, body);
        // Must follow Begin, which raises the run number the handle copies.
        var handle = new RoutineHandle(routine);
        // The first step runs now, as the caller expects; the routine joins the list for later frames.
        Advance(routine);
        if (routine.Running)
        {
            _routines.Add(routine);
            owner.RoutineCount++;
        }
        else
        {
            Recycle(routine);
        }
        return handle;
    }

    public void Stop(RoutineHandle handle) => handle.Stop();

    public void StopAll(Behaviour owner)
    {
        // Every behaviour switched off or torn down asks, and most never started a routine: those need
        // no walk of all the battle's routines.
        if (owner.RoutineCount == 0)
            return;
        foreach (var routine in _routines)
            if (routine.Owner == owner)
                routine.Running = false;
    }

    public void DropDestroyedOwners()
    {
        foreach (var routine in _routines)
            if (routine.Owner.IsDestroyed)
                routine.Running = false;
        RemoveFinished();
    }

    public void Step()
    {
        if (_stepping)
            return;
        _stepping = true;
        try
        {
            // Bodies may start routines while this loop runs. Those are appended past the count
            // taken here and have already had their first step, so they wait for the next pass.
            int count = _routines.Count;
            for (int i = 0; i < count; i++)
            {
                var routine = _routines[i];
                // A routine that yielded in this frame is not resumed in it: one started in frame
                // 12 before this stage and yielding null goes on in frame 13.
                if (routine.Running && routine.YieldFrame < _world.Timing.FrameCount)
                    Advance(routine);
            }
            RemoveFinished();
        }
        finally
        {
            _stepping = false;
        }
    }

    private void RemoveFinished()
    {
        // Compacts in place and keeps the order: with A, B, C listed and B stopped, C moves to
        // index 1 and the last slot is cut.
        int kept = 0;
        for (int i = 0; i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (routine.Running)
            {
                _routines[kept++] = routine;
            }
            else
            {
                // Undoes the increment made when Start listed the routine. It has to come before
                // Recycle, which clears Owner.
                routine.Owner.RoutineCount--;
                Recycle(routine);
            }
        }
        _routines.RemoveRange(kept, _routines.Count - kept);
    }

    private void Recycle(Routine routine)
    {
        routine.End();
        _spare.Push(routine);
    }

    private void Advance(Routine routine)
    {
        var time = _world.Timing;
        while (routine.Running)
        {
            // Checked before each resume, so an owner that cannot run routines ends them rather
            // than pausing them. For a new routine this means none of its body runs.
            if (routine.Owner.IsDestroyed || !routine.Owner.CanRunRoutines)
            {
                routine.Running = false;
                return;
            }
            switch (routine.Waiting)
            {
                // ResumeAt is read against the clock of the wait's own type, game or unscaled
                // time.
                case WaitSeconds when time.GameTimeExact + Epsilon < routine.ResumeAt:
                case WaitRealSeconds when time.UnscaledTimeExact + Epsilon < routine.ResumeAt:
                    return;
                case WaitUntil until when !Evaluate(routine, until):
                    return;
                case RoutineHandle other when other.IsRunning:
                    return;
            }
            routine.Waiting = null;

            var top = routine.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                // An exception in a nested body ends the whole routine; the enclosing bodies do
                // not get to catch it.
                Log.Exception(ex, routine.Owner);
                routine.Running = false;
                return;
            }
            if (!moved)
            {
                routine.Stack.Pop();
                if (routine.Stack.Count == 0)
                    routine.Running = false;
                // With a nested body finished, the enclosing one resumes in this same frame.
                continue;
            }

            switch (top.Current)
            {
                case null:
                    routine.YieldFrame = time.FrameCount;
                    return;
                case WaitSeconds wait:
                    routine.Waiting = wait;
                    routine.ResumeAt = time.GameTimeExact + wait.Duration;
                    routine.YieldFrame = time.FrameCount;
                    return;
                case WaitRealSeconds wait:
                    routine.Waiting = wait;
                    routine.ResumeAt = time.UnscaledTimeExact + wait.Duration;
                    routine.YieldFrame = time.FrameCount;
                    return;
                case WaitUntil until:
                    routine.Waiting = until;
                    // A condition that already holds still costs a frame: the wait is cleared, and
                    // the body goes on at a later Step without the condition being asked again.
                    if (Evaluate(routine, until))
                    {
                        routine.Waiting = null;
                        routine.YieldFrame = time.FrameCount;
                        return;
                    }
                    routine.YieldFrame = time.FrameCount;
                    return;
                case IEnumerator nested:
                    routine.Stack.Push(nested);
                    continue;
                case RoutineHandle other:
                    routine.Waiting = other;
                    routine.YieldFrame = time.FrameCount;
                    if (other.IsRunning)
                        return;
                    // The other routine has already ended, so the loop clears the wait and resumes
                    // the body without losing a frame.
                    continue;
                default:
                    Log.Error($"Routine of {routine.Owner} yielded {top.Current.GetType().Name}, which is not a wait; it was stopped.", routine.Owner);
                    routine.Running = false;
                    return;
            }
        }
    }

    /// <summary>
    /// A condition that throws stops its routine and reads as false, so both callers return without
    /// resuming the body.
    /// </summary>
    private static bool Evaluate(Routine routine, WaitUntil until)
    {
        try
        {
            return until.Condition();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, routine.Owner);
            routine.Running = false;
            return false;
        }
    }

    internal sealed class Routine
    {
        public void Begin(Behaviour owner, IEnumerator body)
        {
            Owner = owner;
            // Callers keep their handles: a new run number tells this run's handles from the last one's.
            Run++;
            Running = true;
            Stack.Push(body);
        }

        public void End()
        {
            Owner = null!;
            Running = false;
            Stack.Clear();
            Waiting = null;
            ResumeAt = 0;
            YieldFrame = -1;
        }

        public Behaviour Owner { get; private set; } = null!;
        /// <summary>
        /// Raised by Begin and left alone by End, so handles of an earlier run stop matching once
        /// the record is reused.
        /// </summary>
        public int Run { get; private set; }
        public bool Running { get; set; }
        // Room for a routine nested in a routine or two, so the first start of a record grows nothing.
        public Stack<IEnumerator> Stack { get; } = new(4);
        public object? Waiting { get; set; }
        public double ResumeAt { get; set; }
        public int YieldFrame { get; set; } = -1;
    }
}

namespace Ropefall.Engine;

/// <summary>
/// A started routine. Yield it from another routine to wait for its end; pass it to StopRoutine to stop it.
/// A handle is a small value that names one run of a routine record the runner reuses: once that run ends,
/// the handle reads as finished for good, whatever the record runs next. Shots, effects and units start
/// routines several times a second, and a handle object per start would be garbage each time.
/// </summary>
public readonly struct RoutineHandle
{
    private readonly RoutineRunner.Routine? _routine;
    private readonly int _run;

    internal RoutineHandle(RoutineRunner.Routine routine)
    {
        _routine = routine;
        _run = routine.Run;
    }

    public bool IsRunning => _routine is not null && _routine.Run == _run && _routine.Running;

    /// <summary>A handle for a routine that never ran (its owner was inactive).</summary>
    public static RoutineHandle Finished => default;

    internal void Stop()
    {
        if (IsRunning)
            _routine!.Running = false;
    }
}

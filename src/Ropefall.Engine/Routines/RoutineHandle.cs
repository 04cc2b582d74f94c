namespace Ropefall.Engine;

/// <summary>A started routine. Yield it from another routine to wait for its end; pass it to StopRoutine to stop it.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(Behaviour? owner) => Owner = owner;

    internal Behaviour? Owner { get; }
    public bool IsRunning { get; internal set; } = true;

    /// <summary>A handle for a routine that never ran (its owner was inactive).</summary>
    public static RoutineHandle Finished { get; } = new(null) { IsRunning = false };
}

namespace Ropefall.Bench;

/// <summary>Managed bytes this thread allocates between <see cref="Start"/> and <see cref="Stop"/>.</summary>
public struct AllocationMeter
{
    private long _start;

    public void Start() => _start = GC.GetAllocatedBytesForCurrentThread();

    public readonly long Stop() => GC.GetAllocatedBytesForCurrentThread() - _start;

    /// <summary>The bytes <paramref name="work"/> allocates on this thread.</summary>
    public static long Measure(Action work)
    {
        var meter = new AllocationMeter();
        meter.Start();
        work();
        return meter.Stop();
    }
}

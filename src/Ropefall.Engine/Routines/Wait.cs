namespace Ropefall.Engine;

/// <summary>
/// What a routine may yield. Anything else is an error: the routine is stopped and the error logged.
/// <list type="bullet">
/// <item><c>null</c>: resume next frame;</item>
/// <item><see cref="Seconds"/>: resume once that much game time has passed;</item>
/// <item><see cref="RealSeconds"/>: the same in unscaled time;</item>
/// <item><see cref="Until"/>: resume on the first frame the condition holds;</item>
/// <item>an <see cref="System.Collections.IEnumerator"/>: run it as a nested routine and resume when it ends;</item>
/// <item>a <see cref="RoutineHandle"/>: resume when that routine ends.</item>
/// </list>
/// </summary>
public static class Wait
{
    private static readonly Dictionary<float, WaitSeconds> _seconds = new();
    private static readonly Dictionary<float, WaitRealSeconds> _realSeconds = new();

    /// <summary>One shared wait object per duration, so waiting allocates nothing.</summary>
    public static WaitSeconds Seconds(float seconds)
    {
        if (!_seconds.TryGetValue(seconds, out var wait))
            _seconds[seconds] = wait = new WaitSeconds(seconds);
        return wait;
    }

    public static WaitRealSeconds RealSeconds(float seconds)
    {
        if (!_realSeconds.TryGetValue(seconds, out var wait))
            _realSeconds[seconds] = wait = new WaitRealSeconds(seconds);
        return wait;
    }

    public static WaitUntil Until(Func<bool> condition) => new(condition);
}

public sealed class WaitSeconds
{
    internal WaitSeconds(float seconds) => Duration = seconds;
    public float Duration { get; }
}

public sealed class WaitRealSeconds
{
    internal WaitRealSeconds(float seconds) => Duration = seconds;
    public float Duration { get; }
}

public sealed class WaitUntil
{
    internal WaitUntil(Func<bool> condition) => Condition = condition;
    public Func<bool> Condition { get; }
}

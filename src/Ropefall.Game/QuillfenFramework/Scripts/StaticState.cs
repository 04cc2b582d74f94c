namespace QuillfenFramework.Scripts;

/// <summary>
/// Class-wide game state (instance slots, the event bus) registers how to clear itself here, so a test
/// can start from a clean process state without knowing every manager.
/// </summary>
internal static class StaticState
{
    private static readonly List<Action> _resets = new();

    internal static void OnReset(Action reset)
    {
        lock (_resets)
            _resets.Add(reset);
    }

    internal static void ResetAll()
    {
        Action[] resets;
        lock (_resets)
            resets = _resets.ToArray();
        foreach (var reset in resets)
            reset();
    }
}

using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// The component behind the moment about to be raised on the bus. The bus carries no payload; a raiser
/// whose place matters to a listener (the sound pans by it) marks itself just before raising, and the
/// listener takes the mark, so a later unmarked moment never borrows a stale place.
/// </summary>
public static class EventSource
{
    private static Component? _raiser;

    static EventSource() => StaticState.OnReset(() => _raiser = null);

    public static void Mark(Component raiser) => _raiser = raiser;

    /// <summary>The marked raiser, if any (and still alive), clearing the mark.</summary>
    public static Component? Take()
    {
        var raiser = _raiser;
        _raiser = null;
        return raiser is not null && !raiser.IsDestroyed ? raiser : null;
    }
}

using _Scripts._Managers;
using QuillfenFramework.Scripts;

namespace _Scripts._Unit;

/// <summary>
/// Every enabled unit hears the end of the game. Units come and go all match long, and each handler
/// added to or taken off the bus copies the bus's whole list of handlers, so they share one handler
/// that stops them in the order they were enabled, as their own handlers on the bus would.
/// </summary>
public abstract partial class Entity
{
    // Room for a full field up front: a unit joining would otherwise grow it mid-frame.
    private static readonly List<Entity> _gameEndListeners = new(256);
    private static readonly List<Entity> _stopping = new();
    private static readonly Action _stopAllTroops = StopAllTroops;

    static Entity() => StaticState.OnReset(_gameEndListeners.Clear);

    /// <summary>Units that would be stopped if the game ended now.</summary>
    public static int GameEndListenerCount => _gameEndListeners.Count;

    protected override void OnEnable() => ListenForGameEnd();

    protected override void OnDisable() => StopListeningForGameEnd();

    protected override void OnDestroy() => StopListeningForGameEnd();

    private void ListenForGameEnd()
    {
        if (_gameEndListeners.Count == 0)
            EventManager.OnGameEnd += _stopAllTroops;
        _gameEndListeners.Add(this);
    }

    // The last entry goes, as the bus removes the last matching handler.
    private void StopListeningForGameEnd()
    {
        int i = _gameEndListeners.LastIndexOf(this);
        if (i < 0)
            return;
        _gameEndListeners.RemoveAt(i);
        if (_gameEndListeners.Count == 0)
            EventManager.OnGameEnd -= _stopAllTroops;
    }

    // The units listening when the end was announced hear it, even those another one's stop removes.
    private static void StopAllTroops()
    {
        _stopping.Clear();
        _stopping.AddRange(_gameEndListeners);
        foreach (var unit in _stopping)
            unit.StopTroop();
        _stopping.Clear();
    }
}

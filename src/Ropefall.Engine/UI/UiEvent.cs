namespace Ropefall.Engine;

/// <summary>
/// A list of listeners a control calls (a button's click). Listeners run in the order they were added;
/// one that fails is logged and the rest still run. Adding or removing during a call affects the next call.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, null);
            }
        }
    }
}

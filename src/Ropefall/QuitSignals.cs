using System.Runtime.InteropServices;
using Ropefall.Engine;

namespace Ropefall;

/// <summary>
/// SIGTERM (a logout, a shutdown, a task manager) and SIGINT (Ctrl+C in a terminal) end the game as closing
/// its window does: the frame under way finishes, the world quits (the leaving time is stored), the store
/// flushes, the log closes and the process exits with 0. Without this the runtime ends the process on the
/// spot and the quit path never runs.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private readonly object _gate = new();
    private Action? _quit;
    private bool _requested;

    public QuitSignals()
    {
        _registrations = new[]
        {
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
        };
    }

    /// <summary>True once a signal asked the game to quit.</summary>
    public bool Requested
    {
        get
        {
            lock (_gate)
                return _requested;
        }
    }

    /// <summary>What a signal runs from now on; run at once when a signal came before there was anything to stop.</summary>
    public void OnQuit(Action quit)
    {
        bool already;
        lock (_gate)
        {
            _quit = quit;
            already = _requested;
        }
        if (already)
            quit();
    }

    private void Handle(PosixSignalContext context)
    {
        // The game quits by itself, after the frame it is in; the runtime must not end it first.
        context.Cancel = true;
        Action? quit;
        lock (_gate)
        {
            _requested = true;
            quit = _quit;
        }
        Log.Info($"{context.Signal} received: quitting as if the window were closed.");
        quit?.Invoke();
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }
}

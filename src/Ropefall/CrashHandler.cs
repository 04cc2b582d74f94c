using Ropefall.Engine;

namespace Ropefall;

/// <summary>
/// The last line of defence: a failure nobody caught, on the game's thread or any other, is written to
/// the log with its whole stack, the player is told in a few words, and the game exits with code 1.
/// Failures inside the world's hooks never get here: the world logs them and the frame goes on.
/// </summary>
public sealed class CrashHandler
{
    /// <summary>What the player reads before the game closes.</summary>
    public const string PlayerMessage = "Ropefall ran into a problem and has to close.";

    public const int ExitCode = 1;

    /// <summary>How long a failing background thread waits for the game's thread to show the message.</summary>
    private static readonly TimeSpan MessageWait = TimeSpan.FromSeconds(30);

    private readonly Action<int> _exit;
    private readonly ManualResetEventSlim _shown = new(false);
    private Exception? _foreign;
    private Exception? _reported;
    private int _installed;

    public CrashHandler(Action<int> exit) => _exit = exit;

    /// <summary>A failure from another thread, waiting for the game's thread to show the message; null when none.</summary>
    public Exception? ForeignFailure => Volatile.Read(ref _foreign);

    /// <summary>True while the game's thread runs its loop and can show the message itself.</summary>
    public bool LoopRunning { get; set; }

    public void Install()
    {
        if (Interlocked.Exchange(ref _installed, 1) == 1)
            return;
        AppDomain.CurrentDomain.UnhandledException += (_, e) => OnUnhandled(e.ExceptionObject as Exception, e.IsTerminating);
        // A task's failure nobody awaited would otherwise vanish without a trace.
        TaskScheduler.UnobservedTaskException += (_, e) =>
        {
            Report(e.Exception, "in a background task");
            e.SetObserved();
        };
    }

    /// <summary>The text for the player, with where the details are.</summary>
    public static string MessageFor(string? logPath)
    {
        const string shown = "Ropefall ran into a problem\nand has to close.";
        return logPath is null ? shown : $"{shown}\n\nThe details are in\n{logPath}";
    }

    /// <summary>Writes the failure with its stack (inner failures included) to the log; once per failure.</summary>
    public void Report(Exception ex, string where)
    {
        if (ReferenceEquals(Interlocked.Exchange(ref _reported, ex), ex))
            return;
        Log.Error($"Unhandled failure {where}: {ex}");
        Console.Error.WriteLine($"ropefall: {PlayerMessage} ({ex.GetType().Name}: {ex.Message})");
    }

    /// <summary>
    /// Raised by the runtime for a failure no code caught. On a background thread while the loop runs, the
    /// game's thread is asked to show the message (this thread waits for it); either way the process then
    /// exits with code 1 rather than the runtime's abort.
    /// </summary>
    internal void OnUnhandled(Exception? ex, bool terminating)
    {
        ex ??= new InvalidOperationException("An unknown failure reached the top of a thread.");
        var thread = Thread.CurrentThread;
        Report(ex, $"on thread {thread.Name ?? thread.ManagedThreadId.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        if (!terminating)
            return;
        if (LoopRunning)
        {
            Volatile.Write(ref _foreign, ex);
            _shown.Wait(MessageWait);
        }
        _exit(ExitCode);
    }

    /// <summary>The game's thread has shown the message and cleaned up; a waiting background thread may end the process.</summary>
    public void MessageShown() => _shown.Set();
}

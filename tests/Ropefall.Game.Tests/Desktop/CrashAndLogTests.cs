/*
 * Checks that uncaught failures reach the log and end the process, and that the log file stays
 * within its cap. CrashHandler receives its exit action as a callback, so the tests record the
 * code instead of ending the test run. Log is static: each test opens its file in a folder of its
 * own, and Dispose closes the file and restores the cap. The file has to be closed before its text
 * is read back.
 */
using Ropefall.Engine;

namespace Ropefall.Game.Tests.Desktop;

/// <summary>Failures nobody caught end in the log with their stack; the log never grows without end.</summary>
public class CrashAndLogTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ropefall-crash-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The cap is shared by the whole process, so it is remembered here before a test lowers it.
    /// </summary>
    private readonly long _cap = Log.MaxFileBytes;

    public CrashAndLogTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // The file is closed before the folder is deleted, because an open file can block
        // deletion. A failed cleanup is ignored so that it does not hide the test's own result.
        Log.CloseFile();
        Log.MaxFileBytes = _cap;
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private string LogPath => Path.Combine(_dir, "ropefall.log");

    [Fact]
    public void A_failure_that_reaches_the_top_of_a_thread_is_logged_with_its_stack_and_exits_with_code_1()
    {
        Log.OpenFile(LogPath);
        int? exitCode = null;
        var handler = new CrashHandler(code => exitCode = code);
        using var capture = Log.Capture();

        handler.OnUnhandled(Thrown(), terminating: true);
        Log.CloseFile();

        Assert.Equal(1, exitCode);
        var log = File.ReadAllText(LogPath);
        Assert.Contains("Unhandled failure", log);
        Assert.Contains("the deck ran dry", log);
        Assert.Contains(nameof(Thrown), log); // the stack
        Assert.Contains("the slot was empty", log); // the inner failure too
        // The outer and inner failures belong to one error entry, not two.
        Assert.Single(capture.Errors);
    }

    [Fact]
    public void The_same_failure_is_logged_once_when_both_the_loop_and_the_runtime_report_it()
    {
        var handler = new CrashHandler(_ => { });
        // One exception object is used for both reports, because the second has to be recognised
        // as the same failure.
        var failure = Thrown();
        using var capture = Log.Capture();

        handler.Report(failure, "in the game loop");
        handler.OnUnhandled(failure, terminating: true);

        Assert.Single(capture.Errors);
    }

    [Fact]
    public void A_background_failure_while_the_loop_runs_waits_for_the_game_thread_to_show_the_message()
    {
        int? exitCode = null;
        var handler = new CrashHandler(code => exitCode = code) { LoopRunning = true };
        using var capture = Log.Capture();

        // OnUnhandled blocks its caller until the message has been shown, so it needs a thread of
        // its own; calling it here would hang the test.
        var thread = new Thread(() => handler.OnUnhandled(Thrown(), terminating: true));
        thread.Start();
        SpinWait.SpinUntil(() => handler.ForeignFailure is not null, TimeSpan.FromSeconds(5));
        Assert.NotNull(handler.ForeignFailure);
        // No exit code yet shows that the failing thread is still waiting. MessageShown releases
        // it, and only then does the exit action run.
        Assert.Null(exitCode);

        handler.MessageShown();
        Assert.True(thread.Join(TimeSpan.FromSeconds(5)));
        Assert.Equal(1, exitCode);
    }

    [Fact]
    public void A_full_log_rolls_over_keeping_the_previous_one_as_dot_1()
    {
        Log.MaxFileBytes = 2000;
        using var capture = Log.Capture();
        Log.OpenFile(LogPath);

        // Each line has at least 47 characters, so 60 of them come to more than 2800 and must pass
        // the cap of 2000 at least once.
        for (int i = 0; i < 60; i++)
            Log.Info($"line {i} " + new string('x', 40));
        Log.CloseFile();

        Assert.True(File.Exists(LogPath + ".1"));
        // The extra 200 bytes leave room for the line that crosses the cap.
        Assert.True(new FileInfo(LogPath).Length <= 2000 + 200);
        Assert.True(new FileInfo(LogPath + ".1").Length <= 2000 + 200);
        Assert.Contains("line 59", File.ReadAllText(LogPath));
        Assert.DoesNotContain("line 59", File.ReadAllText(LogPath + ".1"));
    }

    [Fact]
    public void A_log_already_over_the_cap_at_launch_is_moved_aside_first()
    {
        Log.MaxFileBytes = 1000;
        File.WriteAllText(LogPath, new string('o', 1500));
        using var capture = Log.Capture();

        Log.OpenFile(LogPath);
        Log.Info("fresh start");
        Log.CloseFile();

        // The old file is moved whole, at its full 1500 bytes, not cut down to the cap of 1000.
        Assert.Equal(1500, new FileInfo(LogPath + ".1").Length);
        Assert.Contains("fresh start", File.ReadAllText(LogPath));
        Assert.DoesNotContain("ooo", File.ReadAllText(LogPath));
    }

    /// <summary>
    /// The exceptions are really thrown and caught, because a stack trace is only filled in by
    /// throwing. It also puts this method's name in the trace, which the first test looks for.
    /// </summary>
    private static Exception Thrown()
    {
        try
        {
            try
            {
                throw new KeyNotFoundException("the slot was empty");
            }
            catch (Exception inner)
            {
                throw new InvalidOperationException("the deck ran dry", inner);
            }
        }
        catch (Exception ex)
        {
            return ex;
        }
    }
}

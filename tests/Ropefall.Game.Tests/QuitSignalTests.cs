/*
 * Starts the built game with dotnet on a temporary data folder and ends it with real signals. The
 * constructor seeds the settings, Start launches a process, WaitForLog holds back until the first
 * frame is logged, and RunAndSignal sends the signal and inspects exit code, log and settings.
 * Both signals use the same folder one after the other, so each run has to clear its traces before
 * the next.
 */
using System.Diagnostics;
using Ropefall.Engine;

namespace Ropefall.Game.Tests;

/// <summary>The built game as a child process: the signals a desktop sends end it as a closed window does, and one copy per data folder.</summary>
public class QuitSignalTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ropefall-signal-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The seeded cup count of 57 is looked for after the quit, to show that stored settings
    /// survive it. UseMemory then takes this process off the folder before the game opens it.
    /// </summary>
    public QuitSignalTests()
    {
        Directory.CreateDirectory(_dir);
        Settings.Open(_dir);
        Settings.SetInt("TutorialStep", 9);
        Settings.SetInt("CurrentCup", 57);
        Settings.UseMemory();
    }

    public void Dispose()
    {
        Settings.UseMemory();
        // A folder that still has a file in use raises IOException, and a failed clean-up should
        // not fail the test.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [DisplayFact]
    public void SIGTERM_and_SIGINT_quit_through_the_quit_path_and_a_second_copy_is_turned_away()
    {
        // Windows has no kill command to send these signals, so there the test ends without
        // checking anything.
        if (OperatingSystem.IsWindows())
            return;
        foreach (var signal in new[] { "TERM", "INT" })
        {
            using var game = Start("--data-dir", _dir);
            try
            {
                RunAndSignal(game, signal);
            }
            finally
            {
                // A failed assertion would otherwise leave the game running and holding the data
                // folder.
                if (!game.HasExited)
                    game.Kill(entireProcessTree: true);
            }
        }
    }

    private void RunAndSignal(Process game, string signal)
    {
        WaitForLog("first frame after", game);

        // Runs while the first copy is alive, on the same folder. The refusal shows as exit code 3
        // and a message on the error stream.
        using (var second = Start("--data-dir", _dir))
        {
            Assert.True(second.WaitForExit(TimeSpan.FromSeconds(30)), "the second copy did not stop");
            Assert.Equal(3, second.ExitCode);
            Assert.Contains("already running", second.StandardError.ReadToEnd());
        }

        // Waits for the kill command itself; the game's own end is awaited on the following line.
        using (var kill = Process.Start("kill", new[] { "-" + signal, game.Id.ToString() })!)
            kill.WaitForExit();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), $"SIG{signal} did not end the game");
        Assert.Equal(0, game.ExitCode);

        string log = File.ReadAllText(Path.Combine(_dir, "ropefall.log"));
        Assert.Contains($"SIG{signal} received", log);
        Assert.EndsWith("Ropefall closed." + Environment.NewLine, log);
        Settings.Open(_dir);
        Assert.True(Clock.TryParseRoundTrip(Settings.GetString("ExitTime"), out var left), "no leaving time was stored");
        // Duration drops the sign, so the stored time may lie up to two minutes to either side of
        // now.
        Assert.True((DateTime.UtcNow - left).Duration() < TimeSpan.FromMinutes(2), $"the leaving time {left:O} is not the quit");
        Assert.Equal(57, Settings.GetInt("CurrentCup"));
        // Without removing the leaving time and the log, the second signal could pass on what the
        // first run wrote, and WaitForLog would find the old first-frame line at once.
        Settings.DeleteKey("ExitTime");
        Settings.UseMemory();
        File.Delete(Path.Combine(_dir, "ropefall.log"));
    }

    /// <summary>
    /// Looks every 100 ms for up to 60 s. A game that exits early fails straight away with its
    /// error output instead of using up the whole wait.
    /// </summary>
    private void WaitForLog(string text, Process game)
    {
        var log = Path.Combine(_dir, "ropefall.log");
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(60))
        {
            if (File.Exists(log) && ReadShared(log).Contains(text, StringComparison.Ordinal))
                return;
            if (game.HasExited)
                throw new Xunit.Sdk.XunitException("the game ended before its first frame:\n" + game.StandardError.ReadToEnd());
            Thread.Sleep(100);
        }
        throw new Xunit.Sdk.XunitException("the game drew no first frame within 60 s");
    }

    private static string ReadShared(string path)
    {
        // The game may have the log open for writing, so this side must share write access or the
        // open can fail.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    private static Process Start(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Ropefall.dll"));
        foreach (var a in args)
            info.ArgumentList.Add(a);
        var process = Process.Start(info)!;
        // Drained as it comes, so a chatty console never fills the pipe and stalls the game.
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        return process;
    }
}

using System.Diagnostics;
using System.Text.Json;

namespace Ropefall.Sim;

/// <summary>
/// Shares a run's rounds out over worker processes of this same program (`sim --worker`), one round at
/// a time to whichever worker is free, and hands the outcomes back in round order. The game keeps
/// class-wide state (the event bus, the instance slots), so a battle needs a process to itself; every
/// round is seeded on its own, so which worker plays it changes nothing.
/// </summary>
public static class SimJobs
{
    public const string WorkerFlag = "--worker";

    /// <summary>
    /// The outcome of every round of the run, in round order. One job plays in this process unless
    /// <paramref name="inWorkers"/> asks for a worker process even then (so a measure of one job pays a
    /// worker's start-up as every job of a run of several does).
    /// </summary>
    public static RoundOutcome[] Run(SimOptions options, Action<int>? roundDone = null, bool inWorkers = false)
    {
        var outcomes = new RoundOutcome[options.Rounds];
        int jobs = Math.Clamp(options.Jobs, 1, options.Rounds);
        if (jobs == 1 && !inWorkers)
        {
            for (int number = 1; number <= options.Rounds; number++)
            {
                outcomes[number - 1] = RoundPlay.Play(options, number);
                roundDone?.Invoke(number);
            }
            return outcomes;
        }

        int next = 0, done = 0;
        var gate = new object();
        Exception? failure = null;
        void Serve()
        {
            try
            {
                using var worker = Worker.Start(options);
                int number;
                while (Volatile.Read(ref failure) is null && (number = Interlocked.Increment(ref next)) <= options.Rounds)
                {
                    outcomes[number - 1] = worker.Play(number);
                    lock (gate)
                        roundDone?.Invoke(++done);
                }
            }
            catch (Exception ex) when (ex is IOException or InvalidOperationException or JsonException or System.ComponentModel.Win32Exception)
            {
                Interlocked.CompareExchange(ref failure, ex, null);
            }
        }
        var threads = Enumerable.Range(0, jobs).Select(_ => new Thread(Serve) { IsBackground = true }).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        if (failure is not null)
            throw new InvalidOperationException($"a sim worker failed: {failure.Message}", failure);
        return outcomes;
    }

    /// <summary>
    /// The worker's side: reads round numbers from standard input, one a line, and answers each with the
    /// round's outcome as one line of JSON on standard output, until the input ends.
    /// </summary>
    public static int Serve(SimOptions options, TextReader input, TextWriter output)
    {
        while (input.ReadLine() is { } line)
        {
            if (!int.TryParse(line, out int number) || number < 1)
                return 2;
            output.WriteLine(JsonSerializer.Serialize(RoundPlay.Play(options, number)));
            output.Flush();
        }
        return 0;
    }

    private sealed class Worker : IDisposable
    {
        private readonly Process _process;

        private Worker(Process process) => _process = process;

        public static Worker Start(SimOptions options)
        {
            var start = StartInfo();
            foreach (var arg in new[] { "sim", WorkerFlag, "--seed", options.Seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--player", options.Player, "--bot", options.Bot })
                start.ArgumentList.Add(arg);
            // A worker optimises only what it calls 200 times, not 30: it builds a whole battle every
            // round, and at 30 the optimising compiler spent most of a worker's start-up on building
            // code that runs a few dozen times a round, on a core the other workers need. Frame code
            // passes 200 calls within seconds. Measured over 15 jobs: about a tenth less CPU per run.
            // A batch worker has no frame to keep smooth, so its collections need not run beside it on
            // a thread of their own (the game holds no weak references or finalisers: play is the same).
            foreach (var (name, value) in new[] { ("DOTNET_TC_CallCountThreshold", "200"), ("DOTNET_gcConcurrent", "0") })
                if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name)))
                    start.Environment[name] = value;
            start.RedirectStandardInput = true;
            start.RedirectStandardOutput = true;
            start.UseShellExecute = false;
            return new Worker(Process.Start(start) ?? throw new InvalidOperationException("the worker process did not start"));
        }

        public RoundOutcome Play(int number)
        {
            _process.StandardInput.WriteLine(number);
            _process.StandardInput.Flush();
            string line = _process.StandardOutput.ReadLine()
                ?? throw new InvalidOperationException($"the worker playing round {number} ended without an answer (exit code {ExitCode()})");
            return JsonSerializer.Deserialize<RoundOutcome>(line)
                ?? throw new InvalidOperationException($"the worker's answer for round {number} was empty");
        }

        private string ExitCode() => _process.WaitForExit(5000) ? _process.ExitCode.ToString(System.Globalization.CultureInfo.InvariantCulture) : "none yet";

        public void Dispose()
        {
            try
            {
                _process.StandardInput.Close();
                if (!_process.WaitForExit(10_000))
                    _process.Kill();
            }
            catch (Exception ex) when (ex is IOException or InvalidOperationException)
            {
                // The worker is already gone; its answers are all in.
            }
            _process.Dispose();
        }

        // This program again: its own launcher when it runs from one (a release is a single file, whose
        // assemblies have no path of their own), else its assembly through the dotnet host.
        private static ProcessStartInfo StartInfo()
        {
            string name = typeof(SimJobs).Assembly.GetName().Name!;
            string assembly = Path.Combine(AppContext.BaseDirectory, name + ".dll");
            string? exe = Environment.ProcessPath;
            if (exe is not null && Path.GetFileNameWithoutExtension(exe) == name)
                return new ProcessStartInfo(exe);
            string host = exe is not null && Path.GetFileNameWithoutExtension(exe) == "dotnet"
                ? exe
                : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } path ? path : "dotnet";
            var start = new ProcessStartInfo(host);
            start.ArgumentList.Add(assembly);
            return start;
        }
    }
}

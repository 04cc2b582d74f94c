/*
 * Parses the options, then either hands over to the load cycle or has BenchRunner measure, giving
 * it a callback that draws once the headless figures are taken. The report goes to output,
 * problems to error.
 */
using System.Diagnostics;
using System.Text.Json;
using Ropefall.Sim;

namespace Ropefall.Bench;

/// <summary>The `bench` sub-command: reads its options, measures, prints the figures or the JSON.</summary>
public static class BenchCommand
{
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        // Read before anything else so that parsing and measuring stay out of the start-up time;
        // StartTime is local, hence Now.
        double runtimeStartMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        var options = BenchOptions.Parse(args, out var problem);
        if (options is null)
        {
            error.WriteLine($"ropefall: {problem}");
            return 2;
        }
        // The load cycle gets only the count, so --json and the other options have no effect with
        // --loads.
        if (options.Loads is int loads)
            return LoadCycleBench.Run(loads, output, error);
        bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        Func<double, BenchDraw?>? draw = display ? coldLoadMs => TryDraw(runtimeStartMs, coldLoadMs, error) : null;
        var report = BenchRunner.Run(options, draw, display ? null : "no display: DISPLAY is not set");
        output.WriteLine(options.Json ? JsonSerializer.Serialize(report, SimCommand.JsonOptions) : BenchTable.Format(report));
        // A missed budget still exits with 0; the verdict is in the figures.
        return 0;
    }

    private static BenchDraw? TryDraw(double runtimeStartMs, double coldLoadMs, TextWriter error)
    {
        try
        {
            return DrawBench.Run(runtimeStartMs, coldLoadMs);
        }
        catch (Exception ex) when (ex is InvalidOperationException or DllNotFoundException)
        {
            error.WriteLine($"ropefall: the window could not be opened, drawing not measured: {ex.Message}");
            // The report then has neither Draw nor DrawSkipped; the reason goes only to error.
            return null;
        }
    }
}

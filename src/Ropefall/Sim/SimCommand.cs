using System.Text.Encodings.Web;
using System.Text.Json;

namespace Ropefall.Sim;

/// <summary>The `sim` sub-command: reads its options, runs, prints the table or the JSON.</summary>
public static class SimCommand
{
    public static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        // The report is read by people and scripts, not embedded in a page: apostrophes stay as they are.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        WriteIndented = true,
    };

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var options = SimOptions.Parse(args, out var problem);
        if (options is null)
        {
            error.WriteLine($"ropefall: {problem}");
            return 2;
        }
        if (options.Worker)
            return SimJobs.Serve(options, Console.In, output);
        var bar = ProgressBar.ForConsole();
        SimReport report;
        try
        {
            report = SimRunner.Run(options, bar.Report);
        }
        catch (InvalidOperationException ex)
        {
            error.WriteLine($"ropefall: {ex.Message}");
            return 1;
        }
        output.WriteLine(options.Json ? JsonSerializer.Serialize(report, JsonOptions) : SimTable.Format(report));
        return 0;
    }
}

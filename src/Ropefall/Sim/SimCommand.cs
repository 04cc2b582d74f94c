using System.Text.Json;

namespace Ropefall.Sim;

/// <summary>The `sim` sub-command: reads its options, runs, prints the table or the JSON.</summary>
public static class SimCommand
{
    public static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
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
        var bar = ProgressBar.ForConsole();
        var report = SimRunner.Run(options, bar.Report);
        output.WriteLine(options.Json ? JsonSerializer.Serialize(report, JsonOptions) : SimTable.Format(report));
        return 0;
    }
}

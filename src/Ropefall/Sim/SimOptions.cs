using System.Globalization;

namespace Ropefall.Sim;

/// <summary>What `sim` was asked for: how many rounds, with which seed, over how many processes, as text or as JSON.</summary>
public sealed record SimOptions
{
    public int Rounds { get; init; } = 10;
    public int Seed { get; init; } = 1;
    public bool Json { get; init; }

    /// <summary>Rounds played at once, each in a process of its own; the results do not depend on it.</summary>
    public int Jobs { get; init; } = Environment.ProcessorCount;

    /// <summary>Set in the processes a run starts: play the rounds asked for on standard input.</summary>
    public bool Worker { get; init; }

    public const string Usage = "Usage: sim [--rounds N] [--seed N] [--jobs N] [--json]";

    /// <summary>The options, or null with <paramref name="error"/> saying what is wrong.</summary>
    public static SimOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new SimOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? Next() => i + 1 < args.Count ? args[++i] : null;
            switch (arg)
            {
                case "--json":
                    options = options with { Json = true };
                    break;
                case "--rounds":
                    if (!TryCount(Next(), out int rounds))
                        return Fail(out error, "--rounds needs a whole number of 1 or more.");
                    options = options with { Rounds = rounds };
                    break;
                case "--jobs":
                    if (!TryCount(Next(), out int jobs))
                        return Fail(out error, "--jobs needs a whole number of 1 or more.");
                    options = options with { Jobs = jobs };
                    break;
                case SimJobs.WorkerFlag:
                    options = options with { Worker = true };
                    break;
                case "--seed":
                    if (!int.TryParse(Next(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        return Fail(out error, "--seed needs a whole number.");
                    options = options with { Seed = seed };
                    break;
                default:
                    return Fail(out error, $"sim: unknown option '{arg}'. {Usage}");
            }
        }
        return options;
    }

    internal static bool TryCount(string? text, out int value)
        => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= 1;

    internal static T? Fail<T>(out string? error, string message) where T : class
    {
        error = message;
        return null;
    }

    private static SimOptions? Fail(out string? error, string message) => Fail<SimOptions>(out error, message);
}

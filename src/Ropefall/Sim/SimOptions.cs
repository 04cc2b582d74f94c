using System.Globalization;

namespace Ropefall.Sim;

/// <summary>What `sim` was asked for: how many rounds, with which seed, as text or as JSON.</summary>
public sealed record SimOptions
{
    public int Rounds { get; init; } = 10;
    public int Seed { get; init; } = 1;
    public bool Json { get; init; }

    /// <summary>Who plays the player's side: the bot's random procedure through the hand, or the smart planner.</summary>
    public string Player { get; init; } = Authored;

    /// <summary>Who plays the bot's side: the game's bot as authored, or with its smart planner.</summary>
    public string Bot { get; init; } = Authored;

    public const string Authored = "authored";
    public const string Smart = "smart";

    public const string Usage = "Usage: sim [--rounds N] [--seed N] [--player authored|smart] [--bot authored|smart] [--json]";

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
                case "--seed":
                    if (!int.TryParse(Next(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        return Fail(out error, "--seed needs a whole number.");
                    options = options with { Seed = seed };
                    break;
                case "--player":
                case "--bot":
                    string? strategy = Next();
                    if (strategy is not (Authored or Smart))
                        return Fail(out error, $"{arg} needs 'authored' or 'smart'.");
                    options = arg == "--player" ? options with { Player = strategy } : options with { Bot = strategy };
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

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

    /// <summary>Who plays the player's side: the bot's random procedure through the hand, or the smart planner.</summary>
    public string Player { get; init; } = Authored;

    /// <summary>Who plays the bot's side: the game's bot as authored, or with its smart planner.</summary>
    public string Bot { get; init; } = Authored;

    public const string Authored = "authored";
    public const string Smart = "smart";

    public bool SmartPlayer => Player == Smart;
    public bool SmartBot => Bot == Smart;

    private static readonly OptionReader<string> Strategy = (string text, out string value) =>
    {
        value = text;
        return text is Authored or Smart;
    };

    public const string Usage = "Usage: sim [--rounds N] [--seed N] [--jobs N] [--player authored|smart] [--bot authored|smart] [--json]";

    /// <summary>The sub-command's options; a new one is a line here and a word in <see cref="Usage"/>.</summary>
    private static readonly OptionTable<SimOptions> Options = new OptionTable<SimOptions>(
            name => $"sim: unknown option '{name}'. {Usage}")
        .Flag("--json", o => o with { Json = true })
        .Value("--rounds", "a whole number of 1 or more", OptionValue.Count, (o, rounds) => o with { Rounds = rounds })
        .Value("--seed", "a whole number", OptionValue.Whole, (o, seed) => o with { Seed = seed })
        .Value("--jobs", "a whole number of 1 or more", OptionValue.Count, (o, jobs) => o with { Jobs = jobs })
        .Value("--player", "'authored' or 'smart'", Strategy, (o, who) => o with { Player = who })
        .Value("--bot", "'authored' or 'smart'", Strategy, (o, who) => o with { Bot = who })
        .Flag(SimJobs.WorkerFlag, o => o with { Worker = true });

    /// <summary>The options, or null with <paramref name="error"/> saying what is wrong.</summary>
    public static SimOptions? Parse(IReadOnlyList<string> args, out string? error)
        => Options.Parse(args, new SimOptions(), out error);
}

namespace Ropefall.Bench;

/// <summary>What `bench` was asked for: units on the field, shots in flight, frames to measure, text or JSON.</summary>
public sealed record BenchOptions
{
    public int Units { get; init; } = 100;
    public int Projectiles { get; init; } = 30;
    public int Frames { get; init; } = 600;
    public bool Json { get; init; }

    /// <summary>Menu ↔ battle loads to cycle in the window instead of the usual figures; null for the usual figures.</summary>
    public int? Loads { get; init; }

    public const string Usage = "Usage: bench [--units N] [--projectiles N] [--frames N] [--json] [--loads N]";

    /// <summary>The sub-command's options; a new one is a line here and a word in <see cref="Usage"/>.</summary>
    private static readonly OptionTable<BenchOptions> Options = new OptionTable<BenchOptions>(
            name => $"bench: unknown option '{name}'. {Usage}")
        .Flag("--json", o => o with { Json = true })
        .Value("--units", "a whole number of 1 or more", OptionValue.Count, (o, units) => o with { Units = units })
        .Value("--projectiles", "a whole number of 0 or more", OptionValue.CountOrNone, (o, shots) => o with { Projectiles = shots })
        .Value("--frames", "a whole number of 1 or more", OptionValue.Count, (o, frames) => o with { Frames = frames })
        .Value("--loads", "a whole number of 1 or more", OptionValue.Count, (o, loads) => o with { Loads = loads });

    /// <summary>The options, or null with <paramref name="error"/> saying what is wrong.</summary>
    public static BenchOptions? Parse(IReadOnlyList<string> args, out string? error)
        => Options.Parse(args, new BenchOptions(), out error);
}

using Ropefall.Sim;

namespace Ropefall.Bench;

/// <summary>What `bench` was asked for: units on the field, shots in flight, frames to measure, text or JSON.</summary>
public sealed record BenchOptions
{
    public int Units { get; init; } = 100;
    public int Projectiles { get; init; } = 30;
    public int Frames { get; init; } = 600;
    public bool Json { get; init; }

    public const string Usage = "Usage: bench [--units N] [--projectiles N] [--frames N] [--json]";

    public static BenchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new BenchOptions();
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
                case "--units":
                    if (!SimOptions.TryCount(Next(), out int units))
                        return SimOptions.Fail<BenchOptions>(out error, "--units needs a whole number of 1 or more.");
                    options = options with { Units = units };
                    break;
                case "--projectiles":
                    if (!int.TryParse(Next(), out int shots) || shots < 0)
                        return SimOptions.Fail<BenchOptions>(out error, "--projectiles needs a whole number of 0 or more.");
                    options = options with { Projectiles = shots };
                    break;
                case "--frames":
                    if (!SimOptions.TryCount(Next(), out int frames))
                        return SimOptions.Fail<BenchOptions>(out error, "--frames needs a whole number of 1 or more.");
                    options = options with { Frames = frames };
                    break;
                default:
                    return SimOptions.Fail<BenchOptions>(out error, $"bench: unknown option '{arg}'. {Usage}");
            }
        }
        return options;
    }
}

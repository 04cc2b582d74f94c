using System.Globalization;

namespace Ropefall;

/// <summary>Reads the command line into <see cref="LaunchOptions"/>; never touches the window or the disk.</summary>
public static class CommandLine
{
    public const int MinWindowSide = 64;
    public const int MaxWindowSide = 16384;

    public const string Usage = """
        Usage: dotnet run --project src/Ropefall -- [options]
          --data-dir DIR      where settings.db and ropefall.log live
                              (default: $XDG_DATA_HOME/Ropefall, else ~/.local/share/Ropefall)
          --seed N            seed of the shared random generator
          --size WxH          window size (default 540x960)
          --frames N          quit after N frames
          --screenshot FILE   save the last frame as PNG (with --frames)
          --scene NAME        open a registered scene directly (default: Menu)
          --dev               developer functions (scene reload and wipe keys, cheat panel)
          --version           print the game's version
          --help              show this text

        Sub-commands:
          sim [--rounds N] [--seed N] [--json]      headless bot-vs-bot rounds
          bench [--units N] [--projectiles N] [--frames N] [--json]
                                                    performance figures
        """;

    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        if (args.Count > 0 && (args[0] == "sim" || args[0] == "bench"))
        {
            return CommandLineResult.Ok(new LaunchOptions
            {
                Mode = args[0] == "sim" ? RunMode.Sim : RunMode.Bench,
                SubcommandArgs = args.Skip(1).ToArray(),
            });
        }

        var options = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            string? Value()
            {
                if (inlineValue is not null)
                    return inlineValue;
                return i + 1 < args.Count ? args[++i] : null;
            }

            switch (name)
            {
                case "--help" or "-h":
                    return CommandLineResult.Ok(new LaunchOptions { Mode = RunMode.Help });
                case "--version":
                    return CommandLineResult.Ok(new LaunchOptions { Mode = RunMode.Version });
                case "--dev":
                    options = options with { Dev = true };
                    break;
                case "--data-dir":
                    if (Value() is not { Length: > 0 } dir)
                        return Missing(name, "a folder");
                    options = options with { DataDir = dir };
                    break;
                case "--seed":
                    if (Value() is not { } seedText)
                        return Missing(name, "a whole number");
                    if (!int.TryParse(seedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        return CommandLineResult.Fail($"--seed: '{seedText}' is not a whole number.");
                    options = options with { Seed = seed };
                    break;
                case "--frames":
                    if (Value() is not { } framesText)
                        return Missing(name, "a frame count");
                    if (!int.TryParse(framesText, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                        return CommandLineResult.Fail($"--frames: '{framesText}' is not a frame count of 1 or more.");
                    options = options with { Frames = frames };
                    break;
                case "--size":
                    if (Value() is not { } sizeText)
                        return Missing(name, "WIDTHxHEIGHT");
                    if (!TryParseSize(sizeText, out int width, out int height))
                        return CommandLineResult.Fail($"--size: '{sizeText}' is not WIDTHxHEIGHT with sides from {MinWindowSide} to {MaxWindowSide} (e.g. 540x960).");
                    options = options with { Width = width, Height = height };
                    break;
                case "--screenshot":
                    if (Value() is not { Length: > 0 } file)
                        return Missing(name, "a file name");
                    options = options with { Screenshot = file };
                    break;
                case "--scene":
                    if (Value() is not { Length: > 0 } scene)
                        return Missing(name, "a scene name");
                    options = options with { Scene = scene };
                    break;
                default:
                    return CommandLineResult.Fail(name.StartsWith('-') ? $"Unknown option '{name}'." : $"Unexpected argument '{name}'.");
            }
        }

        if (options.Screenshot is not null && options.Frames is null)
            return CommandLineResult.Fail("--screenshot needs --frames N: the picture is of the last frame.");
        return CommandLineResult.Ok(options);
    }

    /// <summary>"--seed=5" and "--seed 5" read the same.</summary>
    private static (string Name, string? Value) Split(string arg)
    {
        int eq = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && eq > 2 ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
    }

    private static CommandLineResult Missing(string option, string what) => CommandLineResult.Fail($"{option} needs {what}.");

    public static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinWindowSide and <= MaxWindowSide
            && height is >= MinWindowSide and <= MaxWindowSide;
    }
}

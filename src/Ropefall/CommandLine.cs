/*
 * Turns the argument list into launch options or an error message for the caller to show. A
 * sub-command in first place takes everything after it unread; otherwise the option table folds
 * each argument into an immutable options record, and Parse then checks the one rule that spans
 * two options. Failures come back as a result with text instead of an exception. The size reader
 * is public as well, so other code can apply the same format and limits.
 */
using System.Globalization;

namespace Ropefall;

/// <summary>Reads the command line into <see cref="LaunchOptions"/>; never touches the window or the disk.</summary>
public static class CommandLine
{
    /// <summary>
    /// Both limits are inclusive, apply to width and height alike, and are quoted in the --size
    /// error text.
    /// </summary>
    public const int MinWindowSide = 64;
    public const int MaxWindowSide = 16384;

    /// <summary>
    /// Written by hand, apart from the option table and the sub-command switch, so a change to
    /// either must be repeated here.
    /// </summary>
    public const string Usage = """
        Usage: dotnet run --project src/Ropefall -- [options]
          --data-dir DIR      where settings.db and ropefall.log live
                              (default: $XDG_DATA_HOME/Ropefall, else ~/.local/share/Ropefall)
          --seed N            seed of the shared random generator
          --size WxH          window size (default: as left last time, else fitted
                              to the monitor, portrait)
          --frames N          quit after N frames
          --screenshot FILE   save the last frame as PNG (with --frames)
          --scene NAME        open a registered scene directly (default: Menu)
          --dev               developer functions (scene reload and wipe keys, cheat panel)
          --mute              no sound (the sound device is not opened)
          --record-audio FILE write what the mixer played to a WAV file (16-bit stereo 44.1 kHz;
                              works without a sound device)
          --version           print the game's version
          --help              show this text

        Sub-commands:
          sim [--rounds N] [--seed N] [--jobs N] [--json]
                                                    headless bot-vs-bot rounds (jobs: default the cores)
          bench [--units N] [--projectiles N] [--frames N] [--json] [--loads N]
                                                    performance figures (--loads: memory over scene loads)
          icon --out FILE [--size N]                the game's icon as a PNG (for desktop entries)
        """;

    /// <summary>The game's own options; a new one is a line here and a line in <see cref="Usage"/>.</summary>
    private static readonly OptionTable<LaunchOptions> Options = new OptionTable<LaunchOptions>(
            name => name.StartsWith('-') ? $"Unknown option '{name}'." : $"Unexpected argument '{name}'.")
        .Final("--help", _ => new LaunchOptions { Mode = RunMode.Help }, "-h")
        .Final("--version", _ => new LaunchOptions { Mode = RunMode.Version })
        .Flag("--dev", o => o with { Dev = true })
        .Flag("--mute", o => o with { Mute = true })
        .Value("--record-audio", "a file name", OptionValue.Text, (o, file) => o with { RecordAudio = file })
        .Value("--data-dir", "a folder", OptionValue.Text, (o, dir) => o with { DataDir = dir })
        .Value("--seed", "a whole number", OptionValue.Whole, (o, seed) => o with { Seed = seed },
            text => $"--seed: '{text}' is not a whole number.")
        .Value("--frames", "a frame count", OptionValue.Count, (o, frames) => o with { Frames = frames },
            text => $"--frames: '{text}' is not a frame count of 1 or more.")
        .Value("--size", "WIDTHxHEIGHT", new OptionReader<(int Width, int Height)>(TryParseSize), (o, size) => o with { Width = size.Width, Height = size.Height },
            text => $"--size: '{text}' is not WIDTHxHEIGHT with sides from {MinWindowSide} to {MaxWindowSide} (e.g. 540x960).")
        .Value("--screenshot", "a file name", OptionValue.Text, (o, file) => o with { Screenshot = file })
        .Value("--scene", "a scene name", OptionValue.Text, (o, scene) => o with { Scene = scene });

    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        // Only the first word is tested: "sim --rounds 5" gives the sim mode with "--rounds" and
        // "5" passed on unchecked, while "sim" after an option goes to the table like any other
        // argument.
        if (args.Count > 0 && SubcommandMode(args[0]) is { } mode)
            return CommandLineResult.Ok(new LaunchOptions { Mode = mode, SubcommandArgs = args.Skip(1).ToArray() });

        // A null result means the table has set the error, hence the "!". Help and version return
        // fresh options, so values read before them are dropped.
        if (Options.Parse(args, new LaunchOptions(), out var error) is not { } options)
            return CommandLineResult.Fail(error!);
        // Checked after the whole line is read, so the two options may come in either order.
        // Frames without a screenshot is fine.
        if (options.Screenshot is not null && options.Frames is null)
            return CommandLineResult.Fail("--screenshot needs --frames N: the picture is of the last frame.");
        return CommandLineResult.Ok(options);
    }

    /// <summary>
    /// Matches the exact lower-case word; null tells Parse to read the line as ordinary options.
    /// </summary>
    private static RunMode? SubcommandMode(string word) => word switch
    {
        "sim" => RunMode.Sim,
        "bench" => RunMode.Bench,
        "icon" => RunMode.Icon,
        _ => null,
    };

    /// <summary>
    /// Packs the two out values into one tuple, the shape the option table's reader for --size
    /// needs.
    /// </summary>
    private static bool TryParseSize(string text, out (int Width, int Height) size)
    {
        bool ok = TryParseSize(text, out int width, out int height);
        // Filled in even on failure, so only the returned flag tells whether the size may be used.
        size = (width, height);
        return ok;
    }

    /// <summary>
    /// Reads "540x960" as 540 and 960. On false the out values may still hold what was read:
    /// "63x960" fails on the lower limit but leaves 63 and 960.
    /// </summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        // Set first because the && chain below can stop before either TryParse has assigned its
        // value.
        width = height = 0;
        // Exactly two parts must result: "540" gives one and "1x2x3" three, and both are refused.
        // "x960" does give two, but its empty width fails to parse.
        var parts = text.Split('x', 'X');
        // NumberStyles.None admits digits only, so signs, spaces and separators fail, as does a
        // number too large for an int.
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinWindowSide and <= MaxWindowSide
            && height is >= MinWindowSide and <= MaxWindowSide;
    }
}

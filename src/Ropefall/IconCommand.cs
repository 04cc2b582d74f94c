/*
 * Reads the arguments through an option table, checks what came out and has WindowIcon write the
 * file, returning 2 for refused arguments, 1 for a failed write and 0 on success.
 */
using Ropefall.Render;

namespace Ropefall;

/// <summary>`icon --out FILE [--size N]`: writes the window's painted icon as a PNG, for the desktop entry of a release.</summary>
public static class IconCommand
{
    public const string Usage = "Usage: icon --out FILE [--size N]";

    private sealed record IconOptions
    {
        public string? Out { get; init; }
        public int Size { get; init; } = 256;
    }

    private static readonly OptionTable<IconOptions> Options = new OptionTable<IconOptions>(
            name => $"icon: unknown option '{name}'. {Usage}")
        .Value("--out", "a file name", OptionValue.Text, (o, file) => o with { Out = file })
        .Value("--size", "a whole number of pixels from 16 to 1024", OptionValue.Count, (o, size) => o with { Size = size });

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        var options = Options.Parse(args, new IconOptions(), out var error);
        // The table's reader accepts any count from 1 up, so --size 8 parses and is only refused
        // here.
        if (options is null || options.Out is null || options.Size is < 16 or > 1024)
        {
            // A successful parse leaves error null, so the texts after ?? cover only these checks;
            // a missing --out is named before a bad size.
            errors.WriteLine(error ?? (options?.Out is null ? $"icon: --out needs a file name. {Usage}" : $"icon: --size must be from 16 to 1024. {Usage}"));
            return 2;
        }
        if (!WindowIcon.WriteFile(options.Out, options.Size))
        {
            errors.WriteLine($"icon: could not write '{options.Out}'.");
            return 1;
        }
        output.WriteLine($"icon: {options.Size} x {options.Size} written to {options.Out}");
        return 0;
    }
}

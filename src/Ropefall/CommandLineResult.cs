namespace Ropefall;

/// <summary>Either the options the command line asked for, or why it could not be read.</summary>
public sealed record CommandLineResult(LaunchOptions? Options, string? Error)
{
    public bool IsError => Error is not null;

    public static CommandLineResult Ok(LaunchOptions options) => new(options, null);
    public static CommandLineResult Fail(string error) => new(null, error);
}

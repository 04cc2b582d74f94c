namespace Ropefall;

/// <summary>What the command line asked for. Unset values fall back to the game's defaults.</summary>
public sealed record LaunchOptions
{
    public RunMode Mode { get; init; } = RunMode.Play;
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    /// <summary>--size; null: fitted to the monitor, or as the window was left last time.</summary>
    public int? Width { get; init; }
    public int? Height { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public string? Scene { get; init; }
    public bool Dev { get; init; }
    public bool Mute { get; init; }

    /// <summary>Where to write what the mixer played, as a WAV file.</summary>
    public string? RecordAudio { get; init; }

    /// <summary>Arguments after a sub-command, for that sub-command to read.</summary>
    public IReadOnlyList<string> SubcommandArgs { get; init; } = Array.Empty<string>();
}

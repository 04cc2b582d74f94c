namespace Ropefall.Render;

/// <summary>How the window is opened and how long it runs.</summary>
public sealed record HostOptions
{
    /// <summary>Window size; null for each: fitted to the monitor (or as kept from the last launch).</summary>
    public int? Width { get; init; } = 540;
    public int? Height { get; init; } = 960;
    public string Title { get; init; } = "Ropefall";

    /// <summary>
    /// The player's window settings apply: display mode, frame cap and vsync from the store, the placement
    /// kept between launches. Off for measuring runs, which must see the same window every time.
    /// </summary>
    public bool PlayerSettings { get; init; }

    /// <summary>Quit after this many frames (null: run until the window closes).</summary>
    public int? Frames { get; init; }

    /// <summary>Where to save the last frame as PNG, if anywhere.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Asked every frame: a failure from another thread that should end the run on the game's thread.</summary>
    public Func<Exception?>? ForeignFailure { get; init; }
    /// <summary>Runs once the first frame is on screen: work that must not delay it starts here.</summary>
    public Action? FirstFrameShown { get; init; }

    /// <summary>Whether to open the sound device (false with --mute).</summary>
    public bool OpenSoundDevice { get; init; } = true;

    /// <summary>Where to write what the mixer played as a WAV file, if anywhere.</summary>
    public string? RecordAudioPath { get; init; }
}

namespace Ropefall.Engine;

/// <summary>
/// The clock of one world. Game time is scaled by <see cref="TimeScale"/>; unscaled time is wall time.
/// Both deltas are clamped to <see cref="MaximumDeltaTime"/>, so a stall (a debugger, a dragged window)
/// does not throw units across the field.
/// </summary>
public sealed class WorldTime
{
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double GameTimeExact { get; private set; }
    public double UnscaledTimeExact { get; private set; }
    public float GameTime => (float)GameTimeExact;
    public float UnscaledTime => (float)UnscaledTimeExact;
    public float TimeScale { get; set; } = 1f;

    /// <summary>
    /// Game time stands still: <see cref="DeltaTime"/> is 0 and game time does not advance, whatever the
    /// time scale (which keeps its value for the resume). Unscaled time runs on, so the interface still moves.
    /// </summary>
    public bool Paused { get; set; }
    public float FixedDeltaTime { get; set; } = 0.02f;
    public float MaximumDeltaTime { get; set; } = 1f / 3f;
    public int FrameCount { get; private set; }

    /// <summary>The frame rate the host aims for; 60 unless the game asks otherwise.</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal void Advance(float realSeconds)
    {
        float real = Math.Clamp(realSeconds, 0f, MaximumDeltaTime);
        UnscaledDeltaTime = real;
        DeltaTime = Paused ? 0f : real * Math.Max(0f, TimeScale);
        UnscaledTimeExact += real;
        GameTimeExact += DeltaTime;
        FrameCount++;
    }
}

namespace Ropefall.Engine;

/// <summary>Time of the current world, for game code.</summary>
public static class Time
{
    private static WorldTime T => World.Current.Timing;

    public static float DeltaTime => T.DeltaTime;
    public static float UnscaledDeltaTime => T.UnscaledDeltaTime;

    /// <summary>Game time since the world started, in seconds (scaled).</summary>
    public static float GameTime => T.GameTime;

    public static float UnscaledTime => T.UnscaledTime;
    public static int FrameCount => T.FrameCount;
    public static float FixedDeltaTime { get => T.FixedDeltaTime; set => T.FixedDeltaTime = value; }
    public static float TimeScale { get => T.TimeScale; set => T.TimeScale = value; }
    public static int TargetFrameRate { get => T.TargetFrameRate; set => T.TargetFrameRate = value; }

    /// <summary>Game time stands still (a paused match); unscaled time runs on.</summary>
    public static bool Paused { get => T.Paused; set => T.Paused = value; }
}

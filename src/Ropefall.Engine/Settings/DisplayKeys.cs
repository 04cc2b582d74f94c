namespace Ropefall.Engine;

/// <summary>
/// Settings-store keys of the window: how it shows (<see cref="DisplayMode"/>, an int of
/// <see cref="Engine.DisplayMode"/>), the frame cap (30, 60, 120, or 0 for none; absent means the game's
/// own rate), vsync (1 on) and the windowed placement kept between launches. The window reads them every
/// frame, so whoever writes one (the settings panel, the fullscreen key, a test) sees it applied at once.
/// </summary>
public static class DisplayKeys
{
    public const string DisplayMode = "DisplayMode";
    public const string FrameCap = "FrameCap";
    public const string VSync = "VSync";
    public const string WindowX = "WindowX";
    public const string WindowY = "WindowY";
    public const string WindowWidth = "WindowWidth";
    public const string WindowHeight = "WindowHeight";

    /// <summary>The caps the player can choose; 0 is no cap.</summary>
    public static readonly int[] FrameCaps = { 30, 60, 120, 0 };

    public static DisplayMode ReadMode()
    {
        int stored = Settings.GetInt(DisplayMode, 0);
        return Enum.IsDefined(typeof(DisplayMode), stored) ? (DisplayMode)stored : Engine.DisplayMode.Windowed;
    }

    /// <summary>The stored cap when it is one of <see cref="FrameCaps"/>; else <paramref name="fallback"/>.</summary>
    public static int ReadFrameCap(int fallback)
    {
        if (!Settings.HasKey(FrameCap))
            return fallback;
        int stored = Settings.GetInt(FrameCap, fallback);
        return Array.IndexOf(FrameCaps, stored) >= 0 ? stored : fallback;
    }

    public static bool ReadVSync() => Settings.GetInt(VSync, 0) == 1;
}

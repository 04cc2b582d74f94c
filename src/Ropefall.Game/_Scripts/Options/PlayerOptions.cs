using Ropefall.Engine;

namespace _Scripts._Options;

/// <summary>
/// The player's display and comfort choices, kept in the settings store. Each is read where it matters
/// (a fall's camera move, a blast's screen punch, the side rings, the window), so a change applies at once.
/// The window's own keys live with the engine (<see cref="DisplayKeys"/>), since the window reads them.
/// </summary>
public static class PlayerOptions
{
    public const string ReducedMotionKey = "ReducedMotion";
    public const string ColourBlindKey = "ColourBlindSides";
    public const string LargeTextKey = "LargeText";

    /// <summary>How much larger text is drawn with the large-text choice, where its box has room.</summary>
    public const float LargeTextScale = 1.22f;

    /// <summary>No camera zoom on a fall, no confetti, no screen punch.</summary>
    public static bool ReducedMotion => Settings.GetInt(ReducedMotionKey, 0) == 1;

    /// <summary>Sides told apart by shape as well as colour, with a blue/orange palette.</summary>
    public static bool ColourBlind => Settings.GetInt(ColourBlindKey, 0) == 1;

    public static bool LargeText => Settings.GetInt(LargeTextKey, 0) == 1;

    /// <summary>Windowed, fullscreen or borderless; an odd stored value reads as windowed.</summary>
    public static DisplayMode DisplayMode => DisplayKeys.ReadMode();

    /// <summary>Frames per second the window is held to; 0 is no cap. 60 unless the player chose another.</summary>
    public static int FrameCap => DisplayKeys.ReadFrameCap(60);

    public static bool VSync => DisplayKeys.ReadVSync();

    public static void SetFlag(string key, bool on) => Settings.SetInt(key, on ? 1 : 0);
}

using Ropefall.Engine;

namespace _Scripts._Options;

/// <summary>
/// The player's display and comfort choices, kept in the settings store. Each is read where it matters
/// (a fall's camera move, a blast's screen punch, the side rings), so a change applies at once.
/// </summary>
public static class PlayerOptions
{
    public const string ReducedMotionKey = "ReducedMotion";
    public const string ColourBlindKey = "ColourBlindSides";
    public const string LargeTextKey = "LargeText";

    /// <summary>No camera zoom on a fall, no confetti, no screen punch.</summary>
    public static bool ReducedMotion => Settings.GetInt(ReducedMotionKey, 0) == 1;

    /// <summary>Sides told apart by shape as well as colour, with a blue/orange palette.</summary>
    public static bool ColourBlind => Settings.GetInt(ColourBlindKey, 0) == 1;

    public static bool LargeText => Settings.GetInt(LargeTextKey, 0) == 1;
}

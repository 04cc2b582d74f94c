namespace Ropefall.Engine;

/// <summary>How the game was started.</summary>
public static class AppInfo
{
    /// <summary>Set by "--dev": developer keys and the cheat panel are live.</summary>
    public static bool DevMode { get; set; }
}

namespace Ropefall.Engine;

/// <summary>How the game was started.</summary>
public static class AppInfo
{
    /// <summary>Set by "--dev": developer keys and the cheat panel are live.</summary>
    public static bool DevMode { get; set; }

    /// <summary>The game's version as the build stamped it ("0.13.0"); the composition root sets it.</summary>
    public static string Version { get; set; } = "0.0.0";
}

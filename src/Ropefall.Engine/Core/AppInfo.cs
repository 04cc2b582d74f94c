namespace Ropefall.Engine;

/// <summary>Facts about this run of the program that game code may ask about.</summary>
public static class AppInfo
{
    /// <summary>Set by <c>--dev</c>: developer keys (scene reload, key wipe, cheat panel) act only then.</summary>
    public static bool DevMode { get; set; }
}

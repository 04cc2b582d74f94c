namespace Ropefall;

/// <summary>Where the game keeps its settings store and log when no --data-dir is given.</summary>
public static class DataDirectory
{
    public static string Default(Func<string, string?> environment)
    {
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "Ropefall");
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "Ropefall");
    }
}

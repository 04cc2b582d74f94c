namespace Ropefall;

/// <summary>Where the game keeps its settings store and log when no --data-dir is given, by system.</summary>
public static class DataDirectory
{
    public static string Default(Func<string, string?> environment) => Default(environment, CurrentSystem());

    /// <summary>
    /// Linux and the like: $XDG_DATA_HOME/Ropefall, else ~/.local/share/Ropefall. Windows:
    /// %LOCALAPPDATA%\Ropefall. macOS: ~/Library/Application Support/Ropefall.
    /// </summary>
    public static string Default(Func<string, string?> environment, HostSystem system)
    {
        switch (system)
        {
            case HostSystem.Windows:
                var local = environment("LOCALAPPDATA");
                if (string.IsNullOrWhiteSpace(local))
                    local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
                return Path.Combine(local, "Ropefall");
            case HostSystem.MacOS:
                return Path.Combine(Home(environment), "Library", "Application Support", "Ropefall");
            default:
                var xdg = environment("XDG_DATA_HOME");
                if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
                    return Path.Combine(xdg, "Ropefall");
                return Path.Combine(Home(environment), ".local", "share", "Ropefall");
        }
    }

    private static string Home(Func<string, string?> environment)
    {
        var home = environment("HOME");
        return string.IsNullOrWhiteSpace(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
    }

    private static HostSystem CurrentSystem()
        => OperatingSystem.IsWindows() ? HostSystem.Windows : OperatingSystem.IsMacOS() ? HostSystem.MacOS : HostSystem.Unix;
}

namespace Ropefall;

/// <summary>Where the game keeps its settings store and log when no --data-dir is given, by system.</summary>
public static class DataDirectory
{
    private const string ProbeName = ".ropefall-write-check";

    /// <summary>
    /// Makes the folder when it is missing and checks that the game can write there. Null when it can be
    /// used; otherwise a message about the folder itself (the system's own words speak of files, and
    /// "Could not find file" about a folder misleads).
    /// </summary>
    public static string? Prepare(string dir)
    {
        string full;
        try
        {
            full = Path.GetFullPath(dir);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"'{dir}' is not a folder path that can be used.";
        }
        if (File.Exists(full))
            return $"the data folder '{dir}' is a file, not a folder.";
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (UnauthorizedAccessException)
        {
            return $"the data folder '{dir}' cannot be made: permission denied.";
        }
        catch (Exception ex) when (ex is IOException or NotSupportedException)
        {
            return $"the data folder '{dir}' cannot be made there.";
        }
        var probe = Path.Combine(full, ProbeName);
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"the data folder '{dir}' cannot be written to.";
        }
        return null;
    }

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

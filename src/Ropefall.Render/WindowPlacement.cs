namespace Ropefall.Render;

/// <summary>
/// Where the window opens. A size from the command line wins; else the size kept from the last launch,
/// if it still fits a monitor; else, on a first launch, a portrait window about 85 % of the monitor's
/// height. A kept position is used only while enough of the window would land on some monitor to grab
/// it, so a monitor unplugged since never hides the game.
/// </summary>
public static class WindowPlacement
{
    public const float FirstLaunchHeightShare = 0.85f;
    public const int MinWidth = 180;
    public const int MinHeight = 320;

    /// <summary>How much of the window must be on a monitor for a kept position to count.</summary>
    private const int GrabWidth = 120;
    private const int GrabHeight = 60;

    /// <summary>The portrait window of a first launch on <paramref name="monitor"/>.</summary>
    public static (int Width, int Height) FirstLaunchSize(ScreenRect monitor)
    {
        int height = Math.Max(MinHeight, (int)MathF.Round(monitor.Height * FirstLaunchHeightShare));
        int width = Math.Max(MinWidth, (int)MathF.Round(height * 9f / 16f));
        return (width, height);
    }

    /// <summary>
    /// The size and, when it is still on a monitor, the position to open with. <paramref name="commandLine"/>
    /// is --size; <paramref name="kept"/> the stored placement (any part may be missing or odd);
    /// <paramref name="monitors"/> the desktop now, the first being the window's own.
    /// </summary>
    public static (int Width, int Height, (int X, int Y)? Position) Resolve(
        (int Width, int Height)? commandLine, KeptPlacement kept, IReadOnlyList<ScreenRect> monitors)
    {
        var primary = monitors.Count > 0 ? monitors[0] : new ScreenRect(0, 0, 1280, 1024);
        var size = commandLine ?? KeptSize(kept, monitors) ?? FirstLaunchSize(primary);
        (int, int)? position = null;
        if (kept.X is int x && kept.Y is int y && IsOnSomeMonitor(new ScreenRect(x, y, size.Width, size.Height), monitors))
            position = (x, y);
        return (size.Width, size.Height, position);
    }

    private static (int, int)? KeptSize(KeptPlacement kept, IReadOnlyList<ScreenRect> monitors)
    {
        if (kept.Width is not int w || kept.Height is not int h || w < MinWidth || h < MinHeight)
            return null;
        // A window larger than every monitor (a size kept from a bigger screen) starts afresh.
        foreach (var monitor in monitors)
            if (w <= monitor.Width && h <= monitor.Height)
                return (w, h);
        return null;
    }

    public static bool IsOnSomeMonitor(ScreenRect window, IReadOnlyList<ScreenRect> monitors)
    {
        var grab = new ScreenRect(window.X, window.Y, Math.Min(window.Width, GrabWidth), Math.Min(window.Height, GrabHeight));
        int needed = grab.Width * grab.Height;
        foreach (var monitor in monitors)
            if (needed > 0 && grab.OverlapArea(monitor) >= needed / 2)
                return true;
        return false;
    }
}

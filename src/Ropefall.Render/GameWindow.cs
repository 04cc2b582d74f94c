using Raylib_cs;
using Ropefall.Engine;
using Ropefall.Render.Ui;

namespace Ropefall.Render;

/// <summary>
/// The native window and its GL context: opened on construction, closed on dispose. With the player's
/// window settings on it opens where it was left, follows the display mode and vsync kept in the
/// settings store as they change, and keeps its windowed placement there for the next launch.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private const int IconSize = 64;

    private readonly bool _playerSettings;
    private bool _open;
    private DisplayMode _mode = DisplayMode.Windowed;
    private bool _vsync;
    private ScreenRect _windowed;

    public GameWindow(HostOptions options)
    {
        // Raylib crashes the process when it cannot reach a display, so ask first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new InvalidOperationException("No display to open the window on (DISPLAY is not set); run under a desktop or xvfb-run.");
        _playerSettings = options.PlayerSettings;
        RaylibLog.Install();
        // Opened hidden: the monitor is known only once the window exists, and the player should not
        // see it jump to its place.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(options.Width ?? 540, options.Height ?? 960, options.Title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened (is a display available?).");
        _open = true;
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        // Escape belongs to the game (back, close a panel), not to quitting.
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowIcon.SetOnWindow(IconSize);
        Place(options);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        _windowed = CurrentRect();
        if (_playerSettings)
            FollowSettings();
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public ScreenViewport Viewport => ScreenViewport.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    public DisplayMode Mode => _mode;

    /// <summary>Once a frame: applies a display mode or vsync the store now asks for, and keeps the windowed placement.</summary>
    public void FollowSettings()
    {
        if (!_playerSettings)
            return;
        var mode = DisplayKeys.ReadMode();
        if (mode != _mode)
            ApplyMode(mode);
        bool vsync = DisplayKeys.ReadVSync();
        if (vsync != _vsync)
        {
            _vsync = vsync;
            if (vsync)
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        if (_mode == DisplayMode.Windowed && !Raylib.IsWindowMinimized() && !Raylib.IsWindowMaximized())
            KeepPlacement();
    }

    /// <summary>F11 and Alt+Enter: fullscreen when windowed, windowed otherwise. The choice is kept like the panel's.</summary>
    public void ToggleFullscreen()
    {
        var next = _mode == DisplayMode.Windowed ? DisplayMode.Fullscreen : DisplayMode.Windowed;
        if (_playerSettings)
            Settings.SetInt(DisplayKeys.DisplayMode, (int)next);
        ApplyMode(next);
    }

    private void ApplyMode(DisplayMode mode)
    {
        // Every change goes through the plain window, which is where the kept placement comes back.
        if (_mode == DisplayMode.Fullscreen)
        {
            Raylib.ToggleFullscreen();
            RestoreWindowed();
        }
        else if (_mode == DisplayMode.Borderless)
        {
            Raylib.ToggleBorderlessWindowed();
        }
        _mode = DisplayMode.Windowed;
        if (mode == DisplayMode.Windowed)
            return;
        _windowed = CurrentRect();
        if (mode == DisplayMode.Fullscreen)
        {
            // Raylib keeps the window's own size in fullscreen; the monitor's size avoids a video-mode switch.
            int monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
        else
        {
            Raylib.ToggleBorderlessWindowed();
        }
        _mode = mode;
    }

    private void RestoreWindowed()
    {
        Raylib.SetWindowSize(_windowed.Width, _windowed.Height);
        Raylib.SetWindowPosition(_windowed.X, _windowed.Y);
    }

    private void Place(HostOptions options)
    {
        var monitors = Monitors();
        (int, int)? commandLine = options.Width is int w && options.Height is int h ? (w, h) : null;
        if (!_playerSettings)
        {
            if (commandLine is null && monitors.Count > 0)
            {
                var (fw, fh) = WindowPlacement.FirstLaunchSize(monitors[0]);
                Raylib.SetWindowSize(fw, fh);
            }
            return;
        }
        var kept = new KeptPlacement(Stored(DisplayKeys.WindowX), Stored(DisplayKeys.WindowY),
            Stored(DisplayKeys.WindowWidth), Stored(DisplayKeys.WindowHeight));
        var (width, height, position) = WindowPlacement.Resolve(commandLine, kept, monitors);
        Raylib.SetWindowSize(width, height);
        if (position is var (x, y))
        {
            Raylib.SetWindowPosition(x, y);
        }
        else if (monitors.Count > 0)
        {
            var m = monitors[0];
            Raylib.SetWindowPosition(m.X + Math.Max(0, (m.Width - width) / 2), m.Y + Math.Max(0, (m.Height - height) / 2));
        }
    }

    private static int? Stored(string key) => Settings.HasKey(key) ? Settings.GetInt(key, 0) : null;

    /// <summary>The desktop's monitors, the one the window is on first.</summary>
    private static List<ScreenRect> Monitors()
    {
        var list = new List<ScreenRect>();
        int count = Raylib.GetMonitorCount();
        int current = Math.Clamp(Raylib.GetCurrentMonitor(), 0, Math.Max(0, count - 1));
        for (int i = 0; i < count; i++)
        {
            var p = Raylib.GetMonitorPosition(i);
            var rect = new ScreenRect((int)p.X, (int)p.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
            if (rect.Width <= 0 || rect.Height <= 0)
                continue;
            if (i == current)
                list.Insert(0, rect);
            else
                list.Add(rect);
        }
        return list;
    }

    private static ScreenRect CurrentRect()
    {
        var p = Raylib.GetWindowPosition();
        return new ScreenRect((int)p.X, (int)p.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private void KeepPlacement()
    {
        var rect = CurrentRect();
        if (rect == _windowed && Settings.HasKey(DisplayKeys.WindowWidth))
            return;
        _windowed = rect;
        Settings.SetInt(DisplayKeys.WindowX, rect.X);
        Settings.SetInt(DisplayKeys.WindowY, rect.Y);
        Settings.SetInt(DisplayKeys.WindowWidth, rect.Width);
        Settings.SetInt(DisplayKeys.WindowHeight, rect.Height);
    }

    public void Dispose()
    {
        if (!_open)
            return;
        _open = false;
        Raylib.CloseWindow();
    }
}

using Raylib_cs;

namespace Ropefall.Render;

/// <summary>The native window and its GL context: opened on construction, closed on dispose.</summary>
public sealed class GameWindow : IDisposable
{
    private bool _open;

    public GameWindow(HostOptions options)
    {
        // Raylib crashes the process when it cannot reach a display, so ask first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new InvalidOperationException("No display to open the window on (DISPLAY is not set); run under a desktop or xvfb-run.");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened (is a display available?).");
        _open = true;
        Raylib.SetWindowMinSize(180, 320);
        // Escape belongs to the game (back, close a panel), not to quitting.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public ScreenViewport Viewport => ScreenViewport.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    public void Dispose()
    {
        if (!_open)
            return;
        _open = false;
        Raylib.CloseWindow();
    }
}

using System.Numerics;
using Raylib_cs;
using Ropefall.Engine;
using Ropefall.Render.Ui;

namespace Ropefall.Render;

/// <summary>
/// Runs the game in a window: each frame feeds the window's input to the world, ticks the world, then
/// draws it (3D view, then interface) into the letterboxed viewport. Update never draws and drawing never
/// changes the game. Window focus, minimising and closing reach the world as focus, pause and quit.
/// </summary>
public sealed class Host : IDisposable
{
    private static readonly Raylib_cs.Color BarColor = new(16, 18, 24, 255);

    private readonly HostOptions _options;
    private readonly GameWindow _window;
    private readonly MeshLibrary _meshes;
    private readonly SceneShaders _shaders;
    private readonly FontSet _fonts;
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;
    private readonly InputFeeder _input = new();
    private readonly FrameStats _stats = new();
    private volatile bool _quitRequested;
    private readonly AudioOutput _audio;

    public Host(HostOptions options)
    {
        _options = options;
        _window = new GameWindow(options);
        try
        {
            _meshes = new MeshLibrary();
            _shaders = new SceneShaders();
            _fonts = FontSet.Load();
        }
        catch
        {
            // Whatever was loaded goes with the window; the caller only sees the failure.
            _shaders?.Dispose();
            _meshes?.Dispose();
            _window.Dispose();
            throw;
        }
        // Labels lay out with the face they are drawn with, not the headless approximation.
        TextMetrics.Measurer = _fonts;
        _scene = new SceneRenderer(_meshes, _shaders);
        _ui = new UiRenderer(_fonts, _scene);
        _audio = new AudioOutput(Ropefall.Engine.Sound.Mixer, options.OpenSoundDevice, options.RecordAudioPath);
    }

    public AudioOutput Audio => _audio;

    public FontSet Fonts => _fonts;

    /// <summary>
    /// Ends the run after the frame under way, exactly as closing the window does (the world's quit, the
    /// last flush). Safe from any thread: a signal handler calls it.
    /// </summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>Mean time per frame of each part of the frame over the run so far (the first frame left out).</summary>
    public FrameSplit FrameSplit => _stats.RunSplit;

    /// <summary>
    /// ROPEFALL_UNCAPPED=1 lifts the frame-rate cap so the log shows what a frame really costs; it is for
    /// measuring only, the game itself always keeps its target rate.
    /// </summary>
    private static bool Uncapped => Environment.GetEnvironmentVariable("ROPEFALL_UNCAPPED") == "1";

    /// <summary>Runs until the window closes or the frame limit is reached; returns the process exit code.</summary>
    public int Run(World world)
    {
        bool focused = Raylib.IsWindowFocused();
        bool minimised = Raylib.IsWindowMinimized();
        int targetFps = -1;
        int frame = 0;
        bool screenshotFailed = false;

        while (!_window.CloseRequested && !_quitRequested)
        {
            if (world.Timing.TargetFrameRate != targetFps)
            {
                targetFps = world.Timing.TargetFrameRate;
                Raylib.SetTargetFPS(Uncapped ? 0 : targetFps);
            }
            TrackWindowState(world, ref focused, ref minimised);

            var viewport = _window.Viewport;
            _stats.Begin();
            _input.Feed(world.Input, viewport);
            float frameTime = Raylib.GetFrameTime();
            world.Tick(frameTime);
            _audio.Pump(frameTime);
            _stats.End(FrameStats.Part.Tick);

            frame++;
            bool last = _options.Frames is int limit && frame >= limit;
            Raylib.BeginDrawing();
            DrawFrame(world, viewport);
            if (last && _options.ScreenshotPath is { } path)
                screenshotFailed = !Screenshot.Save(path);
            Raylib.EndDrawing();
            _stats.End(FrameStats.Part.Present);
            _stats.FrameDrawn(_scene.DrawCalls);
            if (frame == 1)
                _options.FirstFrameShown?.Invoke();
            if (last)
                break;
        }

        _stats.Finish();
        Log.Info($"sound: {_audio.MeanCostMs:0.000} ms per frame mixing{(_audio.HasDevice ? "" : " (no device)")}");
        world.Quit();
        return screenshotFailed ? 1 : 0;
    }

    private void DrawFrame(World world, ScreenViewport viewport)
    {
        // The bars only show where the view does not fill the window; a software GL driver pays for a
        // clear at every pixel, so a view that fills it is cleared once, below.
        bool bars = viewport.Width < Raylib.GetRenderWidth() || viewport.Height < Raylib.GetRenderHeight();
        if (bars || viewport.Width <= 0)
            Raylib.ClearBackground(BarColor);
        if (viewport.Width <= 0)
            return;
        var camera = SceneRenderer.FindCamera(world);
        Raylib.BeginScissorMode(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Raylib.ClearBackground((camera?.Background ?? new Ropefall.Engine.Color(0.55f, 0.78f, 0.95f)).ToRaylib());
        _scene.Draw(world, viewport, Raylib.GetRenderHeight());
        _stats.End(FrameStats.Part.Scene);

        var uiCamera = new Camera2D(new Vector2(viewport.X, viewport.Y), Vector2.Zero, 0f, viewport.Scale);
        Raylib.BeginMode2D(uiCamera);
        _ui.Draw(world, viewport);
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
        _stats.End(FrameStats.Part.Interface);
    }

    private static void TrackWindowState(World world, ref bool focused, ref bool minimised)
    {
        bool nowFocused = Raylib.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            if (!focused)
                world.Input.ReleaseAll();
            world.Focus(focused);
        }
        bool nowMinimised = Raylib.IsWindowMinimized();
        if (nowMinimised != minimised)
        {
            minimised = nowMinimised;
            world.Pause(minimised);
        }
    }

    public void Dispose()
    {
        if (TextMetrics.Measurer == _fonts)
            TextMetrics.Measurer = new ApproximateTextMeasurer();
        _audio.Dispose();
        _ui.Dispose();
        _fonts.Dispose();
        _shaders.Dispose();
        _meshes.Dispose();
        _window.Dispose();
    }
}

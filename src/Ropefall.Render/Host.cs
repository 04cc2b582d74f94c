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
    private const float MessageTextSize = 40f;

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
    public int Run(World world) => Run(world, _options.Frames, _options.ScreenshotPath);

    /// <summary>A run of its own frame limit and screenshot, in the window already open (bench runs several worlds in one window).</summary>
    public int Run(World world, int? frames, string? screenshotPath)
    {
        bool focused = Raylib.IsWindowFocused();
        bool minimised = Raylib.IsWindowMinimized();
        int targetFps = -1;
        int frame = 0;
        bool screenshotFailed = false;

        while (!_window.CloseRequested && !_quitRequested && !world.QuitRequested)
        {
            if (_options.ForeignFailure?.Invoke() is { } failure)
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
            int wantedFps = _options.PlayerSettings ? DisplayKeys.ReadFrameCap(world.Timing.TargetFrameRate) : world.Timing.TargetFrameRate;
            if (wantedFps != targetFps)
            {
                targetFps = wantedFps;
                Raylib.SetTargetFPS(Uncapped ? 0 : targetFps);
            }
            if (Raylib.IsKeyPressed(KeyboardKey.F11)
                || (Raylib.IsKeyPressed(KeyboardKey.Enter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt))))
                _window.ToggleFullscreen();
            _window.FollowSettings();
            TrackWindowState(world, ref focused, ref minimised);

            var viewport = _window.Viewport;
            _stats.Begin();
            _input.Feed(world.Input, viewport);
            float frameTime = Raylib.GetFrameTime();
            world.Tick(frameTime);
            _audio.Pump(frameTime);
            _stats.End(FrameStats.Part.Tick);

            frame++;
            bool last = frames is int limit && frame >= limit;
            Raylib.BeginDrawing();
            DrawFrame(world, viewport);
            if (last && screenshotPath is { } path)
                screenshotFailed = !Screenshot.Save(path);
            Raylib.EndDrawing();
            _stats.End(FrameStats.Part.Present);
            _stats.FrameDrawn(new FrameStats.SceneLoad(_scene.DrawCalls, _scene.Triangles, _scene.Vertices));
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

    /// <summary>
    /// The last thing a failed run shows: <paramref name="text"/> on a dark screen until the player presses a
    /// key, clicks or closes the window (a few seconds at most, and only a few frames for a run with a frame
    /// limit). Drawing may itself be what failed, so any failure here just ends the message.
    /// </summary>
    public void ShowMessage(string text)
    {
        try
        {
            Raylib.SetTargetFPS(30);
            int frames = _options.Frames is null ? 30 * 20 : 3;
            var lines = text.Split('\n');
            float size = MessageTextSize;
            foreach (var line in lines)
                size = MathF.Min(size, MessageTextSize * 1000f / MathF.Max(1f, _fonts.Measure(line, MessageTextSize).X));
            for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
            {
                if (i > 10 && (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left)))
                    break;
                var viewport = _window.Viewport;
                Raylib.BeginDrawing();
                Raylib.ClearBackground(BarColor);
                Raylib.BeginMode2D(new Camera2D(new Vector2(viewport.X, viewport.Y), Vector2.Zero, 0f, viewport.Scale));
                // Virtual pixels, y up: the lines stack downwards from a little above the middle.
                float y = ScreenViewport.VirtualHeight * 0.56f;
                foreach (var line in lines)
                {
                    _fonts.Draw(line, new Vector2(ScreenViewport.VirtualWidth / 2f, y), size, new Ropefall.Engine.Color(1f, 1f, 1f), TextAlignment.Center);
                    y -= size * 1.6f;
                }
                Raylib.EndMode2D();
                Raylib.EndDrawing();
            }
        }
        catch (Exception ex)
        {
            Console.Error.WriteLine($"ropefall: the failure message could not be shown: {ex.Message}");
        }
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

using System.Diagnostics;
using Ropefall.Engine;

namespace Ropefall.Render;

/// <summary>
/// Logs how long start-up took and, every few seconds and at exit, the mean frame time with the share
/// of it spent in each part of the frame (the world's tick, the 3D pass, the interface pass, presenting),
/// which is where a slow frame is read from. Software GL rasterises late, so its cost shows in "present".
/// </summary>
internal sealed class FrameStats
{
    private const double ReportEverySeconds = 5.0;

    public enum Part { Tick, Scene, Interface, Present }

    private readonly double[] _partSeconds = new double[4];
    private readonly double[] _runPartSeconds = new double[4];
    private long _partStart;

    /// <summary>Starts timing a part of the frame.</summary>
    public void Begin() => _partStart = Stopwatch.GetTimestamp();

    /// <summary>Ends the part begun last and starts timing the next one from here.</summary>
    public void End(Part part)
    {
        long now = Stopwatch.GetTimestamp();
        double seconds = (now - _partStart) / (double)Stopwatch.Frequency;
        _partSeconds[(int)part] += seconds;
        _runPartSeconds[(int)part] += seconds;
        _partStart = now;
    }

    private readonly Stopwatch _window = Stopwatch.StartNew();
    private int _frames;
    private int _runFrames;
    private long _totalFrames;
    private double _totalSeconds;
    private bool _firstFrameLogged;

    /// <summary>What the last frame's 3D pass sent, shown with the next report.</summary>
    public readonly record struct SceneLoad(int DrawCalls, int Triangles, int Vertices);

    private SceneLoad _lastScene;

    public void FrameDrawn(SceneLoad scene)
    {
        _lastScene = scene;
        if (!_firstFrameLogged)
        {
            _firstFrameLogged = true;
            var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Log.Info($"first frame after {sinceStart.TotalMilliseconds:0} ms");
            _window.Restart();
            Array.Clear(_partSeconds);
            Array.Clear(_runPartSeconds);
            return;
        }
        _frames++;
        _runFrames++;
        if (_window.Elapsed.TotalSeconds >= ReportEverySeconds)
            Report(scene);
    }

    public void Finish()
    {
        if (_frames > 0)
            Report(_lastScene);
        if (_totalFrames > 0)
            Log.Info($"run: {_totalFrames} frames, mean {_totalSeconds * 1000.0 / _totalFrames:0.00} ms per frame ({_totalFrames / _totalSeconds:0.0} fps)");
    }

    private void Report(SceneLoad scene)
    {
        double seconds = _window.Elapsed.TotalSeconds;
        _totalFrames += _frames;
        _totalSeconds += seconds;
        string calls = $", 3D {scene.DrawCalls} draw calls, {scene.Triangles} triangles, {scene.Vertices} vertices";
        Log.Info($"frames: mean {seconds * 1000.0 / _frames:0.00} ms ({_frames / seconds:0.0} fps){calls}; "
            + $"tick {Mean(Part.Tick):0.00}, 3D {Mean(Part.Scene):0.00}, interface {Mean(Part.Interface):0.00}, present {Mean(Part.Present):0.00} ms");
        _frames = 0;
        Array.Clear(_partSeconds);
        _window.Restart();
    }

    /// <summary>Mean milliseconds per frame of each part over every frame after the first.</summary>
    public FrameSplit RunSplit => new(RunMean(Part.Tick), RunMean(Part.Scene), RunMean(Part.Interface), RunMean(Part.Present));

    private double RunMean(Part part) => _runPartSeconds[(int)part] * 1000.0 / Math.Max(1, _runFrames);

    private double Mean(Part part) => _partSeconds[(int)part] * 1000.0 / Math.Max(1, _frames);
}

/// <summary>Where a frame's time went, in milliseconds: the world's tick, the 3D pass, the interface pass, presenting.</summary>
public readonly record struct FrameSplit(double TickMs, double SceneMs, double InterfaceMs, double PresentMs);

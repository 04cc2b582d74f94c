using System.Diagnostics;
using Ropefall.Engine;

namespace Ropefall.Render;

/// <summary>Logs how long start-up took and, every few seconds and at exit, the mean frame time.</summary>
internal sealed class FrameStats
{
    private const double ReportEverySeconds = 5.0;

    private readonly Stopwatch _window = Stopwatch.StartNew();
    private int _frames;
    private long _totalFrames;
    private double _totalSeconds;
    private bool _firstFrameLogged;

    public void FrameDrawn(int drawCalls)
    {
        if (!_firstFrameLogged)
        {
            _firstFrameLogged = true;
            var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Log.Info($"first frame after {sinceStart.TotalMilliseconds:0} ms");
            _window.Restart();
            return;
        }
        _frames++;
        if (_window.Elapsed.TotalSeconds >= ReportEverySeconds)
            Report(drawCalls);
    }

    public void Finish()
    {
        if (_frames > 0)
            Report(null);
        if (_totalFrames > 0)
            Log.Info($"run: {_totalFrames} frames, mean {_totalSeconds * 1000.0 / _totalFrames:0.00} ms per frame ({_totalFrames / _totalSeconds:0.0} fps)");
    }

    private void Report(int? drawCalls)
    {
        double seconds = _window.Elapsed.TotalSeconds;
        _totalFrames += _frames;
        _totalSeconds += seconds;
        string calls = drawCalls is null ? "" : $", {drawCalls} draw calls";
        Log.Info($"frames: mean {seconds * 1000.0 / _frames:0.00} ms ({_frames / seconds:0.0} fps){calls}");
        _frames = 0;
        _window.Restart();
    }
}

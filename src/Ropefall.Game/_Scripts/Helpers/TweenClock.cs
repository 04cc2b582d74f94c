using Ropefall.Engine;

namespace _Scripts._Helpers;

/// <summary>
/// The timeline of a one-pass tween with a delay, for moves the game steps itself at the tweens stage
/// (right after the tweens) so they cost nothing per use: the same frames, the same start-value moment
/// and the same progress as a tween made at the same point of the frame. A tween made before the tweens
/// stage first steps in that frame; one made later in the frame, or between frames, in the next.
/// </summary>
public struct TweenClock
{
    private readonly float _delay;
    private readonly float _duration;
    private readonly int _firstFrame;
    private double _time;
    private bool _started;

    public TweenClock(World world, float delay, float duration, bool fromNextFrame = false)
    {
        _delay = float.IsFinite(delay) ? Math.Max(0f, delay) : 0f;
        _duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        _firstFrame = fromNextFrame ? world.Timing.FrameCount + 1 : FirstFrame(world);
        _time = 0.0;
        _started = false;
    }

    /// <summary>The frame in which a tween made now would take its first step.</summary>
    public static int FirstFrame(World world)
    {
        bool thisFrame = world.CurrentStage is FrameStage.Input or FrameStage.Start or FrameStage.Update or FrameStage.Routines;
        return world.Timing.FrameCount + (thisFrame ? 0 : 1);
    }

    /// <summary>
    /// Advances by <paramref name="deltaTime"/> in frame <paramref name="frame"/>. True when there is a value
    /// to show: at linear <paramref name="progress"/> (0 to 1, to ease), read from the start value read now
    /// when <paramref name="started"/>; <paramref name="finished"/> on the step that ends the move.
    /// </summary>
    public bool Advance(float deltaTime, int frame, out float progress, out bool started, out bool finished)
    {
        progress = 0f;
        started = finished = false;
        if (frame < _firstFrame)
            return false;
        double full = _delay + (double)_duration;
        double time = Math.Clamp(_time + deltaTime, 0.0, full);
        if (_started && time == _time)
            return false;
        _time = time;
        if (!_started)
        {
            if (time < _delay)
                return false;
            _started = started = true;
        }
        progress = Progress(Math.Max(0.0, time - _delay));
        finished = time >= full;
        return true;
    }

    private readonly float Progress(double played)
    {
        if (_duration <= 0f)
            return 1f;
        double passes = played / _duration;
        return passes >= 1.0 ? 1f : (float)(passes - Math.Floor(passes));
    }
}

using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>
/// Sinks dead units into the ground and removes them once they are under. Units die all match long, and
/// a tween with its closures per death made garbage each time, so the moves are plain records stepped
/// here, at the tweens stage right after the tweens, in the frames and to the heights a one-axis move
/// tween with the default ease would give: a move asked for before the tweens stage first steps in that
/// frame, one asked for later in the frame (or between frames) in the next.
/// </summary>
public sealed class UnitSinking : IWorldSystem
{
    private readonly List<SinkMove> _sinks = new();

    public FrameStage Stage => FrameStage.Tweens;

    public int Order => 1;

    /// <summary>Moves waiting or under way.</summary>
    public int Count => _sinks.Count;

    /// <summary>
    /// Moves <paramref name="target"/> to height <paramref name="toY"/> over <paramref name="seconds"/>
    /// after <paramref name="delay"/>; then sinks <paramref name="unit"/> after it (when
    /// <paramref name="then"/> is given) or removes <paramref name="unit"/>.
    /// </summary>
    public void Sink(World world, Transform target, Transform unit, float toY, float delay, float seconds, SinkStep? then = null)
    {
        var stage = world.CurrentStage;
        int frame = world.Timing.FrameCount;
        bool thisFrame = stage is FrameStage.Input or FrameStage.Start or FrameStage.Update or FrameStage.Routines;
        _sinks.Add(new SinkMove(target, unit, toY, delay, seconds, then, thisFrame ? frame : frame + 1));
    }

    public void Step(World world)
    {
        float dt = world.Timing.DeltaTime;
        int frame = world.Timing.FrameCount;
        int count = _sinks.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var sink = _sinks[i];
            if (sink.FirstFrame > frame || Advance(ref sink, dt, frame))
                _sinks[kept++] = sink;
        }
        // Moves added while stepping (a fall's second part) wait behind the kept ones.
        for (int i = count; i < _sinks.Count; i++)
            _sinks[kept++] = _sinks[i];
        _sinks.RemoveRange(kept, _sinks.Count - kept);
    }

    public void OnSceneUnloaded(World world) => _sinks.Clear();

    // One frame of the move; false once it is over (finished, or its object is gone).
    private bool Advance(ref SinkMove sink, float dt, int frame)
    {
        var target = sink.Target;
        if (!target.Exists() || target.SceneObject.IsDestroyed)
            return false;
        double full = sink.Delay + (double)sink.Duration;
        double time = Math.Clamp(sink.Time + dt, 0.0, full);
        if (sink.Started && time == sink.Time)
            return true;
        sink.Time = time;
        if (!sink.Started)
        {
            if (time < sink.Delay)
                return true;
            sink.Started = true;
            sink.From = target.Position.Y;
        }
        float eased = EaseCurves.Evaluate(Ease.OutQuad, Fraction(Math.Max(0.0, time - sink.Delay), sink.Duration));
        float y = eased == 0f ? sink.From : eased == 1f ? sink.To : sink.From + (sink.To - sink.From) * eased;
        target.Position = target.Position with { Y = y };
        if (time < full)
            return true;
        Finish(sink, frame);
        return false;
    }

    private void Finish(in SinkMove sink, int frame)
    {
        if (sink.Then is { } next)
        {
            _sinks.Add(new SinkMove(sink.Unit, sink.Unit, next.ToY, next.Delay, next.Seconds, null, frame + 1));
            return;
        }
        if (sink.Unit.Exists() && !sink.Unit.SceneObject.IsDestroyed)
            sink.Unit.World.Destroy(sink.Unit.SceneObject);
    }

    private static float Fraction(double played, float duration)
    {
        if (duration <= 0f)
            return 1f;
        double passes = played / duration;
        return passes >= 1.0 ? 1f : (float)(passes - Math.Floor(passes));
    }

    /// <summary>The unit's own sink that follows a first move of another part.</summary>
    public readonly record struct SinkStep(float ToY, float Delay, float Seconds);

    private record struct SinkMove(Transform Target, Transform Unit, float To, float Delay, float Duration, SinkStep? Then, int FirstFrame)
    {
        public double Time;
        public bool Started;
        public float From;
    }
}

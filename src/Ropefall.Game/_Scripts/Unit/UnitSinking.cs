using _Scripts._Helpers;
using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>
/// Sinks dead units into the ground and removes them once they are under. Units die all match long, and
/// a tween with its closures per death would make garbage each time, so the moves are plain records stepped
/// here, right after the tweens, on the timeline a one-axis move tween with the default ease would
/// follow (<see cref="TweenClock"/>).
/// </summary>
public sealed class UnitSinking : IWorldSystem
{
    // Room for a big fight's fallen at once: growing it would be garbage in the frame a unit dies.
    private readonly List<SinkMove> _sinks = new(256);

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
        => _sinks.Add(new SinkMove(target, unit, toY, then, new TweenClock(world, delay, seconds)));

    public void Step(World world)
    {
        float dt = world.Timing.DeltaTime;
        int frame = world.Timing.FrameCount;
        int count = _sinks.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var sink = _sinks[i];
            if (Advance(world, ref sink, dt, frame))
                _sinks[kept++] = sink;
        }
        // Moves added while stepping (a fall's second part) wait behind the kept ones.
        for (int i = count; i < _sinks.Count; i++)
            _sinks[kept++] = _sinks[i];
        _sinks.RemoveRange(kept, _sinks.Count - kept);
    }

    public void OnSceneUnloaded(World world) => _sinks.Clear();

    // One frame of the move; false once it is over (finished, or its object is gone).
    private bool Advance(World world, ref SinkMove sink, float dt, int frame)
    {
        var target = sink.Target;
        if (!target.Exists() || target.SceneObject.IsDestroyed)
            return false;
        if (!sink.Clock.Advance(dt, frame, out float progress, out bool started, out bool finished))
            return true;
        if (started)
            sink.From = target.Position.Y;
        float eased = EaseCurves.Evaluate(Ease.OutQuad, progress);
        float y = eased == 0f ? sink.From : eased == 1f ? sink.To : sink.From + (sink.To - sink.From) * eased;
        target.Position = target.Position with { Y = y };
        if (!finished)
            return true;
        Finish(world, sink);
        return false;
    }

    private void Finish(World world, in SinkMove sink)
    {
        if (sink.Then is { } next)
        {
            _sinks.Add(new SinkMove(sink.Unit, sink.Unit, next.ToY, null, new TweenClock(world, next.Delay, next.Seconds, fromNextFrame: true)));
            return;
        }
        if (sink.Unit.Exists() && !sink.Unit.SceneObject.IsDestroyed)
            world.Destroy(sink.Unit.SceneObject);
    }

    /// <summary>The unit's own sink that follows a first move of another part.</summary>
    public readonly record struct SinkStep(float ToY, float Delay, float Seconds);

    private record struct SinkMove(Transform Target, Transform Unit, float To, SinkStep? Then, TweenClock Clock)
    {
        public TweenClock Clock = Clock;
        public float From;
    }
}

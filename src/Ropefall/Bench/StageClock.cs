using System.Diagnostics;
using Ropefall.Engine;

namespace Ropefall.Bench;

/// <summary>
/// Splits a frame's time and allocation by frame stage: a marker system runs last in every stage and
/// books what passed since the previous marker (or <see cref="Begin"/>), so a figure over budget shows
/// where to look. The markers allocate nothing themselves.
/// </summary>
public sealed class StageClock
{
    private static readonly FrameStage[] Stages = Enum.GetValues<FrameStage>();
    private static StageClock? _active;

    private readonly long[] _ticks = new long[Stages.Length];
    private readonly long[] _bytes = new long[Stages.Length];
    private long _lastTicks;
    private long _lastBytes;
    private int _frames;
    private bool _counting;

    /// <summary>Puts the markers into <paramref name="world"/> and makes this clock the one they book to.</summary>
    public void Install(World world)
    {
        _active = this;
        world.GetSystem<StageMark<InputStage>>();
        world.GetSystem<StageMark<StartStage>>();
        world.GetSystem<StageMark<UpdateStage>>();
        world.GetSystem<StageMark<RoutinesStage>>();
        world.GetSystem<StageMark<TweensStage>>();
        world.GetSystem<StageMark<LateUpdateStage>>();
        world.GetSystem<StageMark<AnimationStage>>();
        world.GetSystem<StageMark<PhysicsStage>>();
        world.GetSystem<StageMark<RenderStage>>();
        world.GetSystem<StageMark<DestroyStage>>();
    }

    /// <summary>Call right before each frame; only the frames <paramref name="counted"/> are booked.</summary>
    public void Begin(bool counted)
    {
        _counting = counted;
        if (!counted)
            return;
        _frames++;
        _lastTicks = Stopwatch.GetTimestamp();
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Mean milliseconds and bytes per measured frame, stage by stage.</summary>
    public List<BenchStage> Means()
    {
        var result = new List<BenchStage>(Stages.Length);
        int frames = Math.Max(1, _frames);
        foreach (var stage in Stages)
        {
            int i = (int)stage;
            result.Add(new BenchStage(stage.ToString(), BenchRunner.Round(_ticks[i] * 1000.0 / Stopwatch.Frequency / frames), BenchRunner.Round(_bytes[i] / (double)frames)));
        }
        return result;
    }

    private void Mark(FrameStage stage)
    {
        if (!_counting)
            return;
        long now = Stopwatch.GetTimestamp();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        _ticks[(int)stage] += now - _lastTicks;
        _bytes[(int)stage] += bytes - _lastBytes;
        _lastTicks = now;
        _lastBytes = bytes;
    }

    private interface IStageTag
    {
        static abstract FrameStage Stage { get; }
    }

    private sealed class StageMark<T> : IWorldSystem where T : IStageTag
    {
        public FrameStage Stage => T.Stage;

        public int Order => int.MaxValue;

        public void Step(World world) => _active?.Mark(T.Stage);
    }

    private struct InputStage : IStageTag { public static FrameStage Stage => FrameStage.Input; }
    private struct StartStage : IStageTag { public static FrameStage Stage => FrameStage.Start; }
    private struct UpdateStage : IStageTag { public static FrameStage Stage => FrameStage.Update; }
    private struct RoutinesStage : IStageTag { public static FrameStage Stage => FrameStage.Routines; }
    private struct TweensStage : IStageTag { public static FrameStage Stage => FrameStage.Tweens; }
    private struct LateUpdateStage : IStageTag { public static FrameStage Stage => FrameStage.LateUpdate; }
    private struct AnimationStage : IStageTag { public static FrameStage Stage => FrameStage.Animation; }
    private struct PhysicsStage : IStageTag { public static FrameStage Stage => FrameStage.Physics; }
    private struct RenderStage : IStageTag { public static FrameStage Stage => FrameStage.Render; }
    private struct DestroyStage : IStageTag { public static FrameStage Stage => FrameStage.Destroy; }
}

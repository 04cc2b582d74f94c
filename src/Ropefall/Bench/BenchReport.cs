namespace Ropefall.Bench;

/// <summary>Everything one `bench` run measured, with the budget each figure is held against.</summary>
public sealed record BenchReport
{
    public required BenchStep Step { get; init; }
    public required BenchAllocation Allocation { get; init; }
    public required BenchFigure SceneLoad { get; init; }
    public required List<BenchStage> Stages { get; init; }
    public BenchSimSpeed? Sim { get; init; }
    public BenchAudio? Audio { get; init; }
    public BenchDraw? Draw { get; init; }
    public string? DrawSkipped { get; init; }
    public required List<string> Notes { get; init; }
}

/// <summary>One measured value against its budget.</summary>
public sealed record BenchFigure(double Value, string Unit, string Budget, bool WithinBudget);

public sealed record BenchStep(int UnitsAsked, int UnitsStarted, double LiveUnitsMean, int LiveUnitsAtEnd, double ActivePooledMean,
    int ProjectilesAsked, double ProjectilesInFlightMean, int Frames,
    BenchFigure MeanMs, BenchFigure P99Ms, double MaxMs);

public sealed record BenchAllocation(BenchFigure MeanBytesPerFrame, double MedianBytesPerFrame, BenchFigure MaxBytesPerFrame, int FramesWithAllocation, int SteadyFrames);

public sealed record BenchDraw(int Units, int Frames, string Size, BenchFigure FramesPerSecond, BenchFigure P99FrameMs, BenchFigure StartToFirstFrameMs,
    double RuntimeStartMs, double SceneLoadMs, double WindowOpenMs, double FirstFrameMs, BenchFrameSplit Split, BenchFloor? Floor, List<BenchMenuView> Menu);

/// <summary>
/// The window's floor in the same run: a frame only cleared and presented, and one with a single
/// full-screen textured quad; the battle's mean frame as a multiple of the cleared one.
/// </summary>
public sealed record BenchFloor(double ClearedFrameMs, double QuadFrameMs, BenchFigure BattleFrameTimesCleared);

/// <summary>One menu view drawn uncapped: a page of the strip or a popup over one.</summary>
public sealed record BenchMenuView(string View, BenchFigure FramesPerSecond, double P99FrameMs);

/// <summary>
/// `sim` speed: game seconds per wall second per job with one job and with one per core, and how
/// near to linear the second is (its total over the first's times the jobs).
/// </summary>
/// <summary>
/// The sim's speed as a run plays it: <see cref="OneJobRounds"/> rounds in one worker process, then
/// <see cref="Rounds"/> rounds shared over <see cref="Jobs"/> worker processes, start-up in the wall time.
/// </summary>
public sealed record BenchSimSpeed(int Rounds, int Jobs, BenchFigure PerCoreOneJob, BenchFigure PerCoreAllJobs, BenchFigure Scaling)
{
    public int OneJobRounds { get; init; }
    public double OneJobGameSeconds { get; init; }
    public double OneJobWallSeconds { get; init; }
    public double AllJobsGameSeconds { get; init; }
    public double AllJobsWallSeconds { get; init; }
}

/// <summary>Mean milliseconds per drawn frame of each part: the world's tick, the 3D pass, the interface pass, presenting.</summary>
public sealed record BenchFrameSplit(double TickMs, double SceneMs, double InterfaceMs, double PresentMs);

/// <summary>The mixer's share of a frame: one frame's worth of sound rendered while the measured battle plays its cues.</summary>
public sealed record BenchAudio(BenchFigure MeanMs, double P99Ms, double VoicesMean, int MaxVoices, double SynthesisMs);

/// <summary>What one frame stage took, on average over the measured frames.</summary>
public sealed record BenchStage(string Stage, double MeanMs, double MeanBytes);

namespace Ropefall.Bench;

/// <summary>Everything one `bench` run measured, with the budget each figure is held against.</summary>
public sealed record BenchReport
{
    public required BenchStep Step { get; init; }
    public required BenchAllocation Allocation { get; init; }
    public required BenchFigure SceneLoad { get; init; }
    public required List<BenchStage> Stages { get; init; }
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

public sealed record BenchAllocation(BenchFigure MeanBytesPerFrame, double MedianBytesPerFrame, long MaxBytesPerFrame, int FramesWithAllocation, int SteadyFrames);

public sealed record BenchDraw(int Units, int Frames, string Size, BenchFigure FramesPerSecond, double P99FrameMs, BenchFigure StartToFirstFrameMs,
    double RuntimeStartMs, double SceneLoadMs, double WindowOpenMs, double FirstFrameMs, BenchFrameSplit Split);

/// <summary>Mean milliseconds per drawn frame of each part: the world's tick, the 3D pass, the interface pass, presenting.</summary>
public sealed record BenchFrameSplit(double TickMs, double SceneMs, double InterfaceMs, double PresentMs);

/// <summary>The mixer's share of a frame: one frame's worth of sound rendered while the measured battle plays its cues.</summary>
public sealed record BenchAudio(BenchFigure MeanMs, double P99Ms, double VoicesMean, int MaxVoices, double SynthesisMs);

/// <summary>What one frame stage took, on average over the measured frames.</summary>
public sealed record BenchStage(string Stage, double MeanMs, double MeanBytes);

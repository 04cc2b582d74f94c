using System.Diagnostics;
using Ropefall.Engine;
using Ropefall.Game.Sim;
using Ropefall.Render;

namespace Ropefall.Bench;

/// <summary>
/// Draws a live battle with 60 units through the real window host and times its frames. Start to first
/// frame is composed of parts measured in this run: the runtime's start up to the command, the battle
/// scene's first (cold) load, the window's opening, and the host's first drawn frame.
/// </summary>
public static class DrawBench
{
    public const int Units = 60;
    public const int Frames = 360;
    public const int WarmUpFrames = 60;
    public const double FpsBudget = 60;
    public const double StartBudgetMs = 1500;

    public static BenchDraw Run(double runtimeStartMs, double coldLoadMs)
    {
        using var battle = new HeadlessBattle(seed: 1);
        battle.LoadGame();
        battle.Step();
        battle.StepUntilLive(BenchRunner.LiveWithinFrames);
        int started = Skirmish.Spawn(Units);
        var probe = new SceneObject(battle.World, "FrameProbe").AddComponent<FrameProbe>();
        probe.Capacity(Frames);
        // Uncapped, so the figure shows the headroom over the budget rather than the cap.
        battle.World.Timing.TargetFrameRate = 0;

        long t = Stopwatch.GetTimestamp();
        using var host = new Host(new HostOptions { Frames = Frames });
        double openMs = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        long runStart = Stopwatch.GetTimestamp();
        host.Run(battle.World);

        // The second update comes right after the first frame was drawn.
        double firstMs = probe.Count > 1 ? (probe.Stamp(1) - runStart) * 1000.0 / Stopwatch.Frequency : 0;
        var frameMs = new List<double>();
        for (int i = WarmUpFrames + 1; i < probe.Count; i++)
            frameMs.Add((probe.Stamp(i) - probe.Stamp(i - 1)) * 1000.0 / Stopwatch.Frequency);
        double fps = frameMs.Count == 0 ? 0 : 1000.0 / Percentiles.Mean(frameMs);
        double startMs = runtimeStartMs + coldLoadMs + openMs + firstMs;
        var split = host.FrameSplit;
        return new BenchDraw(started, frameMs.Count, "540x960",
            new BenchFigure(BenchRunner.Round(fps), "fps", ">= 60 fps", fps >= FpsBudget),
            BenchRunner.Round(Percentiles.Of(frameMs, 99)),
            new BenchFigure(BenchRunner.Round(startMs), "ms", "< 1.5 s", startMs < StartBudgetMs),
            BenchRunner.Round(runtimeStartMs), BenchRunner.Round(coldLoadMs), BenchRunner.Round(openMs), BenchRunner.Round(firstMs),
            new BenchFrameSplit(BenchRunner.Round(split.TickMs), BenchRunner.Round(split.SceneMs), BenchRunner.Round(split.InterfaceMs), BenchRunner.Round(split.PresentMs)));
    }
}

using System.Diagnostics;
using Ropefall.Engine;
using Ropefall.Game.Sim;
using Ropefall.Render;

namespace Ropefall.Bench;

/// <summary>
/// Draws a live battle with 60 units through the real window host and times its frames, then measures
/// the window's floor and draws the menu's views in the same window. Start to first frame is composed
/// of parts measured in this run: the runtime's start up to the command, the battle scene's first
/// (cold) load, the window's opening, and the host's first drawn frame.
/// </summary>
public static class DrawBench
{
    public const int Units = 60;
    public const int Frames = 360;
    public const int WarmUpFrames = 60;
    public const int FloorFrames = 200;
    public const double FpsBudget = 100;
    public const double P99BudgetMs = 16.7;
    public const double FloorMultipleBudget = 7;
    public const double StartBudgetMs = 1200;
    public const double ReleasedStartBudgetMs = 800;

    // A released build is one file whose assemblies have no path of their own; a player starts that,
    // so it is held to the tighter start budget.
#pragma warning disable IL3000 // an empty location is exactly the sign looked for
    public static bool IsReleasedBuild => string.IsNullOrEmpty(typeof(DrawBench).Assembly.Location);
#pragma warning restore IL3000

    public static BenchDraw Run(double runtimeStartMs, double coldLoadMs)
    {
        var battle = new HeadlessBattle(seed: 1);
        battle.LoadGame();
        battle.Step();
        battle.StepUntilLive(BenchRunner.LiveWithinFrames);
        int started = Skirmish.Spawn(Units);
        var probe = new SceneObject(battle.World, "FrameProbe").AddComponent<FrameProbe>();
        probe.Capacity(Frames);
        // Uncapped, so the figure shows the headroom over the budget rather than the cap.
        battle.World.Timing.TargetFrameRate = 0;

        long t = Stopwatch.GetTimestamp();
        // ROPEFALL_BENCH_SCREENSHOT=FILE saves the battle's last measured frame, to see what was timed.
        string? screenshot = Environment.GetEnvironmentVariable("ROPEFALL_BENCH_SCREENSHOT");
        using var host = new Host(new HostOptions { Frames = Frames, ScreenshotPath = string.IsNullOrEmpty(screenshot) ? null : screenshot });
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
        battle.Dispose();

        var (clearedMs, quadMs) = FloorProbe.Measure(FloorFrames);
        double meanMs = frameMs.Count == 0 ? 0 : Percentiles.Mean(frameMs);
        double multiple = clearedMs > 0 ? meanMs / clearedMs : 0;
        var floor = new BenchFloor(BenchRunner.Round(clearedMs), BenchRunner.Round(quadMs),
            new BenchFigure(BenchRunner.Round(multiple), "x", "<= 7x the cleared frame", multiple <= FloorMultipleBudget));
        var menu = MenuBench.Run(host);
        double p99 = Percentiles.Of(frameMs, 99);
        return new BenchDraw(started, frameMs.Count, "540x960",
            new BenchFigure(BenchRunner.Round(fps), "fps", ">= 100 fps", fps >= FpsBudget),
            new BenchFigure(BenchRunner.Round(p99), "ms", "<= 16.7 ms", p99 <= P99BudgetMs),
            StartFigure(startMs),
            BenchRunner.Round(runtimeStartMs), BenchRunner.Round(coldLoadMs), BenchRunner.Round(openMs), BenchRunner.Round(firstMs),
            new BenchFrameSplit(BenchRunner.Round(split.TickMs), BenchRunner.Round(split.SceneMs), BenchRunner.Round(split.InterfaceMs), BenchRunner.Round(split.PresentMs)),
            floor, menu);
    }

    private static BenchFigure StartFigure(double startMs) => IsReleasedBuild
        ? new BenchFigure(BenchRunner.Round(startMs), "ms", "<= 0.8 s (released build)", startMs <= ReleasedStartBudgetMs)
        : new BenchFigure(BenchRunner.Round(startMs), "ms", "<= 1.2 s (dotnet run, Release)", startMs <= StartBudgetMs);
}

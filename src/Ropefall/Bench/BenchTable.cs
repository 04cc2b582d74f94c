/*
 * Lays out a finished bench report as plain text, filling one StringBuilder from top to bottom and
 * returning it as a single string. Nothing is measured or judged here: values, units, budget texts
 * and verdicts arrive in the report. The step, allocation, stage and scene-load figures are
 * printed in each report, while audio, sim and drawing are printed only when the report holds
 * them.
 */
using System.Globalization;
using System.Text;

namespace Ropefall.Bench;

/// <summary>The bench figures as lines for a terminal, each with its budget and a verdict.</summary>
public static class BenchTable
{
    public static string Format(BenchReport r)
    {
        var s = new StringBuilder();
        // Keeps at most three decimals and drops trailing zeros, with a point in any locale: 16.70
        // gives "16.7" and 0.0004 gives "0".
        string N(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);
        // The widths pad but never cut, so a label over 34 characters pushes its own row's columns
        // to the right.
        void Figure(string what, BenchFigure f) => s.AppendLine($"{what,-34}{N(f.Value),12} {f.Unit,-6} budget {f.Budget,-38} {(f.WithinBudget ? "ok" : "OVER")}");

        var st = r.Step;
        s.AppendLine($"Ropefall bench: {st.UnitsStarted} of {st.UnitsAsked} units started, {st.Frames} frames measured");
        s.AppendLine($"  live units mean {N(st.LiveUnitsMean)} (at the end {st.LiveUnitsAtEnd}), shots in flight mean {N(st.ProjectilesInFlightMean)} (asked {st.ProjectilesAsked}), pooled shots and effects out mean {N(st.ActivePooledMean)}");
        Figure("simulation step, mean", st.MeanMs);
        Figure("simulation step, 99th percentile", st.P99Ms);
        // The slowest step carries no budget, so it is written by hand with the same widths of 34
        // and 12 to stay in column.
        s.AppendLine($"{"simulation step, slowest",-34}{N(st.MaxMs),12} ms");
        Figure("managed allocation per frame, mean", r.Allocation.MeanBytesPerFrame);
        Figure("managed allocation, most in a frame", r.Allocation.MaxBytesPerFrame);
        s.AppendLine($"  median {N(r.Allocation.MedianBytesPerFrame)} bytes, {r.Allocation.FramesWithAllocation} of {r.Allocation.SteadyFrames} steady frames allocated");
        s.AppendLine("  by frame stage (mean per steady frame):");
        foreach (var stage in r.Stages)
            s.AppendLine($"    {stage.Stage,-12}{N(stage.MeanMs),10} ms{N(stage.MeanBytes),12} bytes");
        if (r.Audio is { } a)
        {
            Figure("sound mixing per frame, mean", a.MeanMs);
            s.AppendLine($"  99th percentile {N(a.P99Ms)} ms, voices mean {N(a.VoicesMean)} (cap {a.MaxVoices}); sounds synthesised in {N(a.SynthesisMs)} ms, off the main thread in the game");
        }
        Figure("scene load of \"Game\"", r.SceneLoad);
        if (r.Sim is { } sim)
        {
            Figure("sim, one job, per core", sim.PerCoreOneJob);
            Figure($"sim, {sim.Jobs} jobs, per core", sim.PerCoreAllJobs);
            Figure($"sim, {sim.Jobs} jobs, share of linear", sim.Scaling);
            s.AppendLine($"  played through worker processes, start-up included: 1 job {sim.OneJobRounds} rounds ({N(sim.OneJobGameSeconds)} game s in {N(sim.OneJobWallSeconds)} s), "
                + $"{sim.Jobs} jobs {sim.Rounds} rounds ({N(sim.AllJobsGameSeconds)} game s in {N(sim.AllJobsWallSeconds)} s)");
        }
        if (r.Draw is { } d)
        {
            Figure($"drawing, {d.Units} units at {d.Size}", d.FramesPerSecond);
            Figure("drawing, 99th percentile frame", d.P99FrameMs);
            // Counts the intervals between updates: 360 stamps with 60 for warm-up leave stamps 61
            // to 359, which is 299.
            s.AppendLine($"  {d.Frames} frames after warm-up");
            s.AppendLine($"  per frame: tick {N(d.Split.TickMs)} ms, 3D {N(d.Split.SceneMs)} ms, interface {N(d.Split.InterfaceMs)} ms, present {N(d.Split.PresentMs)} ms");
            if (d.Floor is { } floor)
            {
                s.AppendLine($"  floor of this window: cleared frame {N(floor.ClearedFrameMs)} ms, one full-screen quad {N(floor.QuadFrameMs)} ms");
                // A ratio, so lower is better: a mean battle frame of 10 ms over a cleared frame
                // of 2 ms gives 5, within the limit of 7.
                Figure("battle frame / cleared frame", floor.BattleFrameTimesCleared);
            }
            foreach (var view in d.Menu)
                Figure($"menu, {view.View}", view.FramesPerSecond);
            Figure("start to first frame", d.StartToFirstFrameMs);
            // These four parts are what the start figure sums; each is rounded separately, so they
            // may miss the printed total slightly.
            s.AppendLine($"  runtime start {N(d.RuntimeStartMs)} ms + scene load {N(d.SceneLoadMs)} ms + window open {N(d.WindowOpenMs)} ms + first frame {N(d.FirstFrameMs)} ms");
        }
        else
        {
            s.AppendLine($"drawing: not measured ({r.DrawSkipped})");
        }
        foreach (var note in r.Notes)
            s.AppendLine($"note: {note}");
        return s.ToString();
    }
}

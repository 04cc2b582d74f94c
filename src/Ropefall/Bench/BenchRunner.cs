using System.Diagnostics;
using Ropefall.Engine;
using Ropefall.Game.Content;
using Ropefall.Game.Sim;
using Ropefall.Sim;

namespace Ropefall.Bench;

/// <summary>
/// The simulation figures of the performance budgets, measured on the real battle scene headless: the
/// step time with the asked number of units fighting, managed allocation per frame, and the scene load.
/// Fallen units are replaced between frames whenever fewer than nine in ten of the asked number live;
/// the frame after a top-up starts the new units, so allocation is read over the other, steady frames.
/// Between frames, volleys of pooled arrows also keep the asked number of shots in flight when the
/// troops' own shots are fewer; a volley is steady play (it is what a shooter does), so its frames count.
/// </summary>
public static class BenchRunner
{
    public const double StepMeanBudgetMs = 0.6;
    public const double StepP99BudgetMs = 1.2;
    public const double SimBudgetPerCore = 250;
    public const double SimScalingBudget = 0.8;
    public const double AudioBudgetMs = 0.2;
    public const int WarmUpFrames = 120;
    public const int LiveWithinFrames = 60 * 30;

    public static BenchReport Run(BenchOptions options, Func<double, BenchDraw?>? draw = null, string? drawSkipped = null)
    {
        var notes = new List<string>();
        using var battle = new HeadlessBattle(seed: 1);
        // The battle plays with sound on, as in the game: its cues are part of the step, the mixing is timed apart.
        long synthesis = Stopwatch.GetTimestamp();
        GameAudio.Use(SoundLibrary.Build());
        double synthesisMs = Stopwatch.GetElapsedTime(synthesis).TotalMilliseconds;
        Sound.Reset();
        var mix = new float[Mixer.SampleRate / 60 * 2];
        long start = Stopwatch.GetTimestamp();
        battle.LoadGame();
        battle.Step();
        double loadMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

        if (!battle.StepUntilLive(LiveWithinFrames))
            notes.Add($"the round was not live within {LiveWithinFrames} frames; units were started anyway");
        int started = Skirmish.Spawn(options.Units);
        if (started < options.Units)
            notes.Add(started == 0 ? "no card's template carries a unit: nothing to fight" : $"only {started} units could be started");
        int volleys = 0;
        for (int i = 0; i < WarmUpFrames; i++)
        {
            volleys += KeepShotsInFlight(options.Projectiles, volleys);
            battle.Step();
            Sound.Mixer.Render(mix);
        }
        int pooledBefore = Skirmish.PooledCopies;

        var times = new double[options.Frames];
        var mixing = new double[options.Frames];
        double voices = 0;
        var bytes = new List<double>(options.Frames);
        double live = 0, pooled = 0, flying = 0;
        int topUps = 0, pairs = started / 2;
        var meter = new AllocationMeter();
        var stages = new StageClock();
        stages.Install(battle.World);
        for (int i = 0; i < options.Frames; i++)
        {
            bool toppedUp = false;
            int missing = options.Units - Skirmish.LiveUnits;
            if (started > 0 && missing > options.Units / 10)
            {
                pairs += Skirmish.Spawn(missing, pairs) / 2;
                topUps++;
                toppedUp = true;
            }
            volleys += KeepShotsInFlight(options.Projectiles, volleys);
            flying += Skirmish.ProjectilesInFlight;
            meter.Start();
            stages.Begin(counted: !toppedUp);
            long t0 = Stopwatch.GetTimestamp();
            battle.Step();
            long t1 = Stopwatch.GetTimestamp();
            long allocated = meter.Stop();
            if (!toppedUp)
                bytes.Add(allocated);
            times[i] = (t1 - t0) * 1000.0 / Stopwatch.Frequency;
            voices += Sound.Mixer.ActiveVoices;
            long m0 = Stopwatch.GetTimestamp();
            Sound.Mixer.Render(mix);
            mixing[i] = Stopwatch.GetElapsedTime(m0).TotalMilliseconds;
            live += Skirmish.LiveUnits;
            pooled += Skirmish.ActivePooled;
        }
        double mean = Percentiles.Mean(times), p99 = Percentiles.Of(times, 99);
        double meanBytes = Percentiles.Mean(bytes);
        var step = new BenchStep(options.Units, started, Round(live / options.Frames), Skirmish.LiveUnits, Round(pooled / options.Frames),
            options.Projectiles, Round(flying / options.Frames), options.Frames,
            new BenchFigure(Round(mean), "ms", "<= 0.6 ms", mean <= StepMeanBudgetMs),
            new BenchFigure(Round(p99), "ms", "<= 1.2 ms", p99 <= StepP99BudgetMs),
            Round(times.Max()));
        double maxBytes = bytes.DefaultIfEmpty().Max();
        var allocation = new BenchAllocation(new BenchFigure(Round(meanBytes), "bytes", "0 bytes per frame", meanBytes == 0),
            Percentiles.Of(bytes, 50), new BenchFigure(maxBytes, "bytes", "0 bytes in every steady frame", maxBytes == 0), bytes.Count(b => b > 0), bytes.Count);
        if (topUps > 0)
            notes.Add($"fallen units were replaced {topUps} times to keep about {options.Units} fighting; the {topUps} frames right after are left out of the allocation figures");
        if (options.Projectiles > 0 && flying / options.Frames < options.Projectiles * 0.9)
            notes.Add($"only {Round(flying / options.Frames)} of the {options.Projectiles} shots asked for were in flight on average");
        int grown = Skirmish.PooledCopies - pooledBefore;
        if (grown > 0)
            notes.Add($"the pool made {grown} more copies while measuring (busier than its up-front amounts); those frames count");
        var errors = battle.Logs.Count(l => l.Level == Engine.LogLevel.Error);
        if (errors > 0)
            notes.Add($"{errors} errors were logged while measuring, first: {battle.Logs.First(l => l.Level == Engine.LogLevel.Error).Message}");
        double mixMean = Percentiles.Mean(mixing);
        var audio = new BenchAudio(new BenchFigure(Round(mixMean), "ms", "< 0.2 ms per frame", mixMean < AudioBudgetMs),
            Round(Percentiles.Of(mixing, 99)), Round(voices / options.Frames), Sound.Mixer.MaxVoices, Round(synthesisMs));
        battle.Dispose();
        GameAudio.Use(null);
        Sound.Reset();

        return new BenchReport
        {
            Step = step,
            Allocation = allocation,
            Stages = stages.Means(),
            SceneLoad = new BenchFigure(Round(loadMs), "ms", "part of start to first frame <= 1.2 s", loadMs <= DrawBench.StartBudgetMs),
            Sim = SimSpeed(),
            Audio = audio,
            Draw = draw?.Invoke(loadMs),
            DrawSkipped = drawSkipped,
            Notes = notes,
        };
    }

    /// <summary>Rounds the one-job measure plays, in one worker process.</summary>
    public const int SimOneJobRounds = 8;

    /// <summary>Rounds each job plays in the all-cores measure; a run of `sim` (200 rounds) gives each of 15 jobs about 13.</summary>
    public const int SimRoundsPerJob = 8;

    /// <summary>
    /// Plays `sim` as a run does, both times through worker processes whose start-up counts in the wall
    /// time: a handful of rounds with one job, then several rounds per core with one job per core; the
    /// share of linear compares the rate per job of the two.
    /// </summary>
    public static BenchSimSpeed SimSpeed()
    {
        int cores = Environment.ProcessorCount;
        var one = SimRunner.Run(new SimOptions { Rounds = SimOneJobRounds, Seed = 1, Jobs = 1 }, inWorkers: true).Speed;
        var all = SimRunner.Run(new SimOptions { Rounds = SimRoundsPerJob * cores, Seed = 1, Jobs = cores }, inWorkers: true).Speed;
        double scaling = one.GameSecondsPerWallSecond > 0 ? all.GameSecondsPerWallSecond / (one.GameSecondsPerWallSecond * all.Jobs) : 0;
        return new BenchSimSpeed(SimRoundsPerJob * cores, all.Jobs,
            new BenchFigure(Round(one.GameSecondsPerWallSecondPerJob), "game s/s", ">= 250 per core", one.GameSecondsPerWallSecondPerJob >= SimBudgetPerCore),
            new BenchFigure(Round(all.GameSecondsPerWallSecondPerJob), "game s/s", ">= 250 per core", all.GameSecondsPerWallSecondPerJob >= SimBudgetPerCore),
            new BenchFigure(Round(scaling), "x linear", ">= 0.8 (near-linear)", scaling >= SimScalingBudget))
        {
            OneJobRounds = SimOneJobRounds,
            OneJobWallSeconds = Round(one.WallSeconds),
            AllJobsWallSeconds = Round(all.WallSeconds),
            OneJobGameSeconds = Round(one.GameSeconds),
            AllJobsGameSeconds = Round(all.GameSeconds),
        };
    }

    // Tops the shots in flight up to the asked number; returns how many were loosed.
    private static int KeepShotsInFlight(int asked, int turn)
    {
        int missing = asked - Skirmish.ProjectilesInFlight;
        return missing > 0 ? Skirmish.Volley(missing, turn) : 0;
    }

    internal static double Round(double value) => Math.Round(value, 4);
}

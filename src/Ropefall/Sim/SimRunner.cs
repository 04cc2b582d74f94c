/*
 * Times a whole run and folds its per-round outcomes into one SimReport. Run hands the playing to
 * SimJobs, takes the wall-clock figures itself, and passes both to Report, which counts wins,
 * endings and log lines. Side merges one side's card figures across rounds, and BotDriverText
 * words what played the bot. Sums are made on unrounded values and only the finished figures go
 * through Round, so rounding errors do not pile up.
 */
using System.Diagnostics;
using Ropefall.Bench;
using Ropefall.Game.Sim;

namespace Ropefall.Sim;

/// <summary>
/// Plays rounds of the real battle scene headless, each in a battle of its own, both sides driven by a
/// bot, and books what happened by watching the game. Equal options give equal reports, but for the
/// wall-clock speed, however many jobs play them.
/// </summary>
public static class SimRunner
{
    /// <summary>A round still running after this many game seconds is given up as stuck.</summary>
    public const float MaxRoundSeconds = 600f;

    /// <summary>Frames without a round under way before the run gives up waiting for the next one.</summary>
    public const int MaxIdleFrames = 60 * 120;

    /// <summary>
    /// These driver texts are prose that Report puts in SimDrivers. Nothing reads the timings named
    /// in them, so a change to how a side is driven has to be repeated here by hand.
    /// </summary>
    public const string HandDriver = "mirrored bot through the player's deployment path: a card of the dealt hand dragged onto the field with the pointer (the player's deck and hand, Initialize(true), the player's energy), choosing as the bot does: a random hand card every half second after a 5 s start, a spell on a random enemy unit with another unit beside it, held until it can be paid for";
    public const string SmartHandDriver = "smart planner through the player's deployment path: the card it chooses from the field, the dealt hand and the player's energy, dragged onto the field with the pointer every half second after a 5 s start";
    /// <summary>
    /// Starts with a space because it is appended straight to another text, as is
    /// NoDecisionProcedure.
    /// </summary>
    public const string SmartBotSuffix = " with its smart planner, as met from the third league (an Expert bot)";
    public const string PlayerStandIn = "stand-in bot: the player's deck and energy, units started directly with Initialize(true) (no hand was dealt in the battle scene, so the player's deployment path could not be used)";
    public const string GameBotDriver = "the game's own bot (BotAIManager's decision procedure)";
    public const string BotHelpers = "stand-in bot: the bot's deck and energy, placed through the bot-side spawn helpers (GetValidSpawnPosition, SpawnUnit)";
    public const string BotStandIn = "stand-in bot: the bot's deck and energy, units started directly with Initialize(false)";
    public const string NoDecisionProcedure = " (the bot's decision procedure is not in the game yet)";

    /// <param name="inWorkers">Plays even a single job in a worker process (see <see cref="SimJobs.Run"/>).</param>
    public static SimReport Run(SimOptions options, Action<int, int>? progress = null, bool inWorkers = false)
    {
        var clock = Stopwatch.StartNew();
        // Gives the caller the total before the first round ends.
        progress?.Invoke(0, options.Rounds);
        var outcomes = SimJobs.Run(options, done => progress?.Invoke(done, options.Rounds), inWorkers);
        clock.Stop();
        // Repeats the clamp in SimJobs.Run, so the report names the jobs really used: 16 jobs
        // asked for 3 rounds gives 3. Rounds must be 1 or more, since Math.Clamp throws when its
        // upper bound is below its lower one.
        int jobs = Math.Clamp(options.Jobs, 1, options.Rounds);
        double wall = clock.Elapsed.TotalSeconds;
        double gameSeconds = outcomes.Sum(o => o.GameSeconds);
        // With no measurable time the rate is 0 rather than infinity or NaN, which the JSON
        // serializer refuses to write by default.
        double perWall = wall > 0 ? gameSeconds / wall : 0;
        // For example, 1200 game seconds in 10 wall seconds is a rate of 120, and over 4 jobs 30
        // per job.
        var speed = new SimSpeed(outcomes.Sum(o => o.Frames), Round(gameSeconds), Round(wall), Round(perWall), jobs, Round(perWall / jobs));
        return Report(options, outcomes, speed);
    }

    private static SimReport Report(SimOptions options, IReadOnlyList<RoundOutcome> outcomes, SimSpeed speed)
    {
        // Wins, endings, lengths and the round list cover started rounds only, so the reported
        // count can be below the one asked for. Errors, warnings, frames and side totals take in
        // all outcomes.
        var rounds = outcomes.Where(o => o.Started).ToList();
        // A stuck round was given up rather than finished, so its time says nothing about how long
        // a round lasts.
        var seconds = rounds.Where(r => r.Ending != "stuck").Select(r => (double)r.Seconds).ToList();
        var errors = outcomes.SelectMany(o => o.Errors).ToList();
        var warnings = new Dictionary<string, int>();
        // Each outcome carries its own count per message: 2 from one round and 3 from another
        // become 5 here.
        foreach (var (message, count) in outcomes.SelectMany(o => o.Warnings))
            warnings[message] = warnings.GetValueOrDefault(message) + count;
        // One round played through the hand is enough to name the hand driver for the whole run,
        // and one smart hand to name the smart one.
        bool handPlayed = outcomes.Any(o => o.HandPlayed);
        string hand = outcomes.Any(o => o.SmartHand) ? SmartHandDriver : HandDriver;
        var drivers = new SimDrivers(handPlayed ? hand : PlayerStandIn, BotDriverText(outcomes) + (options.SmartBot && !outcomes.Any(o => o.BotStandInPlayed) ? SmartBotSuffix : ""));
        // Player wins, bot wins and stuck rounds add up to Rounds. DefaultIfEmpty supplies a
        // single 0 when every round was stuck or none started, where Min and Max would otherwise
        // throw.
        return new SimReport
        {
            Rounds = rounds.Count,
            Seed = options.Seed,
            Drivers = drivers,
            Wins = new SimWins(rounds.Count(r => r.PlayerWon && r.Ending != "stuck"), rounds.Count(r => !r.PlayerWon && r.Ending != "stuck")),
            Endings = new SimEndings(rounds.Count(r => r.Ending == "fall"), rounds.Count(r => r.Ending == "time-out"), rounds.Count(r => r.Ending == "stuck")),
            RoundSeconds = new SimSpread(Round(Percentiles.Of(seconds, 50)), Round(seconds.DefaultIfEmpty().Min()), Round(seconds.DefaultIfEmpty().Max()),
                Round(Percentiles.Of(seconds, 10)), Round(Percentiles.Of(seconds, 90)), Round(Percentiles.StdDev(seconds))),
            Sides = new SimSides(Side(outcomes.Select(o => o.Player)), Side(outcomes.Select(o => o.Bot))),
            Log = new SimLog(errors.Count, warnings.Values.Sum(), errors.Distinct().Take(5).ToList(), CommonWarnings(warnings)),
            RoundList = rounds.Select(r => new SimRound(r.Number, r.PlayerWon ? "player" : "bot", r.Ending, Round(r.Seconds))).ToList(),
            Speed = speed,
        };
    }

    // The most frequent warnings, with how often each came, most frequent first.
    private static List<string> CommonWarnings(Dictionary<string, int> warnings)
        => warnings.OrderByDescending(w => w.Value).ThenBy(w => w.Key, StringComparer.Ordinal)
            .Take(5)
            .Select(w => $"{w.Value}x {w.Key}")
            .ToList();

    private static string BotDriverText(IReadOnlyList<RoundOutcome> outcomes)
    {
        if (!outcomes.Any(o => o.BotStandInPlayed))
            return GameBotDriver;
        // Tells apart a decision procedure that exists but did not start from one that is absent.
        string why = GameBot.HasDecisionProcedure ? " (the game's bot never started deciding in this battle)" : NoDecisionProcedure;
        return (outcomes.Any(o => o.BotHelpersUsed) ? BotHelpers : BotStandIn) + why;
    }

    // Adds a side's rounds up in round order, so equal rounds give equal sums however they were shared out.
    private static SimSide Side(IEnumerable<OutcomeSide> rounds)
    {
        var tally = new SideTally();
        var deck = new HashSet<string>();
        foreach (var round in rounds)
        {
            tally.EnergySpent += round.EnergySpent;
            // The union of all rounds' decks, against which the never-played list is drawn up
            // below.
            deck.UnionWith(round.Deck);
            foreach (var card in round.Cards)
            {
                var sum = tally.Card(card.Name);
                sum.Played += card.Played;
                sum.Damage += card.Damage;
                sum.Taken += card.Taken;
                sum.EnergySpent += card.Energy;
            }
        }
        // Ordinal order keeps the list the same whatever the machine's culture or the order in
        // which cards were first met.
        var cards = tally.Cards.OrderBy(c => c.Key, StringComparer.Ordinal)
            .Select(c => new SimCard(c.Key, c.Value.Played, Round(c.Value.Damage), Round(c.Value.EnergySpent), Round(c.Value.Taken)))
            .ToList();
        // A name can be in the tally with damage but no plays, so being present is not enough: its
        // play count must be above 0 to leave this list.
        var never = deck.Where(name => !tally.Cards.TryGetValue(name, out var t) || t.Played == 0)
            .Order(StringComparer.Ordinal).ToList();
        return new SimSide(tally.CardsPlayed, Round(tally.EnergySpent), Round(tally.Cards.Values.Sum(c => c.Damage)), cards, never);
    }

    /// <summary>
    /// Report compares outcomes with these same words, so renaming one here means renaming it
    /// there. An ending without a case of its own counts as stuck.
    /// </summary>
    internal static string Ending(RoundEnding ending) => ending switch
    {
        RoundEnding.Fall => "fall",
        RoundEnding.TimeOut => "time-out",
        _ => "stuck",
    };

    /// <summary>
    /// Three decimals, with exact halves going to the even digit: 0.0625 becomes 0.062.
    /// </summary>
    private static double Round(double value) => Math.Round(value, 3);
}

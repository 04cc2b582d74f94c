using System.Diagnostics;
using Ropefall.Bench;
using Ropefall.Engine;
using Ropefall.Game.Sim;

namespace Ropefall.Sim;

/// <summary>
/// Plays rounds of the real battle scene headless, both sides driven by a bot, and books what happened
/// by watching the game. Equal options give equal reports, but for the wall-clock speed.
/// </summary>
public static class SimRunner
{
    /// <summary>A round still running after this many game seconds is given up as stuck.</summary>
    public const float MaxRoundSeconds = 600f;

    /// <summary>Frames without a round under way before the run gives up waiting for the next one.</summary>
    public const int MaxIdleFrames = 60 * 120;

    public const string HandDriver = "mirrored bot through the player's deployment path: a card of the dealt hand dragged onto the field with the pointer (the player's deck and hand, Initialize(true), the player's energy), choosing as the bot does: a random hand card every half second after a 5 s start, a spell on a random enemy unit with another unit beside it, held until it can be paid for";
    public const string SmartHandDriver = "smart planner through the player's deployment path: the card it chooses from the field, the dealt hand and the player's energy, dragged onto the field with the pointer every half second after a 5 s start";
    public const string SmartBotSuffix = " with its smart planner";
    public const string PlayerStandIn = "stand-in bot: the player's deck and energy, units started directly with Initialize(true) (no hand was dealt in the battle scene, so the player's deployment path could not be used)";
    public const string GameBotDriver = "the game's own bot (BotAIManager's decision procedure)";
    public const string BotHelpers = "stand-in bot: the bot's deck and energy, placed through the bot-side spawn helpers (GetValidSpawnPosition, SpawnUnit)";
    public const string BotStandIn = "stand-in bot: the bot's deck and energy, units started directly with Initialize(false)";
    public const string NoDecisionProcedure = " (the bot's decision procedure is not in the game yet)";

    public static SimReport Run(SimOptions options, Action<int, int>? progress = null)
    {
        using var battle = new HeadlessBattle(options.Seed);
        var ledger = new BattleLedger();
        using var watcher = new RoundWatcher();
        if (options.Bot == SimOptions.Smart)
            _Scripts._Managers.BotAIManager.ForcedStrategy = _Scripts._Managers.BotStrategy.Smart;
        var hand = new HandBot(smart: options.Player == SimOptions.Smart);
        var playerStandIn = new StandInBot(player: true);
        // With the game's own bot in the build, the stand-in waits a little longer than the bot's start-up
        // delay, so it only steps in when the bot never starts.
        var botStandIn = new StandInBot(player: false, GameBot.HasDecisionProcedure ? BotRhythm.InitialDelay + 1f : BotRhythm.InitialDelay);
        hand.Played += ledger.CardPlayed;
        playerStandIn.Played += ledger.CardPlayed;
        botStandIn.Played += ledger.CardPlayed;

        var clock = Stopwatch.StartNew();
        battle.LoadGame();
        long frames = 0;
        int idle = 0;
        int reported = -1;
        while (watcher.Rounds.Count < options.Rounds && idle < MaxIdleFrames)
        {
            hand.BeforeFrame();
            if (!HandBot.HandDealt)
                playerStandIn.Step();
            // Once the game's own bot decides (or is seen playing), the stand-in leaves its side to it.
            if (ledger.UnreportedBotPlays == 0 && !GameBot.IsDeciding)
                botStandIn.Step();
            battle.Step();
            hand.AfterFrame();
            frames++;
            ledger.Observe();
            watcher.Observe();
            idle = watcher.InRound ? 0 : idle + 1;
            if (watcher.CurrentSeconds > MaxRoundSeconds)
                watcher.Abandon();
            if (watcher.Rounds.Count != reported)
            {
                reported = watcher.Rounds.Count;
                progress?.Invoke(reported, options.Rounds);
            }
        }
        clock.Stop();
        double gameSeconds = battle.World.Timing.GameTimeExact;
        var drivers = new SimDrivers(hand.HasPlayed ? (hand.IsSmart ? SmartHandDriver : HandDriver) : PlayerStandIn,
            BotDriverText(ledger, botStandIn) + (options.Bot == SimOptions.Smart && !botStandIn.HasPlayed ? SmartBotSuffix : ""));
        return Report(options, drivers, ledger, watcher.Rounds, battle.Logs, new SimSpeed(frames, Round(gameSeconds), Round(clock.Elapsed.TotalSeconds),
            Round(clock.Elapsed.TotalSeconds > 0 ? gameSeconds / clock.Elapsed.TotalSeconds : 0)), idle >= MaxIdleFrames);
    }

    private static SimReport Report(SimOptions options, SimDrivers drivers, BattleLedger ledger, IReadOnlyList<RoundRecord> rounds, IReadOnlyList<LogEntry> logs, SimSpeed speed, bool stalled)
    {
        var seconds = rounds.Where(r => r.Ending != RoundEnding.Stuck).Select(r => (double)r.Seconds).ToList();
        var errors = logs.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        if (stalled)
            errors.Insert(0, $"sim: no round started within {MaxIdleFrames} frames; the run stopped after {rounds.Count} rounds.");
        return new SimReport
        {
            Rounds = rounds.Count,
            Seed = options.Seed,
            Drivers = drivers,
            Wins = new SimWins(rounds.Count(r => r.PlayerWon && r.Ending != RoundEnding.Stuck), rounds.Count(r => !r.PlayerWon && r.Ending != RoundEnding.Stuck)),
            Endings = new SimEndings(rounds.Count(r => r.Ending == RoundEnding.Fall), rounds.Count(r => r.Ending == RoundEnding.TimeOut), rounds.Count(r => r.Ending == RoundEnding.Stuck)),
            RoundSeconds = new SimSpread(Round(Percentiles.Of(seconds, 50)), Round(seconds.DefaultIfEmpty().Min()), Round(seconds.DefaultIfEmpty().Max()),
                Round(Percentiles.Of(seconds, 10)), Round(Percentiles.Of(seconds, 90)), Round(Percentiles.StdDev(seconds))),
            Sides = new SimSides(Side(ledger.Player, true), Side(ledger.Bot, false)),
            Log = new SimLog(errors.Count, logs.Count(e => e.Level == LogLevel.Warning), errors.Distinct().Take(5).ToList(), CommonWarnings(logs)),
            RoundList = rounds.Select(r => new SimRound(r.Number, r.PlayerWon ? "player" : "bot", Ending(r.Ending), Round(r.Seconds))).ToList(),
            Speed = speed,
        };
    }

    // The most frequent warnings, with how often each came, most frequent first.
    private static List<string> CommonWarnings(IReadOnlyList<LogEntry> logs)
        => logs.Where(e => e.Level == LogLevel.Warning)
            .GroupBy(e => e.Message)
            .OrderByDescending(g => g.Count()).ThenBy(g => g.Key, StringComparer.Ordinal)
            .Take(5)
            .Select(g => $"{g.Count()}x {g.Key}")
            .ToList();

    private static string BotDriverText(BattleLedger ledger, StandInBot standIn)
    {
        if (!standIn.HasPlayed)
            return GameBotDriver;
        string why = GameBot.HasDecisionProcedure ? " (the game's bot never started deciding in this battle)" : NoDecisionProcedure;
        return (standIn.UsedBotHelpers ? BotHelpers : BotStandIn) + why;
    }

    private static SimSide Side(SideTally tally, bool player)
    {
        var cards = tally.Cards.OrderBy(c => c.Key, StringComparer.Ordinal)
            .Select(c => new SimCard(c.Key, c.Value.Played, Round(c.Value.Damage), Round(c.Value.EnergySpent), Round(c.Value.Taken)))
            .ToList();
        var never = StandInBot.DeckOf(player).Select(c => c.cardName).Distinct()
            .Where(name => !tally.Cards.TryGetValue(name, out var t) || t.Played == 0)
            .Order(StringComparer.Ordinal).ToList();
        return new SimSide(tally.CardsPlayed, Round(tally.EnergySpent), Round(tally.Cards.Values.Sum(c => c.Damage)), cards, never);
    }

    private static string Ending(RoundEnding ending) => ending switch
    {
        RoundEnding.Fall => "fall",
        RoundEnding.TimeOut => "time-out",
        _ => "stuck",
    };

    private static double Round(double value) => Math.Round(value, 3);
}

using Ropefall.Engine;
using Ropefall.Game.Sim;

namespace Ropefall.Sim;

/// <summary>
/// Plays one round of a `sim` run in a battle of its own, seeded from the run's seed and the round's
/// number, so a round plays the same whichever process plays it and whatever was played before it.
/// </summary>
public static class RoundPlay
{
    /// <summary>The seed of round <paramref name="number"/> of a run seeded <paramref name="runSeed"/>.</summary>
    public static int SeedOf(int runSeed, int number)
    {
        // A fixed mix of both numbers (SplitMix64's finaliser), so neighbouring rounds draw unrelated streams.
        ulong z = unchecked(((ulong)(uint)runSeed << 32 | (uint)number) + 0x9E3779B97F4A7C15UL);
        z = unchecked((z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL);
        z = unchecked((z ^ (z >> 27)) * 0x94D049BB133111EBUL);
        return unchecked((int)(z ^ (z >> 31)));
    }

    public static RoundOutcome Play(SimOptions options, int number)
    {
        // A round is one battle built afresh and never drawn: copies built ahead would only cost it time.
        using var battle = new HeadlessBattle(SeedOf(options.Seed, number), stockAhead: false);
        if (options.SmartBot)
            battle.MeetSmartBot();
        var ledger = new BattleLedger();
        using var watcher = new RoundWatcher();
        var hand = new HandBot(smart: options.SmartPlayer);
        var playerStandIn = new StandInBot(player: true);
        // With the game's own bot in the build, the stand-in waits a little longer than the bot's start-up
        // delay, so it only steps in when the bot never starts.
        var botStandIn = new StandInBot(player: false, GameBot.HasDecisionProcedure ? BotRhythm.InitialDelay + 1f : BotRhythm.InitialDelay);
        hand.Played += ledger.CardPlayed;
        playerStandIn.Played += ledger.CardPlayed;
        botStandIn.Played += ledger.CardPlayed;

        battle.LoadGame();
        long frames = 0;
        int idle = 0;
        while (watcher.Rounds.Count == 0 && idle < SimRunner.MaxIdleFrames)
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
            if (watcher.CurrentSeconds > SimRunner.MaxRoundSeconds)
                watcher.Abandon();
        }

        var errors = battle.Logs.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        var round = watcher.Rounds.Count > 0 ? watcher.Rounds[0] : null;
        if (round is null)
            errors.Insert(0, $"sim: round {number}: no round started within {SimRunner.MaxIdleFrames} frames.");
        var warnings = new Dictionary<string, int>();
        foreach (var entry in battle.Logs.Where(e => e.Level == LogLevel.Warning))
            warnings[entry.Message] = warnings.GetValueOrDefault(entry.Message) + 1;
        return new RoundOutcome
        {
            Number = number,
            Started = round is not null,
            PlayerWon = round?.PlayerWon ?? false,
            Ending = round is null ? "stuck" : SimRunner.Ending(round.Ending),
            Seconds = round?.Seconds ?? 0f,
            Frames = frames,
            GameSeconds = battle.World.Timing.GameTimeExact,
            Player = Side(ledger.Player, player: true),
            Bot = Side(ledger.Bot, player: false),
            Errors = errors,
            Warnings = warnings,
            HandPlayed = hand.HasPlayed,
            SmartHand = hand.IsSmart,
            BotStandInPlayed = botStandIn.HasPlayed,
            BotHelpersUsed = botStandIn.UsedBotHelpers,
        };
    }

    private static OutcomeSide Side(SideTally tally, bool player)
        => new(StandInBot.DeckOf(player).Select(c => c.cardName).Distinct().ToList(), tally.EnergySpent,
            tally.Cards.Select(c => new OutcomeCard(c.Key, c.Value.Played, c.Value.Damage, c.Value.Taken, c.Value.EnergySpent)).ToList());
}

/*
 * Checks how the bot picks its difficulty, shuffles its deck into a line and hand, cycles a played
 * card and places units, each test on a fresh BotTable. A test prepares the settings, deck, line
 * or energy by hand, calls a method on t.Bot, and reads back the bot's fields, the log or the bot
 * side's units. Random results are drawn over many seeds or repeated calls, so the checks are on
 * sets and ranges rather than on one exact outcome.
 */
using System.Numerics;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;
using static _Scripts._Managers.BotAIManager;

namespace Ropefall.Game.Tests.Bot;

public class BotAIManagerTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void In_the_first_four_finished_matches_the_bot_is_Easy_and_says_so(int session)
    {
        using var t = new BotTable();
        Settings.SetInt(SceneLoader.CurrentSessionKey, session);
        // An inactive loader is enough to be found; it never starts a load of its own.
        var holder = new SceneObject(t.W.World, "Loader");
        holder.SetActive(false);
        SceneLoader.Instance = holder.AddComponent<SceneLoader>();

        // One draw could come out Easy by chance, so all twenty seeds have to give it.
        for (int seed = 0; seed < 20; seed++)
        {
            Rng.Seed(seed);
            t.Bot.SelectRandomDifficulty();
            Assert.Equal(AILevel.Easy, t.Bot.CurrentLevel);
        }
        Assert.True(t.W.Logged(LogLevel.Info, "Bot Difficulty: Easy"));
    }

    [Fact]
    public void From_the_fifth_match_on_and_without_a_loader_every_level_can_be_drawn()
    {
        using var t = new BotTable();
        var seen = new HashSet<AILevel>();
        // SceneLoader.Instance is not assigned for this pass, so it covers the draw without a
        // session to go by.
        for (int seed = 0; seed < 40; seed++)
        {
            Rng.Seed(seed);
            t.Bot.SelectRandomDifficulty();
            seen.Add(t.Bot.CurrentLevel);
        }
        Assert.Equal(4, seen.Count);

        // The stored session counts from 0, so 4 is the fifth match and the first value outside
        // the Easy range. Clearing seen below keeps the first pass from hiding a level missing
        // from this one.
        Settings.SetInt(SceneLoader.CurrentSessionKey, 4);
        var holder = new SceneObject(t.W.World, "Loader");
        holder.SetActive(false);
        SceneLoader.Instance = holder.AddComponent<SceneLoader>();
        seen.Clear();
        for (int seed = 0; seed < 40; seed++)
        {
            Rng.Seed(seed);
            t.Bot.SelectRandomDifficulty();
            seen.Add(t.Bot.CurrentLevel);
        }
        Assert.Equal(4, seen.Count);
    }

    [Theory]
    [InlineData(8, 6, 4)]
    [InlineData(5, 5, 4)]
    [InlineData(3, 3, 3)]
    [InlineData(0, 0, 0)]
    public void The_line_takes_up_to_six_shuffled_deck_cards_and_the_hand_is_its_first_four(int deckSize, int line, int hand)
    {
        using var t = new BotTable();
        var names = new[] { "Knight", "Archer", "Bomberman", "Giant", "Wall", "Frost Field", "Stun Shock", "Shadow" };
        t.WithDeck(names.Take(deckSize).ToArray());

        // A deck of 8 gives a line of 6 and a hand of 4; a deck of 5 goes into the line whole but
        // still fills a hand of only 4; a deck of 3 makes both the same, and an empty deck leaves
        // both empty without throwing.
        t.Bot.InitializeBotDeck();

        Assert.Equal(line, t.Bot._inLine.Count);
        Assert.Equal(line, t.Bot._inLine.Distinct().Count());
        Assert.All(t.Bot._inLine, c => Assert.Contains(c, t.Deck.BotDeck));
        Assert.Equal(t.Bot._inLine.Take(hand), t.Bot._availableCards);
        var logged = t.W.Logs.Select(l => l.Message).ToList();
        // The bot must log each line card's bare name once and in line order. Filtering by the
        // known names drops unrelated messages before comparing.
        Assert.Equal(t.Bot._inLine.Select(c => c.cardName), logged.Where(m => names.Contains(m)));
    }

    [Fact]
    public void The_shuffle_changes_with_the_seed()
    {
        using var t = new BotTable();
        t.WithDeck("Knight", "Archer", "Bomberman", "Giant", "Wall", "Frost Field", "Stun Shock", "Shadow");
        var orders = new HashSet<string>();
        for (int seed = 0; seed < 10; seed++)
        {
            Rng.Seed(seed);
            t.Bot.InitializeBotDeck();
            orders.Add(string.Join(",", t.Bot._inLine));
        }
        // Some seeds may share an order: at least six different ones out of ten are enough.
        Assert.True(orders.Count > 5);
    }

    [Fact]
    public void Playing_a_card_sends_its_first_copy_to_the_back_and_the_fifth_card_into_the_hand()
    {
        using var t = new BotTable();
        t.WithLine("Knight", "Archer", "Knight", "Giant", "Wall", "Shadow");
        var knight = t.Card("Knight");

        t.Bot.UseCard(knight);

        // The copy at index 0 moves to the back while the one at index 2 stays and slides to index
        // 1, so removal must stop at the first match.
        Assert.Equal(new[] { "Archer", "Knight", "Giant", "Wall", "Shadow", "Knight" }, t.Bot._inLine.Select(c => c.cardName));
        Assert.Equal(new[] { "Archer", "Knight", "Giant", "Wall" }, t.Bot._availableCards.Select(c => c.cardName));

        // A card no longer in the hand is not cycled.
        t.Bot.UseCard(t.Card("Shadow"));
        // Shadow sits at index 4, just past the four-card hand. Cycling it would have moved it to
        // index 5 and left the Knight here.
        Assert.Equal("Shadow", t.Bot._inLine[4].cardName);
    }

    [Fact]
    public void A_troop_is_placed_on_the_bots_half_facing_the_player_and_paid_for_and_an_unaffordable_one_is_skipped()
    {
        using var t = new BotTable();
        t.WithLine("Knight");
        // The Knight costs 3, so 2 energy must stay untouched, while 5 drops to 2 once the unit is
        // placed.
        t.BotEnergy = 2f;
        t.Bot.MakeDecision();
        t.W.Step();
        Assert.Empty(t.BotUnits);
        Assert.Equal(2f, t.BotEnergy);

        t.BotEnergy = 5f;
        t.Bot.MakeDecision();
        t.W.Step(30);

        var unit = Assert.Single(t.BotUnits);
        Assert.False(unit.IsPlayer);
        Assert.InRange(unit.Transform.Position.X, -8f, 8f);
        Assert.InRange(unit.Transform.Position.Z, 3f, 12f);
        Assert.Equal(180f, Rotations.Angle(Quaternion.Identity, unit.Transform.Rotation), 1);
        Assert.Equal(2f, t.BotEnergy);
    }

    [Fact]
    public void Buildings_stand_off_the_rope_line_on_either_side()
    {
        using var t = new BotTable();
        var wall = t.Card("Wall");
        var sides = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            var p = t.Bot.GetBestSpawnPosition(wall);
            Assert.InRange(MathF.Abs(p.X), 3f, 7f);
            Assert.InRange(p.Z, 3f, 10f);
            Assert.Equal(0f, p.Y);
            // X is at least 3 away from zero, so the sign is either -1 or 1, and two entries mean
            // both sides were used.
            sides.Add(MathF.Sign(p.X));
        }
        Assert.Equal(2, sides.Count);
    }
}

/*
 * Feeds SmartPlanner small hand-built fields and checks which card it picks and where it puts it.
 * Most cases go through the Decide helper, which plays the player's side: own units stand at
 * negative Z, the enemy at positive Z, and the rope line runs along X = 0. A null play means the
 * planner prefers to wait. The last tests move to the real bot and check that it takes up the
 * smart strategy and what that does to its deck and level.
 */
using System.Numerics;
using _Scripts._Card;
using _Scripts._LeagueSystem;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Content;
using static _Scripts._Managers.FieldUnit;

namespace Ropefall.Game.Tests.Bot;

/// <summary>The smart planner's choice in fixed situations, seen from the player's side unless said.</summary>
public class SmartPlannerTests
{
    private static readonly CardCatalog Cards = CardCatalog.Create();
    private static CardData C(string name) => Cards.Find(name)!;

    /// <summary>
    /// The flag after the position says whether the unit belongs to the player, so these three are
    /// the enemy's pullers.
    /// </summary>
    private static readonly FieldUnit[] FoeLine =
    {
        new(new Vector3(0f, 0f, 3f), false, Role.Puller),
        new(new Vector3(0f, 0f, 4f), false, Role.Puller),
        new(new Vector3(0f, 0f, 5f), false, Role.Puller),
    };

    private static readonly FieldUnit[] OwnLine =
    {
        new(new Vector3(0f, 0f, -3f), true, Role.Puller),
        new(new Vector3(0f, 0f, -4f), true, Role.Puller),
    };

    /// <summary>
    /// Card names are looked up in the catalogue and a new planner is built for each call, so no
    /// earlier decision can affect the result. Null means no play.
    /// </summary>
    private static PlannedPlay? Decide(float energy, string[] hand, params FieldUnit[] field)
    {
        using var w = new TestWorld();
        return new SmartPlanner().Decide(true, energy, hand.Select(C).ToList(), field);
    }

    [Fact]
    public void Frost_goes_onto_a_knot_of_enemy_pullers_and_not_onto_a_lone_one()
    {
        var play = Decide(5f, new[] { "Frost Field", "Knight", "Archer", "Wall" }, FoeLine.Concat(OwnLine).ToArray());
        Assert.Equal("Frost Field", play!.Value.Card.cardName);
        // Any point along the knot, from its first puller at Z 3 to its last at Z 5, is accepted.
        // All three stand at X 0, so the aim has to as well.
        Assert.InRange(play.Value.Position.Z, 3f, 5f);
        Assert.Equal(0f, play.Value.Position.X, 3);

        // One puller alone is not worth the spell; with no threat and little energy the planner waits.
        var lone = Decide(5f, new[] { "Frost Field", "Knight", "Archer", "Wall" }, FoeLine[0]);
        Assert.Null(lone);
    }

    [Fact]
    public void An_enemy_troop_near_the_rope_line_is_met_by_a_fighter_between_it_and_the_line()
    {
        var knight = new FieldUnit(new Vector3(-2.5f, 0f, -3f), false, Role.Troop);
        // Three energy pays for the Knight or Frost Field alike, so the planner has to choose the
        // fighter on merit.
        var play = Decide(3f, new[] { "Wall", "Knight", "Tank Servant", "Frost Field" }, OwnLine.Append(knight).ToArray());

        Assert.Equal("Knight", play!.Value.Card.cardName);
        // The player's end lies towards negative Z, so a smaller Z is nearer to it. The X range
        // runs from just beyond the threat to the rope line at 0.
        Assert.True(play.Value.Position.Z < knight.Position.Z, "the answer stands nearer the player's end than the threat");
        Assert.InRange(play.Value.Position.X, -3f, 0f);
        Assert.InRange(play.Value.Position.Z, -11.5f, -3.6f);
    }

    [Fact]
    public void Two_invaders_together_are_answered_with_the_bomber()
    {
        // The two troops stand about 0.7 apart, close enough to count as a group. Six energy would
        // also pay for the Knight that answers a single invader.
        var field = OwnLine.Append(new FieldUnit(new Vector3(2.5f, 0f, -3.5f), false, Role.Troop))
            .Append(new FieldUnit(new Vector3(3f, 0f, -4f), false, Role.Troop)).ToArray();
        var play = Decide(6f, new[] { "Knight", "Bomberman", "Archer", "Wall" }, field);
        Assert.Equal("Bomberman", play!.Value.Card.cardName);
    }

    [Theory]
    [InlineData(4f, null)]
    [InlineData(5f, "Tank Servant")]
    public void It_saves_for_the_tank_in_hand_and_drops_it_behind_its_own_pullers(float energy, string? expected)
    {
        // At 4 energy the Knight, which costs 3, could be played, but the planner returns null to
        // save up. One more energy buys the tank.
        var play = Decide(energy, new[] { "Knight", "Tank Servant", "Archer", "Bomberman" }, OwnLine);
        Assert.Equal(expected, play?.Card.cardName);
        if (play is { } p)
            Assert.True(p.Position.Z < -4f, "behind the rearmost puller");
    }

    [Fact]
    public void A_ballista_goes_beside_the_rope_line_and_never_onto_another_building()
    {
        var first = Decide(4f, new[] { "Ballista Tower", "Knight", "Archer", "Bomberman" }, OwnLine);
        Assert.Equal("Ballista Tower", first!.Value.Card.cardName);
        // Either side of the rope line is accepted, so only the distance from it is checked.
        Assert.InRange(MathF.Abs(first.Value.Position.X), 3f, 5f);
        Assert.InRange(first.Value.Position.Z, -8f, -3.6f);

        // Walls stand on both near spots: the tower goes farther back, clear of both.
        var walls = new[]
        {
            new FieldUnit(new Vector3(3.4f, 0f, -4.5f), true, Role.Wall),
            new FieldUnit(new Vector3(-3.4f, 0f, -4.5f), true, Role.Wall),
        };
        var second = Decide(4f, new[] { "Ballista Tower", "Knight", "Archer", "Bomberman" }, OwnLine.Concat(walls).ToArray());
        Assert.Equal("Ballista Tower", second!.Value.Card.cardName);
        // The gap is measured from centre to centre, and a tower exactly BuildingGap away is still
        // allowed.
        foreach (var wall in walls)
            Assert.True(Vector3.Distance(wall.Position, second.Value.Position) >= SmartPlanner.BuildingGap);
    }

    [Fact]
    public void Without_a_threat_it_banks_energy_before_pushing_and_then_sends_its_dearest_fighter()
    {
        var hand = new[] { "Knight", "Ice Wizard", "Archer", "Bomberman" };
        // The Knight is affordable at 6 energy, so null here is a choice to wait. The push starts
        // at 7.
        Assert.Null(Decide(6f, hand, OwnLine));
        var push = Decide(7f, hand, OwnLine);
        Assert.Equal("Ice Wizard", push!.Value.Card.cardName);
        // Ranged support stands just behind the player's own pullers.
        Assert.InRange(push.Value.Position.Z, -5.5f, -4f);
    }

    [Fact]
    public void The_bot_side_plays_the_same_plan_mirrored_onto_its_half()
    {
        using var w = new TestWorld();
        // Mirroring negates Z and swaps the owner: an enemy puller at Z 3 becomes a player puller
        // at Z -3, which is again an enemy from the bot's side.
        var mirrored = FoeLine.Concat(OwnLine).Select(u => new FieldUnit(u.Position with { Z = -u.Position.Z }, !u.Player, u.Kind)).ToArray();
        var play = new SmartPlanner().Decide(false, 5f, new[] { "Frost Field", "Knight", "Archer", "Wall" }.Select(C).ToList(), mirrored);
        Assert.Equal("Frost Field", play!.Value.Card.cardName);
        // This is the player-side range of 3 to 5 with its sign turned, so the spell still lands
        // on the opposing pullers.
        Assert.InRange(play.Value.Position.Z, -5f, -3f);
    }

    [Fact]
    public void The_smart_bot_cycles_its_whole_deck_with_the_tank_in_the_opening_hand_and_plays_at_Expert()
    {
        using var t = new BotTable();
        var deck = new[] { "Knight", "Archer", "Bomberman", "Wall", "Ice Wizard", "Frost Field", "Ballista Tower", "Tank Servant" };
        t.WithDeck(deck);
        // The forced strategy is static and is read by SelectStrategy, so it is set before the
        // loop. Within the loop the strategy is selected first, because the level and the make-up
        // of the line depend on it.
        BotAIManager.ForcedStrategy = BotStrategy.Smart;
        for (int seed = 0; seed < 10; seed++)
        {
            Rng.Seed(seed);
            t.Bot.SelectStrategy();
            t.Bot.SelectRandomDifficulty();
            t.Bot.InitializeBotDeck();
            // Sorting both sides ignores the shuffle and compares only the cards. All eight must
            // be in the line, where the ordinary draw stops at six.
            Assert.Equal(deck.Order(), t.Bot._inLine.Select(c => c.cardName).Order());
            Assert.Contains(t.Bot._availableCards, c => c.cardName == SmartPlanner.TankCard);
            Assert.Equal(BotAIManager.AILevel.Expert, t.Bot.CurrentLevel);
        }
    }

    /// <summary>
    /// Leagues are stored from 0, so index 2 is the third one. Indexes 1 and 2 pin both sides of
    /// the switch, and 7 shows that it holds further up.
    /// </summary>
    [Theory]
    [InlineData(0, BotStrategy.Authored)]
    [InlineData(1, BotStrategy.Authored)]
    [InlineData(2, BotStrategy.Smart)]
    [InlineData(7, BotStrategy.Smart)]
    public void The_bot_plays_smart_from_the_third_league_up(int league, BotStrategy expected)
    {
        using var t = new BotTable();
        Settings.SetInt(LeagueManager.CurrentLeagueKey, league);
        t.Bot.SelectStrategy();
        Assert.Equal(expected, t.Bot.Strategy);
    }
}

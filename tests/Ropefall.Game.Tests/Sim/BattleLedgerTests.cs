/*
 * Compares what a BattleLedger books with the health units lose in a headless battle. Both tests
 * load the game, wait for the round to go live and then alternate battle.Step with ledger.Observe,
 * so the ledger sees the state after each frame. One balances the totals of a mass skirmish, the
 * other drops a single card on enemies at the rope and looks for its damage under its name.
 */
using System.Numerics;
using _Scripts._Card;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Sim;

namespace Ropefall.Game.Tests.Sim;

/// <summary>The ledger books the fighting of a real battle from outside.</summary>
public class BattleLedgerTests
{
    [Fact]
    public void Health_lost_in_a_skirmish_is_booked_as_damage_of_the_cards_that_fought()
    {
        using var battle = new HeadlessBattle(seed: 4);
        battle.LoadGame();
        Assert.True(battle.StepUntilLive(60 * 30));
        var ledger = new BattleLedger();
        Assert.Equal(12, Skirmish.Spawn(12));
        var registry = AIManager.Instance!;
        // Servants join the rope as the round goes on, so every unit ever listed counts.
        var units = new HashSet<Entity>();

        for (int i = 0; i < 600; i++)
        {
            // Units are gathered before the step, so one that dies and leaves the registry during
            // it is still in the set when losses are summed.
            units.UnionWith(registry.EntitiesPlayer.Concat(registry.EntitiesEnemy));
            battle.Step();
            ledger.Observe();
        }

        float lost = units.Sum(u => u.MaxHealth - u.CurrentHealth);
        float booked = ledger.Player.Cards.Values.Sum(c => c.Damage) + ledger.Bot.Cards.Values.Sum(c => c.Damage);
        Assert.True(lost > 0, "the units should have fought");
        // Rounded to one decimal place, since the two sums add their floats in different orders
        // and need not agree to the last digit.
        Assert.Equal(lost, booked, 1);
        // Each loss is booked twice, as damage of the dealer and as taken by the victim, so either
        // total alone must equal the health lost.
        float taken = ledger.Player.Cards.Values.Sum(c => c.Taken) + ledger.Bot.Cards.Values.Sum(c => c.Taken);
        Assert.Equal(lost, taken, 1);
        Assert.Contains(ledger.Player.Cards.Keys, k => k != SideTally.Unattributed);
        Assert.Contains(ledger.Bot.Cards.Keys, k => k != SideTally.Unattributed);
        Assert.True(ledger.Player.CardsPlayed + ledger.Bot.CardsPlayed >= 12);
    }

    // A bomber has left the registry by the time its blast lands, and a spell never joins it: both
    // would otherwise be booked to whoever happened to be aiming at the victims, or to nobody.
    [Theory]
    [InlineData("Bomberman")]
    [InlineData("Frost Field")]
    [InlineData("Inferno Drop")]
    public void Damage_from_a_blast_or_a_spell_on_the_rope_line_is_booked_to_its_card(string cardName)
    {
        using var battle = new HeadlessBattle(seed: 5);
        battle.LoadGame();
        Assert.True(battle.StepUntilLive(60 * 30));
        var registry = AIManager.Instance!;
        // The wait ends after 1200 steps at the latest, and the assertion on the line's length
        // then reports a rope that stayed empty.
        for (int i = 0; i < 60 * 20 && registry.EntitiesEnemy.Count(u => u.IsPushing) < 2; i++)
            battle.Step();
        var line = registry.EntitiesEnemy.Where(u => u.IsPushing).ToList();
        Assert.True(line.Count >= 2, "the bot's servants should be on the rope");
        var ledger = new BattleLedger();
        ledger.Observe();
        var card = DeckManager.Instance!.allCards.Single(c => c.cardName == cardName);
        var spot = line[0].Transform.Position;
        // A spell lands right on the first pusher, while a troop is put one unit further along X.
        var unit = World.Current.Instantiate(card.unitTemplate!, spot + new Vector3(card.unitType == UnitType.Spell ? 0f : 1f, 0f, 0f), Quaternion.Identity);
        unit.GetComponent<ITroop>()!.Initialize(true);
        // Only a spell is announced by hand; the bomber's card is left for Observe to find through
        // the registry.
        if (card.unitType == UnitType.Spell)
            ledger.CardPlayed(true, card, unit);

        for (int i = 0; i < 60 * 4; i++)
        {
            battle.Step();
            ledger.Observe();
        }

        float booked = ledger.Player.Card(cardName).Damage;
        Assert.True(booked > 0f, $"{cardName} should be booked the damage it did");
        Assert.Equal(0f, ledger.Player.Card(SideTally.Unattributed).Damage);
    }
}

using System.Numerics;
using _Scripts._Card;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Sim;
using Ropefall.Game.Tests.Hand;

namespace Ropefall.Game.Tests.Sim;

/// <summary>The player's side played through the real hand: pointer drags, the hand's energy, Initialize(true).</summary>
public class HandBotTests
{
    [Fact]
    public void The_hand_bot_drags_affordable_cards_onto_the_field_and_the_ledger_books_each_once()
    {
        using var t = new HandTable();
        t.UseDeck("Knight", "Giant", "Blade Dancer", "Shadow", "Knight");
        t.Deal();
        var bot = new HandBot(waitForClock: false);
        var ledger = new BattleLedger();
        var played = new List<(CardData Card, SceneObject? Unit)>();
        bot.Played += (_, card, unit) => played.Add((card, unit));
        bot.Played += ledger.CardPlayed;
        float energyBefore = t.Energy.PlayerCurrentEnergy;

        for (int i = 0; i < 900; i++)
        {
            bot.BeforeFrame();
            t.W.Step();
            bot.AfterFrame();
            ledger.Observe();
        }

        Assert.True(bot.HasPlayed);
        Assert.NotEmpty(played);
        Assert.All(played, p => Assert.True(p.Unit!.GetComponent<Entity>()!.IsPlayer));
        Assert.Equal(played.Count, t.Registry.EntitiesPlayer.Count);
        Assert.Equal(played.Count, ledger.Player.CardsPlayed);
        Assert.Equal(played.Sum(p => p.Card.energyCost), ledger.Player.Cards.Values.Sum(c => c.EnergySpent));
        Assert.True(t.Energy.PlayerCurrentEnergy < energyBefore);
        Assert.All(t.Registry.EntitiesPlayer, u => Assert.InRange(u.Transform.Position.Z, -12f, -3f));
    }

    // The bot holds a spell it cannot pay for and plays nothing else meanwhile; the mirror must too, or
    // the player's side would spend its energy on cheap troops the bot would not have played.
    [Fact]
    public void A_spell_picked_before_it_can_be_paid_for_is_held_and_cast_before_anything_else()
    {
        using var t = new HandTable();
        var spell = TestSpell.Card();
        t.Deck.deck = new List<CardData> { spell, t.Card("Knight"), t.Card("Knight"), t.Card("Knight"), t.Card("Knight") };
        t.Deal();
        t.SetEnergy(0f);
        foreach (var x in new[] { 1f, 1.6f })
        {
            var foe = t.W.World.Instantiate(t.Card("Knight").unitTemplate!, new Vector3(x, 0f, -6f), Rotations.Euler(0f, 180f, 0f));
            foe.GetComponent<ITroop>()!.Initialize(false);
        }
        var bot = new HandBot(waitForClock: false);
        var played = new List<string>();
        bot.Played += (_, card, _) => played.Add(card.cardName);
        void Run(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                bot.BeforeFrame();
                t.W.Step();
                bot.AfterFrame();
            }
        }

        // Thirty decisions: the spell is all but sure to come up while the energy is short.
        Run(60 * 20);
        Assert.Empty(played);
        t.SetEnergy(3f);
        // The hand sees the new energy in its own step before a card can be picked up.
        t.W.Step(2);
        Run(60 * 2);

        // The spell costs 2 and a knight 3: with 3 in hand a knight would have come first but for the hold.
        Assert.Equal(new[] { spell.cardName }, played);
    }
}

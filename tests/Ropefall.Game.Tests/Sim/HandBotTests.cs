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
}

using _Scripts._Managers;
using _Scripts._Unit;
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
            units.UnionWith(registry.EntitiesPlayer.Concat(registry.EntitiesEnemy));
            battle.Step();
            ledger.Observe();
        }

        float lost = units.Sum(u => u.MaxHealth - u.CurrentHealth);
        float booked = ledger.Player.Cards.Values.Sum(c => c.Damage) + ledger.Bot.Cards.Values.Sum(c => c.Damage);
        Assert.True(lost > 0, "the units should have fought");
        Assert.Equal(lost, booked, 1);
        Assert.Contains(ledger.Player.Cards.Keys, k => k != SideTally.Unattributed);
        Assert.Contains(ledger.Bot.Cards.Keys, k => k != SideTally.Unattributed);
        Assert.True(ledger.Player.CardsPlayed + ledger.Bot.CardsPlayed >= 12);
    }
}

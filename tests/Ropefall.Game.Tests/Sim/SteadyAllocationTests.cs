using System.Numerics;
using _Scripts;
using _Scripts._Managers;
using QuillfenFramework.Scripts;
using Ropefall.Engine;
using Ropefall.Game.Sim;

namespace Ropefall.Game.Tests.Sim;

/// <summary>
/// Sending a servant and playing a card happen in the middle of a round: each takes a copy built behind
/// the loading screen and wakes it without making garbage. Allocation counts are exact, so these hold to
/// the byte; the first send and play of a battle go first, as the first run of any code path may set up
/// what it keeps.
/// </summary>
public class SteadyAllocationTests
{
    [Fact]
    public void A_king_sends_servants_from_his_stock_without_garbage()
    {
        using var battle = new HeadlessBattle(seed: 3);
        battle.LoadGame();
        Assert.True(battle.StepUntilLive(60 * 30));
        var king = battle.World.FindAll<KingHandler>().First(k => k.IsPlayer);
        var template = king._pullerTemplate!;
        king.SpawnServant();
        battle.Step();

        for (int i = 0; i < 3; i++)
        {
            int stocked = battle.World.StockOf(template);
            long before = GC.GetAllocatedBytesForCurrentThread();
            king.SpawnServant();
            long made = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(0, made);
            Assert.Equal(stocked - 1, battle.World.StockOf(template));
            for (int f = 0; f < 30; f++)
                battle.Step();
        }
    }

    [Fact]
    public void A_card_played_mid_round_takes_a_ready_unit_without_garbage()
    {
        using var battle = new HeadlessBattle(seed: 3);
        battle.LoadGame();
        Assert.True(battle.StepUntilLive(60 * 30));
        var game = Singleton<EX_GameManager>.Instance!;
        var card = DeckManager.Instance!.BotDeck.First(c => c.unitTemplate is not null && c.unitType == _Scripts._Card.UnitType.Attacker);
        var at = new Vector3(0f, 0f, 8f);
        game.SpawnUnit(card, at);
        battle.Step();

        int stocked = battle.World.StockOf(card.unitTemplate!);
        Assert.True(stocked > 0, "the deck's units are stocked at load");
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.SpawnUnit(card, at + new Vector3(2f, 0f, 0f));
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, made);
        Assert.Equal(stocked - 1, battle.World.StockOf(card.unitTemplate!));
    }
}

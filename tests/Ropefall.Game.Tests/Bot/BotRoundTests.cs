/*
 * Runs the bot on the world's clock instead of calling its decisions by hand. InitializeBot starts
 * the delayed decision loop, stepping the world drives it, and energy spent shows how many plays
 * were made. The other tests raise the end of the game before a spawn, or let a whole round run
 * and collect what the bot put on the field.
 */
using System.Numerics;
using _Scripts._Card;
using _Scripts._Managers;
using _Scripts._Unit;

namespace Ropefall.Game.Tests.Bot;

public class BotRoundTests
{
    [Fact]
    public void The_first_decision_comes_after_the_initial_delay_and_then_one_every_half_second_of_game_time()
    {
        using var t = new BotTable();
        t.WithDeck("Knight");
        t.Bot.InitializeBot();
        t.BotEnergy = 10f;

        // Stopping at 4.95 s and then at 5.05 s brackets a delay of five seconds. The Knight costs
        // 3, so a drop from 10 to 7 means exactly one decision has been made.
        t.W.StepSeconds(4.95f);
        Assert.False(t.Bot.m_IsInitialized);
        Assert.Equal(10f, t.BotEnergy);

        t.W.StepSeconds(0.1f);
        Assert.True(t.Bot.m_IsInitialized);
        Assert.Equal(7f, t.BotEnergy);

        // The clock's speed-up speeds the bot up with it.
        t.W.World.Timing.TimeScale = 2f;
        t.BotEnergy = 10f;
        // At double speed a quarter second of stepping is half a second of game time, which is one
        // decision interval.
        t.W.StepSeconds(0.25f);
        Assert.Equal(7f, t.BotEnergy);
    }

    [Fact]
    public void After_the_round_has_ended_the_bot_neither_places_nor_pays_nor_cycles_its_card()
    {
        using var t = new BotTable();
        t.WithLine("Knight", "Archer", "Giant", "Wall", "Goblin");
        t.W.Add<EX_GameManager>("Game");
        t.W.Step();
        // Raising the event does nothing if nobody is subscribed, so the game manager is added and
        // stepped first.
        EventManager.OnGameEnd?.Invoke();
        t.BotEnergy = 10f;

        // Ten energy pays for the Knight, so a lack of energy cannot be what stops this spawn.
        t.Bot.SpawnUnit(t.Card("Knight"), new Vector3(2f, 0f, 6f));
        t.W.StepSeconds(1f);

        Assert.Equal(10f, t.BotEnergy);
        Assert.Equal("Knight", t.Bot._inLine[0].cardName);
        Assert.Empty(t.BotUnits);
    }

    [Fact]
    public void Left_alone_for_a_round_the_bot_plays_troops_buildings_and_spells_on_its_half()
    {
        using var t = new BotTable(seed: 7, botRefill: 0.03f);
        t.WithDeck("Knight", "Stun Shock", "Blade Dancer", "Wall", "Inferno Drop", "Ballista Tower", "Goblin", "Frost Field");
        // Player pullers on their rope line, kept standing, for the spells to aim at.
        t.PlayerGroup(new Vector3(0, 0, -4), 3);
        var troops = new HashSet<Entity>();
        var frost = new HashSet<FrostField>();
        int blasts = 0;
        EventManager.OnStunSpellHit += () => blasts++;
        EventManager.OnFireSpellHit += () => blasts++;

        t.Bot.InitializeBot();
        t.Energy.InitializeEnergy();
        for (int frame = 0; frame < 80 * 60; frame++)
        {
            t.W.Step();
            // BotUnits shows only what is registered at that moment. Merging it into a set on each
            // frame keeps units that fall later and counts none twice.
            troops.UnionWith(t.BotUnits);
            frost.UnionWith(t.W.World.FindAll<FrostField>());
        }

        var buildings = troops.Where(u => u.CardData?.unitType == UnitType.Building).ToList();
        // The set holds buildings as well, so they are subtracted: six units with two buildings
        // among them count as four troops.
        Assert.True(troops.Count - buildings.Count >= 2, $"only {troops.Count - buildings.Count} troops placed");
        Assert.NotEmpty(buildings);
        // Positions are read after the round, not at placement, so a unit that wandered off the
        // bot's half would fail here too.
        Assert.All(troops, u =>
        {
            Assert.False(u.IsPlayer);
            Assert.InRange(u.Transform.Position.X, -8f, 8f);
            Assert.InRange(u.Transform.Position.Z, 3f, 12f);
        });
        Assert.All(buildings, b => Assert.InRange(MathF.Abs(b.Transform.Position.X), 3f, 7f));
        Assert.True(blasts + frost.Count >= 1, "no spell was cast");
        Assert.All(frost, f => Assert.False(f._player));
        Assert.InRange(t.Energy.m_BotCurrentEnergy, 0f, 10f);
    }
}

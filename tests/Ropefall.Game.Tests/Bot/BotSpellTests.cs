/*
 * Checks when the bot casts a spell, holds it until it can pay, or lets it go. WithLine fixes the
 * hand, knights that stand still provide the targets, and MakeDecision is called directly so that
 * each call is one decision. The held state lives in _waitingForEnergy, _waitingSpell and
 * _waitingSpellPosition, which later decisions must settle before any other card is played.
 */
using System.Numerics;
using _Scripts._Managers;
using Ropefall.Game.Tests.Spells;

namespace Ropefall.Game.Tests.Bot;

public class BotSpellTests
{
    [Fact]
    public void A_spell_goes_only_where_two_unit_colliders_of_either_side_stand_within_two_units()
    {
        using var t = new BotTable();
        t.WithLine("Stun Shock");
        t.BotEnergy = 10f;
        int shocks = 0;
        EventManager.OnStunSpellHit += () => shocks++;

        t.Bot.MakeDecision();
        Assert.Equal(10f, t.BotEnergy);

        t.Arena.StillKnight(true, new Vector3(-4, 0, -6));
        // One knight is too few, and the spell must not be put on hold either, since waiting is
        // only for energy and not for targets.
        for (int i = 0; i < 5; i++)
            t.Bot.MakeDecision();
        Assert.Equal(10f, t.BotEnergy);
        Assert.False(t.Bot._waitingForEnergy);

        // A bot unit beside it counts too.
        t.Arena.StillKnight(false, new Vector3(-3, 0, -6));
        // The knights stand 1 apart, inside the radius of 2, so the spell is cast and its cost of
        // 2 takes the energy from 10 to 8.
        t.Bot.MakeDecision();
        t.W.Step();
        Assert.Equal(8f, t.BotEnergy);
        Assert.Equal(1, shocks);
    }

    [Fact]
    public void An_unaffordable_spell_is_held_blocks_every_other_play_and_is_cast_on_its_spot_once_paid_for()
    {
        using var t = new BotTable();
        t.WithLine("Frost Field", "Wall");
        var group = t.PlayerGroup(new Vector3(0, 0, -5), 3);
        t.BotEnergy = 2f;

        // Decide until the spell comes up: a wall may be placed first, so top up after each decision.
        for (int i = 0; i < 20 && !t.Bot._waitingForEnergy; i++)
        {
            t.BotEnergy = 2f;
            t.Bot.MakeDecision();
        }
        Assert.True(t.Bot._waitingForEnergy);
        Assert.Equal("Frost Field", t.Bot._waitingSpell!.cardName);
        var spot = t.Bot._waitingSpellPosition;
        // The held spot is the exact position of one of the knights, not a point between them.
        Assert.Contains(group, k => k.Transform.Position == spot);
        // Walls may already have been placed in the loop above, so the count is taken now and only
        // compared for change.
        int placed = t.BotUnits.Count;

        for (int i = 0; i < 10; i++)
            t.Bot.MakeDecision();
        Assert.Equal(placed, t.BotUnits.Count);
        Assert.Equal(2f, t.BotEnergy);
        Assert.True(t.Bot._waitingForEnergy);

        t.BotEnergy = 3f;
        t.Bot.MakeDecision();
        t.W.Step();
        Assert.False(t.Bot._waitingForEnergy);
        Assert.Null(t.Bot._waitingSpell);
        Assert.Equal(0f, t.BotEnergy);
        // Each knight starts with 420 health and loses 50, which shows the spell reached the whole
        // group.
        Assert.All(group, k => Assert.Equal(420f - 50f, k.CurrentHealth));
        // A cast spell cycles to the end of the line just as a played unit card does.
        Assert.Equal("Frost Field", t.Bot._inLine[^1].cardName);
    }

    [Fact]
    public void A_held_spell_whose_spot_has_emptied_is_dropped_unpaid_and_the_next_decision_plays_a_card()
    {
        using var t = new BotTable();
        t.WithLine("Stun Shock", "Knight");
        var group = t.PlayerGroup(new Vector3(0, 0, -5), 2);
        // One energy pays for neither the spell at 2 nor the Knight at 3, so nothing can be played
        // before the spell is held.
        t.BotEnergy = 1f;
        for (int i = 0; i < 20 && !t.Bot._waitingForEnergy; i++)
            t.Bot.MakeDecision();
        Assert.True(t.Bot._waitingForEnergy);

        foreach (var knight in group)
            t.W.World.DestroyImmediate(knight.SceneObject);
        t.BotEnergy = 10f;
        // Ten energy would cover the held spell, yet this decision only drops it. The energy is
        // still 10 afterwards, so no other card is played in the same call.
        t.Bot.MakeDecision();
        Assert.False(t.Bot._waitingForEnergy);
        Assert.Null(t.Bot._waitingSpell);
        Assert.Equal(10f, t.BotEnergy);

        // With no player unit left the spell is never cast, so the knight is played sooner or later.
        for (int i = 0; i < 20 && t.BotEnergy == 10f; i++)
            t.Bot.MakeDecision();
        Assert.Equal(7f, t.BotEnergy);
        // The Knight was already last in a line of two, so cycling it leaves the order as it was.
        Assert.Equal(new[] { "Stun Shock", "Knight" }, t.Bot._availableCards.Select(c => c.cardName));
    }
}

/*
 * Follows cards through the hand: four slots are dealt from the deck, the rest wait in a queue,
 * and a played card joins the back while the front one refills its slot. It also covers the pool
 * set-up routine and the choice of arena. The deck must be set with UseDeck before Deal, since
 * dealing reads it. Refills are delayed, so tests advance time with StepSeconds before looking at
 * a slot again.
 */
using System.Numerics;
using _Scripts._Card;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Tests.Hand;

public class HandCycleTests
{
    private static readonly string[] Eight = { "Knight", "Blade Dancer", "Giant", "Shadow", "Archer", "Wall", "Frost Field", "Ballista Tower" };

    [Fact]
    public void A_deck_of_eight_deals_four_queues_four_and_a_played_card_goes_to_the_back_and_its_slot_refills_after_half_a_second()
    {
        using var t = new HandTable();
        t.UseDeck(Eight);
        t.Deal();

        // The deck is dealt in its own order: the first four go to slots 0 to 3, and the fifth is
        // also shown as the next card.
        Assert.Equal(Eight[..4], Enumerable.Range(0, 4).Select(t.NameIn));
        Assert.Equal(Eight[4..], t.Game.InLine.Select(c => c.cardName));
        Assert.Equal("Archer", t.Game.nextCard!.CardData!.cardName);
        Assert.Equal(CardState.InGameNext, t.Game.nextCard.CardState);
        Assert.Equal(CardState.InGame, t.CardIn(0)!.CardState);

        t.Play(2, HandTable.LeftArea);
        Assert.Null(t.CardIn(2));
        Assert.Equal("Giant", t.Game.InLine[^1].cardName);

        // The two waits, 0.4 and then 0.55 seconds in total, bracket the half-second delay without
        // depending on the exact frame.
        t.W.StepSeconds(0.4f);
        Assert.Null(t.CardIn(2));
        t.W.StepSeconds(0.15f);
        Assert.Equal("Archer", t.NameIn(2));
        Assert.Equal(CardState.InGame, t.CardIn(2)!.CardState);
        Assert.Equal("Wall", t.Game.nextCard.CardData!.cardName);
        // Archer left the front of the queue for slot 2, and Giant, played from that slot, is now
        // last.
        Assert.Equal(new[] { "Wall", "Frost Field", "Ballista Tower", "Giant" }, t.Game.InLine.Select(c => c.cardName));
    }

    [Fact]
    public void The_refill_goes_to_the_slot_of_the_played_card_even_when_another_card_is_selected_meanwhile()
    {
        using var t = new HandTable();
        t.UseDeck(Eight);
        t.Deal();

        t.Play(1, HandTable.LeftArea);
        // Slot 3 is selected while slot 1 is still waiting. The refill must use the slot
        // remembered when the card was played; reading SelectedCardIndex when the delay ends would
        // overwrite this card.
        var tapped = t.CardIn(3)!;
        t.W.PointerDown(t.Slot(3).X, t.Slot(3).Y);
        t.W.PointerUp(t.Slot(3).X, t.Slot(3).Y);
        Assert.Same(tapped, t.Game.SelectedCard);
        Assert.Equal(3, t.Game.SelectedCardIndex);

        t.W.StepSeconds(0.6f);
        Assert.Equal("Archer", t.NameIn(1));
        Assert.Same(tapped, t.CardIn(3));
        Assert.Equal("Shadow", t.NameIn(3));
        Assert.Equal(CardState.SelectedInGame, tapped.CardState);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    public void A_deck_shorter_than_the_hand_deals_what_it_has_and_hides_the_next_card(int size)
    {
        using var t = new HandTable();
        t.UseDeck(Eight[..size]);
        t.Deal();

        for (int slot = 0; slot < 4; slot++)
            Assert.Equal(slot < size ? Eight[slot] : null, t.NameIn(slot));
        Assert.Empty(t.Game.InLine);
        Assert.False(t.Game.nextCard!.SceneObject.ActiveSelf);

        if (size == 0)
            return;
        // The played card is the only one queued, so it comes straight back and the queue is empty again.
        t.Play(0, HandTable.LeftArea);
        Assert.False(t.Game.nextCard.SceneObject.ActiveSelf);
        t.W.StepSeconds(0.6f);
        Assert.Equal("Knight", t.NameIn(0));
        Assert.Empty(t.Game.InLine);
        Assert.False(t.Game.nextCard.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_pool_set_up_pools_one_card_per_slot_and_reports_progress_that_stays_below_one()
    {
        using var t = new HandTable();
        var reports = new List<float>();
        // The set-up is a routine that needs a component to run on, so an empty one is built just
        // for this.
        t.W.World.BuildDeferred(() => new SceneObject(t.W.World, "Runner").AddComponent<Runner>())
            .StartRoutine(t.Game.InitializeGamePool(reports.Add));
        // Six frames are more than the three reports need, so the list would reveal any extra one.
        t.W.Step(6);

        // deck 8 + collection 16 + one outline + one spell outline + 1 = 27 steps, of which 3 are taken.
        Assert.Equal(new[] { 1f / 27f, 2f / 27f, 3f / 27f }, reports);
        Assert.Equal(4, Pool.Instance!.poolDictionary[t.Game.cardTemplate!].Count);
        Assert.True(t.Game.outlines[0].Erase);
        Assert.True(t.Game.spellOutlines[0].Erase);
        Assert.True(t.Game.playerCenterOutline!.Erase);
    }

    /// <summary>
    /// The index is limited to the list, whose last entry is 9: 15 shows 9 and -2 shows 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(9, 9)]
    [InlineData(15, 9)]
    [InlineData(-2, 0)]
    public void The_arena_shows_the_environment_of_the_stored_league_and_the_last_one_past_the_list(int league, int shown)
    {
        using var t = new HandTable();
        Settings.SetInt("CurrentLeague", league);
        t.Game.InitializeEnvironments();

        // The indices of all active environments are collected, so the comparison also fails if a
        // second one was left on.
        var active = t.Game.environments.Select((e, i) => (e, i)).Where(x => x.e.ActiveSelf).Select(x => x.i);
        Assert.Equal(new[] { shown }, active);
    }

    private sealed class Runner : Behaviour
    {
    }
}

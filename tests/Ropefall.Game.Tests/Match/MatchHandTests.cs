/*
 * Follows the player's hand through the real battle: the deal from the stored deck, a played card,
 * a cancelled one and a building refused in the centre. The tests act through MatchTable's Hold
 * and Play and then compare the hand's slots, the waiting line, the energy and the registry of
 * player units. Energy is fixed before a card is touched, so a change in it can come from nothing
 * but the card.
 */
using System.Numerics;
using _Scripts._Card;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Tests.Match;

/// <summary>The hand of the real battle: dealt by the loader, played and cancelled through the pointer.</summary>
public class MatchHandTests
{
    /// <summary>
    /// Well to the left of the centre, so the checks for X below -3 can tell a unit placed here
    /// from those standing in the middle.
    /// </summary>
    private static readonly Vector3 LeftArea = new(-5.5f, 0f, -7.5f);
    private static readonly Vector3 CentreArea = new(0f, 0f, -7.5f);

    [Fact]
    public void The_loader_deals_four_of_the_stored_eight_and_a_played_card_pays_goes_to_the_back_and_refills_its_slot()
    {
        using var t = new MatchTable();
        var deck = DeckManager.Instance!.deck.Select(c => c.cardName).ToArray();
        Assert.Equal(8, deck.Length);
        // The first four cards fill the slots in order, and the other four wait in line with the
        // fifth shown as next.
        Assert.Equal(deck[..4], Enumerable.Range(0, 4).Select(t.NameIn));
        Assert.Equal(deck[4..], t.Game.InLine.Select(c => c.cardName));
        Assert.Equal(deck[4], t.Game.nextCard!.CardData!.cardName);
        t.SetEnergy(10f);
        int cost = t.CardIn(1)!.CardData!.energyCost;

        t.Play(1, LeftArea);

        Assert.Equal(10f - cost, t.Energy.PlayerCurrentEnergy);
        // The slot stays empty at first, and its refill is checked after a further 0.55 seconds.
        Assert.Null(t.CardIn(1));
        Assert.Equal(deck[1], t.Game.InLine[^1].cardName);
        t.W.StepSeconds(0.55f);
        Assert.Equal(deck[4], t.NameIn(1));
        Assert.Equal(CardState.InGame, t.CardIn(1)!.CardState);
        Assert.Equal(deck[5], t.Game.nextCard.CardData!.cardName);
        // The line was 4, 5, 6, 7. Playing card 1 made it 4, 5, 6, 7, 1, and the refill took 4
        // from the front.
        Assert.Equal(new[] { deck[5], deck[6], deck[7], deck[1] }, t.Game.InLine.Select(c => c.cardName));
        var unit = Assert.Single(t.Registry.EntitiesPlayer, e => e.Transform.Position.X < -3f);
        Assert.True(unit.IsPlayer);
    }

    [Fact]
    public void Letting_go_over_the_hand_takes_the_preview_back_and_spends_nothing()
    {
        using var t = new MatchTable();
        t.SetEnergy(10f);
        int units = t.Registry.EntitiesPlayer.Count;
        var card = t.CardIn(0)!;

        t.Hold(0, LeftArea);
        var preview = t.Game.SelectedUnit!;
        Assert.Equal(EntityState.Preview, preview.GetComponent<Entity>()!.CurrentState);
        // Slot 2 is not the slot the card came from, so letting go over another part of the hand
        // must cancel as well.
        var hand = t.Slot(2);
        t.W.PointerMove(hand.X, hand.Y);
        t.W.PointerUp(hand.X, hand.Y);
        t.W.Step();

        Assert.True(preview.IsDestroyed);
        Assert.Equal(10f, t.Energy.PlayerCurrentEnergy);
        Assert.Equal(units, t.Registry.EntitiesPlayer.Count);
        // The very same card object must be back in its slot and visible, not a newly dealt one.
        Assert.Same(card, t.CardIn(0));
        Assert.True(card.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("Wall")]
    [InlineData("Ballista Tower")]
    public void A_building_is_refused_in_the_centre_part_but_placed_beside_it(string building)
    {
        using var t = new MatchTable(false, building, "Knight", "Archer", "Bomberman", "Tank Servant", "Ice Wizard", "Frost Field", "Giant");
        Assert.Equal(building, t.NameIn(0));
        t.SetEnergy(10f);
        int units = t.Registry.EntitiesPlayer.Count;

        t.Hold(0, CentreArea);
        // Checked while the card is still held: over the centre a building gets no preview unit at
        // all.
        Assert.Null(t.Game.SelectedUnit);
        Assert.False(t.Game.playerCenterOutline!.Erase);
        var centre = t.Screen(CentreArea);
        t.W.PointerUp(centre.X, centre.Y);
        Assert.Equal(10f, t.Energy.PlayerCurrentEnergy);
        Assert.Equal(units, t.Registry.EntitiesPlayer.Count);

        t.Play(0, LeftArea);
        t.W.Step(5);
        // The two buildings need not cost the same, so the test asks for some payment and not for
        // an exact sum.
        Assert.True(t.Energy.PlayerCurrentEnergy < 10f, "the building was paid for");
        Assert.Contains(t.Registry.EntitiesPlayer, e => e.Transform.Position.X < -3f);
    }
}

/*
 * Drives card placement through simulated pointer input: press a slot, drag, and release over the
 * field or the hand. A drag over a permitted area creates a preview; releasing there turns it into
 * a player unit and spends energy, while releasing elsewhere destroys it and returns the card.
 * HandTable holds the table and turns field points into screen points. The deck and energy must be
 * set before Deal, and Hold leaves the finger down so that a test can inspect the preview before
 * it calls PointerUp.
 */
using System.Numerics;
using _Scripts;
using _Scripts._Card;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Tests.Hand;

public class HandPlacementTests
{
    [Fact]
    public void Dragging_a_card_onto_the_spawn_area_plays_it_spends_its_energy_and_starts_a_player_unit()
    {
        using var t = new HandTable();
        t.Deal();
        var card = t.CardIn(0)!;

        t.Hold(0, HandTable.LeftArea);
        // The preview is already the real Knight component, and the same object is looked for in
        // the player's registry after the release.
        var preview = t.Game.SelectedUnit!.GetComponent<Knight>()!;
        Assert.Equal(EntityState.Preview, preview.CurrentState);
        Assert.False(t.Game.outlines[0].Erase);
        var end = t.Screen(HandTable.LeftArea);
        t.W.PointerUp(end.X, end.Y);

        // Ten points minus the Knight's cost of 3.
        Assert.Equal(7f, t.Energy.PlayerCurrentEnergy);
        Assert.Contains(preview, t.Registry.EntitiesPlayer);
        Assert.True(preview.IsPlayer);
        Assert.Null(t.Game.SelectedCard);
        Assert.Null(t.Game.SelectedUnit);
        Assert.True(t.Game.outlines[0].Erase);
        // A played card is not destroyed: it is switched off and parented to the pool for reuse.
        Assert.False(card.SceneObject.ActiveSelf);
        Assert.Same(Pool.Instance!.Transform, card.Transform.Parent);

        // The unit is still settling at the moment of release, so frames are run before its Idle
        // state and ground height are checked.
        t.W.Step(30);
        Assert.Equal(EntityState.Idle, preview.CurrentState);
        Assert.Equal(0f, preview.Transform.Position.Y, 3);
        Assert.InRange(preview.Transform.Position.Z, -12f, -3f);
    }

    [Fact]
    public void Letting_go_over_the_hand_destroys_the_preview_keeps_the_card_selected_and_spends_nothing()
    {
        using var t = new HandTable();
        t.Deal();
        var card = t.CardIn(0)!;
        var slot = card.Transform.Position;

        t.Hold(0, HandTable.LeftArea);
        var preview = t.Game.SelectedUnit!;
        // This point lies over the hand, where nothing can be placed. The release cancels the
        // preview but not the selection, so the player can try again without tapping the card.
        t.W.PointerMove(200f, 300f);
        t.W.PointerUp(200f, 300f);
        t.W.Step();

        Assert.True(preview.IsDestroyed);
        Assert.Null(t.Game.SelectedUnit);
        Assert.Empty(t.W.World.FindAll<Knight>());
        Assert.Same(card, t.Game.SelectedCard);
        Assert.Equal(CardState.SelectedInGame, card.CardState);
        Assert.Equal(10f, t.Energy.PlayerCurrentEnergy);
        HandTable.Near(slot, card.Transform.Position);
        Assert.Equal(Vector3.One, card.Transform.LocalScale);
        Assert.True(card.SceneObject.ActiveSelf);

        // Still held: a press on the field picks the same card up again and places it there.
        var field = t.Screen(HandTable.LeftArea);
        t.W.PointerDown(field.X, field.Y);
        Assert.NotNull(t.Game.SelectedUnit);
        // The press alone brings back the preview; the card is checked as hidden only after this
        // small move.
        t.W.PointerMove(field.X + 5f, field.Y);
        Assert.False(card.SceneObject.ActiveSelf);
        t.W.PointerUp(field.X + 5f, field.Y);
        Assert.Equal(7f, t.Energy.PlayerCurrentEnergy);
        Assert.Single(t.Registry.EntitiesPlayer);
    }

    [Fact]
    public void A_held_card_waits_out_its_dead_zone_then_centres_on_the_finger_shrinking_and_vanishes_400_pixels_up()
    {
        using var t = new HandTable();
        t.Deal();
        var card = t.CardIn(1)!;
        var start = t.Slot(1);

        t.W.PointerDown(start.X, start.Y);
        // A move of 40 pixels is still inside the dead zone, so the card stays exactly in its slot
        // and a shaky tap does not shift it.
        t.W.PointerMove(start.X, start.Y + 40f);
        HandTable.Near(new Vector3(start, 0f), card.Transform.Position);

        t.W.PointerMove(start.X + 10f, start.Y + 100f);
        HandTable.Near(new Vector3(start.X + 10f, start.Y + 100f, 0f), card.Transform.Position);
        // The scale falls with the height above the slot: 1 - 100 / 400 = 0.75. The 10 pixels
        // sideways do not count, since the full distance would give about 0.749.
        Assert.Equal(0.75f, card.Transform.LocalScale.X, 3);

        t.W.PointerMove(start.X, start.Y + 420f);
        Assert.False(card.SceneObject.ActiveSelf);

        // Hiding depends on the current height and can be undone: at 420 pixels the card is gone,
        // and back at 200 it shows again.
        t.W.PointerMove(start.X, start.Y + 200f);
        Assert.True(card.SceneObject.ActiveSelf);
        t.W.PointerUp(start.X, start.Y + 200f);
        HandTable.Near(new Vector3(start, 0f), card.Transform.Position);
        Assert.Equal(Vector3.One, card.Transform.LocalScale);
    }

    /// <summary>
    /// For the Wall, a building, the centre is closed: no preview, the centre area switched off and
    /// its outline drawn, which is what Erase being false means. The Knight gets the opposite on
    /// all three, so one flag serves for every check.
    /// </summary>
    [Theory]
    [InlineData("Wall", false)]
    [InlineData("Knight", true)]
    public void Buildings_are_refused_in_the_centre_part_of_the_spawn_area_and_its_outline_shows(string cardName, bool previewInCentre)
    {
        using var t = new HandTable();
        t.UseDeck(cardName, "Archer", "Giant", "Shadow");
        t.Deal();

        t.Hold(0, HandTable.CentreArea);
        Assert.Equal(previewInCentre, t.Game.SelectedUnit is not null);
        Assert.Equal(previewInCentre, t.Game.centerSpawnable!.ActiveSelf);
        Assert.Equal(previewInCentre, t.Game.playerCenterOutline!.Erase);

        var left = t.Screen(HandTable.LeftArea);
        // The same drag goes on to the left part without a new press, and from here both cards
        // must have a preview. A refusal in the centre therefore must not end the drag.
        t.W.PointerMove(left.X, left.Y);
        Assert.NotNull(t.Game.SelectedUnit);
        t.W.PointerUp(left.X, left.Y);
        Assert.True(t.Game.playerCenterOutline.Erase);
    }

    [Fact]
    public void Cards_the_player_cannot_afford_cannot_be_picked_up_or_played()
    {
        using var t = new HandTable();
        // Two points are one short of the Knight's cost. They are set before Deal, and the dealt
        // card's button must already be disabled.
        t.SetEnergy(2f);
        t.Deal();

        Assert.False(t.CardIn(0)!.Button!.Interactable);
        t.Play(0, HandTable.LeftArea);

        Assert.Null(t.Game.SelectedCard);
        Assert.Empty(t.W.World.FindAll<Knight>());
        Assert.Equal(2f, t.Energy.PlayerCurrentEnergy);
        Assert.Equal("Knight", t.NameIn(0));
    }

    [Fact]
    public void A_spell_preview_follows_the_finger_over_the_spell_area_one_unit_ahead_and_stops_following_when_played()
    {
        using var t = new HandTable();
        var spell = TestSpell.Card();
        // The deck is filled directly because the spell card is made by the test and is not looked
        // up by name.
        t.Deck.deck = new List<CardData> { spell, t.Card("Archer"), t.Card("Giant"), t.Card("Shadow") };
        t.Deal();

        t.Hold(0, HandTable.BotHalf);
        var preview = t.Game.SelectedUnit!;
        Assert.NotNull(preview.GetComponent<MouseFollower>());
        Assert.Equal(2f, preview.Transform.Position.X, 1);
        Assert.Equal(7f, preview.Transform.Position.Z, 1);

        // The finger is at Z 2 and the preview is expected at 3, one unit further from the player,
        // while X is unchanged.
        var next = t.Screen(new Vector3(-4f, 0f, 2f));
        t.W.PointerMove(next.X, next.Y);
        Assert.Equal(-4f, preview.Transform.Position.X, 1);
        Assert.Equal(3f, preview.Transform.Position.Z, 1);

        // Off the area (the far strip of the field) it stays on the nearest point of the area.
        var off = t.Screen(new Vector3(3f, 0f, 14.7f));
        // Z 14.7 is beyond the spell area, whose far edge is at 14. The preview waits on that edge
        // with the finger's X, and it is not removed.
        t.W.PointerMove(off.X, off.Y);
        Assert.Equal(3f, preview.Transform.Position.X, 1);
        Assert.Equal(14f, preview.Transform.Position.Z, 1);

        t.W.PointerMove(next.X, next.Y);
        t.W.PointerUp(next.X, next.Y);
        // One frame runs after the release, which gives a follower that was still attached the
        // chance to pull the spell back down. The height check below would catch that.
        t.W.Step();
        var played = preview.GetComponent<TestSpell>()!;
        Assert.Equal(true, played.Side);
        Assert.Null(preview.GetComponent<MouseFollower>());
        // The follower lets go in the frame of the cast: the spell's own move is not pulled back to the ground.
        Assert.Equal(TestSpell.Lift, preview.Transform.Position.Y, 1);
        Assert.Equal(10f - spell.energyCost, t.Energy.PlayerCurrentEnergy);
        // A last pointer move after the cast must leave the spell at Z 3, which proves that it no
        // longer listens to the finger.
        t.W.PointerMove(0f, 1500f);
        Assert.Equal(3f, preview.Transform.Position.Z, 1);
    }
}

/*
 * Checks what a hand card and its ghost show the player in the real battle, driven by the pointer
 * on a MatchTable whose bot is held back. Each test fixes the energy first, which stops the refill
 * and steps a frame so that the cards see the new amount. It then presses or drags the card in
 * slot 0 and reads the card's message and tilt, or the ghost's state and materials.
 */
using System.Numerics;
using _Scripts._Card;
using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Tests.Match;

/// <summary>What the hand tells the player: a card that cannot be paid for, and where a ghost cannot go.</summary>
public class MatchCardFeedbackTests
{
    /// <summary>
    /// Both rows fit a cost of 3 for the first card: with 1 energy 2 are missing, and with 2.4 the
    /// missing 0.6 is shown as a whole 1.
    /// </summary>
    [Theory]
    [InlineData(1f, "Need 2 more")]
    [InlineData(2.4f, "Need 1 more")]
    public void Pressing_a_card_that_cannot_be_paid_for_shakes_it_and_says_what_is_missing(float energy, string shown)
    {
        using var t = new MatchTable(false, "Knight", "Archer", "Bomberman", "Wall", "Tank Servant", "Ice Wizard", "Frost Field", "Giant");
        t.SetEnergy(energy);
        var card = t.CardIn(0)!;
        Assert.False(card.Button!.Interactable);
        Assert.False(card.IsShowingMissing);

        var slot = t.Slot(0);
        // The press is held for three frames, so the message and the shake are read while they are
        // still running.
        t.W.PointerDown(slot.X, slot.Y);
        t.W.Step(3);

        Assert.True(card.IsShowingMissing);
        Assert.Equal(shown, card.MissingText);
        Assert.NotEqual(0f, card.Transform.LocalEulerAngles.Z);
        Assert.Null(t.Game.SelectedUnit);
        t.W.PointerUp(slot.X, slot.Y);
        // After 1.1 seconds the message must be gone and the rotation back at identity, so the
        // shake leaves no tilt behind.
        t.W.StepSeconds(1.1f);
        Assert.False(card.IsShowingMissing);
        Assert.Equal(Quaternion.Identity, card.Transform.LocalRotation);
        Assert.Equal(energy, t.Energy.PlayerCurrentEnergy);
    }

    [Fact]
    public void A_card_that_can_be_paid_for_is_picked_up_without_a_word()
    {
        using var t = new MatchTable();
        t.SetEnergy(10f);
        var card = t.CardIn(0)!;

        // Hold does not let go, so the selected unit still exists when it is checked.
        t.Hold(0, new Vector3(-5.5f, 0f, -7.5f));

        Assert.False(card.IsShowingMissing);
        Assert.NotNull(t.Game.SelectedUnit);
    }

    [Fact]
    public void The_ghost_turns_red_off_the_spawn_ground_and_back_when_the_finger_returns()
    {
        using var t = new MatchTable(false, "Knight", "Archer", "Bomberman", "Wall", "Tank Servant", "Ice Wizard", "Frost Field", "Giant");
        t.SetEnergy(10f);
        t.Hold(0, new Vector3(-5.5f, 0f, -7.5f));
        t.W.Step();
        var ghost = t.Game.SelectedUnit!.GetComponent<Entity>()!;
        Assert.False(ghost.IsGhostBlocked);

        // Over the bot's half: the ghost waits at the edge of the player's ground, in red.
        var far = t.Screen(new Vector3(-5.5f, 0f, 6f));
        t.W.PointerMove(far.X, far.Y);
        t.W.Step(2);
        Assert.True(ghost.IsGhostBlocked);
        // Assert.Same compares references: the renderers must share the one Blocked material, not
        // wear a look-alike copy.
        Assert.All(ghost._hologram!.GetComponentsInChildren<MeshRenderer>(), r => Assert.Same(GhostTint.Blocked, r.Material));

        var back = t.Screen(new Vector3(-5.5f, 0f, -8f));
        t.W.PointerMove(back.X, back.Y);
        t.W.Step(2);
        Assert.False(ghost.IsGhostBlocked);
        Assert.All(ghost._hologram!.GetComponentsInChildren<MeshRenderer>(), r => Assert.Same(GhostTint.Valid, r.Material));
    }
}

/*
 * Runs the same play twice, once by drag through MatchTable.Play and once by number key and click,
 * and compares what each run leaves behind in an Outcome record. The remaining tests pick a card
 * by key and then check what puts it back, what replaces the pick and what prevents it. Each test
 * builds its own MatchTable and disposes it, so energy, hand and units start afresh. Energy is set
 * before the key press, because a card that cannot be paid for is not picked.
 */
using System.Numerics;
using _Scripts._Card;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Tests.Match;

namespace Ropefall.Game.Tests.Desktop;

/// <summary>Number keys pick a hand card; the next click on the field plays it exactly as a drag would.</summary>
public class KeyboardPlayTests
{
    private static readonly Vector3 LeftArea = new(-5.5f, 0f, -7.5f);

    private sealed record Outcome(float Energy, string[] Queue, int PlayerUnits, Vector3 UnitAt, string? Refilled);

    /// <summary>
    /// Lets 0.6 seconds pass before reading, so both runs are compared at the same age. Taking the
    /// unit with the smallest X makes the choice independent of registry order, and First throws if
    /// the play produced no unit at all. The refilled name is read from slot 2, so this serves only
    /// plays made from that slot.
    /// </summary>
    private static Outcome After(MatchTable t)
    {
        t.W.StepSeconds(0.6f);
        var unit = t.Registry.EntitiesPlayer.OrderBy(e => e.Transform.Position.X).First();
        return new Outcome(t.Energy.PlayerCurrentEnergy, t.Game.InLine.Select(c => c.cardName).ToArray(),
            t.Registry.EntitiesPlayer.Count, unit.Transform.Position, t.NameIn(2));
    }

    [Fact]
    public void A_key_then_a_click_on_the_field_plays_the_card_as_a_drag_there_does()
    {
        Outcome dragged, keyed;
        using (var t = new MatchTable())
        {
            t.SetEnergy(10f);
            t.Play(2, LeftArea);
            dragged = After(t);
        }
        using (var t = new MatchTable())
        {
            t.SetEnergy(10f);
            var card = t.CardIn(2)!;
            // The slot's place is noted before the key press because the pick raises the card: the
            // lift is checked as slot Y plus KeyboardLift, to three decimals.
            var slot = t.Slot(2);

            t.W.Press(Key.Digit3);
            Assert.Same(card, t.Game.SelectedCard);
            Assert.Equal(CardState.SelectedInGame, card.CardState);
            Assert.Equal(slot.Y + EX_GameManager.KeyboardLift, card.Transform.Position.Y, 3);

            // No button held: the preview follows the mouse over the spawn area all the same.
            var field = t.Screen(LeftArea);
            t.W.PointerMove(field.X, field.Y);
            var preview = t.Game.SelectedUnit;
            Assert.NotNull(preview);
            Assert.Equal(EntityState.Preview, preview!.GetComponent<Entity>()!.CurrentState);

            t.W.PointerDown(field.X, field.Y);
            t.W.PointerUp(field.X, field.Y);
            // The click must also end the keyboard pick; otherwise the selection would outlast the
            // card that was played.
            Assert.False(t.Game.IsKeyboardPick);
            keyed = After(t);
        }

        Assert.Equal(dragged.Energy, keyed.Energy);
        Assert.Equal(dragged.Queue, keyed.Queue);
        Assert.Equal(dragged.PlayerUnits, keyed.PlayerUnits);
        Assert.Equal(dragged.Refilled, keyed.Refilled);
        // Energy, queue, unit count and refill must match exactly, but the position gets half a
        // unit of slack, since the keyed run goes through a screen point and a preview on its way
        // to the field.
        Assert.True(Vector3.Distance(dragged.UnitAt, keyed.UnitAt) < 0.5f, $"{dragged.UnitAt} vs {keyed.UnitAt}");
    }

    public static TheoryData<string> Cancels => new() { "escape", "right click", "moving over the hand" };

    [Theory]
    [MemberData(nameof(Cancels))]
    public void A_picked_card_put_back_spends_nothing_and_leaves_no_preview(string how)
    {
        using var t = new MatchTable();
        t.SetEnergy(10f);
        int units = t.Registry.EntitiesPlayer.Count;
        var card = t.CardIn(0)!;
        var slot = t.Slot(0);
        t.W.Press(Key.Digit1);
        var field = t.Screen(LeftArea);
        t.W.PointerMove(field.X, field.Y);
        // The reference is kept from before the cancel, because the check below asks whether this
        // very preview was destroyed, not merely whether the selection was cleared.
        var preview = t.Game.SelectedUnit!;

        switch (how)
        {
            case "escape":
                t.W.Press(Key.Escape);
                break;
            case "right click":
                // The right button is set directly on the input and stepped once while held and
                // once after release, so a frame sees each state.
                t.W.World.Input.SetMouseButton(1, true);
                t.W.Step();
                t.W.World.Input.SetMouseButton(1, false);
                t.W.Step();
                break;
            default:
                // Slot 3 is a different slot from the picked card's slot 0, so the pointer is over
                // the hand without resting on the card itself.
                var hand = t.Slot(3);
                t.W.PointerMove(hand.X, hand.Y);
                break;
        }
        t.W.Step();

        Assert.True(preview.IsDestroyed);
        Assert.Equal(10f, t.Energy.PlayerCurrentEnergy);
        Assert.Equal(units, t.Registry.EntitiesPlayer.Count);
        Assert.Same(card, t.CardIn(0));
        if (how == "moving over the hand")
        {
            // As with a drag taken over the hand: the card stays picked, ready for the field again.
            Assert.Same(card, t.Game.SelectedCard);
            return;
        }
        Assert.Null(t.Game.SelectedCard);
        Assert.Equal(CardState.InGame, card.CardState);
        // Exact equality with the place noted before the pick shows that the keyboard lift is
        // undone completely.
        Assert.Equal(slot, new Vector2(card.Transform.Position.X, card.Transform.Position.Y));
        // Esc spent on the card does not also pause the match.
        Assert.False(PauseManager.Instance!.IsPaused);
    }

    [Fact]
    public void An_unaffordable_card_cannot_be_picked_and_a_second_key_switches_the_pick()
    {
        using var t = new MatchTable();
        t.SetEnergy(0f);
        t.W.Press(Key.Digit1);
        Assert.Null(t.Game.SelectedCard);

        t.SetEnergy(10f);
        t.W.Press(Key.Digit1);
        // Slot 0 still holds the picked card here, since picking does not take it out of the hand.
        // That lets the test follow it after the second key moves the selection to slot 3.
        var first = t.CardIn(0)!;
        t.W.Press(Key.Digit4);
        Assert.Same(t.CardIn(3), t.Game.SelectedCard);
        Assert.Equal(CardState.InGame, first.CardState);
        Assert.Equal(t.Slot(0), new Vector2(first.Transform.Position.X, first.Transform.Position.Y));
    }

    [Fact]
    public void No_card_is_picked_while_the_match_is_paused()
    {
        using var t = new MatchTable();
        t.SetEnergy(10f);
        t.W.Press(Key.P);
        // Energy is full and the same key picks a card in the tests above, so the pause is what
        // holds the pick back.
        t.W.Press(Key.Digit1);
        Assert.Null(t.Game.SelectedCard);
    }
}

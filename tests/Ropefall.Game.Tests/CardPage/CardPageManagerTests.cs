/*
 * Drives the deck page through its layout, its two kinds of selection (using a collection card in
 * a deck slot, swapping a picked card with another), the ways to cancel them, and its refresh and
 * scrolling. DeckPageWorld builds the page over a loaded deck; Pick opens a card's panel and
 * starts a selection, and a tap on another view completes it. A swap exchanges the cards two views
 * show, while the deck, the equipped flags and the store must change with them. AssertSettled is
 * the shared check that a finished or cancelled selection leaves nothing behind.
 */
using _Scripts._Card;
using _Scripts._Managers;
using Ropefall.Engine;
using static _Scripts._Managers.CardPageManager;
using static Ropefall.Game.Tests.CardPage.DeckPageWorld;

namespace Ropefall.Game.Tests.CardPage;

public class CardPageManagerTests
{
    /// <summary>
    /// In slot order, since the tests compare it with the deck by position. It must match the deck
    /// that a fresh catalog gives when nothing is stored.
    /// </summary>
    private static readonly string[] DefaultDeck =
        { "Knight", "Archer", "Bomberman", "Tank Servant", "Ice Wizard", "Frost Field", "Ballista Tower", "Wall" };

    /// <summary>
    /// Call this after a selection has ended, whether it was completed or cancelled.
    /// </summary>
    private static void AssertSettled(DeckPageWorld f)
    {
        var page = f.Page;
        Assert.Equal(SelectState.None, page.CurrentSelectState);
        Assert.Null(page.SelectedCard);
        // A listener left on the stop button would run again during the next selection, so the
        // count must be back to zero.
        Assert.Equal(0, page._stopSwapButton!.OnClick.ListenerCount);
        Assert.False(page._selectionBar!.ActiveSelf);
        Assert.All(page._contents, c => Assert.True(c.ActiveSelf));
        Assert.All(page.AllCardHandlers, v =>
        {
            // Views leave their selection look according to the card they now show, so a locked
            // card returns to Locked and not to Deck.
            Assert.Equal(v.CardData!.IsUnlocked ? CardState.Deck : CardState.Locked, v.CardState);
            Assert.False(v.Wobble!.IsPlaying);
        });
        // A card must not appear both in the deck and in the collection below it.
        Assert.All(Names(page._unlockedContent), n => Assert.DoesNotContain(n, f.DeckNames));
    }

    [Fact]
    public void The_deck_fills_the_slots_then_come_the_unlocked_cards_and_the_locked_ones_last()
    {
        using var w = new TestWorld();
        var f = new DeckPageWorld(w, null, "Giant", "Stun Shock");
        var page = f.Page;

        Assert.Equal(DefaultDeck, page.cardHandlers.Select(v => v.CardData!.cardName));
        Assert.All(page.cardHandlers, v => Assert.Equal(CardState.Deck, v.CardState));
        // The cards were unlocked as Giant, then Stun Shock, yet they appear the other way round:
        // the order of unlocking does not decide the order shown.
        Assert.Equal(new[] { "Stun Shock", "Giant" }, Names(page._unlockedContent));
        Assert.Equal(new[] { "Blade Dancer", "Flame Wizard", "Catapult Tower", "Shadow", "Inferno Drop", "Thunder" }, Names(page._lockedContent));
        Assert.All(page._lockedContent!.Children, c => Assert.Equal(CardState.Locked, c.SceneObject.GetComponent<CardHandler>()!.CardState));
        // This list is not grouped by section as the page is: after the deck, the locked Blade
        // Dancer stands between the unlocked Stun Shock and Giant.
        Assert.Equal(DefaultDeck.Concat(new[] { "Stun Shock", "Blade Dancer", "Giant" }), page.AllCardHandlers.Take(11).Select(v => v.CardData!.cardName));
        // Eight deck cards and two unlocked ones make 10 of 16. As for the average, 27 energy over
        // eight cards would be 3.375, which shows as 3.38.
        Assert.Equal(("3.38", "10/16 found"), (page._energyAverageText!.Text, page._collectionCountText!.Text));
        Assert.False(page._emptyCollectionHint!.ActiveSelf);
        Assert.False(page.IsDetailPanelActive);
    }

    [Theory]
    [InlineData("Knight,Ice Wizard,Ballista Tower,Tank Servant", "4.0", 4)]
    [InlineData("Wall,Giant", "4.0", 2)]
    [InlineData("", "0.0", 0)]
    public void The_average_cost_has_one_decimal_where_a_second_adds_nothing_and_slots_past_the_deck_stay_empty(string shown, string average, int cards)
    {
        // A stored deck is always filled back to eight; a shorter one reaches the page only from a
        // collection too small to fill it.
        using var w = new TestWorld();
        var f = new DeckPageWorld(w);
        f.Deck.deck = shown.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(f.Card).ToList();
        f.Page.InitializeCardPage();
        w.Step();
        // The sum is divided by the cards in the deck and not by the eight slots, so two cards can
        // average 4.0.
        Assert.Equal(average, f.Page._energyAverageText!.Text);
        Assert.Equal(cards, f.Page.cardHandlers.Count(v => v.SceneObject.ActiveSelf));
        // Each of the 16 cards keeps a view even when the deck is short, because cards outside the
        // deck go to the sections below.
        Assert.Equal(16, f.Page.AllCardHandlers.Count);
    }

    [Fact]
    public void A_stored_deck_longer_than_the_slots_is_read_to_eight_and_a_longer_deck_gives_its_last_cards_back()
    {
        using var w = new TestWorld();
        // Nine names are stored. Loading keeps the first eight, leaves Giant unequipped and writes
        // the corrected size back.
        var f = new DeckPageWorld(w, DefaultDeck.Append("Giant").ToArray());
        Assert.Equal(DefaultDeck, f.DeckNames);
        Assert.False(f.Card("Giant").IsEquipped);
        Assert.Equal(8, Settings.GetInt("DeckSize", 0));
        Assert.True(w.Logged(LogLevel.Warning, "stored size of 9"));

        // This time the ninth card is added in memory, past the check made on loading, so the page
        // itself has to trim the deck. Giant is unlocked first so that it returns to the unlocked
        // section.
        f.Card("Giant").IsUnlocked = true;
        f.Deck.deck.Add(f.Card("Giant"));
        f.Page.InitializeCardPage();
        w.Step();
        Assert.Equal(DefaultDeck, f.DeckNames);
        Assert.False(f.Card("Giant").IsEquipped);
        Assert.Equal(new[] { "Giant" }, Names(f.Page._unlockedContent));
        Assert.True(w.Logged(LogLevel.Warning, "9 cards"));
    }

    [Fact]
    public void Using_a_collection_card_on_the_third_slot_puts_it_there_and_the_next_launch_keeps_it()
    {
        using var w = new TestWorld();
        var f = new DeckPageWorld(w, null, "Stun Shock", "Giant");
        var page = f.Page;
        var giant = f.View("Giant");

        f.Pick("Giant", swap: false);
        Assert.False(page.IsDetailPanelActive);
        Assert.Equal(SelectState.Use, page.CurrentSelectState);
        // The picked view is lifted out of the collection into a holder of its own, which is why
        // it stays visible while the sections are hidden.
        Assert.Same(page._selectedCardTransform, giant.Transform.Parent);
        Assert.All(page._contents, c => Assert.False(c.ActiveSelf));
        Assert.Equal("Tap a deck card to put Giant in its place", page._selectionText!.Text);
        Assert.All(page.cardHandlers, v => Assert.True(v.CardState == CardState.UseButton && v.Wobble!.IsPlaying));
        // The popup's shade fades out first.
        w.StepSeconds(0.3f);

        // Click sends a real pointer tap where the slot is drawn, so it arrives only if nothing
        // covers the slot. Tap would call the button directly and miss that.
        var third = page.cardHandlers[2];
        f.Click(third);
        // The views stay and trade their cards: the third slot now shows Giant, and the view that
        // was lifted shows Bomberman.
        Assert.Equal(("Giant", "Bomberman"), (third.CardData!.cardName, giant.CardData!.cardName));
        Assert.Equal(new[] { "Knight", "Archer", "Giant" }, f.DeckNames.Take(3));
        Assert.Equal((true, false, true), (f.Card("Giant").IsEquipped, f.Card("Bomberman").IsEquipped, f.Card("Bomberman").IsUnlocked));
        // The old card takes the lifted card's place in the collection.
        Assert.Equal(new[] { "Stun Shock", "Bomberman" }, Names(page._unlockedContent));
        AssertSettled(f);
        // The average follows the swap at once, to the second decimal that counts.
        Assert.Equal("3.75", page._energyAverageText!.Text);

        // Relaunched swaps in fresh card records and reloads the deck, so what it returns, and the
        // flag checked next, come from the store and not from memory.
        Assert.Equal("Giant", f.Relaunched()[2]);
        Assert.False(f.Card("Bomberman").IsEquipped);
        page.InitializeCardPage();
        Assert.Equal("3.75", page._energyAverageText.Text);
        // A rebuild sorts the section anew, so Bomberman now stands before Stun Shock, whereas
        // right after the swap it held Giant's old second place.
        Assert.Equal(new[] { "Bomberman", "Stun Shock" }, Names(page._unlockedContent));
    }

    /// <summary>
    /// The first row swaps inside the deck, so the second and sixth slots both change. The second
    /// row swaps with the collection, so only the archer's slot changes.
    /// </summary>
    [Theory]
    [InlineData("Frost Field", "Knight,Frost Field,Bomberman,Tank Servant,Ice Wizard,Archer,Ballista Tower,Wall")]
    [InlineData("Giant", "Knight,Giant,Bomberman,Tank Servant,Ice Wizard,Frost Field,Ballista Tower,Wall")]
    public void Swapping_the_archer_exchanges_its_slot_with_the_card_tapped_and_is_stored(string tapped, string expected)
    {
        using var w = new TestWorld();
        var f = new DeckPageWorld(w, null, "Giant");
        var page = f.Page;
        var archerSlot = page.cardHandlers[1];
        var target = f.View(tapped);

        f.Pick("Archer", swap: true);
        Assert.Equal(SelectState.Swap, page.CurrentSelectState);
        Assert.Same(archerSlot, page.SelectedCard);
        // Swapping hides the locked sections but keeps the unlocked one in view, because its cards
        // are valid targets too.
        Assert.All(page._lockedContents, c => Assert.False(c.ActiveSelf));
        Assert.True(page._unlockedContent!.SceneObject.ActiveInHierarchy);
        Assert.True(archerSlot._selected!.ActiveSelf);
        // The wobble marks the cards that can be tapped as a target, so the picked one is marked
        // as selected and stays still.
        Assert.False(archerSlot.Wobble!.IsPlaying);
        Assert.True(target.Wobble!.IsPlaying);
        Assert.Equal("Tap a card to swap with Archer", page._selectionText!.Text);

        Tap(target);
        Assert.Equal(expected.Split(','), f.DeckNames);
        Assert.Equal((tapped, "Archer"), (archerSlot.CardData!.cardName, target.CardData!.cardName));
        Assert.Equal(f.DeckNames, page.cardHandlers.Select(v => v.CardData!.cardName));
        // Checks the flag on all cards, so that one left on the outgoing card or missing on the
        // incoming one shows up.
        Assert.All(f.Deck.allCards, c => Assert.Equal(f.DeckNames.Contains(c.cardName), c.IsEquipped));
        AssertSettled(f);
        Assert.Equal(expected.Split(','), f.Relaunched());
    }

    /// <summary>
    /// Pairs both kinds of selection (false for use, true for swap) with four ways out. The text
    /// picks the switch branch below, and a label without a case of its own runs the default
    /// branch, which opens a locked card.
    /// </summary>
    public static TheoryData<bool, string> Cancels => new()
    {
        { false, "tap the picked card" }, { false, "stop button" }, { false, "page closed" }, { false, "locked card opened" },
        { true, "tap the picked card" }, { true, "stop button" }, { true, "page closed" }, { true, "locked card opened" },
    };

    [Theory]
    [MemberData(nameof(Cancels))]
    public void Every_way_out_of_a_selection_leaves_the_deck_as_it_was(bool swap, string how)
    {
        using var w = new TestWorld();
        var f = new DeckPageWorld(w, null, "Stun Shock", "Giant");
        var page = f.Page;
        string picked = swap ? "Archer" : "Giant";
        var view = f.View(picked);

        f.Pick(picked, swap);
        // Makes sure a selection is really open, since otherwise the checks below would pass
        // without anything being cancelled.
        Assert.NotEqual(SelectState.None, page.CurrentSelectState);
        switch (how)
        {
            case "tap the picked card":
                Tap(view);
                break;
            case "stop button":
                page._stopSwapButton!.OnClick.Invoke();
                break;
            case "page closed":
                page.OnPageClose();
                break;
            default:
                // Opening the panel of another card has to end the selection. The panel is closed
                // again because the checks below expect no open popup.
                f.Panel.ShowPanel(f.View("Thunder"));
                f.Panel.ClosePanel();
                break;
        }

        Assert.Equal(DefaultDeck, f.DeckNames);
        Assert.Equal(picked, view.CardData!.cardName);
        Assert.Equal(new[] { "Stun Shock", "Giant" }, Names(page._unlockedContent));
        Assert.All(page._lockedContents, c => Assert.True(c.ActiveSelf));
        Assert.False(page.IsDetailPanelActive);
        AssertSettled(f);
    }

    [Fact]
    public void Closing_the_page_closes_the_card_popup()
    {
        using var w = new TestWorld();
        var f = new DeckPageWorld(w);
        Tap(f.Page.cardHandlers[0]);
        Assert.True(f.Page.IsDetailPanelActive);
        f.Page.OnPageClose();
        Assert.False(f.Page.IsDetailPanelActive);
    }

    [Fact]
    public void A_card_unlocked_elsewhere_leaves_the_locked_section_at_the_next_refresh()
    {
        using var w = new TestWorld();
        var f = new DeckPageWorld(w);
        var thunder = f.View("Thunder");
        // With no unlocked card outside the deck, the collection is empty and shows its hint.
        Assert.True(f.Page._emptyCollectionHint!.ActiveSelf);

        f.Card("Thunder").IsUnlocked = true;
        f.Card("Thunder").CardCount = 2;
        f.Card("Knight").Level = 2;
        // Changing the record does not touch the view; the card moves and its texts change when
        // UpdateCards runs.
        Assert.Equal(CardState.Locked, thunder.CardState);
        f.Page.UpdateCards();

        Assert.Same(f.Page._unlockedContent, thunder.Transform.Parent);
        Assert.Equal(CardState.Deck, thunder.CardState);
        // Two copies are held and three are needed at level 0. Levels are stored from zero but
        // shown from one, so the Knight's stored 2 reads "Level 3".
        Assert.Equal("2/3", thunder._currentCountText!.Text);
        Assert.Equal("Level 3", f.Page.cardHandlers[0]._levelText!.Text);
        Assert.DoesNotContain("Thunder", Names(f.Page._lockedContent));
        Assert.Equal(("9/16 found", false), (f.Page._collectionCountText!.Text, f.Page._emptyCollectionHint.ActiveSelf));
    }

    [Fact]
    public void With_scrolling_switched_off_a_drag_leaves_the_list_where_it_is()
    {
        using var w = new TestWorld();
        var f = new DeckPageWorld(w, null, "Giant");
        var content = f.Page._scrollContent!;
        float top = content.AnchoredPosition.Y;

        // This first drag proves that the list can move under this gesture, without which standing
        // still later would mean nothing.
        w.Drag(new(540f, 500f), new(540f, 1000f));
        float scrolled = content.AnchoredPosition.Y;
        Assert.True(scrolled > top + 200f, $"the list should scroll up, moved {scrolled - top}");

        // Back to the top first, so that the same drag would again have room to scroll if
        // scrolling were still on.
        f.Page._scrollRect!.VerticalNormalizedPosition = 1f;
        f.Page.ToggleScrollRect(false);
        w.Drag(new(540f, 500f), new(540f, 1000f));
        Assert.Equal(top, content.AnchoredPosition.Y, 1);

        // No reset is needed here, as the blocked drag left the list at the top.
        f.Page.ToggleScrollRect(true);
        w.Drag(new(540f, 500f), new(540f, 1000f));
        Assert.True(content.AnchoredPosition.Y > top + 200f);
    }
}

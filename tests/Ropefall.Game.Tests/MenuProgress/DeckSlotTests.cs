/*
 * Exercises the deck tabs: how a deck is created, edited, repaired and remembered. Selecting a tab
 * loads that deck from its own keys in Settings, and the equipped flags on the cards follow the
 * selected deck. The tests therefore compare the live deck in DeckNames with what Stored reads
 * back from the store.
 */
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Tests.CardPage;

namespace Ropefall.Game.Tests.MenuProgress;

public class DeckSlotTests
{
    /// <summary>
    /// Knight stands last, at index 7, which is where the swapped-in Giant is looked for.
    /// </summary>
    private static readonly string[] OldDeck =
        { "Wall", "Archer", "Bomberman", "Tank Servant", "Ice Wizard", "Frost Field", "Ballista Tower", "Knight" };

    private static string[] Stored(int slot) => DeckManager.StoredDeck(slot).ToArray();

    [Fact]
    public void A_store_from_before_the_tabs_opens_as_deck_one_and_a_new_deck_starts_as_its_copy()
    {
        using var w = new TestWorld();
        var f = new DeckPageWorld(w, OldDeck, "Giant");
        Assert.Equal(0, f.Deck.SelectedDeck);
        Assert.Equal(OldDeck, f.DeckNames);
        // Deck two has no size key until its tab is first chosen; that is when the copy of deck
        // one is made.
        Assert.False(Settings.HasKey(DeckManager.SizeKey(1)));

        f.Page.SelectDeckTab(1);
        Assert.Equal(OldDeck, f.DeckNames);
        f.Pick("Giant", swap: false);
        // The picked Giant takes Knight's place in deck two only, so deck one must still be stored
        // with Knight.
        f.Page.ChangeCard(f.View("Knight"));

        Assert.Equal("Giant", Stored(1)[7]);
        Assert.Equal(OldDeck, Stored(0));
        Assert.True(f.Card("Giant").IsEquipped);
        Assert.False(f.Card("Knight").IsEquipped);

        // Back on deck one the flags follow it, and the next launch deals from the deck last chosen.
        f.Page.SelectDeckTab(0);
        Assert.Equal(OldDeck, f.DeckNames);
        Assert.False(f.Card("Giant").IsEquipped);
        f.Page.SelectDeckTab(1);
        Assert.Equal("Giant", f.Relaunched()[7]);
    }

    [Fact]
    public void Each_deck_is_repaired_on_its_own_and_the_others_stay_as_stored()
    {
        using var w = new TestWorld();
        var f = new DeckPageWorld(w, OldDeck);
        // An unknown name, a repeated Knight, Gold, which may not be in a deck, and only five
        // entries in place of eight. The valid Knight and Archer must keep their places, 1 and 4,
        // while the rest is filled with distinct cards.
        string[] broken = { "Nonsense", "Knight", "Knight", "Gold", "Archer" };
        Settings.SetInt(DeckManager.SizeKey(2), broken.Length);
        for (int i = 0; i < broken.Length; i++)
            Settings.SetString(string.Format(DeckManager.CardKeyFormat(2), i), broken[i]);
        // Deck two is short as well, but its tab is not opened, so it must still hold three cards
        // afterwards.
        Settings.SetInt(DeckManager.SizeKey(1), 3);
        for (int i = 0; i < 3; i++)
            Settings.SetString(string.Format(DeckManager.CardKeyFormat(1), i), OldDeck[i]);

        f.Page.SelectDeckTab(2);
        Assert.Equal(8, f.DeckNames.Distinct().Count());
        Assert.Equal(new[] { "Knight", "Archer" }, new[] { f.DeckNames[1], f.DeckNames[4] });
        Assert.DoesNotContain("Gold", f.DeckNames);
        Assert.Equal(f.DeckNames, Stored(2));

        Assert.Equal(OldDeck, Stored(0));
        Assert.Equal(OldDeck.Take(3), Stored(1));
        Assert.True(w.Logged(LogLevel.Warning, "Nonsense"));
    }

    /// <summary>
    /// One value lies above the range of decks and one below it; both must fall back to index 0
    /// without disturbing the stored cards.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_stored_choice_of_no_deck_reads_as_deck_one(int stored)
    {
        using var w = new TestWorld();
        Settings.SetInt(DeckManager.SelectedDeckKey, stored);
        var f = new DeckPageWorld(w, OldDeck);
        Assert.Equal(0, f.Deck.SelectedDeck);
        Assert.Equal(OldDeck, f.DeckNames);
    }
}

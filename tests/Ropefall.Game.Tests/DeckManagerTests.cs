/*
 * Checks how the player's deck is stored, restored and repaired, and how the bot's deck is derived
 * from it. Launch stands for a game start: it fills a DeckManager from a catalogue and calls
 * LoadDeck, which either sets up the authored deck or rebuilds it from the saved slots. Settings
 * and Rng are static, so tests that open a real store or seed the generator depend on the order of
 * their calls. The manager works on the catalogue's own card objects, which is why the tests can
 * change a flag on a card and see the deck react.
 */
using _Scripts._Card;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace Ropefall.Game.Tests;

public class DeckManagerTests
{
    private static (DeckManager Deck, CardCatalog Cards) Launch(TestWorld w)
    {
        var cards = CardCatalog.Create();
        // The catalogue is applied while the component is being added, so the manager has its
        // cards before LoadDeck runs.
        var deck = w.Add<DeckManager>("Deck", cards.Apply);
        deck.LoadDeck();
        return (deck, cards);
    }

    private static string[] Names(IEnumerable<CardData> cards) => cards.Select(c => c.cardName).ToArray();

    [Fact]
    public void First_launch_unlocks_and_equips_exactly_the_authored_deck_and_stores_its_slots()
    {
        using var w = new TestWorld();
        var (deck, cards) = Launch(w);

        Assert.Equal(1, Settings.GetInt("DeckInitialized"));
        Assert.Equal(8, Settings.GetInt("DeckSize"));
        // Slots store card names, not indexes, so renaming a card breaks the link to saved decks.
        Assert.Equal(Names(cards.DefaultDeck), Enumerable.Range(0, 8).Select(i => Settings.GetString($"Deck_Card_{i}")).ToArray());
        Assert.Equal(Enumerable.Range(0, 8), Enumerable.Range(0, 8).Select(i => Settings.GetInt($"Deck_Order_{i}")));
        foreach (var card in cards.AllCards)
        {
            bool inDeck = cards.DefaultDeck.Contains(card);
            Assert.Equal(inDeck, card.IsUnlocked);
            Assert.Equal(inDeck, card.IsEquipped);
        }
        Assert.Equal(Enumerable.Range(0, 8), deck.deck.Select(c => c.orderIndex));
    }

    [Fact]
    public void Second_launch_rebuilds_the_deck_from_the_slots_only()
    {
        using var w = new TestWorld();
        var (first, cards) = Launch(w);
        // Giant and Knight are set up to contradict the slots in opposite ways. Loading must trust
        // the slots: Giant loses its equipped flag but stays unlocked, while Knight gets both
        // flags back.
        var giant = cards.AllCards.Single(c => c.cardName == "Giant");
        giant.IsUnlocked = true;
        giant.IsEquipped = true;          // equipped flag without a slot
        var knight = cards.AllCards.Single(c => c.cardName == "Knight");
        knight.IsUnlocked = false;        // a slot without flags
        knight.IsEquipped = false;
        (first.deck[0], first.deck[3]) = (first.deck[3], first.deck[0]);
        // Saving after the swap puts Tank Servant in slot 0 and Knight in slot 3, an order that
        // differs from the default.
        first.SaveDeckOrder();

        // The list in memory is put back to the default order, so the swapped order can only come
        // from the stored slots.
        first.deck = new List<CardData>(cards.DefaultDeck);
        first.LoadDeck();

        Assert.Equal(new[] { "Tank Servant", "Archer", "Bomberman", "Knight", "Ice Wizard", "Frost Field", "Ballista Tower", "Wall" }, Names(first.deck));
        Assert.False(giant.IsEquipped);
        Assert.True(giant.IsUnlocked);
        Assert.True(knight.IsUnlocked);
        Assert.True(knight.IsEquipped);
    }

    [Fact]
    public void A_slot_naming_a_card_that_no_longer_exists_is_refilled_with_a_warning()
    {
        using var w = new TestWorld();
        var (deck, _) = Launch(w);
        // Slot 2 held Bomberman, the default card for that position, and that is the card expected
        // back.
        Settings.SetString("Deck_Card_2", "Retired Card");

        deck.LoadDeck();

        Assert.Equal(8, deck.deck.Count);
        Assert.Equal("Bomberman", deck.deck[2].cardName);
        Assert.True(w.Logged(LogLevel.Warning, "Retired Card"));
        // The repair is also written to the store, so the unknown name does not return at the next
        // load.
        Assert.Equal("Bomberman", Settings.GetString("Deck_Card_2"));
    }

    [Fact]
    public void Saving_flushes_the_store_to_disk()
    {
        string dir = Path.Combine(Path.GetTempPath(), "ropefall-deck-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var w = new TestWorld())
            {
                Settings.Open(dir);
                var (deck, _) = Launch(w);
                Assert.False(Settings.Store.HasUnsavedChanges);
            }
            // Opening the folder again after the world is disposed makes the check read what was
            // saved, not what the first session held.
            Settings.Open(dir);
            Assert.Equal("Knight", Settings.GetString("Deck_Card_0"));
            Settings.UseMemory();
        }
        finally
        {
            // The store goes back to memory before the folder is deleted, also when an assertion
            // fails, so that later tests do not write to a folder that is gone.
            Settings.UseMemory();
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_bot_deck_is_the_unlocked_collection_with_one_slot_from_outside_the_players_deck()
    {
        using var w = new TestWorld();
        var (deck, cards) = Launch(w);
        // With Giant the unlocked list has nine cards, one more than the player's deck, so the bot
        // deck must follow the collection's size and not the deck's.
        cards.AllCards.Single(c => c.cardName == "Giant").IsUnlocked = true;

        // The replaced slot is random, so the rules are checked over many rounds.
        for (int round = 0; round < 20; round++)
        {
            deck.InitializeBotDeck();
            var unlocked = cards.AllCards.Where(c => c.IsUnlocked).ToList();
            Assert.Equal(unlocked.Count, deck.BotDeck.Count);
            var changed = Enumerable.Range(0, unlocked.Count).Where(i => deck.BotDeck[i] != unlocked[i]).ToList();
            Assert.True(changed.Count <= 1);
            Assert.Contains(deck.BotDeck, c => !deck.deck.Contains(c));
        }
    }

    [Fact]
    public void GetRandomCard_draws_only_cards_outside_the_deck_and_gives_nothing_when_there_are_none()
    {
        using var w = new TestWorld();
        var (deck, cards) = Launch(w);
        // There are eight cards outside the deck, so 300 draws make it very unlikely that one is
        // missed by chance.
        var drawn = Enumerable.Range(0, 300).Select(_ => deck.GetRandomCard()!).ToHashSet();
        Assert.Equal(cards.AllCards.Except(cards.DefaultDeck).ToHashSet(), drawn);

        // With every card in the deck no candidate is left. The draw must return null, and the bot
        // deck must finish as the plain unlocked collection instead of retrying forever.
        deck.deck = new List<CardData>(cards.AllCards);
        Assert.Null(deck.GetRandomCard());
        foreach (var card in cards.AllCards)
            card.IsUnlocked = true;
        deck.InitializeBotDeck();
        Assert.Equal(Names(cards.AllCards), Names(deck.BotDeck));
    }

    // The bot's deck must come out the same for a seed: the slot is drawn first, then cards of the whole
    // collection until one lies outside the player's deck, and nothing else is drawn.
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void A_seeded_bot_deck_draws_its_slot_then_retries_over_the_whole_collection(int seed)
    {
        using var w = new TestWorld();
        var (deck, cards) = Launch(w);

        // The expected draws are replayed by hand first; seeding again then gives the manager the
        // same sequence.
        Rng.Seed(seed);
        int slot = Rng.Range(0, deck.deck.Count);
        CardData expected;
        do
            expected = cards.AllCards[Rng.Range(0, cards.AllCards.Count)];
        while (deck.deck.Contains(expected));
        int nextDraw = Rng.Range(0, 1_000_000);

        Rng.Seed(seed);
        deck.InitializeBotDeck();
        Assert.Same(expected, deck.BotDeck[slot]);
        // The next number matches only if the manager used exactly as many draws as the replay, so
        // an extra or missing draw is caught even when the chosen card is right.
        Assert.Equal(nextDraw, Rng.Range(0, 1_000_000));
    }

    [Fact]
    public void With_no_unlocked_card_the_bot_deck_stays_empty()
    {
        using var w = new TestWorld();
        var cards = CardCatalog.Create();
        // LoadDeck is deliberately left out, since the first load would unlock the default deck.
        var deck = w.Add<DeckManager>("Deck", cards.Apply);
        deck.InitializeBotDeck();
        Assert.Empty(deck.BotDeck);
    }
}

using _Scripts._Card;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// The player's deck in play order, the whole collection and the bot's deck, shared by both scenes.
/// The deck is stored slot by slot; each card's own flags mirror whether it is unlocked and in the deck.
/// </summary>
public partial class DeckManager : Behaviour
{
    private static DeckManager? _instance;

    /// <summary>The player's deck, slot 0 first; authored as the deck of the very first launch.</summary>
    public List<CardData> deck = new();

    /// <summary>Every playable card, in collection order.</summary>
    public List<CardData> allCards = new();

    public List<CardData> BotDeck = new();
    public List<StatIcons> statIcons = new();

    static DeckManager() => StaticState.OnReset(() => _instance = null);

    public static DeckManager? Instance => _instance.Exists() ? _instance : null;

    /// <summary>How many cards a deck holds; a stored deck is filled back to this many.</summary>
    public const int DeckSlots = 8;

    // The authored deck as it stood before any load replaced it: what a repair falls back on last.
    private List<string> _firstLaunchDeck = new();

    private bool _isInitialized => Settings.GetInt("DeckInitialized", 0) == 1;

    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            World.Destroy(SceneObject);
            return;
        }
        _instance = this;
        World.KeepAcrossLoads(SceneObject);
    }

    public void LoadDeck()
    {
        if (_firstLaunchDeck.Count == 0)
            _firstLaunchDeck = deck.Select(c => c.cardName).ToList();
        if (_isInitialized)
        {
            LoadDeckOrder();
            foreach (var card in allCards)
                card.IsEquipped = deck.Contains(card);
            return;
        }
        Settings.SetInt("DeckInitialized", 1);
        foreach (var card in allCards)
        {
            bool inDeck = deck.Contains(card);
            card.IsUnlocked = inDeck;
            card.IsEquipped = inDeck;
        }
        SaveDeckOrder();
    }

    /// <summary>
    /// Rebuilds <see cref="deck"/> from the stored slots. A stored deck that is short, too long, or names
    /// cards that cannot be played is repaired (see <see cref="RepairDeck"/>) and written back repaired.
    /// </summary>
    public void LoadDeckOrder()
    {
        int slot = SelectedDeck;
        if (slot != 0 && !Settings.HasKey(SizeKey(slot)))
            CopyFirstDeckTo(slot);
        int storedSize = Settings.GetInt(SizeKey(slot), 0);
        var stored = ReadStoredEntries(storedSize, CardKeyFormat(slot));
        var repaired = RepairDeck(stored, FillCandidates(stored.Count, CardKeyFormat(slot)));
        for (int i = 0; i < repaired.Count; i++)
        {
            var card = repaired[i];
            card.orderIndex = i;
            card.IsUnlocked = true;
            card.IsEquipped = true;
        }
        deck = repaired;
        if (storedSize != repaired.Count || !stored.SequenceEqual(repaired.Select(c => c.cardName)))
            SaveDeckOrder();
    }

    /// <summary>
    /// The cards a short deck is filled back from, best first: unlocked cards still named in the slots past
    /// the stored size (a size that went wrong leaves the deck's own cards there, in their order), then the
    /// unlocked cards whose flags say they were in the deck, then the rest of the unlocked collection.
    /// </summary>
    public List<CardData> FillCandidates(int readSlots, string slotKeyFormat)
    {
        var candidates = new List<CardData>();
        for (int i = readSlots; i < DeckSlots; i++)
        {
            string name = Settings.GetString(string.Format(slotKeyFormat, i), "");
            if (allCards.Find(c => c.cardName == name) is { IsUnlocked: true } card)
                candidates.Add(card);
        }
        candidates.AddRange(allCards.Where(c => c.IsUnlocked).OrderByDescending(c => c.IsEquipped));
        return candidates;
    }

    /// <summary>
    /// The stored slot names of one deck, "DeckSize" bounded to the deck's slots (with a warning): a wild
    /// size is never allocated or walked.
    /// </summary>
    public static List<string> ReadStoredEntries(int storedSize, string slotKeyFormat)
    {
        int size = Math.Clamp(storedSize, 0, DeckSlots);
        if (size != storedSize)
            Log.Warning($"Deck: a stored size of {storedSize} is outside 0 to {DeckSlots}; {size} slot(s) are read.");
        var entries = new List<string>(size);
        for (int i = 0; i < size; i++)
            entries.Add(Settings.GetString(string.Format(slotKeyFormat, i), ""));
        return entries;
    }

    /// <summary>
    /// One deck as it can be played, from its stored slot names: each entry is looked up in the collection,
    /// unknown names, repeats and resource cards are dropped with a warning, and the deck is filled back to
    /// <see cref="DeckSlots"/> cards from <paramref name="unlockedCards"/> in their order, then from the
    /// first launch's deck. The player's own cards keep their slots and each hole is filled where it
    /// stands; nothing is written here.
    /// </summary>
    public List<CardData> RepairDeck(IReadOnlyList<string> storedEntries, IReadOnlyList<CardData> unlockedCards)
    {
        // A hole stays where its card stood, so the cards around it keep their slots.
        var slots = new CardData?[DeckSlots];
        var dropped = new List<string>();
        for (int i = 0; i < storedEntries.Count; i++)
        {
            string name = storedEntries[i];
            var card = allCards.Find(c => c.cardName == name);
            if (i < DeckSlots && card is not null && card.cardType != CardType.Resource && !slots.Contains(card))
                slots[i] = card;
            else
                dropped.Add(name.Length == 0 ? "(empty)" : Shown(name));
        }

        var filled = new List<string>();
        var firstLaunch = _firstLaunchDeck.Select(n => allCards.Find(c => c.cardName == n)).OfType<CardData>();
        using (var fill = unlockedCards.Concat(firstLaunch).GetEnumerator())
        {
            for (int i = 0; i < DeckSlots; i++)
            {
                while (slots[i] is null && fill.MoveNext())
                {
                    var card = fill.Current;
                    if (card.cardType == CardType.Resource || slots.Contains(card) || !allCards.Contains(card))
                        continue;
                    slots[i] = card;
                    filled.Add(card.cardName);
                }
            }
        }

        if (dropped.Count > 0)
            Log.Warning($"Deck: stored slot(s) dropped as unknown, repeated or not playable: {string.Join(", ", dropped)}.");
        if (filled.Count > 0)
            Log.Warning($"Deck: the stored deck was short of playable cards; filled back with {string.Join(", ", filled)}.");
        return slots.OfType<CardData>().ToList();
    }

    /// <summary>Writes <see cref="deck"/> into the selected deck's slots and flushes the store.</summary>
    public void SaveDeckOrder()
    {
        int slot = SelectedDeck;
        for (int i = 0; i < deck.Count; i++)
        {
            deck[i].orderIndex = i;
            Settings.SetInt(string.Format(OrderKeyFormat(slot), i), i);
            Settings.SetString(string.Format(CardKeyFormat(slot), i), deck[i].cardName);
        }
        Settings.SetInt(SizeKey(slot), deck.Count);
        Settings.Save();
    }

    /// <summary>The unlocked collection, with one slot swapped for a card from outside the player's deck.</summary>
    public void InitializeBotDeck()
    {
        BotDeck.Clear();
        foreach (var card in allCards)
            if (card.IsUnlocked)
                BotDeck.Add(card);
        if (BotDeck.Count == 0)
            return;
        int slot = Rng.Range(0, BotDeck.Count);
        var replacement = GetRandomCard();
        if (replacement is not null)
            BotDeck[slot] = replacement;
    }

    /// <summary>
    /// A card of the collection that is not in the player's deck, drawn from the whole collection until one
    /// lies outside it (so a seeded match draws the same cards every run); null when every card is in the deck.
    /// </summary>
    public CardData? GetRandomCard()
    {
        if (allCards.TrueForAll(deck.Contains))
            return null;
        while (true)
        {
            var card = allCards[Rng.Range(0, allCards.Count)];
            if (!deck.Contains(card))
                return card;
        }
    }

    // A stored name may be anything, a megabyte included; the log gets its start.
    private static string Shown(string name) => name.Length <= 40 ? name : name[..40] + "…";
}

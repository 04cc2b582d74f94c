using _Scripts._Card;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// The player's deck in play order, the whole collection and the bot's deck, shared by both scenes.
/// The deck is stored slot by slot; each card's own flags mirror whether it is unlocked and in the deck.
/// </summary>
public class DeckManager : Behaviour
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

    public void LoadDeckOrder()
    {
        int size = Settings.GetInt("DeckSize", 0);
        var loaded = new List<CardData>(Math.Max(0, size));
        for (int i = 0; i < size; i++)
        {
            string name = Settings.GetString(string.Format("Deck_Card_{0}", i), "");
            var card = allCards.Find(c => c.cardName == name);
            // A card that no longer exists just leaves its slot out.
            if (card is null)
                continue;
            card.orderIndex = i;
            card.IsUnlocked = true;
            card.IsEquipped = true;
            loaded.Add(card);
        }
        deck = loaded.OrderBy(c => c.orderIndex).ToList();
    }

    public void SaveDeckOrder()
    {
        for (int i = 0; i < deck.Count; i++)
        {
            deck[i].orderIndex = i;
            Settings.SetInt(string.Format("Deck_Order_{0}", i), i);
            Settings.SetString(string.Format("Deck_Card_{0}", i), deck[i].cardName);
        }
        Settings.SetInt("DeckSize", deck.Count);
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
}

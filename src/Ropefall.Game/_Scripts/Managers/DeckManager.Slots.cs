using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// Three decks the player switches between. The first is the deck the store has always held, under its
/// old keys, so a store from before the switch opens as deck one unchanged; the others keep the same shape
/// under keys of their own. <see cref="DeckManager.deck"/> is always the selected one, so the battle deals
/// from it and the cards' equipped flags mirror it.
/// </summary>
public partial class DeckManager
{
    public const int DeckCount = 3;
    public const string SelectedDeckKey = "SelectedDeck";

    /// <summary>The deck in use, 0 to 2; a stored value outside that reads as the first deck.</summary>
    public int SelectedDeck
    {
        get
        {
            int stored = Settings.GetInt(SelectedDeckKey, 0);
            return stored is >= 0 and < DeckCount ? stored : 0;
        }
    }

    public static string SizeKey(int slot) => slot == 0 ? "DeckSize" : "Deck" + (slot + 1) + "_Size";

    public static string CardKeyFormat(int slot) => slot == 0 ? "Deck_Card_{0}" : "Deck" + (slot + 1) + "_Card_{0}";

    public static string OrderKeyFormat(int slot) => slot == 0 ? "Deck_Order_{0}" : "Deck" + (slot + 1) + "_Order_{0}";

    /// <summary>
    /// Makes <paramref name="slot"/> the deck in use: its stored cards are read and repaired as any load
    /// does, and every card's equipped flag follows it. The deck left behind stays stored as it was.
    /// </summary>
    public void SelectDeck(int slot)
    {
        if (slot is < 0 or >= DeckCount)
        {
            Log.Warning($"Deck: there is no deck {slot + 1}; the selection stays on deck {SelectedDeck + 1}.", this);
            return;
        }
        Settings.SetInt(SelectedDeckKey, slot);
        LoadDeckOrder();
        foreach (var card in allCards)
            card.IsEquipped = deck.Contains(card);
        Settings.Save();
    }

    /// <summary>The names stored in one deck's slots, as stored (no repair); empty for a deck never made.</summary>
    public static List<string> StoredDeck(int slot)
        => ReadStoredEntries(Settings.GetInt(SizeKey(slot), 0), CardKeyFormat(slot));

    // A deck opened for the first time starts as a copy of the first, which the player then changes.
    private static void CopyFirstDeckTo(int slot)
    {
        var first = StoredDeck(0);
        for (int i = 0; i < first.Count; i++)
        {
            Settings.SetString(string.Format(CardKeyFormat(slot), i), first[i]);
            Settings.SetInt(string.Format(OrderKeyFormat(slot), i), i);
        }
        Settings.SetInt(SizeKey(slot), first.Count);
    }
}

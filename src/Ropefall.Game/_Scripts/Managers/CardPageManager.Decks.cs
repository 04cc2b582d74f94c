/*
 * Switches the deck page between decks: a tab tap ends what is open, selects the deck and sets the
 * page up again, which also repaints the tabs.
 */
using _Scripts._Card;
using Ropefall.Engine;

namespace _Scripts._Managers;

public partial class CardPageManager
{
    internal Button[] _deckTabs = Array.Empty<Button>();
    internal Image[] _deckTabFaces = Array.Empty<Image>();
    internal Color _tabOn = Color.White;
    internal Color _tabOff = Color.White;

    /// <summary>A deck tab: the page switches to that deck and shows it; the tutorial keeps the player on the first.</summary>
    public void SelectDeckTab(int slot)
    {
        var deckManager = DeckManager.Instance;
        if (deckManager is null || (TutorialManager.InProgress) || slot == deckManager.SelectedDeck)
            return;
        // Ends an open use or swap while the deck it began on is still selected.
        LeaveSelection();
        var panel = DetailPanel;
        if (panel is not null && panel.IsPanelActive)
            panel.ClosePanel();
        deckManager.SelectDeck(slot);
        InitializeCardPage();
        OnPageOpen();
    }

    private void ShowDeckTabs()
    {
        // Face index equals deck slot: slot 1 lights the second face. Without a deck manager, slot
        // 0 is lit.
        int selected = DeckManager.Instance?.SelectedDeck ?? 0;
        for (int i = 0; i < _deckTabFaces.Length; i++)
            _deckTabFaces[i].Color = i == selected ? _tabOn : _tabOff;
    }
}

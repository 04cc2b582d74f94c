using System.Globalization;
using System.Numerics;
using _Scripts._Card;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// The menu's deck page: the deck slots on top, the unlocked cards outside the deck below, the locked
/// cards last, and the use and swap selections that change the deck (CardPageManager.Selection). Every
/// change of the deck is written through the deck storage at once.
/// </summary>
public partial class CardPageManager : Behaviour, ICardPage
{
    public enum SelectState
    {
        None = 0,
        Use = 1,
        Swap = 2,
    }

    private static CardPageManager? _instance;

    internal Template? _cardTemplate;
    internal ScrollView? _scrollRect;
    internal RectTransform? _unlockedContent;
    internal RectTransform? _lockedContent;
    internal RectTransform? _scrollContent;
    internal Label? _energyAverageText;
    internal RectTransform? _collected;
    internal RectTransform? _selectedCardTransform;
    internal Button? _stopSwapButton;
    internal SceneObject[] _contents = Array.Empty<SceneObject>();
    internal SceneObject[] _lockedContents = Array.Empty<SceneObject>();
    public List<CardHandler> cardHandlers = new();
    private readonly List<CardHandler> _allCardHandlers = new();
    private SelectState _selectState;
    private int _selectedSibIndex;
    private CardHandler? _selectedCard;

    /// <summary>The menu's card popup, built with the page.</summary>
    internal CardDetailPanel? _detailPanel;

    /// <summary>The bar that tells the player what to tap while a selection is open, with the lifted card and the stop button.</summary>
    internal SceneObject? _selectionBar;
    internal SceneObject? _selectedCardHolder;
    internal Label? _selectionText;

    /// <summary>Shown in the collection section while every unlocked card is in the deck.</summary>
    internal SceneObject? _emptyCollectionHint;

    internal Label? _collectionCountText;

    static CardPageManager() => StaticState.OnReset(() => _instance = null);

    public static CardPageManager? Instance => _instance.Exists() ? _instance : null;

    public SelectState CurrentSelectState => _selectState;

    public CardHandler? SelectedCard => _selectedCard;

    /// <summary>Every card view of the page: the deck slots first, then the collection in collection order.</summary>
    public IReadOnlyList<CardHandler> AllCardHandlers => _allCardHandlers;

    public CardDetailPanel? DetailPanel => _detailPanel.Exists() ? _detailPanel : CardDetailPanel.instance;

    /// <summary>Whether the card popup is shown over the menu (the menu holds its swipes while it is).</summary>
    public bool IsDetailPanelActive => DetailPanel?.IsPanelActive ?? false;

    protected override void Awake()
    {
        _instance = this;
        CardMenuLinks.Page = this;
    }

    public void InitializeCardPage()
    {
        var deckManager = DeckManager.Instance;
        if (deckManager is null)
        {
            Log.Warning("The deck page found no deck manager; it stays empty.", this);
            return;
        }
        ReturnCollectionViews();
        FitDeckToSlots(deckManager);
        var deck = deckManager.deck;
        for (int i = 0; i < cardHandlers.Count; i++)
        {
            var slot = cardHandlers[i];
            // A deck the collection was too small to fill leaves its last slots empty.
            slot.SceneObject.SetActive(i < deck.Count);
            if (i >= deck.Count)
                continue;
            slot.SetCard(deck[i]);
            slot.SetCardState(CardState.Deck);
            _allCardHandlers.Add(slot);
        }
        var pool = Pool.Instance;
        if (pool is null)
            Log.Warning("Object Pool bulunamadı!", this);
        foreach (var card in deckManager.allCards)
        {
            if (deck.Contains(card))
                continue;
            var view = CollectionView(pool, card.IsUnlocked ? _unlockedContent : _lockedContent);
            if (view is null)
                continue;
            view.SetCard(card);
            view.SetCardState(card.IsUnlocked ? CardState.Deck : CardState.Locked);
            _allCardHandlers.Add(view);
        }
        CalculateEnergyAverage();
        ApplySort();
        RefreshSections();
        RefreshUpgradeMarks();
        ShowDeckTabs();
    }

    /// <summary>
    /// Shown with one decimal, or two where the second counts (3.25, not a rounded 3.3); worked out again
    /// after every change to the deck, so the page never shows the deck it had before.
    /// </summary>
    public void CalculateEnergyAverage()
    {
        var deck = DeckManager.Instance?.deck;
        // An empty deck has no average; it reads as nothing to pay rather than "NaN".
        float average = deck is { Count: > 0 } ? (float)deck.Sum(c => c.energyCost) / deck.Count : 0f;
        if (_energyAverageText is not null)
            _energyAverageText.Text = average.ToString("0.0#", CultureInfo.InvariantCulture);
    }

    public void UpdateCards()
    {
        var deck = DeckManager.Instance?.deck;
        foreach (var view in _allCardHandlers)
        {
            var card = view.CardData;
            if (card is null || !card.IsUnlocked || deck is null || deck.Contains(card))
                continue;
            // The lifted card of an open use selection stays in its holder.
            if (view == _selectedCard && _selectState == SelectState.Use)
                continue;
            if (_unlockedContent is not null && view.Transform.Parent != _unlockedContent)
                view.Transform.SetParent(_unlockedContent, false);
            view.SetCardState(CardState.Deck);
        }
        foreach (var view in _allCardHandlers)
            view.UpdateUI();
        CalculateEnergyAverage();
        ApplySort();
        RefreshSections();
        RefreshUpgradeMarks();
    }

    /// <summary>Whether any card of the page can be upgraded now.</summary>
    public bool AnyUpgradeReady
    {
        get
        {
            foreach (var view in _allCardHandlers)
                if (view.ShowsUpgradeReady)
                    return true;
            return false;
        }
    }

    public void RefreshUpgradeMarks()
    {
        foreach (var view in _allCardHandlers)
            view.RefreshUpgradeReady();
        CardMenuLinks.Menu?.ShowUpgradeReady(AnyUpgradeReady);
    }

    public void OnPageOpen()
    {
        Layout.RebuildNow(_unlockedContent);
        Layout.RebuildNow(_lockedContent);
        Layout.RebuildNow(_scrollContent);
    }

    public void OnPageClose()
    {
        var panel = DetailPanel;
        if (panel is not null && panel.IsPanelActive)
            panel.ClosePanel();
        LeaveSelection();
    }

    public void ToggleScrollRect(bool value)
    {
        if (_scrollRect is null)
            return;
        _scrollRect.Vertical = value;
        if (!value)
            _scrollRect.StopMovement();
    }

    /// <summary>
    /// The page has as many deck slots as the deck may hold. A stored deck longer than that keeps its first
    /// cards; the rest go back to the collection, and the shorter deck is stored.
    /// </summary>
    private void FitDeckToSlots(DeckManager deckManager)
    {
        var deck = deckManager.deck;
        if (cardHandlers.Count == 0 || deck.Count <= cardHandlers.Count)
            return;
        Log.Warning($"The deck holds {deck.Count} cards but the page has {cardHandlers.Count} slots; the last ones go back to the collection.", this);
        for (int i = cardHandlers.Count; i < deck.Count; i++)
            deck[i].IsEquipped = false;
        deck.RemoveRange(cardHandlers.Count, deck.Count - cardHandlers.Count);
        deckManager.SaveDeckOrder();
    }

    /// <summary>A collection card view from the pool; without a pool the page still shows, with views of its own.</summary>
    private CardHandler? CollectionView(Pool? pool, RectTransform? parent)
    {
        if (_cardTemplate is null || parent is null)
            return null;
        SceneObject? made;
        if (pool is null)
            made = World.Instantiate(_cardTemplate, parent);
        else
        {
            pool.AddPoolItem(_cardTemplate, 8);
            made = pool.InstantiatePoolItem(_cardTemplate, parent);
        }
        if (made is null)
            return null;
        made.Transform.SetParent(parent, false);
        made.Transform.SetAsLastSibling();
        made.Transform.LocalScale = Vector3.One;
        made.Transform.LocalRotation = Quaternion.Identity;
        return made.GetComponent<CardHandler>();
    }

    // Setting the page up again starts from the deck slots alone.
    private void ReturnCollectionViews()
    {
        if (_selectState != SelectState.None)
            LeaveSelection();
        var pool = Pool.Instance;
        foreach (var view in _allCardHandlers)
        {
            if (cardHandlers.Contains(view) || !view.Exists())
                continue;
            if (pool is not null)
                pool.ReturnPooledItem(view.SceneObject);
            else
                World.Destroy(view.SceneObject);
        }
        _allCardHandlers.Clear();
    }

    /// <summary>The counts and hints around the sections, after any change of which card stands where.</summary>
    private void RefreshSections()
    {
        int unlocked = 0;
        foreach (var view in _allCardHandlers)
            if (view.CardData is { IsUnlocked: true })
                unlocked++;
        int total = DeckManager.Instance?.allCards.Count ?? 0;
        if (_collectionCountText is not null)
            _collectionCountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1} found", unlocked, total);
        bool empty = true;
        if (_unlockedContent is not null)
            foreach (var child in _unlockedContent.Children)
                if (child.SceneObject.ActiveSelf)
                    empty = false;
        _emptyCollectionHint?.SetActive(empty);
        HideEmptyLocked();
    }
}

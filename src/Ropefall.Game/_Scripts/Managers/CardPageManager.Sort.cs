using _Scripts._Card;
using Ropefall.Engine;

namespace _Scripts._Managers;

public partial class CardPageManager
{
    public const string CollectionSortKey = "CollectionSort";

    internal Label? _sortText;
    internal SceneObject? _lockedSection;

    // Reused by every sort, so re-ordering after a refresh makes no garbage.
    private readonly List<CardHandler> _sorting = new();

    /// <summary>The player's choice, kept in the store; an unknown stored value reads as the collection order.</summary>
    public CollectionSort CurrentSort
    {
        get
        {
            int stored = Settings.GetInt(CollectionSortKey, 0);
            return Enum.IsDefined(typeof(CollectionSort), stored) ? (CollectionSort)stored : CollectionSort.Collection;
        }
        private set => Settings.SetInt(CollectionSortKey, (int)value);
    }

    /// <summary>The sort button: cost, rarity, level, name, and round again.</summary>
    public void NextSort()
    {
        CurrentSort = CurrentSort switch
        {
            CollectionSort.Cost => CollectionSort.Rarity,
            CollectionSort.Rarity => CollectionSort.Level,
            CollectionSort.Level => CollectionSort.Name,
            _ => CollectionSort.Cost,
        };
        ApplySort();
    }

    public static string SortCaption(CollectionSort sort) => sort == CollectionSort.Collection ? "Sort" : "Sort: " + sort;

    /// <summary>Puts the unlocked and the locked cards in the chosen order; equal cards keep the collection order.</summary>
    public void ApplySort()
    {
        var sort = CurrentSort;
        if (_sortText is not null)
            _sortText.Text = SortCaption(sort);
        // Unsorted, the views stay where the page put them: a card out of the deck takes the place of the one that went in.
        if (sort == CollectionSort.Collection)
            return;
        SortChildren(_unlockedContent, sort);
        SortChildren(_lockedContent, sort);
    }

    private void SortChildren(RectTransform? content, CollectionSort sort)
    {
        var all = DeckManager.Instance?.allCards;
        if (content is null || all is null)
            return;
        _sorting.Clear();
        foreach (var child in content.Children)
            if (child.SceneObject.GetComponent<CardHandler>() is { CardData: not null } view)
                _sorting.Add(view);
        // A stable insertion sort: a handful of cards, and no comparer objects made per call.
        for (int i = 1; i < _sorting.Count; i++)
        {
            var view = _sorting[i];
            int j = i - 1;
            while (j >= 0 && Compare(_sorting[j].CardData!, view.CardData!, sort, all) > 0)
            {
                _sorting[j + 1] = _sorting[j];
                j--;
            }
            _sorting[j + 1] = view;
        }
        for (int i = 0; i < _sorting.Count; i++)
            _sorting[i].Transform.SetSiblingIndex(i);
        _sorting.Clear();
        Layout.RebuildNow(content);
    }

    /// <summary>Cheapest first, rarest first, highest level first, or A to Z; ties in collection order.</summary>
    public static int Compare(CardData a, CardData b, CollectionSort sort, List<CardData> collection)
    {
        int byKey = sort switch
        {
            CollectionSort.Cost => a.energyCost.CompareTo(b.energyCost),
            CollectionSort.Rarity => b.cardRarity.CompareTo(a.cardRarity),
            CollectionSort.Level => b.Level.CompareTo(a.Level),
            CollectionSort.Name => string.Compare(a.cardName, b.cardName, StringComparison.OrdinalIgnoreCase),
            _ => 0,
        };
        return byKey != 0 ? byKey : collection.IndexOf(a).CompareTo(collection.IndexOf(b));
    }

    // The locked section folds away for good once the road has given every card; a selection decides the rest.
    private void HideEmptyLocked()
    {
        if (_lockedSection is null || _lockedContent is null)
            return;
        bool any = false;
        foreach (var child in _lockedContent.Children)
            if (child.SceneObject.ActiveSelf)
                any = true;
        if (!any)
            _lockedSection.SetActive(false);
        else if (_selectState == SelectState.None && !_lockedSection.ActiveSelf)
            _lockedSection.SetActive(true);
    }
}

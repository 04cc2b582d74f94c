using System.Numerics;
using _Scripts._Card;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// The two ways of changing the deck. Use: an unlocked card from the collection is lifted into the holder
/// and the player taps the deck card it replaces. Swap: a deck card is picked and the player taps another
/// card, in the deck or in the collection, to trade places with.
/// </summary>
public partial class CardPageManager
{
    public const string UsePrompt = "Tap a deck card to put {0} in its place";
    public const string SwapPrompt = "Tap a card to swap with {0}";

    /// <summary>Every unlocked view but the selected one waits for a tap that picks it.</summary>
    public void UseButton() => SetUnlockedViews(CardState.UseButton);

    public void SwapButton() => SetUnlockedViews(CardState.SwapButton);

    public void StopUseButton()
    {
        foreach (var view in _allCardHandlers)
            view.SetCardState(view.CardData is { IsUnlocked: true } ? CardState.Deck : CardState.Locked);
    }

    public void SelectForUse(CardHandler cardHandler)
    {
        _selectedSibIndex = cardHandler.Transform.GetSiblingIndex();
        _selectedCard = cardHandler;
        if (_selectedCardTransform is not null)
        {
            cardHandler.Transform.SetParent(_selectedCardTransform, false);
            cardHandler.Transform.LocalPosition = Vector3.Zero;
            cardHandler.Transform.LocalRotation = Quaternion.Identity;
            cardHandler.Transform.LocalScale = Vector3.One;
        }
        ListenToStop(DeselectForUse);
        _selectState = SelectState.Use;
        SetAll(_contents, false);
        ShowSelectionBar(UsePrompt, lifted: true);
        // The collection folds away under the list; the deck it points at is at the top.
        Layout.RebuildNow(_scrollContent);
        if (_scrollRect is not null)
        {
            _scrollRect.StopMovement();
            _scrollRect.VerticalNormalizedPosition = 1f;
        }
    }

    public void SelectForSwap(CardHandler cardHandler)
    {
        _selectedSibIndex = cardHandler.Transform.GetSiblingIndex();
        _selectedCard = cardHandler;
        SwapButton();
        // Tapping the picked card again drops the selection, so it listens for the tap like the others,
        // but stands still and framed instead of wobbling.
        cardHandler.SetCardState(CardState.SwapButton);
        cardHandler.StopTween();
        cardHandler._selected?.SetActive(true);
        ListenToStop(DeselectForSwap);
        _selectState = SelectState.Swap;
        SetAll(_lockedContents, false);
        ShowSelectionBar(SwapPrompt, lifted: false);
        Layout.RebuildNow(_scrollContent);
    }

    public void ChangeCard(CardHandler cardHandler)
    {
        var selected = _selectedCard;
        if (selected is null || cardHandler is null)
            return;
        if (cardHandler == selected)
        {
            DeselectForUse();
            return;
        }
        var deck = DeckManager.Instance?.deck;
        CardData? a = cardHandler.CardData, b = selected.CardData;
        // Only a card of the deck can make room; anything else leaves the selection open.
        if (deck is null || a is null || b is null || !deck.Contains(a))
            return;
        b.IsEquipped = true;
        a.IsEquipped = false;
        deck[deck.IndexOf(a)] = b;
        ShowEachOther(selected, a, cardHandler, b);
        DeselectForUse();
        DeckManager.Instance!.SaveDeckOrder();
        CalculateEnergyAverage();
    }

    public void SwapCard(CardHandler cardHandler)
    {
        var selected = _selectedCard;
        if (selected is null || cardHandler is null)
            return;
        if (cardHandler == selected)
        {
            DeselectForSwap();
            return;
        }
        var deck = DeckManager.Instance?.deck;
        CardData? a = selected.CardData, b = cardHandler.CardData;
        if (deck is null || a is null || b is null)
            return;
        int at = deck.IndexOf(a), other = deck.IndexOf(b);
        if (a.IsEquipped && b.IsEquipped && at >= 0 && other >= 0)
            (deck[at], deck[other]) = (b, a);
        else if (a.IsEquipped && !b.IsEquipped && at >= 0)
        {
            deck[at] = b;
            a.IsEquipped = false;
            b.IsEquipped = true;
        }
        else
        {
            // Nothing in the deck moved, so neither view may pretend otherwise.
            DeselectForSwap();
            return;
        }
        ShowEachOther(selected, b, cardHandler, a);
        DeselectForSwap();
        DeckManager.Instance!.SaveDeckOrder();
        CalculateEnergyAverage();
    }

    public void DeselectForUse()
    {
        var selected = _selectedCard;
        if (selected is not null)
        {
            if (_unlockedContent is not null && selected.Exists())
            {
                selected.Transform.SetParent(_unlockedContent, false);
                selected.Transform.SetSiblingIndex(_selectedSibIndex);
            }
            _selectedCard = null;
            SetAll(_contents, true);
            StopUseButton();
        }
        EndSelection();
    }

    public void DeselectForSwap()
    {
        if (_selectedCard is not null)
        {
            _selectedCard = null;
            _selectedSibIndex = 0;
            StopUseButton();
            SetAll(_lockedContents, true);
        }
        EndSelection();
    }

    /// <summary>Opening a locked card's panel drops whatever selection is open.</summary>
    public void DeselectLocked()
    {
        if (_selectedCard is not null)
            LeaveSelection();
    }

    private void LeaveSelection()
    {
        if (_selectState == SelectState.Swap)
            DeselectForSwap();
        else if (_selectState == SelectState.Use)
            DeselectForUse();
    }

    private void EndSelection()
    {
        _selectState = SelectState.None;
        _stopSwapButton?.OnClick.RemoveAllListeners();
        _selectionBar?.SetActive(false);
        // A card that came out of the deck takes its place in the chosen order.
        ApplySort();
        RefreshSections();
        Layout.RebuildNow(_scrollContent);
    }

    private void SetUnlockedViews(CardState state)
    {
        foreach (var view in _allCardHandlers)
            if (view != _selectedCard && view.CardData is { IsUnlocked: true })
                view.SetCardState(state);
    }

    private static void ShowEachOther(CardHandler first, CardData firstCard, CardHandler second, CardData secondCard)
    {
        first.SetCard(firstCard);
        second.SetCard(secondCard);
        first.UpdateUI();
        second.UpdateUI();
        first.SetCardState(CardState.Deck);
        second.SetCardState(CardState.Deck);
    }

    private void ListenToStop(Action stop)
    {
        if (_stopSwapButton is null)
            return;
        _stopSwapButton.OnClick.RemoveAllListeners();
        _stopSwapButton.OnClick.AddListener(stop);
    }

    private void ShowSelectionBar(string prompt, bool lifted)
    {
        if (_selectionText is not null)
            _selectionText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, prompt, _selectedCard?.CardData?.cardName);
        _selectedCardHolder?.SetActive(lifted);
        _selectionBar?.SetActive(true);
    }

    private static void SetAll(SceneObject[] objects, bool active)
    {
        foreach (var obj in objects)
            obj?.SetActive(active);
    }
}

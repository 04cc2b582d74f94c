using System.Collections;
using _Scripts._Card;
using _Scripts._Helpers;
using Ropefall.Engine;

namespace _Scripts._Managers;

public partial class EX_GameManager
{
    /// <summary>
    /// Fills the pool with hand cards and hides every outline, one step per frame, reporting progress.
    /// The deck and the collection are counted in the total but not stepped, so the report stays below 1.
    /// </summary>
    public IEnumerator InitializeGamePool(Action<float>? onProgress)
    {
        var deck = DeckManager.Instance;
        int total = (deck?.deck.Count ?? 0) + (deck?.allCards.Count ?? 0) + outlines.Count + spellOutlines.Count + 1;
        int step = 0;
        var pool = Pool.Instance;

        if (pool is not null && cardTemplate is not null)
            pool.AddPoolItem(cardTemplate, cardHolderList.Count);
        else
            Log.Warning("The hand cards cannot be pooled: the pool or the card template is missing.", this);
        onProgress?.Invoke(++step / (float)total);
        yield return null;

        if (playerCenterOutline is not null)
            playerCenterOutline.Erase = true;
        foreach (var list in new[] { outlines, spellOutlines })
        {
            foreach (var outline in list)
            {
                if (outline.Exists())
                    outline.Erase = true;
                onProgress?.Invoke(++step / (float)total);
                yield return null;
            }
        }

        pool?.InitializePool();
    }

    /// <summary>
    /// Deals the first deck cards into the hand slots, one per frame, and queues the rest. A deck shorter
    /// than the hand leaves the last slots empty.
    /// </summary>
    public IEnumerator InitializeCards(Action<float>? onProgress)
    {
        var deck = DeckManager.Instance?.deck ?? new List<CardData>();
        int n = deck.Count;
        _inLine.Clear();
        for (int i = 0; i < n; i++)
        {
            if (i < cardHolderList.Count)
                DealInto(i, deck[i]);
            else
                _inLine.Add(deck[i]);
            onProgress?.Invoke((i + 1) / (float)n);
            yield return null;
        }
        if (n == 0)
            onProgress?.Invoke(1f);
        UpdateNextCard();
    }

    /// <summary>Switches on the arena decoration of the player's league; past the last one, the last one.</summary>
    public void InitializeEnvironments()
    {
        if (environments.Count == 0)
        {
            Log.Warning("No arena environments are set; the arena stays bare.", this);
            return;
        }
        int league = Settings.GetInt("CurrentLeague", 0);
        int index = Math.Clamp(league, 0, environments.Count - 1);
        environments[index]?.SetActive(true);
    }

    /// <summary>Gives a fresh hand card the front of the queue.</summary>
    public void ReplaceSelectedCard(CardHandler card)
    {
        card.CardData = _inLine[0];
        card.SetCardState(CardState.InGame);
        _inLine.RemoveAt(0);
    }

    /// <summary>The next-card view shows the front of the queue, and hides when the queue is empty.</summary>
    public void UpdateNextCard()
    {
        if (!nextCard.Exists())
            return;
        if (_inLine.Count == 0)
        {
            nextCard.SceneObject.SetActive(false);
            return;
        }
        nextCard.SceneObject.SetActive(true);
        nextCard.CardData = _inLine[0];
        nextCard.SetCardState(CardState.InGameNext);
    }

    private IEnumerator HandleCardLine(int slotIndex)
    {
        yield return Helpers.GetWait(RefillDelay);
        if (_inLine.Count == 0 || slotIndex < 0 || slotIndex >= cardHolderList.Count)
        {
            UpdateNextCard();
            yield break;
        }
        var card = TakeHandCard(cardHolderList[slotIndex]);
        if (card is not null)
        {
            ReplaceSelectedCard(card);
            FitToSlot(card, cardHolderList[slotIndex]);
        }
        UpdateNextCard();
    }

    private void DealInto(int slotIndex, CardData data)
    {
        var slot = cardHolderList[slotIndex];
        var card = TakeHandCard(slot);
        if (card is null)
            return;
        card.CardData = data;
        card.SetCardState(CardState.InGame);
        FitToSlot(card, slot);
    }

    private CardHandler? TakeHandCard(Transform slot)
    {
        var pool = Pool.Instance;
        if (pool is null || cardTemplate is null)
        {
            Log.Warning("Object Pool bulunamadı!", this);
            return null;
        }
        var obj = pool.GetPooledItem(cardTemplate, slot.Position, slot.Rotation, slot);
        var card = obj?.GetComponent<CardHandler>();
        if (obj is not null && card is null)
            Log.Error($"The hand card template '{cardTemplate.Name}' has no card view.", this);
        return card;
    }

    private static void FitToSlot(CardHandler card, Transform slot)
    {
        if (slot is RectTransform slotRect && card.SceneObject.RectTransform is { } cardRect)
            cardRect.SetSize(slotRect.Rect.Size);
    }
}

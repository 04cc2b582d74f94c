using Ropefall.Engine;

namespace _Scripts._Card;

/// <summary>Dresses a card view's frame in its card's rarity; the frames are authored, one per rarity.</summary>
public class CardRarityFrame : Behaviour
{
    internal Image? _frame;
    internal Sprite?[] _frames = Array.Empty<Sprite?>();

    private CardHandler? _view;
    private CardData? _shown;

    protected override void Awake() => _view = GetComponent<CardHandler>();

    protected override void LateUpdate() => Refresh();

    /// <summary>Follows the view's card; cheap when nothing changed.</summary>
    public void Refresh()
    {
        var card = _view?.CardData;
        if (card == _shown || card is null || _frame is null)
            return;
        _shown = card;
        int index = (int)card.cardRarity;
        _frame.Sprite = index >= 0 && index < _frames.Length ? _frames[index] : null;
    }
}

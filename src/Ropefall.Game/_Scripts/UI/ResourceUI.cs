using _Scripts._Card;
using _Scripts._Helpers;
using Ropefall.Engine;

namespace _Scripts._UI;

/// <summary>
/// One counter of the menu's header: a resource card's icon and how many the player holds. It follows
/// the store by itself, so an amount spent or won while the header was hidden (an upgrade behind the
/// card panel, a chest summary) shows the moment the header is back.
/// </summary>
public class ResourceUI : Behaviour
{
    public Image? resourceIcon;
    public Label? resourceCountText;

    private CardData? _cardData;
    private int _shownCount = -1;

    public CardData? CardData
    {
        get => _cardData;
        set
        {
            _cardData = value;
            UpdateResourceUI();
        }
    }

    public void UpdateResourceUI()
    {
        if (_cardData is null)
            return;
        if (resourceIcon is not null && !string.IsNullOrEmpty(_cardData.cardIcon) && SpriteLibrary.TryGet(_cardData.cardIcon, out var sprite))
            resourceIcon.Sprite = sprite;
        UpdateResourceCount();
    }

    public void UpdateResourceCount()
    {
        if (_cardData is null || resourceCountText is null)
            return;
        _shownCount = _cardData.CardCount;
        resourceCountText.Text = ((float)_shownCount).ConvertToText(true, true);
    }

    // A store read per frame; the text is made again only when the amount changed.
    protected override void Update()
    {
        if (_cardData is not null && _cardData.CardCount != _shownCount)
            UpdateResourceCount();
    }

    // Counters asked to refresh while hidden were skipped; coming back into view catches up.
    protected override void OnEnable()
    {
        if (_cardData is not null)
            UpdateResourceCount();
    }
}

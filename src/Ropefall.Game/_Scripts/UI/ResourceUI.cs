using _Scripts._Card;
using _Scripts._Helpers;
using Ropefall.Engine;

namespace _Scripts._UI;

/// <summary>One counter of the menu's header: a resource card's icon and how many the player holds.</summary>
public class ResourceUI : Behaviour
{
    public Image? resourceIcon;
    public Label? resourceCountText;

    private CardData? _cardData;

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
        if (_cardData is not null && resourceCountText is not null)
            resourceCountText.Text = ((float)_cardData.CardCount).ConvertToText(true, true);
    }
}

using System.Numerics;
using _Scripts._Card;

namespace _Scripts._Chest;

/// <summary>A card or resource a chest gives, with the range its amount is rolled from.</summary>
public class ChestReward
{
    public CardData? CardData;
    public Vector2 AmountRange;

    public ChestReward(CardData? cardData, Vector2 amountRange)
    {
        CardData = cardData;
        AmountRange = amountRange;
    }
}

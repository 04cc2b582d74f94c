using _Scripts._Card;

namespace _Scripts;

/// <summary>One stop on the card road: a card to unlock, or an amount of a resource, once enough lifetime cups are won.</summary>
public class CardRoadReward
{
    /// <summary>How much of a resource the stop gives; 0 for a card, which is unlocked instead.</summary>
    public int rewardCount;

    public CardData rewardCardData = new();

    /// <summary>Lifetime cups ("CupCount") needed to claim it.</summary>
    public int unlockCount;

    /// <summary>
    /// The stop's card could not be found: it keeps its place on the road (every later stop's stored claim
    /// is keyed by position) but shows as unavailable and cannot be claimed.
    /// </summary>
    public bool isMissing;

    public bool IsResource => rewardCardData.cardType == CardType.Resource;
}

using _Scripts;
using _Scripts._Card;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>
/// The road's stops in climbing order. Lifetime cups grow by 8 a win, so every threshold reads as "after
/// N wins"; a card stop unlocks one of the cards locked at the first launch, the others give gold or gems.
/// </summary>
public static class CardRoadRewards
{
    public static readonly (int UnlockCount, string Card, int Count)[] Table =
    {
        (8, "Stun Shock", 0),
        (16, "Gold", 60),
        (24, "Blade Dancer", 0),
        (32, "Gem", 10),
        (48, "Giant", 0),
        (64, "Gold", 100),
        (80, "Flame Wizard", 0),
        (96, "Gem", 20),
        (120, "Catapult Tower", 0),
        (144, "Gold", 150),
        (176, "Shadow", 0),
        (208, "Gem", 30),
        (240, "Inferno Drop", 0),
        (280, "Gold", 250),
        (320, "Thunder", 0),
        (400, "Gold", 500),
    };

    /// <summary>
    /// The stops with their cards looked up by name. A name the lookup does not know keeps its stop as a
    /// placeholder, said so in the log: a stop left out would shift the stored claim of every later one.
    /// </summary>
    public static CardRoadReward[] Create(Func<string, CardData?> find)
    {
        var rewards = new List<CardRoadReward>(Table.Length);
        foreach (var (unlockCount, name, count) in Table)
        {
            if (find(name) is { } card)
            {
                rewards.Add(new CardRoadReward { rewardCount = count, rewardCardData = card, unlockCount = unlockCount });
                continue;
            }
            Log.Warning("Card road: no card named '" + name + "'; its stop stays as a placeholder and cannot be claimed.");
            rewards.Add(new CardRoadReward { rewardCount = 0, rewardCardData = Placeholder(name), unlockCount = unlockCount, isMissing = true });
        }
        return rewards.ToArray();
    }

    // A blank card under the missing card's name; it is never stored, unlocked or granted.
    private static CardData Placeholder(string name) => new() { cardName = name + " (missing)" };
}

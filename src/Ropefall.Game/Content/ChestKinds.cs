using System.Numerics;
using _Scripts._Card;
using _Scripts._Chest;

namespace Ropefall.Game.Content;

/// <summary>
/// The chest kinds with their authored times and rewards. Gold always comes first (the popup shows it on
/// its own line); a card reward has no card of its own, the roll picks one. Each call makes fresh records.
/// </summary>
public sealed class ChestKinds
{
    private ChestKinds(ChestData wooden, ChestData iron, ChestData royal, ChestData victory)
    {
        Wooden = wooden;
        Iron = iron;
        Royal = royal;
        Victory = victory;
    }

    public ChestData Wooden { get; }
    public ChestData Iron { get; }
    public ChestData Royal { get; }

    /// <summary>The won match's chest; never in a slot. Exactly three rewards, for the tutorial's three fixed amounts.</summary>
    public ChestData Victory { get; }

    /// <summary>The menu's pick list: a uniform pick from it weighs wooden, iron and royal 3 : 2 : 1.</summary>
    public List<ChestData> MenuChests => new() { Wooden, Wooden, Wooden, Iron, Iron, Royal };

    public static ChestKinds Create(CardData gold, CardData gem)
    {
        var wooden = Kind("wooden", "Wooden Chest", ChestSprites.Wooden, 120f,
            new(gold, new Vector2(20, 40)), Card(3, 6), Card(2, 4));
        var iron = Kind("iron", "Iron Chest", ChestSprites.Iron, 480f,
            new(gold, new Vector2(40, 80)), Card(5, 9), Card(3, 6), Card(2, 4));
        var royal = Kind("royal", "Royal Chest", ChestSprites.Royal, 1200f,
            new(gold, new Vector2(100, 160)), new(gem, new Vector2(5, 10)), Card(8, 13), Card(5, 9), Card(3, 6), Card(2, 4));
        var victory = Kind("victory", "Victory Chest", ChestSprites.Victory, 0f,
            new(gold, new Vector2(15, 30)), Card(2, 5), Card(1, 3));
        return new ChestKinds(wooden, iron, royal, victory);
    }

    private static ChestReward Card(float from, float to) => new(null, new Vector2(from, to));

    private static ChestData Kind(string id, string name, Engine.Sprite sprite, float timer, params ChestReward[] rewards) => new()
    {
        chestID = id,
        chestName = name,
        chestSprite = sprite,
        chestTimer = timer,
        chestRewards = rewards.ToList(),
    };
}

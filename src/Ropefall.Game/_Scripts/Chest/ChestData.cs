using Ropefall.Engine;

namespace _Scripts._Chest;

/// <summary>One kind of chest: its stored identifier, name, picture, countdown and reward list.</summary>
public class ChestData
{
    public string chestID = "";
    public string chestName = "";
    public Sprite? chestSprite;
    public float chestTimer;
    public List<ChestReward> chestRewards = new();
}

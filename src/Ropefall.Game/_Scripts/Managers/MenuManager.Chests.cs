using _Scripts._Chest;

namespace _Scripts._Managers;

/// <summary>The menu's chest slots, the chest kinds and the countdown line; only one chest counts down at a time.</summary>
public partial class MenuManager
{
    public const string ExitTimeKey = "ExitTime";

    public List<ChestData> chests = new();
    public List<ChestHandler> chestHandlers = new();
    public List<ChestHandler> chestsInLine = new();

    public void AddChest()
    {
    }

    public ChestData? GetChestData(string ID) => chests.FirstOrDefault(c => c.chestID == ID);

    public void UpdateChest()
    {
    }

    public void SaveChestTimer()
    {
    }
}
